/*
 * Exercises SetPlant and CheckBox on a started lawn, both of which take the column before the row.
 * CheckBox answers whether a held type may go on a box; SetPlant returns the plant's object, or
 * null when nothing was placed. A successful call normally lists the plant in the board's packed
 * plantArray, anchors it by its shadow, sorts its sprites by row and column and draws its timers.
 * Passing an existing object as the fourth argument moves that plant instead of creating one.
 * Effects are mostly read straight after the call, without stepping the host.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>Setting plants on boxes: the box rules, anchoring, listing, timers, birth effects and layering.</summary>
public class LawnPlacementTests
{
    /// <summary>A plant on box (2, 1) with the given flag, then the verdict for the held type.</summary>
    [Theory]
    [InlineData(PlantType.PeaShooter, "", PlantType.SunFlower, false)]
    [InlineData(PlantType.PeaShooter, "isPot", PlantType.SunFlower, true)]
    [InlineData(PlantType.PeaShooter, "isLily", PlantType.SunFlower, true)]
    [InlineData(PlantType.PeaShooter, "isPumpkin", PlantType.SunFlower, true)]
    [InlineData(PlantType.PeaShooter, "isFly", PlantType.SunFlower, true)]
    [InlineData(PlantType.Present, "", PlantType.PeaShooter, true)]
    [InlineData(PlantType.SunFlower, "", PlantType.Present, true)]
    [InlineData(PlantType.WallNut, "", PlantType.Present, true)]
    [InlineData(PlantType.IronNut, "", PlantType.Present, false)]
    [InlineData(PlantType.TwinFlower, "", PlantType.Present, false)]
    [InlineData(PlantType.Present, "", PlantType.Present, false)]
    [InlineData(PlantType.SunNut, "", PlantType.Present, false)]
    [InlineData(PlantType.CherryShooter, "", PlantType.Present, true)]
    [InlineData(PlantType.NutShooter, "", PlantType.Present, true)]
    [InlineData(PlantType.PeaChomper, "", PlantType.Present, true)]
    [InlineData(PlantType.NutChomper, "", PlantType.Present, true)]
    public void CheckBox_follows_the_box_sharing_rules(int onBox, string flag, int held, bool allowed)
    {
        var lawn = LawnFixture.Start();
        var plant = lawn.Plants.SetPlant(2, 1, onBox)!.GetComponent<Plant>()!;
        // The field is found by name, so renaming or hiding one of these flags on Plant breaks the
        // test at run time, not at compile time. An empty string leaves the plant as SetPlant made
        // it.
        if (flag != "") typeof(Plant).GetField(flag)!.SetValue(plant, true);

        Assert.Equal(allowed, lawn.Plants.CheckBox(2, 1, held));
        // The neighbouring box is free, so it must accept the type whatever the verdict was for
        // the taken one.
        Assert.True(lawn.Plants.CheckBox(3, 1, held));
    }

    [Fact]
    public void A_present_may_share_a_box_with_an_ordinary_plant_until_a_refusing_plant_is_met()
    {
        var lawn = LawnFixture.Start();
        lawn.Plants.SetPlant(4, 2, PlantType.SunFlower);
        Assert.True(lawn.Plants.CheckBox(4, 2, PlantType.Present));
        // The sunflower is listed first and would let a present in; the refusal below can come
        // only from the second plant, so the check must not stop at the first match on the box.
        lawn.Plants.SetPlant(4, 2, PlantType.Present);

        Assert.Equal(2, lawn.Listed().Count);
        Assert.False(lawn.Plants.CheckBox(4, 2, PlantType.Present));
    }

    [Fact]
    public void A_new_plant_stands_on_its_box_by_its_shadow_is_listed_packed_and_knows_its_box_and_board()
    {
        var lawn = LawnFixture.Start();
        var first = lawn.Plants.SetPlant(0, 0, PlantType.SunFlower)!;
        // Column 9 lies outside LawnGrid.InLawn, yet SetPlant accepts it; the refusals start at
        // column 10.
        var plant = lawn.Plants.SetPlant(9, 4, PlantType.PeaShooter)!;

        var shadow = plant.transform.Find("Shadow")!.position;
        Assert.Equal(lawn.Mouse.GetBoxXFromColumn(9), shadow.X, 4);
        // The shadow is the anchor, 0.3 above the box position. The plant's own origin may lie
        // elsewhere, depending on where its shadow hangs.
        Assert.Equal(lawn.Mouse.GetBoxYFromRow(4) + 0.3f, shadow.Y, 4);
        Assert.Same(lawn.BoardObject.transform, plant.transform.parent);
        // Packed means no holes: the two plants fill slots 0 and 1 in the order they were set.
        Assert.Equal([first, plant], lawn.Board.plantArray.Take(2).ToArray());
        var p = plant.GetComponent<Plant>()!;
        Assert.Equal((9, 4), (p.thePlantColumn, p.thePlantRow));
        Assert.Same(lawn.Board, p.board);
        Assert.Equal("Plant0", plant.name);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(10, 0)]
    [InlineData(3, -1)]
    [InlineData(3, 5)]
    public void A_box_off_the_lawn_gets_one_sun_for_the_counter_and_no_plant(int column, int row)
    {
        var lawn = LawnFixture.Start();

        Assert.Null(lawn.Plants.SetPlant(column, row, PlantType.PotatoMine));

        Assert.Empty(lawn.Listed());
        var sun = Assert.Single(lawn.Suns());
        // Move type 1 marks the sun meant for the counter; suns dropped by a new hybrid carry 0.
        Assert.Equal(1, sun.theMoveType);
        Assert.Equal(lawn.Mouse.GetBoxXFromColumn(column), sun.transform.position.X, 4);
    }

    /// <summary>
    /// Values just outside and far outside the range are tried at both ends. Unlike a box off the
    /// lawn, an unknown type yields no sun either.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(-7)]
    [InlineData(2048)]
    [InlineData(5000)]
    public void A_type_without_a_plant_places_nothing_on_a_free_or_a_taken_box(int type)
    {
        var lawn = LawnFixture.Start();
        var wallNut = lawn.Plants.SetPlant(3, 2, PlantType.WallNut)!;

        Assert.Null(lawn.Plants.SetPlant(2, 2, type));
        Assert.Null(lawn.Plants.SetPlant(3, 2, type));

        Assert.Equal([wallNut], lawn.Listed().Select(p => p.gameObject));
        Assert.Empty(lawn.Suns());
    }

    [Fact]
    public void A_big_wall_nut_is_never_listed_and_never_blocks_its_box()
    {
        var lawn = LawnFixture.Start();

        // SetPlant still returns the object, so a non-null result does not prove that the plant is
        // in plantArray.
        Assert.NotNull(lawn.Plants.SetPlant(1, 1, PlantType.BigWallNut));

        Assert.Empty(lawn.Listed());
        Assert.True(lawn.Plants.CheckBox(1, 1, PlantType.PeaShooter));
        Assert.NotNull(lawn.Plants.SetPlant(1, 1, PlantType.PeaShooter));
    }

    [Fact]
    public void Sprites_go_to_the_row_layer_ordered_by_column_except_the_shadow_and_deeper_parts()
    {
        var lawn = LawnFixture.Start();
        var plant = lawn.Plants.SetPlant(3, 2, PlantType.PeaShooter)!;

        var body = plant.transform.Find("Body")!;
        var head = body.Find("Head")!;
        var eye = head.Find("Eye")!;
        var shadow = plant.transform.Find("Shadow")!;
        // The base falls by 1000 per column: column 3 gives 6000 here, and column 5 gives 4000 in
        // the glove test. Plants further left therefore draw over those to their right.
        Assert.Equal(6000, plant.GetComponent<Plant>()!.baseLayer);
        Assert.Equal(("plant2", 6000 + LawnFixture.BodyOrder), Layer(body));
        Assert.Equal(("plant2", 6000 + LawnFixture.HeadOrder), Layer(head));
        // The eye sits one level below the head and keeps its own layer and order: the relayering
        // reaches the body and its direct child, not deeper.
        Assert.Equal(("Default", LawnFixture.EyeOrder), Layer(eye));
        Assert.Equal(("Default", 1), Layer(shadow));
    }

    /// <summary>
    /// Reads the renderer on the part itself, so a part without one throws instead of passing.
    /// </summary>
    private static (string, int) Layer(Transform part)
    {
        var sprite = part.gameObject.GetComponent<SpriteRenderer>()!;
        return (sprite.sortingLayerName, sprite.sortingOrder);
    }

    [Fact]
    public void A_glove_move_keeps_the_plant_its_slot_and_health_relayers_by_difference_and_draws_new_timers()
    {
        var lawn = LawnFixture.Start();
        lawn.Plants.SetPlant(0, 0, PlantType.SunFlower);
        var moved = lawn.Plants.SetPlant(2, 1, PlantType.PeaMine)!;
        var plant = moved.GetComponent<Plant>()!;
        // Both values are markers: 123 must survive the move, while 99 lies far outside the 0.5 to
        // 1.4 range and so shows that the timer was drawn again.
        plant.thePlantHealth = 123;
        plant.thePlantAttackCountDown = 99f;
        int sunsBefore = lawn.Suns().Count;

        var result = lawn.Plants.SetPlant(5, 3, PlantType.PeaMine, moved);

        Assert.Same(moved, result);
        Assert.Same(moved, lawn.Board.plantArray[1]);
        Assert.Equal(2, lawn.Listed().Count);
        Assert.Equal((5, 3, 123), (plant.thePlantColumn, plant.thePlantRow, plant.thePlantHealth));
        // The old base has to come off before the new one goes on. By the same step column 2 has
        // base 7000, so the shift to column 5 is -3000; merely adding 4000 would leave the body at
        // 11000 plus its own order.
        Assert.Equal(("plant3", 4000 + LawnFixture.BodyOrder), Layer(moved.transform.Find("Body")!));
        Assert.InRange(plant.thePlantAttackCountDown, 0.5f, 1.4f);
        // A new PeaMine drops two suns, so an unchanged count shows that birth effects do not run
        // on a move.
        Assert.Equal(sunsBefore, lawn.Suns().Count);
    }

    [Theory]
    [InlineData(PlantType.PeaShooter, true, false)]
    [InlineData(PlantType.CherryGatling, true, false)]
    [InlineData(PlantType.SunFlower, false, true)]
    [InlineData(PlantType.SunNut, false, true)]
    [InlineData(PlantType.PeaSunFlower, true, true)]
    [InlineData(PlantType.WallNut, false, false)]
    public void New_plants_draw_their_shot_and_production_timers_by_type(int type, bool shoots, bool produces)
    {
        var lawn = LawnFixture.Start();
        // The timers are random, so nine plants give nine draws per type. A timer the type does
        // not use must stay exactly 0.
        for (int column = 0; column < 9; column++)
        {
            var p = lawn.Plants.SetPlant(column, 0, type)!.GetComponent<Plant>()!;
            Assert.InRange(p.thePlantSpeed, 0.9f, 1.1f);
            if (shoots) Assert.InRange(p.thePlantAttackCountDown, 0.5f, 1.4f);
            else Assert.Equal(0f, p.thePlantAttackCountDown);
            if (produces) Assert.InRange(p.thePlantProduceCountDown, 4f, 7f);
            else Assert.Equal(0f, p.thePlantProduceCountDown);
        }
    }

    [Theory]
    [InlineData(PlantType.PeaMine, 2)]
    [InlineData(PlantType.PotatoChomper, 3)]
    [InlineData(PlantType.PeaShooter, 0)]
    public void Some_new_hybrids_drop_suns_that_pop_up_where_they_stand(int type, int suns)
    {
        var lawn = LawnFixture.Start();
        var plant = lawn.Plants.SetPlant(4, 2, type)!;

        var dropped = lawn.Suns();
        Assert.Equal(suns, dropped.Count);
        // The suns appear half a unit above the shadow. The match is exact because no frame runs
        // between the drop and the check.
        var point = plant.transform.Find("Shadow")!.position + new Vector3(0f, 0.5f, 0f);
        Assert.All(dropped, s => Assert.Equal((0, point.X, point.Y), (s.theMoveType, s.transform.position.X, s.transform.position.Y)));
    }

    [Fact]
    public void A_new_cherry_hybrid_goes_off_with_a_shake()
    {
        var lawn = LawnFixture.Start();
        // The duration is static and outlives a lawn, so a value left by another test could
        // otherwise pass for this plant's shake.
        ScreenShake.shakeDuration = 0f;

        lawn.Plants.SetPlant(4, 2, PlantType.CherryNut);

        Assert.Equal(0.15f, ScreenShake.shakeDuration);
    }
}
