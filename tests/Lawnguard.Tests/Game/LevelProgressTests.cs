/*
 * Checks the wave progress display (its markers and its bar), the wave numbers in the state dump,
 * and the tutorial lines shown early in a level. Display brings a level into play with a chosen
 * wave count and hands back its FlagMgr. The tests then write theWave on the board directly
 * instead of waiting for waves, and run frames so the display can catch up. Cells, Marker and
 * OverGroove turn the display's objects into counts and positions that can be compared.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class LevelProgressTests
{
    /// <summary>A level in play with its progress display shown and the wave count set to <paramref name="waves"/>.</summary>
    private static (LevelFixture level, FlagMgr flags) Display(int waves)
    {
        var level = LevelFixture.Playing();
        // The count is set before the display is switched on and given two frames, so the markers
        // read afterwards have been laid out for this count.
        level.Board.theMaxWave = waves;
        level.UIChild(3).SetActive(true);
        level.Frames(2);
        return (level, level.UIChild(3).GetComponentInChildren<FlagMgr>()!);
    }

    /// <summary>
    /// A destroyed cell can still be listed among the children, so those are left out of the count.
    /// </summary>
    private static int Cells(FlagMgr flags) => Enumerable.Range(0, flags.transform.childCount)
        .Count(i => !flags.transform.GetChild(i).gameObject.IsDestroyed);

    /// <summary>Marker K of the flag manager (flag1 .. flag10).</summary>
    private static GameObject Marker(FlagMgr flags, int k) =>
        new[] { flags.flag1, flags.flag2, flags.flag3, flags.flag4, flags.flag5, flags.flag6, flags.flag7, flags.flag8, flags.flag9, flags.flag10 }[k - 1]!;

    /// <summary>Where a marker's cell stands over the groove: its share of the groove's width from the left, and its height.</summary>
    private static (float share, float height) OverGroove(LevelFixture level, GameObject marker)
    {
        // The position is taken from the marker's parent cell, because the marker itself moves
        // when it is raised. Local X runs from the groove's middle, hence the half added: in a
        // groove 200 wide, X = -80 gives -0.4 + 0.5 = 0.1.
        var groove = (RectTransform)level.UIChild(3).transform.Find("Bar")!.Find("Groove")!;
        var local = groove.InverseTransformPoint(marker.transform.parent!.position);
        return (local.X / groove.rect.Width + 0.5f, local.Y);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(3, 10)]
    [InlineData(20, 20)]
    public void The_state_dump_gives_the_wave_reached_and_the_levels_wave_count(int wave, int waves)
    {
        var (level, _) = Display(waves);
        level.Board.theWave = wave;
        using var dump = System.Text.Json.JsonDocument.Parse(StateDump.Line());
        Assert.Equal(wave, dump.RootElement.GetProperty("wave").GetInt32());
        Assert.Equal(waves, dump.RootElement.GetProperty("maxWave").GetInt32());
    }

    [Theory]
    [InlineData(10)]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(40)]
    [InlineData(100)]
    public void Each_kept_marker_stands_at_its_waves_share_of_the_bar_at_one_height_and_rises_when_its_wave_comes(int waves)
    {
        var (level, flags) = Display(waves);
        // One marker for every full ten waves: 10 waves keep 1, and 100 keep all 10.
        int kept = waves / 10;
        Assert.Equal(kept, flags.flag);
        Assert.Equal(kept, Cells(flags));
        float? height = null;
        for (int j = 1; j <= kept; j++)
        {
            // The markers are numbered from the right, so the first to be reached is flag10. With
            // 30 waves, j = 2 is flag9, expected at 20 / 30 of the bar.
            var marker = Marker(flags, 11 - j);
            var (share, y) = OverGroove(level, marker);
            Assert.Equal(10f * j / waves, share, 3);
            // The first marker is compared with itself; each later one must match the height of
            // the one before.
            Assert.Equal(height ?? y, y, 3);
            height = y;

            // Tries both sides of the threshold: for j = 2 the marker is still down at wave 19 and
            // up at wave 20.
            level.Board.theWave = 10 * j - 1;
            level.Frames(1);
            Assert.Equal(FlagMgr.Lowered, marker.rectTransform!.anchoredPosition);
            level.Board.theWave = 10 * j;
            level.Frames(1);
            Assert.Equal(FlagMgr.Raised, marker.rectTransform!.anchoredPosition);
        }
    }

    [Fact]
    public void A_level_of_fewer_than_ten_waves_leaves_the_row_as_it_is()
    {
        // Five waves hold no full ten, yet all ten cells stay, spread evenly from flag10 at a
        // tenth to flag1 at the right end.
        var (level, flags) = Display(5);
        Assert.Equal(10, Cells(flags));
        Assert.Equal(0.1f, OverGroove(level, flags.flag10!).share, 3);
        Assert.Equal(1f, OverGroove(level, flags.flag1!).share, 3);
    }

    [Fact]
    public void The_bar_creeps_toward_the_share_of_waves_released_at_a_tenth_a_second_and_stops_there()
    {
        var (level, _) = Display(10);
        var bar = ProgressMgr.slider!;
        // Wave 5 of 10 sets the goal at 0.5. At 0.1 a second the bar is near 0.25 after 2.5 s;
        // after 5.5 s it would be at 0.55 had it not stopped. The 0.002 of slack covers one
        // frame's step, about 0.0017.
        level.Board.theWave = 5;
        level.Seconds(2.5f);
        Assert.InRange(bar.value, 0.24f, 0.26f);
        level.Seconds(3);
        Assert.InRange(bar.value, 0.5f, 0.502f);
        GameAPP.theGameStatus = GameStatus.Paused;
        // Host frames still run at time scale 0. The goal is now the full bar, so a bar that
        // ignored the pause would visibly move in these 2 seconds.
        Time.timeScale = 0;
        level.Board.theWave = 10;
        level.Seconds(2);
        Assert.InRange(bar.value, 0.5f, 0.502f);
    }

    [Fact]
    public void The_display_follows_the_new_level_and_forgets_the_old_one()
    {
        var (level, _) = Display(10);
        var first = ProgressMgr.bg;
        PauseMenu_Btn.LeaveLevel();
        level.Frames(1);
        Assert.Null(ProgressMgr.bg);
        Assert.True(first == null);
    }

    [Fact]
    public void A_plain_text_goes_after_3_seconds_then_the_tutorial_text_shows_until_a_pea_sunflower_stands()
    {
        var level = LevelFixture.Playing();
        var plain = TestApp.Get("HowToPlant");
        // One line at a time, in the same place: the fusion line waits for the first to go.
        var tutor = GameAPP.canvasUp!.transform.FindDescendant("FirstFusion")!.gameObject;
        Assert.False(tutor.activeSelf);
        level.Seconds(3.1f);
        // The variable still holds its reference, so == null asks the engine whether the object
        // was destroyed, which Assert.Null, looking at the bare reference, would not.
        Assert.True(plain == null);
        Assert.True(tutor.activeSelf);

        var plants = level.BoardObject.GetComponent<CreatePlant>()!;
        // Sunflower and peashooter in neighbouring cells must not end the line. Only the second
        // sunflower, set on the peashooter's own cell, makes the fusion.
        plants.SetPlant(1, 1, PlantType.SunFlower);
        plants.SetPlant(2, 1, PlantType.PeaShooter);
        level.Seconds(1);
        Assert.True(tutor != null);
        plants.SetPlant(2, 1, PlantType.SunFlower);
        level.Frames(2);
        Assert.True(tutor == null);
    }
}
