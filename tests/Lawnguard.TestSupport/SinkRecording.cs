using System.Diagnostics;
using System.Globalization;

namespace Lawnguard.TestSupport;

/// <summary>
/// What the sound server's sink played, recorded from its monitor as 16-bit mono at 44.1 kHz: the
/// sink named by LAWNGUARD_TEST_SINK (the tests' null sink), else the default one.
/// </summary>
public sealed class SinkRecording : IDisposable
{
    public const string SinkVariable = "LAWNGUARD_TEST_SINK";
    private const int Rate = 44100;

    // A window this long with nothing above this level is a drop-out: music never rests that still.
    private const int GapWindow = Rate / 100;
    private const int Silent = 16;

    private readonly Process recorder;
    private readonly string file;

    private SinkRecording(Process recorder, string file)
    {
        this.recorder = recorder;
        this.file = file;
    }

    /// <summary>What the sink played in the spans asked for.</summary>
    /// <param name="GapSeconds">Time in 10 ms windows of silence.</param>
    /// <param name="Seconds">The length of the spans.</param>
    /// <param name="Clipped">Samples at full scale in the whole recording.</param>
    public sealed record Heard(double GapSeconds, double Seconds, int Fps, int Clipped)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"music gaps: {GapSeconds:0.00} s in {Seconds:0.0} s at {Fps} fps\nclipped samples: {Clipped}");
    }

    /// <summary>Starts recording for at most <paramref name="seconds"/>; Stop ends it sooner.</summary>
    public static SinkRecording Start(double seconds)
    {
        string sink = Environment.GetEnvironmentVariable(SinkVariable) is { Length: > 0 } named ? named + ".monitor" : "@DEFAULT_MONITOR@";
        string file = Path.GetTempFileName();
        var start = new ProcessStartInfo("sh", ["-c", string.Create(CultureInfo.InvariantCulture,
            $"exec timeout -s INT {Math.Ceiling(seconds)} parec -d {sink} --format=s16le --channels=1 --rate={Rate} --raw > \"{file}\"")])
        {
            UseShellExecute = false,
        };
        var recording = new SinkRecording(Process.Start(start)!, file);
        Thread.Sleep(500); // the recorder connects before anything plays
        return recording;
    }

    /// <summary>
    /// Ends the recording and measures the spans, given on the clock whose zero is the first
    /// sound (a span's start is trimmed by half a second, for the device's start and latency).
    /// </summary>
    public Heard Stop(int fps, IReadOnlyList<(double from, double to)> spans)
    {
        Thread.Sleep(300); // the last sound reaches the sink
        // Interrupted rather than killed, parec writes out what it holds before it ends.
        using (var stop = Process.Start("kill", ["-INT", recorder.Id.ToString(CultureInfo.InvariantCulture)])) stop.WaitForExit();
        recorder.WaitForExit();
        short[] samples = Read(file);
        int origin = Array.FindIndex(samples, s => Math.Abs((int)s) > Silent);
        if (origin < 0) return new Heard(spans.Sum(s => s.to - s.from), spans.Sum(s => s.to - s.from), fps, 0);
        double start = spans[0].from;
        int gaps = 0;
        double seconds = 0;
        foreach (var (from, to) in spans)
        {
            int first = origin + (int)((from - start + 0.5) * Rate), last = Math.Min(samples.Length, origin + (int)((to - start) * Rate));
            seconds += Math.Max(0, last - first) / (double)Rate;
            for (int at = first; at + GapWindow <= last; at += GapWindow)
                if (Peak(samples.AsSpan(at, GapWindow)) <= Silent) gaps++;
        }
        int clipped = samples.Count(s => s is short.MaxValue or short.MinValue);
        return new Heard(gaps * GapWindow / (double)Rate, seconds, fps, clipped);
    }

    public void Dispose()
    {
        if (!recorder.HasExited) recorder.Kill(entireProcessTree: true);
        recorder.Dispose();
        File.Delete(file);
    }

    /// <summary>The samples of a raw recording (16-bit little-endian, as parec writes it).</summary>
    public static short[] Read(string file)
    {
        byte[] bytes = File.ReadAllBytes(file);
        var samples = new short[bytes.Length / 2];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * 2);
        return samples;
    }

    private static int Peak(ReadOnlySpan<short> window)
    {
        int peak = 0;
        foreach (short s in window) peak = Math.Max(peak, Math.Abs((int)s));
        return peak;
    }
}
