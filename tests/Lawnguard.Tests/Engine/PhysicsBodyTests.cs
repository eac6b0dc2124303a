/*
 * Checks that Rigidbody2D velocity moves an object in fixed steps of 0.02 s of game time, however
 * long the frame is. Each test sets up bodies, calls Step once and compares the resulting
 * positions.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

public class PhysicsBodyTests
{
    [Theory]
    [InlineData(1f, 0.02f, 1)]
    [InlineData(1f, 0.1f, 5)]   // one frame holding five fixed steps
    [InlineData(2f, 0.05f, 5)]  // double speed: 0.1 s of game time
    [InlineData(0f, 0.1f, 0)]   // frozen
    public void A_body_moves_by_velocity_times_each_fixed_step(float timeScale, float frame, int fixedSteps)
    {
        var world = new World { RethrowErrors = true };
        var go = new GameObject("mower");
        go.transform.position = new Vector3(1, 2, -1);
        go.AddComponent<Rigidbody2D>().velocity = new Vector2(5, -2);
        Time.timeScale = timeScale;

        world.Step(frame);

        // With scale 2 and a 0.05 s frame, 0.1 s of game time gives five steps: x is 1 + 5 * 0.02
        // * 5 = 1.5, y is 1.8, and z stays -1. The tolerance allows for rounding that builds up
        // step by step.
        var expected = new Vector3(1 + 5 * 0.02f * fixedSteps, 2 - 2 * 0.02f * fixedSteps, -1);
        Assert.True(Vector3.Distance(expected, go.transform.position) < 1e-5f, $"at {go.transform.position}, expected {expected}");
    }

    [Fact]
    public void A_switched_off_body_stays_and_its_children_ride_with_an_enabled_one()
    {
        var world = new World { RethrowErrors = true };
        var parked = new GameObject("parked").AddComponent<Rigidbody2D>();
        parked.velocity = new Vector2(1, 0);
        parked.enabled = false;
        var cart = new GameObject("cart").AddComponent<Rigidbody2D>();
        cart.velocity = new Vector2(-10, 0);
        var load = new GameObject("load").AddComponent<BoxCollider2D>();
        load.transform.SetParent(cart.transform, false);
        load.transform.localPosition = new Vector3(0, 1, 0);

        world.Step(0.02f);

        Assert.Equal(Vector3.Zero, parked.transform.position);
        Assert.Equal(cart, load.attachedRigidbody);
        // The cart moves -10 * 0.02 = -0.2, taking the load's centre to (-0.2, 1). The Rect starts
        // at the lower corner of the 1 x 1 box, half a unit less on both axes.
        Assert.Equal(new Rect(-0.7f, 0.5f, 1, 1), load.bounds);
    }
}
