/*
 * Runs levels already in play and measures when the board releases waves and drops suns.
 * LevelFixture.Until steps the game until a condition holds and returns the seconds that took, so
 * most timing checks are a range around the expected delay. To reach a late state quickly, tests
 * write the board's wave number or countdown directly; a countdown of 0.001 is shorter than one
 * frame and so runs out on the next step.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class LevelBoardLoopTests
{
    /// <summary>
    /// Removes the walkers as if the wave were beaten. The array slot and theNumOfZombie are
    /// updated together so that the board's records agree; the health left is not touched and is
    /// corrected by the board's own refresh.
    /// </summary>
    private static void ClearLawn(LevelFixture level)
    {
        var walkers = level.Board.zombieArray;
        for (int i = 0; i < walkers.Length; i++)
        {
            if (walkers[i] == null) continue;
            EngineObject.Destroy(walkers[i]);
            walkers[i] = null;
            level.Board.theNumOfZombie--;
        }
    }

    [Fact]
    public void The_first_wave_comes_15_seconds_into_play_and_shows_the_progress_display()
    {
        var level = LevelFixture.Playing();
        Assert.False(level.UIChild(3).activeSelf);

        float first = level.Until(() => level.Board.theWave == 1, 16);

        Assert.InRange(first, 14.95f, 15.05f);
        Assert.True(level.UIChild(3).activeSelf);
        Assert.False(level.UIChild(5).activeSelf);
        Assert.True(level.UIChild(6).activeSelf);
        // Counts the entries listed for wave 1, the second index; -1 marks an empty entry.
        int n = Enumerable.Range(0, 50).Count(k => InitZombieList.zombieList[k, 1] != -1);
        Assert.Equal(n, level.LiveWalkers());
        Assert.Equal(30f, level.Board.newZombieWaveCountDown, 3);
        Assert.Equal(level.Board.zombieTotalHealth, level.Board.zombieLotalHealth);
    }

    [Fact]
    public void With_the_walkers_unhurt_the_next_wave_comes_30_seconds_later()
    {
        var level = LevelFixture.Playing();
        level.Until(() => level.Board.theWave == 1, 16);
        Assert.InRange(level.Until(() => level.Board.theWave == 2, 31), 29.95f, 30.05f);
    }

    [Fact]
    public void A_beaten_wave_lets_the_next_come_early_but_not_twice_within_6_seconds()
    {
        var level = LevelFixture.Playing();
        level.Until(() => level.Board.theWave == 1, 16);
        ClearLawn(level);

        // The early release waits for the next health refresh, hence up to about a second rather
        // than at once.
        Assert.InRange(level.Until(() => level.Board.theWave == 2, 2), 0f, 1.05f);
        Assert.Equal(0f, level.Board.holdOnTime, 1);
        ClearLawn(level);
        // The hold restarted with wave 2, so although the lawn is empty again, wave 3 needs the 6
        // seconds plus up to one refresh.
        Assert.InRange(level.Until(() => level.Board.theWave == 3, 8), 6f, 7.1f);
    }

    [Fact]
    public void The_health_left_rises_with_each_release_and_the_refresh_sets_it_to_the_true_sum()
    {
        var level = LevelFixture.Playing();
        level.Until(() => level.Board.theWave == 1, 16);
        // A made-up 1000 that differs from the true sum shows that a release adds its health to
        // what is there, and that the later refresh replaces it.
        level.Board.zombieLotalHealth = 1000;
        level.Board.newZombieWaveCountDown = 0.001f;
        level.Frames(1);

        Assert.Equal(1000 + level.Board.zombieTotalHealth, level.Board.zombieLotalHealth);
        level.Seconds(1.1f);
        float sum = level.Board.zombieArray.Where(z => z != null).Sum(z => Board.HealthOf(z!.GetComponent<Zombie>()!));
        Assert.Equal(sum, level.Board.zombieLotalHealth);
    }

    [Fact]
    public void The_tenth_wave_waits_5_seconds_behind_the_huge_wave_banner_and_as_the_last_shows_the_final_banner()
    {
        var level = LevelFixture.Playing();
        Assert.Equal(10, level.Board.theMaxWave);
        level.Board.theWave = 9;
        level.Board.newZombieWaveCountDown = 0.001f;
        level.Frames(1);
        Assert.NotNull(GameObject.Find("HugeWave"));
        // The countdown has run out, but the wave number stays at 9 until the banner's 5 seconds
        // are over.
        Assert.Equal(9, level.Board.theWave);

        Assert.InRange(level.Until(() => level.Board.theWave == 10, 6), 4.95f, 5.05f);
        Assert.NotNull(GameObject.Find("FinalWave"));
        Assert.False(level.Board.isHugeWave);
        // Longer than the usual 30 seconds between waves, so an eleventh wave would have come by
        // now.
        level.Seconds(31);
        Assert.Equal(10, level.Board.theWave);
    }

    [Fact]
    public void While_paused_the_wave_and_sun_clocks_stand_still_and_resume_where_they_stood()
    {
        var level = LevelFixture.Playing();
        level.Seconds(3);
        GameAPP.theGameStatus = GameStatus.Paused;
        var (wave, sun) = (level.Board.newZombieWaveCountDown, level.Board.theFallingSunCountDown);
        level.Seconds(20);
        Assert.Equal((wave, sun), (level.Board.newZombieWaveCountDown, level.Board.theFallingSunCountDown));
        GameAPP.theGameStatus = GameStatus.Playing;
        // 3 of the first 15 seconds had passed before the pause, so 12 remain; the 20 paused
        // seconds do not count.
        Assert.InRange(level.Until(() => level.Board.theWave == 1, 13), 11.9f, 12.1f);
    }

    [Theory]
    [InlineData(BoardType.Adventure, 1, 1)]
    [InlineData(BoardType.Challenge, 1, 1)]
    [InlineData(BoardType.Challenge, 3, 2)]
    [InlineData(BoardType.Challenge, 15, 2)]
    [InlineData(BoardType.Challenge, 17, 2)]
    public void Every_7_and_a_half_seconds_a_sky_sun_comes_two_on_the_present_levels(int type, int number, int suns)
    {
        var level = LevelFixture.Playing(type, number);
        int Coins() => level.Board.coinArray.Count(c => c != null);
        int before = Coins();

        Assert.InRange(level.Until(() => Coins() > before, 8), 7.45f, 7.55f);
        // Read in the same frame the first new sun appears, so on the present levels both suns
        // must be made together.
        Assert.Equal(before + suns, Coins());
        Assert.Equal(7.5f, level.Board.theFallingSunCountDown, 1);
    }

    [Fact]
    public void Challenge_level_1_draws_its_walkers_invisible_once_play_runs()
    {
        var level = LevelFixture.Playing(BoardType.Challenge, 1);
        level.Frames(1);
        Assert.True(level.Board.invisibleLevel);
    }

    [Fact]
    public void A_wave_count_beyond_the_wave_list_releases_empty_waves_instead_of_failing()
    {
        var level = LevelFixture.Playing();
        // The limit is raised along with the wave number because no wave follows the last one, and
        // the level's own limit is 10.
        level.Board.theMaxWave = 150;
        level.Board.theWave = 100;
        level.Board.newZombieWaveCountDown = 0.001f;
        level.Frames(1);

        Assert.Equal(101, level.Board.theWave);
        Assert.Equal(0f, level.Board.zombieTotalHealth);
    }
}
