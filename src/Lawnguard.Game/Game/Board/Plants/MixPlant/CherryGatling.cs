using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// The cherry gatling (and the double cherry): its shots alternate a cherry, now and then a
/// super-cherry, with a pea, all from the barrel of its head.
/// </summary>
public class CherryGatling : GatlingPea
{
    /// <summary>The draw from 0 to 19 that makes a super-cherry instead of a cherry.</summary>
    public const int SuperCherryDraw = 5;

    /// <summary>A cherry of damage 60, or on one draw in twenty a super-cherry of damage 0; called by "shoot".</summary>
    public GameObject? AnimShoot1()
    {
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Shot, SoundId.ShotLast), 0.5f);
        return Rng.RangeInclusive(0, 19) == SuperCherryDraw
            ? Fire(this, Barrel(), 0.1f, BulletType.SuperCherry, 0)
            : Fire(this, Barrel(), 0.1f, BulletType.Cherry, 60);
    }

    /// <summary>A pea of damage 20 from the barrel; called by "shoot".</summary>
    public GameObject? AnimShoot2()
    {
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Shot, SoundId.ShotLast), 0.5f);
        return Fire(this, Barrel(), 0.1f, BulletType.Pea, 20);
    }
}
