namespace Lawnguard.Desktop.Host;

/// <summary>Says, before any window is tried, when there is plainly no display to open one on.</summary>
internal static class DisplayCheck
{
    public const string Advice = "run with --headless, or under a virtual display: xvfb-run -a lawnguard ...";

    /// <summary>Why no window can open here, or null when a display is named (Linux) or the system has its own.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        bool named = !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
        return named ? null : $"lawnguard: no display (DISPLAY is not set); {Advice}";
    }
}
