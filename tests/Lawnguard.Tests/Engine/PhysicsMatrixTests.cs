using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

/// <summary>Tag pairs a world is told to ignore make no contacts; every other pair still does.</summary>
public class PhysicsMatrixTests
{
    private const float Step = 0.02f;

    [Theory]
    [InlineData("walker", "walker", "walker", "walker", false)]
    [InlineData("walker", "walker", "walker", "plant", true)]
    [InlineData("walker", "plant", "plant", "walker", false)]   // declared either way round
    [InlineData("walker", "plant", "walker", "walker", true)]
    [InlineData("walker", "walker", "plant", "plant", true)]
    public void Only_the_ignored_tag_pair_is_silent(string ignoreA, string ignoreB, string tagA, string tagB, bool heard)
    {
        var world = new World { RethrowErrors = true };
        world.Physics.IgnoreContacts(ignoreA, ignoreB);
        var a = PhysicsProbe.Make("a", "box", 0, 0, body: true);
        var b = PhysicsProbe.Make("b", "circle", 0.5f, 0, body: true);
        a.gameObject.tag = tagA;
        b.gameObject.tag = tagB;

        world.Step(Step);
        world.Step(Step);

        Assert.Equal(heard ? ["Enter b@1", "Stay b@2"] : [], a.Log);
        Assert.Equal(heard ? ["Enter a@1", "Stay a@2"] : [], b.Log);
        Assert.Equal(2, Physics2D.OverlapCircleAll(new(0.25f, 0), 0.1f).Length); // queries still see both
    }

    // A collider keeps the class of its tag from step to step: a new tag, or a pair ignored after
    // the world has stepped, counts from the next step.
    [Fact]
    public void A_tag_changed_or_a_pair_ignored_between_steps_counts_from_the_next_step()
    {
        var world = new World { RethrowErrors = true };
        world.Physics.IgnoreContacts("walker", "walker");
        var a = PhysicsProbe.Make("a", "box", 0, 0, body: true);
        var b = PhysicsProbe.Make("b", "circle", 0.5f, 0, body: true);
        a.gameObject.tag = b.gameObject.tag = "walker";
        world.Step(Step);

        b.gameObject.tag = "plant";
        world.Step(Step);
        world.Physics.IgnoreContacts("walker", "plant");
        world.Step(Step);

        Assert.Equal(["Enter b@2", "Exit b@3"], a.Log);
    }

    // Many objects of three tags scattered over a small field, so the sweep meets every case of
    // overlapping runs of classes: the contacts heard are exactly the touching pairs not ignored.
    [Fact]
    public void A_crowd_of_mixed_tags_hears_every_touching_pair_that_is_not_ignored_once()
    {
        var world = new World { RethrowErrors = true };
        world.Physics.IgnoreContacts("walker", "walker");
        world.Physics.IgnoreContacts("shot", "shot");
        string[] tags = ["walker", "shot", "plant"];
        var log = new List<string>();
        var random = new System.Random(5);
        var probes = Enumerable.Range(0, 90).Select(i =>
        {
            var p = PhysicsProbe.Make($"p{i}", i % 4 == 0 ? "circle" : "box", (float)random.NextDouble() * 6f, (float)random.NextDouble() * 3f, body: i % 3 != 2, log);
            p.gameObject.tag = tags[i % 3];
            return p;
        }).ToList();

        world.Step(Step);

        var expected = new List<string>();
        foreach (var a in probes)
            foreach (var b in probes)
                if (a != b && Meet(a, b)) expected.Add($"{a.name}: Enter {b.name}@1");
        Assert.NotEmpty(expected);
        Assert.Equal(expected.Order(), log.Order());
    }

    private static bool Meet(PhysicsProbe a, PhysicsProbe b)
    {
        if (a.gameObject.tag == b.gameObject.tag && a.gameObject.tag != "plant") return false;
        if (a.GetComponent<Rigidbody2D>() is null && b.GetComponent<Rigidbody2D>() is null) return false;
        var ca = a.GetComponent<Collider2D>()!;
        return ca.WorldShape().Overlaps(b.GetComponent<Collider2D>()!.WorldShape());
    }
}
