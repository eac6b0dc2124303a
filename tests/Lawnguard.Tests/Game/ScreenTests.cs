/*
 * Drives the UIMgr steps on a started TestApp and checks the state they leave in statics:
 * GameAPP's status, board and canvas, and Time.timeScale. The tests put that state in place first,
 * because the same call behaves differently by status: BackToGame resumes play from a pause but
 * returns to the menus from a secondary screen. Where a screen should be gone, the host takes a
 * step before the test looks for it. The last two tests compare sort keys to check what is drawn
 * on top.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The screen steps and the status, time scale and level they leave behind.</summary>
public class ScreenTests
{
    [Fact]
    public void Coming_back_from_a_challenge_level_the_adventure_step_opens_the_challenge_menu()
    {
        TestApp.Start();
        GameAPP.theBoardType = BoardType.Challenge;

        UIMgr.EnterAdvantureMenu();

        Assert.NotNull(GameObject.Find("ChallengeMenuFHD"));
        Assert.Null(GameObject.Find("AdvantureMenuFHD"));
        // The remembered board type picks the menu and is then cleared, so it has to be read
        // before it is reset.
        Assert.Equal(BoardType.NoBoard, GameAPP.theBoardType);
    }

    [Fact]
    public void Entering_a_level_builds_its_waves_before_the_board_and_sets_up()
    {
        var app = TestApp.Start();

        UIMgr.EnterGame(BoardType.Challenge, 13, null);

        Assert.Equal(100, InitZombieList.theMaxWave);
        Assert.Equal(GameStatus.SettingUp, GameAPP.theGameStatus);
        // The literal 1 pins the number behind BoardType.Challenge, which the other lines only use
        // by name.
        Assert.Equal((1, 13), (GameAPP.theBoardType, GameAPP.theBoardLevel));
        Assert.Equal("Background", GameAPP.board!.name);
        Assert.NotNull(GameAPP.board.GetComponent<InitBoard>());
        Assert.Equal(UIMgr.PlayLayer, GameAPP.canvas!.GetComponent<Canvas>()!.sortingLayerName);
        app.Host.Step();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Pausing_stops_time_and_resuming_starts_it_again()
    {
        var app = TestApp.Start();
        UIMgr.EnterGame(BoardType.Adventure, 1, null);
        // EnterGame leaves the status at SettingUp, so play is set by hand to give the pause
        // something to return to.
        GameAPP.theGameStatus = GameStatus.Playing;

        UIMgr.EnterPauseMenu(0);
        Assert.Equal((GameStatus.Paused, 0f), (GameAPP.theGameStatus, Time.timeScale));

        UIMgr.BackToGame(GameObject.Find("PauseMenuFHD"));
        app.Host.Step();
        Assert.Equal((GameStatus.Playing, 1f), (GameAPP.theGameStatus, Time.timeScale));
        Assert.Null(GameObject.Find("PauseMenuFHD"));
    }

    [Fact]
    public void Closing_a_secondary_screen_returns_to_the_menus_and_leaves_time_alone()
    {
        var app = TestApp.Start();
        GameAPP.theGameStatus = GameStatus.SubMenu;
        UIMgr.EnterHelpMenu();
        // Half speed is neither the 0 of a pause nor the 1 of a resume, so a write of either value
        // would show.
        Time.timeScale = 0.5f;

        UIMgr.BackToGame(GameObject.Find("HelpMenu"));
        app.Host.Step();

        Assert.Equal(GameStatus.InMenus, GameAPP.theGameStatus);
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Null(GameObject.Find("HelpMenu"));
    }

    /// <summary>
    /// Argument 1 opens the same menu as a settings screen, where 0 pauses the level. The buttons
    /// are reached by child index, so reordering the menu's children breaks this test as well as
    /// any code using those positions.
    /// </summary>
    [Fact]
    public void The_settings_screen_is_the_pause_menu_without_its_level_buttons_and_keeps_the_status()
    {
        TestApp.Start();
        GameAPP.theGameStatus = GameStatus.SubMenu;

        UIMgr.EnterPauseMenu(1);

        var menu = TestApp.Get("PauseMenuFHD").transform;
        Assert.Equal(GameStatus.SubMenu, GameAPP.theGameStatus);
        Assert.Equal(1f, Time.timeScale);
        Assert.All(new[] { 2, 3, 4 }, i => Assert.False(menu.GetChild(i).gameObject.activeSelf));
        Assert.Equal("确定", menu.GetChild(5).GetChild(0).gameObject.GetComponent<Text>()!.text);
        // activeInHierarchy also needs the parents to be active, so this child must really be
        // showing.
        Assert.True(menu.GetChild(6).gameObject.activeInHierarchy);
    }

    [Fact]
    public void Losing_pauses_raises_the_canvas_and_shows_the_lose_menu_even_with_nothing_held()
    {
        var app = TestApp.Start();
        UIMgr.EnterGame(BoardType.Adventure, 1, null);
        // Taken before losing, so that the object itself can be checked afterwards.
        var inGameUi = GameAPP.board!.GetComponent<InitBoard>()!.theInGameUI;
        app.Host.Step();

        UIMgr.EnterLoseMenu();
        app.Host.Step();

        Assert.Equal((GameStatus.Paused, 0f), (GameAPP.theGameStatus, Time.timeScale));
        Assert.Equal("up", GameAPP.canvas!.GetComponent<Canvas>()!.sortingLayerName);
        // A reference held in a local does not become null by itself, so this relies on the
        // engine's == treating a destroyed object as null. Assert.Null would look at the bare
        // reference. The board, by contrast, must survive.
        Assert.True(inGameUi == null);
        Assert.True(GameAPP.board != null);
    }

    [Fact]
    public void The_pause_menu_draws_over_a_card_still_held_on_the_pointer()
    {
        TestApp.Start();
        UIMgr.EnterGame(BoardType.Adventure, 1, null);
        var held = new GameObject("Held").AddComponent<SpriteRenderer>();
        held.sortingLayerName = "up";
        // The card shares the "up" layer the canvas is raised to when losing, with a high order,
        // so being on that layer is not enough to draw over it.
        held.sortingOrder = 30000;

        UIMgr.EnterPauseMenu(0);

        Assert.True(TestApp.Get("PauseMenuFHD").GetComponent<Canvas>()!.SortKey > held.SortKey);
    }

    [Fact]
    public void In_play_the_level_interface_draws_over_the_walkers_of_the_top_row()
    {
        var app = TestApp.Start();
        UIMgr.EnterGame(BoardType.Adventure, 1, null);
        GameAPP.theGameStatus = GameStatus.Playing;
        // Pausing and resuming first checks the canvas as BackToGame leaves it, not only as
        // EnterGame set it up.
        UIMgr.EnterPauseMenu(0);
        UIMgr.BackToGame(GameObject.Find("PauseMenuFHD"));
        var walkerHead = new GameObject("Head").AddComponent<SpriteRenderer>();
        walkerHead.sortingLayerName = "zombie0";
        walkerHead.sortingOrder = 30000;

        Assert.True(GameAPP.canvas!.GetComponent<Canvas>()!.SortKey > walkerHead.SortKey);
    }
}
