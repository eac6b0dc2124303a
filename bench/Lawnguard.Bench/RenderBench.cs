using System.Diagnostics;
using System.Numerics;
using System.Text.RegularExpressions;
using Lawnguard.Desktop.Art;
using Lawnguard.Desktop.Fonts;
using Lawnguard.Desktop.Rendering;
using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Bench;

/// <summary>
/// Needs a display (xvfb-run works). A frame of 2,000 sprites from the atlas through the scene renderer,
/// against the same 2,000 DrawTexturePro calls made directly (same shader, same target, same order);
/// then the game's start to its first drawn frame with a warm atlas cache.
/// </summary>
public static partial class RenderBench
{
    const int Sprites = 2000;

    static readonly string[] Art =
    [
        "Plants/PeaShooter/parts/head", "Plants/PeaShooter/parts/leaves", "Plants/SunFlower/parts/head",
        "Plants/SunFlower/icon", "Plants/DoublePea/icon", "Plants/GatlingPea/parts/head",
    ];

    public static void Run(BenchTable table)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("render: skipped, no display (run under xvfb-run)");
            return;
        }
        string cache = Directory.CreateTempSubdirectory("lawnguard-bench-").FullName;
        try
        {
            MeasureFrames(table, cache);
            MeasureStart(table, cache);
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    static void MeasureFrames(BenchTable table, string cache)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(1920, 1080, "Lawnguard bench");
        Raylib.SetTargetFPS(0);
        var atlas = new AtlasTextures(SvgAtlas.Build(Sprite.AssetsRoot, cache, _ => { }));
        var font = GameFont.Load(null, []);
        var renderer = new SceneRenderer(atlas, font);
        var frame = new FrameTarget();
        var world = new World();
        Camera camera = Scene();
        var direct = DirectCalls(world, camera, atlas);

        table.Measure($"render: {Sprites:N0} sprites, scene renderer", () => Frame(frame, () => renderer.Draw(world, camera)),
            warmUp: 30, runs: 200, note: "collect, sort, map, draw, show");
        var list = new DrawList();
        table.Measure($"render: {Sprites:N0} sprites, collect and sort only", () => list.Collect(world), note: "the renderer's CPU side before drawing");
        table.Measure($"render: {Sprites:N0} sprites, DrawTexturePro", () => Frame(frame, () => DrawDirect(direct, renderer)),
            warmUp: 30, runs: 200, note: "the same calls, precomputed");

        frame.Dispose();
        renderer.Dispose();
        font.Dispose();
        atlas.Dispose();
        Raylib.CloseWindow();
    }

    static Camera Scene()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.orthographicSize = 4.92f;
        Rng.Seed(1);
        for (int i = 0; i < Sprites; i++)
        {
            var r = new GameObject("Sprite").AddComponent<SpriteRenderer>();
            r.sprite = Sprite.Load(Art[i % Art.Length]);
            r.sortingLayerName = $"plant{i % 5}";
            r.sortingOrder = Rng.Range(0, 50);
            r.transform.localPosition = new Vector3(Rng.Range(-8f, 8f), Rng.Range(-4.5f, 4.5f), 0f);
            r.transform.localRotation = Rng.Range(-20f, 20f);
            r.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
            if (i % 7 == 0) r.material.SetFloat(Engine.Material.Brightness, 2.5f);
        }
        return camera;
    }

    // The renderer's own draw order and arguments, worked out once.
    static List<(Texture2D, Rectangle, SpriteQuad, Raylib_cs.Color)> DirectCalls(World world, Camera camera, AtlasTextures atlas)
    {
        var list = new DrawList();
        list.Collect(world);
        Affine2 view = ViewMapping.For(camera);
        return list.Items.Select(i => (SpriteRenderer)i.Target).Select(r =>
        {
            (Texture2D texture, Rectangle cell) = atlas.Find(r.sprite!);
            SpriteQuad quad = SpriteQuad.ForSprite(view, r.transform.WorldMatrix, r.sprite!, r.flipX, r.flipY);
            return (texture, quad.Source(cell), quad, TintCodec.Shaded.Encode(r.color, r.material.brightness, 1f));
        }).ToList();
    }

    static void DrawDirect(List<(Texture2D Texture, Rectangle Source, SpriteQuad Quad, Raylib_cs.Color Tint)> calls, SceneRenderer renderer)
    {
        renderer.BeginPass();
        foreach (var c in calls)
            Raylib.DrawTexturePro(c.Texture, c.Source, c.Quad.Dest, c.Quad.Origin, c.Quad.Rotation, c.Tint);
        renderer.EndPass();
    }

    static void Frame(FrameTarget frame, Action draw)
    {
        frame.Begin(Engine.Color.black);
        draw();
        frame.End();
        frame.Present(Desktop.Window.Letterbox.Fit(1920, 1080));
    }

    // Each run is a whole process: start, load the cached atlas and the font, draw one frame, quit.
    static void MeasureStart(BenchTable table, string dataDir)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "lawnguard.dll");
        var firstFrame = new List<double>();
        table.Measure("render: start to exit, warm cache", () => firstFrame.Add(StartOnce(game, dataDir)), warmUp: 1, runs: 9,
            note: "one frame; see the next line for the first frame");
        // The warm-up run filled the cache; it does not count.
        double[] warm = firstFrame.Skip(1).Order().ToArray();
        Console.WriteLine($"render: process start to first drawn frame, warm cache: median {warm[warm.Length / 2]:F0} ms of {warm.Length} runs");
    }

    static double StartOnce(string game, string dataDir)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string arg in new[] { game, "--windowed", "--frames", "1", "--data-dir", dataDir })
            start.ArgumentList.Add(arg);
        using Process process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Match m = FirstFrame().Match(errors);
        return m.Success ? double.Parse(m.Groups[1].Value) : double.NaN;
    }

    [GeneratedRegex(@"first frame drawn (\d+) ms")]
    private static partial Regex FirstFrame();
}
