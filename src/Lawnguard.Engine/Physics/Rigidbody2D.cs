using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// A kinematic body: each physics step it moves its object by <see cref="velocity"/> times the step.
/// No gravity and no pushing; pickups that fall animate themselves. Colliders on this object and its
/// children belong to the body, and only pairs in which at least one side has a body make contacts.
/// </summary>
public sealed class Rigidbody2D : Component
{
    [ThreadStatic] private static int created;

    /// <summary>Tells bodies apart in a step; never 0.</summary>
    [NotState]
    internal readonly int id = ++created;

    /// <summary>World units per second.</summary>
    public Vector2 velocity { get; set; }

    internal void Advance(float dt)
    {
        var v = velocity;
        if (v == Vector2.Zero) return;
        var p = transform.position;
        transform.position = new Vector3(p.X + v.X * dt, p.Y + v.Y * dt, p.Z);
    }

    protected internal override void OnEnable() => gameObject.world.Physics.AddBody(this);

    protected internal override void OnDisable() => gameObject.world.Physics.RemoveBody(this);
}
