using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.Shooters;

/// <summary>The gatling pea: four peas in quick succession from the barrel of its head.</summary>
public class GatlingPea : Shooter
{
    /// <summary>A pea of the plant's damage (20) from the first child of "GatlingPea_head"; called by the "shoot" animation.</summary>
    public virtual GameObject? AnimShoot()
    {
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Shot, SoundId.ShotLast), 0.5f);
        return Fire(this, Barrel(), 0.1f, BulletType.Pea, Values.damage);
    }

    /// <summary>The muzzle on the head.</summary>
    protected Transform? Barrel() => transform.Find(Muzzle);

    /// <summary>Where the muzzle sits under the plant.</summary>
    public const string Muzzle = "GatlingPea_head/Shoot";
}
