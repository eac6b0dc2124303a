/*
 * Checks the fusion table cell by cell, the locks that challenges put on some results, and what
 * fusing does to plants on a lawn. MixData.data gives the result for a pair of plant types, with 0
 * meaning no fusion, and Plants.Lim tells whether a result is still locked. The lawn tests go
 * through Plants.SetPlant, which places a plant on an empty box or fuses it with the one there,
 * and returns null when nothing is placed. They then compare the board's list of plants, whose
 * slot order matters.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The fusion table, its locks, and fusing plants on the lawn.</summary>
public class LawnFusionTests
{
    [Fact]
    public void The_table_holds_the_26_pairs_in_both_orders_and_nothing_else()
    {
        int filled = 0;
        for (int a = 0; a < 2048; a++)
            for (int b = 0; b < 2048; b++)
            {
                // Empty cells are skipped. 26 pairs in both orders would fill 52 cells, less the 4
                // same-kind pairs that have only one order, leaves 48.
                if (MixData.data[a, b] == 0) continue;
                filled++;
                Assert.Equal(MixData.data[a, b], MixData.data[b, a]);
            }
        // Four pairs fuse a plant with its own kind and take one cell each.
        Assert.Equal(2 * 26 - 4, filled);
        Assert.All(MixData.Pairs, p => Assert.Equal(p.result, MixData.data[p.first, p.second]));
    }

    [Fact]
    public void Every_pair_of_type_numbers_fuses_as_the_recorded_grid_did_in_both_orders()
    {
        // Recorded from the full 2048 x 2048 grid the lookup replaced: every filled cell as "first second result".
        var recorded = Golden.Lines("fusions.txt").Select(line => line.Split(' ').Select(int.Parse).ToArray())
            .ToDictionary(cell => (cell[0], cell[1]), cell => cell[2]);
        Assert.NotEmpty(recorded);
        for (int a = 0; a < FusionTable.Size; a++)
            for (int b = 0; b < FusionTable.Size; b++)
            {
                // A pair missing from the recording gives 0, the same as no fusion, so the loop
                // also catches fusions that should not exist.
                int expected = recorded.GetValueOrDefault((a, b));
                // Compared by hand so that the message is built only on a mismatch and not for
                // each of the millions of cells.
                if (MixData.data[a, b] != expected) Assert.Fail($"[{a}, {b}] is {MixData.data[a, b]}, was {expected}");
            }
    }

    /// <summary>
    /// Valid numbers run from 0 to Size - 1, so both edges are tried in both positions.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(FusionTable.Size, 0)]
    [InlineData(0, FusionTable.Size)]
    public void A_type_number_outside_the_grid_is_refused_as_the_grid_refused_it(int first, int second) =>
        Assert.Throws<IndexOutOfRangeException>(() => MixData.data[first, second]);

    /// <summary>
    /// SuperChomper can be reached by three routes, one for each way of fusing two of its three
    /// ingredients first. The rows with result 0 are pairs that do not fuse.
    /// </summary>
    [Theory]
    [InlineData(PlantType.PeaShooter, PlantType.PeaShooter, PlantType.DoubleShooter)]
    [InlineData(PlantType.NutShooter, PlantType.Chomper, PlantType.SuperChomper)]
    [InlineData(PlantType.Chomper, PlantType.NutShooter, PlantType.SuperChomper)]
    [InlineData(PlantType.PeaShooter, PlantType.NutChomper, PlantType.SuperChomper)]
    [InlineData(PlantType.WallNut, PlantType.PeaChomper, PlantType.SuperChomper)]
    [InlineData(PlantType.CherryBomb, PlantType.GatlingPea, PlantType.CherryGatling)]
    [InlineData(PlantType.DoubleShooter, PlantType.DoubleCherry, PlantType.CherryGatling)]
    [InlineData(PlantType.IronNut, PlantType.PeaShooter, 0)]
    [InlineData(PlantType.Present, PlantType.SunFlower, 0)]
    [InlineData(PlantType.SunMine, PlantType.PotatoMine, 0)]
    public void Pairs_fuse_whichever_plant_is_dropped(int onBox, int held, int result)
    {
        Assert.Equal(result, MixData.data[onBox, held]);
    }

    /// <summary>
    /// A result opens once its whole set is won: SuperCherryShooter stays locked with 7 and 8 and
    /// opens with 7, 8 and 9. Playing one of those challenges opens it too, but only with board
    /// type 1: level 5 opens DoubleShooter on type 1 and not on type 0.
    /// </summary>
    [Theory]
    [InlineData(PlantType.DoubleShooter, new int[0], 0, 0, true)]
    [InlineData(PlantType.DoubleShooter, new[] { 5 }, 0, 0, false)]
    [InlineData(PlantType.DoubleShooter, new int[0], 1, 5, false)]
    [InlineData(PlantType.DoubleShooter, new int[0], 0, 5, true)]
    [InlineData(PlantType.GatlingPea, new[] { 5 }, 0, 0, true)]
    [InlineData(PlantType.GatlingPea, new[] { 6 }, 0, 0, false)]
    [InlineData(PlantType.TwinFlower, new[] { 4 }, 0, 0, false)]
    [InlineData(PlantType.TwinFlower, new int[0], 1, 4, false)]
    [InlineData(PlantType.SuperCherryShooter, new[] { 7, 8 }, 0, 0, true)]
    [InlineData(PlantType.SuperCherryShooter, new[] { 7, 8, 9 }, 0, 0, false)]
    [InlineData(PlantType.SuperCherryShooter, new int[0], 1, 8, false)]
    [InlineData(PlantType.SuperChomper, new[] { 10, 12 }, 0, 0, true)]
    [InlineData(PlantType.SuperChomper, new[] { 10, 11, 12 }, 0, 0, false)]
    [InlineData(PlantType.SuperChomper, new int[0], 1, 11, false)]
    [InlineData(PlantType.SuperChomper, new int[0], 1, 13, true)]
    [InlineData(PlantType.PeaSunFlower, new int[0], 0, 0, false)]
    [InlineData(0, new int[0], 0, 0, false)]
    public void Five_results_stay_locked_until_their_challenges_are_won_or_on_those_challenges(
        int result, int[] completed, int boardType, int level, bool locked)
    {
        var lawn = LawnFixture.Start();
        foreach (int c in completed) GameAPP.clgLevelCompleted[c] = true;
        GameAPP.theBoardType = boardType;
        GameAPP.theBoardLevel = level;

        Assert.Equal(locked, lawn.Plants.Lim(result));
        // Developer mode must open the result whatever the case's own answer was.
        GameAPP.developerMode = true;
        Assert.False(lawn.Plants.Lim(result));
    }

    [Fact]
    public void A_locked_fusion_shows_the_message_places_nothing_and_keeps_the_plant_on_the_box()
    {
        var lawn = LawnFixture.Start();
        var pea = lawn.Plants.SetPlant(3, 2, PlantType.PeaShooter)!;

        // No challenge is won, so pea on pea is locked. It is tried twice to show that a repeated
        // refusal still leaves one message on the canvas.
        Assert.Null(lawn.Plants.SetPlant(3, 2, PlantType.PeaShooter));
        Assert.Null(lawn.Plants.SetPlant(3, 2, PlantType.PeaShooter));
        lawn.Host.Step();

        Assert.Equal([pea], lawn.Listed().Select(p => p.gameObject));
        var message = Assert.Single(GameAPP.canvasUp!.GetComponentsInChildren<Text>(), t => t.text == LawnTemplates.LockedText);
        lawn.Host.Step(150);
        Assert.True(message.gameObject.IsDestroyed);
    }

    [Fact]
    public void A_fusion_whose_result_has_no_template_counts_as_locked()
    {
        var lawn = LawnFixture.Start();
        // This result has no challenge lock, so the refusal can only come from the missing
        // template.
        GameAPP.plantTemplates[PlantType.PeaSunFlower] = null;
        var pea = lawn.Plants.SetPlant(3, 2, PlantType.PeaShooter)!;

        Assert.Null(lawn.Plants.SetPlant(3, 2, PlantType.SunFlower));

        Assert.Equal([pea], lawn.Listed().Select(p => p.gameObject));
        Assert.NotNull(GameAPP.canvasUp!.transform.Find("Text"));
    }

    [Fact]
    public void An_unlocked_fusion_replaces_the_plant_on_the_box_with_the_hybrid()
    {
        var lawn = LawnFixture.Start();
        // Challenge 5 opens DoubleShooter, the result of the pea on pea below.
        GameAPP.clgLevelCompleted[5] = true;
        lawn.Plants.SetPlant(0, 0, PlantType.SunFlower);
        var pea = lawn.Plants.SetPlant(3, 2, PlantType.PeaShooter)!;
        lawn.Plants.SetPlant(4, 2, PlantType.WallNut);

        var hybrid = lawn.Plants.SetPlant(3, 2, PlantType.PeaShooter)!;

        Assert.Equal(PlantType.DoubleShooter, hybrid.GetComponent<Plant>()!.thePlantType);
        // The pea's slot is closed up, not reused: the wall nut moves from slot 2 to slot 1 and
        // the hybrid goes in at the end.
        Assert.Equal([PlantType.SunFlower, PlantType.WallNut, PlantType.DoubleShooter], lawn.Listed().Select(p => p.thePlantType));
        Assert.Same(hybrid, lawn.On(3, 2)!.gameObject);
        // The old plant leaves the list at once, but its destruction is looked for only after a
        // frame.
        lawn.Host.Step();
        Assert.True(pea.IsDestroyed);
    }

    [Fact]
    public void A_glove_plant_fused_onto_another_box_leaves_its_own_box()
    {
        var lawn = LawnFixture.Start();
        var sun = lawn.Plants.SetPlant(1, 1, PlantType.SunFlower)!;
        lawn.Plants.SetPlant(6, 3, PlantType.PeaShooter);
        lawn.Mouse.thePlantOnGlove = sun;

        // The last argument names the plant on the glove, so the fusion uses it up and its box at
        // (1, 1) is emptied as well.
        var hybrid = lawn.Plants.SetPlant(6, 3, PlantType.SunFlower, sun)!;

        Assert.Equal(PlantType.PeaSunFlower, hybrid.GetComponent<Plant>()!.thePlantType);
        Assert.Null(lawn.Mouse.thePlantOnGlove);
        Assert.Equal([hybrid], lawn.Listed().Select(p => p.gameObject));
    }

    [Fact]
    public void A_cherry_bomb_on_a_potato_mine_in_column_0_spreads_mines_fuses_neighbours_and_drops_three_suns()
    {
        var lawn = LawnFixture.Start();
        lawn.Plants.SetPlant(0, 2, PlantType.PotatoMine);
        lawn.Plants.SetPlant(1, 1, PlantType.PeaShooter);
        // An iron nut has no fusion with a potato mine, so the spread must pass it by.
        lawn.Plants.SetPlant(0, 3, PlantType.IronNut);

        var result = lawn.Plants.SetPlant(0, 2, PlantType.CherryBomb)!;

        Assert.Equal(PlantType.PotatoMine, result.GetComponent<Plant>()!.thePlantType);
        Assert.Equal(PlantType.PeaMine, lawn.On(1, 1)!.thePlantType);
        Assert.Equal(PlantType.IronNut, lawn.On(0, 3)!.thePlantType);
        // The spread covers columns -1 to 1 and rows 1 to 3. These are its empty boxes on the lawn
        // and the centre, while the three boxes of column -1 lie off it and give suns instead.
        foreach (var (c, r) in new[] { (1, 2), (1, 3), (0, 1), (0, 2) }) Assert.Equal(PlantType.PotatoMine, lawn.On(c, r)!.thePlantType);
        // Three suns for column -1 and two from the pea mine's birth.
        var suns = lawn.Suns();
        Assert.Equal(3, suns.Count(s => s.theMoveType == 1));
        Assert.Equal(2, suns.Count(s => s.theMoveType == 0));
        Assert.Equal(0.15f, ScreenShake.shakeDuration);
    }

    [Fact]
    public void A_chained_spread_fills_the_first_box_so_the_first_fusion_returns_nothing()
    {
        var lawn = LawnFixture.Start();
        lawn.Plants.SetPlant(4, 2, PlantType.PotatoMine);
        lawn.Plants.SetPlant(5, 2, PlantType.CherryBomb);

        // The first spread drops a mine on the cherry bomb at (5, 2), which sets off a second
        // spread. That one fills (4, 2) before the first fusion places its own result, so the
        // first call finds the box taken and returns null.
        Assert.Null(lawn.Plants.SetPlant(4, 2, PlantType.CherryBomb));

        Assert.Equal(PlantType.PotatoMine, lawn.On(4, 2)!.thePlantType);
        Assert.Equal(PlantType.PotatoMine, lawn.On(5, 2)!.thePlantType);
        // Only the second spread reaches column 6 and only the first reaches column 3, so these
        // two boxes show that both ran.
        Assert.Equal(PlantType.PotatoMine, lawn.On(6, 2)!.thePlantType);
        Assert.Equal(PlantType.PotatoMine, lawn.On(3, 1)!.thePlantType);
        Assert.All(lawn.Listed(), p => Assert.Equal(PlantType.PotatoMine, p.thePlantType));
        // Equal counts mean that no box was given two mines where the spreads overlap.
        Assert.Equal(lawn.Listed().Count, lawn.Listed().Select(p => (p.thePlantColumn, p.thePlantRow)).Distinct().Count());
    }
}
