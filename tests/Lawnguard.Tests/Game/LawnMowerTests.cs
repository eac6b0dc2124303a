/*
 * Covers a mower's life: laid on a lane, started by a walker, driven along the lane and removed.
 * The tests lay mowers through lawn.Mowers, put bare Zombie objects with a collider and a body on
 * the blades, then step the host so that contacts are handled. Walkers of a neighbouring lane are
 * placed at the same height as the mower, so theZombieRow and not the position has to keep them
 * alive.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>Lawn mowers: laying one per lane, what starts them and what they crush.</summary>
public class LawnMowerTests
{
    [Fact]
    public void One_mower_per_lane_entry_parked_left_of_the_lawn_on_its_lane_layer()
    {
        var lawn = LawnFixture.Start();

        // The index is the lane and -1 leaves that lane without a mower, so lane 2 is missing from
        // the rows expected below.
        lawn.Mowers.SetMower([0, 0, -1, 0, 0, 0]);

        var mowers = lawn.Board.mowerArray.Where(m => m is not null).Select(m => m!).ToList();
        Assert.Equal([0, 1, 3, 4, 5], mowers.Select(m => m.GetComponent<Mower>()!.theMowerRow));
        Assert.All(mowers, m =>
        {
            int row = m.GetComponent<Mower>()!.theMowerRow;
            Assert.Same(lawn.BoardObject.transform, m.transform.parent);
            // Lanes are 1.7 apart going down, so lane 3 sits at 1.9 - 1.7 * 3 = -3.2 in the
            // board's local space.
            Assert.Equal(new Vector3(3f, 1.9f - 1.7f * row, 0f), m.transform.localPosition);
            foreach (var sprite in m.GetComponentsInChildren<SpriteRenderer>())
                Assert.Equal(sprite.gameObject.name == "Shadow" ? "Default" : $"mower{row}", sprite.sortingLayerName);
        });
    }

    /// <summary>
    /// Reads slot 0, so it must be the first mower laid on this board.
    /// </summary>
    private static Mower OneMower(LawnFixture lawn, int row)
    {
        lawn.Mowers.SetMowerOnRoad(0, row);
        return lawn.Board.mowerArray[0]!.GetComponent<Mower>()!;
    }

    /// <summary>A bare walker whose body overlaps the spot given, on a lane.</summary>
    private static Zombie Walker(LawnFixture lawn, int row, Vector3 at, int status = 0)
    {
        var go = new GameObject("Zombie") { tag = "Zombie" };
        go.transform.SetParent(lawn.BoardObject.transform, false);
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 1.2f);
        go.AddComponent<Rigidbody2D>();
        var zombie = go.AddComponent<Zombie>();
        // Row, status and board are filled in before the caller steps the host, so the first
        // contact already sees the right lane.
        zombie.theZombieRow = row;
        zombie.theStatus = status;
        zombie.board = lawn.Board;
        return zombie;
    }

    /// <summary>
    /// A spot up and to the right of the mower's origin where a walker's 0.6 by 1.2 body touches it
    /// from the first step.
    /// </summary>
    private static Vector3 Blades(Mower mower) => mower.transform.position + new Vector3(0.3f, 0.7f, 0f);

    [Fact]
    public void Only_a_walker_of_its_lane_is_crushed_and_only_one_with_its_head_starts_the_mower()
    {
        var lawn = LawnFixture.Start();
        var mower = OneMower(lawn, 2);
        var stranger = Walker(lawn, 1, Blades(mower));
        // Status 1 is the headless case: such a walker is crushed by a parked mower without
        // setting it off.
        var headless = Walker(lawn, 2, Blades(mower), status: 1);

        lawn.Host.Step(3);

        Assert.False(stranger.isDying);
        Assert.Equal(Zombie.Crushed, headless.dieReason);
        Assert.False(mower.isStart);
        Assert.Equal(Vector2.Zero, mower.GetComponent<Rigidbody2D>()!.velocity);

        // Added after the first checks, because a walker with its head would have started the
        // mower and hidden the headless result.
        var walker = Walker(lawn, 2, Blades(mower));
        lawn.Host.Step(3);

        Assert.True(mower.isStart);
        Assert.Equal(Zombie.Crushed, walker.dieReason);
        Assert.Equal(new Vector2(5f, 0f), mower.GetComponent<Rigidbody2D>()!.velocity);
        Assert.True(mower.GetComponent<Animator>()!.GetBool("isMoving"));
        Assert.False(stranger.isDying);
    }

    [Fact]
    public void A_running_mower_crushes_its_whole_lane_then_leaves_the_screen_and_goes()
    {
        var lawn = LawnFixture.Start();
        var mower = OneMower(lawn, 4);
        // Bodies 0.6 wide at 1.2 spacing leave gaps of 0.6, so the mower meets the five one after
        // another, the last 4.8 units away.
        var lane = Enumerable.Range(0, 5).Select(i => Walker(lawn, 4, Blades(mower) + new Vector3(1.2f * i, 0f, 0f))).ToList();
        var other = Walker(lawn, 3, Blades(mower) + new Vector3(4f, 0f, 0f));

        Assert.True(lawn.Host.StepUntil(() => lawn.Board.mowerArray[0] is null, 60 * 6));
        // The board's slot empties before the object is destroyed, so code that finds mowers
        // through mowerArray loses sight of it first. It must be gone within 31 more steps.
        Assert.False(mower.gameObject.IsDestroyed);
        lawn.Host.Step(31);

        Assert.True(mower.gameObject.IsDestroyed);
        Assert.All(lane, z => Assert.Equal(Zombie.Crushed, z.dieReason));
        Assert.False(other.isDying);
    }
}
