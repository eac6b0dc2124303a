/*
 * Plays a game while an InputRecorder writes its input to a file, plays that file back as a
 * script, and compares the state lines of the two games. The in-process tests drive a HeadlessHost
 * directly, through RunGame at normal speed or a loop of their own at 2x and 3x. The others start
 * the real program, live in a window and then headless, and compare its dumped state. The
 * remaining tests cover a script or a recording that must be refused, and a disk that fills up
 * during play. Files and data folders live under one temporary folder for each test.
 */
using System.Numerics;
using Lawnguard.Desktop.CommandLine;
using Lawnguard.Desktop.Host;
using Lawnguard.Engine;
using Lawnguard.TestSupport;
using static Lawnguard.Tests.Desktop.WindowDriver;

namespace Lawnguard.Tests.Desktop;

/// <summary>A recorded game replays from its file to the same game.</summary>
[Collection(WindowAndProcessCollection.Name)]
public sealed class RecordingTests : IDisposable
{
    // Level 1: pick the pea shooter, start, plant two in the middle row, the second after its recharge;
    // the first with clicks that press and release within one frame, as a quick tap in a slow frame does.
    const string Play = """
        @210 click 190 675
        @240 click 520 1000
        @1000 move 143 52
        @1001 press left
        @1001 release left
        @1010 move 424 486
        @1010 press left
        @1010 release left
        @1460 click 143 52
        @1470 click 572 486
        """;

    /// <summary>
    /// Ascending order matters, as the last entry also ends RunGame's loop. Frame 1005 falls
    /// between picking the card and planting, and 1480 just after the second planting.
    /// </summary>
    static readonly int[] DumpFrames = [300, 1005, 1480, 2100];
    static readonly GameLaunch Level1 = new(levelType: BoardType.Adventure, level: 1);

    readonly string folder = Directory.CreateTempSubdirectory("lawnguard-record-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_recorded_game_replayed_from_its_file_goes_through_the_same_states()
    {
        string file = Path.Combine(folder, "game.txt");
        const int seed = 90817;
        (InputRecorder? recorder, string? error) = InputRecorder.Open(file, seed, LaunchOptions.Parse(["--level", "adv:1"]).options!);
        Assert.Null(error);
        List<string> played;
        using (recorder)
            played = RunGame(seed, InputScript.Parse(Play), recorder);

        // From here only the file is used: the seed comes from it as well, so a recording without
        // one fails.
        InputScript recording = InputScript.Parse(File.ReadAllText(file));
        List<string> replayed = RunGame(recording.Seed!.Value, recording, recorder: null);

        Assert.Equal(played, replayed);
        // Equal lists alone would also fit two games in which nothing was planted; this shows that
        // the click at 424 486 reached column 0, row 2.
        Assert.Contains("\"plants\":[{\"type\":0,\"column\":0,\"row\":2", played[^1]);
        // Press and release must keep their frame and their order. Moves are left out because
        // RunGame records a pointer position on every frame.
        Assert.Equal(["@1010 press left", "@1010 release left"], File.ReadLines(file).Where(l => l.StartsWith("@1010 ") && !l.Contains("move")));
        Assert.Contains("--level adv:1", File.ReadLines(file).First());
    }

    // Level 1 as a player plays it, by drawn frames: Tab to 2x in play, a pea shooter planted, Tab to 3x, another.
    const string PlayFast = """
        @210 click 190 675
        @240 click 520 1000
        @520 key Tab
        @800 move 143 52
        @800 press left
        @800 release left
        @810 click 424 486
        @900 key Tab
        @1100 click 143 52
        @1110 click 572 486
        """;

    /// <summary>
    /// These count game steps and not drawn frames; the last one ends both loops, so the order must
    /// stay ascending.
    /// </summary>
    static readonly int[] FastDumpSteps = [600, 1400, 2000, 2600];

    [Fact]
    public void A_game_recorded_at_2x_and_3x_replays_from_its_file_to_the_same_states_at_the_same_steps()
    {
        string file = Path.Combine(folder, "fast.txt");
        (InputRecorder? recorder, _) = InputRecorder.Open(file, 4, LaunchOptions.Parse(["--level", "adv:1"]).options!);
        var host = new HeadlessHost(() => GameScene.Build(Level1), 4, prefs: PreferenceStore.InMemory());
        var played = new List<string>();
        int drawn = 0;
        using (recorder)
        {
            // As the window does: a drawn frame's input goes to its first step, recorded at that step's number.
            for (InputScript input = InputScript.Parse(PlayFast); host.Frame <= FastDumpSteps[^1]; drawn++)
            {
                // The script counts drawn frames but the replay looks input up by step. At 2x and
                // 3x the step number runs ahead, so a line kept at its drawn frame would be
                // replayed too early.
                var steps = input.StepsAt(drawn).Select(s => s with { Frame = host.Frame }).ToList();
                foreach (ScriptStep step in steps) step.Apply(host.World.Input);
                // Written before the host advances, while host.Frame is still the step that
                // receives this input.
                recorder!.Write(steps);
                // The callback sees every step, so a dump step in the middle of a drawn frame is
                // not missed.
                host.StepFrame(after: s => DumpAt(s, played));
            }
        }

        InputScript recording = InputScript.Parse(File.ReadAllText(file));
        var replay = new HeadlessHost(() => GameScene.Build(Level1), 4, prefs: PreferenceStore.InMemory());
        var replayed = new List<string>();
        // Input is looked up before each step here, not once for each drawn frame, since the
        // recording is numbered by step.
        while (replay.Frame <= FastDumpSteps[^1])
            replay.StepFrame(before: s => Apply(recording.StepsAt(s), replay), after: s => DumpAt(s, replayed));

        Assert.Equal(played, replayed);
        // One dump for each entry of FastDumpSteps; two equally short lists would otherwise pass
        // as equal.
        Assert.Equal(4, played.Count);
        Assert.Contains("\"speed\":3", played[^1]);
        Assert.Contains("\"column\":0,\"row\":2", played[^1]);
        Assert.Contains("\"column\":1,\"row\":2", played[^1]);
        Assert.Equal(2, File.ReadLines(file).Count(l => l.EndsWith(" keydown Tab")));
        // Proves that the faster speeds ran several steps to a drawn frame; at 1x throughout the
        // two counts would stay about level and the renumbering would go untested.
        Assert.True(drawn < host.Frame - 500, $"{drawn} drawn frames for {host.Frame} steps");
    }

    /// <summary>
    /// The state line is taken without naming a host, so one game is played to its end before the
    /// next host is built.
    /// </summary>
    static void DumpAt(int step, List<string> dumps)
    {
        if (FastDumpSteps.Contains(step)) dumps.Add(StateDump.Line());
    }

    static void Apply(IEnumerable<ScriptStep> steps, HeadlessHost host)
    {
        foreach (ScriptStep step in steps) step.Apply(host.World.Input);
    }

    // The player's real input, through the window, each click with no hold and within one frame.
    [Trait("Tier", Tier.Render)]
    [FactWithDisplay(Needs = "/usr/bin/xdotool")]
    public void A_game_played_in_the_window_and_recorded_replays_headless_to_the_same_state()
    {
        string file = Path.Combine(folder, "played.txt");
        string[] level = ["--level", "adv:1", "--frames", "600", "--dump-state"];
        // Live run and replay get separate data folders, so nothing saved by the first can change
        // the second.
        GameProcess.Running live = GameProcess.Start([.. level, "--fullscreen", "--seed", "3", "--record", file, "--data-dir", Folder("live")]);
        // With --sync the search waits until a window of that name exists, so the sleep below
        // starts from there and not from the process start.
        Xdotool("search", "--sync", "--name", "^Lawnguard$");
        // By then the card choice is open: the pea shooter's card, then the start button.
        Thread.Sleep(5000);
        TapInOneFrame(live.Process, 190, 675);
        Thread.Sleep(1000);
        TapInOneFrame(live.Process, 520, 1000);
        GameProcess.Result played = live.Finish();

        // No seed is passed: the replay must take it from the recording. The shared options give
        // both runs the same 600 frames.
        GameProcess.Result replayed = GameProcess.Run([.. level, "--headless", "--script", file, "--data-dir", Folder("replay")]);

        Assert.True(played.ExitCode == 0, played.Errors);
        Assert.True(replayed.ExitCode == 0, replayed.Errors);
        // Both taps must have been recorded within one frame, or the run did not cover the case it
        // is meant for.
        Assert.Equal(2, SameFrameClicks(File.ReadAllLines(file)));
        Assert.Equal(StateLine(played), StateLine(replayed));
    }

    // From the main menu, where a played game would open on the start-up screen and a replay does not.
    [Trait("Tier", Tier.Render)]
    [FactWithDisplay(Needs = "/usr/bin/xdotool")]
    public void A_game_recorded_from_the_main_menu_replays_headless_to_the_same_state()
    {
        string file = Path.Combine(folder, "menu.txt");
        string[] run = ["--frames", "300", "--dump-state"];
        GameProcess.Running live = GameProcess.Start([.. run, "--fullscreen", "--seed", "5", "--record", file, "--data-dir", Folder("live")]);
        Xdotool("search", "--sync", "--name", "^Lawnguard$");
        Thread.Sleep(3000);
        TapInOneFrame(live.Process, 1430, 390); // the adventure sign
        GameProcess.Result played = live.Finish();

        // No level is passed either, so the replay has to reach the same state from the menu by
        // the recorded tap alone.
        GameProcess.Result replayed = GameProcess.Run([.. run, "--headless", "--script", file, "--data-dir", Folder("replay")]);

        Assert.True(played.ExitCode == 0, played.Errors);
        Assert.True(replayed.ExitCode == 0, replayed.Errors);
        Assert.Equal(StateLine(played), StateLine(replayed));
    }

    // The words on screen are hashed: a replay in the player's own language would be another game.
    [Trait("Tier", Tier.Process)]
    [FactWithDisplay]
    public void A_game_recorded_in_english_replays_in_english_to_the_same_hash_unless_lang_says_otherwise()
    {
        string file = Path.Combine(folder, "english.txt");
        string[] level = ["--level", "adv:1", "--frames", "240", "--dump-state"];
        GameProcess.Result played = GameProcess.Run([.. level, "--windowed", "--lang", "en", "--seed", "7", "--record", file, "--data-dir", Folder("live")]);

        // Run without --lang, so English can only come from the recording; the next run passes zh,
        // which must win over the file.
        GameProcess.Result replayed = GameProcess.Run([.. level, "--headless", "--script", file, "--data-dir", Folder("replay")]);
        GameProcess.Result inChinese = GameProcess.Run([.. level, "--headless", "--script", file, "--lang", "zh", "--data-dir", Folder("chinese")]);

        Assert.True(played.ExitCode == 0, played.Errors);
        Assert.True(replayed.ExitCode == 0, replayed.Errors);
        Assert.Contains("lang en", File.ReadLines(file));
        Assert.Contains("\"language\":\"en\"", StateLine(played));
        Assert.Equal(StateLine(played), StateLine(replayed));
        // Only the language is checked here, as the state is not expected to match across
        // languages.
        Assert.Contains("\"language\":\"zh\"", StateLine(inChinese));
    }

    [Trait("Tier", Tier.Process)]
    [Fact]
    public void A_script_in_a_language_the_game_lacks_is_refused_with_the_choices()
    {
        string file = Path.Combine(folder, "klingon.txt");
        File.WriteAllText(file, "seed 1\nlang tlh\n@5 dump\n");

        GameProcess.Result run = GameProcess.Run(["--headless", "--script", file, "--data-dir", Folder("klingon")]);

        // The program must end with exit code 2 and list the languages it has, not fall back to
        // one of them.
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("'tlh' is none of zh, en", run.Errors);
    }

    [Trait("Tier", Tier.Process)]
    [Fact]
    public void A_recording_that_cannot_be_written_says_why()
    {
        (InputRecorder? recorder, string? error) = InputRecorder.Open(Path.Combine(folder, "no", "game.txt"), 1, new LaunchOptions());

        // The folder "no" is never created, so the open fails, and the reason is returned beside a
        // null recorder instead of being thrown.
        Assert.Null(recorder);
        Assert.Contains("cannot be written", error);
    }

    [FactWhenRoot]
    public void A_recording_onto_a_disk_that_fills_up_stops_there_with_one_line_and_the_game_plays_on()
    {
        using var disk = new ScratchDisk();
        (InputRecorder? opened, _) = InputRecorder.Open(Path.Combine(disk.Root, "game.txt"), 1, new LaunchOptions());
        using InputRecorder recorder = opened!;
        // Filled only after the recorder has opened, so the failure comes from a write and not
        // from the open.
        disk.Fill();
        var lines = new List<string>();
        Log.Written += lines.Add;
        try
        {
            // The first write need not be the one that fails, so moves are written until Failure
            // is set, with 5000 frames as a limit if it never is.
            for (int frame = 0; frame < 5000 && recorder.Failure is null; frame++)
                recorder.Write([new ScriptStep(frame, ScriptStepKind.Move, new Vector2(frame % 1920, frame % 1080))]);
            // One more write after the failure must neither throw nor log again, which the single
            // matching line below confirms.
            recorder.Write([new ScriptStep(5000, ScriptStepKind.Press)]);
        }
        finally
        {
            Log.Written -= lines.Add;
        }

        Assert.Contains("stopped early", recorder.Failure);
        Assert.Single(lines, l => l.Contains("game.txt") && l.Contains("stopped early"));
    }

    string Folder(string name) => Directory.CreateDirectory(Path.Combine(folder, name)).FullName;

    /// <summary>
    /// Requires exactly one state line in the output, so a run that dumped none or several fails
    /// here and not in a later comparison.
    /// </summary>
    static string StateLine(GameProcess.Result run) => Assert.Single(run.Output.Split('\n'), line => line.StartsWith('{'));

    // Presses followed by their release on the same frame.
    static int SameFrameClicks(string[] lines) =>
        lines.Zip(lines.Skip(1)).Count(pair => pair.First.EndsWith(" press left") && pair.Second == pair.First.Replace("press", "release"));

    // Plays the script's steps as the window feeds a player's input (the pointer every frame) and
    // keeps the state line at each dump frame.
    static List<string> RunGame(int seed, InputScript script, InputRecorder? recorder)
    {
        // The unchecked cast lets a negative seed wrap round instead of throwing: -1 becomes
        // 18446744073709551615. Preferences stay in memory, so each game starts from the same
        // ones.
        var host = new HeadlessHost(() => GameScene.Build(Level1), unchecked((ulong)seed), prefs: PreferenceStore.InMemory());
        var dumps = new List<string>();
        var pointer = new Vector2(960, 540);
        for (int frame = 0; frame <= DumpFrames[^1]; frame++)
        {
            // Dump lines are dropped because this method takes its own dumps, at DumpFrames.
            var steps = script.StepsAt(frame).Where(s => s.Kind != ScriptStepKind.Dump).ToList();
            // The last move of the frame wins; without one the old position stays. After the move
            // to 424 486 at frame 1010, frame 1011 has no move and keeps 424 486.
            pointer = steps.LastOrDefault(s => s.Kind == ScriptStepKind.Move, new ScriptStep(frame, ScriptStepKind.Move, pointer)).Position;
            // Only a recorded game needs the added move, since the file then holds a pointer
            // position for each frame. It goes first, so the pointer is in place before a press on
            // the same frame.
            if (recorder is not null && steps.All(s => s.Kind != ScriptStepKind.Move))
                steps.Insert(0, new ScriptStep(frame, ScriptStepKind.Move, pointer));
            foreach (ScriptStep step in steps) step.Apply(host.World.Input);
            recorder?.Write(steps);
            host.Step();
            // Taken after the step, so the line for frame 300 already includes that frame's input.
            if (DumpFrames.Contains(frame)) dumps.Add(StateDump.Line());
        }
        return dumps;
    }
}
