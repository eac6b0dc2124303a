/*
 * Pins down how LaunchOptions.Parse turns an argument array into a pair of options and error. In
 * the cases here a good command line gives options and a null error, and a bad one gives null
 * options and a message. Options that exclude each other are tested apart, and the usage text is
 * searched for the options' names.
 */
using Lawnguard.Desktop.CommandLine;

namespace Lawnguard.Tests.Desktop;

public class LaunchOptionsTests
{
    [Fact]
    public void No_arguments_give_the_defaults()
    {
        (LaunchOptions? o, string? error) = LaunchOptions.Parse([]);

        Assert.Null(error);
        Assert.NotNull(o);
        Assert.False(o.Windowed || o.Fullscreen || o.Headless || o.Help || o.Version || o.DeveloperMode || o.DumpState);
        // These are nullable, so an option left out differs from one given a value such as seed 0.
        Assert.Null(o.DataDir);
        Assert.Null(o.Seed);
        Assert.Null(o.Frames);
        Assert.Null(o.Level);
    }

    [Fact]
    public void Every_option_is_read()
    {
        (LaunchOptions? o, string? error) = LaunchOptions.Parse([
            "--windowed", "--data-dir", "/tmp/d", "--seed", "-42", "--font", "f.ttc", "--headless",
            "--frames", "300", "--level", "clg:12", "--developer-mode",
            "--script", "s.txt", "--dump-state", "--help", "--version",
        ]);

        // The list also shows that --windowed and --headless may stand together, that -42 is
        // accepted as a value despite its dash, and that --help and --version do not cut the
        // parsing short.
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.True(o.Windowed && o.Headless && o.DeveloperMode && o.DumpState && o.Help && o.Version);
        // Left out of the list above because it conflicts with --windowed.
        Assert.False(o.Fullscreen);
        Assert.Equal(("/tmp/d", -42, "f.ttc", 300, "s.txt"), (o.DataDir, o.Seed, o.FontPath, o.Frames, o.ScriptPath));
        Assert.Equal(new LevelChoice(LevelMode.Challenge, 12), o.Level);
    }

    /// <summary>
    /// Tested apart from the long list because --screenshot is refused together with --headless.
    /// </summary>
    [Fact]
    public void A_screenshot_is_taken_in_a_window() =>
        Assert.Equal("shot.png", LaunchOptions.Parse(["--screenshot", "shot.png", "--frames", "2"]).options?.ScreenshotPath);

    /// <summary>
    /// Tested apart as well: --record is refused beside --headless, --script or --autoplay.
    /// </summary>
    [Fact]
    public void A_recording_is_made_in_a_window() =>
        Assert.Equal("rec.txt", LaunchOptions.Parse(["--record", "rec.txt", "--level", "adv:2"]).options?.RecordPath);

    /// <summary>
    /// A null error marks an address that must be accepted; the port and path are allowed. An
    /// address without a scheme is refused like a plain http one.
    /// </summary>
    [Theory]
    [InlineData("https://region.test", null)]
    [InlineData("https://region.test:8443/x", null)]
    [InlineData("http://region.test", "option '--region-host': the region host 'http://region.test' is not an https address")]
    [InlineData("region.test", "option '--region-host': the region host 'region.test' is not an https address")]
    public void The_region_host_is_an_https_address_and_is_listed_in_the_usage(string value, string? error)
    {
        (LaunchOptions? o, string? problem) = LaunchOptions.Parse(["--region-host", value]);
        Assert.Equal(error, problem);
        // An accepted address comes back exactly as typed; on an error there are no options, so
        // both sides are null.
        Assert.Equal(error is null ? value : null, o?.RegionHost);
        Assert.Contains("--region-host URL", LaunchOptions.Usage);
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void A_language_is_one_of_the_games_and_is_listed_in_the_usage(string code)
    {
        // If the code were refused, options would be null and the comparison would fail.
        Assert.Equal(code, LaunchOptions.Parse(["--lang", code]).options?.Language);
        Assert.Contains("--lang zh|en", LaunchOptions.Usage);
    }

    /// <summary>
    /// The cases include the last level of each mode, 10 for adventure and 17 for challenge; one
    /// past each is among the errors below.
    /// </summary>
    [Theory]
    [InlineData("adv:1", LevelMode.Adventure, 1)]
    [InlineData("adv:10", LevelMode.Adventure, 10)]
    [InlineData("clg:3", LevelMode.Challenge, 3)]
    [InlineData("clg:17", LevelMode.Challenge, 17)]
    public void Levels_name_a_mode_and_a_number(string value, LevelMode mode, int number)
    {
        Assert.Equal(new LevelChoice(mode, number), LaunchOptions.Parse(["--level", value]).options?.Level);
    }

    /// <summary>
    /// The message comes first because params must be last. An empty value counts as a missing one,
    /// and so does a following option such as --headless. 99999999999 does not fit an int and is
    /// reported as no integer, while 2147483647 fits and is refused by the level range instead.
    /// Language codes are case-sensitive, and repeating an option is an error even for a plain
    /// switch.
    /// </summary>
    [Theory]
    [InlineData("unknown argument '--bogus'", "--bogus")]
    [InlineData("unknown argument 'level'", "level")]
    [InlineData("unknown argument '--seed=3'", "--seed=3")]
    [InlineData("'--seed' needs a value", "--seed")]
    [InlineData("'--data-dir' needs a value", "--data-dir", "--headless")]
    [InlineData("'--font' needs a value", "--font", "")]
    [InlineData("'--seed' needs an integer, got 'x'", "--seed", "x")]
    [InlineData("'--seed' needs an integer, got '99999999999'", "--seed", "99999999999")]
    [InlineData("'--frames' needs a positive integer, got '0'", "--frames", "0")]
    [InlineData("'--frames' needs a positive integer, got '-5'", "--frames", "-5")]
    [InlineData("'--frames' needs a positive integer, got '1.5'", "--frames", "1.5")]
    [InlineData("'--level' needs adv:N or clg:N with N a positive integer, got 'adv:0'", "--level", "adv:0")]
    [InlineData("'--level' needs adv:N or clg:N with N a positive integer, got 'file:' (or file:PATH, a level file)", "--level", "file:")]
    [InlineData("got 'hard:2'", "--level", "hard:2")]
    [InlineData("got 'adv'", "--level", "adv")]
    [InlineData("got 'clg:'", "--level", "clg:")]
    [InlineData("got 'adv:11': the adventure levels are 1 to 10, the challenge levels 1 to 17", "--level", "adv:11")]
    [InlineData("got 'clg:18': the adventure levels are 1 to 10", "--level", "clg:18")]
    [InlineData("got 'adv:2147483647': the adventure levels are 1 to 10", "--level", "adv:2147483647")]
    [InlineData("'--lang' needs zh or en, got 'fr'", "--lang", "fr")]
    [InlineData("'--lang' needs zh or en, got 'EN'", "--lang", "EN")]
    [InlineData("'--lang' needs a value", "--lang")]
    [InlineData("'--headless' is given more than once", "--headless", "--headless")]
    [InlineData("'--seed' is given more than once", "--seed", "1", "--seed", "2")]
    [InlineData("'--windowed' and '--fullscreen' cannot be used together", "--windowed", "--fullscreen")]
    [InlineData("'--screenshot' needs a window", "--headless", "--screenshot", "a.png")]
    [InlineData("'--autoplay' and '--script' cannot be used together", "--autoplay", "--script", "play.txt")]
    [InlineData("'--record' records a player's input in a window", "--headless", "--record", "r.txt")]
    [InlineData("cannot be used with '--headless', '--script' or '--autoplay'", "--script", "s.txt", "--record", "r.txt")]
    [InlineData("cannot be used with '--headless', '--script' or '--autoplay'", "--autoplay", "--record", "r.txt")]
    public void A_bad_argument_is_an_error_that_says_which_and_why(string message, params string[] args)
    {
        (LaunchOptions? o, string? error) = LaunchOptions.Parse(args);

        // One bad argument voids the whole command line; no partly filled options come back.
        Assert.Null(o);
        Assert.NotNull(error);
        // The rows hold only the telling part of each message, so its remaining wording may change
        // freely.
        Assert.Contains(message, error);
    }

    [Fact]
    public void The_usage_lists_every_option()
    {
        // This list is kept by hand, so a new option is checked only once it is added here. --lang
        // and --region-host are looked up by their own tests.
        string[] options = ["--windowed", "--fullscreen", "--data-dir", "--seed", "--font", "--headless", "--frames",
            "--screenshot", "--level", "--developer-mode", "--script", "--record", "--dump-state", "--help", "--version"];

        Assert.All(options, o => Assert.Contains(o, LaunchOptions.Usage));
    }
}
