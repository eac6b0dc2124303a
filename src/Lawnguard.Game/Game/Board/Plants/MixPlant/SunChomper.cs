namespace Lawnguard.Game.Lawn.Plants.MixPlant;

/// <summary>The sun-chomper: 1.5 s after each swallow it glows, and half a second later drops four suns.</summary>
public class SunChomper : Chomper
{
    public override void Swallow()
    {
        base.Swallow();
        Invoke(nameof(Produce), 1.5f);
    }

    /// <summary>The sunflower's glow on every sprite, then the suns.</summary>
    public void Produce()
    {
        foreach (var material in Materials()) StartCoroutine(Producer.SunBright(material));
        Invoke(nameof(ProduceSun), 0.5f);
    }

    /// <summary>Four suns at the plant's box, without a sound.</summary>
    public void ProduceSun()
    {
        var coins = board?.gameObject.GetComponent<CreateCoin>();
        for (int i = 0; i < 4; i++) coins?.SetCoin(thePlantColumn, thePlantRow, CoinType.Sun, 0);
    }
}
