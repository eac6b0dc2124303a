using NAudio.Dsp;
using NAudio.Wave;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// One synthesised sound: a wave gliding from one pitch to another, a quick attack, a decay towards
/// a sustain level and a short fade at its end, optionally through a filter. Effects are a handful
/// of these mixed; music renders each note as one.
/// </summary>
internal sealed record Tone(Waveform Shape, float From, float To, float Seconds, float Decay, float Gain = 1f, float Delay = 0f) : ISampleProvider
{
    public const int Rate = 44100;
    private static readonly WaveFormat Format = WaveFormat.CreateIeeeFloatWaveFormat(Rate, 1);

    public float Attack { get; init; } = 0.002f;
    public float Sustain { get; init; }
    public float Release { get; init; } = 0.01f;
    public FilterKind Filter { get; init; }
    public float Cutoff { get; init; }
    public float Q { get; init; } = 0.707f;
    public int Seed { get; init; } = 1;

    public WaveFormat WaveFormat => Format;

    public int Length => (int)(Seconds * Rate);

    public Tone Low(float cutoff, float q = 0.707f) => this with { Filter = FilterKind.Low, Cutoff = cutoff, Q = q };
    public Tone Band(float centre, float q = 1f) => this with { Filter = FilterKind.Band, Cutoff = centre, Q = q };
    public Tone High(float cutoff, float q = 0.707f) => this with { Filter = FilterKind.High, Cutoff = cutoff, Q = q };

    /// <summary>Writes the whole tone into the start of <paramref name="buffer"/>; returns the samples written.</summary>
    public int Read(Span<float> buffer)
    {
        int n = Math.Min(buffer.Length, Length);
        var random = new Random(Seed);
        // Pitch and level move by a fixed ratio a sample: an exponential glide and decay without a pow or exp per sample.
        double freq = From, glide = Math.Pow(To / From, 1.0 / Math.Max(1, Length));
        double fall = Math.Exp(-1.0 / (Math.Max(Decay, 1e-4) * Rate)), decaying = 1.0, phase = 0.0;
        int attack = Math.Max(1, (int)(Attack * Rate)), release = Math.Max(1, (int)(Release * Rate));
        for (int i = 0; i < n; i++)
        {
            double fade = Math.Min(1.0, (double)(Length - i) / release);
            // The release falls off as a square, quick at first and soft at the end, as a string dies away.
            double level = Math.Min(1.0, (double)i / attack) * (Sustain + (1 - Sustain) * decaying) * fade * fade;
            buffer[i] = (float)(Gain * level * Sample(phase, freq / Rate, random));
            phase += freq / Rate;
            phase -= Math.Floor(phase);
            freq *= glide;
            decaying *= fall;
        }
        MakeFilter()?.Transform(buffer[..n], buffer[..n]);
        return n;
    }

    // The square's and the saw's jumps are rounded over a sample each side (polyBLEP), so their
    // harmonics above half the rate do not fold back down as tones out of key.
    private double Sample(double phase, double step, Random random) => Shape switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => 4 * Math.Abs(phase - 0.5) - 1,
        Waveform.Square => 0.7 * ((phase < 0.5 ? 1 : -1) + Blep(phase, step) - Blep((phase + 0.5) % 1, step)),
        Waveform.Saw => 2 * phase - 1 - Blep(phase, step),
        _ => 2 * random.NextDouble() - 1,
    };

    // The correction near a jump from -1 up to 1 at phase 0, for a phase that moves by step a sample.
    private static double Blep(double phase, double step)
    {
        if (phase < step)
        {
            double t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            double t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }

    private BiQuadFilter? MakeFilter() => Filter switch
    {
        FilterKind.Low => BiQuadFilter.LowPassFilter(Rate, Cutoff, Q),
        FilterKind.Band => BiQuadFilter.BandPassFilterConstantPeakGain(Rate, Cutoff, Q),
        FilterKind.High => BiQuadFilter.HighPassFilter(Rate, Cutoff, Q),
        _ => null,
    };
}
