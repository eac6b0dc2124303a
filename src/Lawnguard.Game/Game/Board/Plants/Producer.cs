using System.Collections;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants;

/// <summary>
/// A plant that makes sun: when its countdown runs out it glows, and half a second later drops a sun
/// through the pickup factory.
/// </summary>
public class Producer : Plant
{
    /// <summary>Counts down; when it runs out it restarts at the interval ± 0..2 s, glows and schedules the sun.</summary>
    public override void ProducerUpdate()
    {
        if (!SunDue(this)) return;
        foreach (var material in Materials()) StartCoroutine(SunBright(material));
        Invoke(nameof(ProduceSun), 0.5f);
    }

    /// <summary>
    /// Runs the plant's production countdown one frame; true when it ran out (it is then restarted at
    /// the interval ± 0..2 s). Shared with the plants that make sun from other families.
    /// </summary>
    public static bool SunDue(Plant plant)
    {
        plant.thePlantProduceCountDown -= Time.deltaTime;
        if (plant.thePlantProduceCountDown >= 0f) return false;
        plant.thePlantProduceCountDown = plant.thePlantProduceInterval + Rng.RangeInclusive(-2, 2);
        return true;
    }

    /// <summary>One sun at the plant's box, with a sound.</summary>
    public virtual void ProduceSun()
    {
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Shot, SoundId.ShotLast), 0.3f);
        ProduceSunWithNoSound();
    }

    /// <summary>One sun at the plant's box.</summary>
    public virtual void ProduceSunWithNoSound() =>
        board?.gameObject.GetComponent<CreateCoin>()?.SetCoin(thePlantColumn, thePlantRow, CoinType.Sun, 0);

    /// <summary>The glow: brightness from 1 up to 4 and back down by 0.1 per fixed step.</summary>
    public static IEnumerator SunBright(Material material)
    {
        float j = 1f;
        while (j < 4f)
        {
            material.SetFloat(Material.Brightness, j);
            yield return WaitForFixedUpdate.Instance;
            j += 0.1f;
        }
        j = 4f;
        while (j > 1f)
        {
            material.SetFloat(Material.Brightness, j);
            yield return WaitForFixedUpdate.Instance;
            j -= 0.1f;
        }
    }
}
