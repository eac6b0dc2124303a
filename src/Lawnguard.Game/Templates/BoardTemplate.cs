using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The board object: the lawn everything of a level stands on, with the lose trigger at the house.
/// Play happens with the board at <see cref="PlayPosition"/>; the set-up pans it from there to show
/// the street on the right, where the waiting walkers stand.
/// </summary>
public static class BoardTemplate
{
    /// <summary>Where the board stands in play (and where its template puts it).</summary>
    public static readonly Vector3 PlayPosition = new(-10, 5, 0);

    /// <summary>Where the lawn's centre sits in play so its columns and rows meet the grid.</summary>
    public static readonly Vector3 LawnCentre = new(GameScene.CameraPosition.X, GameScene.CameraPosition.Y, 0);

    // The backdrop's left edge: 1120 of its pixels left of its centre at 128 a unit.
    private const float HalfLawnWidth = 1120f / 128f;

    /// <summary>World x of the lose trigger: past the mowers, at the house.</summary>
    public const float LoseLineX = -7.6f;

    public static void Build(GameObject root)
    {
        root.tag = "Background";
        root.transform.position = PlayPosition;
        var lawn = new GameObject("Lawn");
        lawn.transform.SetParent(root.transform, false);
        lawn.transform.localPosition = LawnCentre - PlayPosition;
        var sprite = lawn.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.LoadSprite("Board/Background/lawn_wide");
        sprite.sortingLayerName = "Default";
        HouseSide(lawn.transform);
        LoseTrigger(root);
    }

    // The set-up stands the board a unit right of its play place; more wall fills the gap at the left edge.
    private static void HouseSide(Transform lawn)
    {
        var wall = new GameObject("HouseSide");
        wall.transform.SetParent(lawn, false);
        wall.transform.localPosition = new Vector3(-HalfLawnWidth, 0, 0);
        var sprite = wall.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.LoadSprite("Board/Background/house_side");
        sprite.sortingLayerName = "Default";
    }

    private static void LoseTrigger(GameObject root)
    {
        var line = new GameObject("LoseLine");
        line.transform.SetParent(root.transform, false);
        line.transform.localPosition = new Vector3(LoseLineX, LawnCentre.Y, 0) - PlayPosition;
        line.AddComponent<Rigidbody2D>();
        line.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 9f);
        line.AddComponent<GameLose>();
    }
}
