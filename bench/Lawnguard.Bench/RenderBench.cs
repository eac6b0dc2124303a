/*
 * Times how long the scene renderer takes to draw a crowd of sprites and compares it with bare
 * raylib calls for the same picture. Run checks for a display and lends a temporary cache folder
 * to MeasureFrames, which opens a hidden window, builds the scene and works out the raw calls
 * before any clock starts. The collect-and-sort row goes into the shared table, while
 * CompareWithRaw prints its own lines to the console. GPU objects live only between InitWindow and
 * CloseWindow, so the order of set-up and teardown matters.
 */
using System.Diagnostics;
using System.Numerics;
using Lawnguard.Desktop.Art;
using Lawnguard.Desktop.Fonts;
using Lawnguard.Desktop.Rendering;
using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Bench;

/// <summary>
/// Needs a display (xvfb-run works). A frame of 2,000 sprites from the atlas through the scene renderer,
/// against a truly raw loop of the same 2,000 DrawTexturePro calls straight to the screen (no shader,
/// no render target), the two timed in turn frame by frame so a busy machine slows both alike.
/// </summary>
public static class RenderBench
{
    /// <summary>
    /// The warm frames are run but not timed. With 300 timed frames the median is read at index
    /// 150, the upper of the two middle values.
    /// </summary>
    const int Sprites = 2000, WarmFrames = 60, TimedFrames = 300;
    static readonly string[] Art =
    [
        "Plants/PeaShooter/parts/head", "Plants/PeaShooter/parts/leaves", "Plants/SunFlower/parts/head",
        "Plants/SunFlower/icon", "Plants/DoublePea/icon", "Plants/GatlingPea/parts/head",
    ];

    public static void Run(BenchTable table)
    {
        // Without a display the bench returns before it makes a folder or a window.
        if (BenchDisplay.Missing("render")) return;
        string cache = Directory.CreateTempSubdirectory("lawnguard-bench-").FullName;
        try
        {
            MeasureFrames(table, cache);
        }
        finally
        {
            // Runs even when a measurement throws, so no cache folder is left behind.
            Directory.Delete(cache, recursive: true);
        }
    }

    static void MeasureFrames(BenchTable table, string cache)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib reads the hidden flag when the window is made, so it must be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(1920, 1080, "Lawnguard bench");
        // Zero lifts the frame cap; with a target, EndDrawing would sleep and the sleep would be
        // counted as drawing time.
        Raylib.SetTargetFPS(0);
        var atlas = new AtlasTextures(SvgAtlas.Build(Sprite.AssetsRoot, cache, _ => { }));
        var font = GameFont.Load(null, []);
        var renderer = new SceneRenderer(atlas, font);
        var frame = new FrameTarget(keepFrame: false);
        var kept = new FrameTarget(keepFrame: true);
        // Must come before Scene, which is handed no world and puts its objects into the current
        // one.
        var world = new World();
        Camera camera = Scene();
        var direct = DirectCalls(world, camera, atlas);

        var list = new DrawList();
        table.Measure($"render: {Sprites:N0} sprites, collect and sort only", () => list.Collect(world), note: "the renderer's CPU side before drawing");
        CompareWithRaw(() => Frame(frame, () => renderer.Draw(world, camera)), () => Frame(kept, () => renderer.Draw(world, camera)),
            () => DrawRaw(direct));

        // Textures and targets are released while the window's graphics context still exists;
        // CloseWindow destroys it.
        kept.Dispose();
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
        // A fixed seed gives the same layout on each run, so results can be compared.
        Rng.Seed(1);
        // The remainders mix art, layers and brightness: sprite 7 gets Art[1], layer plant2 and
        // the raised brightness, sprite 8 gets Art[2], layer plant3 and no change.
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
        // The cast holds because Scene adds only sprite renderers; another kind of drawable there
        // would make it throw.
        return list.Items.Select(i => (SpriteRenderer)i.Target).Select(r =>
        {
            (Texture2D texture, Rectangle cell, SpritePart part) = atlas.Find(r.sprite!);
            SpriteQuad quad = SpriteQuad.ForSprite(view, r.transform.WorldMatrix, r.sprite!, r.flipX, r.flipY, part);
            return (texture, quad.Source(cell), quad, TintCodec.Shaded.Encode(r.color, r.material.brightness, 1f));
        }).ToList();
    }

    // The same calls as the renderer makes, straight to the window's back buffer.
    static void DrawRaw(List<(Texture2D Texture, Rectangle Source, SpriteQuad Quad, Raylib_cs.Color Tint)> calls)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        foreach (var c in calls)
            Raylib.DrawTexturePro(c.Texture, c.Source, c.Quad.Dest, c.Quad.Origin, c.Quad.Rotation, c.Tint);
        // EndDrawing flushes raylib's batch and swaps buffers, so the timed raw frame includes
        // submitting the sprites.
        Raylib.EndDrawing();
    }

    // A renderer frame straight to the window, one through the frame texture, then one raw frame, and again:
    // each frame's time goes to its own list.
    static void CompareWithRaw(Action rendererFrame, Action texturedFrame, Action rawFrame)
    {
        for (int i = 0; i < WarmFrames; i++)
        {
            rendererFrame();
            texturedFrame();
            rawFrame();
        }
        var renderer = new double[TimedFrames];
        var textured = new double[TimedFrames];
        var raw = new double[TimedFrames];
        for (int i = 0; i < TimedFrames; i++)
        {
            renderer[i] = Time(rendererFrame);
            textured[i] = Time(texturedFrame);
            raw[i] = Time(rawFrame);
        }
        // Each list is sorted on its own, so index 0 is its fastest frame and equal indexes no
        // longer belong to the same pass.
        Array.Sort(renderer);
        Array.Sort(textured);
        Array.Sort(raw);
        Console.WriteLine($"render: {Sprites:N0} sprites a frame, ms min / median / max of {TimedFrames}, interleaved:");
        Console.WriteLine($"  scene renderer     {renderer[0],5:F2} {renderer[TimedFrames / 2],7:F2} {renderer[^1],7:F2}  (collect, sort, map, shader, show: a window of the design size)");
        Console.WriteLine($"  through a texture  {textured[0],5:F2} {textured[TimedFrames / 2],7:F2} {textured[^1],7:F2}  (the same into the frame texture, then shown: any other window, or a screenshot)");
        Console.WriteLine($"  raw DrawTexturePro {raw[0],5:F2} {raw[TimedFrames / 2],7:F2} {raw[^1],7:F2}  (the same calls to the screen)");
        // These divide one median by the other, not frame by frame: medians of 3 ms and 2 ms print
        // 1.50.
        Console.WriteLine($"  renderer / raw: {renderer[0] / raw[0]:F2} (fastest), {renderer[TimedFrames / 2] / raw[TimedFrames / 2]:F2} (median)");
        Console.WriteLine($"  through a texture / raw: {textured[0] / raw[0]:F2} (fastest), {textured[TimedFrames / 2] / raw[TimedFrames / 2]:F2} (median)");
    }

    static double Time(Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static void Frame(FrameTarget frame, Action draw)
    {
        // The size must match the one given to InitWindow.
        var box = Desktop.Window.Letterbox.Fit(1920, 1080);
        frame.Begin(Engine.Color.black, box);
        draw();
        frame.End();
        frame.Present(box);
    }
}
