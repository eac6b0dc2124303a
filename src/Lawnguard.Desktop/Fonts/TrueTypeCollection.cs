using System.Buffers.Binary;
using static Lawnguard.Desktop.Fonts.SfntReader;

namespace Lawnguard.Desktop.Fonts;

/// <summary>
/// Turns font files into the plain TrueType/OpenType bytes raylib can read: raylib rejects
/// .ttc collections (Debian's CJK fonts ship as such), so one face is copied out into its own sfnt.
/// </summary>
internal static class TrueTypeCollection
{
    static readonly uint CollectionTag = Tag("ttcf");
    static readonly uint[] SfntVersions = [0x00010000, Tag("OTTO"), Tag("true")];

    /// <summary>The font itself if it is a plain sfnt, else face 0 of the collection.</summary>
    public static byte[] PlainFace(byte[] data)
    {
        uint version = U32(data, 0);
        if (version == CollectionTag)
            return ExtractFace(data, 0);
        return SfntVersions.Contains(version) ? data : throw new InvalidDataException("not a TrueType or OpenType font");
    }

    /// <summary>Copies face <paramref name="index"/> of a collection into a stand-alone sfnt, table offsets rewritten.</summary>
    public static byte[] ExtractFace(byte[] ttc, int index)
    {
        if (U32(ttc, 0) != CollectionTag)
            throw new InvalidDataException("not a font collection");
        uint faces = U32(ttc, 8);
        if (index < 0 || index >= faces)
            throw new InvalidDataException($"the collection has {faces} faces, no face {index}");
        return CopySfnt(ttc, U32(ttc, 12 + 4L * index));
    }

    static byte[] CopySfnt(byte[] source, long start)
    {
        if (!SfntVersions.Contains(U32(source, start)))
            throw new InvalidDataException("the collection's face is not a TrueType or OpenType font");
        int tables = U16(source, start + 4);
        if (tables == 0)
            throw new InvalidDataException("the collection's face has no tables");
        long headerLength = 12 + 16L * tables;
        long total = headerLength;
        for (int i = 0; i < tables; i++)
            total += Padded(U32(source, start + 12 + 16L * i + 12));
        if (total > Array.MaxLength)
            throw new InvalidDataException("font face too large");

        var face = new byte[total];
        Slice(source, start, headerLength).CopyTo(face);
        long at = headerLength;
        for (int i = 0; i < tables; i++)
        {
            long record = 12 + 16L * i;
            uint offset = U32(source, start + record + 8), length = U32(source, start + record + 12);
            Slice(source, offset, length).CopyTo(face.AsSpan((int)at));
            BinaryPrimitives.WriteUInt32BigEndian(face.AsSpan((int)record + 8), (uint)at);
            at += Padded(length);
        }
        return face;
    }

    // Tables start on 4-byte boundaries.
    static long Padded(uint length) => (length + 3L) & ~3L;
}
