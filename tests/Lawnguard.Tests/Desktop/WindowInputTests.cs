using static Lawnguard.Tests.Desktop.WindowDriver;

namespace Lawnguard.Tests.Desktop;

/// <summary>The player's input through a real window, also when a whole click falls within one frame.</summary>
[Collection(WindowAndProcessCollection.Name)]
public sealed class WindowInputTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("lawnguard-input-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Trait("Tier", Tier.Render)]
    [FactWithDisplay(Needs = "/usr/bin/xdotool")]
    public void Clicks_and_a_key_tap_each_within_one_frame_work_the_menus_plant_and_pause()
    {
        GameProcess.Running live = GameProcess.Start(["--fullscreen", "--seed", "3", "--dump-state", "--data-dir", folder]);
        Xdotool("search", "--sync", "--name", "^Lawnguard$");
        // The first start also draws the art; a loaded machine needs the time.
        Thread.Sleep(10000);
        // The start-up screen: a click brings its privacy policy up at once, the policy's button closes it.
        Tap(live, 100, 100, 2);
        Tap(live, 960, 780, 3);
        // The adventure sign, level 1, the pea shooter's card, the start button; then the card recharges.
        Tap(live, 1430, 390, 3);
        Tap(live, 440, 390, 6);
        Tap(live, 190, 675, 1);
        Tap(live, 520, 1000, 16);
        // The card in the bank, then the box of column 0, row 2; Escape tapped with no hold pauses.
        Tap(live, 143, 52, 1);
        Tap(live, 424, 576, 1);
        InOneFrame(live.Process, "key", "Escape");
        Thread.Sleep(1000);
        Signal(live.Process, "TERM");
        GameProcess.Result played = live.Finish();

        Assert.True(played.ExitCode == 0, played.Errors);
        string state = Assert.Single(played.Output.Split('\n'), line => line.StartsWith('{'));
        Assert.Contains("\"level\":1,", state);
        Assert.Contains("\"plants\":[{\"type\":0,\"column\":0,\"row\":2,", state);
        Assert.Contains("\"status\":1,", state);
    }

    static void Tap(GameProcess.Running game, int x, int y, int thenSeconds)
    {
        TapInOneFrame(game.Process, x, y);
        Thread.Sleep(TimeSpan.FromSeconds(thenSeconds));
    }
}
