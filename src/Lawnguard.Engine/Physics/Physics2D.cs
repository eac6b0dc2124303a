using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>Overlap queries on the current world's physics; results are in creation order.</summary>
public static class Physics2D
{
    /// <summary>The first collider containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0) =>
        World.Current.Physics.OverlapPoint(point, layerMask);

    /// <summary>Every collider containing the point.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = ~0) =>
        World.Current.Physics.OverlapPointAll(point, layerMask);

    /// <summary>Every collider touching the circle.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask = ~0) =>
        World.Current.Physics.OverlapCircleAll(centre, radius, layerMask);

    /// <summary>Every collider touching the box; the angle is not applied (the game turns no query box).</summary>
    public static Collider2D[] OverlapBoxAll(Vector2 centre, Vector2 size, float angle, int layerMask = ~0) =>
        World.Current.Physics.OverlapBoxAll(centre, size, angle, layerMask);
}
