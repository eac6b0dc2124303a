using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.MixPlant;

/// <summary>The pea-chomper: while it chews it spits zombie blocks along its row.</summary>
public class PeaChomper : Chomper
{
    protected override void Update()
    {
        ChomperUpdate();
        if (swallowCountDown > 0f) PlantShootUpdate();
    }

    /// <summary>The spit countdown; it needs no target, the block rolls along the row.</summary>
    public override void PlantShootUpdate()
    {
        if (Shooter.ShotDue(this)) anim?.Play("shoot");
    }

    /// <summary>One zombie block of the plant's damage (20) from the child "Shoot"; called by the "shoot" animation.</summary>
    public GameObject? AnimShoot()
    {
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Shot, SoundId.ShotLast), 0.5f);
        return Spit(this, Rng.RangeInclusive(BulletType.ZombieBlock1, BulletType.ZombieBlock2), Values.damage);
    }

    /// <summary>A projectile of <paramref name="type"/> from the plant's "Shoot", dropping and then rolling along its row.</summary>
    public static GameObject? Spit(Plant plant, int type, int damage)
    {
        var muzzle = plant.transform.FindDescendant("Shoot");
        var factory = plant.board?.gameObject.GetComponent<CreateBullet>();
        if (muzzle is null || factory is null) return null;
        var at = muzzle.position;
        var bullet = factory.SetBullet(at.X, at.Y, plant.thePlantRow, type, 1);
        if (bullet?.GetComponent<Bullet>() is { } shot) shot.theBulletDamage = damage;
        return bullet;
    }
}
