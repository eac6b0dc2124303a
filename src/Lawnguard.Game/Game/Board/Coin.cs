using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>A sun pickup: pops up and lands, or flies to the sun counter at once, then adds its value.</summary>
public sealed class Coin : Component
{
    /// <summary>Pickup type (always 0, the sun).</summary>
    public int theCoinType;

    /// <summary>Unused; suns never expire.</summary>
    public float dieCountDown = 7.5f;

    /// <summary>0 = pop up, land, then collect; 1 = go to the counter at once.</summary>
    public int theMoveType;

    /// <summary>Sun added on collection.</summary>
    public int sunPrice = 25;

    /// <summary>The "SunPosition" object, found on the first frame.</summary>
    public GameObject? target;

    /// <summary>Homing speed, units per second.</summary>
    public float moveSpeed = 300f;

    /// <summary>Has landed.</summary>
    public bool isLand;

    /// <summary>Unused.</summary>
    public float horizontalSpeed = 1.5f;

    /// <summary>Initial upward speed.</summary>
    public float verticalSpeed = 4f;

    /// <summary>Fall acceleration.</summary>
    public float gravity = 12f;

    /// <summary>Current pop-up velocity.</summary>
    public Vector2 velocity;

    /// <summary>Where the sun was made.</summary>
    public Vector2 startPosition;
}
