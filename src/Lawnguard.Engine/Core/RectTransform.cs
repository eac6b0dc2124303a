using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// The transform of an interface element: a rectangle placed by anchors in its parent's rectangle,
/// in design pixels. Setting any of its values re-derives the local position, so interface objects
/// share world positions with everything else.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMinV = new(0.5f, 0.5f);
    private Vector2 anchorMaxV = new(0.5f, 0.5f);
    private Vector2 pivotV = new(0.5f, 0.5f);
    private Vector2 anchoredPos;
    private Vector2 sizeDeltaV = new(100, 100);

    internal RectTransform(GameObject owner) : base(owner) { }

    public Vector2 anchorMin { get => anchorMinV; set { anchorMinV = value; Relayout(); } }
    public Vector2 anchorMax { get => anchorMaxV; set { anchorMaxV = value; Relayout(); } }
    public Vector2 pivot { get => pivotV; set { pivotV = value; Relayout(); } }
    public Vector2 anchoredPosition { get => anchoredPos; set { anchoredPos = value; Relayout(); } }
    public Vector2 sizeDelta { get => sizeDeltaV; set { sizeDeltaV = value; Relayout(); } }

    /// <summary>Places the anchors at one point of the parent (0..1 each) with a fixed size.</summary>
    public void SetAnchor(Vector2 anchor, Vector2 size, Vector2 position)
    {
        anchorMinV = anchorMaxV = anchor;
        sizeDeltaV = size;
        anchoredPosition = position;
    }

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void Stretch()
    {
        anchorMinV = Vector2.Zero;
        anchorMaxV = Vector2.One;
        sizeDeltaV = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle in this transform's own space (pivot at the origin).</summary>
    public Rect rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivotV.X * size.X, -pivotV.Y * size.Y, size.X, size.Y);
        }
    }

    private Vector2 Size => sizeDeltaV + (anchorMaxV - anchorMinV) * ParentSize;

    private Vector2 ParentSize => parent is RectTransform p ? p.rect.Size : Vector2.Zero;

    /// <summary>Whether a world point falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        var local = InverseTransformPoint(world);
        return rect.Contains(new Vector2(local.X, local.Y));
    }

    protected override void OnParentChanged(bool keptWorld)
    {
        if (keptWorld) LocalPositionChanged();
        else Relayout();
    }

    // Moving a rectangle by position (the held shovel follows the pointer) keeps its anchors
    // and re-derives the anchored position, so a later re-layout does not snap it back.
    protected override void LocalPositionChanged()
    {
        if (relayingOut) return;
        var lp = localPosition;
        anchoredPos = new Vector2(lp.X, lp.Y) - AnchorReference;
    }

    private bool relayingOut;

    private Vector2 AnchorReference
    {
        get
        {
            if (parent is not RectTransform p) return Vector2.Zero;
            var pr = p.rect;
            var t = anchorMinV + (anchorMaxV - anchorMinV) * pivotV;
            return pr.Min + t * pr.Size;
        }
    }

    private void Relayout()
    {
        relayingOut = true;
        localPosition = new Vector3(AnchorReference + anchoredPos, localPosition.Z);
        relayingOut = false;
        foreach (var c in children)
            if (c is RectTransform rc) rc.Relayout();
    }
}
