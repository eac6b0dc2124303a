using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>2D trigger physics of one world.</summary>
public sealed class PhysicsWorld
{
    internal void Step(World world, float dt) { }

    /// <summary>Colliders containing a world point, for pointer routing.</summary>
    internal IEnumerable<Collider2D> CollidersAt(Vector2 point) => [];
}
