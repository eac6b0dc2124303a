/*
 * Checks that an object given back to the pool comes out like a newly built one, or is destroyed
 * if its parts cannot be reset. The first test lets a splat play out, takes it again beside a
 * fresh one and compares text descriptions of both trees. Each test steps its own World, with
 * RethrowErrors set so that an error inside a component fails the test.
 */
using System.Globalization;
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Game;

public class SplatPoolTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// The frame counts compare the splats as taken, after one update and some way into the burst,
    /// since a leftover clock or flag may show only once frames have run.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    public void A_splat_taken_again_from_the_pool_looks_and_plays_like_a_new_one(int framesIn)
    {
        var world = new World { RethrowErrors = true };
        var splat = Resources.Register("Test/PeaSplat", ProjectileTemplates.BuildPeaSplat);
        var board = new GameObject("Board").transform;
        var first = EngineObject.InstantiatePooled(splat, new Vector3(1f, 2f, 0f), board);
        // Thirty frames are half a second, enough for the splat to finish and leave both the board
        // and the world's roots.
        for (int i = 0; i < 30; i++) world.Step(Frame);
        Assert.DoesNotContain(first.transform, Children(board));
        Assert.DoesNotContain(first, world.Roots);

        var again = EngineObject.InstantiatePooled(splat, new Vector3(-3f, 0.5f, 0f), board);
        // The fresh splat has the same place and parent and runs the same frames, so any
        // difference in the descriptions comes from the first use.
        var fresh = EngineObject.Instantiate(splat, new Vector3(-3f, 0.5f, 0f), board);
        for (int i = 0; i < framesIn; i++) world.Step(Frame);

        Assert.Same(first, again);
        Assert.Equal(Describe(fresh.transform), Describe(again.transform));
        // The reused splat must join the end of the board's children as a new one does, directly
        // before the fresh one; sibling order is not part of the description.
        Assert.Equal(1, Children(board).IndexOf(fresh.transform) - Children(board).IndexOf(again.transform));
    }

    [Fact]
    public void An_object_whose_parts_cannot_be_put_back_as_new_is_destroyed_when_given_back()
    {
        var world = new World { RethrowErrors = true };
        var shot = Resources.Register("Test/Shot", root => root.AddComponent<CircleCollider2D>());
        var go = EngineObject.InstantiatePooled(shot, Vector3.Zero);
        EngineObject.Recycle(go);
        world.Step(Frame);
        Assert.True(go.isDestroyed);
        Assert.NotSame(go, EngineObject.InstantiatePooled(shot, Vector3.Zero));
    }

    private static List<Transform> Children(Transform t) => Enumerable.Range(0, t.childCount).Select(t.GetChild).ToList();

    // Everything the eye and the state hash see of the tree: names, shown flags, poses, colours and the burst's clock.
    private static string Describe(Transform t)
    {
        var go = t.gameObject;
        // The "R" format writes a float so that it reads back exactly, so even a tiny drift in a
        // pose shows.
        var parts = new List<string> { go.name, go.activeSelf.ToString(), t.localPosition.ToString("R", CultureInfo.InvariantCulture),
            t.localRotation.ToString("R", CultureInfo.InvariantCulture), t.localScale.ToString("R", CultureInfo.InvariantCulture) };
        if (go.GetComponent<SpriteRenderer>() is { } sprite) parts.Add($"{sprite.color} {sprite.sortingOrder} {sprite.sprite?.Path}");
        if (go.GetComponent<SplatBurst>() is { } burst) parts.Add(StateHashOf(burst));
        return string.Join(" | ", parts) + " [" + string.Join("; ", Children(t).Select(Describe)) + "]";
    }

    /// <summary>
    /// Reflection takes in private fields too, so a field added to SplatBurst is compared without a
    /// change here.
    /// </summary>
    private static string StateHashOf(SplatBurst burst) =>
        string.Join(",", typeof(SplatBurst).GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic)
            .Select(f => $"{f.Name}={f.GetValue(burst)}"));
}
