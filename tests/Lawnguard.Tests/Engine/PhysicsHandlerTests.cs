/*
 * Covers contact handlers that change the world while contacts are still being delivered:
 * destroying objects, switching colliders off, moving, querying and throwing. Each test gives a
 * probe an OnEnter action, steps the world and compares the logs. Pairs are delivered in creation
 * order, so the order of the Make calls decides which contact triggers the action and which ones
 * come after it.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

public class PhysicsHandlerTests
{
    /// <summary>
    /// One frame of this length holds one fixed step, so frame numbers in the logs also count
    /// physics steps.
    /// </summary>
    private const float Step = 0.02f;

    [Fact]
    public void A_projectile_that_dies_on_its_first_contact_touches_nothing_else()
    {
        var world = new World { RethrowErrors = true };
        var pea = PhysicsProbe.Make("pea", "circle", 0, 0, body: true);
        // The object lasts until the end of the frame, yet its remaining contacts must be dropped
        // at once: the pea also overlaps second, but neither of them may hear of it.
        pea.OnEnter = _ => EngineObject.Destroy(pea.gameObject);
        var first = PhysicsProbe.Make("first", "box", 0.2f, 0, body: true);
        var second = PhysicsProbe.Make("second", "box", -0.2f, 0, body: true);

        world.Step(Step);
        world.Step(Step);

        Assert.True(pea.gameObject == null);
        Assert.Equal(["Enter first@1"], pea.Log);
        Assert.Equal(["Enter second@1", "Stay second@2"], first.Log); // the walkers still meet each other
        Assert.Equal(["Enter first@1", "Stay first@2"], second.Log);
    }

    [Fact]
    public void A_handler_may_destroy_its_partner_and_switch_off_another_and_the_survivor_hears_the_exit()
    {
        var world = new World { RethrowErrors = true };
        var log = new List<string>();
        var a = PhysicsProbe.Make("a", "box", 0, 0, body: true, log);
        var b = PhysicsProbe.Make("b", "box", 0.3f, 0, body: false, log);
        var c = PhysicsProbe.Make("c", "box", -0.3f, 0, body: false, log);
        a.OnEnter = other =>
        {
            // Acts on the first contact only, before b has heard of a and before the pair of a and
            // c is reached.
            if (other.name != "b") return;
            EngineObject.Destroy(b.gameObject);
            c.GetComponent<Collider2D>()!.enabled = false;
        };

        world.Step(Step); // a hears b; b is on its way out and c is off, so nobody else hears anything
        world.Step(Step); // b is gone now
        world.Step(Step);

        // The exit comes a frame later, when b's object no longer exists, so the probe logs (gone)
        // for its name. The contact with c was never entered, so it has no exit.
        Assert.Equal(["a: Enter b@1", "a: Exit (gone)@2"], log);
    }

    [Fact]
    public void A_handler_that_switches_colliders_and_queries_leaves_the_rest_of_the_step_intact()
    {
        var world = new World { RethrowErrors = true };
        var log = new List<string>();
        var early = PhysicsProbe.Make("early", "box", 20, 0, body: false, log); // far away; switching it off renumbers the rest
        var a = PhysicsProbe.Make("a", "box", 0, 0, body: true, log);
        PhysicsProbe.Make("b", "box", 0.3f, 0, body: false, log);
        PhysicsProbe.Make("c", "box", 0.6f, 0, body: false, log);
        PhysicsProbe.Make("d", "box", -0.6f, 0, body: true, log);
        a.OnEnter = other =>
        {
            if (other.name != "b") return;
            early.GetComponent<Collider2D>()!.enabled = false;
            // Moves the collider in mid-step, so the query on the next line has to work from
            // changed positions. The point x = 0.3 lies inside a, b and c, but d ends at -0.1.
            a.MoveTo(0, 0.01f);
            Assert.Equal(["a", "b", "c"], Physics2D.OverlapPointAll(new Vector2(0.3f, 0)).Select(c => c.name)); // forces a fresh look
        };

        world.Step(Step);

        // Contacts after the disturbance still arrive, complete and in order. b and c overlap but
        // have no body between them, and c and d are 0.2 apart, so neither pair appears.
        Assert.Equal(
            ["a: Enter b@1", "b: Enter a@1", "a: Enter c@1", "c: Enter a@1", "a: Enter d@1", "d: Enter a@1", "b: Enter d@1", "d: Enter b@1"],
            log);
    }

    [Fact]
    public void A_failing_handler_is_logged_once_and_the_game_goes_on()
    {
        // RethrowErrors is left unset here, so a handler's exception goes to the log instead of
        // ending the step.
        var world = new World();
        var lines = new List<string>();
        void Listen(string line) => lines.Add(line);
        // The event is static and outlives the test, so the finally block must remove the
        // listener.
        Log.Written += Listen;
        try
        {
            var bomb = PhysicsProbe.Make("bomb", "box", 0, 0, body: true);
            bomb.OnEnter = _ => throw new InvalidOperationException("boom");
            var log = new List<string>();
            bomb.gameObject.AddComponent<PhysicsProbe>().Log = log;  // a second listener on the same object
            var plant = PhysicsProbe.Make("plant", "box", 0.5f, 0, body: false);
            PhysicsProbe.Make("other", "box", -0.5f, 0, body: false).OnEnter = _ => throw new InvalidOperationException("boom");

            world.Step(Step);
            world.Step(Step);

            Assert.Equal(["Enter plant@1", "Enter other@1", "Stay plant@2", "Stay other@2"], log);
            Assert.Equal(["Enter bomb@1", "Stay bomb@2"], plant.Log);
            // Handlers throw three times on frame 1, twice on bomb and once on other, yet only one
            // line may mention it.
            Assert.Single(lines, l => l.Contains("boom"));
        }
        finally
        {
            Log.Written -= Listen;
        }
    }
}
