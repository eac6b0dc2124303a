using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.Producers;

/// <summary>The twin flower: two suns a time, with one sound.</summary>
public class TwinFlower : SunFlower
{
    /// <summary>Two suns at the plant's box.</summary>
    public override void ProduceSun()
    {
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Shot, SoundId.ShotLast), 0.3f);
        ProduceSunWithNoSound();
        ProduceSunWithNoSound();
    }
}
