namespace Lawnguard.Desktop.Sound;

/// <summary>
/// The master bus's limiter: it looks <see cref="LookAhead"/> samples ahead, so the gain is already
/// down when a peak arrives (no sample leaves above <see cref="Ceiling"/>), eases down over that
/// span and back up over about <see cref="ReleaseSeconds"/>, so loud moments duck smoothly rather
/// than crackle. The signal comes out <see cref="LookAhead"/> - 1 samples late (1.4 ms).
/// </summary>
internal sealed class Limiter
{
    /// <summary>-1 dBFS: room for the device's conversion to whole samples.</summary>
    public const float Ceiling = 0.89f;

    public const int LookAhead = 64;
    public const float ReleaseSeconds = 0.15f;

    private static readonly float Release = 1f - MathF.Exp(-1f / (ReleaseSeconds * Tone.Rate));

    // Rings of the last LookAhead samples: the signal, the gain each needs, the eased gain.
    private readonly float[] delayed = new float[LookAhead];
    private readonly float[] needed = new float[LookAhead];
    private readonly float[] eased = new float[LookAhead];
    private double easedSum = LookAhead;
    private float envelope = 1f;
    private int at;

    public Limiter()
    {
        Array.Fill(needed, 1f);
        Array.Fill(eased, 1f);
    }

    /// <summary>Limits <paramref name="samples"/> in place (the stream goes on from the last call).</summary>
    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Next(samples[i]);
    }

    private float Next(float input)
    {
        if (!float.IsFinite(input)) input = 0f;
        float level = MathF.Abs(input);
        needed[at] = level > Ceiling ? Ceiling / level : 1f;
        // The least gain any sample in the look-ahead needs; rising back only slowly, it stays at or under that.
        float least = Least();
        envelope = least < envelope ? least : envelope + ((least - envelope) * Release);
        // Averaged over the look-ahead, the gain ramps down ahead of a peak and is at or under what
        // every sample in the window needs, the one now leaving included.
        easedSum += envelope - eased[at];
        eased[at] = envelope;
        int oldest = (at + 1) % LookAhead;
        float output = delayed[oldest] * (float)(easedSum / LookAhead);
        delayed[at] = input;
        at = oldest;
        return output;
    }

    private float Least()
    {
        float least = 1f;
        foreach (float g in needed) least = MathF.Min(least, g);
        return least;
    }
}
