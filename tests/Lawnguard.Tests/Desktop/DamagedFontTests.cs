/*
 * Damages a real font in known places and checks that FontLocator.Read refuses it with the right
 * reason. Damaged starts from PlainFont, changes a few bytes in place and, for the sealed cases,
 * passes the result through Resealed, so that the checksums no longer give the damage away. Record
 * and At find where to write: Record gives a table's entry in the directory, At the table's own
 * data. The last test is the counterpart, with whole fonts that must pass.
 */
using System.Buffers.Binary;
using Lawnguard.Desktop.Fonts;

namespace Lawnguard.Tests.Desktop;

/// <summary>
/// A real font, copied out of its collection and damaged where raylib's rasteriser crashed on it:
/// each damage is refused before the rasteriser sees the font, and the game falls back to the system font.
/// </summary>
public sealed class DamagedFontTests : IDisposable
{
    internal const string Wqy = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";
    internal const string WqyPackage = "apt-get install fonts-wqy-microhei";

    readonly string folder = Directory.CreateTempSubdirectory("lawnguard-font-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Face 0 as a font file of its own, every checksum right.</summary>
    internal static byte[] PlainFont() => Resealed(TrueTypeCollection.PlainFace(File.ReadAllBytes(Wqy)));

    /// <summary>The font with its table checksums and whole-file adjustment made right again, as a forger would.</summary>
    internal static byte[] Resealed(byte[] font)
    {
        (long head, _) = SfntReader.FindTable(font, "head")!.Value;
        // The adjustment field counts as zero in both the head table's checksum and the whole-file
        // sum, so it is cleared before either is taken.
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan((int)head + 8), 0);
        for (int i = 0; i < SfntReader.U16(font, 4); i++)
        {
            // The directory begins at byte 12 with 16 bytes per table: tag, checksum at 4, offset
            // at 8, length at 12. Table 2 has its record at 44.
            int record = 12 + 16 * i;
            var table = font.AsSpan((int)SfntReader.U32(font, record + 8), (int)SfntReader.U32(font, record + 12));
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 4), FontCheck.Checksum(table));
        }
        // Comes last because the sum covers the table checksums just written. The subtraction may
        // wrap, as the format's 32-bit sums do.
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan((int)head + 8), 0xB1B0AFBA - FontCheck.Checksum(font));
        return font;
    }

    /// <summary>
    /// Single throws if the table is missing or listed twice, so a damage never lands in the wrong
    /// record.
    /// </summary>
    static int Record(byte[] font, string tag) =>
        Enumerable.Range(0, SfntReader.U16(font, 4)).Select(i => 12 + 16 * i).Single(r => SfntReader.U32(font, r) == SfntReader.Tag(tag));

    static int At(byte[] font, string tag) => (int)SfntReader.FindTable(font, tag)!.Value.Offset;

    /// <summary>
    /// Changes the array it is given and returns the same one, so that calls can be nested.
    /// </summary>
    static byte[] Flip(byte[] font, int at, int bit)
    {
        font[at] ^= (byte)(1 << bit);
        return font;
    }

    // Where a font is damaged; "sealed" cases have their checksums made right again, so only reading the tables finds them.
    internal static byte[] Damaged(string damage)
    {
        // A new copy for each call, so damages do not add up.
        byte[] f = PlainFont();
        // Numbers are big-endian, so the byte and bit chosen set the size of the change. Byte 9 of
        // a record is the second byte of the offset, and its bit 7 is worth 2^23, or 8 MB; bit 7
        // of byte 8 is worth 2 GB. Byte 51 of head is the low byte of the loca format, where bit 0
        // switches between short and long entries.
        return damage switch
        {
            "cmap offset 8 MB on" => Flip(f, Record(f, "cmap") + 9, 7),
            "head offset past the end" => Flip(f, Record(f, "head") + 8, 7),
            "loca entry 40" => Flip(f, At(f, "loca") + 4 * 40 + 1, 6),
            "head loca format" => Flip(f, At(f, "head") + 51, 0),
            "a bit in the glyphs" => Flip(f, At(f, "glyf") + 5000, 3),
            "the whole-file checksum" => Flip(f, At(f, "head") + 11, 0),
            "sealed: loca entry 40" => Resealed(Flip(f, At(f, "loca") + 4 * 40 + 1, 6)),
            "sealed: head loca format" => Resealed(Flip(f, At(f, "head") + 51, 0)),
            "sealed: glyph count" => Resealed(Flip(f, At(f, "maxp") + 4, 7)),
            "sealed: metrics count" => Resealed(MoreMetricsThanGlyphs(f)),
            "sealed: a glyph made of itself" => Resealed(SelfComposite(f)),
            "sealed: a character map segment pointing outside" => Resealed(OutsideSegment(f)),
            _ => throw new ArgumentException(damage, nameof(damage)),
        };
    }

    static byte[] MoreMetricsThanGlyphs(byte[] f)
    {
        // Writes the glyph count plus one as the number of horizontal metrics, the smallest count
        // that is too large.
        BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(At(f, "hhea") + 34), (ushort)(SfntReader.U16(f, At(f, "maxp") + 4) + 1));
        return f;
    }

    // The first glyph long enough becomes a composite of one component: itself.
    static byte[] SelfComposite(byte[] f)
    {
        int loca = At(f, "loca"), glyf = At(f, "glyf");
        // A glyph's length is the next loca entry minus its own, with four bytes per entry.
        // Sixteen bytes are needed: 10 for the header, then 2 each for flags, glyph index and the
        // two offsets.
        int g = Enumerable.Range(1, 1000).First(g => SfntReader.U32(f, loca + 4 * g + 4) - SfntReader.U32(f, loca + 4 * g) >= 16);
        int at = glyf + (int)SfntReader.U32(f, loca + 4 * g);
        // A contour count of -1 marks a composite glyph. Flags of 0 say that no further component
        // follows, and the index written after them is the glyph's own, which closes the loop.
        BinaryPrimitives.WriteInt16BigEndian(f.AsSpan(at), -1);
        BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(at + 10), 0);
        BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(at + 12), (ushort)g);
        return f;
    }

    // The last segment of the Unicode format 4 map gets a range offset far past the map's end.
    static byte[] OutsideSegment(byte[] f)
    {
        int cmap = At(f, "cmap");
        // Each map record is 8 bytes, with an offset at byte 4 that counts from the start of cmap;
        // the format is the first number of the map itself.
        int sub = Enumerable.Range(0, SfntReader.U16(f, cmap + 2))
            .Select(i => cmap + (int)SfntReader.U32(f, cmap + 4 + 8 * i + 4)).First(s => SfntReader.U16(f, s) == 4);
        int segX2 = SfntReader.U16(f, sub + 6);
        // The range offsets start at 16 + 3 * segX2, after three arrays and two bytes of padding.
        // Stepping back 4 from their end picks the entry before the closing 0xFFFF segment: with
        // segX2 = 20 that is byte 92 of the map.
        BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(sub + 14 + 3 * segX2 + 2 + segX2 - 4), 0xFFF0);
        return f;
    }

    /// <summary>
    /// Keys must match the cases in Damaged letter for letter, or it throws. The same change can
    /// appear twice with different reasons: loca entry 40 fails by checksum when unsealed and by
    /// its glyph's position when sealed.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "cmap offset 8 MB on", "its cmap table lies outside the file" },
        { "head offset past the end", "its head table lies outside the file" },
        { "loca entry 40", "its loca table is damaged" },
        { "head loca format", "its head table is damaged" },
        { "a bit in the glyphs", "its glyf table is damaged" },
        { "the whole-file checksum", "whole-file checksum" },
        { "sealed: loca entry 40", "glyph 40 lies outside the glyf table" },
        { "sealed: head loca format", "lies outside the glyf table" },
        { "sealed: glyph count", "metrics for" },
        { "sealed: metrics count", "metrics for" },
        { "sealed: a glyph made of itself", "refer to each other" },
        { "sealed: a character map segment pointing outside", "points outside the map" },
    };

    [TheoryWhenFileExists(Wqy, WqyPackage)]
    [MemberData(nameof(Damages))]
    public void A_damaged_font_file_is_refused_saying_what_is_wrong(string damage, string reason)
    {
        string file = Path.Combine(folder, "damaged.ttf");
        File.WriteAllBytes(file, Damaged(damage));

        (byte[]? bytes, string? why) = FontLocator.Read(file, requireCoverage: false);

        Assert.Null(bytes);
        Assert.Contains(reason, why);
    }

    /// <summary>
    /// Guards against a check that is too strict. Resealed output must pass as well, or the sealed
    /// cases above could be refused for their checksums.
    /// </summary>
    [FactWhenFileExists(Wqy, WqyPackage)]
    public void The_font_whole_and_every_installed_font_pass()
    {
        string file = Path.Combine(folder, "whole.ttf");
        File.WriteAllBytes(file, PlainFont());
        Assert.Null(FontLocator.Read(file, requireCoverage: true).why);
        // The pattern takes in .ttf and .ttc files. Coverage is not asked for, since an installed
        // font may well lack the game's characters and still be whole.
        foreach (string installed in Directory.EnumerateFiles("/usr/share/fonts", "*.tt?", SearchOption.AllDirectories))
            Assert.True(FontLocator.Read(installed, requireCoverage: false).why is null, installed);
    }
}
