namespace Lawnguard.Engine;

/// <summary>Where one run's log lines go and which it keeps: its switches, listeners and file.</summary>
internal sealed class LogSink
{
    public bool enabled = true;
    public bool verbose;
    public bool quiet;
    public bool consoleMuted;
    public Action<string>? listeners;
    public Stream? file;
    public string? filePath;
}
