using System.Buffers.Binary;
using K4os.Compression.LZ4;

namespace Lawnguard.Desktop.Art;

/// <summary>
/// One atlas texture as straight-alpha RGBA bytes, row by row from the top, ready for upload; kept in
/// the cache as a small header and the pixels in LZ4 blocks of <see cref="BandRows"/> rows each, which
/// read back several times faster than a PNG decodes and, with the pages' clear stretches, are still a
/// fraction of their size. A band unpacks on its own, so a page goes to the GPU through a buffer of
/// one band rather than a copy of the whole page.
/// </summary>
public sealed record AtlasPage(int Width, int Height, byte[] Rgba)
{
    /// <summary>Rows of pixels in each packed block (the last holds what is left).</summary>
    public const int BandRows = 64;

    // "LGP2": the page file's magic and version; then width, height, and each band's packed length.
    const uint Magic = 0x3250474C;
    const int HeaderSize = 12;

    /// <summary>How many bands a page of <paramref name="height"/> rows packs into.</summary>
    public static int Bands(int height) => (height + BandRows - 1) / BandRows;

    /// <summary>The first row of band <paramref name="band"/> and how many rows it holds.</summary>
    public static (int Top, int Rows) BandSpan(int height, int band) =>
        (band * BandRows, Math.Min(BandRows, height - band * BandRows));

    /// <summary>The page as the cache keeps it.</summary>
    public byte[] ToFile()
    {
        int bands = Bands(Height), rowBytes = Width * 4;
        int tableEnd = HeaderSize + 4 * bands;
        var file = new byte[tableEnd + bands * LZ4Codec.MaximumOutputSize(BandRows * rowBytes)];
        BinaryPrimitives.WriteUInt32LittleEndian(file, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), Width);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8), Height);
        int at = tableEnd;
        for (int band = 0; band < bands; band++)
        {
            (int top, int rows) = BandSpan(Height, band);
            int packed = LZ4Codec.Encode(Rgba.AsSpan(top * rowBytes, rows * rowBytes), file.AsSpan(at), LZ4Level.L00_FAST);
            BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(HeaderSize + 4 * band), packed);
            at += packed;
        }
        return file[..at];
    }

    /// <summary>
    /// The size a cache file's page claims; throws InvalidDataException for a file that is not one,
    /// claims more than <paramref name="maxSide"/> pixels on a side or whose blocks are not all there.
    /// </summary>
    public static (int Width, int Height) ReadSize(ReadOnlySpan<byte> file, int maxSide)
    {
        if (file.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(file) != Magic)
            throw new InvalidDataException("not an atlas page");
        int width = BinaryPrimitives.ReadInt32LittleEndian(file[4..]), height = BinaryPrimitives.ReadInt32LittleEndian(file[8..]);
        if (width < 1 || height < 1 || width > maxSide || height > maxSide)
            throw new InvalidDataException($"the page claims {width} x {height} pixels, more than a page of {maxSide}");
        int tableEnd = HeaderSize + 4 * Bands(height);
        if (file.Length < tableEnd)
            throw new InvalidDataException("the page's table of blocks is cut short");
        long packed = 0;
        for (int band = 0; band < Bands(height); band++)
        {
            int length = BinaryPrimitives.ReadInt32LittleEndian(file[(HeaderSize + 4 * band)..]);
            if (length < 1)
                throw new InvalidDataException($"block {band} claims {length} bytes");
            packed += length;
        }
        if (packed != file.Length - tableEnd)
            throw new InvalidDataException($"the page holds {file.Length - tableEnd} packed bytes, not {packed}");
        return (width, height);
    }

    /// <summary>
    /// Unpacks a cache file's pixels (checked by <see cref="ReadSize"/>) into <paramref name="rgba"/>,
    /// which holds exactly its width x height x 4 bytes; false when a block does not unpack to exactly its rows.
    /// </summary>
    public static bool TryUnpack(ReadOnlySpan<byte> file, Span<byte> rgba)
    {
        int width = BinaryPrimitives.ReadInt32LittleEndian(file[4..]), height = BinaryPrimitives.ReadInt32LittleEndian(file[8..]);
        if (rgba.Length != width * height * 4)
            return false;
        for (int band = 0; band < Bands(height); band++)
        {
            (int top, int rows) = BandSpan(height, band);
            if (!TryUnpackBand(file, band, rgba.Slice(top * width * 4, rows * width * 4)))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Unpacks band <paramref name="band"/> of a checked cache file into <paramref name="rows"/>, which
    /// holds exactly that band's rows; false when the block does not unpack to exactly that.
    /// </summary>
    public static bool TryUnpackBand(ReadOnlySpan<byte> file, int band, Span<byte> rows)
    {
        int height = BinaryPrimitives.ReadInt32LittleEndian(file[8..]);
        int at = HeaderSize + 4 * Bands(height);
        for (int before = 0; before < band; before++)
            at += BinaryPrimitives.ReadInt32LittleEndian(file[(HeaderSize + 4 * before)..]);
        int length = BinaryPrimitives.ReadInt32LittleEndian(file[(HeaderSize + 4 * band)..]);
        return LZ4Codec.Decode(file.Slice(at, length), rows) == rows.Length;
    }
}
