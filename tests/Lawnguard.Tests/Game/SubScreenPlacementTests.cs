/*
 * Opens screens by clicking main menu buttons and compares the designRect of their images, where y
 * grows upwards from 0 at the bottom of the screen. PauseMenuFHD serves both as the settings
 * screen and as the pause menu, so its layout is checked in both uses.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>A screen over the main menu leaves its title sign whole: it stays below the sign or covers all of it.</summary>
public class SubScreenPlacementTests
{
    [Theory]
    [InlineData("Settings", "PauseMenuFHD")]
    [InlineData("Help", "HelpMenu")]
    [InlineData("More", "OtherMenu")]
    public void A_screen_over_the_main_menu_sits_below_the_title_sign_or_covers_it(string mainMenuButton, string screen)
    {
        var app = TestApp.Start();
        var sign = TestApp.Get("MainMenuFHD", "Title").GetComponent<Image>()!.designRect;

        app.Click("MainMenuFHD", mainMenuButton);
        var panel = TestApp.Get(screen, "Panel").GetComponent<Image>()!.designRect;

        // Touching edges count as below: a panel whose top is at 700 passes under a sign whose
        // bottom is at 700.
        bool below = panel.Max.Y <= sign.Min.Y;
        bool covers = panel.Min.X <= sign.Min.X && panel.Max.X >= sign.Max.X && panel.Max.Y >= sign.Max.Y && panel.Min.Y <= sign.Min.Y;
        Assert.True(below || covers, $"panel {panel} against the sign {sign}");
        Assert.True(panel.Min.Y >= 0, $"panel {panel} runs off the bottom of the screen");
    }

    [Fact]
    public void The_settings_screen_keeps_its_parts_on_its_board_and_the_pause_menu_stays_centred()
    {
        var app = TestApp.Start();
        app.Click("MainMenuFHD", "Settings");
        var board = TestApp.Get("PauseMenuFHD", "Panel").GetComponent<Image>()!.designRect;
        foreach (var part in new[] { "Resume", "Settings/Difficulty", "Settings/Music" })
        {
            var rect = TestApp.Get("PauseMenuFHD", part).GetComponent<Graphic>()!.designRect;
            // For upright rectangles, both opposite corners inside the board mean that the whole
            // part is inside.
            Assert.True(board.Contains(rect.Min) && board.Contains(rect.Max), $"{part} {rect} off the board {board}");
        }
        Assert.False(TestApp.Get("PauseMenuFHD", "MenuButton").activeSelf);

        app.Click("PauseMenuFHD", "Resume");
        // Opening the same screen as a pause menu after the settings were closed shows that the
        // settings layout does not linger; its centre may be off by at most 1.
        UIMgr.EnterPauseMenu(0);
        Assert.Equal(Camera.ScreenHeight / 2, TestApp.Get("PauseMenuFHD", "Panel").GetComponent<Image>()!.designRect.Center.Y, 1f);
    }
}
