/*
 * Follows a level from entry to the start of play: the camera-like pan of the board, card choice,
 * the waiting walkers, the start button and the tip that comes later. Each test enters a level
 * through LevelFixture and steps it by frames, taking GameAPP.theGameStatus as the mark of the
 * stage reached: SettingUp, ChoosingCards, SettingUp again, then Playing. Until returns the
 * seconds a stage took, so stage lengths are checked along with their results. Interface parts are
 * reached by their child index under the level's UI, so reordering those children breaks these
 * tests.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class LevelSetUpTests
{
    [Fact]
    public void The_set_up_pans_out_opens_card_choice_then_pans_back_rolls_the_mowers_in_and_starts_play()
    {
        var level = LevelFixture.Enter(BoardType.Adventure, 1);
        Assert.Equal(new Vector3(-9, 5, 0), level.BoardObject.transform.position);
        Assert.Equal(GameStatus.SettingUp, GameAPP.theGameStatus);
        var panel = level.UIChild(1).rectTransform!;
        var bank = level.UIChild(2).rectTransform!;
        // The resting heights are kept because the later checks are offsets from them: the panel
        // up by 525 and the bank down by 79 when choice opens, and the panel back where it was at
        // the banner.
        var (panelY, bankY) = (panel.anchoredPosition.Y, bank.anchoredPosition.Y);

        // Each Until counts from the end of the previous step, so the ranges below are lengths of
        // single stages, not times since entry.
        float toChoice = level.Until(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 5);
        Assert.InRange(toChoice, 2.15f, 2.25f);
        Assert.Equal(-15f, level.BoardObject.transform.position.X);
        Assert.False(level.UIChild(4).activeSelf);
        Assert.True(level.UIChild(8).activeSelf);
        // The panel and bank are still sliding when choice begins; this gives them time to arrive.
        level.Seconds(0.3f);
        Assert.Equal(panelY + 525, panel.anchoredPosition.Y, 3);
        Assert.Equal(bankY - 79, bank.anchoredPosition.Y, 3);

        // A card is picked first, then child 8, the start button, is pressed. That returns the
        // status to SettingUp for the pan back.
        level.App.Click(level.Card(PlantType.PeaShooter).gameObject);
        level.App.Click(level.UIChild(8));
        Assert.Equal(GameStatus.SettingUp, GameAPP.theGameStatus);
        Assert.False(level.UIChild(8).activeSelf);
        float toBanner = level.Until(() => GameObject.Find("StartPlant") != null, 3);
        Assert.InRange(toBanner, 1.95f, 2.05f);
        Assert.Equal(-10f, level.BoardObject.transform.position.X);
        Assert.Equal(panelY, panel.anchoredPosition.Y, 3);
        // Rows without a mower hold null and are skipped.
        Assert.All(level.Board.mowerArray.Where(m => m != null), m => Assert.Equal(4f, m!.transform.localPosition.X));

        float toPlay = level.Until(() => GameAPP.theGameStatus == GameStatus.Playing, 3);
        Assert.InRange(toPlay, 1.95f, 2.05f);
        level.Frames(1);
        Assert.Null(GameObject.Find("StartPlant"));
        // The walkers that stood waiting during card choice are gone by now, so play starts with
        // an empty lawn and a count of zero.
        Assert.Equal(0, level.Board.theNumOfZombie);
        Assert.Equal(0, level.LiveWalkers());
        Assert.True(level.UIChild(0).activeSelf);
        Assert.True(level.UIChild(5).activeSelf);
    }

    [Fact]
    public void The_level_waits_right_of_the_lawn_one_walker_a_type_and_the_lower_ones_draw_in_front()
    {
        var level = LevelFixture.Enter(BoardType.Adventure, 1);
        int types = InitZombieList.zombieTypeList.Count(t => t != -1);
        var walkers = level.Board.zombieArray.Where(z => z != null).Select(z => z!).ToList();

        // The drawing order check at the end compares two walkers, so a level with a single type
        // would prove nothing.
        Assert.True(types >= 2);
        Assert.Equal(types, walkers.Count);
        Assert.Equal(types, level.Board.theNumOfZombie);
        // Placed at x 9..12 with the board at (-10, 5), then carried along to (-9, 5).
        Assert.All(walkers, w => Assert.InRange(w.transform.position.X, 10f, 13f));
        // Sorted by the shadow's height, which marks where a walker stands whatever the size of
        // its body. The first is the lowest on screen and must have the higher sorting order.
        var byHeight = walkers.OrderBy(w => w.transform.Find("Shadow")!.position.Y).ToList();
        int Body(GameObject w) => w.transform.Find("body")!.gameObject.GetComponent<SpriteRenderer>()!.sortingOrder;
        Assert.True(Body(byHeight[0]) > Body(byHeight[^1]));
    }

    /// <summary>
    /// Challenge 4 and adventure 3 are the counter-examples: neither being a challenge level nor
    /// being number 3 is enough by itself to give 750.
    /// </summary>
    [Theory]
    [InlineData(BoardType.Challenge, 3, 750)]
    [InlineData(BoardType.Challenge, 15, 750)]
    [InlineData(BoardType.Challenge, 17, 750)]
    [InlineData(BoardType.Challenge, 4, 500)]
    [InlineData(BoardType.Adventure, 3, 500)]
    public void The_starting_sun_is_750_on_challenge_levels_3_15_and_17(int type, int number, int sun)
    {
        var level = LevelFixture.Enter(type, number);
        Assert.Equal(sun, level.Board.theSun);
        Assert.Equal(InitZombieList.theMaxWave, level.Board.theMaxWave);
    }

    [Fact]
    public void While_the_game_is_paused_the_set_up_stands_still()
    {
        var level = LevelFixture.Enter(BoardType.Adventure, 1);
        // Card choice opens about 2.2 s after entry, so at 1.5 s the set-up is part way through
        // and a standstill means something.
        level.Seconds(1.5f);
        var at = level.BoardObject.transform.position;
        Time.timeScale = 0;
        // Longer than the whole pan, so a set-up that ran on through the pause would have reached
        // card choice.
        level.Seconds(5);
        Assert.Equal(at, level.BoardObject.transform.position);
        Assert.Equal(GameStatus.SettingUp, GameAPP.theGameStatus);
        Time.timeScale = 1;
        // About 0.7 s of the set-up is left. The limit of 1 s therefore also shows that it carries
        // on from where it stood, as starting over would take 2.2 s.
        level.Until(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 1);
    }

    [Fact]
    public void The_tip_comes_45_seconds_after_the_start_and_once_closed_stays_away_for_the_level()
    {
        // Level 2, because on level 1 a tutorial line holds the tip back, as the next test shows.
        var (level, tip) = StartedWithTip(2);
        Assert.False(tip.activeSelf);

        // Counted from the press of the start button, since StartedWithTip returns right after
        // RemoveUI without running a frame.
        Assert.InRange(level.Until(() => tip.activeSelf, 50), 44.95f, 45.05f);
        Assert.Contains(level.Host.Bridge.Calls, c => c.method == "ShowAD_YS");
        level.App.Click(tip.transform.FindDescendant("Button")!.gameObject);
        Assert.False(tip.activeSelf);
        // More than twice the first wait, so a timer that started again on closing would show the
        // tip here.
        level.Seconds(100);
        Assert.False(tip.activeSelf);
    }

    [Fact]
    public void The_tip_waits_while_a_tutorial_line_is_up_as_both_teach_fusion()
    {
        var (level, tip) = StartedWithTip(1);
        // Past the 45 s mark, so only the tutorial line can be keeping the tip away.
        level.Seconds(50);
        Assert.NotNull(GameObject.Find("FirstFusion"));
        Assert.False(tip.activeSelf);

        var plants = level.BoardObject.GetComponent<CreatePlant>()!;
        // Both go on the same cell, which fuses them and ends the line. The 45 s have already
        // passed, so the tip follows in about a second instead of waiting anew.
        plants.SetPlant(1, 1, PlantType.PeaShooter);
        plants.SetPlant(1, 1, PlantType.SunFlower);
        Assert.InRange(level.Until(() => tip.activeSelf, 2), 0f, 1.1f);
        Assert.Null(GameObject.Find("FirstFusion"));
    }

    // An adventure level whose start button has just been pressed, with its tip panel.
    private static (LevelFixture level, GameObject tip) StartedWithTip(int number)
    {
        var level = LevelFixture.Enter(BoardType.Adventure, number);
        level.Until(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 5);
        level.Init.RemoveUI();
        return (level, level.Init.ct!);
    }

    [Fact]
    public void The_start_button_lights_while_hovered_sinks_while_pressed_and_starts_the_level_only_when_released_on_it()
    {
        var level = LevelFixture.Enter(BoardType.Adventure, 1);
        level.Until(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 5);
        level.Seconds(0.3f);
        var button = level.UIChild(8);
        var rect = button.rectTransform!;
        var origin = rect.anchoredPosition;
        var lit = button.transform.GetChild(2).gameObject;
        // Taken once, before any input: the button shifts while pressed, but the pointer has to
        // stay put.
        var at = TestApp.ScreenPoint(button);

        level.Host.Move(at.X, at.Y);
        level.Frames(2);
        Assert.True(lit.activeSelf);
        level.Host.Press();
        level.Frames(2);
        // Sinking is one unit right and one down from the resting place.
        Assert.Equal(origin + new Vector2(1, -1), rect.anchoredPosition);
        // The pointer leaves with the button still held, so the release below happens off it and
        // must not start the level.
        level.Host.Move(at.X + 400, at.Y);
        level.Frames(2);
        Assert.False(lit.activeSelf);
        Assert.Equal(origin, rect.anchoredPosition);
        level.Host.Release();
        level.Frames(2);
        Assert.Equal(GameStatus.ChoosingCards, GameAPP.theGameStatus);
        // Nothing has been sent yet, so the call found at the end must come from the clicks below.
        Assert.DoesNotContain(level.Host.Bridge.Calls, c => c.method == "ShowAD_YS");

        level.App.Click(level.Card(PlantType.PeaShooter).gameObject);
        level.App.Click(button);
        Assert.Equal(GameStatus.SettingUp, GameAPP.theGameStatus);
        Assert.Equal(origin, rect.anchoredPosition);
        Assert.Contains(level.Host.Bridge.Calls, c => c.method == "ShowAD_YS");
    }

    [Fact]
    public void The_main_menu_button_of_card_choice_leaves_the_level()
    {
        var level = LevelFixture.Enter(BoardType.Adventure, 1);
        level.Until(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 5);
        level.Seconds(0.3f);
        // Held before leaving, as the fixture looks both up through GameAPP.board, which cannot be
        // relied on once the level is gone.
        var (board, ui) = (level.BoardObject, level.Init.theInGameUI!);

        level.App.Click(ui.transform.FindDescendant("Back")!.gameObject);
        Assert.True(board == null);
        Assert.True(ui == null);
        Assert.Equal(GameStatus.InMenus, GameAPP.theGameStatus);
        Assert.NotNull(GameObject.Find("MainMenuFHD"));
        Assert.Contains(level.Host.Bridge.Calls, c => c.method == "ShowAD_YS");
    }

    [Fact]
    public void The_tip_the_tutorial_lines_and_the_locked_fusion_message_stand_below_the_lawn_rows_clear_of_the_interface_and_the_tip_line_ends_before_its_button()
    {
        var level = LevelFixture.Playing();
        // The tip is switched on by hand and the locked message raised directly, so that all the
        // panels are up together without waiting or fusing plants.
        level.Init.ct!.SetActive(true);
        TimedMessage.Show(CreatePlant.LockedMessagePath);
        var tip = level.Init.ct!.transform;
        // Names are looked up among the canvas's own children first and deeper only if that finds
        // nothing, since a plain name such as Text can also occur inside another panel.
        var panels = new[] { tip.FindDescendant("Tip")! }
            .Concat(new[] { "FirstFusion", "HowToPlant", "Text" }.Select(n => GameAPP.canvasUp!.transform.Find(n) ?? GameAPP.canvasUp!.transform.FindDescendant(n)!));
        var others = new[] { "ShovelBank", "GloveBank", "Pause", "SeedBank", "Progress" }.Select(n => level.UI.FindDescendant(n)!);
        foreach (var panel in panels)
        {
            var box = ScreenBox(panel);
            // Y grows downwards here, so the smallest Y is the panel's top edge and must not lie
            // above the lawn's bottom.
            Assert.True(box.min.Y >= LawnBottom, $"{panel.gameObject.name} reaches up to y {box.min.Y}, into the lawn's rows");
            Assert.InRange(box.max.Y, LawnBottom, Camera.ScreenHeight);
            Assert.All(others, o => Assert.False(Overlap(box, ScreenBox(o)), o.gameObject.name));
        }
        var plate = ScreenBox(tip.FindDescendant("Tip")!);
        var text = ScreenBox(tip.FindDescendant("Text")!);
        var button = ScreenBox(tip.FindDescendant("Button")!);
        // The line does not wrap; at this size it runs about 0.85 of the font size a character.
        var line = tip.FindDescendant("Text")!.gameObject.GetComponent<Text>()!;
        // An estimate, as the text box may be wider or narrower than the line in it: 40 characters
        // at size 30 come to about 1020 pixels.
        float width = line.text.Length * line.fontSize * 0.85f;
        float middle = (text.min.X + text.max.X) / 2;
        // The line is taken as centred in its box. Its left end must keep 40 pixels from the
        // plate's edge, and its right end must stop before the button; the float limits leave the
        // other side of each range open.
        Assert.InRange(middle - width / 2, plate.min.X + 40, float.MaxValue);
        Assert.InRange(middle + width / 2, float.MinValue, button.min.X);
    }

    // The bottom edge of the lawn's last row, in top-left design pixels.
    private const float LawnBottom = 1026;

    /// <summary>
    /// Takes the screen point as the middle of the box and the size straight from the rect, with no
    /// scale applied.
    /// </summary>
    private static (Vector2 min, Vector2 max) ScreenBox(Transform t)
    {
        var at = TestApp.ScreenPoint(t.gameObject);
        var rect = ((RectTransform)t).rect;
        var half = new Vector2(rect.Width, rect.Height) / 2;
        return (at - half, at + half);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: X from 0 to 10
    /// and from 10 to 20 are clear of each other.
    /// </summary>
    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;

    /// <summary>
    /// The points fit 2t² up to the middle and its mirror image after it: 0.25 gives 2 × 0.0625 =
    /// 0.125, and 0.75 gives 1 - 0.125 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.125f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.875f)]
    [InlineData(1f, 1f)]
    public void The_pan_eases_in_and_out(float t, float eased) => Assert.Equal(eased, InitBoard.EaseInOut(t), 5);
}
