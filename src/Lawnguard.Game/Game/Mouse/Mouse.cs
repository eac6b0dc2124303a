using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// The pointer on the lawn: maps the pointer to a row and column, carries the held item (a plant preview,
/// the shovel, the glove or the bucket) and turns clicks into placing, putting back or cancelling.
/// </summary>
public sealed class Mouse : Component
{
    /// <summary>Unused renderer slot.</summary>
    public SpriteRenderer? r;

    /// <summary>Pointer X in screen pixels from the left edge.</summary>
    public float theMouseX;

    /// <summary>Pointer Y in screen pixels from the top edge.</summary>
    public float theMouseY;

    /// <summary>Lawn row under the pointer, 0..4.</summary>
    public int theMouseRow;

    /// <summary>Lawn column under the pointer, 0..9.</summary>
    public int theMouseColumn;

    /// <summary>World x of the box under the pointer.</summary>
    public float theBoxXofMouse;

    /// <summary>World y (ground line) of the box under the pointer.</summary>
    public float theBoxYofMouse;

    /// <summary>Plant type of the held preview; -1 when no plant is held.</summary>
    public int theCardTypeOnMouse = -1;

    /// <summary>What the pointer carries: a plant preview, the shovel, the glove or the bucket.</summary>
    public GameObject? theItemOnMouse;

    /// <summary>The lawn plant lifted by the glove, or none.</summary>
    public GameObject? thePlantOnGlove;

    /// <summary>Screen width / 1920.</summary>
    public float modifyX = 1f;

    /// <summary>Screen height / 600 (the vertical reference is 600 units tall).</summary>
    public float modifyY = 1f;

    /// <summary>A preview shadow of the held plant exists.</summary>
    public bool existShadow;

    /// <summary>The half-transparent preview shadow on the box under the pointer.</summary>
    public GameObject? plantShadow;

    /// <summary>The tool (shovel or glove) picked up; 0.02 s after it was pressed.</summary>
    public void ClickOnShovel(GameObject shovel) { }

    /// <summary>The glove picked up; 0.02 s after it was pressed.</summary>
    public void ClickOnGlove(GameObject glove) { }

    /// <summary>Puts a preview of a glove-lifted plant on the pointer.</summary>
    public void CreatePlantOnMouseByGlove(int theSeedType) { }

    /// <summary>Lawn column of a screen X: floor((X - 350·modifyX) / (148·modifyX)), clamped to 0..9.</summary>
    public int GetColumnFromX(float X) => 0;

    /// <summary>Lawn row of a screen Y measured from the top, clamped to 0..4.</summary>
    public int GetRowFromY(float Y) => 0;

    /// <summary>World x of a column's box: 1.35·c - 4.8.</summary>
    public float GetBoxXFromColumn(int theColumn) => 1.35f * theColumn - 4.8f;

    /// <summary>World y of a row's ground line: 2.3 - 1.67·r.</summary>
    public float GetBoxYFromRow(int theRow) => 2.3f - 1.67f * theRow;
}
