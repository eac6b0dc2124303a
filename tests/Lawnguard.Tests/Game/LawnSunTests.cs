/*
 * Makes sun pickups through the fixture's coin factory and steps the host frame by frame until
 * they land, arrive or are destroyed, then reads the board's sun count and coin array. The lawn
 * starts with 500 sun and a sun is worth 25, so 525 means one collected and 550 two. The fourth
 * argument of SetCoin picks the movement: 1 flies straight to the counter, 0 pops up and has to
 * land first. Frames run at 60 a second, which is how frame counts become seconds here.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>Sun pickups: where the factory puts them, their flight to the counter and what they are worth.</summary>
public class LawnSunTests
{
    [Fact]
    public void A_sun_on_row_minus_one_stands_above_the_top_lane_and_an_explicit_point_wins_over_the_box()
    {
        var lawn = LawnFixture.Start();

        // Vector3.Zero means that no point is given, so column 5 and row -1 decide the place; the
        // next sun has the same box but a real point, which wins.
        var sky = lawn.Coins.SetCoin(5, -1, CoinType.Sun, 1, Vector3.Zero)!;
        var exact = lawn.Coins.SetCoin(5, -1, CoinType.Sun, 0, new Vector3(-2f, 1f, 0f))!;

        Assert.Equal(1.95f, sky.transform.position.X, 4);
        Assert.Equal(4.97f, sky.transform.position.Y, 4);
        Assert.Equal(-0.1f, sky.transform.position.Z, 4);
        Assert.Equal(new Vector3(-2f, 1f, 0f), exact.transform.position);
        Assert.Equal(2, lawn.Board.theTotalNumOfCoin);
        Assert.Equal([sky, exact], lawn.Board.coinArray.Take(2).ToArray());
        Assert.Same(lawn.BoardObject.transform, exact.transform.parent);
        Assert.Equal((0, 0), (exact.GetComponent<Coin>()!.theCoinType, exact.GetComponent<Coin>()!.theMoveType));
        // Each direct child is raised by 5 per sun made so far: 5 for the first, 10 for the second.
        Assert.Equal([5, 6], Orders(sky));
        Assert.Equal([10, 11], Orders(exact));
    }

    /// <summary>
    /// Lists the sorting orders of the direct children in child order, so each child needs a
    /// SpriteRenderer.
    /// </summary>
    private static int[] Orders(GameObject sun) =>
        Enumerable.Range(0, sun.transform.childCount).Select(i => sun.transform.GetChild(i).gameObject.GetComponent<SpriteRenderer>()!.sortingOrder).ToArray();

    [Fact]
    public void Each_sun_shines_from_its_own_start_though_all_share_one_way_of_shining()
    {
        var lawn = LawnFixture.Start();
        var sun = Resources.Load(LawnTemplates.SunPath)!;
        var early = EngineObject.Instantiate(sun);
        // The 30 frames between the two copies give them different ages: at the end the early one
        // has run 60 frames (1 s, -60 degrees) and the late one 30 (0.5 s, -30 degrees).
        lawn.Host.Step(30);
        var late = EngineObject.Instantiate(sun);
        lawn.Host.Step(30);

        // The glow turns a half turn in 3 s: 60 degrees a second, so a second and half a second here.
        Assert.Equal(-60f, early.transform.Find("Glow")!.localRotation, 0);
        Assert.Equal(-30f, late.transform.Find("Glow")!.localRotation, 0);
    }

    [Fact]
    public void A_sky_sun_flies_straight_to_the_counter_without_landing_and_adds_25()
    {
        var lawn = LawnFixture.Start();
        var sun = lawn.Coins.SetCoin(5, -1, CoinType.Sun, 1, Vector3.Zero)!;
        var coin = sun.GetComponent<Coin>()!;

        Assert.True(lawn.Host.StepUntil(() => sun.IsDestroyed, 60));

        // The flag is read after the sun is gone, so a landing at any point of the flight would
        // still show.
        Assert.False(coin.isLand);
        Assert.Equal(525, lawn.Board.theSun);
        Assert.DoesNotContain(sun, lawn.Board.coinArray);
    }

    [Fact]
    public void A_plant_sun_pops_up_lands_after_about_three_quarters_of_a_second_and_only_then_is_collected()
    {
        var lawn = LawnFixture.Start();
        var sun = lawn.Coins.SetCoin(4, 2, CoinType.Sun, 0, Vector3.Zero)!;
        var coin = sun.GetComponent<Coin>()!;
        float startY = sun.transform.position.Y, highest = startY;

        int frames = 0;
        // The cap of 120 frames keeps a sun that does not land from hanging the test. The accepted
        // 0.72 to 0.82 s is 44 to 49 frames.
        while (!coin.isLand && frames < 120)
        {
            lawn.Host.Step();
            frames++;
            highest = Math.Max(highest, sun.transform.position.Y);
        }

        Assert.InRange(frames / 60f, 0.72f, 0.82f);
        Assert.InRange(highest - startY, 0.6f, 0.7f);
        // Still 500 at the moment of landing: the value is added on arrival at the counter, not on
        // touching the ground.
        Assert.Equal(500, lawn.Board.theSun);
        Assert.True(lawn.Host.StepUntil(() => sun.IsDestroyed, 60));
        Assert.Equal(525, lawn.Board.theSun);
    }

    [Fact]
    public void Two_suns_made_together_both_count()
    {
        var lawn = LawnFixture.Start();
        var a = lawn.Coins.SetCoin(3, -1, CoinType.Sun, 1, Vector3.Zero)!;
        var b = lawn.Coins.SetCoin(6, -1, CoinType.Sun, 1, Vector3.Zero)!;

        Assert.True(lawn.Host.StepUntil(() => a.IsDestroyed && b.IsDestroyed, 60));

        Assert.Equal(550, lawn.Board.theSun);
    }

    [Fact]
    public void A_sun_stands_still_while_game_time_stands_still()
    {
        var lawn = LawnFixture.Start();
        var sun = lawn.Coins.SetCoin(5, -1, CoinType.Sun, 1, Vector3.Zero)!;
        Time.timeScale = 0f;
        var before = sun.transform.position;

        lawn.Host.Step(30);

        Assert.Equal(before, sun.transform.position);
        Assert.Equal(500, lawn.Board.theSun);
        // Time has to run again before the last wait, or the sun could not reach the counter.
        Time.timeScale = 1f;
        Assert.True(lawn.Host.StepUntil(() => sun.IsDestroyed, 60));
    }
}
