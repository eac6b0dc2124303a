/*
 * Starts the game with a stored language, a language for the run, or neither, and checks the
 * captions, the state dump and the stored preference. StartWith feeds both sources in, and Caption
 * reads what a button shows. The other tests change the language on the settings screen and look
 * for its row in a level's pause menu.
 */
using System.Text.Json;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The language setting: kept as a preference, asked for by one run, chosen on the settings screen.</summary>
public sealed class LanguageTests
{
    private static string Caption(string screen, string path) => TestApp.Get(screen, path + "/Text").GetComponent<Text>()!.text;

    private static TestApp StartWith(string? kept, string? forRun = null)
    {
        var prefs = PreferenceStore.InMemory();
        // Null leaves the key unset, while an empty string is really stored, so the two cases stay
        // distinct.
        if (kept is not null) prefs.SetString(Language.PrefKey, kept);
        return TestApp.Start(launch: new GameLaunch(language: forRun), prefs: prefs);
    }

    [Theory]
    [InlineData(null, null, "zh", "冒险模式")]
    [InlineData("en", null, "en", "Adventure")]
    [InlineData("fr", null, "zh", "冒险模式")]
    [InlineData("", null, "zh", "冒险模式")]
    [InlineData("zh", "en", "en", "Adventure")]
    [InlineData("en", "zh", "zh", "冒险模式")]
    public void The_run_s_language_is_its_own_else_the_kept_one_else_chinese(string? kept, string? forRun, string shown, string adventure)
    {
        StartWith(kept, forRun);

        Assert.Equal(shown, Language.Current);
        Assert.Equal(adventure, Caption("MainMenuFHD", "Adventure"));
        Assert.Equal(shown, JsonDocument.Parse(StateDump.Line()).RootElement.GetProperty("language").GetString());
        // Starting never rewrites the preference in these cases: a stored "zh" stays when the run
        // asks for "en", and the unknown "fr" stays though Chinese is shown.
        Assert.Equal(kept ?? "", PlayerPrefs.GetString(Language.PrefKey, ""));
    }

    [Fact]
    public void Choosing_english_in_the_settings_shows_the_menu_and_the_settings_in_english_and_keeps_it()
    {
        var app = StartWith(null);
        app.Click("MainMenuFHD", "Settings");
        // Pins the Chinese caption first, so the later "OK" proves a change.
        Assert.Equal("确定", Caption("PauseMenuFHD", "Resume"));

        app.Click("PauseMenuFHD", "Languages/Language_en");

        Assert.Equal("en", PlayerPrefs.GetString(Language.PrefKey));
        Assert.Equal("OK", Caption("PauseMenuFHD", "Resume"));
        Assert.Equal("Language", TestApp.Get("PauseMenuFHD", "Languages/Caption").GetComponent<Text>()!.text);
        Assert.Equal("Adventure", Caption("MainMenuFHD", "Adventure"));
        var canvas = GameAPP.canvas!.transform;
        // Showing the menu in the new language must leave exactly one main menu on the canvas,
        // with the settings still open over it.
        Assert.Single(Enumerable.Range(0, canvas.childCount), i => canvas.GetChild(i).gameObject.name == "MainMenuFHD");
        Assert.Equal(GameStatus.SubMenu, GameAPP.theGameStatus);

        // The buttons must still work after the switch, not just show new captions.
        app.Click("PauseMenuFHD", "Resume");
        app.Click("MainMenuFHD", "Adventure");
        Assert.NotNull(GameObject.Find("AdvantureMenuFHD"));
    }

    [Fact]
    public void The_pause_menu_in_a_level_has_no_language_row()
    {
        var app = TestApp.Start(launch: new GameLaunch(levelType: BoardType.Adventure, level: 1));
        app.Host.Step(5);

        UIMgr.EnterPauseMenu(0);
        app.Host.Step();

        // The row exists in the menu but is switched off, so it is its active flag that is
        // checked.
        Assert.False(TestApp.Get("PauseMenuFHD", "Languages").activeSelf);
    }
}
