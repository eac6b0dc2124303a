using Lawnguard.Desktop.Rendering;
using Lawnguard.Desktop.Window;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Lawnguard.Tests.Desktop;

/// <summary>A frame drawn straight into a window of the design size against one drawn through the frame texture (under Xvfb).</summary>
[Trait("Tier", Tier.Render)]
[Collection(TestWindowCollection.Name)]
public sealed class FrameTargetTests : IDisposable
{
    static readonly Lawnguard.Engine.Color Background = new(0f, 0f, 1f, 1f);

    // The process's one window, at the design size for this test and back after it.
    public FrameTargetTests()
    {
        if (Raylib.IsWindowReady()) TestWindow.Resize(1920, 1080);
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) TestWindow.Resize(TestWindow.Width, TestWindow.Height);
    }

    [FactWithDisplay]
    public void A_design_sized_window_drawn_directly_shows_the_frame_the_texture_would_upright()
    {
        Letterbox box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Assert.True(box.IsDesignSize, $"the test window is {Raylib.GetRenderWidth()} x {Raylib.GetRenderHeight()}");

        using var direct = new FrameTarget(keepFrame: false);
        direct.Begin(Background, box);
        DrawMarks();
        direct.End();
        Rlgl.DrawRenderBatchActive(); // what is batched reaches the back buffer, which is read before it is shown
        Image screen = Raylib.LoadImageFromScreen();
        direct.Present(box);

        string file = Path.Combine(Path.GetTempPath(), $"lawnguard-frame-{Guid.NewGuid():N}.png");
        using var kept = new FrameTarget(keepFrame: true);
        kept.Begin(Background, box);
        DrawMarks();
        kept.End();
        kept.Present(box);
        Assert.Null(kept.SavePng(file));
        Image saved = Raylib.LoadImage(file);
        try
        {
            foreach ((int x, int y) in new[] { (50, 50), (1870, 50), (960, 540), (50, 1030), (1870, 1030) })
                Assert.Equal(Raylib.GetImageColor(saved, x, y), Raylib.GetImageColor(screen, x, y));
            Assert.Equal(RlColor.Red, Raylib.GetImageColor(screen, 50, 50));
            Assert.Equal(RlColor.Green, Raylib.GetImageColor(screen, 1870, 1030));
        }
        finally
        {
            Raylib.UnloadImage(screen);
            Raylib.UnloadImage(saved);
            File.Delete(file);
        }
    }

    // A 960 x 600 window: the frame at half size with bars of 30 px above and below.
    [FactWithDisplay]
    public void A_smaller_window_drawn_directly_shows_the_frame_scaled_into_its_letterbox_and_nothing_in_the_bars()
    {
        TestWindow.Resize(960, 600);
        Letterbox box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Assert.Equal((0.5f, 0f, 30f), (box.Scale, box.OffsetX, box.OffsetY));

        using var direct = new FrameTarget(keepFrame: false);
        direct.Begin(Background, box);
        DrawMarks();
        Raylib.DrawRectangle(400, -200, 100, 300, RlColor.Red); // past the frame's top edge
        direct.End();
        Rlgl.DrawRenderBatchActive();
        Image screen = Raylib.LoadImageFromScreen();
        direct.Present(box);
        try
        {
            Assert.Equal(RlColor.Red, Raylib.GetImageColor(screen, 25, 55));
            Assert.Equal(RlColor.Green, Raylib.GetImageColor(screen, 935, 565));
            Assert.Equal(new RlColor(0, 0, 255, 255), Raylib.GetImageColor(screen, 480, 300));
            Assert.Equal(RlColor.Red, Raylib.GetImageColor(screen, 225, 40));
            foreach ((int x, int y) in new[] { (225, 20), (25, 10), (935, 590) })
                Assert.Equal(RlColor.Black, Raylib.GetImageColor(screen, x, y));
        }
        finally
        {
            Raylib.UnloadImage(screen);
        }
    }

    // A red mark top left and a green one bottom right, so a frame upside down or mirrored shows.
    static void DrawMarks()
    {
        Raylib.DrawRectangle(0, 0, 100, 100, RlColor.Red);
        Raylib.DrawRectangle(1820, 980, 100, 100, RlColor.Green);
    }
}
