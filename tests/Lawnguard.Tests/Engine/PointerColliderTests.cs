/*
 * Tests who gets the pointer when world colliders and canvas widgets lie under the same point.
 * Each test makes a world, places objects around the camera centre and runs frames with PointAt or
 * Click. PointerLog components write "Name:Event" into one shared list, so its order shows who was
 * hit, who was passed over and in what sequence. Plant builds the world objects; the canvas
 * helpers come from UIFixture.
 */
using System.Numerics;
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.UIFixture;

namespace Lawnguard.Tests.Engine;

public class PointerColliderTests
{
    private static readonly Vector2 Centre = new(960, 540); // the camera centre, world (2, -1)

    /// <summary>
    /// Plant stays on "plant2" with order 0 while the canvas changes layer: "UI" draws after it,
    /// "Default" and "plant1" before it.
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
        // The panel and the plant's trigger both contain the click point, so draw order alone
        // decides. The loser must hear nothing at all, not even Enter.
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
        // Order 100 does not help here, as the sorting layer is compared before the order. Front
        // is made first, so it can't win just by being the newest.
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
        // With the image out of the hit test, only the trigger can make the card a target.
        picture.raycastTarget = false;
        var trigger = card.gameObject.AddComponent<BoxCollider2D>();
        trigger.size = new Vector2(50, 70); // design pixels: the card lives in the canvas's scale
        card.gameObject.AddComponent<PointerLog>().log = log;

        // The offset (20, 30) is within the card's half size of 25 x 35. Enter goes to the card
        // and then to the bank that holds it, while the press stops at the first handler.
        world.Click(Centre + new Vector2(20, 30));
        Assert.Equal(["Card:Enter", "Bank:Enter", "Card:Down", "Card:Up", "Card:Click"], log);

        log.Clear();
        // An offset of 30 is past the card's half width of 25 but well within the bank's 200. The
        // bank was already entered, so only the card's Exit is logged.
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
        card.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(50, 70);
        card.gameObject.AddComponent<PointerLog>().log = log;
        var cover = ImageBox("Cover", canvas.transform, Centre, new(50, 70));
        cover.gameObject.AddComponent<PointerLog>().log = log;

        world.PointAt(Centre);
        // Siblings draw in order, so moving the cover to the front of the list puts it below the
        // card. The trigger is ranked by the card's place in the canvas, just as an image would
        // be.
        cover.transform.SetAsFirstSibling();
        world.PointAt(Centre);

        Assert.Equal(["Cover:Enter", "Cover:Exit", "Card:Enter"], log);
    }

    // Each builds its scene around the camera centre and returns the change made while the pointer rests there.
    private static readonly Dictionary<string, Func<List<string>, Action>> StillPointerScenes = new()
    {
        ["a trigger gains a handler"] = log =>
        {
            // The trigger is already under the pointer but has no handler, so nothing is logged
            // until one is added.
            var go = Plant("Late", "plant1", 0, log: null);
            return () => go.AddComponent<PointerLog>().log = log;
        },
        ["a trigger moves in"] = log =>
        {
            var go = Plant("Mover", "plant1", 0, log);
            // Three units away is well clear: the 1 x 1 trigger reaches only 0.5 from its centre.
            go.transform.position = new Vector3(CameraCentre + new Vector2(3, 0), 0);
            return () => go.transform.position = new Vector3(CameraCentre, 0);
        },
        ["a widget is switched off"] = log =>
        {
            var image = ImageBox("Card", NewCanvas().transform, Centre, new(100, 100));
            image.gameObject.AddComponent<PointerLog>().log = log;
            return () => image.enabled = false;
        },
        ["a widget moves in"] = log =>
        {
            var card = ImageBox("Card", NewCanvas().transform, Centre + new Vector2(300, 0), new(100, 100));
            card.gameObject.AddComponent<PointerLog>().log = log;
            return () => card.rectTransform!.anchoredPosition = Centre;
        },
        ["the panel holding a widget moves in"] = log =>
        {
            var panel = Box("Panel", NewCanvas().transform, Centre + new Vector2(0, 300), new(200, 200));
            ImageBox("Card", panel, new(100, 100), new(100, 100)).gameObject.AddComponent<PointerLog>().log = log;
            // Only the parent's position changes; the card keeps its own values, so its place on
            // the screen must be worked out through the panel.
            return () => panel.anchoredPosition = Centre;
        },
        ["a widget grows under the pointer"] = log =>
        {
            var card = ImageBox("Card", NewCanvas().transform, Centre + new Vector2(100, 0), new(100, 100));
            card.gameObject.AddComponent<PointerLog>().log = log;
            // The card's centre stays 100 to the right. At width 100 it starts 50 right of the
            // pointer, at 300 it starts 50 left of it and so covers it.
            return () => card.rectTransform!.sizeDelta = new Vector2(300, 100);
        },
        ["a widget on top stops taking the pointer"] = log =>
        {
            var canvas = NewCanvas();
            ImageBox("Under", canvas.transform, Centre, new(100, 100)).gameObject.AddComponent<PointerLog>().log = log;
            var over = ImageBox("Over", canvas.transform, Centre, new(100, 100));
            over.gameObject.AddComponent<PointerLog>().log = log;
            // Over stays visible and keeps its handler; it just stops being a target, so it gets
            // Exit and the widget below gets Enter.
            return () => over.raycastTarget = false;
        },
        ["the one behind is sorted to the front"] = log =>
        {
            Plant("Front", "zombie1", 0, log);
            var back = Plant("Back", "zombie1", -5, log);
            // Both are on the same layer, so going from -5 to 5 passes Front's order of 0.
            return () => back.GetComponent<SpriteRenderer>()!.sortingOrder = 5;
        },
        ["a trigger without handlers falls over a card"] = log =>
        {
            ImageBox("Card", NewCanvas().transform, Centre, new(100, 100)).gameObject.AddComponent<PointerLog>().log = log;
            var sun = Plant("Sun", "up", 0, log: null);
            sun.transform.position = new Vector3(CameraCentre + new Vector2(0, 3), 0);
            // The sun can hear nothing, yet it blocks the card, which therefore gets Exit.
            return () => sun.transform.position = new Vector3(CameraCentre, 0);
        },
    };

    /// <summary>
    /// The keys must match those of StillPointerScenes: an unknown name throws at the lookup, and a
    /// scene without a row here is not run. The logs also hold any Enter heard before the change.
    /// </summary>
    public static TheoryData<string, string[]> StillPointerCases => new()
    {
        { "a trigger gains a handler", ["Late:Enter"] },
        { "a trigger moves in", ["Mover:Enter"] },
        { "a widget is switched off", ["Card:Enter", "Card:Exit"] },
        { "a widget moves in", ["Card:Enter"] },
        { "the panel holding a widget moves in", ["Card:Enter"] },
        { "a widget grows under the pointer", ["Card:Enter"] },
        { "a widget on top stops taking the pointer", ["Over:Enter", "Over:Exit", "Under:Enter"] },
        { "the one behind is sorted to the front", ["Front:Enter", "Front:Exit", "Back:Enter"] },
        { "a trigger without handlers falls over a card", ["Card:Enter", "Card:Exit"] },
    };

    [Theory]
    [MemberData(nameof(StillPointerCases))]
    public void What_changes_under_a_pointer_at_rest_is_seen_at_the_next_frame(string scene, string[] expected)
    {
        var world = NewWorld();
        var log = new List<string>();
        var change = StillPointerScenes[scene](log);
        world.PointAt(Centre);
        // The second frame at the same point makes sure the pointer has come to rest, so the
        // change alone must cause the new hit test.
        world.PointAt(Centre);

        change();
        world.PointAt(Centre);

        Assert.Equal(expected, log);
    }

    [Fact]
    public void A_trigger_without_handlers_drawn_over_a_card_takes_its_press_and_leaves_nothing_hovered()
    {
        var world = NewWorld();
        var log = new List<string>();
        ImageBox("Card", NewCanvas().transform, Centre, new(100, 100)).gameObject.AddComponent<PointerLog>().log = log;
        var sun = Plant("Sun", "up", 0, log: null);

        world.Click(Centre);
        // The sun draws above the card and takes the hit without passing it down. With no handler
        // on it, the press is lost and nothing counts as hovered.
        Assert.Empty(log);
        Assert.Null(world.Pointer.Hovered);

        sun.SetActive(false);
        world.Click(Centre);
        Assert.Equal(EnteredAndClicked("Card"), log);
    }

    [Fact]
    public void A_trigger_is_pressed_through_a_handler_on_its_parent()
    {
        var world = NewWorld();
        var log = new List<string>();
        var holder = new GameObject("Holder");
        holder.AddComponent<PointerLog>().log = log;
        Plant("Part", "plant1", 0, log: null).transform.SetParent(holder.transform);

        world.Click(Centre);

        Assert.Equal(EnteredAndClicked("Holder"), log);
        // Hovered names the object that was hit, not the parent whose handler got the events.
        Assert.Equal("Part", world.Pointer.Hovered?.name);
    }

    // A sprite object with a 1 x 1 trigger at the camera centre, logging its pointer hooks unless the log is null.
    private static GameObject Plant(string name, string layer, int order, List<string>? log)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(CameraCentre, 0);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sortingLayerName = layer;
        sprite.sortingOrder = order;
        go.AddComponent<BoxCollider2D>();
        // A null log leaves the object without a handler, but its trigger can still be hit and
        // still blocks what is below.
        if (log is not null) go.AddComponent<PointerLog>().log = log;
        return go;
    }
}
