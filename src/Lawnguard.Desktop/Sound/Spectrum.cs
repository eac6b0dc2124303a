using NAudio.Dsp;

namespace Lawnguard.Desktop.Sound;

/// <summary>Where a sound's energy lies: its power spectrum averaged over overlapping windows, summed into bands.</summary>
internal static class Spectrum
{
    private const int Size = 4096;

    /// <summary>The energy between each two neighbouring <paramref name="edges"/> (in Hz, rising).</summary>
    public static double[] Bands(ReadOnlySpan<float> samples, IReadOnlyList<double> edges)
    {
        var power = Power(samples);
        var bands = new double[edges.Count - 1];
        for (int bin = 1; bin < power.Length; bin++)
        {
            double hz = bin * (double)Tone.Rate / Size;
            for (int b = 0; b < bands.Length; b++)
                if (hz >= edges[b] && hz < edges[b + 1]) bands[b] += power[bin];
        }
        return bands;
    }

    /// <summary>The share of the sound's energy between <paramref name="low"/> and <paramref name="high"/> Hz.</summary>
    public static double Share(ReadOnlySpan<float> samples, double low, double high)
    {
        double[] parts = Bands(samples, [0, low, high, Tone.Rate / 2.0 + 1]);
        double total = parts.Sum();
        return total > 0 ? parts[1] / total : 0;
    }

    // Hann windows half overlapping; a sound shorter than one window is padded with silence.
    private static double[] Power(ReadOnlySpan<float> samples)
    {
        var power = new double[Size / 2];
        var frame = new Complex[Size];
        int bits = (int)Math.Log2(Size);
        for (int start = 0; start == 0 || start + Size <= samples.Length; start += Size / 2)
        {
            for (int i = 0; i < Size; i++)
            {
                float s = start + i < samples.Length ? samples[start + i] : 0f;
                frame[i] = new Complex { X = s * (float)FastFourierTransform.HannWindow(i, Size), Y = 0f };
            }
            FastFourierTransform.FFT(true, bits, frame);
            for (int bin = 0; bin < power.Length; bin++) power[bin] += (double)frame[bin].X * frame[bin].X + (double)frame[bin].Y * frame[bin].Y;
        }
        return power;
    }
}
