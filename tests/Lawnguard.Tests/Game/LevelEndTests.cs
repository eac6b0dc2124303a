/*
 * Covers how a level ends: by the award, which falls, is clicked, flies off and leads to the level
 * menu, or by a walker at the house, which opens the lose menu. It also checks what completed
 * challenges and the level number show at the start, namely the glove and the tutorial. Claiming
 * marks the level in memory at once, while saving and tearing down the board come seconds later,
 * so the tests read both GameAPP and the stored text. Positions and times are measured by stepping
 * the level fixture.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class LevelEndTests
{
    private static PrizeMgr DropAward(LevelFixture level, Vector3 at) => level.DropAward(at);

    private static PrizeMgr LandedAward(LevelFixture level) => level.LandedAward();

    /// <summary>
    /// Looks in the stored text rather than in memory. The list is indexed by level number, so
    /// entry 0 is false and the second entry is level 1; later entries are not compared.
    /// </summary>
    private static bool LevelOneSaved() => PlayerPrefs.GetString("DATA").Contains("\"advLevelCompleted\":[false,true");

    [Fact]
    public void The_award_falls_in_a_short_arc_to_the_left_and_lands_half_a_unit_below_its_start()
    {
        var level = LevelFixture.Playing();
        var award = DropAward(level, new Vector3(2, 0, 0));

        float fall = level.Until(() => award.isLand, 2);
        Assert.InRange(fall, 0.85f, 0.95f);
        // The award moves left at 1.5 units a second, so a fall of 0.85 to 0.95 s from X = 2 ends
        // between 0.575 and 0.725.
        Assert.InRange(award.transform.position.X, 2 - 1.5f * 0.95f, 2 - 1.5f * 0.85f);
        var rest = award.transform.position;
        level.Seconds(1);
        Assert.Equal(rest, award.transform.position);
    }

    [Fact]
    public void A_click_beside_the_award_does_nothing()
    {
        var level = LevelFixture.Playing();
        var award = LandedAward(level);

        var at = TestApp.ScreenPoint(award.gameObject);
        level.Host.Click(at.X + 200, at.Y);
        // Longer than a claimed award needs to reach the menu, about 4.2 seconds, so a wrong claim
        // would show in the checks below.
        level.Seconds(6);

        Assert.False(GameAPP.advLevelCompleted[1]);
        Assert.False(award.transform.GetChild(1).gameObject.activeSelf);
        Assert.True(GameAPP.board != null);
    }

    [Fact]
    public void Claiming_the_award_marks_the_level_flies_it_off_and_three_seconds_later_saves_and_opens_the_level_menu()
    {
        var level = LevelFixture.Playing();
        var award = LandedAward(level);
        var board = GameAPP.board;

        level.App.Click(award.gameObject);
        Assert.True(GameAPP.advLevelCompleted[1]);
        // At the click the level is marked only in memory; the save follows when the menu opens.
        Assert.False(LevelOneSaved());
        Assert.True(award.transform.GetChild(1).gameObject.activeSelf);

        float toMenu = level.Until(() => GameObject.Find("AdvantureMenuFHD") != null, 6);
        // The flight takes a little over a second, and the 3 second wait follows it.
        Assert.InRange(toMenu, 4.1f, 4.3f);
        // The variable still refers to the old board; comparing equal to null is how a destroyed
        // object shows itself.
        Assert.True(board == null);
        Assert.Null(GameObject.Find("InGameUIFHD"));
        Assert.True(LevelOneSaved());
    }

    [Fact]
    public void A_click_on_the_pause_menu_over_the_award_does_not_claim_it()
    {
        var level = LevelFixture.Playing();
        var award = LandedAward(level);
        level.Bank.暂停按钮();
        level.Frames(1);

        // Clicks the award's own place on the screen, but the pause menu now lies over it and
        // takes the click.
        level.App.Click(award.gameObject);

        Assert.False(GameAPP.advLevelCompleted[1]);
        Assert.False(award.transform.GetChild(1).gameObject.activeSelf);
    }

    [Fact]
    public void A_second_click_on_a_claimed_award_does_not_start_its_flight_again()
    {
        var level = LevelFixture.Playing();
        var award = LandedAward(level);

        level.App.Click(award.gameObject);
        // 0.6 s is in the middle of the flight. A flight begun again here would still be moving at
        // 1.4 s, when the resting place is noted, and the check 0.3 s later would find the award
        // elsewhere.
        level.Seconds(0.6f);
        level.App.Click(award.gameObject);
        level.Seconds(0.8f);
        var landed = award.transform.localPosition;
        level.Seconds(0.3f);

        Assert.Equal(landed, award.transform.localPosition);
        // About 1.7 of the 4.2 seconds have passed since the first click, so some 2.5 remain; a
        // restart would make it longer.
        Assert.InRange(level.Until(() => GameObject.Find("AdvantureMenuFHD") != null, 6), 2.3f, 2.6f);
    }

    [Fact]
    public void The_light_burst_grows_the_light_and_fades_the_cup()
    {
        var level = LevelFixture.Playing();
        var award = LandedAward(level);
        level.App.Click(award.gameObject);
        // Waits until the flight is over and the burst has begun, so that the next second measures
        // steady growth and fading.
        level.Seconds(1.3f);
        var cup = award.transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>()!;
        var light = award.transform.GetChild(2);
        float scale = light.localScale.X, alpha = cup.color.a;

        level.Seconds(1);
        Assert.True(light.localScale.X > scale + 50);
        // The cup loses a quarter of its opacity per second.
        Assert.InRange(alpha - cup.color.a, 0.24f, 0.26f);
    }

    /// <summary>
    /// In adventure the glove needs developer mode or challenges 1, 2 and 3 all completed; 1 and 2
    /// alone are not enough. Challenge 2 shows it without any save, challenge 4 does not.
    /// </summary>
    [Theory]
    [InlineData(BoardType.Adventure, 2, false, new int[0], false)]
    [InlineData(BoardType.Adventure, 2, true, new int[0], true)]
    [InlineData(BoardType.Adventure, 2, false, new[] { 1, 2, 3 }, true)]
    [InlineData(BoardType.Adventure, 2, false, new[] { 1, 2 }, false)]
    [InlineData(BoardType.Challenge, 2, false, new int[0], true)]
    [InlineData(BoardType.Challenge, 4, false, new int[0], false)]
    public void The_glove_shows_in_the_glove_challenges_and_everywhere_once_they_are_won(int type, int number, bool developer,
        int[] challengesDone, bool glove)
    {
        var level = LevelFixture.Enter(type, number, TestApp.SaveWith(challengeDone: challengesDone), developer);
        level.Until(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 5);
        level.Init.RemoveUI();
        level.Until(() => GameAPP.theGameStatus == GameStatus.Playing, 6);

        Assert.Equal(glove, level.UIChild(7).activeSelf);
        // The glove object exists even where its UI child is inactive; levels differ only in
        // whether it is shown.
        Assert.NotNull(level.UI.FindDescendant("Glove"));
    }

    [Theory]
    [InlineData(BoardType.Adventure, 1, true)]
    [InlineData(BoardType.Adventure, 2, false)]
    [InlineData(BoardType.Challenge, 1, false)]
    public void The_tutorial_comes_only_in_adventure_level_1(int type, int number, bool tutor)
    {
        LevelFixture.Playing(type, number);
        Assert.Equal(tutor, GameObject.Find("Tutor") != null);
    }

    [Fact]
    public void Walkers_reaching_the_house_open_one_lose_menu_and_try_again_builds_the_level_afresh()
    {
        var level = LevelFixture.Playing();
        var oldBoard = GameAPP.board;
        // Two walkers at different heights reach the line together, to show that the second does
        // not open another menu.
        foreach (float y in new[] { 0f, 1.7f })
        {
            // The tag, a rigid body and a box collider are all that the lose line needs to react
            // to.
            var walker = new GameObject("Walker") { tag = "Zombie" };
            walker.AddComponent<Rigidbody2D>();
            walker.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 1);
            walker.transform.position = new Vector3(BoardTemplate.LoseLineX, y, 0);
        }
        level.Frames(2);

        Assert.Single(World.Current.FindAll(go => go.name == "LoseMenu"));
        Assert.Equal((GameStatus.Paused, 0f), (GameAPP.theGameStatus, Time.timeScale));
        level.App.Click("LoseMenu", "TryAgain");

        Assert.True(oldBoard == null);
        Assert.True(GameAPP.board != null);
        Assert.Null(GameObject.Find("LoseMenu"));
        Assert.Equal(GameStatus.SettingUp, GameAPP.theGameStatus);
        // A single background and a single in-game UI show that the old level was removed before
        // the new one was built, not left beside it.
        Assert.Single(GameObject.FindGameObjectsWithTag("Background"));
        Assert.Single(World.Current.FindAll(go => go.name == "InGameUIFHD"));
    }

    [Fact]
    public void Back_from_the_lose_menu_ends_the_level_for_the_main_menu()
    {
        var level = LevelFixture.Playing();
        // Opens the menu directly, as the way a walker triggers it is covered by the test above.
        UIMgr.EnterLoseMenu();
        level.Frames(1);

        level.App.Click("LoseMenu", "Back");

        Assert.True(GameAPP.board == null);
        Assert.NotNull(GameObject.Find("MainMenuFHD"));
        Assert.Null(GameObject.Find("LoseMenu"));
        Assert.Contains(level.Host.Bridge.Calls, c => c.method == "ShowAD_YS");
    }
}
