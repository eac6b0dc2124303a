/*
 * Follows what the pointer holds from pick-up to release. Picking a card or lifting a plant puts a
 * preview in theItemOnMouse and its type in theCardTypeOnMouse, while a tool or bucket is itself
 * the held item. A click then places, fuses, cancels or is ignored, and the tests check that sun,
 * recharge, plant list and Mouse fields agree afterwards. An empty pointer has null references and
 * type -1. PointAt must come before ClickHere, which clicks wherever the pointer already is.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The pointer's held item: cards, glove moves, tools and the bucket, clicks and the preview shadow.</summary>
public class LawnPointerTests
{
    /// <summary>A seed card outside any bank; its own clock is off so the test sets what it shows.</summary>
    private static CardUI Card(int type = PlantType.PeaShooter, int cost = 100, bool available = true)
    {
        var card = new GameObject("Card").AddComponent<CardUI>();
        // Switched off so that no update of its own can change CD or isAvailable while the host
        // steps.
        card.enabled = false;
        card.theSeedType = type;
        card.theSeedCost = cost;
        card.isAvailable = available;
        // CD equal to fullCD means fully charged; planting sets it back to 0.
        card.CD = card.fullCD = 7.5f;
        return card;
    }

    /// <summary>
    /// The first two rows sit on the price border: 100 sun buys a card of 100, 99 does not. The
    /// last two have sun to spare, so availability and the held item decide alone.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true, false, true)]
    [InlineData(99, 100, true, false, false)]
    [InlineData(500, 100, false, false, false)]
    [InlineData(500, 100, true, true, false)]
    public void A_card_is_picked_only_when_affordable_available_and_nothing_is_held(int sun, int cost, bool available, bool holding, bool picked)
    {
        var lawn = LawnFixture.Start();
        lawn.Board.theSun = sun;
        var other = new GameObject("Bucket");
        if (holding) lawn.Mouse.theItemOnMouse = other;
        var card = Card(PlantType.SunFlower, cost, available);

        lawn.Mouse.ClickOnCard(card);

        Assert.Equal(picked ? card : null, lawn.Mouse.theCardOnMouse);
        Assert.Equal(picked ? PlantType.SunFlower : -1, lawn.Mouse.theCardTypeOnMouse);
        if (holding) Assert.Same(other, lawn.Mouse.theItemOnMouse);
        else if (!picked) Assert.Null(lawn.Mouse.theItemOnMouse);
        else
        {
            var preview = lawn.Mouse.theItemOnMouse!;
            Assert.True(preview.CompareTag("Preview"));
            var sprite = preview.GetComponent<SpriteRenderer>()!;
            // The preview gets its own layer and a high order, well above the row layers' orders
            // of a few thousand that planted sprites use.
            Assert.Equal(("up", 30005), (sprite.sortingLayerName, sprite.sortingOrder));
        }
    }

    [Fact]
    public void A_plant_set_from_a_card_costs_its_sun_starts_the_recharge_and_empties_the_pointer()
    {
        var lawn = LawnFixture.Start();
        lawn.Board.theSun = 100;
        var card = Card();
        lawn.PointAt(3, 2);
        lawn.Mouse.ClickOnCard(card);
        // Kept before the click, because placing clears theItemOnMouse and the destroyed preview
        // could no longer be reached.
        var preview = lawn.Mouse.theItemOnMouse!;

        lawn.ClickHere();

        Assert.Equal(PlantType.PeaShooter, lawn.On(3, 2)!.thePlantType);
        Assert.Equal(0, lawn.Board.theSun);
        // CD drops to 0 to start the recharge, and the card stops counting as picked up.
        Assert.Equal((0f, false), (card.CD, card.isPickUp));
        Assert.Null(lawn.Mouse.theItemOnMouse);
        Assert.Null(lawn.Mouse.theCardOnMouse);
        Assert.Equal(-1, lawn.Mouse.theCardTypeOnMouse);
        Assert.True(preview.IsDestroyed);
    }

    public static TheoryData<string> FailedClicks => new() { "bank strip", "taken box", "paused" };

    [Theory]
    [MemberData(nameof(FailedClicks))]
    public void A_click_that_places_nothing_keeps_the_card_on_the_pointer_and_charges_nothing(string where)
    {
        var lawn = LawnFixture.Start();
        lawn.Plants.SetPlant(3, 2, PlantType.IronNut);
        var card = Card();
        lawn.PointAt(where == "taken box" ? 3 : 5, 2);
        // At scale 1.8 this is y 135, which LawnGrid.RowFromY still assigns to row 0, as that row
        // starts at 126. The click must therefore be refused by something other than the row
        // mapping.
        if (where == "bank strip") lawn.Host.Move(LawnFixture.BoxPoint(5, 0).X, 75f * 1.8f);
        // Set before the pick: the checks below show that a card can still be taken while paused,
        // but not planted.
        if (where == "paused") GameAPP.theGameStatus = GameStatus.Paused;
        lawn.Mouse.ClickOnCard(card);

        lawn.ClickHere();

        Assert.Single(lawn.Listed());
        // The sun a started lawn has here; the test never sets it, so changing the fixture's
        // amount breaks this and the other checks for 500.
        Assert.Equal(500, lawn.Board.theSun);
        Assert.Same(card, lawn.Mouse.theCardOnMouse);
        Assert.Equal(7.5f, card.CD);
        Assert.NotNull(lawn.Mouse.theItemOnMouse);
    }

    [Fact]
    public void A_secondary_click_puts_the_card_back_without_charge_or_recharge()
    {
        var lawn = LawnFixture.Start();
        var card = Card();
        lawn.PointAt(5, 2);
        lawn.Mouse.ClickOnCard(card);

        lawn.ClickHere(1);

        Assert.Empty(lawn.Listed());
        // Cancelling leaves the card fully charged, unlike planting, which would have set CD to 0.
        Assert.Equal((500, 7.5f, false), (lawn.Board.theSun, card.CD, card.isPickUp));
        Assert.Null(lawn.Mouse.theItemOnMouse);
        Assert.Equal(-1, lawn.Mouse.theCardTypeOnMouse);
    }

    [Fact]
    public void The_preview_shadow_stands_on_a_free_box_hides_elsewhere_and_goes_with_the_preview()
    {
        var lawn = LawnFixture.Start();
        lawn.Plants.SetPlant(3, 2, PlantType.WallNut);
        lawn.PointAt(5, 2);
        lawn.Mouse.ClickOnCard(Card());
        lawn.Host.Step(2);

        var shadow = lawn.Mouse.plantShadow!;
        Assert.True(lawn.Mouse.existShadow);
        // The shadow stands 0.7 above the box position, while a planted shadow stands 0.3 above
        // it.
        Assert.Equal(new Vector3(lawn.Mouse.GetBoxXFromColumn(5), lawn.Mouse.GetBoxYFromRow(2) + 0.7f, 0f), shadow.transform.position);
        var sprite = shadow.GetComponent<SpriteRenderer>()!;
        Assert.Equal(("Default", 0.5f), (sprite.sortingLayerName, sprite.color.a));
        // Hiding means moving the shadow far away, not destroying it, so existShadow cannot tell
        // whether it is in view.
        var parked = new Vector3(100f, 100f, 100f);
        lawn.PointAt(3, 2);
        lawn.Host.Step();
        Assert.Equal(parked, shadow.transform.position);
        // A y of 100 is above the lawn's top border at 126, where row clamping alone would still
        // show the shadow in row 0.
        lawn.Host.Move(LawnFixture.BoxPoint(5, 0).X, 100f);
        lawn.Host.Step();
        Assert.Equal(parked, shadow.transform.position);

        lawn.PointAt(6, 1);
        lawn.ClickHere();
        // The shadow goes with the preview during the step after the click, so the step has to
        // come first.
        lawn.Host.Step();
        Assert.False(lawn.Mouse.existShadow);
        Assert.True(shadow.IsDestroyed);
    }

    [Fact]
    public void A_glove_move_to_a_free_box_moves_the_same_plant_and_one_to_a_refusing_box_cancels_the_lift()
    {
        var lawn = LawnFixture.Start();
        var lifted = lawn.Plants.SetPlant(1, 1, PlantType.SunFlower)!;
        lawn.Plants.SetPlant(2, 2, PlantType.IronNut);

        lawn.Lift(lifted);
        Assert.True(lawn.Mouse.theItemOnMouse!.CompareTag("Preview"));
        lawn.PointAt(2, 2);
        lawn.ClickHere();
        // A refused glove move empties the pointer but leaves the plant on its old box, whereas a
        // card refused by a taken box stays in hand.
        Assert.Equal((1, 1), (lifted.GetComponent<Plant>()!.thePlantColumn, lifted.GetComponent<Plant>()!.thePlantRow));
        Assert.Null(lawn.Mouse.theItemOnMouse);
        Assert.Null(lawn.Mouse.thePlantOnGlove);

        // Lifting the same plant again shows that the cancelled move left it usable.
        lawn.Lift(lifted);
        lawn.PointAt(6, 3);
        lawn.ClickHere();
        Assert.Same(lifted, lawn.On(6, 3)!.gameObject);
        // Still two plants: the move must not leave a copy behind on the old box.
        Assert.Equal(2, lawn.Listed().Count);
        Assert.Null(lawn.Mouse.theItemOnMouse);
        Assert.Equal(-1, lawn.Mouse.theCardTypeOnMouse);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_locked_fusion_puts_the_plant_back_charges_nothing_and_names_the_challenge_that_opens_it(bool byGlove)
    {
        var lawn = LawnFixture.Start();
        var onBox = lawn.Plants.SetPlant(3, 2, PlantType.PeaShooter)!;
        var lifted = lawn.Plants.SetPlant(1, 1, PlantType.PeaShooter)!;
        var card = Card();
        // The pointer is placed on the other pea shooter first, so both the card and the glove try
        // the same pea-on-pea fusion.
        lawn.PointAt(3, 2);
        if (byGlove) lawn.Lift(lifted);
        else lawn.Mouse.ClickOnCard(card);

        lawn.ClickHere();

        Assert.Null(lawn.Mouse.theItemOnMouse);
        Assert.Null(lawn.Mouse.theCardOnMouse);
        Assert.Null(lawn.Mouse.thePlantOnGlove);
        Assert.Equal(-1, lawn.Mouse.theCardTypeOnMouse);
        // In the glove case the card was never picked, so these values also show that it was left
        // alone.
        Assert.Equal((500, 7.5f, false), (lawn.Board.theSun, card.CD, card.isPickUp));
        Assert.Same(onBox, lawn.On(3, 2)!.gameObject);
        Assert.Same(lifted, lawn.On(1, 1)!.gameObject);
        var hint = GameAPP.canvasUp!.transform.FindDescendant(LawnTemplates.LockedHintName)!.gameObject.GetComponent<Text>()!;
        Assert.Contains(ChallengeRules.Title(5), hint.text);

        // A second click on a free box catches a pointer that looks empty but still holds the
        // type: that would plant a third one or charge sun.
        lawn.PointAt(6, 3);
        lawn.ClickHere();
        Assert.Equal(2, lawn.Listed().Count);
        Assert.Equal(500, lawn.Board.theSun);
    }

    [Theory]
    [InlineData("Shovel", 0)]
    [InlineData("Shovel", 1)]
    [InlineData("Glove", 0)]
    [InlineData("Glove", 1)]
    public void A_held_tool_follows_the_pointer_and_any_click_puts_it_back_home(string name, int button)
    {
        var lawn = LawnFixture.Start();
        var tool = lawn.Tool(name);
        // A tool has a recharge like a card, so it is filled to make sure that the key can pick it
        // up.
        tool.CD = tool.fullCD;
        lawn.PointAt(4, 1);
        lawn.Host.Key(name == "Shovel" ? Key.Alpha1 : Key.Alpha2);
        lawn.Host.Step(2);

        Assert.Same(tool.gameObject, lawn.Mouse.theItemOnMouse);
        Assert.Same(GameAPP.canvasUp!.transform, tool.transform.parent);
        // The collider is off while the tool is held and back on once it is home, so it is not hit
        // under the pointer in between.
        Assert.False(tool.GetComponent<BoxCollider2D>()!.enabled);
        var pointer = Camera.Main!.ScreenToWorldPoint(Input.mousePosition);
        // The shovel hangs 0.4 up and to the right of the pointer, while the glove sits right on
        // it.
        var offset = name == "Shovel" ? new Vector2(0.4f, 0.4f) : Vector2.Zero;
        Assert.Equal(pointer.X + offset.X, tool.transform.position.X, 3);
        Assert.Equal(pointer.Y + offset.Y, tool.transform.position.Y, 3);
        // Clicking a card must not replace or drop the tool already in hand.
        lawn.Mouse.ClickOnCard(Card());
        Assert.Same(tool.gameObject, lawn.Mouse.theItemOnMouse);

        lawn.ClickHere(button);

        Assert.Null(lawn.Mouse.theItemOnMouse);
        Assert.Same(tool.defaultParent!.transform, tool.transform.parent);
        // Home is the zero position under its default parent, so both the parent and the anchored
        // position have to be restored.
        Assert.Equal(Vector2.Zero, tool.gameObject.rectTransform!.anchoredPosition);
        Assert.True(tool.GetComponent<BoxCollider2D>()!.enabled);
        Assert.False(tool.isPickUp);
    }

    [Fact]
    public void A_held_bucket_stays_on_a_primary_click_and_is_thrown_away_on_a_secondary_one()
    {
        var lawn = LawnFixture.Start();
        var bucket = new GameObject("Bucket");
        lawn.Mouse.theItemOnMouse = bucket;
        lawn.PointAt(4, 1);

        lawn.ClickHere();
        Assert.Same(bucket, lawn.Mouse.theItemOnMouse);
        lawn.ClickHere(1);
        // The pointer lets go at the click; the step gives the engine time to destroy the object
        // before the check.
        lawn.Host.Step();

        Assert.Null(lawn.Mouse.theItemOnMouse);
        Assert.True(bucket.IsDestroyed);
    }
}
