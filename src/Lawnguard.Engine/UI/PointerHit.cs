namespace Lawnguard.Engine;

/// <summary>
/// Something under the pointer with its draw key: sorting key, then canvases over sprites of an
/// equal key, then the show sequence, then (within one canvas) hierarchy order.
/// </summary>
internal readonly record struct PointerHit(GameObject target, long sortKey, bool onCanvas, long sequence, Canvas? canvas)
{
    /// <summary>Whether this hit draws over <paramref name="other"/>; a tie goes to this one (the later found).</summary>
    public bool IsOver(PointerHit other)
    {
        if (sortKey != other.sortKey) return sortKey > other.sortKey;
        if (onCanvas != other.onCanvas) return onCanvas;
        if (sequence != other.sequence) return sequence > other.sequence;
        return canvas is null || canvas != other.canvas || HierarchyOrder.Compare(target, other.target) >= 0;
    }

    public static PointerHit OnGraphic(Canvas canvas, GameObject target) =>
        new(target, canvas.SortKey, true, canvas.ShownSequence, canvas);

    /// <summary>A collider takes its canvas's key, else the key of the nearest sprite above it (or below, for a sprite drawn by a child part).</summary>
    public static PointerHit OnCollider(Collider2D collider)
    {
        var go = collider.gameObject;
        if (Canvas.NearestTo(go) is { } canvas) return OnGraphic(canvas, go);
        var sprite = go.GetComponentInParent<SpriteRenderer>() ?? go.GetComponentInChildren<SpriteRenderer>();
        return sprite is null
            ? new PointerHit(go, long.MinValue, false, 0, null)
            : new PointerHit(go, sprite.SortKey, false, sprite.ShownSequence, null);
    }
}
