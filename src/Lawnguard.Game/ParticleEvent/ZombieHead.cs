using Lawnguard.Engine;

namespace Lawnguard.Game.ParticleEvent;

/// <summary>Marks an arm or a head that has come off a walker.</summary>
public sealed class ZombieHead : Component
{
}
