using System.Diagnostics.Tracing;

namespace Lawnguard.Bench;

/// <summary>
/// What the frames allocate, by type: the runtime reports a sample about every 100 KB allocated,
/// naming the type of the object that crossed the mark, so the counts are estimates of the bytes.
/// </summary>
internal sealed class AllocTicks : EventListener
{
    private const long BytesPerTick = 100_000;
    private readonly Dictionary<string, long> bytes = new();

    /// <summary>Counting only while set: the bench's own work between frames is left out.</summary>
    public bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)1); // GC events
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        int at = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        string type = at >= 0 ? e.Payload?[at]?.ToString() ?? "?" : "?";
        lock (bytes) bytes[type] = bytes.GetValueOrDefault(type) + BytesPerTick;
    }

    public void Print(TextWriter to, int top)
    {
        to.WriteLine("  allocated in the frames after the warm-up, by type (sampled every 100 KB):");
        lock (bytes)
            foreach (var (type, total) in bytes.OrderByDescending(kv => kv.Value).Take(top))
                to.WriteLine($"    {total / 1024,8} KB  {type}");
    }
}
