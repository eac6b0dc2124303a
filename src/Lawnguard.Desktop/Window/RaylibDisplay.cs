using Lawnguard.Engine;

namespace Lawnguard.Desktop.Window;

/// <summary>
/// The engine's display interface on the real window: a size request sizes the window, full screen is
/// borderless. The game's start-up asks for full screen at the design size; the window is already
/// where the player wants it (as the command line asks, or as it was left), so with
/// <paramref name="startFullScreen"/> given that first request keeps it so.
/// </summary>
internal sealed class RaylibDisplay(FullScreenSwitch screen, bool? startFullScreen = null) : IDisplay
{
    bool? firstRequest = startFullScreen;

    public bool fullScreen
    {
        get => screen.IsFullScreen;
        set => screen.Set(value);
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (firstRequest is bool chosen)
        {
            firstRequest = null;
            screen.Set(chosen);
            return;
        }
        // In full screen the monitor decides the size. Coming back from it, the window gets the size
        // and place the player gave it; a window that already is one takes the requested size.
        if (!fullScreen && !screen.IsFullScreen)
            screen.Resize(width, height);
        screen.Set(fullScreen);
    }
}
