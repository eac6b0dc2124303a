/*
 * Pins down when components are woken, started, stepped, disabled and destroyed, and how objects
 * are found by name, tag or path. Tests create a world first, then objects, which join it without
 * being handed it, and then call Step to advance frames. Probe components record each callback as
 * its name, an @ and the frame count, so an expected list fixes both the order and the frame of
 * the calls.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// RethrowErrors lets an exception thrown inside a component callback reach the test and fail
    /// it.
    /// </summary>
    private static World NewWorld() => new() { RethrowErrors = true };

    [Fact]
    public void Creation_runs_at_once_and_start_comes_before_the_first_frame_step()
    {
        var world = NewWorld();
        var probe = new GameObject("a").AddComponent<Probe>();
        // Frame 0 means that no step has run yet: Awake and OnEnable happen inside AddComponent,
        // while Start waits for the first Step.
        Assert.Equal(["Awake@0", "OnEnable@0"], probe.Calls);
        world.Step(1 / 60f);
        Assert.Equal(["Awake@0", "OnEnable@0", "Start@1", "Update@1"], probe.Calls);
    }

    [Fact]
    public void A_template_wakes_its_components_only_when_the_tree_is_built()
    {
        NewWorld();
        // Starting at -1 tells a builder that never ran apart from one that saw no children.
        int seenChildren = -1;
        var template = new Template("Tree", go =>
        {
            var p = go.AddComponent<Probe>();
            Assert.Empty(p.Calls); // not awake while the builder still works
            new GameObject("child").transform.SetParent(go.transform, false);
            p.OnUpdate = _ => { };
            seenChildren = go.transform.childCount;
        });
        var made = EngineObject.Instantiate(template);
        Assert.Equal("Tree", made.name);
        Assert.Equal(1, seenChildren);
        Assert.Equal(["Awake@0", "OnEnable@0"], made.GetComponent<Probe>()!.Calls);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_then_the_object_counts_as_empty()
    {
        var world = NewWorld();
        var victim = new GameObject("victim");
        var child = new GameObject("child");
        child.transform.SetParent(victim.transform);
        var probe = child.AddComponent<Probe>();
        bool stillThereSameFrame = false;
        var killer = new GameObject("killer").AddComponent<Probe>();
        killer.OnUpdate = _ =>
        {
            EngineObject.Destroy(victim);
            // Runs right after Destroy in the same update: both the victim and its child must
            // still count as present, because removal waits for the end of the frame.
            stillThereSameFrame = victim != null && GameObject.Find("child") is not null;
        };
        var list = new GameObject?[] { victim, child };

        world.Step(1 / 60f);

        Assert.True(stillThereSameFrame);
        // The variable still holds its reference, so this passes only through the engine's own ==
        // operator. Assert.Null would look at the reference and fail.
        Assert.True(victim == null);
        Assert.All(list, o => Assert.True(o == null));
        // The probe sits on the child, so this shows that destroying a parent also ends its
        // descendants, within the frame that asked for it.
        Assert.Contains("OnDestroy@1", probe.Calls);
        Assert.Null(GameObject.Find("victim"));
        Assert.DoesNotContain(victim, world.Roots);
    }

    [Fact]
    public void Inactive_objects_wake_when_activated_and_get_no_steps_while_inactive()
    {
        var world = NewWorld();
        var go = new GameObject("sleeper");
        // Must come before AddComponent, otherwise Awake and OnEnable would run at once and the
        // empty list below would not hold.
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        world.Step(0.1f);
        Assert.Empty(probe.Calls);
        go.SetActive(true);
        world.Step(0.1f);
        // Activation happens between steps, after frame 1, so Awake and OnEnable carry 1, while
        // Start and Update belong to the next step.
        Assert.Equal(["Awake@1", "OnEnable@1", "Start@2", "Update@2"], probe.Calls);
        go.SetActive(false);
        world.Step(0.1f);
        // OnDisable runs inside SetActive, before the third step begins, hence frame 2. The update
        // count staying at 1 shows that the third step skipped the probe.
        Assert.Equal("OnDisable@2", probe.Calls[^1]);
        Assert.Equal(1, probe.Updates);
    }

    [Fact]
    public void Disabled_component_gets_no_frame_or_fixed_steps()
    {
        var world = NewWorld();
        var probe = new GameObject("p").AddComponent<Probe>();
        // Awake and OnEnable have already run by now, so this tests the switch alone. A 0.1 s
        // frame is long enough to hold fixed steps, which makes the zero count below meaningful.
        probe.enabled = false;
        world.Step(0.1f);
        Assert.Equal(0, probe.Updates);
        Assert.Equal(0, probe.FixedSteps);
        probe.enabled = true;
        world.Step(0.1f);
        Assert.Equal(1, probe.Updates);
    }

    [Fact]
    public void Find_sees_active_objects_by_name_and_tag_in_hierarchy_order()
    {
        NewWorld();
        var a = new GameObject("Canvas") { tag = "UI" };
        var b = new GameObject("Canvas") { tag = "UI" };
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        // Both objects share the name, and the one created first wins.
        Assert.Same(a, GameObject.Find("Canvas"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Equal([a, b], GameObject.FindGameObjectsWithTag("UI"));
    }

    // root > body > arm, root > head.
    [Theory]
    [InlineData("body", "body")]
    [InlineData("body/arm", "arm")]
    [InlineData("head", "head")]
    [InlineData("body/leg", null)]
    [InlineData("arm", null)]        // not a direct child
    [InlineData("body/", null)]      // an empty last part names no child
    [InlineData("", null)]
    public void A_transform_finds_children_by_path(string path, string? expected)
    {
        NewWorld();
        var root = new GameObject("root").transform;
        var body = new GameObject("body").transform;
        body.SetParent(root);
        new GameObject("arm").transform.SetParent(body);
        new GameObject("head").transform.SetParent(root);

        var found = root.Find(path);

        Assert.Equal(expected, found?.gameObject.name);
        if (path == "body") Assert.Same(body, found);
    }
}
