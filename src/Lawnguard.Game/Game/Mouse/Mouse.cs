using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Pointer;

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

    /// <summary>The seed card the held preview came from, or none.</summary>
    public CardUI? theCardOnMouse;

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

    private const float PickVolume = 0.5f;

    protected override void Update()
    {
        DrawHeldItem();
        UpdateShadow();
        if (theItemOnMouse != null)
        {
            // A click acts on the box it was made over, also when the pointer got there in this frame.
            if (Input.GetMouseButtonDown(0))
            {
                UpdatePointer(Input.GetMouseButtonDownPosition(0));
                PrimaryClick();
            }
            if (Input.GetMouseButtonDown(1))
            {
                UpdatePointer(Input.GetMouseButtonDownPosition(1));
                SecondaryClick();
            }
        }
        UpdatePointer(Input.mousePosition);
    }

    /// <summary>A seed card pressed 0.02 s ago: pick it when affordable and available.</summary>
    public void ClickOnCard(CardUI card)
    {
        if (theItemOnMouse != null || card == null) return;
        if (GetComponent<Board>() is not { } board) return;
        if (board.theSun < card.theSeedCost)
        {
            Refuse("阳光不足");
            return;
        }
        if (!card.isAvailable)
        {
            Refuse("卡牌不可用");
            return;
        }
        if (!CreatePreview(card.theSeedType)) return;
        card.PickUp();
        theCardOnMouse = card;
        GameAPP.PlaySound(SoundId.SeedPick, PickVolume);
    }

    /// <summary>The shovel picked up; it is held until the next click.</summary>
    public void ClickOnShovel(GameObject shovel) => HoldTool(shovel, SoundId.ShovelPick);

    /// <summary>The glove picked up; it is held until the next click.</summary>
    public void ClickOnGlove(GameObject glove) => HoldTool(glove, SoundId.Tap);

    /// <summary>Puts a preview of a glove-lifted plant on the pointer.</summary>
    public void CreatePlantOnMouseByGlove(int theSeedType) => CreatePreview(theSeedType);

    /// <summary>Lawn column of a screen X: floor((X - 350·modifyX) / (148·modifyX)), clamped to 0..9.</summary>
    public int GetColumnFromX(float X) => LawnGrid.ColumnFromX(X, modifyX);

    /// <summary>Lawn row of a screen Y measured from the top, clamped to 0..4.</summary>
    public int GetRowFromY(float Y) => LawnGrid.RowFromY(Y, modifyY);

    /// <summary>World x of a column's box: 1.35·c - 4.8.</summary>
    public float GetBoxXFromColumn(int theColumn) => LawnGrid.BoxX(theColumn);

    /// <summary>World y of a row's ground line: 2.3 - 1.67·r.</summary>
    public float GetBoxYFromRow(int theRow) => LawnGrid.BoxY(theRow);

    private static void Refuse(string why)
    {
        Log.Debug(why);
        RefuseSound();
    }

    private static void RefuseSound() => GameAPP.PlaySound(SoundId.Refuse, PickVolume);

    private void HoldTool(GameObject tool, int sound)
    {
        if (theItemOnMouse != null || tool == null) return;
        theItemOnMouse = tool;
        GameAPP.PlaySound(sound, PickVolume);
    }

    /// <summary>A plant preview of a type on the pointer, above everything; false when the type has none.</summary>
    private bool CreatePreview(int theSeedType)
    {
        var preview = MakePreview(theSeedType);
        if (preview is null) return false;
        foreach (var sprite in preview.GetComponentsInChildren<SpriteRenderer>(true))
        {
            sprite.sortingLayerName = "up";
            sprite.sortingOrder += 30000;
        }
        theCardTypeOnMouse = theSeedType;
        theItemOnMouse = preview;
        return true;
    }

    private GameObject? MakePreview(int theSeedType)
    {
        var template = theSeedType >= 0 && theSeedType < GameAPP.plantPreviewTemplates.Length
            ? GameAPP.plantPreviewTemplates[theSeedType] : null;
        if (template is null)
        {
            Log.Warn($"No preview for plant type {theSeedType}");
            return null;
        }
        return Instantiate(template, PointerWorld(), transform);
    }

    private Vector3 PointerWorld()
    {
        var p = Camera.Main?.ScreenToWorldPoint(Input.mousePosition) ?? Vector3.Zero;
        return new Vector3(p.X, p.Y, 0f);
    }

    private void DrawHeldItem()
    {
        if (theItemOnMouse == null) return;
        var p = PointerWorld();
        if (theItemOnMouse.name == "Shovel") p += new Vector3(0.4f, 0.4f, 0f);
        theItemOnMouse.transform.position = p;
    }

    private bool HoldsPreview => theItemOnMouse != null && theItemOnMouse.CompareTag("Preview");

    private void UpdateShadow()
    {
        if (HoldsPreview && !existShadow) CreateShadow();
        else if (!HoldsPreview && existShadow) RemoveShadow();
        if (!existShadow || plantShadow == null) return;
        bool allowed = theMouseY > 75f * modifyY
            && GetComponent<CreatePlant>() is { } factory && factory.CheckBox(theMouseColumn, theMouseRow, theCardTypeOnMouse);
        plantShadow.transform.position = allowed ? new Vector3(theBoxXofMouse, theBoxYofMouse + 0.7f, 0f) : new Vector3(100f, 100f, 100f);
    }

    private void CreateShadow()
    {
        plantShadow = MakePreview(theCardTypeOnMouse);
        if (plantShadow is null) return;
        foreach (var sprite in plantShadow.GetComponentsInChildren<SpriteRenderer>(true))
        {
            sprite.color = sprite.color with { a = 0.5f };
            sprite.sortingLayerName = "Default";
        }
        existShadow = true;
    }

    private void RemoveShadow()
    {
        Destroy(plantShadow);
        plantShadow = null;
        existShadow = false;
    }

    private static bool Playing => GameAPP.theGameStatus == GameStatus.Playing;

    private void PrimaryClick()
    {
        if (!Playing) return;
        if (HoldsPreview) TrySetPlant();
        else if (IsTool(theItemOnMouse)) PutToolBack();
    }

    private void SecondaryClick()
    {
        if (!Playing) return;
        if (HoldsPreview) CancelPreview();
        else if (IsTool(theItemOnMouse))
        {
            if (theItemOnMouse!.name == "Glove") thePlantOnGlove = null;
            PutToolBack();
            Log.Debug("置空鼠标上的物品");
        }
        else
        {
            Destroy(theItemOnMouse);
            theItemOnMouse = null;
        }
        GameAPP.PlaySound(SoundId.Tap, PickVolume);
    }

    private static bool IsTool(GameObject? item) => item != null && item.name is "Shovel" or "Glove";

    private void TrySetPlant()
    {
        if (theMouseY <= 75f * modifyY || GetComponent<CreatePlant>() is not { } factory) return;
        if (thePlantOnGlove == null) SetFromCard(factory);
        else SetFromGlove(factory);
        thePlantOnGlove = null;
    }

    private void SetFromCard(CreatePlant factory)
    {
        if (factory.SetPlant(theMouseColumn, theMouseRow, theCardTypeOnMouse) is null)
        {
            // A locked fusion is a refusal, not a miss: the plant goes back on its card, as a secondary click would put it.
            if (!factory.RefusesLockedFusion(theMouseColumn, theMouseRow, theCardTypeOnMouse)) return;
            CancelPreview();
            RefuseSound();
            return;
        }
        GameAPP.PlaySound(SoundId.Planted, PickVolume);
        if (theCardOnMouse != null)
        {
            if (GetComponent<Board>() is { } board) board.theSun -= theCardOnMouse.theSeedCost;
            theCardOnMouse.CD = 0f;
            theCardOnMouse.isPickUp = false;
            theCardOnMouse = null;
        }
        DropPreview();
    }

    private void SetFromGlove(CreatePlant factory)
    {
        var lifted = thePlantOnGlove!;
        int type = lifted.GetComponent<Plant>()?.thePlantType ?? theCardTypeOnMouse;
        // A refused glove move leaves the plant where it stood: it never left its box while lifted.
        if (factory.SetPlant(theMouseColumn, theMouseRow, type, lifted) is not null) GloveUsed();
        else if (factory.RefusesLockedFusion(theMouseColumn, theMouseRow, type, lifted)) RefuseSound();
        DropPreview();
    }

    /// <summary>A successful glove move starts the glove's recharge.</summary>
    private void GloveUsed()
    {
        if (GameObject.Find("Glove")?.GetComponent<ShovelMgr>() is { } glove) glove.CD = 0f;
        theCardTypeOnMouse = -1;
        GameAPP.PlaySound(SoundId.Planted, PickVolume);
    }

    private void CancelPreview()
    {
        if (theCardOnMouse != null) theCardOnMouse.PutDown();
        theCardOnMouse = null;
        thePlantOnGlove = null;
        DropPreview();
    }

    private void DropPreview()
    {
        Destroy(theItemOnMouse);
        theItemOnMouse = null;
        theCardTypeOnMouse = -1;
    }

    private void PutToolBack()
    {
        var tool = theItemOnMouse!;
        var manager = tool.GetComponent<ShovelMgr>();
        if (manager?.defaultParent is { } home) tool.transform.SetParent(home.transform, false);
        if (tool.rectTransform is { } rect) rect.anchoredPosition = Vector2.Zero;
        if (manager != null) manager.isPickUp = false;
        if (tool.GetComponent<BoxCollider2D>() is { } trigger) trigger.enabled = true;
        theItemOnMouse = null;
    }

    private void UpdatePointer(Vector3 p)
    {
        modifyX = Screen.width / 1920f;
        modifyY = Screen.height / 600f;
        theMouseX = p.X;
        theMouseY = Screen.height - p.Y;
        theMouseColumn = GetColumnFromX(theMouseX);
        theMouseRow = GetRowFromY(theMouseY);
        theBoxXofMouse = GetBoxXFromColumn(theMouseColumn);
        theBoxYofMouse = GetBoxYFromRow(theMouseRow);
    }
}
