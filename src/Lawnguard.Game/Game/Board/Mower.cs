using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>A lane's lawn mower: the first walker with its head on starts it; running, it crushes its lane.</summary>
public sealed class Mower : Component
{
    /// <summary>Its lane.</summary>
    public int theMowerRow;

    /// <summary>The lane type it was laid for; unused.</summary>
    public int theMowerType;

    /// <summary>Has been started.</summary>
    public bool isStart;

    /// <summary>Running speed, units per second.</summary>
    public float speed = 5f;

    /// <summary>Its physics body, found on the first frame.</summary>
    public Rigidbody2D? rb;
}
