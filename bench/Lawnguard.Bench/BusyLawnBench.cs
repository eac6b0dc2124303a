using System.Diagnostics;
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Bench;

/// <summary>
/// A busy lawn, headless: 45 shooters and sunflowers, 300 walkers entering over the run, every
/// projectile in flight. Reports simulated seconds per wall second and the process's peak memory;
/// "lawn-phases" plays the same and also shows where the frames' time went.
/// </summary>
public static class BusyLawnBench
{
    private const int Walkers = 300;
    private const float SimulatedSeconds = 150f;
    private static readonly int[] Rows = [0, 1, 2, 3, 4];

    public static void Run(BenchTable table) => Play(phases: null);

    /// <summary>The same run with the time of each part of the frame (the hook makes the figure a little lower).</summary>
    public static void RunWithPhases(BenchTable table)
    {
        var phases = new FramePhaseTimes();
        Play(phases);
        phases.Print(Console.Out);
    }

    private static void Play(FramePhaseTimes? phases)
    {
        var host = new HeadlessHost(() => GameScene.Build(new GameLaunch(levelType: BoardType.Adventure, level: 1)), rethrowErrors: false);
        Log.Enabled = false;
        StartPlaying(host);
        var board = GameAPP.board!.GetComponent<Board>()!;
        Plant(board);
        if (phases is not null) host.World.phaseEnded = phases.Ended;
        int frames = (int)(SimulatedSeconds * 60);
        float spawnEvery = SimulatedSeconds * 0.8f / Walkers;
        int spawned = 0;
        long allocatedBefore = GC.GetTotalAllocatedBytes();
        int[] collectionsBefore = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
        long start = Stopwatch.GetTimestamp();
        for (int frame = 0; frame < frames; frame++)
        {
            if (spawned < Walkers && frame / 60f >= spawned * spawnEvery)
                board.GetComponent<CreateZombie>()!.SetZombie(0, Rows[spawned % 5], spawned++ % 3 == 0 ? 2 : 0);
            phases?.FrameStarts();
            host.Step();
        }
        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        long allocated = GC.GetTotalAllocatedBytes() - allocatedBefore;
        Log.Enabled = true;
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"busy lawn: {SimulatedSeconds / wall:F0} simulated seconds per wall second " +
            $"({SimulatedSeconds:F0} s of play in {wall:F2} s; {Walkers} walkers, 45 plants); " +
            $"peak memory {self.PeakWorkingSet64 / (1024 * 1024)} MB");
        Console.WriteLine($"  during play: {allocated / (1024.0 * 1024):F0} MB allocated ({allocated / frames} bytes a frame), " +
            $"collections gen0 {GC.CollectionCount(0) - collectionsBefore[0]}, gen1 {GC.CollectionCount(1) - collectionsBefore[1]}, " +
            $"gen2 {GC.CollectionCount(2) - collectionsBefore[2]}");
    }

    /// <summary>Through set-up and card choice to play, as the start button would.</summary>
    internal static void StartPlaying(HeadlessHost host)
    {
        host.StepUntil(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 60 * 60);
        GameAPP.board!.GetComponent<InitBoard>()!.RemoveUI();
        host.StepUntil(() => GameAPP.theGameStatus == GameStatus.Playing, 60 * 60);
    }

    /// <summary>Five columns of shooters and four of sunflowers, tough enough to last the run.</summary>
    internal static void Plant(Board board)
    {
        var create = board.GetComponent<CreatePlant>()!;
        int[] kinds = [40, 7, 0, 40, 7, 0, 1, 1000, 41];
        for (int column = 0; column < 9; column++)
            foreach (int row in Rows)
            {
                var plant = create.SetPlant(column, row, kinds[column]);
                if (plant?.GetComponent<Lawnguard.Game.Plant>() is { } p) p.thePlantHealth = 1_000_000;
            }
    }
}
