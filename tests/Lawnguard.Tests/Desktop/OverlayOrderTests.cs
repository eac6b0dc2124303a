using Lawnguard.Desktop.Rendering;
using Lawnguard.Engine;
using Lawnguard.Tests.Game;

namespace Lawnguard.Tests.Desktop;

/// <summary>The pause and lose menus dim the whole level: nothing of it draws over their dimmer.</summary>
public class OverlayOrderTests
{
    public static TheoryData<string> Overlays => ["PauseMenuFHD", "LoseMenu"];

    [Theory]
    [MemberData(nameof(Overlays))]
    public void Everything_of_the_level_draws_beneath_the_overlay(string overlay)
    {
        var level = LevelFixture.Playing();
        // The tip waits for the tutorial to go; shown here with it, both must still draw beneath.
        level.Init.ct!.SetActive(true);
        // A sun made late in a long level sorts high on the top layer.
        level.Board.theTotalNumOfCoin = 900;
        level.BoardObject.GetComponent<CreateCoin>()!.SetCoin(4, 2, CoinType.Sun, 0);

        if (overlay == "LoseMenu") UIMgr.EnterLoseMenu();
        else level.Host.Key(Key.Escape);
        level.Frames(1);

        var drawn = DrawnNames(level.Host.World);
        int dim = drawn.IndexOf($"{overlay}/Dim");
        Assert.True(dim >= 0, "the overlay's dimmer is drawn");
        Assert.Contains(drawn, n => n.StartsWith("CanvasTip/"));
        Assert.Contains(drawn, n => n.StartsWith("Tutor/"));
        Assert.Contains(drawn, n => n.StartsWith("Background/Sun"));
        Assert.DoesNotContain(drawn.Skip(dim), n => !n.StartsWith(overlay + "/"));
    }

    // Each drawn thing by its path from the nearest of the level's roots, the overlay or the tip.
    private static List<string> DrawnNames(World world)
    {
        var list = new DrawList();
        list.Collect(world);
        return list.Items.Select(i => PathOf(((Component)i.Target).transform)).ToList();
    }

    private static string PathOf(Transform t)
    {
        string path = t.gameObject.name;
        for (var p = t.parent; p is not null && p.gameObject.name is not ("Canvas" or "CanvasUp"); p = p.parent)
            path = p.gameObject.name + "/" + path;
        return path;
    }
}
