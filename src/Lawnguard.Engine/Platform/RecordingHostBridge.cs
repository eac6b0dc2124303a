namespace Lawnguard.Engine;

/// <summary>A host bridge for headless runs that keeps every call, so tests can see what the game asked for.</summary>
public sealed class RecordingHostBridge : IHostBridge
{
    public List<(string method, object[] args)> Calls { get; } = new();

    public void Call(string method, params object[] args) => Calls.Add((method, args));
}
