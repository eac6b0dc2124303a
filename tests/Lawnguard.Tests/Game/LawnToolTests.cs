/*
 * Drives the shovel and glove through queued keys and pointer presses on a started lawn, then
 * checks what the pointer holds and how far the tool has recharged. A tool's CD counts up in
 * seconds to fullCD, and it can be picked once full. Picking has two stages: isPickUp is set
 * first, and the pointer's theItemOnMouse follows in a later step, which is why the tests step the
 * host before reading it.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The shovel and the glove in the bank: recharge, picking by key or press, the glove's cooldown.</summary>
public class LawnToolTests
{
    [Fact]
    public void The_shovel_is_ready_at_once_and_the_glove_only_after_15_seconds_with_its_cover_sliding_away()
    {
        var lawn = LawnFixture.Start();
        var shovel = lawn.Tool("Shovel");
        var glove = lawn.Tool("Glove");

        lawn.Host.Key(Key.Alpha2);
        lawn.Host.Step(2);
        Assert.Null(lawn.Mouse.theItemOnMouse);
        Assert.False(glove.avaliable);
        lawn.Host.Key(Key.Alpha1);
        lawn.Host.Step(2);
        Assert.Same(shovel.gameObject, lawn.Mouse.theItemOnMouse);
        // Button 1 puts the shovel back; with the pointer still full, the later key for the glove
        // would do nothing.
        lawn.ClickHere(1);

        lawn.Host.Step(60 * 7);
        // The cover is drawn from the time before this frame's recharge.
        Assert.InRange(glove.r!.anchoredPosition.Y, 5f * glove.CD - 0.1f, 5f * glove.CD);
        Assert.False(glove.avaliable);
        lawn.Host.Step(60 * 8);
        Assert.True(glove.avaliable);
        Assert.Equal(75f, glove.r.anchoredPosition.Y, 3);
        lawn.Host.Key(Key.Alpha2);
        lawn.Host.Step(2);
        Assert.Same(glove.gameObject, lawn.Mouse.theItemOnMouse);
    }

    [Fact]
    public void A_key_does_nothing_while_the_pointer_holds_a_card()
    {
        var lawn = LawnFixture.Start();
        var shovel = lawn.Tool("Shovel");
        var card = new GameObject("Card").AddComponent<CardUI>();
        card.enabled = false;
        lawn.Mouse.ClickOnCard(card);
        // Kept to compare after the key press; the check that it is not null stops two empty
        // pointers from passing as the same item.
        var preview = lawn.Mouse.theItemOnMouse;

        lawn.Host.Key(Key.Alpha1);
        lawn.Host.Step(2);

        Assert.NotNull(preview);
        Assert.Same(preview, lawn.Mouse.theItemOnMouse);
        Assert.False(shovel.isPickUp);
    }

    [Fact]
    public void A_press_on_the_tool_picks_it_after_the_short_delay()
    {
        var lawn = LawnFixture.Start();
        var shovel = lawn.Tool("Shovel");
        var at = TestApp.ScreenPoint(shovel.gameObject);
        // The pointer has to be over the tool first, as the press acts where the pointer is.
        lawn.Host.Move(at.X, at.Y);

        lawn.Host.Press();
        Assert.True(shovel.isPickUp);
        Assert.Null(lawn.Mouse.theItemOnMouse);
        lawn.Host.Release();
        lawn.Host.Step();

        Assert.Same(shovel.gameObject, lawn.Mouse.theItemOnMouse);
    }

    [Fact]
    public void Only_a_successful_glove_move_restarts_the_glove()
    {
        var lawn = LawnFixture.Start();
        var glove = lawn.Tool("Glove");
        // Fills the recharge by hand to save the 15 second wait.
        glove.CD = glove.fullCD;
        var lifted = lawn.Plants.SetPlant(1, 1, PlantType.SunFlower)!;
        // Occupies the first target square, so the first move is refused and the glove must keep
        // its full charge.
        lawn.Plants.SetPlant(2, 2, PlantType.IronNut);

        MoveByGlove(lawn, lifted, 2, 2);
        Assert.Equal(glove.fullCD, glove.CD);
        MoveByGlove(lawn, lifted, 6, 3);
        // A restart sets CD to 0, and 0.05 leaves room for three frames of new recharge.
        Assert.InRange(glove.CD, 0f, 0.05f);
        Assert.Same(lifted, lawn.On(6, 3)!.gameObject);
    }

    [Fact]
    public void A_tool_picked_in_the_same_moment_as_another_item_stays_home_and_can_be_picked_later()
    {
        var lawn = LawnFixture.Start();
        var shovel = lawn.Tool("Shovel");
        var glove = lawn.Tool("Glove");
        glove.CD = glove.fullCD;
        var home = glove.transform.parent;

        // Both keys are queued before a single step, so they arrive in the same frame and compete
        // for the empty pointer.
        lawn.Host.World.Input.QueueKey(Key.Alpha1, true);
        lawn.Host.World.Input.QueueKey(Key.Alpha2, true);
        lawn.Host.Step();
        lawn.Host.World.Input.QueueKey(Key.Alpha1, false);
        lawn.Host.World.Input.QueueKey(Key.Alpha2, false);
        lawn.Host.Step(2);

        Assert.Same(shovel.gameObject, lawn.Mouse.theItemOnMouse);
        // The losing glove must be wholly back to its resting state: not picked, under its old
        // parent and with its collider on. The later key press shows that it can still be picked.
        Assert.False(glove.isPickUp);
        Assert.Same(home, glove.transform.parent);
        Assert.True(glove.GetComponent<BoxCollider2D>()!.enabled);
        lawn.ClickHere(1);
        lawn.Host.Key(Key.Alpha2);
        lawn.Host.Step(2);
        Assert.Same(glove.gameObject, lawn.Mouse.theItemOnMouse);
    }

    /// <summary>
    /// Lifts the plant, points at the target and clicks, in that order because the click drops the
    /// plant where the pointer is. Whether the move succeeded is left to the caller to check.
    /// </summary>
    private static void MoveByGlove(LawnFixture lawn, GameObject plant, int column, int row)
    {
        lawn.Lift(plant);
        lawn.PointAt(column, row);
        lawn.ClickHere();
    }
}
