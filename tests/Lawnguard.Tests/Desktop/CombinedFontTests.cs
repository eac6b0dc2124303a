using Lawnguard.Desktop.Fonts;
using Raylib_cs;
using SkiaSharp;

namespace Lawnguard.Tests.Desktop;

/// <summary>Glyphs of a Latin font and a Chinese one in one raylib font, measured against Skia's reading of the same fonts.</summary>
[Collection(TestWindowCollection.Name)]
public sealed class CombinedFontTests
{
    const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    const string Droid = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";
    const int Size = 72;

    [Trait("Tier", Tier.Render)]
    [FactWithDisplay(Needs = Droid)]
    public void The_second_fonts_glyphs_share_the_first_fonts_em_and_baseline()
    {
        byte[] latin = File.ReadAllBytes(DejaVu), chinese = File.ReadAllBytes(Droid);
        float em = VerticalMetrics.Of(latin).EmAt(Size);
        Font font = CombinedFont.Load([(latin, ['H', 'g']), (chinese, ['关', '一'])], Size);
        try
        {
            Assert.Equal((Size, 4), (font.BaseSize, font.GlyphCount));
            // Both fonts drawn at one em, as Skia draws them at that em: advances and where ink ends below the baseline.
            (float latinAdvance, float hBottom) = AtEm(latin, 'H', em);
            (float chineseAdvance, float guanBottom) = AtEm(chinese, '关', em);
            (_, float gBottom) = AtEm(latin, 'g', em);
            Assert.InRange(Raylib.GetGlyphInfo(font, 'H').AdvanceX, latinAdvance - 1, latinAdvance + 1);
            Assert.InRange(Raylib.GetGlyphInfo(font, '关').AdvanceX, chineseAdvance - 1, chineseAdvance + 1);
            float baseline = Bottom(font, 'H') - hBottom;
            Assert.InRange(Bottom(font, '关') - baseline, guanBottom - 1.5f, guanBottom + 1.5f);
            Assert.InRange(Bottom(font, 'g') - baseline, gBottom - 1.5f, gBottom + 1.5f);
        }
        finally
        {
            Raylib.UnloadFont(font);
        }
    }

    // Where a glyph's ink ends, in pixels down from the top of raylib's glyph cell.
    static float Bottom(Font font, int codepoint)
    {
        GlyphInfo glyph = Raylib.GetGlyphInfo(font, codepoint);
        return glyph.OffsetY + glyph.Image.Height;
    }

    // Skia's advance of a character and the bottom of its ink below the baseline, with the em this many pixels.
    static (float Advance, float Bottom) AtEm(byte[] file, char c, float em)
    {
        using SKTypeface typeface = SKTypeface.FromData(SKData.CreateCopy(file));
        using var font = new SKFont(typeface, em);
        ushort[] glyph = font.GetGlyphs(c.ToString());
        float[] widths = new float[1];
        SKRect[] bounds = new SKRect[1];
        font.GetGlyphWidths(glyph, widths, bounds);
        return (widths[0], bounds[0].Bottom);
    }
}
