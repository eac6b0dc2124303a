using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>
/// Physics steps and overlap queries. The crowd: 1,000 walker-sized boxes walking left and 1,000
/// peas flying right over five rows between x -5 and 7, every walker touching dozens of others; a
/// busy level: 45 plants, 60 walkers, 150 peas and 5 mowers. Walkers listen to every contact step
/// and peas to contact begins, as the game's do, and the world ignores the pairs the game ignores;
/// the queries are points, circles and boxes like the plants' searches and blasts. Each step is
/// timed beside <see cref="LeanSweep"/> on a copy of the same scene, the two runs interleaved.
/// </summary>
public static class PhysicsBench
{
    private const float Left = -5f, Right = 7f;

    public static void Run(BenchTable table)
    {
        var random = new Random(1);
        var (crowd, crowdCast) = Lawn(random, walkers: 1000, peas: 1000, plants: 0);
        var world = World.Current;
        StepBesideLean(table, "1,000 walkers + 1,000 peas", world, crowd, crowdCast);
        var queries = Queries(random);
        table.Measure("physics: 200 overlap queries on that crowd", () => RunQueries(queries), note: "80 points, 60 circles r 1, 60 boxes 2 x 1");

        var (level, levelCast) = Lawn(random, walkers: 60, peas: 150, plants: 45);
        world = World.Current;
        StepBesideLean(table, "busy level", world, level, levelCast, "45 plants, 60 walkers, 150 peas, 5 mowers; ");
        table.Measure("physics: 200 overlap queries on that level", () => RunQueries(queries));
    }

    private static void StepBesideLean(BenchTable table, string scene, World world, Action wrap, List<GameObject> cast, string note = "")
    {
        var lean = new LeanSweep(cast);
        world.Physics.Step(world, Time.fixedDeltaTime); // the contacts begin
        lean.Step(Time.fixedDeltaTime);
        table.MeasureBeside($"physics: step, {scene}", () => world.Physics.Step(world, Time.fixedDeltaTime), wrap,
            "  lean sort-and-sweep, same scene", () => lean.Step(Time.fixedDeltaTime), lean.Wrap,
            note: $"{note}about {world.Physics.ContactCount} touching pairs (lean: {lean.ContactCount})");
    }

    /// <summary>
    /// Makes a new world with the given cast; returns the untimed step that keeps movers on the
    /// lawn, and the cast in creation order.
    /// </summary>
    private static (Action wrap, List<GameObject> cast) Lawn(Random random, int walkers, int peas, int plants)
    {
        GameScene.IgnoreIdleContacts(new World().Physics);
        var cast = new List<GameObject>();
        for (int i = 0; i < walkers; i++) cast.Add(Walker(random));
        for (int i = 0; i < peas; i++) cast.Add(Pea(random));
        for (int i = 0; i < plants; i++) cast.Add(Plant(i));
        for (int r = 0; r < 5 && plants > 0; r++) cast.Add(Mower(r));
        var moving = cast.Where(go => go.GetComponent<Rigidbody2D>() is not null).Select(go => go.transform).ToList();
        return (() =>
        {
            foreach (var t in moving)
            {
                var p = t.position;
                if (p.X < Left) t.position = p with { X = Right };
                else if (p.X > Right) t.position = p with { X = Left };
            }
        }, cast);
    }

    private static float RowY(int row) => LawnGrid.BoxY(row);

    private static GameObject Walker(Random random)
    {
        var go = new GameObject("Zombie") { tag = "Zombie" };
        go.transform.position = new Vector3(Left + random.NextSingle() * (Right - Left), RowY(random.Next(5)), 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.1f, 2.0f);
        go.AddComponent<Rigidbody2D>().velocity = new Vector2(-0.3f, 0);
        go.AddComponent<BenchWalker>();
        return go;
    }

    private static GameObject Pea(Random random)
    {
        var go = new GameObject("Pea");
        go.transform.position = new Vector3(Left + random.NextSingle() * (Right - Left), RowY(random.Next(5)) + 0.5f, 0);
        go.AddComponent<CircleCollider2D>().radius = 0.15f;
        go.AddComponent<Rigidbody2D>().velocity = new Vector2(6f, 0);
        go.AddComponent<BenchPea>();
        return go;
    }

    private static GameObject Plant(int box)
    {
        var go = new GameObject("Plant") { tag = "Plant" };
        go.transform.position = new Vector3(LawnGrid.BoxX(box % 9), RowY(box / 9), 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 1.2f);
        return go;
    }

    private static GameObject Mower(int row)
    {
        var go = new GameObject("Mower");
        go.transform.position = new Vector3(-6f, RowY(row), 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.9f, 0.8f);
        go.AddComponent<Rigidbody2D>();
        return go;
    }

    private static (int kind, Vector2 at)[] Queries(Random random) =>
        Enumerable.Range(0, 200)
            .Select(i => (i < 80 ? 0 : i < 140 ? 1 : 2, new Vector2(Left + random.NextSingle() * (Right - Left), RowY(random.Next(5)))))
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
