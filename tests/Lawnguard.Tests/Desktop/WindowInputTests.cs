using static Lawnguard.Tests.Desktop.WindowDriver;

namespace Lawnguard.Tests.Desktop;

/// <summary>The player's input through a real window, also when a whole click falls within one frame.</summary>
[Collection(WindowAndProcessCollection.Name)]
public sealed class WindowInputTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("lawnguard-input-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Each run is one test of its own, so no test holds the window for long (the suite's hang guard is a minute).
    [Trait("Tier", Tier.Render)]
    [FactWithDisplay(Needs = "/usr/bin/xdotool")]
    public void Clicks_each_within_one_frame_work_the_start_up_screen_and_the_menus_into_a_level()
    {
        GameProcess.Running live = Started();
        // The start-up screen: a click brings its privacy policy up at once, the policy's button closes it.
        Tap(live, 100, 100, 2);
        Tap(live, 960, 780, 3);
        // The adventure sign, then level 1: its cards are offered.
        Tap(live, 1430, 390, 3);
        Tap(live, 440, 390, 6);

        string state = Stopped(live);
        Assert.Contains("\"level\":1,", state);
        Assert.Contains($"\"status\":{GameStatus.ChoosingCards},", state);
    }

    [Trait("Tier", Tier.Render)]
    [FactWithDisplay(Needs = "/usr/bin/xdotool")]
    public void Clicks_and_a_key_tap_each_within_one_frame_choose_a_card_plant_and_pause()
    {
        GameProcess.Running live = Started("--level", "adv:1");
        // The pea shooter's card, the start button; then the card recharges.
        Tap(live, 190, 675, 1);
        Tap(live, 520, 1000, 16);
        // The card in the bank, then the box of column 0, row 2; Escape tapped with no hold pauses.
        Tap(live, 143, 52, 1);
        Tap(live, 424, 576, 1);
        InOneFrame(live.Process, "key", "Escape");
        Thread.Sleep(1000);

        string state = Stopped(live);
        Assert.Contains("\"level\":1,", state);
        Assert.Contains("\"plants\":[{\"type\":0,\"column\":0,\"row\":2,", state);
        Assert.Contains("\"status\":1,", state);
    }

    GameProcess.Running Started(params string[] options)
    {
        GameProcess.Running live = GameProcess.Start(["--fullscreen", "--seed", "3", "--dump-state", "--data-dir", folder, .. options]);
        Xdotool("search", "--sync", "--name", "^Lawnguard$");
        // The first start also draws the art; a loaded machine needs the time.
        Thread.Sleep(10000);
        return live;
    }

    // Ends the run as the system would and gives its last state.
    static string Stopped(GameProcess.Running live)
    {
        Signal(live.Process, "TERM");
        GameProcess.Result played = live.Finish();
        Assert.True(played.ExitCode == 0, played.Errors);
        return Assert.Single(played.Output.Split('\n'), line => line.StartsWith('{'));
    }

    static void Tap(GameProcess.Running game, int x, int y, int thenSeconds)
    {
        TapInOneFrame(game.Process, x, y);
        Thread.Sleep(TimeSpan.FromSeconds(thenSeconds));
    }
}
