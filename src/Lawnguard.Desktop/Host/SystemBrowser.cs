using System.Diagnostics;

namespace Lawnguard.Desktop.Host;

/// <summary>
/// Opens a web page in the player's browser: the address goes as one argument to xdg-open on Linux
/// and to open on macOS, never through a shell; Windows hands it to its own handler of web addresses.
/// </summary>
internal static class SystemBrowser
{
    public static void Open(Uri page)
    {
        var start = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? new ProcessStartInfo("xdg-open") { UseShellExecute = false }
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open") { UseShellExecute = false }
            : new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true };
        if (!start.UseShellExecute)
            start.ArgumentList.Add(page.AbsoluteUri);
        // A missing opener throws; the engine logs it and tells the button, which says so on screen.
        Process.Start(start)?.Dispose();
    }
}
