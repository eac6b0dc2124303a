using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.MixPlant;

/// <summary>
/// The cherry gatling (and the double cherry): its shots alternate a cherry, now and then a
/// super-cherry, with a pea, all from the barrel of its head.
/// </summary>
public class CherryGatling : GatlingPea
{
    /// <summary>The draw from 0 to 19 that makes a super-cherry instead of a cherry.</summary>
    public const int SuperCherryDraw = 5;

    /// <summary>A cherry of the plant's damage (60), or on one draw in twenty a super-cherry bursting for its splash (150); called by "shoot".</summary>
    public GameObject? AnimShoot1()
    {
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Shot, SoundId.ShotLast), 0.5f);
        return Rng.RangeInclusive(0, 19) == SuperCherryDraw
            ? FireSuperCherry(this, Barrel(), 0.1f)
            : Fire(this, Barrel(), 0.1f, BulletType.Cherry, Values.damage);
    }

    /// <summary>A pea of the plant's second damage (20) from the barrel; called by "shoot".</summary>
    public GameObject? AnimShoot2()
    {
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Shot, SoundId.ShotLast), 0.5f);
        return Fire(this, Barrel(), 0.1f, BulletType.Pea, Values.damage2);
    }

    /// <summary>The gatling's pea is this plant's pea too: of its second damage, not its cherry's.</summary>
    public override GameObject? AnimShoot() => AnimShoot2();
}
