/*
 * The wave list is static: building a level fills a table of walkers by slot and wave, a list of
 * the types used, the allowed types and the number of waves. The helpers here build a level and
 * read that state back, with -1 marking an empty place. Some tests compare whole levels with
 * golden files, while others check the rules behind them: budgets, costs, the fallback walker, the
 * 50 slots and the weighted draw. Every test starts from a new World, so that nothing is left from
 * the level built before.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class WaveListTests
{
    private static void Build(int type, int level, int difficulty = 2, ulong seed = 1)
    {
        // The World is made only for its effect on the static game state. Difficulty and seed are
        // set after it and before the list is built, since the build uses both.
        _ = new World();
        GameAPP.difficulty = difficulty;
        Rng.Seed(seed);
        InitZombieList.InitZombie(type, level);
    }

    /// <summary>The wave's walkers up to its first empty slot, after checking nothing follows that slot.</summary>
    private static List<int> Wave(int w)
    {
        var list = new List<int>();
        int slot = 0;
        // The bound is tested first, so a full wave of 50 ends the loop without reading past the
        // last slot.
        for (; slot < 50 && InitZombieList.zombieList[slot, w] != -1; slot++) list.Add(InitZombieList.zombieList[slot, w]);
        for (; slot < 50; slot++) Assert.Equal(-1, InitZombieList.zombieList[slot, w]);
        return list;
    }

    /// <summary>
    /// Takes in wave 0 and the waves after the level's last as well as the type list, so a stray
    /// walker anywhere is found.
    /// </summary>
    private static IEnumerable<int> Everything() =>
        Enumerable.Range(0, 101).SelectMany(Wave).Concat(InitZombieList.zombieTypeList.Where(t => t != -1));

    /// <summary>
    /// The index is the type number, so the result is always in ascending order and callers sort
    /// only the other side.
    /// </summary>
    private static int[] AllowedTypes() =>
        Enumerable.Range(0, 128).Where(t => InitZombieList.allowZombieTypeSpawn[t]).ToArray();

    /// <summary>The golden file of a level: "adv-N" or "clg-N", or "adv-other" / "clg-other" for a number no level has.</summary>
    private static string FileOf(int type, int level) =>
        $"waves-{(type == BoardType.Challenge ? "clg" : "adv")}-{(level == 0 ? "other" : level.ToString(System.Globalization.CultureInfo.InvariantCulture))}.txt";

    /// <summary>The level's wave list as its golden file holds it: the wave count, the allowed types, the type list and each wave.</summary>
    private static List<string> Describe(int type, int level)
    {
        var lines = new List<string>
        {
            $"# {(type == BoardType.Challenge ? "challenge" : "adventure")} {(level == 0 ? "of a number no level has" : level)} at seed 1, difficulty {GameAPP.difficulty}",
            $"waves {InitZombieList.theMaxWave}",
            $"allowed {string.Join(' ', AllowedTypes())}",
            $"types {string.Join(' ', InitZombieList.zombieTypeList.Where(t => t != -1))}",
        };
        // Empty waves are left out, so a golden file has no line for wave 0 or for waves past the
        // end.
        for (int w = 0; w <= 100; w++)
            if (Wave(w) is [_, ..] walkers) lines.Add($"{w}: {string.Join(' ', walkers)}");
        return lines;
    }

    /// <summary>
    /// Reads back only the wave count and the allowed types. Single makes a missing or repeated
    /// line fail, and the ranges cut off the 6 characters of "waves " and the 8 of "allowed ".
    /// </summary>
    private static (int waves, int[] allowed) FromGolden(string file)
    {
        var lines = Golden.Lines(file);
        int waves = int.Parse(lines.Single(l => l.StartsWith("waves ", StringComparison.Ordinal))[6..], System.Globalization.CultureInfo.InvariantCulture);
        int[] allowed = lines.Single(l => l.StartsWith("allowed ", StringComparison.Ordinal))[8..].Split(' ').Select(int.Parse).ToArray();
        return (waves, allowed);
    }

    /// <summary>
    /// Level 0 stands for a number that no level has. A new challenge level needs the 17 raised
    /// here, and then 18 no longer serves as an unknown number in the catalogue.
    /// </summary>
    public static TheoryData<int, int> Levels()
    {
        var levels = new TheoryData<int, int> { { BoardType.Adventure, 0 }, { BoardType.Challenge, 0 } };
        for (int level = 1; level <= LevelMenuTemplates.AdventureLevels; level++) levels.Add(BoardType.Adventure, level);
        for (int level = 1; level <= 17; level++) levels.Add(BoardType.Challenge, level);
        return levels;
    }

    // LAWNGUARD_REGENERATE=1 writes the files again from the current game; the diff then shows what changed.
    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_levels_wave_list_at_seed_1_is_its_golden_file(int type, int level)
    {
        Build(type, level);
        var lines = Describe(type, level);
        if (Golden.Regenerate) File.WriteAllLines(Golden.PathOf(FileOf(type, level)), lines);
        Assert.Equal(Golden.Lines(FileOf(type, level)), lines);
    }

    // Each level, and numbers no level has (they build the "other" row), against the waves and walkers its golden file gives.
    public static TheoryData<int, int, string> Catalogue()
    {
        var rows = new TheoryData<int, int, string>();
        foreach (var row in Levels())
        {
            var (type, level) = ((int)row[0], (int)row[1]);
            if (level != 0) rows.Add(type, level, FileOf(type, level));
        }
        // Unknown numbers are tried at zero, above the last level and below zero, and all of them
        // must give the same "other" list.
        foreach (int other in new[] { 0, 200, -3 }) rows.Add(BoardType.Adventure, other, "waves-adv-other.txt");
        foreach (int other in new[] { 0, 18, -3 }) rows.Add(BoardType.Challenge, other, "waves-clg-other.txt");
        return rows;
    }

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void Each_level_gets_its_waves_and_walkers_and_only_allowed_types_are_listed(int type, int level, string file)
    {
        var (waves, allowed) = FromGolden(file);
        // The golden files are made at difficulty 2. Building at 5 shows that the wave count and
        // the allowed types do not depend on the difficulty.
        Build(type, level, difficulty: 5);

        Assert.Equal(waves, InitZombieList.theMaxWave);
        Assert.Equal(allowed.Order(), AllowedTypes());
        Assert.All(Enumerable.Range(1, waves), w => Assert.NotEmpty(Wave(w)));
        Assert.Empty(Wave(0));
        // For a level of 100 waves this range has no elements, so the check passes without looking
        // at anything.
        Assert.All(Enumerable.Range(waves + 1, 100 - waves), w => Assert.Empty(Wave(w)));
        // The fallback walker must be allowed too, so this also catches a wrong fallback type.
        Assert.All(Everything(), t => Assert.Contains(t, allowed));
    }

    /// <summary>
    /// A type that is neither adventure nor challenge still gets a wave count of 10, but no walkers
    /// and no allowed types.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void An_unknown_board_type_builds_an_empty_list(int type)
    {
        Build(type, 1);
        Assert.Equal(10, InitZombieList.theMaxWave);
        Assert.Empty(Everything());
        Assert.Empty(AllowedTypes());
    }

    // Adventure level 1 has walkers costing 1 (type 0) and 2 (type 2) and falls back to type 0, so a
    // wave's listed cost is exactly its budget; the last wave adds one of each type (3 more points).
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 3)]
    public void Wave_budgets_grow_with_the_wave_number_and_the_difficulty(int difficulty, int multiplier)
    {
        // The seeds change which walkers are drawn but must not change what a wave costs in total.
        for (ulong seed = 1; seed <= 5; seed++)
        {
            Build(0, 1, difficulty, seed);
            // The multiplier equals the difficulty in the cases up to 4, but difficulty 5 gives 3.
            Assert.Equal(multiplier, InitZombieList.multiplier);
            for (int w = 1; w <= 10; w++)
            {
                int listedCost = Wave(w).Sum(t => t == ZombieType.Cone ? 2 : 1);
                // At multiplier 2, wave 4 costs 8 and wave 10 costs 2 × 10 + 3 = 23, the 3 being
                // one walker of each type.
                Assert.Equal(multiplier * w + (w == 10 ? 3 : 0), listedCost);
            }
        }
    }

    /// <summary>
    /// A multiplier of 0 leaves every wave without a budget. The closing walkers of the last wave
    /// do not come out of the budget, so they still appear.
    /// </summary>
    [Fact]
    public void At_difficulty_zero_only_the_last_wave_has_walkers_one_of_each_type()
    {
        Build(1, 5, difficulty: 0);
        Assert.All(Enumerable.Range(1, 19), w => Assert.Empty(Wave(w)));
        Assert.Equal([ZombieType.Normal, ZombieType.Cone, ZombieType.Polevaulter, ZombieType.Bucket, ZombieType.Paper], Wave(20));
    }

    [Theory]
    [InlineData(0, 1, new[] { ZombieType.Normal, ZombieType.Cone })]
    [InlineData(0, 4, new[] { ZombieType.Normal, ZombieType.Cone, ZombieType.Polevaulter, ZombieType.Bucket, ZombieType.Paper, ZombieType.PeaShooterZ })]
    [InlineData(0, 5, new[] { ZombieType.PeaShooterZ, ZombieType.CherryShooterZ, ZombieType.WallNutZ, ZombieType.PaperCherryZ, ZombieType.BucketNutZ, ZombieType.CherryNutZ })]
    [InlineData(1, 1, new[] { ZombieType.Normal, ZombieType.Cone, ZombieType.Bucket })]
    public void The_last_wave_ends_with_one_walker_of_every_allowed_type_in_ascending_order(int type, int level, int[] allowed)
    {
        Build(type, level);
        var last = Wave(InitZombieList.theMaxWave);
        // Without this check the test would also pass if the last wave held nothing but the
        // closing walkers.
        Assert.True(last.Count > allowed.Length, "the drawn walkers come first");
        Assert.Equal(allowed, last.TakeLast(allowed.Length));
    }

    // Type 105 costs 3 and is its own fallback: a wave of budget B holds ceil(B / 3) walkers.
    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 3)]
    [InlineData(1, 16)]
    [InlineData(1, 17)]
    public void Random_walker_levels_hold_only_type_105(int type, int level)
    {
        Build(type, level);
        int max = InitZombieList.theMaxWave;
        for (int w = 1; w <= max; w++)
        {
            var wave = Wave(w);
            Assert.All(wave, t => Assert.Equal(ZombieType.Random, t));
            // The budget is 2 × w at this difficulty, and this is the division by 3 rounded up.
            // Wave 1 has 2 points and still gets one walker; wave 4 has 8 points and gets (8 + 2)
            // / 3 = 3.
            int drawn = (2 * w + 2) / 3;
            // The extra walker of the last wave falls under the same limit: wave 100 would draw
            // 67, so it holds 50 and no more.
            Assert.Equal(Math.Min(50, drawn + (w == max ? 1 : 0)), wave.Count);
        }
        Assert.Equal([ZombieType.Random, -1], InitZombieList.zombieTypeList[..2]);
    }

    [Fact]
    public void The_cherry_paper_walker_never_comes_before_wave_10_and_the_alias_and_the_super_cherry_walker_never_come()
    {
        // Remembers whether the type was seen at all, as its absence before wave 10 would prove
        // nothing if it were never drawn.
        bool seen104 = false;
        foreach (var (type, level) in new[] { (1, 13), (1, 14), (0, 5), (0, 9) })
            for (ulong seed = 1; seed <= 10; seed++)
            {
                Build(type, level, difficulty: 5, seed);
                Assert.All(Enumerable.Range(1, 9), w => Assert.DoesNotContain(ZombieType.PaperCherryZ, Wave(w)));
                Assert.DoesNotContain(ZombieType.NormalAlias, Everything());
                Assert.DoesNotContain(ZombieType.SuperCherryZ, Everything());
                seen104 |= Enumerable.Range(10, 91).Any(w => Wave(w).Contains(ZombieType.PaperCherryZ));
            }
        Assert.True(seen104, "the cherry paper walker is drawn from wave 10 on");
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(int.MaxValue)]
    public void A_wave_holds_at_most_50_walkers_however_large_its_budget(int difficulty)
    {
        Build(1, 13, difficulty);
        // Even wave 1 must be full. With the largest int as difficulty, a budget that wrapped
        // below zero would leave waves short.
        Assert.All(Enumerable.Range(1, 100), w => Assert.Equal(50, Wave(w).Count));
        // The type list must hold each allowed type exactly once, even though the waves are full.
        Assert.Equal(FromGolden(FileOf(BoardType.Challenge, 13)).allowed.Order(), InitZombieList.zombieTypeList.Where(t => t != -1).Order());
    }

    /// <summary>
    /// Waves are numbered from 1, so a level of 100 waves needs column 100 of the table while
    /// column 0 stays empty.
    /// </summary>
    [Theory]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    public void Hundred_wave_levels_use_columns_1_to_100(int level)
    {
        Build(1, level);
        Assert.Equal(100, InitZombieList.theMaxWave);
        Assert.Empty(Wave(0));
        Assert.All(Enumerable.Range(1, 100), w => Assert.NotEmpty(Wave(w)));
    }

    [Fact]
    public void The_type_list_holds_the_distinct_types_in_order_of_first_appearance()
    {
        Build(0, 4, difficulty: 3);
        // Reads the waves in order and each wave slot by slot, which is the order in which walkers
        // were listed, and keeps the first of each type.
        var firstSeen = Enumerable.Range(1, 30).SelectMany(Wave).Distinct().ToArray();
        Assert.Equal(firstSeen, InitZombieList.zombieTypeList[..firstSeen.Length]);
        Assert.All(InitZombieList.zombieTypeList[firstSeen.Length..], t => Assert.Equal(-1, t));
    }

    [Theory]
    [InlineData(ZombieType.Normal, 1)]
    [InlineData(ZombieType.Cone, 2)]
    [InlineData(ZombieType.Polevaulter, 3)]
    [InlineData(ZombieType.Bucket, 4)]
    [InlineData(ZombieType.Paper, 4)]
    [InlineData(ZombieType.PeaShooterZ, 1)]
    [InlineData(ZombieType.CherryShooterZ, 2)]
    [InlineData(ZombieType.WallNutZ, 4)]
    [InlineData(ZombieType.PaperCherryZ, 6)]
    [InlineData(ZombieType.Random, 3)]
    [InlineData(ZombieType.BucketNutZ, 6)]
    [InlineData(ZombieType.CherryNutZ, 6)]
    public void A_listed_walker_costs_the_wave_its_points(int type, int cost)
    {
        Build(BoardType.Challenge, 13);
        // A budget of 100 is above every cost, so no walker is swapped for the fallback. Column 0
        // is free to add to because no wave uses it.
        InitZombieList.zombiePoint = 100;
        Assert.Equal(cost, InitZombieList.AddZombieToList(type, 0));
    }

    [Fact]
    public void A_walker_the_budget_cannot_afford_becomes_the_fallback_but_costs_what_was_drawn()
    {
        _ = new World();
        InitZombieList.InitZombie(0, 5); // plant-walkers, fallback 100
        // Building the level has already filled the type list, so it is emptied to show just what
        // the two calls below add.
        Array.Fill(InitZombieList.zombieTypeList, -1);
        InitZombieList.zombiePoint = 3;

        // Type 106 costs 6 but only 3 points are left, so 100 goes into the slot while the
        // returned cost stays 6. Charging the drawn cost is what uses up the rest of a wave's
        // budget.
        Assert.Equal(6, InitZombieList.AddZombieToList(106, 0));
        Assert.Equal(1, InitZombieList.AddZombieToList(100, 0));
        Assert.Equal(100, InitZombieList.zombieList[0, 0]);
        Assert.Equal(100, InitZombieList.zombieList[1, 0]);
        // Both calls list a 100, yet the type appears once.
        Assert.Equal([100, -1], InitZombieList.zombieTypeList[..2]);
    }

    /// <summary>
    /// With weights 4000 and 1000, type 3 has 1000 chances in 5000, so about 1000 of the 5000
    /// draws. The type of weight 0 is allowed and still must not come up.
    /// </summary>
    [Fact]
    public void The_weighted_draw_follows_the_weights_of_the_allowed_types()
    {
        _ = new World();
        Rng.Seed(7);
        InitZombieList.allowZombieTypeSpawn[0] = true;  // weight 4000
        InitZombieList.allowZombieTypeSpawn[3] = true;  // weight 1000
        InitZombieList.allowZombieTypeSpawn[102] = true; // weight 0: never drawn

        var draws = Enumerable.Range(0, 5000).Select(_ => InitZombieList.PickZombie()).ToArray();

        Assert.All(draws, t => Assert.Contains(t, new[] { 0, 3 }));
        Assert.InRange(draws.Count(t => t == 3), 850, 1150); // a fifth of 5000
    }

    /// <summary>
    /// The result 0 is itself a walker type, and it is returned here although it is not among the
    /// allowed ones.
    /// </summary>
    [Fact]
    public void The_weighted_draw_gives_0_when_nothing_allowed_has_weight()
    {
        _ = new World();
        InitZombieList.allowZombieTypeSpawn[102] = true;
        Assert.Equal(0, InitZombieList.PickZombie());
    }
}
