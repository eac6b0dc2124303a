using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The pea: a direct hit with a green splat.</summary>
public class Pea : Bullet
{
    /// <summary>Particle number of the splat.</summary>
    protected virtual int SplatParticle => 0;

    public override void HitZombie(GameObject zombie)
    {
    }

    public override void HitPlant(GameObject plant)
    {
    }
}
