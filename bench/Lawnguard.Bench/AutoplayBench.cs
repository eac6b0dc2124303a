using System.Diagnostics;
using System.Globalization;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>
/// The autoplayer on every adventure and challenge level at difficulty 2, headless: won, or lost at
/// which wave, and how long the level took in play and on the wall clock. Adventure level N is played
/// with levels 1 to N - 1 completed (the cards a player would have); challenges with all of them.
/// Options: <c>--seed N</c> (default 1) and <c>--level adv:N</c>, <c>clg:N</c>, <c>adv</c> or <c>clg</c>.
/// </summary>
public static class AutoplayBench
{
    private const int Difficulty = 2;
    private const int ChallengeLevels = 17;

    public static void Run(BenchTable table)
    {
        var args = Environment.GetCommandLineArgs();
        ulong seed = Option(args, "--seed") is { } s ? ulong.Parse(s, CultureInfo.InvariantCulture) : 1;
        string only = Option(args, "--level") ?? "";
        Console.WriteLine($"autoplay, difficulty 2, seed {seed}:");
        Console.WriteLine($"{"level",-8} {"result",-16} {"waves",6} {"plants",7} {"play s",8} {"wall s",7}");
        for (int level = 1; level <= LevelMenuTemplates.AdventureLevels; level++) Play(BoardType.Adventure, level, seed, only);
        for (int level = 1; level <= ChallengeLevels; level++) Play(BoardType.Challenge, level, seed, only);
    }

    // The value after the option's name, as in "autoplay --seed 3 --level adv:5" (or "--level adv" for every adventure level).
    private static string? Option(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    private static void Play(int levelType, int level, ulong seed, string only)
    {
        string name = (levelType == BoardType.Adventure ? "adv:" : "clg:") + level;
        if (only.Length > 0 && only != name && only + ":" != name[..4]) return;
        var host = new HeadlessHost(() => GameScene.Build(new GameLaunch(levelType: levelType, level: level, autoplay: true)), seed: seed, rethrowErrors: false);
        Log.Enabled = false;
        GameAPP.difficulty = Difficulty;
        int completedBefore = levelType == BoardType.Adventure ? level - 1 : LevelMenuTemplates.AdventureLevels;
        for (int done = 1; done <= completedBefore; done++) GameAPP.advLevelCompleted[done] = true;
        var completed = levelType == BoardType.Adventure ? GameAPP.advLevelCompleted : GameAPP.clgLevelCompleted;
        long start = Stopwatch.GetTimestamp();
        int wave = 0, maxWave = 0, plants = 0;
        bool lost = false;
        // Long enough for a hundred waves, each released at the latest after 30 s, plus the set-up.
        int limit = 60 * 60 * 60;
        for (int frame = 0; frame < limit && !completed[level] && !lost; frame++)
        {
            host.Step();
            if (GameAPP.board?.GetComponent<Board>() is { } board)
            {
                (wave, maxWave) = (board.theWave, board.theMaxWave);
                plants = Math.Max(plants, board.plantArray.Count(p => p != null));
            }
            lost = GameObject.FindObjectOfType<LoseMenuBtn>() is not null;
        }
        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        string result = completed[level] ? "won" : lost ? $"lost at wave {wave}" : "unfinished";
        Console.WriteLine($"{name,-8} {result,-16} {maxWave,6} {plants,7} {host.Frame / 60.0,8:F0} {wall,7:F1}");
        Log.Enabled = true;
    }
}
