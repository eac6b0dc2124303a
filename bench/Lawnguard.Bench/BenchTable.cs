using System.Diagnostics;

namespace Lawnguard.Bench;

/// <summary>Times operations (warm-up, then timed runs) and prints one row per operation.</summary>
public sealed class BenchTable
{
    private readonly List<Row> rows = new();

    private readonly record struct Row(string Name, double Median, double Fastest, double Slowest, long BytesPerRun, string Note);

    /// <summary>
    /// Runs <paramref name="run"/> untimed at least <paramref name="warmUp"/> times and for a second
    /// (so the JIT has finished its optimised code), then <paramref name="runs"/> times timed;
    /// <paramref name="between"/> runs untimed after each run (to put the scene back).
    /// </summary>
    public void Measure(string name, Action run, Action? between = null, int warmUp = 100, int runs = 300, string note = "")
    {
        long warmStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < warmUp || Stopwatch.GetElapsedTime(warmStart).TotalSeconds < 1; i++)
        {
            run();
            between?.Invoke();
        }
        var times = new double[runs];
        long bytes = 0;
        for (int i = 0; i < runs; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            run();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            between?.Invoke();
        }
        Array.Sort(times);
        rows.Add(new Row(name, times[runs / 2], times[0], times[^1], bytes / runs, note));
    }

    /// <summary>
    /// Times two operations run by turns, each followed by its own untimed <c>between</c>, so a
    /// loaded machine weighs on both alike; prints a row for each and the ratio of their medians.
    /// </summary>
    public void MeasureBeside(string name, Action run, Action between, string otherName, Action other, Action otherBetween,
        int runs = 300, string note = "")
    {
        long warmStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < 100 || Stopwatch.GetElapsedTime(warmStart).TotalSeconds < 1; i++)
        {
            run();
            between();
            other();
            otherBetween();
        }
        var (times, otherTimes) = (new double[runs], new double[runs]);
        long bytes = 0, otherBytes = 0;
        for (int i = 0; i < runs; i++)
        {
            times[i] = Timed(run, ref bytes);
            between();
            otherTimes[i] = Timed(other, ref otherBytes);
            otherBetween();
        }
        Array.Sort(times);
        Array.Sort(otherTimes);
        double ratio = times[runs / 2] / otherTimes[runs / 2];
        rows.Add(new Row(name, times[runs / 2], times[0], times[^1], bytes / runs, note));
        rows.Add(new Row(otherName, otherTimes[runs / 2], otherTimes[0], otherTimes[^1], otherBytes / runs, $"engine / lean: {ratio:F2}"));
    }

    private static double Timed(Action run, ref long bytes)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        run();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        return ms;
    }

    public void Print(TextWriter output)
    {
        output.WriteLine($"{"bench",-40} {"median ms",10} {"fastest",9} {"slowest",9} {"bytes/run",10}  note");
        foreach (var r in rows)
            output.WriteLine($"{r.Name,-40} {r.Median,10:F3} {r.Fastest,9:F3} {r.Slowest,9:F3} {r.BytesPerRun,10}  {r.Note}");
    }
}
