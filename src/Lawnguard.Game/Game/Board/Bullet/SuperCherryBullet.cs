using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Bullets;

/// <summary>The super cherry shot: deals nothing itself but bursts into a small blast where it hits.</summary>
public class SuperCherryBullet : Bullet
{
    /// <summary>What the shot itself deals on a hit: nothing, the blast does the harm.</summary>
    public const int HitDamage = 0;

    /// <summary>The values of the plant that fired it: its blast deals the plant's splash. None for a walker's shot.</summary>
    public PlantValues? shooter;

    /// <summary>A plant shooter's shot bursts among the walkers of its row.</summary>
    public override void HitZombie(GameObject zombie)
    {
        var p = transform.position;
        var blast = Burst(new Vector3(p.X, p.Y, 0f));
        if (blast is not null) (blast.bombType, blast.shooter) = (2, shooter);
        Die();
    }

    /// <summary>A walker's shot bursts on the plants around the plant it hit.</summary>
    public override void HitPlant(GameObject plant)
    {
        var p = transform.position;
        var blast = Burst(new Vector3(p.X - 0.5f, p.Y - 0.2f, 0f));
        if (blast is not null)
        {
            blast.isFromZombie = true;
            blast.targetPlant = plant;
        }
        Die();
    }

    // The small blast cloud in this shot's row; the bang is quiet.
    private BombCherry? Burst(Vector3 at)
    {
        GameAPP.PlaySound(SoundId.Explosion, 0.2f);
        var template = GameAPP.particleTemplates[ParticleType.BombCloudSmall];
        if (template is null) return null;
        var blast = Instantiate(template, at, GameAPP.board?.transform).GetComponent<BombCherry>();
        if (blast is not null) blast.bombRow = theBulletRow;
        return blast;
    }
}
