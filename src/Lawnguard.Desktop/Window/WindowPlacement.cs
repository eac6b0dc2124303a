using System.Drawing;
using Lawnguard.Engine;

namespace Lawnguard.Desktop.Window;

/// <summary>
/// Where the player keeps the window: its size and place while it is a window (in window units, the
/// monitor's top-left at its own position) and whether it was full screen. Remembered between runs
/// under settings keys of its own.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const int MinWidth = 320, MinHeight = 180;
    // Where the system names no monitor.
    static readonly Rectangle FallbackMonitor = new(0, 0, 1280, 720);

    // What a missing entry, or one that is not a number, reads as.
    const int Unset = int.MinValue;
    const string XKey = "WindowX", YKey = "WindowY", WidthKey = "WindowWidth", HeightKey = "WindowHeight", FullScreenKey = "FullScreen";

    /// <summary>
    /// Where a run opens the window: as it was left, brought onto a monitor that is there (a first
    /// run: <see cref="Centred"/> on the first monitor), full screen as <paramref name="fullScreen"/>
    /// says or else as it was left.
    /// </summary>
    public static WindowPlacement AtStart(PreferenceStore prefs, IReadOnlyList<Rectangle> monitors, bool? fullScreen)
    {
        WindowPlacement placement = Load(prefs)?.ClampOnto(monitors) ?? Centred(monitors.Count > 0 ? monitors[0] : FallbackMonitor);
        return placement with { FullScreen = fullScreen ?? placement.FullScreen };
    }

    /// <summary>The remembered placement; null on a first run or when the entries do not make a window.</summary>
    public static WindowPlacement? Load(PreferenceStore prefs)
    {
        int[] values = [.. new[] { XKey, YKey, WidthKey, HeightKey, FullScreenKey }.Select(key => prefs.GetInt(key, Unset))];
        if (values.Contains(Unset))
            return null;
        var placement = new WindowPlacement(values[0], values[1], values[2], values[3], values[4] != 0);
        return placement.Width > 0 && placement.Height > 0 ? placement : null;
    }

    /// <summary>Writes the entries (the store leaves the file alone for the ones that did not change).</summary>
    public void Save(PreferenceStore prefs)
    {
        foreach ((string key, int value) in new[] { (XKey, X), (YKey, Y), (WidthKey, Width), (HeightKey, Height), (FullScreenKey, FullScreen ? 1 : 0) })
            prefs.SetInt(key, value);
    }

    /// <summary>A first run's window: the design shape at up to three quarters of the monitor, centred on it.</summary>
    public static WindowPlacement Centred(Rectangle monitor)
    {
        (int width, int height) = FullScreenSwitch.FitWithin((int)Letterbox.DesignWidth, (int)Letterbox.DesignHeight,
            monitor.Width * 3 / 4, monitor.Height * 3 / 4);
        return new WindowPlacement(0, 0, width, height, FullScreen: true).CentredOn(monitor);
    }

    /// <summary>
    /// The placement on a monitor that exists: the one under the window's middle, else (that
    /// monitor is gone) the first, centred on it; never larger than the monitor, never out of it.
    /// </summary>
    public WindowPlacement ClampOnto(IReadOnlyList<Rectangle> monitors)
    {
        if (monitors.Count == 0)
            return this;
        var middle = new Point(X + Width / 2, Y + Height / 2);
        Rectangle? under = monitors.Select(m => (Rectangle?)m).FirstOrDefault(m => m!.Value.Contains(middle));
        Rectangle monitor = under ?? monitors[0];
        var fitted = this with
        {
            Width = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, monitor.Width)),
            Height = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, monitor.Height)),
        };
        if (under is null)
            return fitted.CentredOn(monitor);
        return fitted with
        {
            X = Math.Clamp(X, monitor.X, Math.Max(monitor.X, monitor.Right - fitted.Width)),
            Y = Math.Clamp(Y, monitor.Y, Math.Max(monitor.Y, monitor.Bottom - fitted.Height)),
        };
    }

    WindowPlacement CentredOn(Rectangle monitor) =>
        this with { X = monitor.X + (monitor.Width - Width) / 2, Y = monitor.Y + (monitor.Height - Height) / 2 };
}
