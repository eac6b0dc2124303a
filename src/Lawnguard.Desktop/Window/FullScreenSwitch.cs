using System.Numerics;
using Raylib_cs;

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

    /// <summary>Sizes the window (leaving full screen first) and centres it on its monitor.</summary>
    public void Resize(int width, int height)
    {
        Set(false);
        int monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition(
            Math.Max(0, (Raylib.GetMonitorWidth(monitor) - width) / 2),
            Math.Max(0, (Raylib.GetMonitorHeight(monitor) - height) / 2));
    }
}
