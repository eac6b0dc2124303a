/*
 * Checks how a window's place, size and full-screen flag are fitted to the monitors, chosen at
 * start-up and kept in the preferences. The tests of clamping, centring and start-up work in
 * memory on two made-up monitors side by side. The test of unusable entries and the run of the
 * real game go through a preferences file in a temporary folder. For the run, the test writes the
 * file, the game reads it and saves on closing, and the test reads the result back.
 */
using System.Drawing;
using System.Text.Json;
using Lawnguard.Desktop.Window;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Desktop;

/// <summary>The remembered window: kept in the settings, brought back onto a monitor that is there.</summary>
[Collection(WindowAndProcessCollection.Name)]
public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// Right starts where Left ends and differs in size, so a result shows which monitor was used.
    /// Left comes first in the lists, so it is the one to fall back on.
    /// </summary>
    static readonly Rectangle Left = new(0, 0, 1920, 1080), Right = new(1920, 0, 1280, 1024);
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has an empty folder of its own
    /// until Dispose removes it.
    /// </summary>
    readonly string dataDir = Directory.CreateTempSubdirectory("lawnguard-window-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// Centring halves the spare room: 1000 x 700 on Left gives x = (1920 - 1000) / 2 = 460 and y =
    /// (1080 - 700) / 2 = 190. Pulling back lines up the far edges instead: x = 1920 - 800 = 1120
    /// and y = 1080 - 600 = 480.
    /// </summary>
    public static TheoryData<WindowPlacement, Rectangle[], WindowPlacement> Clamps => new()
    {
        // On its monitor: kept as it is.
        { new(100, 50, 800, 600, false), [Left, Right], new(100, 50, 800, 600, false) },
        { new(2000, 100, 1000, 700, true), [Left, Right], new(2000, 100, 1000, 700, true) },
        // Its monitor is gone: centred on the first.
        { new(2000, 100, 1000, 700, false), [Left], new(460, 190, 1000, 700, false) },
        { new(-5000, -5000, 800, 600, false), [Left, Right], new(560, 240, 800, 600, false) },
        // Larger than its monitor now: as large as the monitor.
        { new(1920, 0, 1200, 2000, false), [Left, Right], new(1920, 0, 1200, 1024, false) },
        // Partly off its monitor: pulled back on.
        { new(1500, 600, 800, 600, false), [Left], new(1120, 480, 800, 600, false) },
        // Too small to use: the smallest window.
        { new(10, 10, 5, 5, false), [Left], new(10, 10, WindowPlacement.MinWidth, WindowPlacement.MinHeight, false) },
        // No monitor known: left alone.
        { new(3, 4, 800, 600, false), [], new(3, 4, 800, 600, false) },
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void A_remembered_window_is_brought_onto_a_monitor_that_exists(WindowPlacement remembered, Rectangle[] monitors, WindowPlacement placed) =>
        Assert.Equal(placed, remembered.ClampOnto(monitors));

    /// <summary>
    /// Three quarters of 1280 is 960, and 16:9 makes the height 540. The margins are (1280 - 960) /
    /// 2 = 160, added to Right's left edge at 1920, and (1024 - 540) / 2 = 242.
    /// </summary>
    [Fact]
    public void A_first_window_is_the_design_shape_centred_at_three_quarters_of_its_monitor() =>
        Assert.Equal(new WindowPlacement(1920 + 160, 242, 960, 540, true), WindowPlacement.Centred(Right));

    [Theory]
    [InlineData(null, true)]
    [InlineData(false, false)]
    public void A_first_run_opens_centred_full_screen_unless_the_command_line_says_otherwise(bool? option, bool fullScreen) =>
        Assert.Equal(WindowPlacement.Centred(Left) with { FullScreen = fullScreen },
            WindowPlacement.AtStart(PreferenceStore.InMemory(), [Left, Right], option));

    /// <summary>
    /// With no option the saved flag decides, which is false here; an option overrides the flag but
    /// leaves the place and size alone.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_later_run_opens_as_the_window_was_left_with_the_command_line_choosing_full_screen(bool? option, bool fullScreen)
    {
        var prefs = PreferenceStore.InMemory();
        new WindowPlacement(2000, 100, 1000, 700, false).Save(prefs);

        Assert.Equal(new WindowPlacement(2000, 100, 1000, 700, fullScreen), WindowPlacement.AtStart(prefs, [Left, Right], option));
    }

    [Fact]
    public void The_placement_is_kept_under_its_own_keys_beside_the_saved_progress()
    {
        var prefs = PreferenceStore.InMemory();
        // Set before Save, so the last check shows that saving a placement leaves other keys as
        // they were.
        prefs.SetString("DATA", "{\"difficulty\":3}");
        var placement = new WindowPlacement(-40, 25, 1024, 576, FullScreen: true);

        placement.Save(prefs);

        Assert.Equal(placement, WindowPlacement.Load(prefs));
        Assert.Equal("{\"difficulty\":3}", prefs.GetString("DATA"));
    }

    /// <summary>
    /// In turn: no entries, no height, a width of zero, and text for a number. One bad entry makes
    /// Load give null, however usable the others are.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"WindowX\":1,\"WindowY\":2,\"WindowWidth\":800,\"FullScreen\":0}")]
    [InlineData("{\"WindowX\":1,\"WindowY\":2,\"WindowWidth\":0,\"WindowHeight\":600,\"FullScreen\":0}")]
    [InlineData("{\"WindowX\":\"left\",\"WindowY\":2,\"WindowWidth\":800,\"WindowHeight\":600,\"FullScreen\":0}")]
    public void Missing_or_unusable_entries_give_no_placement(string file)
    {
        File.WriteAllText(Path.Combine(dataDir, PreferenceStore.FileName), file);

        Assert.Null(WindowPlacement.Load(PreferenceStore.Open(dataDir, () => DateTimeOffset.UnixEpoch)));
    }

    // Under Xvfb: one 1920 x 1080 monitor and no window manager, so the window goes exactly where asked.
    // The remembered place is off the monitor, so it comes back centred; full screen keeps the window to return to.
    [Trait("Tier", Tier.Process)]
    [TheoryWithDisplay]
    [InlineData("--windowed", 1, 0)]
    [InlineData("--fullscreen", 0, 1)]
    [InlineData(null, 0, 0)]
    [InlineData(null, 1, 1)]
    public void A_run_opens_where_the_window_was_left_as_the_player_chose_and_remembers_it_on_closing(string? option, int rememberedFull, int savedFull)
    {
        // The centre is x = (1920 - 900) / 2 = 510 and y = (1080 - 500) / 2 = 290; y = 40 would
        // have fitted, but both coordinates are replaced.
        WritePrefs(x: 5000, y: 40, width: 900, height: 500, fullScreen: rememberedFull);

        GameProcess.Result run = GameProcess.Run([.. option is null ? [] : new[] { option }, "--frames", "5", "--data-dir", dataDir]);

        // Checked before the file is read, so a failed run shows its own errors and not a missing
        // entry.
        Assert.True(run.ExitCode == 0, run.Errors);
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, PreferenceStore.FileName)));
        int Entry(string key) => prefs.RootElement.GetProperty(key).GetInt32();
        Assert.Equal((510, 290, 900, 500, savedFull), (Entry("WindowX"), Entry("WindowY"), Entry("WindowWidth"), Entry("WindowHeight"), Entry("FullScreen")));
    }

    void WritePrefs(int x, int y, int width, int height, int fullScreen) =>
        File.WriteAllText(Path.Combine(dataDir, PreferenceStore.FileName),
            $"{{\"WindowX\":{x},\"WindowY\":{y},\"WindowWidth\":{width},\"WindowHeight\":{height},\"FullScreen\":{fullScreen}}}");
}
