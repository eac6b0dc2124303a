using System.Runtime.InteropServices;

namespace Lawnguard.Desktop.Host;

/// <summary>
/// Says, before any window is tried, when there is no display to open one on. On Linux this must be
/// known first: raylib crashes the process when its window system cannot start.
/// </summary>
internal static partial class DisplayCheck
{
    public const string Advice = "run with --headless, or under a virtual display: xvfb-run -a lawnguard ...";

    /// <summary>Why no window can open here, or null when the display answers (or the system has its own).</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return $"lawnguard: no display (DISPLAY is not set); {Advice}";
        return Answers(display) ? null : $"lawnguard: the display '{display}' does not answer; {Advice}";
    }

    // The window is made through X11 (also under Wayland, by XWayland), so an X connection is the test.
    static bool Answers(string display)
    {
        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0)
                return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (DllNotFoundException)
        {
            // No libX11 to ask; let the window system try and report for itself.
            return true;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
