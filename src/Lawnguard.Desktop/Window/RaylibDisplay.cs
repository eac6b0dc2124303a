using Lawnguard.Engine;

namespace Lawnguard.Desktop.Window;

/// <summary>The engine's display interface on the real window: a size request sizes the window, full screen is borderless.</summary>
internal sealed class RaylibDisplay(FullScreenSwitch screen) : IDisplay
{
    public bool fullScreen
    {
        get => screen.IsFullScreen;
        set => screen.Set(value);
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        // In full screen the monitor decides the size; the requested one is kept for coming back.
        if (!fullScreen)
            screen.Resize(width, height);
        screen.Set(fullScreen);
    }
}
