namespace Lawnguard.Desktop.Sound;

/// <summary>Adds tones into one buffer at their start times and brings the result to a chosen peak.</summary>
internal static class Mixdown
{
    /// <summary>Mixes <paramref name="tones"/> (each at its own delay) and scales the mix to <paramref name="peak"/>.</summary>
    public static float[] Render(IReadOnlyList<Tone> tones, float peak)
    {
        int length = tones.Max(t => Start(t) + t.Length);
        var buffer = new float[length];
        foreach (var tone in tones) Add(buffer, Start(tone), tone);
        Scale(buffer, peak);
        return buffer;
    }

    /// <summary>Adds <paramref name="tone"/> at sample <paramref name="at"/>; what runs past the buffer's end is dropped.</summary>
    public static void Add(float[] buffer, int at, Tone tone)
    {
        var scratch = new float[tone.Length];
        int n = Math.Min(tone.Read(scratch), buffer.Length - at);
        for (int i = 0; i < n; i++) buffer[at + i] += scratch[i];
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    private static void Scale(float[] buffer, float peak)
    {
        float loudest = buffer.Length == 0 ? 0f : buffer.Max(MathF.Abs);
        if (loudest <= 0f) return;
        float factor = peak / loudest;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= factor;
    }

    private static int Start(Tone tone) => (int)(tone.Delay * Tone.Rate);
}
