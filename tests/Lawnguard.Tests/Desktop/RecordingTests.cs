using System.Diagnostics;
using System.Numerics;
using Lawnguard.Desktop.CommandLine;
using Lawnguard.Desktop.Host;
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Desktop;

/// <summary>A recorded game replays from its file to the same game.</summary>
[Collection(WindowAndProcessCollection.Name)]
public sealed class RecordingTests : IDisposable
{
    // Level 1: pick the pea shooter, start, plant two in the middle row, the second after its recharge.
    const string Play = """
        @210 click 190 675
        @240 click 520 1000
        @1000 click 143 52
        @1010 click 424 486
        @1460 click 143 52
        @1470 click 572 486
        """;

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

        InputScript recording = InputScript.Parse(File.ReadAllText(file));
        List<string> replayed = RunGame(recording.Seed!.Value, recording, recorder: null);

        Assert.Equal(played, replayed);
        Assert.Contains("\"plants\":[{\"type\":0,\"column\":0,\"row\":2", played[^1]);
        Assert.Contains("--level adv:1", File.ReadLines(file).First());
    }

    // The player's real input, through the window: a click held a tenth of a second as a hand does
    // (raylib misses a press and release inside one frame).
    [Trait("Tier", Tier.Render)]
    [FactWithDisplay(Needs = "/usr/bin/xdotool")]
    public void A_game_played_in_the_window_and_recorded_replays_headless_to_the_same_state()
    {
        string file = Path.Combine(folder, "played.txt");
        string[] level = ["--level", "adv:1", "--frames", "600", "--dump-state"];
        GameProcess.Running live = GameProcess.Start([.. level, "--fullscreen", "--seed", "3", "--record", file, "--data-dir", Folder("live")]);
        Xdotool("search", "--sync", "--name", "^Lawnguard$");
        // By then the card choice is open: the pea shooter's card, then the start button.
        Thread.Sleep(5000);
        Xdotool("mousemove", "190", "675", "mousedown", "1", "sleep", "0.1", "mouseup", "1");
        Thread.Sleep(1000);
        Xdotool("mousemove", "520", "1000", "mousedown", "1", "sleep", "0.1", "mouseup", "1");
        GameProcess.Result played = live.Finish();

        GameProcess.Result replayed = GameProcess.Run([.. level, "--headless", "--script", file, "--data-dir", Folder("replay")]);

        Assert.True(played.ExitCode == 0, played.Errors);
        Assert.True(replayed.ExitCode == 0, replayed.Errors);
        Assert.Contains("press left", File.ReadAllText(file));
        Assert.Equal(StateLine(played), StateLine(replayed));
    }

    [Trait("Tier", Tier.Process)]
    [Fact]
    public void A_recording_that_cannot_be_written_says_why()
    {
        (InputRecorder? recorder, string? error) = InputRecorder.Open(Path.Combine(folder, "no", "game.txt"), 1, new LaunchOptions());

        Assert.Null(recorder);
        Assert.Contains("cannot be written", error);
    }

    [FactWhenRoot]
    public void A_recording_onto_a_disk_that_fills_up_stops_there_with_one_line_and_the_game_plays_on()
    {
        using var disk = new ScratchDisk();
        (InputRecorder? opened, _) = InputRecorder.Open(Path.Combine(disk.Root, "game.txt"), 1, new LaunchOptions());
        using InputRecorder recorder = opened!;
        disk.Fill();
        var lines = new List<string>();
        Log.Written += lines.Add;
        try
        {
            for (int frame = 0; frame < 5000 && recorder.Failure is null; frame++)
                recorder.Write([new ScriptStep(frame, ScriptStepKind.Move, new Vector2(frame % 1920, frame % 1080))]);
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

    static string StateLine(GameProcess.Result run) => Assert.Single(run.Output.Split('\n'), line => line.StartsWith('{'));

    static void Xdotool(params string[] args)
    {
        using var xdotool = Process.Start("xdotool", args);
        if (!xdotool.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            xdotool.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish");
        }
    }

    // Plays the script's steps as the window feeds a player's input (the pointer every frame) and
    // keeps the state line at each dump frame.
    static List<string> RunGame(int seed, InputScript script, InputRecorder? recorder)
    {
        var host = new HeadlessHost(() => GameScene.Build(Level1), unchecked((ulong)seed), prefs: PreferenceStore.InMemory());
        var dumps = new List<string>();
        var pointer = new Vector2(960, 540);
        for (int frame = 0; frame <= DumpFrames[^1]; frame++)
        {
            var steps = script.StepsAt(frame).Where(s => s.Kind != ScriptStepKind.Dump).ToList();
            pointer = steps.LastOrDefault(s => s.Kind == ScriptStepKind.Move, new ScriptStep(frame, ScriptStepKind.Move, pointer)).Position;
            if (recorder is not null && steps.All(s => s.Kind != ScriptStepKind.Move))
                steps.Insert(0, new ScriptStep(frame, ScriptStepKind.Move, pointer));
            foreach (ScriptStep step in steps) step.Apply(host.World.Input);
            recorder?.Write(steps);
            host.Step();
            if (DumpFrames.Contains(frame)) dumps.Add(StateDump.Line());
        }
        return dumps;
    }
}
