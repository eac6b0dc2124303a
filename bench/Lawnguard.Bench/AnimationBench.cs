using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>
/// The animation pass alone over a crowd of real walkers: 1,000 of them spread over the lawn, some
/// walking and some eating at the plants, as the crowd bench leaves them. Each run advances every
/// animator one frame, so it reads the cost of a walker's curves and events without the rest of the
/// frame; the note gives it per walker.
/// </summary>
public static class AnimationBench
{
    private const int Walkers = 1000;

    public static void Run(BenchTable table)
    {
        var (host, board) = BusyLawnBench.PlantedLawn();
        var create = board.GetComponent<CreateZombie>()!;
        for (int i = 0; i < Walkers; i++)
        {
            var walker = create.SetZombie(0, i % 5, i % 3 == 0 ? 2 : 0);
            if (walker?.GetComponent<Zombie>() is { } z)
            {
                z.theHealth = z.theMaxHealth = 1_000_000_000;
                walker.transform.position += new System.Numerics.Vector3(-(i % 40) * 0.3f, 0f, 0f);
            }
        }
        host.Step(600); // ten seconds: the front ones reach the plants and eat
        var world = host.World;
        int animators = world.Animation.Count;
        Log.Enabled = true;
        table.Measure($"animation: one frame, {Walkers} walkers", () => world.Animation.Advance(world, 1 / 60f),
            note: $"{animators} animators; per walker: median / {Walkers}");
    }
}
