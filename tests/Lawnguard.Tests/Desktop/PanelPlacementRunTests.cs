/*
 * Runs the game as a headless child process on scripted input and judges it by the JSON state
 * lines it prints. Dumps adds dump lines to a script, starts the process and turns each printed
 * state into a Frame. Both tests pass those frames to the shared row check, then test what is
 * particular to their own level. The scripts written for a run and the game's data share one
 * temporary folder, which goes when the test is disposed.
 */
using System.Text.Json;

namespace Lawnguard.Tests.Desktop;

/// <summary>
/// Whole scripted levels, dumped every half second: the tips and the tutorial never lie over a lawn
/// row, show one at a time, and a closed tip stays away; the dumps name the screens passed through.
/// </summary>
[Trait("Tier", Tier.Process)]
[Collection(WindowAndProcessCollection.Name)]
public sealed class PanelPlacementRunTests : IDisposable
{
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
    static readonly string[] Teaching = ["Tip", "HowToPlant", "FirstFusion"];

    // The lawn's rows span these design pixels from the top.
    const float RowsTop = 126, RowsBottom = 1026;

    /// <summary>
    /// xUnit builds a new instance for each test, so progress saved by one run cannot reach the
    /// other.
    /// </summary>
    readonly string dataDir = Directory.CreateTempSubdirectory("lawnguard-panels-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    sealed record Frame(int Number, string Screen, List<(string name, float y, float height)> Panels);

    List<Frame> Dumps(string script, params string[] options)
    {
        // Dumps fall on frame 5 and then on frames 30, 60 and so on to 12000; anything shown only
        // between two of them goes unseen.
        var every = Enumerable.Range(1, 400).Select(i => $"@{i * 30} dump").Prepend("@5 dump");
        string run = PlayScripts.With(script, dataDir, every);
        GameProcess.Result result = GameProcess.Run(["--headless", "--seed", "1", "--script", run, "--data-dir", dataDir, .. options], NoDisplay);
        Assert.True(result.ExitCode == 0, result.Errors);
        // Other output is skipped: a state line is known by its opening brace.
        return result.Output.Split('\n').Where(l => l.StartsWith('{')).Select(Parse).ToList();
    }

    static Frame Parse(string line)
    {
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        // The list is filled before the return, because the JSON document is disposed there and
        // its elements cannot be read afterwards.
        var panels = root.GetProperty("panels").EnumerateArray()
            .Select(p => (p.GetProperty("name").GetString()!, p.GetProperty("y").GetSingle(), p.GetProperty("height").GetSingle()))
            .ToList();
        return new Frame(root.GetProperty("frame").GetInt32(), root.GetProperty("screen").GetString()!, panels);
    }

    /// <summary>
    /// Frames without a teaching panel pass, so a caller must also check that the panels were seen.
    /// </summary>
    static void AssertTaughtOffTheRows(List<Frame> frames)
    {
        foreach (var frame in frames)
        {
            var shown = frame.Panels.Where(p => Teaching.Contains(p.name)).ToList();
            Assert.True(shown.Count <= 1, $"frame {frame.Number} shows {string.Join(" and ", shown.Select(p => p.name))} at once");
            // Touching an edge is allowed: a panel at y 100 with height 26 ends at 126 and passes,
            // while height 27 fails.
            foreach (var (name, y, height) in shown)
                Assert.True(y >= RowsBottom || y + height <= RowsTop, $"frame {frame.Number}: {name} spans y {y}..{y + height}, over a lawn row");
        }
    }

    [Fact]
    public void Adventure_one_teaches_below_the_rows_one_line_at_a_time_and_its_dumps_name_each_screen()
    {
        var frames = Dumps(PlayScripts.AdventureOneWin);

        AssertTaughtOffTheRows(frames);
        var seen = frames.SelectMany(f => f.Panels.Select(p => p.name)).ToHashSet();
        // Without this the row check could pass on a run that showed no teaching at all.
        Assert.Superset(Teaching.ToHashSet(), seen);
        // Keeps a screen only where it differs from the dump before, so setUp counts twice with
        // cardChoice between.
        var screens = frames.Select(f => f.Screen).Where((s, i) => i == 0 || s != frames[i - 1].Screen).ToList();
        Assert.Equal(["title", "levelMenu", "setUp", "cardChoice", "setUp", "play", "won", "levelMenu"], screens);
    }

    [Fact]
    public void Challenge_nine_shows_its_tip_below_the_rows_and_once_closed_never_again()
    {
        // The first two cards, the start button, then 知道了 on the tip once it is up (45 s into play).
        string script = Path.Combine(dataDir, "clg9.txt");
        File.WriteAllLines(script, ["@200 click 190 675", "@210 click 300 675", "@240 click 520 1000", "@3400 click 760 1053"]);

        var frames = Dumps(script, "--level", "clg:9");

        AssertTaughtOffTheRows(frames);
        var tipped = frames.Where(f => f.Panels.Any(p => p.name == "Tip")).Select(f => f.Number).ToList();
        Assert.NotEmpty(tipped);
        // The upper bound is the real check: the click comes at 3400, so the dump at 3420 must
        // already be without the tip.
        Assert.InRange(tipped.Max(), tipped.Min(), 3400);
        // Shows that play went on after the click, so the tip is not missing merely because the
        // level ended.
        Assert.Contains(frames, f => f.Number > 3400 && f.Screen == "play");
    }
}
