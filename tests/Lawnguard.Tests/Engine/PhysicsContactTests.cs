/*
 * Checks when two colliders start, keep and end a contact, and who hears of it. PhysicsProbe.Make
 * builds an object with a collider, a listening probe and, on request, a Rigidbody2D; the probe
 * logs each call as its kind, the other object and the frame, as in "Enter b@2". Each test steps
 * the world by Step, so that frame numbers equal fixed steps, and then checks the logs. A contact
 * needs touching shapes, at least one trigger, and an enabled body on one side, either on the
 * collider's object or above it.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

public class PhysicsContactTests
{
    private const float Step = 0.02f; // one frame of exactly one fixed step

    private static World NewWorld() => new() { RethrowErrors = true };

    // b is placed at (x, 0) next to a 1 x 1 box or radius 0.5 circle at the origin; "near" has the
    // bounds overlapping while the shapes do not, or the shapes just apart.
    [Theory]
    [InlineData("box", "box", 1.0f, 0.0f, 1.01f, 0.0f)]              // edges touching count
    [InlineData("circle", "circle", 0.6f, 0.8f, 0.72f, 0.72f)]       // centres 1 apart touch; 1.018 apart do not
    [InlineData("box", "circle", 0.95f, 0.0f, 0.9f, 0.9f)]           // a corner the circle's bounds cover, not the circle
    [InlineData("circle", "box", 0.0f, 0.95f, 0.9f, 0.9f)]
    public void A_contact_enters_once_stays_while_touching_and_exits_when_apart(string shapeA, string shapeB, float touchX, float touchY, float nearX, float nearY)
    {
        var world = NewWorld();
        var a = PhysicsProbe.Make("a", shapeA, 0, 0, body: true);
        // b starts at the near place. For a box and a circle at (0.9, 0.9), the box's corner (0.5,
        // 0.5) is about 0.57 from the circle's centre, beyond its radius of 0.5, though the
        // circle's bounds reach back to 0.4.
        var b = PhysicsProbe.Make("b", shapeB, nearX, nearY, body: false);

        world.Step(Step);                 // frame 1: near, not touching
        b.MoveTo(touchX, touchY);
        world.Step(Step);                 // 2: enter
        world.Step(Step);                 // 3: stay
        b.MoveTo(nearX, nearY);
        world.Step(Step);                 // 4: exit
        world.Step(Step);                 // 5: nothing

        // Only a has a body, yet both sides hear each change, and a move made between steps is
        // noticed at the following step.
        Assert.Equal(["Enter b@2", "Stay b@3", "Exit b@4"], a.Log);
        Assert.Equal(["Enter a@2", "Stay a@3", "Exit a@4"], b.Log);
    }

    /// <summary>
    /// The boxes overlap by half, and each case breaks one condition for a contact. The flag says
    /// whether a gets a body; the first case is broken by that alone, so its action does nothing.
    /// </summary>
    public static TheoryData<string, bool, Action<PhysicsProbe, PhysicsProbe>> Silent => new()
    {
        { "no body on either side", false, (_, _) => { } },
        { "the only body switched off", true, (a, _) => a.GetComponent<Rigidbody2D>()!.enabled = false },
        { "collider switched off", true, (_, b) => b.GetComponent<Collider2D>()!.enabled = false },
        { "object inactive", true, (_, b) => b.gameObject.SetActive(false) },
        { "neither is a trigger", true, (a, b) => a.GetComponent<Collider2D>()!.isTrigger = b.GetComponent<Collider2D>()!.isTrigger = false },
        { "both parts of one body", true, (a, b) => b.transform.SetParent(a.transform) },
    };

    [Theory]
    [MemberData(nameof(Silent))]
    public void Pairs_that_must_not_meet_report_nothing(string why, bool body, Action<PhysicsProbe, PhysicsProbe> setUp)
    {
        var world = NewWorld();
        var a = PhysicsProbe.Make("a", "box", 0, 0, body);
        var b = PhysicsProbe.Make("b", "box", 0.5f, 0, body: false);
        // The change comes before the first step, so no contact has begun; made later, it would
        // leave an Enter in the log.
        setUp(a, b);
        world.Step(Step);
        world.Step(Step);
        Assert.True(a.Log.Count == 0 && b.Log.Count == 0, why);
    }

    [Fact]
    public void Objects_at_a_broken_position_meet_nothing_and_spoil_nothing()
    {
        var world = NewWorld();
        // The two broken objects are created before the healthy pair, and a and b must still meet
        // with them in the world.
        var lost = PhysicsProbe.Make("lost", "box", float.NaN, 0, body: true);
        var far = PhysicsProbe.Make("far", "box", float.PositiveInfinity, 0, body: true);
        var a = PhysicsProbe.Make("a", "circle", 0, 0, body: true);
        PhysicsProbe.Make("b", "box", 0.5f, 0, body: false);

        world.Step(Step);

        Assert.Empty(lost.Log);
        Assert.Empty(far.Log);
        Assert.Equal(["Enter b@1"], a.Log);
        // The query box runs from -50 to 50 both ways; finding just a and b shows that neither NaN
        // nor infinity counts as inside it.
        Assert.Equal(["a", "b"], Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(100, 100), 0).Select(c => c.name));
    }

    [Fact]
    public void A_solid_collider_still_meets_a_trigger()
    {
        var world = NewWorld();
        var a = PhysicsProbe.Make("a", "box", 0, 0, body: true);
        // One trigger is enough: a keeps its own, so a contact still begins although b is solid.
        PhysicsProbe.Make("b", "box", 0.5f, 0, body: false).GetComponent<Collider2D>()!.isTrigger = false;
        world.Step(Step);
        Assert.Equal(["Enter b@1"], a.Log);
    }

    [Fact]
    public void Switching_a_collider_off_ends_its_contacts_and_on_again_starts_them_anew()
    {
        var world = NewWorld();
        var a = PhysicsProbe.Make("a", "box", 0, 0, body: true);
        var b = PhysicsProbe.Make("b", "box", 0.5f, 0, body: false);
        var c = PhysicsProbe.Make("c", "box", -0.5f, 0, body: false);
        world.Step(Step);                                         // 1: both enter
        // The contacts end in two ways: b loses its collider but its listener stays active, while
        // c's whole object goes inactive. a hears an Exit for both.
        b.GetComponent<Collider2D>()!.enabled = false;
        c.gameObject.SetActive(false);
        world.Step(Step);                                         // 2: both end
        world.Step(Step);                                         // 3: nothing
        b.GetComponent<Collider2D>()!.enabled = true;
        world.Step(Step);                                         // 4: b again

        Assert.Equal(["Enter b@1", "Enter c@1", "Exit b@2", "Exit c@2", "Enter b@4"], a.Log);
        Assert.Equal(["Enter a@1", "Exit a@2", "Enter a@4"], b.Log); // its object is still there
        Assert.Equal(["Enter a@1"], c.Log);                           // an inactive object hears nothing
    }

    [Fact]
    public void Calls_follow_creation_order_and_reach_the_body_on_a_parent()
    {
        var world = NewWorld();
        var log = new List<string>();
        // The shared log shows the order of calls across probes, so each entry carries its
        // listener's name in front.
        var walker = PhysicsProbe.Make("walker", "box", 0, 0, body: false, log);
        walker.gameObject.AddComponent<Rigidbody2D>().velocity = new(-10, 0);
        var part = PhysicsProbe.Make("part", "box", 0, 0, body: false, log);
        part.transform.SetParent(walker.transform);
        part.GetComponent<Collider2D>()!.offset = new(0, 5);          // the part pokes up above the walker
        // Plant and pea stand at the same x but 5 apart in y, so the walker's own box meets just
        // the pea and the raised part just the plant. The plant has no body, so its contact rests
        // on the walker's, found through the part's parent.
        var plant = PhysicsProbe.Make("plant", "box", -0.6f, 5, body: false, log);
        var pea = PhysicsProbe.Make("pea", "circle", -0.6f, 0, body: true, log);

        world.Step(Step); // the walker moves 0.2 left: it meets the pea, its raised part meets the plant

        // Pairs in creation order: (walker, pea), then (part, plant); the part's contact also reaches
        // the walker, which carries the body.
        Assert.Equal(
            ["walker: Enter pea@1", "pea: Enter walker@1", "part: Enter plant@1", "walker: Enter plant@1", "plant: Enter part@1"],
            log);
    }

    [Fact]
    public void A_body_added_later_starts_contacts_and_destroyed_ends_them()
    {
        var world = NewWorld();
        var a = PhysicsProbe.Make("a", "box", 0, 0, body: false);
        var b = PhysicsProbe.Make("b", "box", 0.5f, 0, body: false);
        world.Step(Step);                                         // 1: no body, no contact
        // A body on either side turns the standing overlap into a contact, so it enters although
        // nothing has moved.
        var body = b.gameObject.AddComponent<Rigidbody2D>();
        world.Step(Step);                                         // 2: enter
        EngineObject.Destroy(body);
        world.Step(Step);                                         // 3: stay; the body goes at the frame's end
        world.Step(Step);                                         // 4: exit

        Assert.Equal(["Enter b@2", "Stay b@3", "Exit b@4"], a.Log);
    }

    // Each case builds a touching pair (or one a body away from touching) sharing one log and returns
    // the change made between frames 1 and 2; the pair's colliders stay as they are throughout.
    public static TheoryData<string, Func<List<string>, Action>, string[]> SideChanges => new()
    {
        {
            "a listener added to a touching object", log =>
            {
                PhysicsProbe.Make("a", "box", 0, 0, body: true, log);
                var b = new GameObject("b");
                b.AddComponent<BoxCollider2D>();
                // The contact began at frame 1, so the newcomer hears Stay from frame 2 and gets
                // no Enter of its own.
                return () => b.AddComponent<PhysicsProbe>().Log = log;
            },
            ["a: Enter b@1", "a: Stay b@2", "Stay a@2", "a: Stay b@3", "Stay a@3"] // the newcomer logs without a name
        },
        {
            "a collider moved under a body", log =>
            {
                PhysicsProbe.Make("a", "box", 0, 0, body: false, log);
                var b = PhysicsProbe.Make("b", "box", 0.5f, 0, body: false, log);
                var cart = new GameObject("cart");
                // The cart is far away and has no collider. b must keep its place at 0.5 when put
                // under it, or it would no longer touch a.
                cart.transform.position = new Vector3(20, 0, 0);
                cart.AddComponent<Rigidbody2D>();
                return () => b.transform.SetParent(cart.transform);
            },
            ["a: Enter b@2", "b: Enter a@2", "a: Stay b@3", "b: Stay a@3"]
        },
        {
            "a body added two parents above a collider", log =>
            {
                PhysicsProbe.Make("a", "box", 0, 0, body: false, log);
                var b = PhysicsProbe.Make("b", "box", 0.5f, 0, body: false, log);
                var cart = new GameObject("cart");
                var seat = new GameObject("seat");
                // The search for a body must go past the direct parent: from b through seat, which
                // has none, up to cart.
                seat.transform.SetParent(cart.transform);
                b.transform.SetParent(seat.transform);
                return () => cart.AddComponent<Rigidbody2D>();
            },
            ["a: Enter b@2", "b: Enter a@2", "a: Stay b@3", "b: Stay a@3"]
        },
        {
            "a listener added where the body of a collider's parent sits", log =>
            {
                PhysicsProbe.Make("a", "box", 0, 0, body: false, log);
                var cart = new GameObject("cart");
                cart.AddComponent<Rigidbody2D>();
                // The part has no listener, so just a logs until the cart gets one. The cart then
                // hears its part's contact, while a is told the name of the collider's own object,
                // part, and not cart.
                var part = new GameObject("part");
                part.transform.SetParent(cart.transform);
                part.AddComponent<BoxCollider2D>();
                return () => cart.AddComponent<PhysicsProbe>().Log = log;
            },
            ["a: Enter part@1", "a: Stay part@2", "Stay a@2", "a: Stay part@3", "Stay a@3"]
        },
        {
            "a collider taken out from under its body", log =>
            {
                PhysicsProbe.Make("a", "box", 0, 0, body: false, log);
                var b = PhysicsProbe.Make("b", "box", 0.5f, 0, body: false, log);
                var cart = new GameObject("cart");
                cart.AddComponent<Rigidbody2D>();
                b.transform.SetParent(cart.transform);
                // Without the cart neither box has a body, so the contact exits although the boxes
                // still overlap.
                return () => b.transform.SetParent(null);
            },
            ["a: Enter b@1", "b: Enter a@1", "a: Exit b@2", "b: Exit a@2"]
        },
        {
            "the only body switched off", log =>
            {
                var a = PhysicsProbe.Make("a", "box", 0, 0, body: true, log);
                PhysicsProbe.Make("b", "box", 0.5f, 0, body: false, log);
                // A body that is switched off counts as none, even while it stays attached.
                return () => a.GetComponent<Rigidbody2D>()!.enabled = false;
            },
            ["a: Enter b@1", "b: Enter a@1", "a: Exit b@2", "b: Exit a@2"]
        },
    };

    [Theory]
    [MemberData(nameof(SideChanges))]
    public void A_change_of_body_or_listeners_between_steps_counts_from_the_next_step(string why, Func<List<string>, Action> build, string[] expected)
    {
        var world = NewWorld();
        var log = new List<string>();
        // Building happens before frame 1 and the returned action waits until after it, so the log
        // shows contacts from both before and after the change.
        Action change = build(log);

        world.Step(Step);
        change();
        world.Step(Step);
        world.Step(Step);

        // The whole log is compared in order, so an extra, missing or swapped call fails, and the
        // message shows the case with what was logged.
        Assert.True(expected.SequenceEqual(log), $"{why}: {string.Join(", ", log)}");
    }
}
