using System.Buffers.Binary;
using K4os.Compression.LZ4;

namespace Lawnguard.Desktop.Art;

/// <summary>
/// One atlas texture as straight-alpha RGBA bytes, row by row from the top, ready for upload; kept in
/// the cache as a small header and the pixels in one LZ4 block, which reads back several times
/// faster than a PNG decodes and, with the pages' clear stretches, is still a fraction of their size.
/// </summary>
public sealed record AtlasPage(int Width, int Height, byte[] Rgba)
{
    // "LGP1": the page file's magic and version; then width, height and the block's length.
    const uint Magic = 0x3150474C;
    const int HeaderSize = 16;

    /// <summary>The page as the cache keeps it.</summary>
    public byte[] ToFile()
    {
        var file = new byte[HeaderSize + LZ4Codec.MaximumOutputSize(Rgba.Length)];
        int packed = LZ4Codec.Encode(Rgba, file.AsSpan(HeaderSize), LZ4Level.L00_FAST);
        BinaryPrimitives.WriteUInt32LittleEndian(file, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), Width);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8), Height);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(12), packed);
        return file[..(HeaderSize + packed)];
    }

    /// <summary>
    /// The size a cache file's page claims; throws InvalidDataException for a file that is not one,
    /// claims more than <paramref name="maxSide"/> pixels on a side or whose block is not all there.
    /// </summary>
    public static (int Width, int Height) ReadSize(ReadOnlySpan<byte> file, int maxSide)
    {
        if (file.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(file) != Magic)
            throw new InvalidDataException("not an atlas page");
        int width = BinaryPrimitives.ReadInt32LittleEndian(file[4..]), height = BinaryPrimitives.ReadInt32LittleEndian(file[8..]);
        int packed = BinaryPrimitives.ReadInt32LittleEndian(file[12..]);
        if (width < 1 || height < 1 || width > maxSide || height > maxSide)
            throw new InvalidDataException($"the page claims {width} x {height} pixels, more than a page of {maxSide}");
        if (packed != file.Length - HeaderSize)
            throw new InvalidDataException($"the page holds {file.Length - HeaderSize} packed bytes, not {packed}");
        return (width, height);
    }

    /// <summary>
    /// Unpacks a cache file's pixels (checked by <see cref="ReadSize"/>) into <paramref name="rgba"/>,
    /// which holds exactly its width x height x 4 bytes; false when the block does not unpack to exactly that.
    /// </summary>
    public static bool TryUnpack(ReadOnlySpan<byte> file, Span<byte> rgba) =>
        LZ4Codec.Decode(file[HeaderSize..], rgba) == rgba.Length;
}
