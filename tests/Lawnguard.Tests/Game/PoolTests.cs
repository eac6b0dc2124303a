/*
 * Checks that an object taken from the pool again cannot be told from a newly made one. Two tests
 * use an object, let it go back, take it out beside a fresh copy and compare the texts that
 * Describe builds by walking both trees with Children and FieldsOf. Both also assert that the very
 * same object came back, since otherwise two new objects would be compared. The third test covers
 * an object that is destroyed instead of kept.
 */
using System.Globalization;
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class PoolTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Zero frames compares the splat as handed out; 1 and 9 catch a clock or burst that starts
    /// alike but then runs differently.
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
        // Half a second, by which time the splat has played out and left the board for the pool.
        for (int i = 0; i < 30; i++) world.Step(Frame);
        Assert.DoesNotContain(first.transform, Children(board));
        Assert.DoesNotContain(first, world.Roots);

        // A different place from the first time, so a pose left over from the earlier use would
        // show.
        var again = EngineObject.InstantiatePooled(splat, new Vector3(-3f, 0.5f, 0f), board);
        var fresh = EngineObject.Instantiate(splat, new Vector3(-3f, 0.5f, 0f), board);
        for (int i = 0; i < framesIn; i++) world.Step(Frame);

        Assert.Same(first, again);
        Assert.Equal(Describe(fresh.transform), Describe(again.transform));
        // The reused splat must join at the end of the board's children, as a new one does,
        // directly before the fresh one made after it.
        Assert.Equal(1, Children(board).IndexOf(fresh.transform) - Children(board).IndexOf(again.transform));
    }

    [Fact]
    public void A_pea_fired_again_from_the_pool_is_a_new_pea_and_its_trigger_comes_after_every_other()
    {
        var lawn = LawnFixture.Start();
        GameAPP.bulletTemplates[BulletType.Pea] = Resources.Register("Test/PooledPea", ProjectileTemplates.BuildPea);
        var first = lawn.Bullets.SetBullet(0f, 1f, 3, BulletType.Pea, 0)!;
        var pea = first.GetComponent<Bullet>()!;
        lawn.Host.Step(2);
        (pea.theBulletDamage, pea.hasHitTarget, pea.isZombieBullet, pea.g) = (300, true, true, 9f);
        // Together with the damage, flags and g changed above, this gives the pea values a new one
        // does not have, so anything not reset on reuse shows in the comparison.
        first.GetComponent<CircleCollider2D>()!.offset = new Vector2(0f, 2f);
        pea.Die();
        lawn.Host.Step(1);
        Assert.DoesNotContain(first.transform, Children(lawn.BoardObject.transform));
        // Created while the pea is in the pool; the reused trigger must still be ordered after it,
        // as a new trigger would be.
        var other = new GameObject("later").AddComponent<BoxCollider2D>();

        var again = lawn.Bullets.SetBullet(2f, -1f, 1, BulletType.Pea, 0)!;
        // Built without the pool or the factory, so the lines below repeat by hand what SetBullet
        // gives a pea: parent, position, row, way of moving and drawing order.
        var fresh = EngineObject.Instantiate(GameAPP.bulletTemplates[BulletType.Pea]!);
        fresh.transform.SetParent(lawn.BoardObject.transform, false);
        fresh.transform.position = new Vector3(2f, -1f, 1f);
        var freshPea = fresh.GetComponent<Bullet>()!;
        (freshPea.theBulletRow, freshPea.theMovingWay) = (1, 0);
        foreach (var r in fresh.GetComponentsInChildren<SpriteRenderer>().Where(r => r.gameObject.name != "Shadow"))
            (r.sortingLayerName, r.sortingOrder) = ("bullet1", r.sortingOrder + 200); // as the factory puts a pea in its row
        lawn.Host.Step(3);

        Assert.Same(first, again);
        Assert.Equal(Describe(fresh.transform), Describe(again.transform));
        Assert.True(again.GetComponent<Collider2D>()!.order > other.order);
    }

    [Fact]
    public void An_object_whose_parts_cannot_be_put_back_as_new_is_destroyed_when_given_back()
    {
        var world = new World { RethrowErrors = true };
        // An Animator serves as the part that cannot be reset.
        var shot = Resources.Register("Test/Walking", root => root.AddComponent<Animator>());
        var go = EngineObject.InstantiatePooled(shot, Vector3.Zero);
        EngineObject.Recycle(go);
        // The destruction is checked only after a step.
        world.Step(Frame);
        Assert.True(go.isDestroyed);
        Assert.NotSame(go, EngineObject.InstantiatePooled(shot, Vector3.Zero));
    }

    private static List<Transform> Children(Transform t) => Enumerable.Range(0, t.childCount).Select(t.GetChild).ToList();

    // Everything the eye and the state hash see of the tree: names, shown flags, poses, colours and the burst's clock.
    private static string Describe(Transform t)
    {
        var go = t.gameObject;
        // Round-trip format keeps even the smallest difference in a pose visible.
        var parts = new List<string> { go.name, go.activeSelf.ToString(), t.localPosition.ToString("R", CultureInfo.InvariantCulture),
            t.localRotation.ToString("R", CultureInfo.InvariantCulture), t.localScale.ToString("R", CultureInfo.InvariantCulture) };
        if (go.GetComponent<SpriteRenderer>() is { } sprite) parts.Add($"{sprite.color} {sprite.sortingOrder} {sprite.sprite?.Path}");
        if (go.GetComponent<SplatBurst>() is { } burst) parts.Add(FieldsOf(burst));
        if (go.GetComponent<Bullet>() is { } bullet) parts.Add(FieldsOf(bullet));
        if (go.GetComponent<CircleCollider2D>() is { } trigger) parts.Add($"{trigger.offset} {trigger.radius} {trigger.isTrigger}");
        return string.Join(" | ", parts) + " [" + string.Join("; ", Children(t).Select(Describe)) + "]";
    }

    private static string FieldsOf(Component c)
    {
        const System.Reflection.BindingFlags all = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
        var fields = new List<string>();
        // Reflection does not return a base class's private fields through a derived type, so the
        // chain is read level by level, stopping before Component.
        for (var type = c.GetType(); type != typeof(Component); type = type.BaseType!)
            fields.AddRange(type.GetFields(all | System.Reflection.BindingFlags.DeclaredOnly).Select(f => $"{f.Name}={f.GetValue(c)}"));
        return string.Join(",", fields);
    }
}
