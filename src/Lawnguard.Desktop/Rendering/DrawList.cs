using Lawnguard.Engine;

namespace Lawnguard.Desktop.Rendering;

/// <summary>
/// A frame's sprites and interface graphics in draw order, back to front: by sorting layer, then
/// order within it; at an equal layer and order sprites first (in the order they were shown), then
/// canvases (the one shown later on top), each canvas's graphics in hierarchy order.
/// </summary>
internal sealed class DrawList
{
    readonly List<DrawItem> items = [];
    readonly List<Graphic> graphics = [];

    public IReadOnlyList<DrawItem> Items => items;

    public void Collect(World world)
    {
        items.Clear();
        foreach (SpriteRenderer r in world.Sprites.Items)
            if (r.sprite is not null && r.gameObject.activeInHierarchy)
                items.Add(new DrawItem(r.SortingLayerIndex, r.sortingOrder, DrawItem.SpriteTier, r.ShownSequence, 0, r));
        foreach (Canvas canvas in world.Canvases.Items)
            AddCanvas(canvas);
        items.Sort();
    }

    void AddCanvas(Canvas canvas)
    {
        if (!canvas.gameObject.activeInHierarchy)
            return;
        canvas.CollectGraphics(graphics);
        for (int i = 0; i < graphics.Count; i++)
            if (graphics[i] is Image or Text)
                items.Add(new DrawItem(canvas.SortingLayerIndex, canvas.sortingOrder, DrawItem.CanvasTier, canvas.ShownSequence, i, graphics[i]));
    }
}
