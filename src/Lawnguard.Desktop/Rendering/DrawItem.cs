namespace Lawnguard.Desktop.Rendering;

/// <summary>
/// One thing to draw and where it sorts: sorting layer, order within it, sprites before canvases
/// (<see cref="Tier"/>), then the order sprites or canvases were shown in, then the graphic's place
/// within its canvas.
/// </summary>
internal readonly record struct DrawItem(int Layer, int Order, int Tier, long Sequence, int Index, object Target)
    : IComparable<DrawItem>
{
    public const int SpriteTier = 0, CanvasTier = 1;

    public int CompareTo(DrawItem other)
    {
        int c = Layer.CompareTo(other.Layer);
        if (c == 0) c = Order.CompareTo(other.Order);
        if (c == 0) c = Tier.CompareTo(other.Tier);
        if (c == 0) c = Sequence.CompareTo(other.Sequence);
        return c != 0 ? c : Index.CompareTo(other.Index);
    }
}
