using System.Numerics;
using Lawnguard.Desktop.CommandLine;
using Lawnguard.Desktop.Host;
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Desktop;

/// <summary>A recorded game replays from its file to the same game.</summary>
public sealed class RecordingTests : IDisposable
{
    // Level 1: pick the pea shooter, start, plant two in the middle row, the second after its recharge.
    const string Play = """
        @210 click 190 675
        @240 click 520 1000
        @1000 click 200 75
        @1010 click 424 486
        @1460 click 200 75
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

    [Fact]
    public void A_recording_that_cannot_be_written_says_why()
    {
        (InputRecorder? recorder, string? error) = InputRecorder.Open(Path.Combine(folder, "no", "game.txt"), 1, new LaunchOptions());

        Assert.Null(recorder);
        Assert.Contains("cannot be written", error);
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
