namespace Lawnguard.Engine;

/// <summary>A round trigger; an uneven world scale stretches it by the larger of the two factors.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    /// <summary>Radius in the object's own space.</summary>
    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            ShapeChanged();
        }
    }

    private protected override WorldShape ShapeIn(Affine2 world)
    {
        var s = world.Scale;
        float factor = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        return Engine.WorldShape.Circle(WorldCentre(world), MathF.Abs(radiusValue) * factor);
    }
}
