using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Zombies;

/// <summary>The ash remains of a burnt walker; its own animation calls <see cref="Die"/> when it has crumbled.</summary>
public sealed class Charred : Component
{
    /// <summary>Removes the remains 0.2 s later.</summary>
    public void Die() => Destroy(gameObject, 0.2f);
}
