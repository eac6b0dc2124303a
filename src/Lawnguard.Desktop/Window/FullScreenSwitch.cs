using System.Numerics;
using Raylib_cs;
using Rectangle = System.Drawing.Rectangle;

namespace Lawnguard.Desktop.Window;

/// <summary>
/// Full screen as players mean it: a borderless window over the whole monitor (the display mode is
/// left alone). Switching back restores the window's previous size and place.
/// </summary>
internal sealed class FullScreenSwitch
{
    (int Width, int Height, Vector2 Position)? windowed;

    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void Set(bool fullScreen)
    {
        if (fullScreen == IsFullScreen)
            return;
        if (fullScreen)
        {
            windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetWindowPosition());
            Raylib.ToggleBorderlessWindowed();
            return;
        }
        Raylib.ToggleBorderlessWindowed();
        if (windowed is var (width, height, position))
        {
            Raylib.SetWindowSize(width, height);
            Raylib.SetWindowPosition((int)position.X, (int)position.Y);
        }
    }

    /// <summary>Where the window is now; while full screen, the window it returns to.</summary>
    public WindowPlacement Placement
    {
        get
        {
            (int width, int height, Vector2 position) = IsFullScreen && windowed is { } kept
                ? kept
                : (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetWindowPosition());
            return new WindowPlacement((int)position.X, (int)position.Y, width, height, IsFullScreen);
        }
    }

    /// <summary>Puts the window at the placement and into or out of full screen as it says.</summary>
    public void Place(WindowPlacement placement)
    {
        Set(false);
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        if (!placement.FullScreen)
            return;
        // The window system may not report the new place yet; full screen comes back to this one.
        windowed = (placement.Width, placement.Height, new Vector2(placement.X, placement.Y));
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>The monitors as they stand now, in window units.</summary>
    public static IReadOnlyList<Rectangle> Monitors() => Enumerable.Range(0, Raylib.GetMonitorCount())
        .Select(i => (At: Raylib.GetMonitorPosition(i), Width: Raylib.GetMonitorWidth(i), Height: Raylib.GetMonitorHeight(i)))
        .Select(m => new Rectangle((int)m.At.X, (int)m.At.Y, m.Width, m.Height))
        .ToList();

    /// <summary>
    /// Sizes the window (leaving full screen first) and centres it on its monitor. A size the monitor
    /// cannot show (the game asks for 1920 x 1080) shrinks, keeping its shape, to leave a margin.
    /// </summary>
    public void Resize(int width, int height)
    {
        Set(false);
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        (width, height) = FitWithin(width, height, screenWidth * 9 / 10, screenHeight * 9 / 10);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition(Math.Max(0, (screenWidth - width) / 2), Math.Max(0, (screenHeight - height) / 2));
    }

    /// <summary>The size itself if it fits the room (or the room is unknown), else the largest of its shape that does.</summary>
    internal static (int Width, int Height) FitWithin(int width, int height, int roomWidth, int roomHeight)
    {
        if (roomWidth <= 0 || roomHeight <= 0 || (width <= roomWidth && height <= roomHeight))
            return (width, height);
        float scale = Math.Min(roomWidth / (float)width, roomHeight / (float)height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }
}
