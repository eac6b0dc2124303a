using Lawnguard.Engine;
using SkiaSharp;

namespace Lawnguard.Tests.Desktop;

/// <summary>Draws a real level and checks the lawn against the pointer's grid.</summary>
[Collection(WindowAndProcessCollection.Name)]
public sealed class LawnRenderTests(RenderDataFolder folder) : IClassFixture<RenderDataFolder>
{
    // A strip of column 0 that nothing covers in the level's first frames (the board stands a column right then).
    const int StripLeft = 480, StripRight = 560;

    // Light rows' green is about 192-196 and dark rows' 168-178, mowing stripes included.
    const int LightGreen = 185;

    [Trait("Tier", Tier.Render)]
    [FactWithDisplay]
    public void Every_drawn_row_of_grass_is_the_row_the_pointer_maps_there()
    {
        string shot = Path.Combine(folder.Path, "lawn.png");
        // Full screen on the 1920 x 1080 display: the art at the design scale, so edges land on exact pixels
        // (a smaller window takes the art at its own scale, which softens them by a fraction of a pixel).
        GameProcess.Result run = GameProcess.Run(["--fullscreen", "--seed", "1", "--level", "adv:1", "--frames", "30",
            "--screenshot", shot, "--data-dir", folder.Path]);
        Assert.True(run.ExitCode == 0, run.Errors);
        using SKBitmap picture = SKBitmap.Decode(shot);
        Mouse mouse = PointerAt1080();

        var wrong = new List<int>();
        // From below the lawn's top shade down to the bottom edge; rows alternate light and dark from a light row 0.
        for (int y = 145; y < picture.Height; y++)
        {
            if (mouse.GetRowFromY(y - 3) != mouse.GetRowFromY(y + 3)) continue;
            bool light = MedianGreen(picture, y) >= LightGreen;
            if (light != (mouse.GetRowFromY(y) % 2 == 0)) wrong.Add(y);
        }
        Assert.True(wrong.Count == 0, $"{wrong.Count} lines of grass belong to another row than the pointer's, the first at y {wrong.FirstOrDefault()}");
        Assert.Equal([306, 486, 666, 846], DrawnRowEdges(picture));
    }

    static Mouse PointerAt1080()
    {
        _ = new World { RethrowErrors = true };
        var mouse = new GameObject("Background").AddComponent<Mouse>();
        mouse.modifyY = 1080f / 600f;
        return mouse;
    }

    // The first line of each new shade of grass below row 0.
    static List<int> DrawnRowEdges(SKBitmap picture)
    {
        var edges = new List<int>();
        bool above = MedianGreen(picture, 145) >= LightGreen;
        for (int y = 146; y < picture.Height; y++)
        {
            bool light = MedianGreen(picture, y) >= LightGreen;
            if (light != above) edges.Add(y);
            above = light;
        }
        return edges;
    }

    // Median over the strip, so grass tufts and specks do not count.
    static int MedianGreen(SKBitmap picture, int y)
    {
        var greens = new List<int>();
        for (int x = StripLeft; x < StripRight; x++) greens.Add(picture.GetPixel(x, y).Green);
        greens.Sort();
        return greens[greens.Count / 2];
    }
}
