using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Game;

public class LevelProgressTests
{
    /// <summary>A level in play with its progress display shown and the wave count set to <paramref name="waves"/>.</summary>
    private static (LevelFixture level, FlagMgr flags) Display(int waves)
    {
        var level = LevelFixture.Playing();
        level.Board.theMaxWave = waves;
        level.UIChild(3).SetActive(true);
        level.Frames(2);
        return (level, level.UIChild(3).GetComponentInChildren<FlagMgr>()!);
    }

    private static int Cells(FlagMgr flags) => Enumerable.Range(0, flags.transform.childCount)
        .Count(i => !flags.transform.GetChild(i).gameObject.IsDestroyed);

    [Theory]
    [InlineData(10, 1, 140f)]
    [InlineData(20, 2, 70f)]
    [InlineData(40, 4, 35f)]
    [InlineData(100, 10, 13f)]
    public void The_marker_row_keeps_one_marker_per_ten_waves_spaced_by_their_number(int waves, int kept, float spacing)
    {
        var (_, flags) = Display(waves);
        Assert.Equal(kept, flags.flag);
        Assert.Equal(kept, Cells(flags));
        Assert.Equal(spacing, flags.grid!.spacing.X, 2);
        Assert.True(flags.flag10 != null);
    }

    [Fact]
    public void A_level_of_fewer_than_ten_waves_leaves_the_row_as_it_is()
    {
        var (_, flags) = Display(5);
        Assert.Equal(10, Cells(flags));
        Assert.Equal(13f, flags.grid!.spacing.X, 2);
    }

    [Fact]
    public void Wave_10_raises_the_last_marker_and_wave_20_the_one_before_it()
    {
        var (level, flags) = Display(20);
        level.Board.theWave = 10;
        level.Frames(1);
        Assert.Equal(FlagMgr.Raised, flags.flag10!.rectTransform!.anchoredPosition);
        Assert.Equal(FlagMgr.Lowered, flags.flag9!.rectTransform!.anchoredPosition);
        level.Board.theWave = 20;
        level.Frames(1);
        Assert.Equal(FlagMgr.Raised, flags.flag9.rectTransform!.anchoredPosition);
    }

    [Fact]
    public void The_bar_creeps_toward_the_share_of_waves_released_at_a_tenth_a_second_and_stops_there()
    {
        var (level, _) = Display(10);
        var bar = ProgressMgr.slider!;
        level.Board.theWave = 5;
        level.Seconds(2.5f);
        Assert.InRange(bar.value, 0.24f, 0.26f);
        level.Seconds(3);
        Assert.InRange(bar.value, 0.5f, 0.502f);
        GameAPP.theGameStatus = GameStatus.Paused;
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
    public void A_plain_text_goes_after_3_seconds_and_the_tutorial_text_only_when_a_pea_sunflower_stands()
    {
        var level = LevelFixture.Playing();
        var plain = TestApp.Get("HowToPlant");
        var tutor = TestApp.Get("FirstFusion");
        level.Seconds(3.1f);
        Assert.True(plain == null);
        Assert.True(tutor != null);

        var plants = level.BoardObject.GetComponent<CreatePlant>()!;
        plants.SetPlant(1, 1, PlantType.SunFlower);
        plants.SetPlant(2, 1, PlantType.PeaShooter);
        level.Seconds(1);
        Assert.True(tutor != null);
        plants.SetPlant(2, 1, PlantType.SunFlower);
        level.Frames(2);
        Assert.True(tutor == null);
    }
}
