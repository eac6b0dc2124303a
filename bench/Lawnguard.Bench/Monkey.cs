namespace Lawnguard.Bench;

/// <summary>
/// <c>monkey --frames N --seed S</c>: N frames of random input over every screen and level, a new
/// random start every 20,000 frames; fails (exit 1) on any error line or exception.
/// </summary>
public static class Monkey
{
    const int FramesPerStart = 20_000;

    public static int Run(long frames, int seed)
    {
        var run = new MonkeyRun(seed, pauseKeys: true);
        run.Restart();
        for (long done = 0; done < frames; done += FramesPerStart)
        {
            run.Play(Math.Min(FramesPerStart, frames - done));
            if (done + FramesPerStart < frames) run.Restart();
        }
        Console.WriteLine($"monkey: {run.Frames:N0} frames ({run.PlayingFrames:N0} in play), {run.Restarts} starts, seed {seed}: {run.ProblemCount} problems");
        foreach (string problem in run.Problems) Console.WriteLine(problem);
        return run.ProblemCount == 0 ? 0 : 1;
    }
}
