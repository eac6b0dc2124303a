using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

public class InputScriptTests
{
    [Fact]
    public void A_script_expands_into_steps_on_their_frames()
    {
        var script = InputScript.Parse("""
            # pick a card, then plant it
            @10 click 120.5 60
            @20 key 1   # shovel
            @21 press right
            @22 release RIGHT
            @30 move 5 6
            @30 dump
            """);

        // A click at frame 10 becomes three steps: the move at 10, the press at 11 and the release
        // at 12.
        Assert.Equal([ScriptStepKind.Move], script.StepsAt(10).Select(s => s.Kind));
        Assert.Equal(new Vector2(120.5f, 60), script.StepsAt(10)[0].Position);
        Assert.Equal(ScriptStepKind.Press, script.StepsAt(11)[0].Kind);
        Assert.Equal(ScriptStepKind.Release, script.StepsAt(12)[0].Kind);
        Assert.Equal((ScriptStepKind.KeyDown, Key.Alpha1), (script.StepsAt(20)[0].Kind, script.StepsAt(20)[0].Key));
        // The key written at 20 is let go at 21, the frame of a later line's press; here the step
        // from the earlier line comes first.
        Assert.Equal([ScriptStepKind.KeyUp, ScriptStepKind.Press], script.StepsAt(21).Select(s => s.Kind));
        Assert.Equal(1, script.StepsAt(22)[0].Button);
        Assert.Equal([ScriptStepKind.Move, ScriptStepKind.Dump], script.StepsAt(30).Select(s => s.Kind));
        Assert.Empty(script.StepsAt(31));
        Assert.Equal(30, script.LastFrame);
    }

    [Theory]
    [InlineData("click 1 2", 1)]
    [InlineData("@x click 1 2", 1)]
    [InlineData("@-3 dump", 1)]
    [InlineData("@5", 1)]
    [InlineData("@5 jump", 1)]
    [InlineData("@5 click 1", 1)]
    [InlineData("@5 move 1 NaN", 1)]
    [InlineData("@5 press middle", 1)]
    [InlineData("@5 key Q", 1)]
    [InlineData("@5 focus", 1)]
    [InlineData("@5 focus away", 1)]
    [InlineData("@5 dump now", 1)]
    [InlineData("@5 keydown", 1)]
    [InlineData("seed x", 1)]
    [InlineData("seed 1\nseed 2", 2)]
    [InlineData("lang", 1)]
    [InlineData("lang en zh", 1)]
    [InlineData("lang en\nlang zh", 2)]
    [InlineData("@5 hash now", 1)]
    [InlineData("# fine\n\n@1 dump\n@2 key", 4)]
    public void A_malformed_line_is_reported_with_its_number(string text, int line)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.StartsWith($"script line {line}:", error.Message);
    }

    [Fact]
    public void Every_kind_of_step_written_as_a_line_parses_back_to_itself()
    {
        // Some coordinates need many digits, so a ToLine that rounded them would fail the
        // comparison. The steps are listed in frame order because they are compared below with
        // StepsAt read from frame 0 to 9.
        ScriptStep[] steps =
        [
            new(0, ScriptStepKind.Move, new Vector2(1234.5678f, 0.1f)),
            new(3, ScriptStepKind.Move, new Vector2(-7.25e-3f, 1079.99994f)),
            new(4, ScriptStepKind.Press, Button: 1),
            new(5, ScriptStepKind.Release),
            new(6, ScriptStepKind.KeyDown, Key: Key.Escape),
            new(6, ScriptStepKind.KeyUp, Key: Key.LeftAlt),
            new(7, ScriptStepKind.KeyDown, Key: Key.Alpha2),
            new(8, ScriptStepKind.FocusOut),
            new(8, ScriptStepKind.FocusIn),
            new(9, ScriptStepKind.Dump),
        ];

        var script = InputScript.Parse(string.Join('\n', steps.Select(s => s.ToLine())));

        Assert.Equal(steps, Enumerable.Range(0, 10).SelectMany(script.StepsAt));
        Assert.Null(script.Seed);
    }

    [Fact]
    public void A_seed_line_gives_the_seed_and_any_key_can_be_named()
    {
        var script = InputScript.Parse("seed -12\nlang en\n@1 key escape\n@5 keyup f11");

        Assert.Equal(-12, script.Seed);
        Assert.Equal("en", script.Language);
        Assert.Null(InputScript.Parse("@1 dump").Language);
        Assert.Equal((ScriptStepKind.KeyDown, Key.Escape), (script.StepsAt(1)[0].Kind, script.StepsAt(1)[0].Key));
        Assert.Equal((ScriptStepKind.KeyUp, Key.F11), (script.StepsAt(5)[0].Kind, script.StepsAt(5)[0].Key));
    }

    [Theory]
    [InlineData("\uFEFFseed 7\n@1 dump")]
    [InlineData("\uFEFF@1 dump\nseed 7")]
    public void A_script_saved_with_a_byte_order_mark_reads_as_without(string text)
    {
        // The mark is skipped at the very start of the text, whether a seed line or a step comes
        // first.
        var script = InputScript.Parse(text);

        Assert.Equal(7, script.Seed);
        Assert.Equal(ScriptStepKind.Dump, Assert.Single(script.StepsAt(1)).Kind);
    }

    [Fact]
    public void A_bad_line_shows_invisible_characters_escaped()
    {
        // A mark at the start of a later line is not skipped and spoils that line; escaping it in
        // the message makes the cause visible.
        var error = Assert.Throws<FormatException>(() => InputScript.Parse("@1 dump\n\uFEFF@2 dump\n"));

        Assert.Contains("line 2", error.Message);
        Assert.Contains("'\\ufeff@2 dump'", error.Message);
    }

    [Fact]
    public void A_bad_line_is_echoed_short_with_control_characters_escaped()
    {
        // The escape character sits near the front so that it falls within the short part of the
        // line that the message keeps.
        string junk = "@1 \u001b[31m" + new string('x', 5_000_000) + "\u0007";

        var error = Assert.Throws<FormatException>(() => InputScript.Parse(junk));

        Assert.True(error.Message.Length < 300, $"the message is {error.Message.Length} characters long");
        Assert.Contains("\\x1b[31m", error.Message);
        Assert.DoesNotContain('\u001b', error.Message);
    }

    /// <summary>
    /// The last frame a step may have is int.MaxValue - 1 = 2147483646. A click ends two frames
    /// after its own, so from 2147483645 its release would land on 2147483647; a key ends one frame
    /// after.
    /// </summary>
    [Theory]
    [InlineData("@2147483647 dump")]
    [InlineData("@2147483646 click 1 1")]
    [InlineData("@2147483645 click 1 1")]
    [InlineData("@2147483646 key F")]
    public void A_step_past_the_last_frame_a_run_reaches_is_refused(string line)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(line));
        Assert.Contains("past the last frame", error.Message);
    }

    [Fact]
    public void The_latest_reachable_steps_are_kept()
    {
        // The click's release lands on 2147483644 + 2 = 2147483646, just within range.
        var script = InputScript.Parse("@2147483644 click 1 1\n@2147483646 dump");
        Assert.Equal(int.MaxValue - 1, script.LastFrame);
    }

    [Fact]
    public void Steps_feed_the_world_input_before_their_frame()
    {
        var world = new World { RethrowErrors = true };
        var script = InputScript.Parse("@0 move 100 80\n@1 press left");

        for (int frame = 0; frame < 2; frame++)
        {
            foreach (var step in script.StepsAt(frame)) step.Apply(world.Input);
            world.Step(1 / 60f);
        }

        // Scripts measure y from the top of the screen, the game from the bottom.
        Assert.Equal(new Vector2(100, Camera.ScreenHeight - 80), world.Input.PointerPosition);
        Assert.True(world.Input.GetMouseButtonDown(0));
    }

    [Fact]
    public void Escape_and_the_focus_are_script_actions_and_a_lost_focus_shows_for_one_frame()
    {
        var world = new World { RethrowErrors = true };
        var script = InputScript.Parse("@0 key escape\n@1 focus OUT\n@2 focus out\n@3 focus in");
        var seen = new List<(bool escape, bool focused, bool lost)>();

        for (int frame = 0; frame < 4; frame++)
        {
            foreach (var step in script.StepsAt(frame)) step.Apply(world.Input);
            world.Step(1 / 60f);
            seen.Add((world.Input.GetKeyDown(Key.Escape), world.Input.Focused, world.Input.FocusLost));
        }

        // Each entry is read after its step. The loss shows at frame 1 alone: the second "out"
        // finds the focus already gone and reports nothing new.
        Assert.Equal([(true, true, false), (false, false, true), (false, false, false), (false, true, false)], seen);
    }
}
