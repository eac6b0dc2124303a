/*
 * Decides whether font bytes may go on to the rasteriser, answering with the first problem as text
 * or null. Problem runs four stages in order: the table directory and checksums, the basic
 * metrics, the character maps, then the glyph outlines. Later stages lean on earlier ones, since
 * they look tables up through the directory and use header values already checked. A stage reports
 * trouble either by returning a message or through the InvalidDataException that SfntReader's
 * bounded reads throw, and Problem turns both into the same kind of answer. The outline stage
 * recurses through composite glyphs, sharing one array of marks per font.
 */
using System.Buffers.Binary;
using static Lawnguard.Desktop.Fonts.SfntReader;

namespace Lawnguard.Desktop.Fonts;

/// <summary>
/// Reads a plain sfnt font the way raylib's rasteriser will, before it sees the bytes: the rasteriser
/// trusts every offset, so a damaged font would make it read outside the font. Checked here: the
/// table directory, every table inside the file with its checksum right, and the tables the
/// rasteriser reads (cmap, head, hhea, hmtx, maxp, loca and glyf) with sizes and offsets that hold.
/// </summary>
internal static class FontCheck
{
    const int MaxTables = 256, MaxComponentDepth = 16;
    const uint HeadMagic = 0x5F0F3CF5, WholeFontSum = 0xB1B0AFBA;

    /// <summary>
    /// Why the font must not reach the rasteriser, or null when it may. <paramref name="wholeFile"/>:
    /// the bytes are the whole font file, so the head table's sum over the file can be checked too.
    /// </summary>
    public static string? Problem(ReadOnlySpan<byte> sfnt, bool wholeFile)
    {
        try
        {
            // The order matters: ?? stops at the first problem, so Outlines runs only once Metrics
            // has accepted the glyph count and the loca format.
            return Directory(sfnt, wholeFile) ?? Metrics(sfnt) ?? CharacterMap(sfnt) ?? Outlines(sfnt);
        }
        catch (InvalidDataException e)
        {
            // Reads past the end and missing or short tables arrive here, so the stages need no
            // length test before each read.
            return e.Message;
        }
    }

    /// <summary>The sum of big-endian 32-bit words that sfnt checksums are, the last word padded with zeros.</summary>
    public static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint sum = 0;
        // Rounds down to whole words: 7 bytes give 4, and the loop after the words adds the other
        // three shifted by 24, 16 and 8 bits.
        int whole = data.Length & ~3;
        for (int i = 0; i < whole; i += 4) sum += BinaryPrimitives.ReadUInt32BigEndian(data[i..]);
        for (int i = whole; i < data.Length; i++) sum += (uint)data[i] << (24 - 8 * (i - whole));
        return sum;
    }

    static string? Directory(ReadOnlySpan<byte> sfnt, bool wholeFile)
    {
        int count = U16(sfnt, 4);
        if (count is 0 or > MaxTables) return $"its table directory claims {count} tables";
        for (int i = 0; i < count; i++)
        {
            // Records of 16 bytes follow a 12-byte header, so record 2 starts at byte 44.
            long record = 12 + 16L * i;
            string tag = TagName(U32(sfnt, record));
            uint sum = U32(sfnt, record + 4), offset = U32(sfnt, record + 8), length = U32(sfnt, record + 12);
            // The sum is taken as long because two uints could wrap round to a small number. Once
            // it passes, both values fit the int casts below.
            if (offset + (long)length > sfnt.Length) return $"its {tag} table lies outside the file";
            ReadOnlySpan<byte> table = sfnt.Slice((int)offset, (int)length);
            uint actual = Checksum(table);
            // The head table's sum leaves out its own whole-font adjustment; some fonts sum it all the same.
            bool right = actual == sum || (tag == "head" && length >= 12 && actual - U32(table, 8) == sum);
            if (!right) return $"its {tag} table is damaged (checksum {actual:x8}, not {sum:x8})";
        }
        // A face copied out of a collection has rewritten table offsets, so its sum no longer
        // matches the one stored in head; only an untouched file is held to it.
        return !wholeFile || WholeSumRight(sfnt) ? null : "the font file is damaged (its whole-file checksum is wrong)";
    }

    static bool WholeSumRight(ReadOnlySpan<byte> sfnt)
    {
        (long head, _) = FindTable(sfnt, "head") ?? throw new InvalidDataException("it has no head table");
        uint adjustment = U32(sfnt, head + 8);
        // The stored adjustment is part of the summed bytes, so it is taken out first. That
        // subtraction works only if the field is one whole word of the sum, hence the test that
        // head starts on a multiple of 4.
        return head % 4 == 0 && WholeFontSum - (Checksum(sfnt) - adjustment) == adjustment;
    }

    static string? Metrics(ReadOnlySpan<byte> sfnt)
    {
        ReadOnlySpan<byte> head = Table(sfnt, "head", 54), maxp = Table(sfnt, "maxp", 6), hhea = Table(sfnt, "hhea", 36);
        if (U32(head, 12) != HeadMagic) return "its head table is not one";
        if (U16(head, 18) is < 16 or > 16384) return $"its head table gives {U16(head, 18)} units to the em";
        if (U16(head, 50) > 1) return $"its head table names loca format {U16(head, 50)}";
        int glyphs = U16(maxp, 4), metrics = U16(hhea, 34);
        if (glyphs == 0) return "it has no glyphs";
        if (metrics == 0 || metrics > glyphs) return $"its hhea table gives {metrics} metrics for {glyphs} glyphs";
        // Called only for its exception. Full metrics take 4 bytes and the remaining glyphs 2
        // each: 3 metrics for 5 glyphs need 16 bytes.
        Table(sfnt, "hmtx", 4L * metrics + 2L * (glyphs - metrics));
        return null;
    }

    // The rasteriser reads whichever Unicode map comes last; each of them must hold together.
    static string? CharacterMap(ReadOnlySpan<byte> sfnt)
    {
        ReadOnlySpan<byte> cmap = Table(sfnt, "cmap", 4);
        int count = U16(cmap, 2);
        for (int i = 0; i < count; i++)
        {
            long record = 4 + 8L * i;
            int platform = U16(cmap, record), encoding = U16(cmap, record + 2);
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10)) continue;
            if (Subtable(cmap, U32(cmap, record + 4)) is { } problem) return $"its character map is damaged ({problem})";
        }
        return null;
    }

    static string? Subtable(ReadOnlySpan<byte> cmap, long at)
    {
        int format = U16(cmap, at);
        // Formats 12 and 13 keep a 32-bit length at byte 4, the others read here a 16-bit one at
        // byte 2. Slice then throws if the map leaves the cmap table.
        long length = format is 12 or 13 ? U32(cmap, at + 4) : U16(cmap, at + 2);
        ReadOnlySpan<byte> table = Slice(cmap, at, length);
        return format switch
        {
            0 => length >= 262 ? null : "a format 0 map cut short",
            4 => Format4(table),
            6 => length >= 10 + 2L * U16(table, 8) ? null : "a format 6 map cut short",
            12 or 13 => length >= 16 + 12L * U32(table, 12) ? null : $"a format {format} map cut short",
            _ => $"a map of format {format}, which cannot be read",
        };
    }

    static string? Format4(ReadOnlySpan<byte> table)
    {
        int segX2 = U16(table, 6);
        // segX2 is twice the segment count, which makes it the byte size of each parallel array.
        // With two segments it is 4, so ends begin at 14, starts at 20 and ranges at 28, and the
        // map needs 32 bytes.
        long ends = 14, starts = ends + segX2 + 2, ranges = starts + 2L * segX2;
        if (segX2 == 0 || segX2 % 2 != 0 || ranges + segX2 > table.Length) return "a format 4 map with bad segments";
        for (long seg = 0; seg < segX2; seg += 2)
        {
            int end = U16(table, ends + seg), start = U16(table, starts + seg), range = U16(table, ranges + seg);
            if (start > end) return "a format 4 segment that ends before it starts";
            // A range offset counts from its own entry, so the reach is that position plus the
            // offset, 2 bytes for each character after the first, and 2 for the last glyph number
            // itself.
            if (range != 0 && ranges + seg + range + 2L * (end - start) + 2 > table.Length) return "a format 4 segment that points outside the map";
        }
        return null;
    }

    static string? Outlines(ReadOnlySpan<byte> sfnt)
    {
        if (FindTable(sfnt, "glyf") is null)
            return FindTable(sfnt, "CFF ") is null ? "it has neither glyf nor CFF outlines" : null;
        int glyphs = U16(Table(sfnt, "maxp", 6), 4);
        bool longOffsets = U16(Table(sfnt, "head", 54), 50) == 1;
        // loca has one entry more than there are glyphs, because glyph g runs from entry g to
        // entry g + 1.
        ReadOnlySpan<byte> loca = Table(sfnt, "loca", (glyphs + 1L) * (longOffsets ? 4 : 2)), glyf = Table(sfnt, "glyf", 0);
        var starts = new long[glyphs + 1];
        for (int g = 0; g <= glyphs; g++)
        {
            // Short entries hold half the offset: 50 means byte 100.
            starts[g] = longOffsets ? U32(loca, 4L * g) : 2L * U16(loca, 2L * g);
            // Rising offsets within glyf are what let Glyph slice and cast without checks of its
            // own. Equal neighbours are allowed and mean an empty glyph.
            if ((g > 0 && starts[g] < starts[g - 1]) || starts[g] > glyf.Length) return $"its glyph {g} lies outside the glyf table";
        }
        // Shared by all the calls, so a component used by many glyphs is read once.
        var depth = new int[glyphs];
        for (int g = 0; g < glyphs; g++)
            if (Glyph(glyf, starts, g, depth, 0) is { } problem) return $"its glyph {g} is damaged ({problem})";
        return null;
    }

    // depth: 0 not yet read, -1 being read (met again, its components form a loop), 1 read and sound.
    static string? Glyph(ReadOnlySpan<byte> glyf, long[] starts, int g, int[] depth, int level)
    {
        if (depth[g] > 0) return null;
        // The level limit bounds the recursion and gives the same message as a loop.
        if (depth[g] < 0 || level > MaxComponentDepth) return "its components refer to each other";
        ReadOnlySpan<byte> glyph = glyf[(int)starts[g]..(int)starts[g + 1]];
        depth[g] = -1;
        string? problem = glyph.Length == 0 ? null
            : glyph.Length < 10 ? "a header cut short"
            : (short)U16(glyph, 0) >= 0 ? SimpleGlyph(glyph) : CompositeGlyph(glyf, starts, glyph, depth, level);
        // Set even after a problem, which does no harm: the first problem ends the whole check.
        depth[g] = 1;
        return problem;
    }

    static string? SimpleGlyph(ReadOnlySpan<byte> glyph)
    {
        int contours = U16(glyph, 0);
        long at = 10 + 2L * contours;
        // The last contour's end point is the highest point index: ends 3 and 7 give 8 points.
        int points = contours == 0 ? 0 : U16(glyph, at - 2) + 1;
        for (int c = 1; c < contours; c++)
            if (U16(glyph, 10 + 2L * c) < U16(glyph, 8 + 2L * c)) return "contours out of order";
        // Steps over the instructions, whose length is stored in the 2 bytes before them.
        at += 2 + U16(glyph, at);
        long xBytes = 0, yBytes = 0;
        for (int p = 0; p < points;)
        {
            byte flag = Slice(glyph, at++, 1)[0];
            // Bit 8 means a repeat count follows. Flag 9 then 3 covers four points, adding 8 bytes
            // to both xBytes and yBytes.
            int repeat = (flag & 8) != 0 ? Slice(glyph, at++, 1)[0] + 1 : 1;
            xBytes += repeat * ((flag & 2) != 0 ? 1 : (flag & 16) != 0 ? 0 : 2);
            yBytes += repeat * ((flag & 4) != 0 ? 1 : (flag & 32) != 0 ? 0 : 2);
            p += repeat;
        }
        return at + xBytes + yBytes <= glyph.Length ? null : "its points run past its end";
    }

    static string? CompositeGlyph(ReadOnlySpan<byte> glyf, long[] starts, ReadOnlySpan<byte> glyph, int[] depth, int level)
    {
        const int ArgsAreWords = 1, HasScale = 8, MoreComponents = 32, HasXYScale = 64, HasTwoByTwo = 128;
        long at = 10;
        int flags;
        do
        {
            flags = U16(glyph, at);
            int component = U16(glyph, at + 2);
            // starts has one entry more than there are glyphs. Without this test the recursive
            // call would index past depth.
            if (component >= starts.Length - 1) return $"a component names glyph {component}, which it does not have";
            if (Glyph(glyf, starts, component, depth, level + 1) is { } problem) return problem;
            // The step depends on the flags: 41 (words, scale, more) takes 4 + 4 + 2 = 10 bytes,
            // so the next component starts at 20.
            at += 4 + ((flags & ArgsAreWords) != 0 ? 4 : 2)
                + ((flags & HasScale) != 0 ? 2 : (flags & HasXYScale) != 0 ? 4 : (flags & HasTwoByTwo) != 0 ? 8 : 0);
            if (at > glyph.Length) return "its components run past its end";
        }
        while ((flags & MoreComponents) != 0);
        return null;
    }

    // A table the rasteriser needs, at least minLength long.
    static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> sfnt, string tag, long minLength)
    {
        (long offset, long length) = FindTable(sfnt, tag) ?? throw new InvalidDataException($"it has no {tag} table");
        return length >= minLength ? Slice(sfnt, offset, length) : throw new InvalidDataException($"its {tag} table is too short");
    }

    static string TagName(uint tag)
    {
        Span<char> name = stackalloc char[4];
        for (int i = 0; i < 4; i++)
        {
            char c = (char)((tag >> (24 - 8 * i)) & 0xFF);
            // Bytes outside printable ASCII become '?', as the tag comes from the font and ends up
            // in a message.
            name[i] = c is >= ' ' and <= '~' ? c : '?';
        }
        return new string(name);
    }
}
