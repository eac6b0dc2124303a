using Lawnguard.Desktop.Fonts;
using SkiaSharp;

namespace Lawnguard.Tests.Desktop;

/// <summary>
/// The game in a real window on a machine whose only fonts are DejaVu Sans (Latin, no Chinese) and
/// Droid Sans Fallback (Chinese, no Latin): fontconfig sees just those two files.
/// </summary>
[Trait("Tier", Tier.Render)]
[Collection(WindowAndProcessCollection.Name)]
public sealed class FontSetRenderTests(RenderDataFolder folder) : IClassFixture<RenderDataFolder>
{
    const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    const string Droid = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    // The main menu's title: its text, glyph height and box (frame pixels, top-left), as the menu lays it out.
    const string Title = "草坪守卫";
    const int TitleSize = 84;
    static readonly SKRectI TitleBand = new(530, 105, 1390, 205);

    [FactWithDisplay(Needs = Droid)]
    public void With_a_latin_font_and_a_chinese_one_the_title_draws_every_glyph_and_the_log_names_both()
    {
        string shot = Path.Combine(folder.Path, "menu.png"), script = Path.Combine(folder.Path, "menu.txt");
        File.WriteAllText(script, "@30 dump\n");

        GameProcess.Result run = GameProcess.Run(["--windowed", "--script", script, "--screenshot", shot, "--data-dir", folder.Path],
            new Dictionary<string, string?> { ["FONTCONFIG_FILE"] = OnlyFonts(DejaVu, Droid) });

        Assert.True(run.ExitCode == 0, run.Errors);
        string named = Assert.Single(run.Errors.Split('\n'), l => l.Contains("are combined"));
        Assert.Contains("DejaVuSans.ttf", named);
        Assert.Contains("DroidSansFallbackFull.ttf", named);
        // Each character is a box of ink, and no two look alike: a stand-in ('?' or a missing-glyph box) repeats.
        float em = VerticalMetrics.Of(File.ReadAllBytes(DejaVu)).EmAt(TitleSize);
        using SKBitmap picture = SKBitmap.Decode(shot);
        List<(int Left, int Width)> glyphs = InkBoxes(picture, TitleBand, minGap: (int)(0.06f * em));
        string seen = string.Join(", ", glyphs.Select(g => $"{g.Width} px at {g.Left}"));
        Assert.True(glyphs.Count == Title.Length, $"{glyphs.Count} glyphs where the title has {Title.Length}: {seen}");
        for (int i = 0; i < glyphs.Count; i++)
            for (int j = i + 1; j < glyphs.Count; j++)
            {
                double unlike = Unlike(picture, TitleBand, glyphs[i], glyphs[j]);
                Assert.True(unlike > 0.4, $"glyphs {i} and {j} of {seen} are alike ({unlike:P0} of their ink differs): the same stand-in drawn twice");
            }
    }

    // A fontconfig setup that knows only the given font files (linked into a folder of their own).
    string OnlyFonts(params string[] files)
    {
        string fonts = Directory.CreateDirectory(Path.Combine(folder.Path, "fonts")).FullName;
        foreach (string file in files)
        {
            string link = Path.Combine(fonts, Path.GetFileName(file));
            if (!File.Exists(link))
                File.CreateSymbolicLink(link, file);
        }
        string config = Path.Combine(folder.Path, "fonts.conf");
        File.WriteAllText(config, $"<?xml version=\"1.0\"?><fontconfig><dir>{fonts}</dir><cachedir>{Path.Combine(folder.Path, "fontconfig")}</cachedir></fontconfig>");
        return config;
    }

    // Runs of columns holding the white fill of text on wood, runs closer than minGap joined (a character's parts).
    static List<(int Left, int Width)> InkBoxes(SKBitmap picture, SKRectI band, int minGap)
    {
        var boxes = new List<(int Left, int Width)>();
        for (int x = band.Left; x < band.Right; x++)
        {
            if (!HasFill(picture, x, band))
                continue;
            if (boxes.Count > 0 && x - (boxes[^1].Left + boxes[^1].Width) < minGap)
                boxes[^1] = (boxes[^1].Left, x + 1 - boxes[^1].Left);
            else
                boxes.Add((x, 1));
        }
        return boxes;
    }

    // The share of two boxes' ink (laid over each other by their left edges) that only one of them has.
    static double Unlike(SKBitmap picture, SKRectI band, (int Left, int Width) a, (int Left, int Width) b)
    {
        int either = 0, one = 0;
        for (int dx = 0; dx < Math.Max(a.Width, b.Width); dx++)
            for (int y = band.Top; y < band.Bottom; y++)
            {
                bool inA = IsFill(picture, a.Left + dx, y), inB = IsFill(picture, b.Left + dx, y);
                either += inA || inB ? 1 : 0;
                one += inA != inB ? 1 : 0;
            }
        return (double)one / either;
    }

    static bool HasFill(SKBitmap picture, int x, SKRectI band)
    {
        int white = 0;
        for (int y = band.Top; y < band.Bottom; y++)
            white += IsFill(picture, x, y) ? 1 : 0;
        return white >= 2;
    }

    static bool IsFill(SKBitmap picture, int x, int y)
    {
        SKColor c = picture.GetPixel(x, y);
        return Math.Min(c.Red, Math.Min(c.Green, c.Blue)) > 235;
    }
}
