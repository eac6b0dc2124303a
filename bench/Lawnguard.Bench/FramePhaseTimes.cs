using System.Diagnostics;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>Wall time and bytes allocated in each part of the frame, taken from the world's phase hook.</summary>
internal sealed class FramePhaseTimes
{
    private readonly long[] ticks = new long[Enum.GetValues<FramePhase>().Length];
    private readonly long[] bytes = new long[Enum.GetValues<FramePhase>().Length];
    private long last, lastBytes;

    /// <summary>Call right before a frame, so time between frames (the bench's own work) is not counted.</summary>
    public void FrameStarts()
    {
        last = Stopwatch.GetTimestamp();
        lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Ended(FramePhase phase)
    {
        long now = Stopwatch.GetTimestamp(), allocated = GC.GetAllocatedBytesForCurrentThread();
        ticks[(int)phase] += now - last;
        bytes[(int)phase] += allocated - lastBytes;
        (last, lastBytes) = (now, allocated);
    }

    public void Print(TextWriter to)
    {
        double total = ticks.Sum() / (double)Stopwatch.Frequency;
        to.WriteLine($"  frame parts (the hook itself costs a little), {total * 1000:F0} ms in all:");
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            double seconds = ticks[(int)phase] / (double)Stopwatch.Frequency;
            to.WriteLine($"    {phase,-15} {seconds * 1000,7:F0} ms  {100 * seconds / total,3:F0}%  {bytes[(int)phase] / (1024.0 * 1024),6:F1} MB");
        }
    }
}
