using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>
/// <c>heap</c>: the managed heap a headless game holds once it has started a level and played a second of it,
/// after a full collection: what the game's tables and the lawn cost to keep alive.
/// </summary>
public static class HeapBench
{
    public static void Run()
    {
        Log.MuteConsole();
        var host = new HeadlessHost(() => GameScene.Build(new GameLaunch(false, BoardType.Adventure, 1)), seed: 1);
        host.Step(60);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine($"heap: {heap / 1024.0 / 1024.0:F2} MB live after start-up and 60 frames of adventure 1");
        GC.KeepAlive(host);
    }
}
