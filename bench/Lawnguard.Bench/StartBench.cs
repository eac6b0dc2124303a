using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Lawnguard.Bench;

/// <summary>
/// Needs a display (xvfb-run works). Starts the game in a window again and again and reads from its
/// log when each start-up step ended: warm (the art cache filled by an untimed first start), warm
/// straight into a level (up to its first frame drawn), cold
/// (the cache deleted before each start), and the peak memory of ten seconds in adventure level 1 in
/// a 1280 x 720 and a 1920 x 1080 window (the display must hold them).
/// </summary>
public static partial class StartBench
{
    const int WarmRuns = 7, ColdRuns = 5, LevelRuns = 3;

    /// <summary>Times the game next to the bench, or the one at <paramref name="game"/> (a lawnguard.dll) to compare builds.</summary>
    public static void Run(string? game)
    {
        if (BenchDisplay.Missing("start")) return;
        game ??= Path.Combine(AppContext.BaseDirectory, "lawnguard.dll");
        string data = Directory.CreateTempSubdirectory("lawnguard-start-").FullName;
        try
        {
            Once(game, data, ["--frames", "1"]);
            Print("warm start", Enumerable.Range(0, WarmRuns).Select(_ => Once(game, data, ["--frames", "1"]).Steps));
            // A start into a level logs its first frame (a normal start keeps its log quiet once it shows).
            Print("warm start into adventure 1", Enumerable.Range(0, WarmRuns).Select(_ => Once(game, data, ["--level", "adv:1", "--frames", "1"]).Steps));
            Print("cold start", Enumerable.Range(0, ColdRuns).Select(_ =>
            {
                Directory.Delete(Path.Combine(data, "cache"), recursive: true);
                return Once(game, data, ["--frames", "1"]).Steps;
            }));
            foreach ((int width, int height) in WindowSizes)
            {
                string sized = SizedFolder(width, height);
                try
                {
                    Once(game, sized, ["--frames", "1"]); // the art at this window's scale goes into the cache
                    var levels = Enumerable.Range(0, LevelRuns).Select(_ => Once(game, sized, ["--level", "adv:1", "--frames", "600"])).ToList();
                    Console.WriteLine($"memory in 10 s of adventure 1 in a {width} x {height} window, MB, min / median / max of {LevelRuns}:");
                    Console.WriteLine($"  peak      {Spread(levels.Select(l => l.PeakMb))}");
                    Console.WriteLine($"  at the end {Spread(levels.Select(l => l.LastMb))}");
                }
                finally
                {
                    Directory.Delete(sized, recursive: true);
                }
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // The memory goals' windows; the display must be at least this large (xvfb-run -s "-screen 0 1920x1080x24").
    static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1920, 1080)];

    // A fresh data folder whose settings open the window at this size.
    static string SizedFolder(int width, int height)
    {
        string folder = Directory.CreateTempSubdirectory("lawnguard-start-").FullName;
        File.WriteAllText(Path.Combine(folder, "prefs.json"),
            $"{{\"WindowX\":0,\"WindowY\":0,\"WindowWidth\":{width},\"WindowHeight\":{height},\"FullScreen\":0}}");
        return folder;
    }

    static string Spread(IEnumerable<double> values)
    {
        double[] v = values.Order().ToArray();
        return $"{v[0],6:F0} {v[v.Length / 2],6:F0} {v[^1],6:F0}";
    }

    static void Print(string title, IEnumerable<List<(string Step, double Ms)>> runs)
    {
        var all = runs.ToList();
        Console.WriteLine($"{title}: ms after the process started, min / median / max of {all.Count}");
        foreach (string step in all.SelectMany(r => r.Select(s => s.Step)).Distinct())
        {
            double[] ms = all.SelectMany(r => r.Where(s => s.Step == step).Select(s => s.Ms)).Order().ToArray();
            Console.WriteLine($"  {step,-40} {ms[0],6:F0} {ms[ms.Length / 2],6:F0} {ms[^1],6:F0}");
        }
    }

    // One windowed run; the steps it logged and its memory (peak, and at the last look), watched from outside while it ran.
    static (List<(string Step, double Ms)> Steps, double PeakMb, double LastMb) Once(string game, string data, string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string arg in new[] { game, "--windowed", "--data-dir", data }.Concat(args))
            start.ArgumentList.Add(arg);
        using Process process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        long peak = 0, last = 0;
        while (!process.WaitForExit(20))
        {
            try
            {
                process.Refresh();
                peak = Math.Max(peak, process.PeakWorkingSet64);
                if (process.WorkingSet64 > 0) last = process.WorkingSet64; // none is reported once it is exiting
            }
            catch (InvalidOperationException)
            {
                break; // it ended between the wait and the look
            }
        }
        var steps = StepLine().Matches(errors.Result).Select(m => (m.Groups[1].Value, double.Parse(m.Groups[2].Value))).ToList();
        return (steps, peak / (1024.0 * 1024), last / (1024.0 * 1024));
    }

    [GeneratedRegex(@"(start: [^\n]*?|first frame drawn) (?:at )?(\d+) ms")]
    private static partial Regex StepLine();
}
