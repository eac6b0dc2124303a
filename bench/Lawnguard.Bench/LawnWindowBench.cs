/*
 * Measures how long the game takes to step and draw a lawn while zombies keep being added. Run
 * opens a window over a throwaway art cache and passes it to Measure, which drives the frames,
 * sorts their times and prints the spread.
 */
using System.Diagnostics;
using Lawnguard.Desktop.Art;
using Lawnguard.Desktop.Window;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>
/// Needs a display (xvfb-run works). The busy lawn in the game's window, every frame stepped and
/// drawn with no frame pacing: the time of each whole frame, p50 and p99, after a warm-up.
/// </summary>
public static class LawnWindowBench
{
    const int WarmFrames = 600, TimedFrames = 3000, Walkers = 150;
    static readonly int[] Rows = [0, 1, 2, 3, 4];

    public static void Run(BenchTable table)
    {
        if (BenchDisplay.Missing("lawn-window")) return;
        string cache = Directory.CreateTempSubdirectory("lawnguard-bench-").FullName;
        try
        {
            // Declared inside the try so that the window is disposed before the finally deletes
            // the cache folder it was opened with.
            using var window = GameWindow.Open(fullScreen: false, Task.FromResult(PlayerPrefs.Store), scale => SvgAtlas.Build(Sprite.AssetsRoot, cache, _ => { }, scale), GameWindow.FindFonts(null), keepFrame: false)!;
            Measure(window);
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    static void Measure(GameWindow window)
    {
        var (host, board) = BusyLawnBench.PlantedLawn();
        var create = board.GetComponent<CreateZombie>()!;
        var times = new double[TimedFrames];
        for (int frame = 0; frame < WarmFrames + TimedFrames; frame++)
        {
            // Adds a zombie every 20 frames, cycling through the rows, with every third passing 2:
            // frame 60 uses row 3 and 2. The 150th comes at frame 2980, so 30 arrive during
            // warm-up and 120 during timing, each before its frame's clock starts.
            if (frame % 20 == 0 && frame / 20 < Walkers) create.SetZombie(0, Rows[frame / 20 % 5], frame % 60 == 0 ? 2 : 0);
            long start = Stopwatch.GetTimestamp();
            host.Step();
            window.Draw(host.World);
            if (frame >= WarmFrames) times[frame - WarmFrames] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Log.Enabled = true;
        // Ascending order lets percentiles be read by index: 1500 for p50, 2970 for p99.
        Array.Sort(times);
        Console.WriteLine($"lawn in a window: {TimedFrames} frames stepped and drawn, ms p50 {times[TimedFrames / 2]:F2}, " +
            $"p99 {times[TimedFrames * 99 / 100]:F2}, fastest {times[0]:F2}, slowest {times[^1]:F2}; " +
            $"{host.World.Animation.Count} animators on the lawn at the end");
    }
}
