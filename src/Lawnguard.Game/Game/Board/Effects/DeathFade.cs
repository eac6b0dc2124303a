using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Effects;

/// <summary>
/// A walker's death fade: the transparency of its sprites from 1 down by 0.2 a fixed step while above
/// -0.2, then 0. The walker goes 0.1 s after it starts, which ends the fade with it.
/// </summary>
public sealed class DeathFade : FixedTimer
{
    // The values as the fade has always counted them: a double lowered by 0.2 each step.
    private static readonly float[] Values = Count();

    private readonly List<Material> faded = new();

    public DeathFade(Component owner) : base(owner) { }

    /// <summary>The materials to fade, for the walker to fill before <see cref="FixedTimer.Restart"/>.</summary>
    public List<Material> materials => faded;

    /// <summary>The transparency at step <paramref name="n"/> (0 at the start), or null once the fade is over.</summary>
    public static float? Transparency(int n) => n < Values.Length ? Values[n] : null;

    protected override bool Step(int n)
    {
        if (Transparency(n) is not { } t) return false;
        foreach (var m in faded) m.transparent = t;
        return true;
    }

    private static float[] Count()
    {
        var values = new List<float>();
        for (double value = 1.0; value > -0.2; value -= 0.2) values.Add((float)value);
        values.Add(0f);
        return values.ToArray();
    }
}
