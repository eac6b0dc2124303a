using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// A collider's shape in world space: an axis-aligned box or a circle. Shapes are closed, so two
/// shapes that only touch overlap and a point on an edge is inside.
/// </summary>
internal readonly struct WorldShape
{
    public readonly Vector2 Center;
    public readonly Vector2 Half;
    public readonly bool IsCircle;

    private WorldShape(Vector2 center, Vector2 half, bool circle)
    {
        Center = center;
        Half = half;
        IsCircle = circle;
    }

    public static WorldShape Box(Vector2 center, Vector2 size) => new(center, Vector2.Abs(size) * 0.5f, false);

    public static WorldShape Circle(Vector2 center, float radius) => new(center, new Vector2(radius), true);

    public Vector2 Min => Center - Half;

    public Vector2 Max => Center + Half;

    public Rect Bounds => Rect.FromMinMax(Min, Max);

    /// <summary>False for a broken position or size (NaN, infinite): such a shape is nowhere.</summary>
    public bool IsFinite
    {
        get
        {
            Vector2 lo = Min, hi = Max;
            return float.IsFinite(lo.X + lo.Y + hi.X + hi.Y);
        }
    }

    public bool Contains(Vector2 p)
    {
        if (IsCircle) return Vector2.DistanceSquared(p, Center) <= Half.X * Half.X;
        var d = Vector2.Abs(p - Center);
        return d.X <= Half.X && d.Y <= Half.Y;
    }

    public bool Overlaps(in WorldShape other)
    {
        if (IsCircle && other.IsCircle)
        {
            float r = Half.X + other.Half.X;
            return Vector2.DistanceSquared(Center, other.Center) <= r * r;
        }
        if (IsCircle) return other.BoxTouchesCircle(this);
        if (other.IsCircle) return BoxTouchesCircle(other);
        var d = Vector2.Abs(Center - other.Center);
        return d.X <= Half.X + other.Half.X && d.Y <= Half.Y + other.Half.Y;
    }

    private bool BoxTouchesCircle(in WorldShape circle)
    {
        var nearest = Vector2.Clamp(circle.Center, Min, Max);
        return Vector2.DistanceSquared(nearest, circle.Center) <= circle.Half.X * circle.Half.X;
    }
}
