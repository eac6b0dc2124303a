/*
 * Renders the same sprite for a 1920 by 1080 and a 2560 by 1440 window and checks that the larger
 * frame holds real detail and not a stretched small one. Shot builds the scene and the art for a
 * window size and returns the saved frame as an image. The large frame is then shrunk to the
 * design size, and OutlineSharpness compares the mean edge gradient of both over the same pixels.
 * Art rasterised too small for its window would give softer edges and a lower mean.
 */
using System.Numerics;
using Lawnguard.Desktop.Art;
using Lawnguard.Desktop.Fonts;
using Lawnguard.Desktop.Rendering;
using Lawnguard.Desktop.Window;
using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Tests.Desktop;

/// <summary>A frame for a window larger than the design size, with the art at that window's scale (in the test window).</summary>
[Collection(TestWindowCollection.Name)]
public sealed class ArtScaleRenderTests : IDisposable
{
    const string Head = "Plants/PeaShooter/parts/head";
    readonly string folder = Directory.CreateTempSubdirectory("lawnguard-scale-").FullName;

    /// <summary>
    /// xUnit makes a new instance for each test, so the folder with the saved pictures lives for
    /// one test.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Trait("Tier", Tier.Render)]
    [FactWithDisplay]
    public void A_2560_window_gets_a_frame_of_its_own_pixels_as_sharp_as_the_design_frame()
    {
        Raylib_cs.Image design = Shot(1920, 1080, "design.png");
        Raylib_cs.Image large = Shot(2560, 1440, "large.png");
        try
        {
            Assert.Equal((2560, 1440), (large.Width, large.Height));
            // Resizes in place, after the size check above, so that the same x and y mean the same
            // spot in both pictures.
            Raylib.ImageResize(ref large, 1920, 1080);
            (double designEdge, double largeEdge) = OutlineSharpness(design, large);
            Assert.True(largeEdge >= designEdge, $"the outline's mean gradient is {largeEdge:F1} against {designEdge:F1} at the design size");
        }
        finally
        {
            Raylib.UnloadImage(design);
            Raylib.UnloadImage(large);
        }
    }

    // A pea shooter's head, large, drawn as a window of the given size shows it, saved and read back.
    Raylib_cs.Image Shot(int width, int height, string name)
    {
        var world = new World { RethrowErrors = true };
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        var head = new GameObject("Head").AddComponent<SpriteRenderer>();
        head.sprite = Sprite.Load(Head);
        head.transform.localScale = new Vector3(2.5f, 2.5f, 1f);
        // The atlas holds just this one sprite, rasterised at the scale that belongs to the
        // window; this is what differs between the two shots besides the frame's size.
        SvgAtlas art = SvgAtlas.Build(Sprite.AssetsRoot, [Head], null, _ => { }, scale: SvgAtlas.ScaleFor(width, height));
        using var textures = new AtlasTextures(art);
        using var font = GameFont.Load(null, []);
        using var renderer = new SceneRenderer(textures, font);
        using var frame = new FrameTarget(keepFrame: true);
        Letterbox box = Letterbox.Fit(width, height);
        // A plain white ground has no gradient of its own, so the edges found later belong to the
        // head.
        frame.Begin(Lawnguard.Engine.Color.white, box);
        renderer.Draw(world, camera);
        frame.End();
        string file = Path.Combine(folder, name);
        // SavePng gives null on success; anything else fails the test here, before a missing file
        // is loaded.
        Assert.Null(frame.SavePng(file));
        return Raylib.LoadImage(file);
    }

    // The mean gradient of each picture over the pixels where the design frame has an edge.
    static (double, double) OutlineSharpness(Raylib_cs.Image design, Raylib_cs.Image large)
    {
        double designSum = 0, largeSum = 0;
        int count = 0;
        // The outermost pixels are left out because Gradient reads the neighbour on each side.
        for (int y = 1; y < design.Height - 1; y++)
            for (int x = 1; x < design.Width - 1; x++)
            {
                double edge = Gradient(design, x, y);
                // The design frame alone decides which pixels count, so both means are over the
                // same set. A grey step from 255 to 195 across a vertical edge gives exactly 60
                // and is kept.
                if (edge < 60) continue;
                designSum += edge;
                largeSum += Gradient(large, x, y);
                count++;
            }
        // Keeps an empty or nearly empty picture from passing, and keeps the divisions below from
        // dividing by zero.
        Assert.True(count > 200, $"the head's outline is only {count} pixels");
        return (designSum / count, largeSum / count);
    }

    static double Gradient(Raylib_cs.Image image, int x, int y)
    {
        // Differences span two pixels and are not halved, so a hard black and white vertical edge
        // gives 255.
        double gx = Grey(image, x + 1, y) - Grey(image, x - 1, y), gy = Grey(image, x, y + 1) - Grey(image, x, y - 1);
        return Math.Sqrt(gx * gx + gy * gy);
    }

    static double Grey(Raylib_cs.Image image, int x, int y)
    {
        Raylib_cs.Color c = Raylib.GetImageColor(image, x, y);
        // The weights add up to 1, so grey stays within 0 to 255; alpha is ignored.
        return 0.299 * c.R + 0.587 * c.G + 0.114 * c.B;
    }
}
