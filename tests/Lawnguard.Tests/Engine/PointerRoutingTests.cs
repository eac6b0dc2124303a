/*
 * Tests which canvas element gets the pointer and how its events travel to parents. Elements are
 * ranked by canvas first and by sibling order within one canvas; the hit then goes to the nearest
 * enabled handler up the hierarchy. Each test builds a world and canvases, attaches PointerLog
 * components through Logged and drives frames with PointAt, Press, Release and Click, or by
 * queueing raw input and stepping. The shared log then gives the exact order of events.
 */
using System.Numerics;
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.UIFixture;

namespace Lawnguard.Tests.Engine;

public class PointerRoutingTests
{
    private static readonly Vector2 Overlap = new(960, 540);

    [Fact]
    public void The_later_sibling_of_two_overlapping_elements_gets_the_pointer()
    {
        var world = NewWorld();
        var canvas = NewCanvas();
        var log = new List<string>();
        // A spans x 890..990 and B 930..1030, so the test point at x = 960 lies in both.
        var a = Logged(ImageBox("A", canvas.transform, new(940, 540), new(100, 100)), log);
        Logged(ImageBox("B", canvas.transform, new(980, 540), new(100, 100)), log);

        world.PointAt(Overlap);
        // The pointer already rests on B from the frame before, so the click brings no second
        // Enter.
        world.Click(Overlap);
        Assert.Equal(["B:Enter", "B:Down", "B:Up", "B:Click"], log);

        log.Clear();
        // A now draws after B. The pointer has not moved, yet the next frame must hand the hover
        // over, with the Exit before the Enter.
        a.transform.SetAsLastSibling();
        world.PointAt(Overlap);
        Assert.Equal(["B:Exit", "A:Enter"], log);
        Assert.Same(a.gameObject, world.Pointer.Hovered);
    }

    /// <summary>
    /// On different layers the later layer wins, as "up" over "UI"; on the same layer the higher
    /// order wins, as 3 over 1.
    /// </summary>
    public static TheoryData<string, int, string, int, string> CanvasCases => new()
    {
        { "UI", 0, "up", 0, "OnUp" },
        { "up", 0, "UI", 0, "OnMain" },
        { "UI", 3, "UI", 1, "OnMain" },
        { "Default", 0, "plant2", 0, "OnUp" },
        { "UI", 0, "UI", 0, "OnUp" }, // equal keys: the canvas enabled later is on top
    };

    [Theory]
    [MemberData(nameof(CanvasCases))]
    public void Of_two_canvases_the_one_drawn_on_top_gets_the_pointer(
        string mainLayer, int mainOrder, string upLayer, int upOrder, string expected)
    {
        var world = NewWorld();
        var log = new List<string>();
        // The main canvas is made first, so with equal layer and order the upper one is the later
        // and wins.
        var main = NewCanvas("Canvas", mainLayer, mainOrder);
        var up = NewCanvas("CanvasUp", upLayer, upOrder);
        // The main canvas's element is its last child, the upper one's its first: canvas order beats hierarchy order.
        ImageBox("Filler", up.transform, new(960, 540), new(10, 10)).raycastTarget = false;
        Logged(ImageBox("OnMain", main.transform, Overlap, new(300, 300)), log);
        Logged(ImageBox("OnUp", up.transform, Overlap, new(100, 100)), log).transform.SetAsFirstSibling();

        world.Click(Overlap);

        Assert.Equal(EnteredAndClicked(expected), log);
    }

    [Fact]
    public void Moving_the_main_canvas_between_layers_changes_who_gets_the_pointer()
    {
        var world = NewWorld();
        var log = new List<string>();
        var main = NewCanvas("Canvas", "UI");
        var up = NewCanvas("CanvasUp", "UI", order: 1);
        Logged(ImageBox("OnMain", main.transform, Overlap, new(100, 100)), log);
        Logged(ImageBox("OnUp", up.transform, Overlap, new(100, 100)), log);

        world.PointAt(Overlap);
        // The order of 1 on the other canvas no longer counts, since the layer is compared first.
        // Going to "Default" then puts the main canvas below again.
        main.sortingLayerName = "up";
        world.PointAt(Overlap);
        main.sortingLayerName = "Default";
        world.PointAt(Overlap);

        Assert.Equal(["OnUp:Enter", "OnUp:Exit", "OnMain:Enter", "OnMain:Exit", "OnUp:Enter"], log);
    }

    [Fact]
    public void Press_release_and_click_bubble_to_the_nearest_parent_with_a_handler()
    {
        var world = NewWorld();
        var canvas = NewCanvas();
        var log = new List<string>();
        var button = Logged(ImageBox("Button", canvas.transform, Overlap, new(200, 100)), log);
        // The label is what the pointer hits in the middle of the button, so the button hears the
        // press only if it is passed up from the child.
        ImageBox("Label", button.transform, new(100, 50), new(100, 40)); // no handler of its own
        Logged(ImageBox("Icon", button.transform, new(180, 50), new(30, 30)), log);

        world.Press(Overlap);          // over the label
        // x = 870 is inside the button (860..1060) but left of the label (910..1010). The hit
        // object changes while the handler stays the same.
        world.PointAt(Overlap + new Vector2(-90, 0)); // the button's own image: still hovered, no exit
        world.Release(Overlap);
        Assert.Equal(["Button:Enter", "Button:Down", "Button:Up", "Button:Click"], log);

        log.Clear();
        // The icon's centre is at 860 + 180 = 1040. Entering it does not exit the button around
        // it, but the press goes to the icon only, as the nearest handler.
        world.PointAt(new(1040, 540)); // over the icon, inside the button
        world.Press(new(1040, 540));
        world.Release(new(1040, 540));
        Assert.Equal(["Icon:Enter", "Icon:Down", "Icon:Up", "Icon:Click"], log);

        log.Clear();
        world.PointAt(new(100, 100));
        // On leaving both at once, the child gets its Exit before the parent.
        Assert.Equal(["Icon:Exit", "Button:Exit"], log);
        Assert.Null(world.Pointer.Hovered);
    }

    [Fact]
    public void Disabled_handlers_get_nothing_and_the_press_passes_to_the_parent()
    {
        var world = NewWorld();
        var canvas = NewCanvas();
        var log = new List<string>();
        var parent = Logged(ImageBox("Panel", canvas.transform, Overlap, new(300, 300)), log);
        var child = Logged(ImageBox("Card", parent.transform, new(150, 150), new(50, 50)), log);
        // Only the handler is off; the image stays a target. The hit still lands on the card and
        // goes up to the panel.
        child.GetComponent<PointerLog>()!.enabled = false;

        world.Click(Overlap);

        Assert.Equal(EnteredAndClicked("Panel"), log);
    }

    public static TheoryData<bool> GoneWays => new() { true, false };

    [Theory]
    [MemberData(nameof(GoneWays))]
    public void An_element_destroyed_or_hidden_while_pressed_gets_no_more_events(bool destroy)
    {
        var world = NewWorld();
        var canvas = NewCanvas();
        var log = new List<string>();
        var under = Logged(ImageBox("Under", canvas.transform, Overlap, new(300, 300)), log);
        var card = Logged(ImageBox("Card", canvas.transform, Overlap, new(50, 50)), log);
        // This runs in the middle of routing the press, so the card goes away while it is the
        // pressed element.
        card.GetComponent<PointerLog>()!.onDown = () =>
        {
            if (destroy) EngineObject.Destroy(card.gameObject);
            else card.gameObject.SetActive(false);
        };

        world.Press(Overlap);
        world.PointAt(Overlap);
        world.Release(Overlap);

        // The card gets no Up, Click or Exit once it is gone. Under is entered, but gets no Up or
        // Click either, because the press did not begin on it.
        Assert.Equal(["Card:Enter", "Card:Down", "Under:Enter"], log);
        Assert.Null(world.Pointer.Pressed);
        Assert.Same(under.gameObject, world.Pointer.Hovered);
    }

    [Fact]
    public void An_element_hidden_and_shown_again_under_the_pointer_is_entered_again()
    {
        var world = NewWorld();
        var canvas = NewCanvas();
        var log = new List<string>();
        var card = Logged(ImageBox("Card", canvas.transform, Overlap, new(50, 50)), log);

        world.PointAt(Overlap);
        // A hidden object gets no Exit, but the hover must still be forgotten, or showing it again
        // would bring no second Enter.
        card.gameObject.SetActive(false);
        world.PointAt(Overlap);
        card.gameObject.SetActive(true);
        world.PointAt(Overlap);

        Assert.Equal(["Card:Enter", "Card:Enter"], log);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_routing_goes_on()
    {
        var world = NewWorld();
        // With rethrowing on, the handler's exception would come out of Click and end the test
        // before the rest of the routing could be seen.
        world.RethrowErrors = false;
        var canvas = NewCanvas();
        var log = new List<string>();
        var card = Logged(ImageBox("Card", canvas.transform, Overlap, new(50, 50)), log);
        card.GetComponent<PointerLog>()!.onDown = () => throw new InvalidOperationException("boom");
        var lines = new List<string>();
        Action<string> listen = lines.Add;
        Log.Written += listen;
        try
        {
            world.Click(Overlap);
        }
        finally
        {
            // The log event is static, so the listener must come off even if the click throws.
            Log.Written -= listen;
        }

        Assert.Equal(["Card:Enter", "Card:Down", "Card:Up", "Card:Click"], log);
        Assert.Contains(lines, l => l.Contains("boom"));
    }

    [Fact]
    public void Presses_and_releases_within_one_frame_are_routed_in_turn_where_each_happened()
    {
        var world = NewWorld();
        var canvas = NewCanvas();
        var log = new List<string>();
        Logged(ImageBox("Card", canvas.transform, new(200, 1000), new(100, 100)), log);
        Logged(ImageBox("Box", canvas.transform, new(800, 400), new(100, 100)), log);
        // The pointer starts over empty canvas, so the first Enter can only come from the queued
        // moves.
        world.PointAt(new(1500, 500));

        // One slow frame: a click on the card, then a jump to the box, a click there and the pointer moves on.
        world.Input.QueuePointer(new(200, 1000));
        world.Input.QueueButton(0, true);
        // Still inside the card (x 150..250, y 950..1050), so the release counts as a click on it.
        world.Input.QueuePointer(new(210, 990));
        world.Input.QueueButton(0, false);
        world.Input.QueuePointer(new(800, 400));
        world.Input.QueueButton(0, true);
        world.Input.QueueButton(0, false);
        world.Input.QueuePointer(new(1500, 500));
        // One step uses up the first press and release and the move to the box, then stops before
        // the second press. A button thus goes down at most once in this frame.
        world.Step(1 / 60f);
        Assert.Equal(["Card:Enter", "Card:Down", "Card:Up", "Card:Click", "Card:Exit", "Box:Enter"], log);

        // The second click waits for the next frame, where it is routed at the box all the same.
        log.Clear();
        // Nothing new is queued. The waiting press is routed at (800, 400), not at the last queued
        // position, and that final move is handled afterwards as Box:Exit.
        world.Step(1 / 60f);
        Assert.Equal(["Box:Down", "Box:Up", "Box:Click", "Box:Exit"], log);
        Assert.Null(world.Pointer.Hovered);
    }

    /// <summary>
    /// Hands back the same image, so a call can wrap ImageBox and the result can still be moved,
    /// hidden or used as a parent.
    /// </summary>
    private static Image Logged(Image image, List<string> log)
    {
        image.gameObject.AddComponent<PointerLog>().log = log;
        return image;
    }
}
