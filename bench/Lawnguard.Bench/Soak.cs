namespace Lawnguard.Bench;

/// <summary>
/// <c>soak</c>: two hours of game time under random input (no pause keys), a restart into the next level every three
/// minutes, and the managed heap after each restart; the heap after the last restart should be within
/// 1 MB of the one after the tenth.
/// </summary>
public static class Soak
{
    const int FramesPerSecond = 60;
    const int FramesPerStart = 3 * 60 * FramesPerSecond;
    const int Starts = 2 * 60 * 60 * FramesPerSecond / FramesPerStart;
    const long Tolerance = 1024 * 1024;

    public static int Run(int seed)
    {
        var run = new MonkeyRun(seed, pauseKeys: false); // play, not sit in the pause menu
        long tenth = 0, last = 0;
        for (int start = 1; start <= Starts; start++)
        {
            run.Restart(LevelOf(start));
            last = HeapAfterCollect();
            if (start == 10) tenth = last;
            Console.WriteLine($"restart {start,2} ({run.Launch.levelType}:{run.Launch.level,-3}) heap {last / 1024.0 / 1024.0,7:F2} MB");
            run.Play(FramesPerStart);
        }
        long growth = last - tenth;
        Console.WriteLine($"soak: {run.Frames:N0} frames, {run.PlayingFrames:N0} in play ({run.Frames / FramesPerSecond / 60} min of game time), {run.ProblemCount} problems; " +
            $"heap after the last restart {growth / 1024.0:+0;-0} KB against the tenth");
        foreach (string problem in run.Problems) Console.WriteLine(problem);
        return run.ProblemCount == 0 && Math.Abs(growth) <= Tolerance ? 0 : 1;
    }

    // Adventure levels 1 to 10, then challenges 1 to 17, round again.
    static GameLaunch LevelOf(int start)
    {
        int i = (start - 1) % (LevelMenuTemplates.AdventureLevels + 17);
        return i < LevelMenuTemplates.AdventureLevels
            ? new GameLaunch(false, BoardType.Adventure, i + 1)
            : new GameLaunch(false, BoardType.Challenge, i - LevelMenuTemplates.AdventureLevels + 1);
    }

    static long HeapAfterCollect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
