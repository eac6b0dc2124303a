/*
 * Runs random sequences of adds and removes against both a Registry and a HashSet, and requires
 * the same contents at the end.
 */
using CsCheck;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

public class RegistryTests
{
    [Fact]
    public void Any_run_of_adds_and_removes_leaves_exactly_the_components_added_and_not_removed()
    {
        // (which of six components, add or remove)
        Gen.Select(Gen.Int[0, 5], Gen.Bool).Array[0, 40].Sample(steps =>
        {
            _ = new World { RethrowErrors = true };
            var parts = Enumerable.Range(0, 6).Select(i => new GameObject($"p{i}").AddComponent<Probe>()).ToArray();
            var registry = new Registry<Probe>();
            var model = new HashSet<Probe>();
            foreach (var (which, add) in steps)
            {
                if (add) registry.Add(parts[which]);
                else registry.Remove(parts[which]);
                // The set ignores a repeated add and a remove of something absent, so the registry
                // must as well: add 2, add 2, remove 2 leaves nothing.
                if (add) model.Add(parts[which]);
                else model.Remove(parts[which]);
            }
            // SetEquals ignores duplicates, so the count is compared too.
            Assert.Equal(model.Count, registry.Count);
            Assert.True(model.SetEquals(registry.Items));
        });
    }
}
