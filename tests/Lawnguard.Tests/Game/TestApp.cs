using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The whole game, headless: start-up, frames, and clicks on objects found by name.</summary>
internal sealed class TestApp
{
    private TestApp(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>Starts the game with the given saved text under "DATA" (none: a first run) and runs its first frame.</summary>
    public static TestApp Start(string? savedData = null, GameLaunch? launch = null, PreferenceStore? prefs = null)
    {
        prefs ??= PreferenceStore.InMemory();
        if (savedData is not null) prefs.SetString("DATA", savedData);
        var app = new TestApp(new HeadlessHost(() => GameScene.Build(launch ?? GameLaunch.Normal), prefs: prefs));
        app.Host.Step();
        return app;
    }

    public static string SaveWith(int difficulty = 2, int[]? adventureDone = null, int[]? challengeDone = null)
    {
        static string Flags(int[]? done) =>
            "[" + string.Join(",", Enumerable.Range(0, 128).Select(i => done?.Contains(i) == true ? "true" : "false")) + "]";
        return $"{{\"advLevelCompleted\":{Flags(adventureDone)},\"clgLevelCompleted\":{Flags(challengeDone)},\"difficulty\":{difficulty}}}";
    }

    /// <summary>The only live object of that name (fails the test when missing).</summary>
    public static GameObject Get(string name) =>
        GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"no object named '{name}'");

    /// <summary>The live descendant of <paramref name="screen"/> at that path.</summary>
    public static GameObject Get(string screen, string path) =>
        Get(screen).transform.Find(path)?.gameObject ?? throw new Xunit.Sdk.XunitException($"no '{path}' under '{screen}'");

    /// <summary>Where an object stands on the screen, in top-left design pixels (what a click takes).</summary>
    public static Vector2 ScreenPoint(GameObject go)
    {
        var p = Camera.Main!.WorldToScreenPoint(go.transform.position);
        return new Vector2(p.X, Camera.ScreenHeight - p.Y);
    }

    /// <summary>Clicks the object's centre and lets two more frames run.</summary>
    public void Click(GameObject go)
    {
        var at = ScreenPoint(go);
        Host.Click(at.X, at.Y);
        Host.Step(2);
    }

    public void Click(string screen, string path) => Click(Get(screen, path));

    /// <summary>Presses on one point, drags to another and releases.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Host.Move(from.X, from.Y);
        Host.Press();
        Host.Move(to.X, to.Y);
        Host.Release();
    }
}
