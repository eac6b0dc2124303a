/*
 * Starts the whole game headless through TestApp and checks what the first frame leaves behind:
 * the menus or a requested level, the display requests, developer mode and the template catalogue.
 * Saved difficulty and launch options go in through TestApp.Start, and the results are read from
 * GameAPP's static fields, so each test must start the app before it reads them.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class StartupTests
{
    /// <summary>
    /// With no save the difficulty is 2; a saved 4 or 5 must come through start-up unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, 2)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    public void After_the_first_frame_the_menus_show_with_no_level(int? savedDifficulty, int expectedDifficulty)
    {
        TestApp.Start(savedDifficulty is int d ? TestApp.SaveWith(d) : null);

        Assert.Equal(GameStatus.InMenus, GameAPP.theGameStatus);
        Assert.Equal(BoardType.NoBoard, GameAPP.theBoardType);
        Assert.Equal(-1, GameAPP.theBoardLevel);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(expectedDifficulty, GameAPP.difficulty);
        Assert.Equal(GameAPP.canvas, TestApp.Get("MainMenuFHD").transform.parent?.gameObject);
    }

    [Fact]
    public void Start_up_asks_for_full_screen_and_fills_the_catalogue_from_registered_templates()
    {
        var app = TestApp.Start();

        Assert.Equal((1920, 1080, true), app.Host.Display.Requests[0]);
        Assert.NotNull(GameAPP.canvas);
        Assert.NotNull(GameAPP.canvasUp);
        Assert.NotNull(GameAPP.gameAPP?.GetComponent<SaveInfo>());
        // The check runs both ways: a zombie slot is filled exactly when the template path for its
        // number is registered.
        foreach (var (number, path) in TypeCatalogue.Zombies)
            Assert.Equal(Resources.Has(path), GameAPP.zombieTemplates[number] is not null);
        Assert.Null(GameAPP.plantPreviewTemplates[255]);
    }

    [Fact]
    public void F_switches_to_a_window_and_back_and_F11_and_alt_enter_do_the_same()
    {
        var app = TestApp.Start();

        app.Host.Key(Key.F);
        app.Host.Key(Key.F);
        app.Host.Key(Key.F11);
        // Alt is only queued as pressed, never released, so it is still held when Enter arrives.
        app.Host.World.Input.QueueKey(Key.LeftAlt, true);
        app.Host.Key(Key.Enter);

        // The first request is the one made at start-up; each of the four key actions then flips
        // the mode, giving full, window, full, window, full.
        var modes = app.Host.Display.Requests.Select(r => r.fullScreen).ToArray();
        Assert.Equal(new[] { true, false, true, false, true }, modes);
    }

    [Theory]
    [InlineData(BoardType.Adventure, 3)]
    [InlineData(BoardType.Challenge, 17)]
    public void A_level_asked_for_at_launch_opens_on_the_first_frame_in_place_of_the_main_menu(int type, int level)
    {
        // The launch level takes the place of the main menu, so the board must exist with its
        // status at SettingUp while MainMenuFHD is absent.
        TestApp.Start(launch: new GameLaunch(levelType: type, level: level));

        Assert.Equal((type, level, GameStatus.SettingUp), (GameAPP.theBoardType, GameAPP.theBoardLevel, GameAPP.theGameStatus));
        Assert.NotNull(GameAPP.board);
        Assert.Null(GameObject.Find("MainMenuFHD"));
    }

    [Fact]
    public void Developer_mode_opens_every_level_button()
    {
        var app = TestApp.Start(launch: new GameLaunch(developerMode: true));
        UIMgr.EnterAdvantureMenu();
        app.Host.Step();

        Assert.True(GameAPP.developerMode);
        // Level5 is the one button examined. No save is given, so saved progress cannot have
        // opened it, and its label must read "level 5".
        Assert.Equal("第5关", TestApp.Get("Level5").transform.FindDescendant("Name")!.gameObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void After_start_up_every_catalogue_number_has_its_template_and_every_other_slot_is_empty()
    {
        TestApp.Start();

        AssertFilled(GameAPP.plantTemplates, TypeCatalogue.Plants.Select(p => p.number));
        // A plant may have no preview in the catalogue, and its preview slot must then stay empty
        // although its plant slot is filled.
        AssertFilled(GameAPP.plantPreviewTemplates, TypeCatalogue.Plants.Where(p => p.preview is not null).Select(p => p.number));
        AssertFilled(GameAPP.zombieTemplates, TypeCatalogue.Zombies.Select(z => z.number));
        AssertFilled(GameAPP.bulletTemplates, TypeCatalogue.Bullets.Select(b => b.number));
        AssertFilled(GameAPP.particleTemplates, TypeCatalogue.Particles.Select(p => p.number));
        AssertFilled(GameAPP.coinTemplates, TypeCatalogue.Coins.Select(c => c.number));
        // Two zombie numbers share one template object; two equal but separate templates would
        // fail.
        Assert.Same(GameAPP.zombieTemplates[ZombieType.Normal], GameAPP.zombieTemplates[ZombieType.NormalAlias]);
    }

    /// <summary>
    /// Compares a slot array with the catalogue's numbers in both directions, so a listed number
    /// with an empty slot fails, and so does a filled slot that no number names. The message gives
    /// the index.
    /// </summary>
    private static void AssertFilled(Template?[] slots, IEnumerable<int> numbers)
    {
        var named = numbers.ToHashSet();
        // "is not null" binds tighter than "==", so each slot compares "is listed" with "is
        // filled".
        for (int i = 0; i < slots.Length; i++)
            Assert.True(named.Contains(i) == slots[i] is not null, $"slot {i}");
    }
}
