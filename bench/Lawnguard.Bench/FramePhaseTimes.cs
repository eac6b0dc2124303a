using System.Diagnostics;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>Wall time spent in each part of the frame, taken from the world's phase hook.</summary>
internal sealed class FramePhaseTimes
{
    private readonly long[] ticks = new long[Enum.GetValues<FramePhase>().Length];
    private long last;

    /// <summary>Call right before a frame, so time between frames (the bench's own work) is not counted.</summary>
    public void FrameStarts() => last = Stopwatch.GetTimestamp();

    public void Ended(FramePhase phase)
    {
        long now = Stopwatch.GetTimestamp();
        ticks[(int)phase] += now - last;
        last = now;
    }

    public void Print(TextWriter to)
    {
        double total = ticks.Sum() / (double)Stopwatch.Frequency;
        to.WriteLine($"  frame parts (the hook itself costs a little), {total * 1000:F0} ms in all:");
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            double seconds = ticks[(int)phase] / (double)Stopwatch.Frequency;
            to.WriteLine($"    {phase,-15} {seconds * 1000,7:F0} ms  {100 * seconds / total,3:F0}%");
        }
    }
}
