using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Bullets;

/// <summary>A rolling nut: it passes through the walkers of its row, hitting each on contact, and never hits plants.</summary>
public class NutBullet : Bullet
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Zombie") || other.gameObject.GetComponent<Zombie>() is not { } z || z.theZombieRow != theBulletRow) return;
        HitZombie(other.gameObject);
    }

    public override void HitZombie(GameObject zombie)
    {
        zombie.GetComponent<Zombie>()?.TakeDamage(Zombie.DirectHit, theBulletDamage);
        Splash(ParticleType.NutSplat);
        PlaySound(zombie);
    }
}
