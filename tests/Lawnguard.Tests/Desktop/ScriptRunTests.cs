/*
 * Plays the game without a display by feeding it script files and reading back what it prints:
 * JSON state dumps, which are the lines that start with a brace, and state hashes. Each test has a
 * data folder of its own, where the scripts are written and the game leaves prefs.json. Tests that
 * compare several runs go through HashesOf or PlayAdventureOne, which give each run a fresh folder
 * inside it so that saved progress cannot leak from one to the next. One test drives ScriptRun
 * directly with a clock it moves by hand.
 */
using System.Text.Json;
using Lawnguard.Desktop.CommandLine;
using Lawnguard.Desktop.Host;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Desktop;

/// <summary>Playing the game from outside: scripts, state dumps and the saved progress they leave.</summary>
[Trait("Tier", Tier.Process)]
[Collection(WindowAndProcessCollection.Name)]
public sealed class ScriptRunTests : IDisposable
{
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
    /// <summary>
    /// xUnit builds a new instance for each test, so this folder starts empty each time and Dispose
    /// removes it with whatever the run saved.
    /// </summary>
    readonly string dataDir = Directory.CreateTempSubdirectory("lawnguard-script-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// The file name is fixed, so a second call in one test overwrites the first script.
    /// </summary>
    string Script(string text)
    {
        string path = Path.Combine(dataDir, "play.txt");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void A_script_clicks_through_the_menus_and_each_dump_prints_the_state_at_its_frame()
    {
        // The adventure sign, then level 1's tile.
        string script = Script("@5 dump\n@10 click 1430 390\n@30 click 440 390\n@60 dump\n");

        GameProcess.Result run = GameProcess.Run(["--headless", "--script", script, "--data-dir", dataDir], NoDisplay);

        Assert.True(run.ExitCode == 0, run.Errors);
        // The output can hold other lines as well, so only those that open a JSON object are taken
        // as dumps.
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith('{')).ToArray();
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        using var last = JsonDocument.Parse(lines[1]);
        Assert.Equal((6, -1), (first.RootElement.GetProperty("frame").GetInt32(), first.RootElement.GetProperty("status").GetInt32()));
        Assert.Equal(61, last.RootElement.GetProperty("frame").GetInt32());
        // Type 0 and level 1 appear only if both clicks hit their targets, since the second one
        // needs the page the first one opens.
        Assert.Equal((0, 1), (last.RootElement.GetProperty("boardType").GetInt32(), last.RootElement.GetProperty("level").GetInt32()));
    }

    [Fact]
    public void A_malformed_script_line_is_reported_with_its_number_and_nothing_runs()
    {
        string script = Script("@1 dump\n@2 wiggle\n");

        GameProcess.Result run = GameProcess.Run(["--headless", "--script", script, "--dump-state", "--data-dir", dataDir], NoDisplay);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("script line 2", run.Errors);
        Assert.DoesNotContain("{", run.Output);
    }

    [Fact]
    public void A_run_saves_progress_in_the_data_folder_when_it_ends()
    {
        GameProcess.Result run = GameProcess.Run(["--headless", "--frames", "3", "--dump-state", "--data-dir", dataDir], NoDisplay);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("\"completedAdventure\":[]", run.Output);
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json")));
        // DATA is a JSON string that itself holds JSON, so after parsing the file the inner text
        // is matched as plain text.
        Assert.Contains("\"difficulty\":2", prefs.RootElement.GetProperty("DATA").GetString());
    }

    [Fact]
    public void A_scripted_window_that_draws_slowly_still_draws_about_30_frames_a_second_and_the_last_one()
    {
        // A clock moved by hand: ScriptRun reads it through the lambda, so the test takes no real
        // time and does not depend on the machine's speed.
        var wall = TimeSpan.Zero;
        var options = LaunchOptions.Parse(["--windowed"]).options!;
        var run = new ScriptRun(InputScript.Parse("@599 dump"), options, null, () => wall);
        var drawn = new List<int>();

        for (int frame = 0; frame < 600; frame++)
        {
            wall += TimeSpan.FromMilliseconds(1); // a step
            // Shows is asked at each step, but Drawn is called only after a draw and once its 100
            // ms have been added. If the pause were counted from the start of a draw, the draw
            // alone would use it up and nearly all 600 frames would be shown.
            if (!run.Shows(frame)) continue;
            drawn.Add(frame);
            wall += TimeSpan.FromMilliseconds(100); // a slow draw
            run.Drawn();
        }

        // 600 steps and every draw with its pause take 0.6 s + n x 0.133 s: about 17 draws, not 600.
        Assert.InRange(drawn.Count, 15, 20);
        // The last frame must be drawn even when the pause since the previous draw is not yet
        // over.
        Assert.Equal(599, drawn[^1]);
    }

    [Fact]
    public void The_adventure_one_script_wins_the_level_and_the_win_is_saved()
    {
        GameProcess.Result run = GameProcess.Run(
            ["--headless", "--seed", PlayScripts.AdventureOneSeed, "--script", PlayScripts.AdventureOneWin, "--dump-state", "--data-dir", dataDir], NoDisplay);

        Assert.True(run.ExitCode == 0, run.Errors);
        // The last dump is the one --dump-state prints at the end, so it holds the state after the
        // win.
        using var end = JsonDocument.Parse(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last(l => l.StartsWith('{')));
        Assert.Contains(1, end.RootElement.GetProperty("completedAdventure").EnumerateArray().Select(e => e.GetInt32()));
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json")));
        // The list is indexed by level number: entry 0 stays false and entry 1 is the level just
        // won.
        Assert.StartsWith("{\"advLevelCompleted\":[false,true,", prefs.RootElement.GetProperty("DATA").GetString());
    }

    /// <summary>
    /// The dump shares frame 12000 with the fourth hash, so that the two ways of printing a hash
    /// can be compared.
    /// </summary>
    static readonly string[] HashFrames = ["@400 hash", "@2000 hash", "@6000 hash", "@12000 hash", "@12000 dump"];

    /// <summary>
    /// Returns the four hashes in frame order, followed by the hash inside the dump.
    /// </summary>
    string[] HashesOf(string seed)
    {
        // A folder of its own: a run that wins saves it, and the next run would start with the card it unlocked.
        string folder = Directory.CreateDirectory(Path.Combine(dataDir, "run-" + Guid.NewGuid().ToString("N"))).FullName;
        string script = PlayScripts.With(PlayScripts.AdventureOneWin, folder, HashFrames);
        GameProcess.Result run = GameProcess.Run(["--headless", "--seed", seed, "--script", script, "--frames", "12001", "--data-dir", folder], NoDisplay);
        Assert.True(run.ExitCode == 0, run.Errors);
        // Single holds because the script asks for one dump and the run is started without
        // --dump-state.
        using var dump = JsonDocument.Parse(run.Output.Split('\n').Single(l => l.StartsWith('{')));
        return [.. PlayScripts.Hashes(run.Output), dump.RootElement.GetProperty("hash").GetString()!];
    }

    [Fact]
    public void One_seed_and_script_give_the_same_state_hashes_and_another_seed_other_ones()
    {
        string[] first = HashesOf("1");
        string[] again = HashesOf("1");
        string[] other = HashesOf("2");

        Assert.Equal(5, first.Length);
        Assert.Equal(first, again);
        Assert.Equal(first[3], first[4]); // the dump's hash is the hash action's
        // Zip pairs the runs frame by frame, so the seeds must already differ at frame 400 and not
        // just at the end.
        Assert.All(first.Zip(other), pair => Assert.NotEqual(pair.First, pair.Second));
        // Five entries give four different values because the last two are equal by design; fewer
        // would mean that the state stood still between two of the frames.
        Assert.Equal(4, first.Distinct().Count());
    }

    static readonly string[] SpeedHashFrames = ["@1500 hash", "@4000 hash", "@6000 hash", "@11000 hash", "@11500 hash"];

    /// <summary>
    /// Passes no --frames, so the run lasts as long as its script. A failed run stops the test here
    /// with the game's error output.
    /// </summary>
    GameProcess.Result PlayAdventureOne(IEnumerable<string> extra)
    {
        string folder = Directory.CreateDirectory(Path.Combine(dataDir, "run-" + Guid.NewGuid().ToString("N"))).FullName;
        string script = PlayScripts.With(PlayScripts.AdventureOneWin, folder, extra);
        GameProcess.Result run = GameProcess.Run(["--headless", "--seed", PlayScripts.AdventureOneSeed, "--script", script, "--data-dir", folder], NoDisplay);
        Assert.True(run.ExitCode == 0, run.Errors);
        return run;
    }

    [Fact]
    public void A_game_played_with_speed_switches_has_the_hashes_of_1x_at_the_same_steps()
    {
        GameProcess.Result plain = PlayAdventureOne(SpeedHashFrames);
        GameProcess.Result switched = PlayAdventureOne([.. SpeedHashFrames, .. PlayScripts.SpeedSwitches]);

        Assert.Equal(5, PlayScripts.Hashes(plain.Output).Length);
        Assert.Equal(PlayScripts.Hashes(plain.Output), PlayScripts.Hashes(switched.Output));
        // The hash lines print no JSON, so these dumps come from the speed switches and list the
        // speed after each change in script order.
        var speeds = switched.Output.Split('\n').Where(l => l.StartsWith('{')).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("speed").GetInt32());
        Assert.Equal([2, 3, 1, 2], speeds);
    }
}
