using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The board's side of a walker leaving: its list, its count and the award; the preview walkers going; and the front of the list the searches walk.</summary>
public class BoardWalkerLeftTests
{
    // A board listing walkers "a", "b" and "c" in three slots, counting them, on wave 10 of 10, under
    // the game's camera.
    private static (Board board, Zombie[] walkers) ThreeWalkers()
    {
        _ = new World { RethrowErrors = true };
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.localPosition = GameScene.CameraPosition;
        camera.AddComponent<Camera>().orthographicSize = Camera.ScreenHeight / (2f * LawnGrid.PixelsPerUnit);
        Resources.Clear();
        Resources.Register(PrizeMgr.TrophyPath, root => root.AddComponent<SpriteRenderer>());
        var board = new GameObject("Background").AddComponent<Board>();
        var walkers = new[] { "a", "b", "c" }.Select(name => new GameObject(name).AddComponent<Zombie>()).ToArray();
        board.zombieArray = walkers.Select(z => (GameObject?)z.gameObject).ToArray();
        board.theNumOfZombie = 3;
        board.theWave = board.theMaxWave = 10;
        return (board, walkers);
    }

    [Theory]
    [InlineData(1, false, "a - c")] // any end but ash empties the slot in place
    [InlineData(1, true, "a c -")] // ash moves every later walker forward
    [InlineData(0, true, "b c -")]
    [InlineData(2, false, "a b -")]
    [InlineData(2, true, "a b -")] // the last slot has nothing after it to move
    [InlineData(-1, false, "a b c")] // a walker not listed is still counted down
    [InlineData(-1, true, "a b c")]
    public void A_walker_that_leaves_leaves_its_slot_and_is_counted_down_once(int slot, bool burnt, string left)
    {
        var (board, walkers) = ThreeWalkers();
        var leaving = slot >= 0 ? walkers[slot] : new GameObject("unlisted").AddComponent<Zombie>();

        board.WalkerLeft(leaving, burnt);

        Assert.Equal(left, string.Join(" ", board.zombieArray.Select(w => w?.name ?? "-")));
        Assert.Equal(2, board.theNumOfZombie);
    }

    [Theory]
    [InlineData(10, 1, true)]
    [InlineData(9, 1, false)] // not the last wave
    [InlineData(10, 2, false)] // walkers remain
    public void Only_the_last_walker_of_the_last_wave_drops_the_award_above_where_it_stood(int wave, int counted, bool drops)
    {
        var (board, walkers) = ThreeWalkers();
        board.theWave = wave;
        board.theNumOfZombie = counted;
        walkers[0].transform.position = new Vector3(3f, 1f, 5f);

        board.WalkerLeft(walkers[0], burnt: false);

        Assert.Equal(drops ? 1 : 0, board.transform.childCount);
        if (!drops) return;
        var at = board.transform.GetChild(0).position; // well inside the view, so not moved into it
        Assert.Equal((3f, 2f, 0f), (MathF.Round(at.X, 4), MathF.Round(at.Y, 4), at.Z));
    }

    [Theory]
    [InlineData("a b c", 3)]
    [InlineData("a - c", 2)] // an empty slot is passed over
    [InlineData("- - -", 0)]
    public void The_preview_walkers_go_from_their_slots_and_the_count_without_an_award(string listed, int counted)
    {
        var (board, walkers) = ThreeWalkers();
        var names = listed.Split(' ');
        board.zombieArray = walkers.Select((w, i) => names[i] == "-" ? null : (GameObject?)w.gameObject).ToArray();
        board.theNumOfZombie = counted;

        board.RemovePreviewWalkers();

        Assert.Equal("- - -", string.Join(" ", board.zombieArray.Select(w => w?.name ?? "-")));
        Assert.Equal(0, board.theNumOfZombie);
        Assert.Equal(names.Select(n => n != "-"), walkers.Select(w => w.gameObject.destroyQueued));
        Assert.Equal(0, board.transform.childCount); // the last wave, no walker left: still no award
    }

    [Fact]
    public void The_searches_see_every_walker_in_slot_order_as_slots_empty_fill_again_and_the_list_is_replaced()
    {
        var (board, walkers) = ThreeWalkers();
        string Seen() => string.Join(" ", board.Walkers.ToArray().Where(w => w != null).Select(w => w!.name));
        Assert.Equal("a b c", Seen());

        board.WalkerLeft(walkers[1], burnt: false);
        Assert.Equal("a c", Seen()); // the walker after the emptied slot is still seen
        board.zombieArray[1] = new GameObject("d");
        Assert.Equal("a d c", Seen());

        board.zombieArray = new GameObject?[8];
        Assert.Equal("", Seen());
        for (int i = 0; i < 5; i++) board.zombieArray[i] = new GameObject("n" + i); // past the bound taken so far
        Assert.Equal("n0 n1 n2 n3 n4", Seen());

        board.zombieArray[3]!.isDestroyed = true; // gone at the end of a frame: its slot reads as empty
        Assert.Equal("n0 n1 n2 n4", Seen());
    }
}
