using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>
/// One physics step of a crowded lawn: 1,000 walker-sized boxes walking left and 1,000 peas flying
/// right over five rows, with the contact hooks the game uses (walkers listen every step, peas on
/// enter); and 200 overlap queries (points, circles, boxes) like the plants' searches and blasts.
/// </summary>
public static class PhysicsBench
{
    private const int Walkers = 1000, Peas = 1000;
    private const float Left = -5f, Right = 7f;

    public static void Run(BenchTable table)
    {
        var world = new World();
        var random = new Random(1);
        var moving = new List<Transform>();
        for (int i = 0; i < Walkers; i++) moving.Add(Walker(random).transform);
        for (int i = 0; i < Peas; i++) moving.Add(Pea(random).transform);
        void Wrap()
        {
            foreach (var t in moving)
            {
                var p = t.position;
                if (p.X < Left) t.position = p with { X = Right };
                else if (p.X > Right) t.position = p with { X = Left };
            }
        }

        table.Measure("physics: step, 2,000 bodies", () => world.Physics.Step(world, Time.fixedDeltaTime), Wrap,
            note: $"{world.Physics.ContactCount} contacts after set-up");
        table.Measure("physics: step, contacts", () => world.Physics.Step(world, Time.fixedDeltaTime), Wrap,
            note: $"{world.Physics.ContactCount} touching pairs");
        var queries = Queries(random);
        table.Measure("physics: 200 overlap queries", () => RunQueries(queries), note: "80 points, 60 circles r 1, 60 boxes 2 x 1");
    }

    private static float RowY(Random random) => 2.3f - 1.67f * random.Next(5);

    private static GameObject Walker(Random random)
    {
        var go = new GameObject("Zombie") { tag = "Zombie" };
        go.transform.position = new Vector3(Left + random.NextSingle() * (Right - Left), RowY(random), 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.1f, 2.0f);
        go.AddComponent<Rigidbody2D>().velocity = new Vector2(-0.3f, 0);
        go.AddComponent<BenchWalker>();
        return go;
    }

    private static GameObject Pea(Random random)
    {
        var go = new GameObject("Pea");
        go.transform.position = new Vector3(Left + random.NextSingle() * (Right - Left), RowY(random) + 0.5f, 0);
        go.AddComponent<CircleCollider2D>().radius = 0.15f;
        go.AddComponent<Rigidbody2D>().velocity = new Vector2(6f, 0);
        go.AddComponent<BenchPea>();
        return go;
    }

    private static (int kind, Vector2 at)[] Queries(Random random) =>
        Enumerable.Range(0, 200)
            .Select(i => (i < 80 ? 0 : i < 140 ? 1 : 2, new Vector2(Left + random.NextSingle() * (Right - Left), RowY(random))))
            .ToArray();

    private static int RunQueries((int kind, Vector2 at)[] queries)
    {
        int found = 0;
        foreach (var (kind, at) in queries)
            found += kind switch
            {
                0 => Physics2D.OverlapPointAll(at).Length,
                1 => Physics2D.OverlapCircleAll(at, 1f).Length,
                _ => Physics2D.OverlapBoxAll(at, new Vector2(2, 1), 0).Length,
            };
        return found;
    }
}
