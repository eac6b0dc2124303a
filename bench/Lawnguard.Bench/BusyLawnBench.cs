using System.Diagnostics;
using Lawnguard.Engine;
using Lawnguard.TestSupport;

namespace Lawnguard.Bench;

/// <summary>
/// A busy lawn, headless: 45 shooters and sunflowers, 300 walkers entering over the run, every
/// projectile in flight. Reports simulated seconds per wall second and the process's peak memory;
/// "lawn-phases" plays the same and also shows where the frames' time and bytes went, and the types
/// the frames allocate most. "lawn-crowd N" sends
/// N walkers that cannot die over 120 s against the same lawn, so they pile up at the plants: run it
/// for 100, 300, 1000 and 2000 to read the cost per walker as a curve; it also prints the cost of
/// one walker's frame once all of them are on the lawn. Each play is preceded by the same play
/// untimed (a crowd's with fewer walkers), so the timed play runs optimised code. Both print the
/// bytes a frame allocates after the first 10 s of play (lists and pools have grown by then),
/// counting only the frames themselves, not the bench's own spawning between them.
/// </summary>
public static class BusyLawnBench
{
    private readonly record struct Play(int Walkers, float Seconds, float SpawnSeconds, bool Undying);

    // Frames before the garbage count starts: the lawn's lists and pools grow in these.
    private const int WarmFrames = 600;

    /// <summary>What one timed play measured.</summary>
    private readonly record struct Measured(double Wall, int Contacts, long FrameBytes, double CrowdWall, int CrowdFrames);

    private static readonly Play Busy = new(300, 150f, 120f, Undying: false);

    public static void Run(BenchTable table) => WarmThenTime(Busy, phases: null);

    /// <summary>The same run with the time of each part of the frame (the hook makes the figure a little lower).</summary>
    public static void RunWithPhases(BenchTable table)
    {
        var phases = new FramePhaseTimes();
        WarmThenTime(Busy, phases);
        phases.Print(Console.Out);
    }

    /// <summary>N undying walkers spawned over 120 s, then 10 s more with all of them on the lawn.</summary>
    public static void RunCrowd(int walkers, bool withPhases)
    {
        var phases = withPhases ? new FramePhaseTimes() : null;
        WarmThenTime(new Play(walkers, 130f, 120f, Undying: true), phases);
        phases?.Print(Console.Out);
    }

    // The warm-up plays the whole play (a crowd with at most WarmWalkers): a shorter one left about a
    // sixth of the timed play's samples in code the runtime had not yet optimised, as the timed
    // play's own level start put off the optimising.
    private const int WarmWalkers = 300;

    private static void WarmThenTime(Play play, FramePhaseTimes? phases)
    {
        Simulate(play with { Walkers = Math.Min(play.Walkers, WarmWalkers) }, null);
        Report(play, phases);
    }

    private static void Report(Play play, FramePhaseTimes? phases)
    {
        long allocatedBefore = GC.GetTotalAllocatedBytes();
        int[] collectionsBefore = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
        var (wall, contacts, frameBytes, crowdWall, crowdFrames) = Simulate(play, phases);
        long allocated = GC.GetTotalAllocatedBytes() - allocatedBefore;
        int frames = (int)(play.Seconds * 60);
        using var self = Process.GetCurrentProcess();
        string what = play.Undying ? "crowd" : "busy lawn";
        Console.WriteLine($"{what}: {play.Seconds / wall:F0} simulated seconds per wall second " +
            $"({play.Seconds:F0} s of play in {wall:F2} s; {play.Walkers} walkers, 45 plants; {contacts} touching pairs at the end); " +
            $"peak memory {self.PeakWorkingSet64 / (1024 * 1024)} MB");
        Console.WriteLine($"  during play: {allocated / (1024.0 * 1024):F0} MB allocated ({allocated / frames} bytes a frame), " +
            $"collections gen0 {GC.CollectionCount(0) - collectionsBefore[0]}, gen1 {GC.CollectionCount(1) - collectionsBefore[1]}, " +
            $"gen2 {GC.CollectionCount(2) - collectionsBefore[2]}");
        Console.WriteLine($"  bytes per frame after warm-up: {frameBytes / (frames - WarmFrames)}");
        if (play.Undying && crowdFrames > 0)
            Console.WriteLine($"  ns per walker per frame: {crowdWall * 1e9 / crowdFrames / play.Walkers:F0} " +
                $"(the last {crowdFrames / 60f:F0} s, all {play.Walkers} walkers on the lawn)");
    }

    // Plays from a fresh level, quietly: the wall seconds of the play itself, the bytes its frames
    // allocated after the warm-up, and the wall seconds of the frames after the last spawn.
    private static Measured Simulate(Play play, FramePhaseTimes? phases)
    {
        var (host, board) = PlantedLawn();
        var create = board.GetComponent<CreateZombie>()!;
        if (phases is not null) host.World.phaseEnded = phases.Ended;
        int frames = (int)(play.Seconds * 60);
        float spawnEvery = play.SpawnSeconds / play.Walkers;
        int spawned = 0;
        using var ticks = phases is null ? null : new AllocTicks();
        long frameBytes = 0, crowdStart = 0;
        int crowdFrames = 0;
        long start = Stopwatch.GetTimestamp();
        for (int frame = 0; frame < frames; frame++)
        {
            while (spawned < play.Walkers && frame / 60f >= spawned * spawnEvery)
            {
                var walker = create.SetZombie(0, BusyLawn.Rows[spawned % 5], spawned++ % 3 == 0 ? 2 : 0);
                if (play.Undying && walker?.GetComponent<Zombie>() is { } z) z.theHealth = z.theMaxHealth = 1_000_000_000;
            }
            if (spawned == play.Walkers && crowdFrames++ == 0) crowdStart = Stopwatch.GetTimestamp();
            phases?.FrameStarts();
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (ticks is not null) ticks.On = frame >= WarmFrames;
            host.Step();
            if (ticks is not null) ticks.On = false;
            if (frame >= WarmFrames) frameBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        long end = Stopwatch.GetTimestamp();
        ticks?.Print(Console.Out, top: 12);
        double wall = Stopwatch.GetElapsedTime(start, end).TotalSeconds;
        double crowdWall = crowdFrames > 0 ? Stopwatch.GetElapsedTime(crowdStart, end).TotalSeconds : 0;
        int contacts = host.World.Physics.ContactCount;
        Log.Enabled = true;
        return new Measured(wall, contacts, frameBytes, crowdWall, crowdFrames);
    }

    /// <summary>Adventure level 1 in play with the bench's plants, the log quiet.</summary>
    internal static (HeadlessHost host, Board board) PlantedLawn()
    {
        var host = new HeadlessHost(() => GameScene.Build(new GameLaunch(levelType: BoardType.Adventure, level: 1)), rethrowErrors: false);
        Log.Enabled = false;
        StartPlaying(host);
        var board = GameAPP.board!.GetComponent<Board>()!;
        BusyLawn.Plant(board);
        return (host, board);
    }

    /// <summary>Through set-up and card choice to play, as the start button would.</summary>
    internal static void StartPlaying(HeadlessHost host)
    {
        host.StepUntil(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 60 * 60);
        GameAPP.board!.GetComponent<InitBoard>()!.RemoveUI();
        host.StepUntil(() => GameAPP.theGameStatus == GameStatus.Playing, 60 * 60);
    }
}
