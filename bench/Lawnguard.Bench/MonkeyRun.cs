using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>
/// The whole game headless under <see cref="MonkeyHands"/>, restarted into a random screen or level
/// when asked or when the game quits; counts error lines and exceptions, keeping the first few.
/// </summary>
public sealed class MonkeyRun
{
    const int KeptProblems = 5;
    readonly Random random;
    readonly MonkeyHands hands;
    HeadlessHost host = null!;

    public MonkeyRun(int seed, bool pauseKeys)
    {
        random = new Random(seed);
        hands = new MonkeyHands(random, pauseKeys);
        Log.MuteConsole();
        Log.Written += line =>
        {
            if (line.StartsWith("[error]", StringComparison.Ordinal)) Problem(line);
        };
    }

    public long Frames { get; private set; }

    /// <summary>Frames in which a level was being played, not paused or in a menu.</summary>
    public long PlayingFrames { get; private set; }
    public int Restarts { get; private set; }
    public int ProblemCount { get; private set; }
    public List<string> Problems { get; } = new();

    /// <summary>What the current run was started in, for the report.</summary>
    public GameLaunch Launch { get; private set; } = GameLaunch.Normal;

    /// <summary>A fresh game in the main menu, or straight in a random adventure or challenge level.</summary>
    public void Restart(GameLaunch? launch = null)
    {
        Launch = launch ?? RandomLaunch();
        host = new HeadlessHost(() => GameScene.Build(Launch), seed: (ulong)random.NextInt64(), rethrowErrors: true);
        Restarts++;
    }

    /// <summary>Runs <paramref name="frames"/> frames of random input; an exception or a quit starts a new game.</summary>
    public void Play(long frames)
    {
        for (long i = 0; i < frames; i++)
        {
            if (Application.isQuitting) Restart();
            hands.Play(host.World.Input);
            try
            {
                host.Step();
            }
            catch (Exception e)
            {
                Problem($"exception in {Launch} at frame {host.Frame}: {e}");
                Restart();
            }
            Frames++;
            if (GameAPP.theGameStatus == GameStatus.Playing && Time.timeScale > 0f) PlayingFrames++;
        }
    }

    GameLaunch RandomLaunch()
    {
        bool developer = random.NextDouble() < 0.25;
        return random.Next(3) switch
        {
            0 => new GameLaunch(developer),
            1 => new GameLaunch(developer, BoardType.Adventure, random.Next(1, LevelMenuTemplates.AdventureLevels + 1)),
            _ => new GameLaunch(developer, BoardType.Challenge, random.Next(1, 18)),
        };
    }

    void Problem(string text)
    {
        ProblemCount++;
        if (Problems.Count < KeptProblems) Problems.Add(text);
    }
}
