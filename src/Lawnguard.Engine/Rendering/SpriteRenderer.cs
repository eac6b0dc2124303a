namespace Lawnguard.Engine;

/// <summary>Draws a sprite at its object's transform, on a named sorting layer and an order within it.</summary>
public sealed class SpriteRenderer : Component
{
    private string layerName = "Default";

    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;
    public int sortingOrder;

    /// <summary>The sorting layer's index in draw order (back to front).</summary>
    public int SortingLayerIndex { get; private set; }

    public string sortingLayerName
    {
        get => layerName;
        set
        {
            layerName = value;
            SortingLayerIndex = SortingLayers.IndexOf(value);
        }
    }

    /// <summary>This sprite's own material values.</summary>
    public Material material { get; } = new();

    /// <summary>Sorting key: layer, then order.</summary>
    public long SortKey => ((long)SortingLayerIndex << 32) + (long)sortingOrder + int.MaxValue / 2;

    /// <summary>When it was last shown; sprites with equal keys draw in this order.</summary>
    [field: NotState]
    public long ShownSequence { get; private set; }

    [ThreadStatic] private static long shownCounter;

    protected internal override void OnEnable()
    {
        ShownSequence = ++shownCounter;
        gameObject.world.Sprites.Add(this);
    }

    protected internal override void OnDisable() => gameObject.world.Sprites.Remove(this);
}
