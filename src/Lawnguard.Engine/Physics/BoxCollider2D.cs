using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// A rectangular trigger. It is scaled by the object's world scale but stays axis-aligned: the
/// object's rotation moves its centre, not its edges (nothing on the lawn turns a box).
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;

    /// <summary>Width and height in the object's own space.</summary>
    public Vector2 size
    {
        get => sizeValue;
        set
        {
            sizeValue = value;
            ShapeChanged();
        }
    }

    private protected override WorldShape ShapeIn(Affine2 world) =>
        Engine.WorldShape.Box(WorldCentre(world), sizeValue * world.Scale);
}
