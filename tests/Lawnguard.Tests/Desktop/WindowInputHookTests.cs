using Lawnguard.Desktop.Window;
using Lawnguard.Engine;
using Raylib_cs;
using static Lawnguard.Tests.Desktop.WindowDriver;

namespace Lawnguard.Tests.Desktop;

/// <summary>What the window system delivers between two frames reaches the game whole and in order.</summary>
[Collection(TestWindowCollection.Name)]
public sealed class WindowInputHookTests
{
    [Trait("Tier", Tier.Render)]
    [FactWithDisplay(Needs = "/usr/bin/xdotool")]
    public void Clicks_and_a_key_tap_all_between_two_frames_come_as_steps_of_the_next_in_order()
    {
        TestWindow.Resize(TestWindow.Width, TestWindow.Height);
        Assert.Null(WindowInputHook.Install(WindowInputHook.Look()));
        Assert.True(WindowInputHook.Hooked);
        var steps = new List<ScriptStep>();
        Frame();
        InputFeed.Read(steps, 0, Box);

        // All of it while the test draws no frame, so raylib polls none of it in between.
        Xdotool("search", "--name", "^Lawnguard test$", "mousemove", "--window", "%1", "100", "50", "click", "1",
            "mousemove", "--window", "%1", "400", "225", "click", "3", "key", "Escape");
        Thread.Sleep(200);
        Frame();
        steps.Clear();
        InputFeed.Read(steps, 7, Box);

        // The pointer's moves up to a press or a release come as one.
        Assert.Equal(
            ["@7 move 240 120", "@7 press left", "@7 release left", "@7 move 960 540", "@7 press right", "@7 release right",
             "@7 keydown Escape", "@7 keyup Escape"],
            steps.Where(s => s.Kind is not (ScriptStepKind.FocusIn or ScriptStepKind.FocusOut)).Select(s => s.ToLine()));
    }

    static Letterbox Box => Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    // Raylib takes in the window's events at the end of a frame.
    static void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.EndDrawing();
    }
}
