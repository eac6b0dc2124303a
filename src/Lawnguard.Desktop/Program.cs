using System.Reflection;
using Lawnguard.Desktop.CommandLine;
using Lawnguard.Desktop.Host;
using Lawnguard.Desktop.Showcase;
using Lawnguard.Desktop.Sound;

namespace Lawnguard.Desktop;

/// <summary>The game's executable: reads the command line, then hands over to the host with the first scene's boot.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        (LaunchOptions? options, string? error) = LaunchOptions.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"lawnguard: {error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"lawnguard {Version}");
            return 0;
        }
        if (options.ExportSoundsDir is { } exportDir) return SoundExport.Run(exportDir);
        if (options.Showcase) return GameHost.Run(options, ShowcaseScene.Build);
        var (launch, badLevel) = Launch(options);
        if (launch is null)
        {
            Console.Error.WriteLine($"lawnguard: {badLevel}");
            return 2;
        }
        RegionHost.commandLine = options.RegionHost;
        return GameHost.Run(options, () => Boot(options, launch), StateDump.Line);
    }

    // A scripted run or one sent straight into a level skips the start-up screen: its input is for the
    // game. A recorded run skips it too, as the script it makes replays without it. The language is
    // read here, as the host has added a replayed script's own by then.
    static void Boot(LaunchOptions options, GameLaunch launch)
    {
        GameScene.Build(launch with { language = options.Language });
        AreaAdMgr.Ins.CreateInstance();
        if (options.ScriptPath is null && options.RecordPath is null && !launch.opensLevel) Splansh2024.Open();
    }

    // The autoplayer needs a level; without --level it plays the first adventure level. A level file is
    // read here, so a bad one stops the run with its one line before any window opens.
    static (GameLaunch? launch, string? error) Launch(LaunchOptions options)
    {
        LevelChoice? asked = options.Level ?? (options.Autoplay ? new LevelChoice(LevelMode.Adventure, 1) : null);
        if (asked is not { } level)
            return (new GameLaunch(options.DeveloperMode), null);
        if (level.File is { } file)
        {
            var (custom, error) = LevelFile.Read(file);
            return custom is null ? (null, error) : (new GameLaunch(options.DeveloperMode, BoardType.Custom, 0, options.Autoplay, custom), null);
        }
        return (new GameLaunch(options.DeveloperMode, level.Mode == LevelMode.Adventure ? BoardType.Adventure : BoardType.Challenge, level.Number, options.Autoplay), null);
    }

    static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "unknown";
}
