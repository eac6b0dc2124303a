using static Lawnguard.Desktop.Fonts.SfntReader;

namespace Lawnguard.Desktop.Fonts;

/// <summary>
/// A font's em and its ascent and descent from the baseline (hhea, font units): raylib sizes a font by
/// ascent minus descent, which covers a different share of the em in each font.
/// </summary>
internal readonly record struct VerticalMetrics(int UnitsPerEm, int Ascent, int Descent)
{
    public static VerticalMetrics Of(ReadOnlySpan<byte> sfnt)
    {
        (long head, _) = FindTable(sfnt, "head") ?? throw new InvalidDataException("it has no head table");
        (long hhea, _) = FindTable(sfnt, "hhea") ?? throw new InvalidDataException("it has no hhea table");
        return new VerticalMetrics(U16(sfnt, head + 18), (short)U16(sfnt, hhea + 4), (short)U16(sfnt, hhea + 6));
    }

    /// <summary>The raylib size at which this font's em is <paramref name="emPixels"/> high.</summary>
    public int SizeForEm(float emPixels) => (int)MathF.Round(emPixels * (Ascent - Descent) / UnitsPerEm);

    /// <summary>The em in pixels at a raylib size.</summary>
    public float EmAt(int size) => (float)size * UnitsPerEm / (Ascent - Descent);

    /// <summary>The baseline's distance from the glyph cell's top at a raylib size, rounded as raylib's loader does.</summary>
    public int BaselineAt(int size) => (int)(Ascent * ((float)size / (Ascent - Descent)));
}
