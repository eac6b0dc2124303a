/*
 * Checks that world positions stay right when a transform or something above it moves. Fresh
 * recomputes the world map from local values and serves as the reference. One test applies seeded
 * random moves to a small tree; the other lets an animation and a direct move act on the same
 * part.
 */
using System.Numerics;
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.AnimatorFixture;

namespace Lawnguard.Tests.Engine;

public class TransformTests
{
    // The world map worked out afresh from the locals, with no cached value on the way.
    private static Affine2 Fresh(Transform t)
    {
        var local = Affine2.Trs(new Vector2(t.localPosition.X, t.localPosition.Y), t.localRotation, new Vector2(t.localScale.X, t.localScale.Y));
        // The parent's map stands on the left, so the local map is applied first and the parents'
        // maps after it.
        return t.parent is null ? local : Fresh(t.parent) * local;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void World_values_follow_every_move_above_whichever_parts_were_read_in_between(int seed)
    {
        _ = NewWorld();
        var root = new GameObject("root").transform;
        var tree = new List<Transform> { root };
        // Each number is the index of the new part's parent in the list, with 0 as the root. The
        // result has a chain of three below the root and two side branches.
        foreach (int parent in new[] { 0, 1, 2, 0, 4, 1 })
        {
            var part = new GameObject($"part{tree.Count}").transform;
            part.SetParent(tree[parent], false);
            tree.Add(part);
        }
        var random = new System.Random(seed);
        for (int step = 0; step < 600; step++)
        {
            var t = tree[random.Next(tree.Count)];
            switch (random.Next(4))
            {
                case 0: t.localPosition += new Vector3(random.Next(-3, 4), random.Next(-3, 4), 0); break;
                case 1: t.localRotation = random.Next(4) * 30f; break;
                case 2: t.localScale = new Vector3(1 + random.Next(3), 1, 1); break;
                default:
                    // Only this branch reads a world position, so which parts were read since the
                    // last move varies from step to step.
                    var expected = Fresh(t);
                    // The comparison is exact, without tolerance, so a stale value cannot pass as
                    // rounding.
                    Assert.True(new Vector2(expected.Tx, expected.Ty) == new Vector2(t.position.X, t.position.Y), $"{t.gameObject.name} at step {step}");
                    break;
            }
        }
    }

    [Fact]
    public void An_animated_part_read_before_and_after_its_walker_moves_in_a_frame_is_where_both_moves_put_it()
    {
        var world = NewWorld();
        var clip = new AnimationClip("swing", 1f, loop: true).Rotation("body/arm", (0, 0), (1, 90)).Position("body", (0, 0, 0), (1, 2, 0));
        var (animator, _) = Make(Single(clip), "body/arm");
        var arm = animator.transform.Find("body/arm")!;
        arm.localPosition = new Vector3(1, 0, 0);
        Frames(world, 20);
        var before = arm.position;
        animator.transform.Translate(new Vector3(5, 1, 0));
        // The move is checked before another frame runs, so the new position cannot come from the
        // animation refreshing the part.
        Assert.Equal(before.X + 5, arm.position.X, 4);
        Assert.Equal(before.Y + 1, arm.position.Y, 4);
        Frames(world, 1);
        var expected = Fresh(arm);
        Assert.Equal(new Vector2(expected.Tx, expected.Ty), new Vector2(arm.position.X, arm.position.Y));
    }
}
