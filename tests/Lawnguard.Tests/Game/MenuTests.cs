/*
 * Works the menus through a started TestApp: a menu is opened by a click or through UIMgr, and a
 * click or a look at its tiles follows. After a direct UIMgr call one or more frames are run
 * before the menu is used. Outcomes show in three places: scene objects found by name, the static
 * status and board fields of GameAPP, and the calls recorded by the host bridge. Both level menus
 * name their tiles Level1, Level2 and so on, so the same lookups serve either one.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Tests.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The menus played with the pointer, as a player would.</summary>
public class MenuTests
{
    /// <summary>
    /// Either sign must also reach the host with the same call, besides swapping the menus.
    /// </summary>
    [Theory]
    [InlineData("Adventure", "AdvantureMenuFHD", "StartGame")]
    [InlineData("Challenge", "ChallengeMenuFHD", "StartGame")]
    public void A_main_menu_sign_opens_its_level_menu_and_closes_the_main_menu(string sign, string opened, string hostCall)
    {
        var app = TestApp.Start();

        app.Click("MainMenuFHD", sign);

        Assert.NotNull(GameObject.Find(opened));
        Assert.Null(GameObject.Find("MainMenuFHD"));
        Assert.Contains(app.Host.Bridge.Calls, c => c.method == hostCall);
    }

    [Theory]
    [InlineData("Settings", "PauseMenuFHD")]
    [InlineData("Help", "HelpMenu")]
    [InlineData("More", "OtherMenu")]
    public void A_small_sign_opens_a_screen_over_the_main_menu_and_its_button_closes_it(string sign, string opened)
    {
        var app = TestApp.Start();

        app.Click("MainMenuFHD", sign);
        // The status is what changes here: SubMenu while the screen is open, InMenus once it
        // closes. The main menu is not rebuilt or removed, only covered.
        Assert.Equal(GameStatus.SubMenu, GameAPP.theGameStatus);
        Assert.NotNull(GameObject.Find(opened));
        Assert.Contains(app.Host.Bridge.Calls, c => c.method == "ShowAD_YS");

        // The settings screen closes by its Resume button, the other two by one named Close.
        var close = TestApp.Get(opened).transform.FindDescendant(sign == "Settings" ? "Resume" : "Close")!.gameObject;
        app.Click(close);

        Assert.Equal(GameStatus.InMenus, GameAPP.theGameStatus);
        Assert.Null(GameObject.Find(opened));
        Assert.NotNull(GameObject.Find("MainMenuFHD"));
    }

    [Fact]
    public void Main_menu_signs_ignore_the_pointer_while_a_screen_is_open_over_them()
    {
        var app = TestApp.Start();
        // Only the status is set and no screen is opened, which shows that the signs go by the
        // status and not by something lying over them.
        GameAPP.theGameStatus = GameStatus.SubMenu;

        app.Click("MainMenuFHD", "Adventure");

        Assert.Null(GameObject.Find("AdvantureMenuFHD"));
        Assert.NotNull(GameObject.Find("MainMenuFHD"));
    }

    [Fact]
    public void The_quit_sign_quits()
    {
        var app = TestApp.Start();

        app.Click("MainMenuFHD", "Quit");

        Assert.True(Application.isQuitting);
    }

    [Fact]
    public void A_first_run_opens_level_one_and_locks_level_two()
    {
        // Starting without a save is what makes this a first run, with no level completed.
        var app = TestApp.Start();
        UIMgr.EnterAdvantureMenu();
        app.Host.Step();

        var two = TestApp.Get("Level2").transform;
        Assert.Equal("未解锁", two.FindDescendant("Name")!.gameObject.GetComponent<Text>()!.text);
        // The clip's name is what ends up in the device log, so the refusal can be told from other
        // sounds by the word after "play".
        SoundLibrary.SetEffect(SoundId.Refuse, new AudioClip("refusal", 0.5f));
        var device = new AudioRecordingDevice();
        // The output device is static. It is put back in the finally block together with clearing
        // the library, or later tests would go on playing into this recorder.
        var before = AudioOutput.device;
        AudioOutput.device = device;
        try
        {
            app.Click(two.gameObject);
            // Exactly one line may match, so a click that played the refusal twice would fail too.
            Assert.Single(device.Log, line => line.Contains(" play refusal@"));
        }
        finally
        {
            AudioOutput.device = before;
            SoundLibrary.Clear();
        }
        Assert.Null(GameAPP.board);
        Assert.NotNull(GameObject.Find("AdvantureMenuFHD"));
        var message = GameAPP.canvasUp!.transform.Find("LockedLevel")!;
        Assert.NotNull(message.gameObject.GetComponent<PanelMark>());
        // Level 2 was clicked but the text is asked for with 1, the level that comes before it.
        Assert.Equal(Advanture_Btn.LockedText(1), message.FindDescendant("Text")!.gameObject.GetComponent<Text>()!.text);

        app.Click(TestApp.Get("Level1"));
        // Board type 0 is the adventure here; the challenge menu's test expects 1.
        Assert.Equal((0, 1, GameStatus.SettingUp), (GameAPP.theBoardType, GameAPP.theBoardLevel, GameAPP.theGameStatus));
        Assert.Null(GameObject.Find("AdvantureMenuFHD"));
    }

    [Fact]
    public void Saved_progress_marks_completed_levels_and_opens_the_next()
    {
        var app = TestApp.Start(TestApp.SaveWith(adventureDone: [1, 2]));
        UIMgr.EnterAdvantureMenu();
        app.Host.Step();

        // The completed mark is found by position, as child 1 of the tile, so the order of a
        // tile's children matters to this test. With levels 1 and 2 saved, level 3 is open but
        // unmarked and level 4 is still locked.
        Assert.True(TestApp.Get("Level1").transform.GetChild(1).gameObject.activeSelf);
        Assert.True(TestApp.Get("Level2").transform.GetChild(1).gameObject.activeSelf);
        Assert.False(TestApp.Get("Level3").transform.GetChild(1).gameObject.activeSelf);
        Assert.Equal("第3关", TestApp.Get("Level3").transform.FindDescendant("Name")!.gameObject.GetComponent<Text>()!.text);
        Assert.Equal("未解锁", TestApp.Get("Level4").transform.FindDescendant("Name")!.gameObject.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Level 6 opens no card, so its tile falls back to the trophy.
    /// </summary>
    [Theory]
    [InlineData(1, "Plants/CherryBomb/icon")]
    [InlineData(2, "Plants/WallNut/icon")]
    [InlineData(5, "Plants/Present/icon")]
    [InlineData(6, "Board/Award/parts/trophy")]
    public void An_adventure_tile_shows_the_card_its_win_opens_or_the_trophy(int level, string picture)
    {
        var app = TestApp.Start();
        UIMgr.EnterAdvantureMenu();
        app.Host.Step();

        Assert.Equal(picture, Picture(level));
    }

    [Fact]
    public void Every_challenge_plate_lies_inside_the_parchment_and_a_teaching_challenge_shows_the_plant_it_unlocks()
    {
        var app = TestApp.Start();
        UIMgr.EnterChallengeMenu();
        app.Host.Step();

        // One array is filled anew for each tile, and its four corners are checked before the next
        // tile overwrites them.
        var corners = new Vector2[4];
        for (int level = 1; level <= 17; level++)
        {
            TestApp.Get($"Level{level}").GetComponent<Image>()!.GetDesignCorners(corners);
            // The parchment of the level map backdrop spans design x 150 to 1770.
            Assert.All(corners, c => Assert.InRange(c.X, 150f, 1770f));
        }

        int[] taught = [PlantType.TwinFlower, PlantType.DoubleShooter, PlantType.GatlingPea, PlantType.SuperCherryShooter, PlantType.SuperChomper];
        // Lim is asked about a plant under the board type and level currently set in GameAPP, so
        // both have to be set before each call.
        var rule = new CreatePlant();
        GameAPP.theBoardType = BoardType.Challenge;
        foreach (int plant in taught)
        {
            // The filter sets the level as a side effect before asking, and a false answer makes
            // that level a teacher of the plant. ToList runs the query once; left lazy, it would
            // run again for each use and change the level while the results are being read. It
            // leaves the board level at 17.
            var teachers = Enumerable.Range(1, 17).Where(level => { GameAPP.theBoardLevel = level; return !rule.Lim(plant); }).ToList();
            // Without this a plant that no challenge teaches would pass, as the loop below would
            // have nothing to check.
            Assert.NotEmpty(teachers);
            foreach (int level in teachers)
                Assert.Equal(SeedPicture(plant), Picture(level));
        }
    }

    // The picture the plant's seed shows on the pointer.
    private static string SeedPicture(int plant)
    {
        // The catalogue entry with this number names the preview resource, and the path of the
        // first sprite in its copy can be compared with a tile's picture path.
        var preview = GameObject.Instantiate(Resources.Load(Array.Find(TypeCatalogue.Plants, p => p.number == plant).preview!)!);
        return preview.GetComponentInChildren<SpriteRenderer>()!.sprite!.Path;
    }

    /// <summary>
    /// Reads from whichever level menu is open, so the menu must have been entered and stepped
    /// first.
    /// </summary>
    private static string Picture(int level) =>
        TestApp.Get($"Level{level}").transform.FindDescendant("Image")!.gameObject.GetComponent<Image>()!.sprite!.Path;

    [Theory]
    [InlineData("zh", "十旗挑战：随机植物VS随机僵尸")]
    [InlineData("en", "Ten Flags: Random vs Random")]
    public void The_challenge_menu_lists_seventeen_titled_levels_and_opens_each_with_its_number(string language, string last)
    {
        // The language is passed at launch, before the menu is built, so that its texts and the
        // expected titles come out in the same language.
        var app = TestApp.Start(launch: new GameLaunch(language: language));
        UIMgr.EnterChallengeMenu();
        app.Host.Step();

        Assert.Equal(17, ChallengeRules.Levels);
        for (int level = 1; level <= 17; level++)
            Assert.Equal(ChallengeRules.Title(level),
                TestApp.Get($"Level{level}").transform.FindDescendant("Name")!.gameObject.GetComponent<Text>()!.text);
        // The loop compares the tiles with the same source they may be filled from; this fixed
        // text catches a title that is wrong in both.
        Assert.Equal(last, ChallengeRules.Title(17));

        app.Click(TestApp.Get("Level17"));
        Assert.Equal((1, 17), (GameAPP.theBoardType, GameAPP.theBoardLevel));
        Assert.Contains(app.Host.Bridge.Calls, c => c.method == "ShowTestJL");
    }

    [Fact]
    public void The_back_button_of_a_level_menu_returns_to_the_main_menu()
    {
        var app = TestApp.Start();
        UIMgr.EnterAdvantureMenu();
        app.Host.Step();

        app.Click("AdvantureMenuFHD", "Back");

        Assert.NotNull(GameObject.Find("MainMenuFHD"));
        Assert.Null(GameObject.Find("AdvantureMenuFHD"));
    }

    [Fact]
    public void The_in_game_menu_button_leaves_the_level_for_the_main_menu()
    {
        var app = TestApp.Start();
        UIMgr.EnterGame(BoardType.Adventure, 1, null);
        // The opening needs time before cards can be chosen. The status is checked next, so a
        // failure there is not mistaken for a dead Back button.
        app.Host.Step(150);
        Assert.Equal(GameStatus.ChoosingCards, GameAPP.theGameStatus);

        app.Click("InGameUIFHD", "SelectCard/Back");

        // Leaving has to remove the board and the in-game screen, not just show the main menu over
        // them.
        Assert.True(GameAPP.board == null);
        Assert.NotNull(GameObject.Find("MainMenuFHD"));
        Assert.Null(GameObject.Find("InGameUIFHD"));
    }
}
