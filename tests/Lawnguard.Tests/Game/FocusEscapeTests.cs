/*
 * Checks what a lost focus and the Escape key do in each state of the game: in play, paused,
 * choosing cards, in the menus and after a loss. LevelFixture brings a level to the state needed
 * and TestApp.Start stops at the main menu; the host then sends the key or focus change. Results
 * are read from GameAPP's status, Time.timeScale and the menus present, because a pause has to
 * change all three together.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>A lost focus pauses play; Escape pauses and resumes, and is the way back on every other screen.</summary>
public class FocusEscapeTests
{
    /// <summary>
    /// GameObject.Find sees active objects only, so a hidden pause menu counts as closed.
    /// </summary>
    private static bool PauseMenuOpen => GameObject.Find("PauseMenuFHD") is not null;

    [Fact]
    public void Losing_the_focus_in_play_pauses_and_the_game_stays_paused_when_the_focus_returns()
    {
        var level = LevelFixture.Playing();

        level.Host.Focus(false);
        Assert.Equal((GameStatus.Paused, 0f), (GameAPP.theGameStatus, Time.timeScale));
        Assert.True(PauseMenuOpen);

        // Getting the focus back must not resume by itself; only the Resume click below restores
        // the status and the time scale of 1.
        level.Host.Focus(true);
        level.Seconds(1);
        Assert.Equal(GameStatus.Paused, GameAPP.theGameStatus);

        level.App.Click("PauseMenuFHD", "Resume");
        Assert.Equal((GameStatus.Playing, 1f), (GameAPP.theGameStatus, Time.timeScale));
    }

    [Fact]
    public void Losing_the_focus_outside_play_changes_nothing()
    {
        var level = LevelFixture.Enter(BoardType.Adventure, 1);
        level.Until(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 5);

        // With cards still being chosen there is no play to pause, so the status must stay and no
        // menu may open.
        level.Host.Focus(false);

        Assert.Equal(GameStatus.ChoosingCards, GameAPP.theGameStatus);
        Assert.False(PauseMenuOpen);
    }

    [Fact]
    public void Escape_pauses_play_and_a_second_escape_resumes_it()
    {
        var level = LevelFixture.Playing();

        level.Host.Key(Key.Escape);
        Assert.Equal(GameStatus.Paused, GameAPP.theGameStatus);
        Assert.True(PauseMenuOpen);

        // The second press must undo the whole pause, time scale included, or the game would say
        // Playing while standing still.
        level.Host.Key(Key.Escape);
        Assert.Equal((GameStatus.Playing, 1f), (GameAPP.theGameStatus, Time.timeScale));
        Assert.False(PauseMenuOpen);
    }

    [Fact]
    public void The_menu_button_that_paused_the_game_resumes_it()
    {
        var level = LevelFixture.Playing();
        var menuButton = level.UIChild(0).transform.Find(FocusAndEscape.PauseButton)!.gameObject;

        level.App.Click(menuButton);
        Assert.Equal(GameStatus.Paused, GameAPP.theGameStatus);

        // The same button is clicked while the pause menu is open, so that menu must not cover it
        // or take its clicks.
        level.App.Click(menuButton);
        Assert.Equal((GameStatus.Playing, 1f), (GameAPP.theGameStatus, Time.timeScale));
        Assert.False(PauseMenuOpen);
    }

    [Theory]
    [InlineData("Settings", "PauseMenuFHD")]
    [InlineData("Help", "HelpMenu")]
    [InlineData("More", "OtherMenu")]
    [InlineData("Adventure", "AdvantureMenuFHD")]
    [InlineData("Challenge", "ChallengeMenuFHD")]
    public void Escape_on_a_screen_of_the_menus_goes_back_to_the_main_menu(string mainMenuButton, string screen)
    {
        var app = TestApp.Start();
        app.Click("MainMenuFHD", mainMenuButton);
        Assert.NotNull(GameObject.Find(screen));

        app.Host.Key(Key.Escape);
        // Gives the closed screen a frame to go and the main menu a frame to come up before both
        // are looked for.
        app.Host.Step();

        Assert.Null(GameObject.Find(screen));
        Assert.NotNull(GameObject.Find("MainMenuFHD"));
        Assert.Equal(GameStatus.InMenus, GameAPP.theGameStatus);
    }

    [Fact]
    public void Escape_on_the_main_menu_itself_does_nothing()
    {
        var app = TestApp.Start();

        app.Host.Key(Key.Escape);

        Assert.NotNull(GameObject.Find("MainMenuFHD"));
        Assert.Equal(GameStatus.InMenus, GameAPP.theGameStatus);
        // Escape has nowhere further back to go from here, and it must not close the game instead.
        Assert.False(Application.isQuitting);
    }

    [Fact]
    public void Escape_during_card_choice_keeps_the_level_and_its_choice()
    {
        var level = LevelFixture.Enter(BoardType.Adventure, 1);
        level.Until(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 5);
        // Held to show that the very same board survives, not a new one made by entering the level
        // again.
        var board = GameAPP.board;

        level.Host.Key(Key.Escape);
        level.Frames(1);

        Assert.Equal(GameStatus.ChoosingCards, GameAPP.theGameStatus);
        Assert.Same(board, GameAPP.board);
        Assert.False(board!.isDestroyed);
        Assert.NotNull(GameObject.FindObjectOfType<InitBoard>());
    }

    [Fact]
    public void Escape_on_the_lose_menu_keeps_the_level_and_try_again_still_replays_it()
    {
        var level = LevelFixture.Playing();
        UIMgr.EnterLoseMenu();
        level.Frames(1);

        level.Host.Key(Key.Escape);
        level.Frames(1);

        Assert.NotNull(GameObject.Find("LoseMenu"));
        // The level has to stay alive behind the menu, with its type and number kept, because
        // TryAgain replays it from them.
        Assert.NotNull(GameObject.FindObjectOfType<InitBoard>());
        Assert.Equal((BoardType.Adventure, 1), (GameAPP.theBoardType, GameAPP.theBoardLevel));
        level.App.Click("LoseMenu", "TryAgain");
        level.Frames(1);
        Assert.Null(GameObject.Find("LoseMenu"));
        Assert.Equal((BoardType.Adventure, 1), (GameAPP.theBoardType, GameAPP.theBoardLevel));
        Assert.NotNull(GameObject.FindObjectOfType<InitBoard>());
    }
}
