using Raylib_cs;

namespace Lawnguard.Desktop.Fonts;

/// <summary>
/// One raylib font made from several font files, each giving the characters it was chosen for: every
/// file's glyphs are rasterised with their em as high as the first file's and moved onto its baseline,
/// then all are packed into one atlas, so texts measure and draw as with a single font.
/// </summary>
internal static unsafe class CombinedFont
{
    // As raylib's own loader pads its glyphs, so filtered edges do not bleed.
    const int Padding = 4;

    /// <summary>The combined font, or raylib's built-in one (its size tells) when no glyph could be read.</summary>
    public static Font Load(IReadOnlyList<(byte[] Bytes, int[] Codepoints)> sources, int baseSize)
    {
        if (sources.Count == 0)
            return Raylib.GetFontDefault();
        VerticalMetrics first = VerticalMetrics.Of(sources[0].Bytes);
        float em = first.EmAt(baseSize);
        int baseline = first.BaselineAt(baseSize), capacity = sources.Sum(s => s.Codepoints.Length), count = 0, tallest = baseSize;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(capacity * sizeof(GlyphInfo)));
        foreach ((byte[] bytes, int[] codepoints) in sources)
        {
            VerticalMetrics metrics = VerticalMetrics.Of(bytes);
            int size = metrics.SizeForEm(em), shift = baseline - metrics.BaselineAt(size);
            GlyphInfo* loaded;
            fixed (byte* data = bytes)
            fixed (int* points = codepoints)
                loaded = Raylib.LoadFontData(data, bytes.Length, size, points, codepoints.Length, FontType.Default);
            if (loaded is null)
                continue;
            for (int i = 0; i < codepoints.Length; i++)
            {
                loaded[i].OffsetY += shift;
                tallest = Math.Max(tallest, loaded[i].Image.Height);
                glyphs[count++] = loaded[i];
            }
            // The glyphs' images now belong to the combined font, which frees them when unloaded.
            Raylib.MemFree(loaded);
        }
        if (count == 0)
        {
            Raylib.MemFree(glyphs);
            return Raylib.GetFontDefault();
        }
        Rectangle* recs;
        // Rows are packed as high as the tallest glyph, which a larger fallback font may make taller than the base size.
        Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, tallest, Padding, 0);
        TrimToUsedRows(ref atlas, recs, count);
        ReleaseGlyphImages(glyphs, count);
        var font = new Font
        {
            BaseSize = baseSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = AlphaAtlas.Upload(atlas),
        };
        Raylib.UnloadImage(atlas);
        return font;
    }

    // The atlas is made square with rows to spare; the window holds only the rows the glyphs fill. The
    // height stays a multiple of MipAlign, so the mipmaps small text samples halve it exactly, as before.
    static void TrimToUsedRows(ref Image atlas, Rectangle* recs, int count)
    {
        const int MipAlign = 256;
        float bottom = 0;
        for (int i = 0; i < count; i++)
            bottom = Math.Max(bottom, recs[i].Y + recs[i].Height + Padding);
        int height = (int)Math.Ceiling(bottom / MipAlign) * MipAlign;
        if (height < atlas.Height)
            Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, height));
    }

    // Text draws from the atlas alone; each glyph's own bitmap would only sit in memory. Its size stays.
    static void ReleaseGlyphImages(GlyphInfo* glyphs, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image.Data = null;
        }
    }
}
