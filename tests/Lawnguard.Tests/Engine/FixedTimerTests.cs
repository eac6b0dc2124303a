/*
 * Checks which steps a FixedTimer writes and when it stops. Counting records each step number it
 * accepts, and the tests advance a World by exactly one fixed step at a time, so that each world
 * step gives the timer at most one step. Restart comes before the first world step and writes step
 * 0 at once, without waiting for one.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

public class FixedTimerTests
{
    // Records the steps it writes; it lasts five.
    private sealed class Counting(Component owner) : FixedTimer(owner)
    {
        public readonly List<int> Written = new();

        protected override bool Step(int n)
        {
            if (n >= 5) return false;
            Written.Add(n);
            return true;
        }
    }

    /// <summary>
    /// Restart writes 0 and the first world step writes 1 before the ending is applied. A destroyed
    /// object still lives through the next frame, so 2 is written too, while an inactive object
    /// stops the timer at 0, 1.
    /// </summary>
    public static TheoryData<string, Action<GameObject>, int[]> Ends => new()
    {
        { "runs out", _ => { }, [0, 1, 2, 3, 4] },
        { "its object destroyed (at the end of the next frame)", go => EngineObject.Destroy(go), [0, 1, 2] },
        { "its object made inactive", go => go.SetActive(false), [0, 1] },
        { "its parent made inactive", go => go.transform.parent!.gameObject.SetActive(false), [0, 1] },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_timer_writes_a_step_now_and_one_each_fixed_step_until_it_ends(string how, Action<GameObject> end, int[] written)
    {
        var world = new World { RethrowErrors = true };
        var go = new GameObject("flashing");
        go.transform.SetParent(new GameObject("parent").transform);
        var timer = new Counting(go.AddComponent<Probe>());
        timer.Restart();
        world.Step(Time.fixedDeltaTime);
        end(go);
        // Ten more steps outlast what is left of the longest case: 2, 3, 4 and the refusal at 5.
        for (int i = 0; i < 10; i++) world.Step(Time.fixedDeltaTime);
        Assert.True(written.SequenceEqual(timer.Written), $"{how}: {string.Join(",", timer.Written)}");
        Assert.False(timer.running);
    }

    [Fact]
    public void Restarted_it_begins_anew_and_on_an_inactive_object_it_does_not_start()
    {
        var world = new World { RethrowErrors = true };
        var go = new GameObject("flashing");
        var timer = new Counting(go.AddComponent<Probe>());
        timer.Restart();
        world.Step(Time.fixedDeltaTime);
        world.Step(Time.fixedDeltaTime);
        timer.Restart();
        for (int i = 0; i < 10; i++) world.Step(Time.fixedDeltaTime);
        Assert.Equal([0, 1, 2, 0, 1, 2, 3, 4], timer.Written);

        go.SetActive(false);
        timer.Restart();
        world.Step(Time.fixedDeltaTime);
        Assert.Equal(8, timer.Written.Count);
        Assert.False(timer.running);
    }
}
