using System.Buffers.Binary;

namespace Lawnguard.Desktop.Fonts;

/// <summary>Bounds-checked big-endian reads over font bytes; a short or damaged font throws InvalidDataException.</summary>
internal static class SfntReader
{
    public static ushort U16(ReadOnlySpan<byte> data, long at) =>
        BinaryPrimitives.ReadUInt16BigEndian(Slice(data, at, 2));

    public static uint U32(ReadOnlySpan<byte> data, long at) =>
        BinaryPrimitives.ReadUInt32BigEndian(Slice(data, at, 4));

    public static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, long at, long length) =>
        at >= 0 && length >= 0 && at + length <= data.Length
            ? data.Slice((int)at, (int)length)
            : throw new InvalidDataException($"font data ends early (wanted {length} bytes at {at} of {data.Length})");

    /// <summary>The offset and length of table <paramref name="tag"/> in a plain sfnt, or null if it has none.</summary>
    public static (long Offset, long Length)? FindTable(ReadOnlySpan<byte> sfnt, string tag)
    {
        uint wanted = Tag(tag);
        int count = U16(sfnt, 4);
        for (int i = 0; i < count; i++)
        {
            long record = 12 + 16L * i;
            if (U32(sfnt, record) == wanted)
                return (U32(sfnt, record + 8), U32(sfnt, record + 12));
        }
        return null;
    }

    public static uint Tag(string tag) =>
        (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
}
