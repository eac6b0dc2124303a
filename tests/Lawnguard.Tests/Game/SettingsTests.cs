/*
 * Opens the settings from the main menu and moves the sliders as a player would, then reads the
 * result from GameAPP or the slider itself. OpenSettings returns the app and the settings panel,
 * and AlongTrack turns a fraction of a track into a pointer position, which the tests pass to Drag
 * or Click. The last test skips the screen and checks DifficultyMgr on a bare slider.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The settings sliders, dragged with the pointer.</summary>
public class SettingsTests
{
    private static (TestApp app, Transform settings) OpenSettings()
    {
        var app = TestApp.Start();
        app.Click("MainMenuFHD", "Settings");
        return (app, TestApp.Get("PauseMenuFHD").transform.Find("Settings")!);
    }

    /// <summary>The design point at a fraction of a slider's track, left to right.</summary>
    private static Vector2 AlongTrack(Transform track, float fraction)
    {
        // Measures from the centre: on a track 200 wide, 0.25 lies 50 left of it. Fractions
        // outside 0 to 1 are allowed and land beyond the ends, so -0.5 is half a width past the
        // left one. The width is added unscaled, so a track unit must equal a design point.
        var centre = TestApp.ScreenPoint(track.gameObject);
        float width = track.gameObject.rectTransform!.rect.Width;
        return centre + new Vector2((fraction - 0.5f) * width, 0);
    }

    [Fact]
    public void The_sliders_show_the_current_settings_when_the_screen_opens()
    {
        var (_, settings) = OpenSettings();

        Assert.Equal(1f, settings.Find("Music")!.gameObject.GetComponent<Slider>()!.value);
        Assert.Equal(2f, settings.Find("Difficulty")!.gameObject.GetComponent<Slider>()!.value);
        Assert.Equal("2", settings.Find("DifficultyValue")!.gameObject.GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData("Music", 0.25f, 0.25f)]
    [InlineData("Sound", 0.5f, 0.5f)]
    [InlineData("Music", -0.5f, 0f)]
    [InlineData("Sound", 1.5f, 1f)]
    public void Dragging_a_volume_slider_sets_the_volume_and_stops_at_the_ends(string slider, float fraction, float expected)
    {
        var (app, settings) = OpenSettings();
        var track = settings.Find(slider)!;

        // The drag starts on the knob, wherever the current value has put it.
        app.Drag(TestApp.ScreenPoint(track.Find("Handle")!.gameObject), AlongTrack(track, fraction));

        float volume = slider == "Music" ? GameAPP.gameMusicVolume : GameAPP.gameSoundVolume;
        Assert.Equal(expected, volume, 2);
    }

    /// <summary>
    /// The vertical offset of 20 either way puts the click beside the track. For Difficulty, 0.95
    /// of 5 is 4.75, which goes to the nearest step, 5.
    /// </summary>
    [Theory]
    [InlineData("Music", 0.8f, 0f, 0.8f)]
    [InlineData("Sound", 0.1f, 0f, 0.1f)]
    [InlineData("Music", 0.3f, 20f, 0.3f)]
    [InlineData("Difficulty", 0.95f, -20f, 5f)]
    public void A_click_on_a_track_or_just_beside_it_moves_the_knob_there(string slider, float fraction, float below, float expected)
    {
        var (app, settings) = OpenSettings();
        var track = settings.Find(slider)!;
        var at = AlongTrack(track, fraction) + new Vector2(0, below);

        app.Host.Click(at.X, at.Y);
        app.Host.Step();

        var value = track.gameObject.GetComponent<Slider>()!;
        Assert.Equal(expected, value.value, 2);
        // The knob follows the stored value, not the pointer: after the click at 0.95 it sits at
        // 1.
        Assert.Equal(value.normalizedValue, track.Find("Handle")!.gameObject.rectTransform!.anchorMin.X, 3);
    }

    /// <summary>
    /// The fraction times 5 gives the raw value: 0.45 is 2.25 and settles on 2, 0.62 is 3.1 and
    /// settles on 3. A pointer at 2, far past the end, stops at 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.45f, 2)]
    [InlineData(0.62f, 3)]
    [InlineData(1f, 5)]
    [InlineData(2f, 5)]
    public void The_difficulty_slider_moves_in_whole_steps_from_zero_to_five(float fraction, int expected)
    {
        var (app, settings) = OpenSettings();
        var track = settings.Find("Difficulty")!;

        app.Drag(TestApp.ScreenPoint(track.Find("Handle")!.gameObject), AlongTrack(track, fraction));

        Assert.Equal(expected, GameAPP.difficulty);
    }

    [Fact]
    public void Ok_closes_the_settings_and_keeps_the_new_values()
    {
        var (app, settings) = OpenSettings();
        var track = settings.Find("Difficulty")!;
        // The screen opens with difficulty 2, so reading 5 after closing shows that the change was
        // kept.
        app.Drag(TestApp.ScreenPoint(track.Find("Handle")!.gameObject), AlongTrack(track, 1f));

        app.Click("PauseMenuFHD", "Resume");

        Assert.Null(GameObject.Find("PauseMenuFHD"));
        Assert.Equal(GameStatus.InMenus, GameAPP.theGameStatus);
        Assert.Equal(5, GameAPP.difficulty);
    }

    /// <summary>
    /// This slider is not set to whole steps, so 2.9 reaches DifficultyMgr as it is and becomes 2,
    /// where rounding would give 3.
    /// </summary>
    [Fact]
    public void A_difficulty_value_between_steps_is_cut_to_the_step_below()
    {
        var app = TestApp.Start();
        var go = GameObject.CreateUI("Bare");
        var slider = go.AddComponent<Slider>();
        // Raised before the value is assigned, so that 2.9 is within range.
        slider.maxValue = 5;
        go.AddComponent<DifficultyMgr>();

        slider.value = 2.9f;
        app.Host.Step();

        Assert.Equal(2, GameAPP.difficulty);
    }
}
