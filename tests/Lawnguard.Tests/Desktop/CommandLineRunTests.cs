/*
 * Starts the game as a separate process and judges it from outside, by exit code, error text,
 * output and the files it leaves. In these tests 2 means a bad argument or script, 1 means that
 * the surroundings do not allow the run or the save, and 0 means success. Every run gets NoDisplay
 * or a copy of it with changes, so the results do not depend on the desktop the tests run on. Runs
 * that need a data folder get one inside a temporary folder or on a scratch disk.
 */
using Lawnguard.Engine;
using Lawnguard.TestSupport;

namespace Lawnguard.Tests.Desktop;

/// <summary>The executable's exits: bad arguments, no display, help, version and a headless run.</summary>
[Trait("Tier", Tier.Process)]
[Collection(WindowAndProcessCollection.Name)]
public sealed class CommandLineRunTests : IDisposable
{
    /// <summary>
    /// A null value stands for a variable that is not set, as the message expected in the display
    /// test shows.
    /// </summary>
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
    readonly string dataDir = Directory.CreateTempSubdirectory("lawnguard-run-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// The message comes first because the remaining values fill the params array. The level
    /// adv:2147483647 is the largest int: it reads as a number and must be refused for its range,
    /// while adv:x fails on its form.
    /// </summary>
    [Theory]
    [InlineData("unknown argument '--bogus'", "--bogus")]
    [InlineData("'--frames' needs a positive integer, got 'ten'", "--frames", "ten")]
    [InlineData("'--level' needs adv:N or clg:N", "--level", "adv:x")]
    [InlineData("the adventure levels are 1 to 10, the challenge levels 1 to 17", "--level", "adv:2147483647")]
    [InlineData("'--seed' needs a value", "--seed")]
    [InlineData("option '--lang' needs zh or en, got 'xx'", "--lang", "xx")]
    public void A_bad_argument_says_what_was_wrong_shows_the_usage_and_exits_2(string message, params string[] args)
    {
        GameProcess.Result run = GameProcess.Run(args, NoDisplay);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors);
        Assert.Contains("Usage: lawnguard", run.Errors);
        // Lines of a .NET stack trace begin this way, so this shows that the error was handled and
        // did not escape as an exception.
        Assert.DoesNotContain("   at ", run.Errors);
    }

    // A display that is named but not there must not reach raylib, which crashes without one.
    [Theory]
    [InlineData(null, "no display (DISPLAY is not set)")]
    [InlineData(":987", "the display ':987' does not answer")]
    public void Without_a_display_one_line_says_so_and_how_to_run_and_the_exit_is_1(string? display, string message)
    {
        // The indexer replaces DISPLAY in a copy of NoDisplay, so the shared dictionary stays as
        // it is and WAYLAND_DISPLAY stays unset.
        GameProcess.Result run = GameProcess.Run(["--frames", "5", "--data-dir", dataDir], new Dictionary<string, string?>(NoDisplay) { ["DISPLAY"] = display });

        Assert.Equal(1, run.ExitCode);
        // Single fails on none as well as on two, so the advice about --headless and xvfb-run has
        // to stand in the same line as the cause.
        string line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(message, line);
        Assert.Contains("--headless", line);
        Assert.Contains("xvfb-run", line);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_or_a_screenshot_folder_that_is_missing_stops_before_the_run()
    {
        // A folder cannot be made below an ordinary file, whatever rights the user has, so this
        // also fails for root.
        string file = Path.Combine(dataDir, "a-file");
        File.WriteAllText(file, "");

        GameProcess.Result badData = GameProcess.Run(["--headless", "--data-dir", Path.Combine(file, "sub")], NoDisplay);
        // This run is not headless and has no display, which would also end in 1; the message
        // checked below proves that the screenshot folder was the reason.
        GameProcess.Result badShot = GameProcess.Run(["--screenshot", Path.Combine(dataDir, "no", "x.png"), "--data-dir", dataDir], NoDisplay);

        Assert.Equal((1, 1), (badData.ExitCode, badShot.ExitCode));
        Assert.Contains("the data folder", badData.Errors);
        Assert.Contains("for the screenshot does not exist", badShot.Errors);
        Assert.DoesNotContain("   at ", badData.Errors + badShot.Errors);
    }

    [Fact]
    public void Without_a_home_folder_the_game_stops_naming_data_dir_and_writes_nothing_where_it_was_started()
    {
        // Neither variable offers a usable place: HOME names a folder that does not exist, and
        // XDG_DATA_HOME is not an absolute path.
        string home = Path.Combine(dataDir, "no-such-home");
        var environment = new Dictionary<string, string?>(NoDisplay) { ["HOME"] = home, ["XDG_DATA_HOME"] = "relative" };
        string beside = Path.Combine(AppContext.BaseDirectory, ".local");
        // A folder left by an earlier run would make the check below fail without cause.
        if (Directory.Exists(beside)) Directory.Delete(beside, recursive: true);

        GameProcess.Result run = GameProcess.Run(["--headless", "--frames", "3"], environment);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("--data-dir", Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.False(Directory.Exists(beside), "data was written where the game was started");
        Assert.False(Directory.Exists(home));
    }

    [Fact]
    public void A_script_that_is_a_device_a_pipe_or_too_large_is_refused_at_once()
    {
        // Nothing ever writes to this pipe, so opening it for reading would wait for ever, and
        // /dev/zero has no end. Both must be refused by their kind, before any reading.
        string fifo = Path.Combine(dataDir, "fifo.txt");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", fifo)) mkfifo.WaitForExit();
        string huge = Path.Combine(dataDir, "huge.txt");
        // SetLength gives the file its 17 MiB without writing data, so the case costs next to
        // nothing.
        using (var file = File.Create(huge)) file.SetLength(17L * 1024 * 1024);

        foreach (var (script, why) in new[] { ("/dev/zero", "not a regular file"), (fifo, "not a regular file"), (huge, "larger than") })
        {
            GameProcess.Result run = GameProcess.Run(["--headless", "--script", script, "--data-dir", dataDir], NoDisplay);
            Assert.Equal(2, run.ExitCode);
            Assert.Contains(why, run.Errors);
        }
    }

    // A read-only data folder: the log cannot be opened either, so the last line must not send the player there.
    [FactWhenRoot]
    public void Settings_that_cannot_be_saved_are_reported_and_the_exit_is_1()
    {
        using var disk = new ScratchDisk();
        // The data folder has to exist before the disk turns read-only; otherwise the run would
        // stop at making it and never get as far as saving.
        string data = Directory.CreateDirectory(Path.Combine(disk.Root, "data")).FullName;
        disk.MakeReadOnly();

        GameProcess.Result run = GameProcess.Run(["--headless", "--frames", "3", "--data-dir", data], NoDisplay);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Player data could not be saved", run.Errors);
        Assert.DoesNotContain("Player data saved.", run.Errors);
        // Errors may hold several lines here; the last one is what a player is left looking at, so
        // it is checked on its own.
        string last = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        Assert.Contains("could not be saved in", last);
        Assert.DoesNotContain(DataFolder.LogFileName, last);
    }

    [Fact]
    public void A_headless_run_needs_no_display_and_stops_after_its_frames()
    {
        GameProcess.Result run = GameProcess.Run(["--headless", "--frames", "30", "--seed", "7", "--data-dir", dataDir], NoDisplay);

        // Assert.True is used for its message: a failing run shows its error text and not just a
        // number.
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(File.Exists(Path.Combine(dataDir, "lawnguard.log")), "the log goes to the data folder");
    }

    [Theory]
    [InlineData("en", "Adventure")]
    [InlineData("zh", "冒险模式")]
    public void A_run_in_a_language_shows_its_words_and_keeps_the_players_choice(string language, string adventure)
    {
        GameProcess.Result run = GameProcess.Run(["--headless", "--frames", "5", "--dump-state", "--lang", language, "--data-dir", dataDir], NoDisplay);

        Assert.True(run.ExitCode == 0, run.Errors);
        // The state is the last line printed, after whatever else went to the output; Trim removes
        // the final newline, which would otherwise leave an empty last entry.
        using var dump = System.Text.Json.JsonDocument.Parse(run.Output.Trim().Split('\n')[^1]);
        Assert.Equal(language, dump.RootElement.GetProperty("language").GetString());
        Assert.Contains(dump.RootElement.GetProperty("buttons").EnumerateArray(), b => b.GetProperty("text").GetString() == adventure);
        // The language given for one run must not be stored as the player's setting. ReadAllText
        // also fails if prefs.json was not written, so the check cannot pass for lack of a file.
        Assert.DoesNotContain("Language", File.ReadAllText(Path.Combine(dataDir, "prefs.json")));
    }

    /// <summary>
    /// Both texts are looked for in Output and not in Errors, unlike the usage shown after a bad
    /// argument.
    /// </summary>
    [Theory]
    [InlineData("--help", "Usage: lawnguard")]
    [InlineData("--version", "lawnguard 0.1.0")]
    public void Help_and_version_print_and_exit_0(string option, string expected)
    {
        GameProcess.Result run = GameProcess.Run([option], NoDisplay);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains(expected, run.Output);
    }
}
