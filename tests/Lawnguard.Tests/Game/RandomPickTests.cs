/*
 * Checks the row picker in Board and the point scatterer RandomVectorGenerator. The constructor
 * seeds both random generators, Rng and LooksRng, before each test, as xUnit makes a new instance
 * per test, so draws repeat from run to run. The tests cover counts, ranges and spacing, and the
 * last one replays LooksRng to count the draws used.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class RandomPickTests
{
    public RandomPickTests()
    {
        _ = new World();
        Rng.Seed(11);
        LooksRng.Seed(11);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(23)]
    public void Rows_are_drawn_in_groups_of_five_without_repeats(int count)
    {
        // Several runs, because a single draw could be free of repeats by luck.
        for (int run = 0; run < 20; run++)
        {
            var rows = Board.PickUniqueRandomNumbers(0, 4, count);
            Assert.Equal(count, rows.Length);
            Assert.All(rows, r => Assert.InRange(r, 0, 4));
            // A row may return in a later group: 7 rows are checked as 5 and 2, 23 as four fives
            // and a 3.
            foreach (var group in rows.Chunk(5)) Assert.Equal(group.Length, group.Distinct().Count());
        }
    }

    [Fact]
    public void Every_row_can_come_first()
    {
        var firsts = Enumerable.Range(0, 200).Select(_ => Board.PickUniqueRandomNumbers(0, 4, 1)[0]).ToHashSet();
        Assert.Equal([0, 1, 2, 3, 4], firsts.Order());
    }

    // A range narrower than five numbers, or an upside-down one, used to spin for ever.
    [Theory]
    [InlineData(2, 3, 6)]
    [InlineData(1, 1, 4)]
    [InlineData(4, 0, 3)]
    public void A_range_narrower_than_a_group_still_gives_count_numbers(int min, int max, int count)
    {
        var picks = Board.PickUniqueRandomNumbers(min, max, count);
        Assert.Equal(count, picks.Length);
        // Bounds may come reversed, as in 4 to 0. Repeats are allowed here: 2 to 3 holds two
        // values for six picks.
        Assert.All(picks, p => Assert.InRange(p, Math.Min(min, max), Math.Max(min, max)));
    }

    [Fact]
    public void A_negative_count_gives_an_empty_array()
    {
        Assert.Empty(Board.PickUniqueRandomNumbers(0, 4, -2));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void No_vectors_for_a_count_of_zero_or_less(int n)
    {
        Assert.Empty(RandomVectorGenerator.GenerateRandomVectors(n, 9, 12, -5, 0, 1.2f));
    }

    [Fact]
    public void Preview_walkers_are_scattered_apart_inside_the_region()
    {
        var points = RandomVectorGenerator.GenerateRandomVectors(8, 9, 12, -5, 0, 1.2f);

        Assert.Equal(8, points.Length);
        Assert.All(points, p =>
        {
            Assert.InRange(p.X, 9f, 12f);
            Assert.InRange(p.Y, -5f, 0f);
        });
        for (int i = 0; i < points.Length; i++)
            for (int j = i + 1; j < points.Length; j++)
                Assert.True(Vector2.Distance(points[i], points[j]) >= 1.2f, $"points {i} and {j} too close");
    }

    [Fact]
    public void A_region_too_small_for_the_spacing_still_gives_every_point_after_10000_attempts()
    {
        var points = RandomVectorGenerator.GenerateRandomVectors(3, 0, 0.001f, 0, 0.001f, 1f);
        // Kept before the generator is seeded again for the replay. No two points in a region
        // 0.001 wide can be 1 apart, so the attempts must run out.
        var afterCall = LooksRng.StateWords;

        Assert.Equal(3, points.Length);
        Assert.All(points, p => Assert.InRange(p.X, 0f, 0.001f));
        // One accepted point, 9999 refused, then two taken unconditionally: 10002 attempts of two draws.
        LooksRng.Seed(11);
        // Equal state after 20004 plain draws shows that the call used exactly that many.
        for (int i = 0; i < 2 * 10002; i++) _ = LooksRng.Range(0f, 1f);
        Assert.Equal(LooksRng.StateWords, afterCall);
    }
}
