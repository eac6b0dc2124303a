using System.Diagnostics;

namespace Lawnguard.Desktop.Host;

/// <summary>Time since the process started, for the start-up figure in the log.</summary>
internal static class RunClock
{
    public static double MillisecondsSinceProcessStart()
    {
        using Process self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
