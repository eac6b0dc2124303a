using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.MixPlant;

/// <summary>The super-cherry shooter: its cherries do no damage themselves but burst in a small blast of its splash (150) where they hit.</summary>
public class SuperCherryShooter : Shooter
{
    /// <summary>A super-cherry from the child "Shoot"; called by the "shoot" animation.</summary>
    public GameObject? AnimShoot()
    {
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Shot, SoundId.ShotLast), 0.5f);
        return FireSuperCherry(this, transform.FindDescendant("Shoot"), 0.1f);
    }
}
