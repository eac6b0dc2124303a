using System.Collections;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

public class NamedCallTests
{
    private class Caller : Component
    {
        public readonly List<string> Calls = new();

        private void Hidden() => Calls.Add("Hidden");

        public virtual void Turn() => Calls.Add("base Turn");

        public void Take(float amount) => Calls.Add($"Take {amount}");

        public int Counted()
        {
            Calls.Add("Counted");
            return Calls.Count;
        }

        public IEnumerator Twice()
        {
            Calls.Add("Twice 1");
            yield return null;
            Calls.Add("Twice 2");
        }
    }

    private sealed class Derived : Caller
    {
        public override void Turn() => Calls.Add("derived Turn");
    }

    // Delayed calls and messages reach operations by name: private ones, ones declared on a base
    // class, the override of a virtual one, one whose result is dropped, and one returning a
    // sequence, which starts it.
    [Fact]
    public void Operations_reached_by_name_run_as_a_direct_call_would()
    {
        var world = new World { RethrowErrors = true };
        var c = new GameObject("caller").AddComponent<Derived>();
        c.SendMessage("Hidden");
        c.SendMessage("Turn");
        c.SendMessage("Counted");
        c.Invoke("Twice", 0f);
        world.Step(1 / 60f);
        world.Step(1 / 60f);

        Assert.Equal(["Hidden", "derived Turn", "Counted", "Twice 1", "Twice 2"], c.Calls);
    }

    // What a call would reach, asked without calling: a base class's private operation, one taking
    // the argument's type (an int widening to a float), but not a missing name, a parameter the call
    // has no argument for, or a field.
    [Theory]
    [InlineData("Hidden", null, true)]
    [InlineData("Turn", null, true)]
    [InlineData("Take", typeof(int), true)]
    [InlineData("Take", null, false)]
    [InlineData("Calls", null, false)]
    [InlineData("Missing", typeof(int), false)]
    public void An_operation_resolves_by_name_as_a_call_would_find_it(string name, Type? argument, bool resolves) =>
        Assert.Equal(resolves, MethodCache.Resolves(typeof(Derived), name, argument));
}
