using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The board object: the lawn everything of a level stands on.</summary>
public static class BoardTemplate
{
    /// <summary>Where the lawn's centre sits so its columns and rows meet the grid.</summary>
    public static readonly Vector3 LawnCentre = new(GameScene.CameraPosition.X, GameScene.CameraPosition.Y, 0);

    public static void Build(GameObject root)
    {
        root.tag = "Background";
        var lawn = new GameObject("Lawn");
        lawn.transform.SetParent(root.transform, false);
        lawn.transform.localPosition = LawnCentre;
        var sprite = lawn.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.LoadSprite("Board/Background/lawn");
        sprite.sortingLayerName = "Default";
    }
}
