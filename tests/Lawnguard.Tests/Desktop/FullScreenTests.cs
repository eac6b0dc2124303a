using Lawnguard.Desktop.Window;
using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Tests.Desktop;

/// <summary>The engine's display interface on a real window (under Xvfb): sizes, borderless full screen and the way back.</summary>
[Trait("Tier", Tier.Render)]
[Collection(TestWindowCollection.Name)]
public sealed class FullScreenTests : IDisposable
{
    readonly IDisplay display = new RaylibDisplay(new FullScreenSwitch());

    // The window is shared: each test leaves it a window of its first size.
    public void Dispose()
    {
        if (!Raylib.IsWindowReady()) return;
        display.fullScreen = false;
        TestWindow.Resize(TestWindow.Width, TestWindow.Height);
    }

    static (int, int) Size()
    {
        // Let the window system's answers arrive.
        for (int i = 0; i < 5; i++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
        return (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    [FactWithDisplay]
    public void A_size_request_sizes_the_window_and_full_screen_covers_the_monitor_until_switched_back()
    {
        Assert.True(Raylib.IsWindowReady());
        int monitor = Raylib.GetCurrentMonitor();
        (int, int) monitorSize = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));

        display.SetResolution(640, 360, false);
        Assert.Equal((640, 360), Size());
        Assert.False(display.fullScreen);

        display.SetResolution(1920, 1080, true);
        Assert.True(display.fullScreen);
        Assert.Equal(monitorSize, Size());

        display.fullScreen = false;
        Assert.False(display.fullScreen);
        Assert.Equal((640, 360), Size());
    }

    // The game's F asks for its design size as a window; the player's own window size wins.
    [FactWithDisplay]
    public void Asking_for_a_window_from_full_screen_gives_back_the_players_window()
    {
        display.SetResolution(640, 360, false);
        display.SetResolution(1920, 1080, true);

        display.SetResolution(1920, 1080, false);

        Assert.False(display.fullScreen);
        Assert.Equal((640, 360), Size());
    }

    [FactWithDisplay]
    public void The_start_up_request_keeps_the_window_the_player_chose_and_later_ones_apply()
    {
        var chosen = new RaylibDisplay(new FullScreenSwitch(), startFullScreen: false);
        display.SetResolution(640, 360, false);

        chosen.SetResolution(1920, 1080, true);
        Assert.False(chosen.fullScreen);
        Assert.Equal((640, 360), Size());

        chosen.SetResolution(1920, 1080, true);
        Assert.True(chosen.fullScreen);
    }
}
