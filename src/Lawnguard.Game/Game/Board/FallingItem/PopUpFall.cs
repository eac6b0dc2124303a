using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.FallingItem;

/// <summary>The flight of a dropped pickup (a sun, a bucket): it pops up, falls under gravity and lands below where it began.</summary>
internal static class PopUpFall
{
    /// <summary>One frame of the flight; true once the item is <paramref name="drop"/> below <paramref name="start"/>.</summary>
    public static bool Step(Transform item, ref Vector2 velocity, float gravity, Vector2 start, float drop)
    {
        float dt = Time.deltaTime;
        velocity.Y -= gravity * dt;
        item.position += new Vector3(velocity * dt, 0f);
        return item.position.Y < start.Y - drop;
    }
}
