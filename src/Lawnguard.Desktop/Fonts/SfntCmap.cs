/*
 * Looks a codepoint up in the cmap table directly in the font's bytes. HasGlyph tries the
 * subtables in order until one yields a nonzero glyph, since glyph 0 means missing. Reads go
 * through SfntReader, so truncated data throws InvalidDataException and is not answered with
 * false.
 */
using static Lawnguard.Desktop.Fonts.SfntReader;

namespace Lawnguard.Desktop.Fonts;

/// <summary>Answers whether a plain sfnt font maps a codepoint to a glyph (cmap formats 4 and 12).</summary>
internal static class SfntCmap
{
    public static bool HasGlyph(ReadOnlySpan<byte> sfnt, int codepoint)
    {
        (long cmap, _) = FindTable(sfnt, "cmap") ?? throw new InvalidDataException("the font has no cmap table");
        int count = U16(sfnt, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            long record = cmap + 4 + 8L * i;
            long subtable = cmap + U32(sfnt, record + 4);
            bool found = U16(sfnt, subtable) switch
            {
                4 => Format4(sfnt, subtable, codepoint),
                12 => Format12(sfnt, subtable, codepoint),
                _ => false,
            };
            if (found)
                return true;
        }
        return false;
    }

    static bool Format4(ReadOnlySpan<byte> d, long table, int c)
    {
        if (c > 0xFFFF)
            return false;
        // Twice the segment count, hence also the byte length of each parallel array.
        int segX2 = U16(d, table + 6);
        long ends = table + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (long seg = 0; seg < segX2; seg += 2)
        {
            // Segments ascend by end code, so the first one ending at or after c is the only
            // candidate.
            if (U16(d, ends + seg) < c)
                continue;
            int start = U16(d, starts + seg);
            if (start > c)
                return false;
            int delta = U16(d, deltas + seg), range = U16(d, ranges + seg);
            // Deltas wrap at 65536: c 65 with delta 65507 gives glyph 36.
            if (range == 0)
                return ((c + delta) & 0xFFFF) != 0;
            // The range offset counts from its own position in the array.
            int glyph = U16(d, ranges + seg + range + 2L * (c - start));
            return glyph != 0 && ((glyph + delta) & 0xFFFF) != 0;
        }
        return false;
    }

    static bool Format12(ReadOnlySpan<byte> d, long table, int c)
    {
        uint groups = U32(d, table + 12);
        for (long g = 0; g < groups; g++)
        {
            long group = table + 16 + 12 * g;
            uint start = U32(d, group), end = U32(d, group + 4);
            // Glyphs run consecutively within a group, from its start glyph.
            if (c >= start && c <= end)
                return U32(d, group + 8) + (c - start) != 0;
        }
        return false;
    }
}
