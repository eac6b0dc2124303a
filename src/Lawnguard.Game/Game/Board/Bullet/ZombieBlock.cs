using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Bullets;

/// <summary>
/// A block of chewed walker that a chomper spits: it drops, rolls along its row and passes through
/// its walkers. Kind 0 slows them, kind 1 hits twice as hard, kind 2 shoves six walkers back a
/// little each (once per walker) and is gone.
/// </summary>
public class ZombieBlock : NutBullet
{
    /// <summary>The block's kind, 0 to 2.</summary>
    public int blockType;

    /// <summary>How many walkers a kind-2 block has shoved.</summary>
    public int hitTimes;

    /// <summary>The walkers a kind-2 block has shoved.</summary>
    public GameObject?[] Z = new GameObject?[16];

    /// <summary>How far a kind-2 block shoves a walker back.</summary>
    public const float Shove = 0.25f;

    protected override void Update()
    {
        base.Update();
        if (hitTimes > 5) Die();
    }

    public override void HitZombie(GameObject zombie)
    {
        if (zombie.GetComponent<Zombie>() is not { } z) return;
        switch (blockType)
        {
            case 2:
                if (Array.IndexOf(Z, zombie) >= 0) return;
                z.TakeDamage(Zombie.DirectHit, 2);
                var p = zombie.transform.position;
                zombie.transform.position = new System.Numerics.Vector3(p.X + Shove, p.Y, 0f);
                int slot = Array.FindIndex(Z, w => w == null);
                if (slot >= 0) Z[slot] = zombie;
                hitTimes++;
                break;
            case 1:
                z.TakeDamage(Zombie.DirectHit, 2 * theBulletDamage);
                break;
            case 0:
                z.TakeDamage(Zombie.DirectHit, theBulletDamage);
                z.theSpeed /= 2f;
                z.theSlowCountDown += 1f;
                break;
        }
        Splash(ParticleType.ZombieBlockSplat);
        PlaySound(zombie);
    }
}
