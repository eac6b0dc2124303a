using Lawnguard.Engine;
using SkiaSharp;

namespace Lawnguard.Desktop.Art;

/// <summary>Straight-alpha RGBA pixels (rows from the top) to and from PNG files, written atomically.</summary>
internal static class PngFile
{
    /// <summary>Encodes and writes the pixels (temp file, flush, rename), so a reader never sees half a file.</summary>
    public static void Write(string file, int width, int height, byte[] rgba) =>
        SafeFile.WriteAtomic(file, Encode(width, height, rgba));

    // Beyond the raw pixels a PNG holds only its chunks' framing and zlib's few bytes a block.
    const long MaxPngOverhead = 1024 * 1024;

    /// <summary>
    /// Reads a PNG into straight RGBA; throws InvalidDataException for a file that is no image or
    /// whose header claims more than <paramref name="maxSide"/> pixels on a side (before allocating).
    /// </summary>
    public static unsafe (int Width, int Height, byte[] Rgba) Read(string file, int maxSide)
    {
        // Read through the safe open: a pipe or a link planted in the cache never reaches the decoder.
        using SKData data = SKData.CreateCopy(SafeFile.ReadAllBytes(file, (long)maxSide * maxSide * 4 + MaxPngOverhead));
        using SKCodec codec = SKCodec.Create(data) ?? throw new InvalidDataException($"{Path.GetFileName(file)} is not an image");
        (int width, int height) = (codec.Info.Width, codec.Info.Height);
        if (width < 1 || height < 1 || width > maxSide || height > maxSide)
            throw new InvalidDataException($"{Path.GetFileName(file)} claims {width} x {height} pixels, more than a page of {maxSide}");
        SKImageInfo info = StraightRgba(codec.Info.Width, codec.Info.Height);
        var rgba = new byte[info.BytesSize];
        fixed (byte* pixels = rgba)
            if (codec.GetPixels(info, (nint)pixels) != SKCodecResult.Success)
                throw new InvalidDataException($"{Path.GetFileName(file)} did not decode");
        return (info.Width, info.Height, rgba);
    }

    static unsafe byte[] Encode(int width, int height, byte[] rgba)
    {
        fixed (byte* pixels = rgba)
        {
            using var pixmap = new SKPixmap(StraightRgba(width, height), (nint)pixels, width * 4);
            using SKData png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 3))
                ?? throw new IOException("PNG encoding failed");
            return png.ToArray();
        }
    }

    static SKImageInfo StraightRgba(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
