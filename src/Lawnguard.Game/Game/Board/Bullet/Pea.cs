using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Bullets;

/// <summary>The pea: a direct hit with a green splat. Peas come from a pool, as shooters fire many a second.</summary>
public class Pea : Bullet, IReusable
{
    public void Reuse() => MakeNew();

    /// <summary>Particle number of the splat.</summary>
    protected virtual int SplatParticle => ParticleType.PeaSplat;

    public override void HitZombie(GameObject zombie)
    {
        zombie.GetComponent<Zombie>()?.TakeDamage(Zombie.DirectHit, theBulletDamage);
        Splash(SplatParticle);
        PlaySound(zombie);
        Die();
    }

    public override void HitPlant(GameObject plant)
    {
        // Without a Plant nothing loses health, yet the shot is still spent.
        var p = plant.GetComponent<Plant>();
        if (p is not null) p.thePlantHealth -= theBulletDamage;
        Splash(SplatParticle);
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Splat, SoundId.SplatLast), 0.5f);
        p?.FlashOnce();
        Die();
    }
}
