/*
 * Checks how world colliders and canvas widgets compete for the pointer. Objects carry a
 * PointerLog, and those in one test share a list, so comparing the whole list shows who received
 * each hook, in what order, and that the loser received none. NewWorld and the canvas helpers come
 * from UIFixture, and Plant supplies the sprite objects.
 */
using System.Numerics;
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.UIFixture;

namespace Lawnguard.Tests.Engine;

public class PointerColliderTests
{
    private static readonly Vector2 Centre = new(960, 540); // the camera centre, world (2, -1)

    /// <summary>
    /// The plant always sorts in "plant2" with order 0 while the canvas changes layer: it wins from
    /// "UI", loses from "Default" and "plant1", and takes the tie on "plant2".
    /// </summary>
    public static TheoryData<string, string> LayerCases => new()
    {
        { "UI", "Panel" },
        { "Default", "Plant" },
        { "plant2", "Panel" },  // same layer and order: the canvas draws after the sprite
        { "plant1", "Plant" },
    };

    [Theory]
    [MemberData(nameof(LayerCases))]
    public void A_world_collider_and_a_widget_compete_by_draw_order(string canvasLayer, string expected)
    {
        var world = NewWorld();
        var log = new List<string>();
        var canvas = NewCanvas("Canvas", canvasLayer);
        ImageBox("Panel", canvas.transform, Centre, new(200, 200)).gameObject.AddComponent<PointerLog>().log = log;
        Plant("Plant", "plant2", 0, log);

        world.Click(Centre);

        Assert.Equal(EnteredAndClicked(expected), log);
    }

    [Fact]
    public void Of_two_world_colliders_the_one_whose_sprite_draws_later_wins()
    {
        var world = NewWorld();
        var log = new List<string>();
        Plant("Front", "zombie1", 0, log);
        Plant("Back", "zombie1", -5, log);
        // Order 100 does not help here, because the sorting layer is compared before the order and
        // "plant1" lies below "zombie1". Front is also created first, so creation order cannot
        // explain its win.
        Plant("Far", "plant1", 100, log);

        world.PointAt(Centre);

        Assert.Equal(["Front:Enter"], log);
    }

    [Fact]
    public void A_seed_card_is_pressed_through_its_trigger_until_the_trigger_is_switched_off()
    {
        var world = NewWorld();
        var canvas = NewCanvas();
        var log = new List<string>();
        var bank = ImageBox("Bank", canvas.transform, Centre, new(400, 100));
        bank.gameObject.AddComponent<PointerLog>().log = log;
        var card = Box("Card", bank.transform, new(200, 50), new(50, 70));
        var picture = card.gameObject.AddComponent<Image>();
        // Takes the picture out of hit testing, so the trigger is the only way for the pointer to
        // reach the card.
        picture.raycastTarget = false;
        var trigger = card.gameObject.AddComponent<BoxCollider2D>();
        trigger.size = new Vector2(50, 70); // design pixels: the card lives in the canvas's scale
        card.gameObject.AddComponent<PointerLog>().log = log;

        // The offset is inside the card's half size of 25 x 35. Card and bank are both entered,
        // child first, but the press goes to the card alone.
        world.Click(Centre + new Vector2(20, 30));
        Assert.Equal(["Card:Enter", "Bank:Enter", "Card:Down", "Card:Up", "Card:Click"], log);

        log.Clear();
        // An offset of 30 passes the half width of 25, so the card is left while the bank stays
        // hovered and gets no second Enter.
        world.PointAt(Centre + new Vector2(30, 0)); // outside the card, on the bank
        trigger.enabled = false;
        world.Click(Centre);
        Assert.Equal(["Card:Exit", "Bank:Down", "Bank:Up", "Bank:Click"], log);
    }

    [Fact]
    public void A_widget_drawn_over_a_card_trigger_on_the_same_canvas_takes_the_pointer()
    {
        var world = NewWorld();
        var canvas = NewCanvas();
        var log = new List<string>();
        var card = Box("Card", canvas.transform, Centre, new(50, 70));
        // The card has no image, so its trigger competes as a widget would: Cover, the later
        // sibling, is on top until it is moved to first place.
        card.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(50, 70);
        card.gameObject.AddComponent<PointerLog>().log = log;
        var cover = ImageBox("Cover", canvas.transform, Centre, new(50, 70));
        cover.gameObject.AddComponent<PointerLog>().log = log;

        world.PointAt(Centre);
        cover.transform.SetAsFirstSibling();
        // The pointer has not moved; pointing again is what makes the new sibling order take
        // effect.
        world.PointAt(Centre);

        Assert.Equal(["Cover:Enter", "Cover:Exit", "Card:Enter"], log);
    }

    // A sprite object with a 1 x 1 trigger at the camera centre.
    private static void Plant(string name, string layer, int order, List<string> log)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(CameraCentre, 0);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sortingLayerName = layer;
        sprite.sortingOrder = order;
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<PointerLog>().log = log;
    }
}
