using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// Something an interface object draws in its rectangle: a colour, whether the pointer can hit it,
/// and its corners. Corners come lower-left, upper-left, upper-right, lower-right.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Tint and opacity.</summary>
    public Color color = Color.white;

    /// <summary>Whether the pointer hits this graphic (and so the object under it is hidden from the pointer).</summary>
    public bool raycastTarget = true;

    /// <summary>The rectangle it draws in; null on an object that is not an interface object (it then draws nothing).</summary>
    public RectTransform? rectTransform => gameObject.rectTransform;

    /// <summary>The nearest enabled canvas it sits in, if any.</summary>
    public Canvas? canvas => Canvas.NearestTo(gameObject);

    /// <summary>The rectangle's four corners in world space.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Room for four corners is needed", nameof(corners));
        if (rectTransform is not { } rt)
        {
            corners[..4].Fill(transform.position);
            return;
        }
        var r = rt.rect;
        corners[0] = rt.TransformPoint(new Vector3(r.X, r.Y, 0));
        corners[1] = rt.TransformPoint(new Vector3(r.X, r.Max.Y, 0));
        corners[2] = rt.TransformPoint(new Vector3(r.Max.X, r.Max.Y, 0));
        corners[3] = rt.TransformPoint(new Vector3(r.Max.X, r.Y, 0));
    }

    /// <summary>The rectangle's four corners in design pixels, (0, 0) at the screen's lower-left, y up.</summary>
    public void GetDesignCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Room for four corners is needed", nameof(corners));
        Span<Vector3> world = stackalloc Vector3[4];
        GetWorldCorners(world);
        var owner = canvas;
        for (int i = 0; i < 4; i++)
            corners[i] = owner is not null ? owner.WorldToDesign(world[i]) : ScreenSpace.ToDesign(gameObject.world, world[i]);
    }

    /// <summary>The axis-aligned bounds of the corners in design pixels, y up.</summary>
    public Rect designRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetDesignCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Whether a world point falls on this graphic's rectangle.</summary>
    internal bool Contains(Vector3 worldPoint) => rectTransform?.ContainsWorldPoint(worldPoint) ?? false;
}
