/*
 * Counts how many simulation steps one drawn frame runs at a chosen speed, and checks how that
 * speed is switched, stored and read back. The step count is the change in Host.Frame across one
 * StepFrame call. The private helpers build on one another: Entered chooses 3x, Playing carries
 * that level into play, and the pause, lose and award helpers go on from there, so the choice is
 * made before the state under test is reached. Tests that need the starting speed of 1x call
 * LevelFixture.Playing instead of the local Playing. Speed and status are static, on GameSpeed and
 * GameAPP, so they are read there and not from the level.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The game's speed: whole steps of the 1x length, more of them a frame, and only in play.</summary>
public sealed class GameSpeedTests
{
    // Each case chooses 3x at the start and leaves the game on a screen; the steps a drawn frame then takes.
    public static TheoryData<string, Func<HeadlessHost>, int> Screens() => new()
    {
        { "play", () => Playing().Host, 3 },
        { "the main menu", () => MainMenu().Host, 1 },
        { "the level's set-up", () => Entered().Host, 1 },
        { "card choice", () => ChoosingCards().Host, 1 },
        { "the pause menu", () => Paused().Host, 1 },
        { "play again after the pause", () => Resumed().Host, 3 },
        { "the lose menu", () => Lost().Host, 1 },
        { "play with the award down but not clicked", () => WithAward(claim: false).Host, 3 },
        { "the win once the award is clicked", () => WithAward(claim: true).Host, 1 },
        { "the level menu after a level", () => LeftLevel().Host, 1 },
        { "the next level's play", () => NextLevel().Host, 3 },
    };

    /// <summary>
    /// A case carries a function and not a ready host, so its game starts only when the case runs
    /// and the static state belongs to that game.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void At_3x_a_frame_of_play_runs_three_steps_and_every_other_screen_one(string screen, Func<HeadlessHost> reach, int steps)
    {
        var host = reach();
        // Read after reach(), because getting to the screen runs frames of its own.
        int before = host.Frame;

        host.StepFrame();

        Assert.True(steps == host.Frame - before, $"{screen}: {host.Frame - before} steps in a frame, not {steps}");
        // The choice is still 3 on screens that ran one step: they hold the speed back without
        // resetting it, which is why play after a pause gets three steps again.
        Assert.Equal(3, GameSpeed.speed);
    }

    [Fact]
    public void A_frame_in_which_escape_pauses_ends_with_the_step_that_paused()
    {
        var level = Playing();
        int before = level.Host.Frame;

        // The key is only queued, so the measured StepFrame is what takes it in. Its first step
        // pauses, and the two further steps that 3x would run are dropped, giving 1 and not 3.
        level.Host.World.Input.QueueKey(Key.Escape, true);
        level.Host.StepFrame();

        Assert.Equal((1, GameStatus.Paused), (level.Host.Frame - before, GameAPP.theGameStatus));
    }

    [Fact]
    public void Tab_and_the_button_go_round_1x_2x_3x_the_button_shows_the_choice_and_it_is_kept()
    {
        var level = LevelFixture.Playing();
        var button = SpeedButton(level);
        var label = button.GetComponentInChildren<Text>()!;
        var seen = new List<(string, int, int)>();
        void Note()
        {
            // Runs its own frame before reading the caption, so the button has had a frame to show
            // the new choice, and that same frame gives the step count.
            int before = level.Host.Frame;
            level.Host.StepFrame();
            seen.Add((label.text, PlayerPrefs.GetInt(GameSpeed.PrefKey), level.Host.Frame - before));
        }

        Note();
        level.Host.Key(Key.Tab);
        Note();
        level.App.Click(button);
        Note();
        level.Host.Key(Key.Tab);
        Note();

        // The first stored value is 0 because nothing is written until the speed is switched.
        // Going round from 3x stores 1 explicitly.
        Assert.Equal([("1x", 0, 1), ("2x", 2, 2), ("3x", 3, 3), ("1x", 1, 1)], seen);
    }

    [Fact]
    public void Alt_tab_is_the_desktops_window_switch_and_neither_tab_nor_a_click_switches_under_the_pause_menu()
    {
        var level = LevelFixture.Playing();
        level.Host.World.Input.QueueKey(Key.LeftAlt, true);
        level.Host.Key(Key.Tab);
        // Alt must be up again before the later keys, or the Tab under the pause menu would be
        // ignored for Alt's sake and prove nothing about the pause.
        level.Host.World.Input.QueueKey(Key.LeftAlt, false);
        level.Host.Key(Key.Escape);
        level.Host.Key(Key.Tab);
        level.App.Click(SpeedButton(level));

        Assert.Equal(GameStatus.Paused, GameAPP.theGameStatus);
        Assert.Equal((1, "1x"), (GameSpeed.speed, SpeedButton(level).GetComponentInChildren<Text>()!.text));
    }

    [Fact]
    public void At_3x_an_effect_plays_until_the_device_has_played_it_out_however_many_steps_pass()
    {
        using var stage = new SoundStage();
        // Play's pace on the main menu's quiet scene, so only the effect is heard.
        GameAPP.theGameStatus = GameStatus.Playing;
        GameSpeed.speed = 3;
        // Taken before the sound is played, so it names the voice the effect is about to get.
        int voice = stage.NextVoice;
        GameAPP.PlaySound(SoundId.LimbOff, 0.5f);

        stage.Host.Step(40); // 120 steps, far past the clip's 0.5 s of game time
        // One step had run before the 40 frames, so Frame is 121 here and 1 is taken off.
        Assert.Equal((120, 1), (stage.Host.Frame - 1, EffectVoices.Count));
        // Only the device's report ends the effect, and the count drops on the step after it.
        stage.Device.End(voice);
        stage.Host.Step();
        Assert.Equal(0, EffectVoices.Count);
    }

    public static TheoryData<object?, int> Kept() => new()
    {
        { null, 1 },
        { 2, 2 },
        { 3, 3 },
        { 0, 1 },
        { 4, 1 },
        { -2, 1 },
        { "2", 1 },
    };

    /// <summary>
    /// Numbers outside 1 to 3 and a value stored as text both fall back to 1, even when the text
    /// reads "2".
    /// </summary>
    [Theory]
    [MemberData(nameof(Kept))]
    public void The_kept_speed_is_read_at_start_and_anything_but_1_to_3_reads_as_1(object? stored, int speed)
    {
        var prefs = PreferenceStore.InMemory();
        // A null matches neither type test, which leaves the key absent.
        if (stored is int number) prefs.SetInt(GameSpeed.PrefKey, number);
        if (stored is string text) prefs.SetString(GameSpeed.PrefKey, text);

        // The host itself is not needed: starting the game is what loads the stored speed into the
        // static field.
        _ = new HeadlessHost(() => GameScene.Build(GameLaunch.Normal), prefs: prefs);

        Assert.Equal(speed, GameSpeed.speed);
    }

    private static GameObject SpeedButton(LevelFixture level) =>
        level.UIChild(0).transform.Find(InGameUITemplate.SpeedButtonName)!.gameObject;

    private static TestApp MainMenu()
    {
        var app = TestApp.Start();
        // Set after the start, because starting reads the stored speed and would overwrite an
        // earlier value.
        GameSpeed.speed = 3;
        return app;
    }

    private static LevelFixture Entered()
    {
        var level = LevelFixture.Enter(BoardType.Adventure, 1);
        GameSpeed.speed = 3;
        return level;
    }

    private static LevelFixture Playing()
    {
        var level = Entered();
        level.ToPlay();
        return level;
    }

    private static LevelFixture ChoosingCards()
    {
        var level = Entered();
        level.Until(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 5);
        return level;
    }

    private static LevelFixture Paused()
    {
        var level = Playing();
        level.Host.Key(Key.Escape);
        return level;
    }

    private static LevelFixture Resumed()
    {
        var level = Paused();
        level.Host.Key(Key.Escape);
        return level;
    }

    private static LevelFixture Lost()
    {
        var level = Playing();
        UIMgr.EnterLoseMenu();
        level.Frames(1);
        return level;
    }

    private static LevelFixture WithAward(bool claim)
    {
        var level = Playing();
        var award = level.LandedAward();
        if (claim) level.App.Click(award.gameObject);
        // Makes sure the two award cases really differ before their steps are compared.
        Assert.Equal(claim, award.Claimed);
        return level;
    }

    private static LevelFixture LeftLevel()
    {
        var level = WithAward(claim: true);
        level.Until(() => GameObject.Find("AdvantureMenuFHD") != null, 6);
        return level;
    }

    private static LevelFixture NextLevel()
    {
        var level = LeftLevel();
        // The speed is not chosen again here, so three steps in level 2 show that the choice made
        // in level 1 carries over.
        UIMgr.EnterGame(BoardType.Adventure, 2, GameObject.Find("AdvantureMenuFHD"));
        level.ToPlay();
        return level;
    }
}
