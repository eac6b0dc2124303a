using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The super cherry shot: deals nothing itself but bursts into a small blast where it hits.</summary>
public class SuperCherryBullet : Bullet
{
    /// <summary>A plant shooter's shot bursts among the walkers of its row.</summary>
    public override void HitZombie(GameObject zombie)
    {
        var p = transform.position;
        var blast = Burst(new Vector3(p.X, p.Y, 0f));
        if (blast is not null) blast.bombType = 2;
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
