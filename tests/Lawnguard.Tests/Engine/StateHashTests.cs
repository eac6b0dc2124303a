/*
 * Checks what StateHash takes into account. The constructor builds a small world with one probe;
 * each case hashes it, applies a change and hashes again. Simulation changes must alter the hash,
 * while objects marked as not state must not.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

public sealed class StateHashTests
{
    private readonly World world;
    private readonly Probe probe;

    public StateHashTests()
    {
        // Static engine state is reset before the world is built, so the random sources start
        // alike in every case.
        EngineState.Reset(5);
        world = new World { RethrowErrors = true };
        probe = new GameObject("probe").AddComponent<Probe>();
        world.Step(1 / 60f);
    }

    public static TheoryData<string, Action<Probe>> Changes() => new()
    {
        { "a component's field", p => p.FixedSteps += 1 },
        { "a position", p => p.transform.position += new Vector3(0.001f, 0, 0) },
        { "a rotation", p => p.transform.localRotation += 0.5f },
        { "a child", p => new GameObject("child").transform.SetParent(p.transform, false) },
        { "a disabled component", p => p.enabled = false },
        { "a draw of the random source", _ => Rng.Range(0, 10) },
        { "a draw of the looks' random source", _ => LooksRng.Range(0f, 1f) },
        { "a delayed call", p => p.Invoke(nameof(Probe.ToString), 2f) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_the_state_changes_the_hash(string what, Action<Probe> change)
    {
        string before = StateHash.Of(world);
        // Hashing twice shows that taking a hash does not itself disturb the state; otherwise any
        // change would seem to be detected.
        Assert.Equal(before, StateHash.Of(world));

        // No step follows the change, so a delayed call is seen while pending, not through its
        // effect.
        change(probe);

        Assert.True(before != StateHash.Of(world), $"{what} left the hash as it was");
    }

    /// <summary>A control of how the game is shown, with a field it changes.</summary>
    [NotState]
    private sealed class ShowOnly : Component
    {
        public int shown;
    }

    [Fact]
    public void An_object_with_a_component_marked_not_state_is_left_out_with_its_children()
    {
        string before = StateHash.Of(world);
        var control = new GameObject("control").AddComponent<ShowOnly>();
        control.transform.SetParent(probe.transform, false);
        // The label has no mark of its own and is left out only because its parent is.
        new GameObject("label").transform.SetParent(control.transform, false);
        control.shown = 3;
        control.transform.position += new Vector3(1, 0, 0);

        Assert.Equal(before, StateHash.Of(world));
    }
}
