namespace Lawnguard.Desktop.Sound;

/// <summary>
/// How loud a sound is to a listener: the K-weighting of loudness meters (a high shelf of about
/// +4 dB from 1.7 kHz for the head's lift of the top, then a high pass at 38 Hz for the ear's deafness
/// to the bottom) and the mean square of the loudest 100 ms, in LUFS.
/// </summary>
internal static class Loudness
{
    public const float Window = 0.1f;

    /// <summary>The loudest 100 ms in LUFS; a sound shorter than that counts as padded with silence.</summary>
    public static double Loudest(float[] samples)
    {
        double[] weighted = KWeighted(samples);
        int window = (int)(Window * Tone.Rate), hop = window / 10;
        var sums = new double[weighted.Length + 1];
        for (int i = 0; i < weighted.Length; i++) sums[i + 1] = sums[i] + weighted[i] * weighted[i];
        double loudest = 0;
        for (int start = 0; start == 0 || start + window <= weighted.Length; start += hop)
            loudest = Math.Max(loudest, sums[Math.Min(start + window, weighted.Length)] - sums[start]);
        return -0.691 + 10 * Math.Log10(loudest / window);
    }

    /// <summary>The samples through the two stages of the K-weighting, each a biquad.</summary>
    public static double[] KWeighted(float[] samples)
    {
        double[] output = [.. samples.Select(s => (double)s)];
        Filter(output, Shelf());
        Filter(output, HighPass());
        return output;
    }

    // The stages' analogue prototypes, brought to our rate by the bilinear transform.
    private static (double[] b, double[] a) Shelf()
    {
        const double Hz = 1681.9744509555319, Q = 0.7071752369554193, Gain = 3.99984385397;
        double k = Math.Tan(Math.PI * Hz / Tone.Rate), high = Math.Pow(10, Gain / 20), band = Math.Pow(high, 0.4996667741545416);
        double a0 = 1 + k / Q + k * k;
        return ([(high + band * k / Q + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / Q + k * k) / a0], [2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0]);
    }

    private static (double[] b, double[] a) HighPass()
    {
        const double Hz = 38.13547087613982, Q = 0.5003270373253953;
        double k = Math.Tan(Math.PI * Hz / Tone.Rate), a0 = 1 + k / Q + k * k;
        return ([1, -2, 1], [2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0]);
    }

    // Direct form I, in place.
    private static void Filter(double[] x, (double[] b, double[] a) c)
    {
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double y = c.b[0] * x[i] + c.b[1] * x1 + c.b[2] * x2 - c.a[0] * y1 - c.a[1] * y2;
            x2 = x1;
            x1 = x[i];
            y2 = y1;
            y1 = y;
            x[i] = y;
        }
    }
}
