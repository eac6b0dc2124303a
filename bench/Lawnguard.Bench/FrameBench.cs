using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>One whole frame of a scene of 3,000 objects, each with a component that steps every frame.</summary>
public static class FrameBench
{
    public static void Run(BenchTable table)
    {
        var world = new World();
        for (int i = 0; i < 3000; i++)
        {
            var go = new GameObject("Thing");
            go.transform.position = new Vector3(i % 60 * 0.2f, i / 60 * 0.2f, 0);
            go.AddComponent<BenchTicker>().countdown = i * 0.001f;
        }
        world.Step(1 / 60f); // first frame: every Start
        table.Measure("frame: World.Step, 3,000 objects", () => world.Step(1 / 60f), note: "one Update each, 60 fps");
    }
}
