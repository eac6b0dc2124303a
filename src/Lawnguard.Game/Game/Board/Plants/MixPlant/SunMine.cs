using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.MixPlant;

/// <summary>The sun-mine: a potato mine that also makes sun, and drops two suns when it dies.</summary>
public class SunMine : PotatoMine
{
    protected override void Update()
    {
        base.Update();
        ProducerUpdate();
    }

    /// <summary>The producers' countdown: when it runs out it restarts at the interval ± 0..2 s, glows and schedules the sun.</summary>
    public override void ProducerUpdate()
    {
        if (!Producer.SunDue(this)) return;
        foreach (var material in Materials()) StartCoroutine(SunBright(material));
        Invoke(nameof(ProduceSun), 0.5f);
    }

    /// <summary>One sun at the plant's box, with a sound.</summary>
    public virtual void ProduceSun()
    {
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Shot, SoundId.ShotLast), 0.3f);
        DropSun();
    }

    /// <summary>The producers' glow on one sprite.</summary>
    public static System.Collections.IEnumerator SunBright(Material material) => Producer.SunBright(material);

    /// <summary>Two suns at the plant's box, then the plant is removed.</summary>
    public override void Die()
    {
        if (FirstDeath())
        {
            DropSun();
            DropSun();
        }
        base.Die();
    }

    private void DropSun() => board?.gameObject.GetComponent<CreateCoin>()?.SetCoin(thePlantColumn, thePlantRow, CoinType.Sun, 0);
}
