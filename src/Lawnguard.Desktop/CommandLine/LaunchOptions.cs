/*
 * Turns the command-line arguments into one settings object, or into a single error message and no
 * object. Parse walks the array with an index that it shares by reference with Apply, which sets a
 * flag directly or checks that a value follows and hands it to ApplyValue. The first error from
 * any of them ends the walk, so a half-filled object never reaches the caller. Rules about pairs
 * of options run only after the walk, when all of them have been seen. Nothing here opens the
 * files or folders that the options name.
 */
using System.Globalization;

namespace Lawnguard.Desktop.CommandLine;

/// <summary>What the player (or a test script) asked for on the command line.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// This text is written by hand and nothing checks it against the parser, so a new option needs
    /// a line here as well as its case below. The level ranges are literals too, while the error
    /// for a missing level takes its limits from LevelChoice.Last.
    /// </summary>
    public const string Usage = """
        Usage: lawnguard [options]

          --windowed            start in a window
          --fullscreen          start full screen
          --data-dir DIR        keep settings, saves, logs and caches in DIR
          --seed N              seed the game's random source with the integer N
          --font FILE           draw text with this .ttf, .otf or .ttc font
          --headless            run without a window, as fast as possible
          --frames N            stop after N game steps (N > 0; a drawn frame at 2x holds 2)
          --screenshot FILE     save the last frame as a PNG
          --level adv:N|clg:N   start in adventure level N (1-10) or challenge level N (1-17)
          --level file:PATH     start in the level of a level file (see docs/LEVELS.md)
          --lang zh|en          show the game in Chinese (zh) or English (en) for this run
          --developer-mode      enable developer tools
          --script FILE         play scripted input from FILE
          --record FILE         write this game's input and seed to FILE as a script
          --dump-state          print the game state when the run ends
          --autoplay            let the game play the level by itself (adv:1 unless --level)
          --region-host URL     ask this https server for the player's region (none by default)
          --showcase            show the drawing showcase in place of the game
          --mute                play without sound or music
          --export-sounds DIR   write every sound effect and music track to DIR as WAV files and exit
          --help                show this text and exit
          --version             show the version and exit
        """;

    public bool Windowed { get; private set; }
    public bool Fullscreen { get; private set; }
    public string? DataDir { get; private set; }
    /// <summary>
    /// Null means the option was not given, which keeps it apart from an explicit --seed 0.
    /// </summary>
    public int? Seed { get; private set; }
    public string? FontPath { get; private set; }
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public LevelChoice? Level { get; private set; }
    /// <summary>The language of this run: --lang, else a replayed script's own; null for the player's choice.</summary>
    public string? Language { get; internal set; }
    public bool DeveloperMode { get; private set; }
    public string? ScriptPath { get; private set; }
    public string? RecordPath { get; private set; }
    public bool DumpState { get; private set; }
    public bool Autoplay { get; private set; }
    public string? RegionHost { get; private set; }
    public bool Showcase { get; private set; }
    public bool Mute { get; private set; }
    public string? ExportSoundsDir { get; private set; }
    public bool Help { get; private set; }
    public bool Version { get; private set; }

    /// <summary>Parses the arguments; on a bad one returns null and a message naming it and why.</summary>
    public static (LaunchOptions? options, string? error) Parse(string[] args)
    {
        var options = new LaunchOptions();
        // Holds option names only, because Apply moves the index past each value; "--seed 5
        // --frames 5" is therefore no duplicate. The comparison is ordinal, so names are
        // case-sensitive.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (!seen.Add(name))
                return (null, $"option '{name}' is given more than once");
            string? error = options.Apply(name, args, ref i);
            if (error is not null)
                return (null, error);
        }
        // Checked after the loop so that the result does not depend on the order in which the two
        // options were typed.
        if (options.Windowed && options.Fullscreen)
            return (null, "options '--windowed' and '--fullscreen' cannot be used together");
        if (options.Autoplay && options.ScriptPath is not null)
            return (null, "options '--autoplay' and '--script' cannot be used together: both play the game");
        if (options.Headless && options.ScreenshotPath is not null)
            return (null, "option '--screenshot' needs a window to draw in; it cannot be used with '--headless'");
        if (options.RecordPath is not null && (options.Headless || options.ScriptPath is not null || options.Autoplay))
            return (null, "option '--record' records a player's input in a window; it cannot be used with '--headless', '--script' or '--autoplay'");
        return (options, null);
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so "+5", "-5" and " 5" fail, as does 2147483648,
    /// which overflows an int. "0" parses but fails the comparison. LevelChoice.Parse uses this for
    /// its level numbers too.
    /// </summary>
    internal static bool TryPositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    /// <summary>
    /// Returns null on success and otherwise the message for the player. On return, i stands on the
    /// last argument used, which is the option itself or its value.
    /// </summary>
    string? Apply(string name, string[] args, ref int i)
    {
        switch (name)
        {
            case "--windowed": Windowed = true; return null;
            case "--fullscreen": Fullscreen = true; return null;
            case "--headless": Headless = true; return null;
            case "--developer-mode": DeveloperMode = true; return null;
            case "--dump-state": DumpState = true; return null;
            case "--autoplay": Autoplay = true; return null;
            case "--showcase": Showcase = true; return null;
            case "--mute": Mute = true; return null;
            case "--help": Help = true; return null;
            case "--version": Version = true; return null;
        }
        if (!TakesValue(name))
            return $"unknown argument '{name}'";
        // A following argument that starts with two dashes counts as the next option, so "--seed
        // --mute" reports a missing value instead of swallowing --mute. A single dash passes,
        // which lets "--seed -7" through.
        if (i + 1 >= args.Length || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            return $"option '{name}' needs a value";
        // The increment moves Parse's own index onto the value, and the loop's i++ then steps past
        // it: for "--seed 7 --mute", i goes from 0 to 1 here and to 2 in the loop.
        return ApplyValue(name, args[++i]);
    }

    /// <summary>
    /// Each name listed here needs a case in ApplyValue, or giving it ends in that method's
    /// exception rather than a message.
    /// </summary>
    static bool TakesValue(string name) =>
        name is "--data-dir" or "--seed" or "--font" or "--frames" or "--screenshot" or "--level" or "--lang" or "--script"
            or "--record" or "--region-host" or "--export-sounds";

    string? ApplyValue(string name, string value)
    {
        switch (name)
        {
            // When the guard fails, the same name falls to the plain case below, which builds the
            // error. "-7" is accepted, while "7.5" or a number beyond the int range is not.
            case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed):
                Seed = seed;
                return null;
            case "--seed":
                return $"option '--seed' needs an integer, got '{value}'";
            case "--frames" when TryPositive(value, out int frames):
                Frames = frames;
                return null;
            case "--frames":
                return $"option '--frames' needs a positive integer, got '{value}'";
            case "--level":
                Level = LevelChoice.Parse(value);
                // Null covers bad form, such as "adv", "adv:0" or "file:" with no path; a
                // well-formed number that is too high gets the range message instead.
                if (Level is null)
                    return $"option '--level' needs adv:N or clg:N with N a positive integer, got '{value}' (or file:PATH, a level file)";
                return Level.Value.Exists ? null
                    : $"option '--level' got '{value}': the adventure levels are 1 to {LevelChoice.Last(LevelMode.Adventure)}, the challenge levels 1 to {LevelChoice.Last(LevelMode.Challenge)}";
            case "--lang" when Game.Localization.Language.IsKnown(value):
                Language = value;
                return null;
            case "--lang":
                return $"option '--lang' needs {string.Join(" or ", Game.Localization.Language.All)}, got '{value}'";
            case "--data-dir": DataDir = value; return null;
            case "--font": FontPath = value; return null;
            case "--screenshot": ScreenshotPath = value; return null;
            case "--script": ScriptPath = value; return null;
            case "--region-host":
                RegionHost = value;
                // Parse serves only as a check here: the property keeps the text as typed, and a
                // null result turns into the error.
                return Game.Channel.RegionHost.Parse(value, out string problem) is null ? $"option '--region-host': {problem}" : null;
            case "--record": RecordPath = value; return null;
            case "--export-sounds": ExportSoundsDir = value; return null;
            default: throw new ArgumentException($"'{name}' takes no value", nameof(name));
        }
    }
}
