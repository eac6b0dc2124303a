using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>
/// One-shot aligner: on its first frame it moves its parent so that this object lands exactly on
/// <see cref="targetWorldPosition"/>.
/// </summary>
#pragma warning disable CS8981 // the scene names this aligner in lower case
public sealed class test : Component
#pragma warning restore CS8981
{
    /// <summary>Where this object must end up, in world space (set in the scene).</summary>
    public Vector3 targetWorldPosition;

    protected override void Start()
    {
        if (transform.parent is not { } parent) return;
        parent.position += targetWorldPosition - transform.position;
    }
}
