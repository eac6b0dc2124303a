/*
 * Compares physics contacts and area queries with brute-force answers on a seeded random crowd.
 * MakeCrowd builds the probes, and Stir disturbs them before each round. One test then steps the
 * world and compares each probe's log with the pairs Meet finds, while the other queries before
 * stepping. The fixed seeds make a failure repeatable, as long as the order of the random draws
 * stays the same.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

// The sweep and the query index against a plain check of every pair, on a crowd that moves,
// jumps, grows and switches colliders off and on.
public class PhysicsBroadPhaseTests
{
    /// <summary>
    /// Small enough for checking all 120 * 119 ordered pairs on each frame.
    /// </summary>
    private const int Crowd = 120;

    private static List<PhysicsProbe> MakeCrowd(Random random)
    {
        var crowd = new List<PhysicsProbe>();
        for (int n = 0; n < Crowd; n++)
        {
            // Every third probe is a circle and every second one has a body, so the crowd mixes
            // shapes as well as pairs with two bodies, one or none.
            var p = PhysicsProbe.Make($"p{n}", n % 3 == 0 ? "circle" : "box", random.NextSingle() * 12 - 5, random.NextSingle() * 8 - 4, body: n % 2 == 0);
            if (n % 2 == 0) p.GetComponent<Rigidbody2D>()!.velocity = new Vector2(random.NextSingle() * 4 - 2, 0);
            // Multiples of 17 that are also multiples of 3, such as 51, are circles without a box
            // collider, and the ?. skips them.
            if (n % 17 == 0) p.GetComponent<BoxCollider2D>()?.size = new Vector2(9, 0.5f); // wide strips
            crowd.Add(p);
        }
        return crowd;
    }

    private static void Stir(List<PhysicsProbe> crowd, Random random)
    {
        foreach (var p in crowd)
        {
            // One roll picks at most one change: 5% jump, 3% flip their collider, 2% are
            // stretched, and the rest are left alone.
            double roll = random.NextDouble();
            if (roll < 0.05) p.MoveTo(random.NextSingle() * 12 - 5, random.NextSingle() * 8 - 4);
            else if (roll < 0.08) p.GetComponent<Collider2D>()!.enabled ^= true;
            else if (roll < 0.1) p.transform.localScale = new Vector3(1 + random.NextSingle(), 1, 1);
        }
    }

    /// <summary>
    /// The reference rule: both colliders on, a body on at least one side, and shapes that overlap.
    /// Crowd members are never parented to one another, so two colliders sharing a body need no
    /// case here.
    /// </summary>
    private static bool Meet(Collider2D a, Collider2D b) =>
        a.enabled && b.enabled && (a.attachedRigidbody is not null || b.attachedRigidbody is not null) &&
        a.WorldShape().Overlaps(b.WorldShape());

    [Fact]
    public void Contacts_match_a_check_of_every_pair_step_after_step()
    {
        var world = new World { RethrowErrors = true };
        var random = new Random(7);
        var crowd = MakeCrowd(random);
        var colliders = crowd.Select(p => p.GetComponent<Collider2D>()!).ToList();
        var before = new HashSet<(int, int)>();
        for (int frame = 1; frame <= 30; frame++)
        {
            Stir(crowd, random);
            world.Step(0.02f);
            var now = new HashSet<(int, int)>();
            for (int i = 0; i < Crowd; i++)
                for (int j = 0; j < Crowd; j++)
                    if (i != j && Meet(colliders[i], colliders[j])) now.Add((i, j));
            for (int i = 0; i < Crowd; i++)
            {
                // A pair that also met on the previous frame should be a Stay, otherwise an Enter.
                // Both sides are sorted because this test checks which calls arrive, not their
                // order.
                var expected = now.Where(p => p.Item1 == i)
                    .Select(p => $"{(before.Contains(p) ? "Stay" : "Enter")} p{p.Item2}@{frame}").Order();
                // The @ in the suffix keeps frame 3 from matching lines of frame 13.
                var heard = crowd[i].Log.Where(l => l.EndsWith($"@{frame}") && !l.StartsWith("Exit")).Order();
                Assert.Equal(expected, heard);
            }
            // Replaced only after all probes are compared, since each comparison needs the
            // previous frame's pairs.
            before = now;
        }
    }

    [Fact]
    public void Queries_match_a_check_of_every_collider()
    {
        var world = new World { RethrowErrors = true };
        var random = new Random(11);
        var crowd = MakeCrowd(random);
        var colliders = crowd.Select(p => p.GetComponent<Collider2D>()!).ToList();
        for (int round = 0; round < 20; round++)
        {
            Stir(crowd, random); // moved after the last step: the queries must see it
            for (int q = 0; q < 20; q++)
            {
                var centre = new Vector2(random.NextSingle() * 14 - 6, random.NextSingle() * 9 - 4.5f);
                var size = new Vector2(random.NextSingle() * 3, random.NextSingle() * 3);
                var area = Lawnguard.Engine.WorldShape.Box(centre, size);
                // Neither side is sorted, so the queries must also return colliders in creation
                // order.
                Assert.Equal(colliders.Where(c => c.enabled && c.OverlapPoint(centre)), Physics2D.OverlapPointAll(centre));
                Assert.Equal(colliders.Where(c => c.enabled && c.WorldShape().Overlaps(area)), Physics2D.OverlapBoxAll(centre, size, 0));
            }
            world.Step(0.02f);
        }
    }
}
