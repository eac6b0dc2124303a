using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.Shooters;

/// <summary>The pea shooter (and its pair, the double shooter): one pea per shooting frame of "shoot".</summary>
public class PeaShooter : Shooter
{
    /// <summary>A pea of the plant's damage (20) from the child "Shoot"; called by the "shoot" animation.</summary>
    public GameObject? AnimShoot()
    {
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Shot, SoundId.ShotLast), 0.5f);
        return Fire(this, transform.FindDescendant("Shoot"), 0.1f, BulletType.Pea, Values.damage);
    }
}
