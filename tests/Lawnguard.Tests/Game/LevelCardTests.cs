/*
 * Follows seed cards from card choice through the bank into play: which cards are open, how they
 * move between panel and bank, how they recharge and how a press puts their plant on the pointer.
 * Tests begin in card choice or in play through the helpers or the fixture, act by clicks or by
 * calling the bank directly, and then let frames run, since slides, fades and availability change
 * over time. A card's CD counts up to fullCD, and it is available only when that is full and the
 * sun held covers its cost. The same UI's title, pause button, sun counter and tools are checked
 * too.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class LevelCardTests
{
    /// <summary>
    /// Enters a level and waits for the card choice state, then a further 0.3 seconds so that the
    /// tests start from a settled screen. The save and developer mode go to the fixture and affect
    /// which cards are open.
    /// </summary>
    private static LevelFixture Choosing(string? save = null, bool developerMode = false, int type = BoardType.Adventure, int number = 1)
    {
        var level = LevelFixture.Enter(type, number, save, developerMode);
        level.Until(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 5);
        level.Seconds(0.3f);
        return level;
    }

    /// <summary>
    /// Puts one card into the bank and starts play with it. The card has to be added before
    /// RemoveUI, which ends card choice; play follows within 6 seconds.
    /// </summary>
    private static LevelFixture PlayingWith(int type)
    {
        var level = Choosing();
        level.Bank.AddCardToBank(level.Card(type).gameObject);
        level.Init.RemoveUI();
        level.Until(() => GameAPP.theGameStatus == GameStatus.Playing, 6);
        return level;
    }

    [Fact]
    public void Pressing_a_card_in_card_choice_moves_it_into_the_bank_and_pressing_again_takes_it_back()
    {
        var level = Choosing();
        var pea = level.Card(PlantType.PeaShooter);
        var home = pea.parent!;

        level.App.Click(pea.gameObject);
        // Gives the card time to slide. An anchored position of zero afterwards means that it has
        // reached the centre of its new parent.
        level.Seconds(0.1f);
        Assert.True(pea.isSelected);
        Assert.Same(level.Bank.seed[0]!.transform, pea.transform.parent);
        Assert.Same(pea.gameObject, level.Bank.cardOnBank[0]);
        Assert.Equal(Vector2.Zero, pea.gameObject.rectTransform!.anchoredPosition);
        // The bank is drawn smaller than the panel; the card takes its size there.
        Assert.Equal(Vector3.One, pea.transform.localScale);

        level.App.Click(pea.gameObject);
        level.Seconds(0.1f);
        Assert.False(pea.isSelected);
        Assert.Same(home.transform, pea.transform.parent);
        Assert.Null(level.Bank.cardOnBank[0]);
        Assert.Equal(Vector2.Zero, pea.gameObject.rectTransform!.anchoredPosition);
        Assert.Equal(Vector3.One, pea.transform.localScale);
    }

    [Fact]
    public void Taking_a_card_out_of_the_bank_closes_the_gap_each_card_sliding_one_place_down()
    {
        var level = Choosing(developerMode: true);
        int[] chosen = [PlantType.PeaShooter, PlantType.SunFlower, PlantType.CherryBomb, PlantType.WallNut, PlantType.PotatoMine];
        foreach (int type in chosen) level.Bank.AddCardToBank(level.Card(type).gameObject);
        level.Seconds(0.2f);

        // The cherry bomb is at index 2 of 5, so the wall-nut goes from 3 to 2, the potato mine
        // from 4 to 3, and place 4 becomes empty.
        level.Bank.RemoveCardFromBank(level.Card(PlantType.CherryBomb).gameObject);
        level.Frames(1);
        var wall = level.Card(PlantType.WallNut);
        // After one frame the card is still on its way, which tells a slide from a jump.
        Assert.NotEqual(Vector2.Zero, wall.gameObject.rectTransform!.anchoredPosition);
        level.Seconds(0.1f);

        int[] expected = [PlantType.PeaShooter, PlantType.SunFlower, PlantType.WallNut, PlantType.PotatoMine];
        for (int i = 0; i < expected.Length; i++)
        {
            var card = level.Card(expected[i]);
            Assert.Equal(i, card.theNumberInCardSort);
            Assert.Same(level.Bank.seed[i]!.transform, card.transform.parent);
            Assert.Equal(Vector2.Zero, card.gameObject.rectTransform!.anchoredPosition);
        }
        Assert.Null(level.Bank.cardOnBank[4]);
    }

    [Fact]
    public void A_card_added_to_a_full_bank_stays_where_it_is()
    {
        var level = Choosing(developerMode: true);
        // The seed array can have empty entries, so the real places are counted instead of using
        // its length.
        var places = level.Bank.seed.Count(s => s != null);
        var spare = new List<GameObject>();
        // Runs once more than there are places, so the last card finds the bank full and must keep
        // its old parent.
        for (int i = 0; i <= places; i++)
        {
            var card = GameObject.CreateUI("Spare" + i, level.UI);
            card.AddComponent<CardUI>();
            spare.Add(card);
            level.Bank.AddCardToBank(card);
        }
        Assert.Same(level.UI, spare[^1].transform.parent);
        Assert.DoesNotContain(spare[^1], level.Bank.cardOnBank);
    }

    /// <summary>
    /// Cards 0 and 1 need nothing; card n above that needs adventure level n - 1. With levels 1 to
    /// 4 done, cards up to 5 are open, and being on level 6 does not add card 6. Challenge 3 shows
    /// just number 6.
    /// </summary>
    [Theory]
    [InlineData(BoardType.Adventure, 1, new int[0], new[] { 0, 1 })]
    [InlineData(BoardType.Adventure, 3, new[] { 1, 2 }, new[] { 0, 1, 2, 3 })]
    [InlineData(BoardType.Adventure, 6, new[] { 1, 2, 3, 4 }, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(BoardType.Challenge, 3, new int[0], new[] { 6 })]
    public void A_card_opens_once_the_adventure_level_before_its_number_is_completed(int type, int number, int[] done, int[] open)
    {
        var level = Choosing(TestApp.SaveWith(adventureDone: done), type: type, number: number);
        // A place counts as open when its first child is active. Places without children are
        // filtered out first, as GetChild(0) has nothing to return there.
        var shown = level.UIChild(1).GetComponentsInChildren<Card>()
            .Where(c => c.transform.childCount > 0 && c.transform.GetChild(0).gameObject.activeSelf)
            .Select(c => c.number);
        Assert.Equal(open, shown.Order());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(15)]
    [InlineData(17)]
    public void On_the_present_levels_only_the_present_card_exists_at_75_sun_and_7_5_seconds(int number)
    {
        var level = Choosing(type: BoardType.Challenge, number: number);
        // Inactive objects are searched as well, so the check proves that other cards do not
        // exist, not merely that they are hidden.
        var cards = level.Init.theInGameUI!.GetComponentsInChildren<CardUI>(includeInactive: true);
        var present = Assert.Single(cards);
        Assert.Equal((PlantType.Present, 75, 7.5f), (present.theSeedType, present.theSeedCost, present.fullCD));
        Assert.True(present.gameObject.activeInHierarchy);
        // Its place is the only one shown, in the middle of the row.
        var place = Assert.Single(level.UIChild(1).GetComponentsInChildren<Card>(), c => c.gameObject.activeInHierarchy);
        Assert.Equal(Card.PresentNumber, place.number);
        var row = level.UI.FindDescendant("Slots")!.gameObject;
        Assert.Equal(TestApp.ScreenPoint(row).X, TestApp.ScreenPoint(place.gameObject).X, 1);
    }

    [Fact]
    public void The_seed_bank_draws_over_a_top_row_walker_turns_see_through_while_it_stands_there_and_its_card_takes_the_press()
    {
        var level = Choosing(developerMode: true);
        // The pea's card fifth in the bank, clear of the house and the row's mower.
        int[] chosen = [PlantType.SunFlower, PlantType.CherryBomb, PlantType.WallNut, PlantType.PotatoMine, PlantType.PeaShooter];
        foreach (int type in chosen) level.Bank.AddCardToBank(level.Card(type).gameObject);
        level.Init.RemoveUI();
        level.Until(() => GameAPP.theGameStatus == GameStatus.Playing, 6);
        var pea = level.Card(PlantType.PeaShooter);
        // The press near the end can only pick a ready card, so the recharge has to finish first.
        level.Until(() => pea.isAvailable && pea.CD == pea.fullCD, 9);
        var wood = level.UI.FindDescendant("SeedBank")!.gameObject.GetComponent<Image>()!;
        Assert.Equal(1f, wood.color.a);
        // Low on the card, where a walker's head reaches.
        var at = TestApp.ScreenPoint(pea.gameObject) + new Vector2(0, 25);
        // Screen points here count down from the top edge, while ScreenToWorldPoint takes Y up
        // from the bottom, so Y is turned over. For the same reason the 25 added above moves the
        // point down.
        var spot = Camera.Main!.ScreenToWorldPoint(new Vector3(at.X, Camera.ScreenHeight - at.Y, 0));
        var walker = level.BoardObject.GetComponent<CreateZombie>()!.SetZombie(0, 0, ZombieType.Normal)!;
        // Only X is changed; the walker keeps the height of its lane.
        walker.transform.position = new Vector3(spot.X, walker.transform.position.Y, 0);
        level.Frames(1);
        // Makes sure that the walker really lies under the point to be pressed; otherwise the card
        // taking the press would prove nothing.
        Assert.Contains(Physics2D.OverlapPointAll(new Vector2(spot.X, spot.Y)), c => c.gameObject == walker);

        // Higher sort keys draw later, so every sprite of the walker must stay below the key of
        // the bank's canvas.
        long bank = pea.gameObject.GetComponent<Image>()!.canvas!.SortKey;
        Assert.All(walker.GetComponentsInChildren<SpriteRenderer>(), r => Assert.True(r.SortKey < bank, r.name));
        // Half a second lets the fade finish. Only the wood turns see-through; the card on it
        // stays solid.
        level.Seconds(0.5f);
        Assert.Equal(StripSeeThrough.SeeThrough, wood.color.a, 3);
        Assert.Equal(1f, pea.gameObject.GetComponent<Image>()!.color.a);

        level.App.Host.Click(at.X, at.Y);
        level.Seconds(0.1f);
        Assert.Same(pea, level.BoardObject.GetComponent<Mouse>()!.theCardOnMouse);

        // Once the walker stands past the bank's end, the wood comes back.
        walker.transform.position = new Vector3(5, walker.transform.position.Y, 0);
        level.Seconds(0.5f);
        Assert.Equal(1f, wood.color.a, 3);

        // A walker of a lower row taking the top-row walker's slot, at the same spot, leaves it solid.
        walker.transform.position = new Vector3(spot.X, walker.transform.position.Y, 0);
        level.Seconds(0.5f);
        Assert.Equal(StripSeeThrough.SeeThrough, wood.color.a, 3);
        // Frees array slot 0 so that the next walker made gets it. A check that remembered the
        // slot and not the walker's row would then wrongly keep the wood see-through.
        walker.GetComponent<Zombie>()!.Die(2);
        level.Frames(1);
        var lower = level.BoardObject.GetComponent<CreateZombie>()!.SetZombie(0, 2, ZombieType.Normal)!;
        Assert.Same(lower, level.BoardObject.GetComponent<Board>()!.zombieArray[0]);
        lower.transform.position = new Vector3(spot.X, lower.transform.position.Y, 0);
        level.Seconds(0.5f);
        Assert.Equal(1f, wood.color.a, 3);
    }

    [Fact]
    public void In_play_a_card_recharges_then_uncovers_one_frame_later_and_stays_covered_while_unaffordable()
    {
        var level = PlayingWith(PlantType.PeaShooter);
        var pea = level.Card(PlantType.PeaShooter);
        var cover = pea.transform.GetChild(3).gameObject;
        Assert.True(cover.activeSelf);

        // Half way, the shade hangs from the card's top down to its middle.
        level.Until(() => pea.CD >= pea.fullCD / 2, 5);
        Assert.True(pea.slider!.gameObject.activeInHierarchy);
        var (top, bottom) = Span(pea.slider.fillRect!.gameObject.GetComponent<Image>()!);
        var (cardTop, cardBottom) = Span(pea.gameObject.GetComponent<Image>()!);
        Assert.InRange(cardTop - top, 0f, 8f);
        Assert.Equal((cardTop + cardBottom) / 2, bottom, 3f);

        level.Until(() => pea.CD >= pea.fullCD, 8);
        // In the frame where CD becomes full the card is still unavailable; the next frame sees
        // the full value and uncovers it.
        Assert.False(pea.isAvailable);
        level.Frames(1);
        Assert.True(pea.isAvailable);
        Assert.False(cover.activeSelf);
        Assert.Equal(0f, pea.slider!.value, 3);
        Assert.False(pea.slider.gameObject.activeSelf);

        // One sun short covers the card again although its recharge is full; exactly the cost is
        // enough.
        level.Board.theSun = pea.theSeedCost - 1;
        level.Frames(1);
        Assert.False(pea.isAvailable);
        Assert.True(cover.activeSelf);
        level.Board.theSun = pea.theSeedCost;
        level.Frames(1);
        Assert.True(pea.isAvailable);
    }

    [Fact]
    public void A_card_whose_plant_was_set_waits_its_full_recharge_and_shows_it_on_its_bar()
    {
        var level = PlayingWith(PlantType.PeaShooter);
        var pea = level.Card(PlantType.PeaShooter);
        level.Until(() => pea.CD == pea.fullCD && pea.isAvailable, 9);
        // Does by hand what setting the plant does to the card: its recharge starts over.
        pea.CD = 0;
        level.Frames(1);
        // The bar shows the part still to wait. After one frame of a 7.5 second recharge that is 1
        // - 1/450, about 0.998.
        Assert.InRange(pea.slider!.value, 0.99f, 1f);

        // One frame of recharge ran before the measuring starts and one passes between full and
        // available, so the wait still measures about 7.5 seconds.
        Assert.InRange(level.Until(() => pea.isAvailable, 8), 7.5f, 7.55f);
    }

    [Fact]
    public void With_no_recharge_cards_are_ready_in_every_state_even_card_choice()
    {
        var level = Choosing();
        // With this set, one frame is enough to fill CD and make the card available, even outside
        // play.
        GameAPP.noCD = true;
        var pea = level.Card(PlantType.PeaShooter);
        level.Frames(1);
        Assert.Equal((true, pea.fullCD), (pea.isAvailable, pea.CD));
    }

    [Fact]
    public void Pressing_a_card_in_play_puts_its_plant_on_the_pointer()
    {
        var level = PlayingWith(PlantType.PeaShooter);
        var pea = level.Card(PlantType.PeaShooter);
        level.Until(() => pea.CD == pea.fullCD && pea.isAvailable, 9);

        level.App.Click(pea.gameObject);
        level.Frames(1);
        var mouse = level.BoardObject.GetComponent<Mouse>()!;
        Assert.True(pea.isPickUp);
        Assert.Equal(PlantType.PeaShooter, mouse.theCardTypeOnMouse);
        // The cover returns while the card's plant is on the pointer.
        Assert.True(pea.transform.GetChild(3).gameObject.activeSelf);
    }

    [Theory]
    [InlineData(BoardType.Adventure, 4, "冒险模式：第4关")]
    [InlineData(BoardType.Challenge, 5, "双发射手升级挑战")]
    [InlineData(BoardType.Challenge, 17, "十旗挑战：随机植物VS随机僵尸")]
    public void The_level_title_is_written_into_all_six_title_texts(int type, int number, string title)
    {
        var level = LevelFixture.Enter(type, number);
        level.Frames(1);
        // Three UI children each carry a text and have a first child with another, which makes the
        // six.
        foreach (int i in new[] { 4, 5, 6 })
        {
            var child = level.UI.GetChild(i);
            Assert.Equal(title, child.gameObject.GetComponent<Text>()!.text);
            Assert.Equal(title, child.GetChild(0).gameObject.GetComponent<Text>()!.text);
        }
    }

    [Fact]
    public void The_pause_button_pauses_play_and_resumes_it_and_during_card_choice_only_asks_for_the_advert()
    {
        var level = Choosing();
        var manager = level.Bank;
        // Outside play the button leaves the game state alone and opens no menu; the call on the
        // bridge is its only visible effect here.
        manager.暂停按钮();
        Assert.Equal(GameStatus.ChoosingCards, GameAPP.theGameStatus);
        Assert.Null(GameObject.Find("PauseMenuFHD"));
        Assert.Contains(level.Host.Bridge.Calls, c => c.method == "ShowAD_YS");

        level.Init.RemoveUI();
        level.Until(() => GameAPP.theGameStatus == GameStatus.Playing, 6);
        // Play is paused through the real button and resumed by calling its handler. Pausing also
        // sets the time scale to 0.
        level.App.Click(level.UI.Find("PlayTools/Pause")!.gameObject);
        Assert.Equal((GameStatus.Paused, 0f), (GameAPP.theGameStatus, Time.timeScale));
        Assert.NotNull(GameObject.Find("PauseMenuFHD"));
        manager.暂停按钮();
        level.Frames(1);
        Assert.Equal(GameStatus.Playing, GameAPP.theGameStatus);
        Assert.Null(GameObject.Find("PauseMenuFHD"));
    }

    [Fact]
    public void The_sun_counter_shows_the_sun_held()
    {
        var level = LevelFixture.Playing();
        level.Board.theSun = 1234;
        level.Frames(1);
        Assert.Equal("1234", level.Bank.sun!.text);
        // The sun held has not changed, so the number can only come back if the text is written
        // again without waiting for a new amount.
        level.Bank.sun.text = "";
        level.Frames(1);
        Assert.Equal("1234", level.Bank.sun.text);
        level.Board.theSun = 0;
        level.Frames(1);
        Assert.Equal("0", level.Bank.sun.text);
    }

    [Fact]
    public void In_play_the_shovel_is_picked_at_once_and_the_glove_only_after_its_first_15_seconds()
    {
        var level = LevelFixture.Playing(BoardType.Challenge, 1);
        var mouse = level.BoardObject.GetComponent<Mouse>()!;
        level.Host.Key(Key.Alpha2);
        level.Frames(3);
        Assert.Null(mouse.theItemOnMouse);
        level.Host.Key(Key.Alpha1);
        level.Frames(3);
        Assert.Equal("Shovel", mouse.theItemOnMouse?.name);

        // Button 1 drops the shovel, leaving the pointer free for the glove.
        level.Host.Click(960, 700, button: 1);
        level.Frames(2);
        Assert.Null(mouse.theItemOnMouse);
        // These 15 seconds come on top of the frames already run, so the glove's first recharge is
        // over by the click.
        level.Seconds(15);
        level.App.Click(level.UI.FindDescendant("Glove")!.gameObject);
        level.Frames(2);
        Assert.Equal("Glove", mouse.theItemOnMouse?.name);
    }

    // The top and bottom of a picture on the screen, in design pixels up from the bottom edge.
    private static (float top, float bottom) Span(Graphic picture)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        picture.GetDesignCorners(corners);
        // Starting at the opposite extremes lets the first corner set both values, and the order
        // of the corners does not matter.
        float top = float.MinValue, bottom = float.MaxValue;
        foreach (var c in corners) (top, bottom) = (Math.Max(top, c.Y), Math.Min(bottom, c.Y));
        return (top, bottom);
    }
}
