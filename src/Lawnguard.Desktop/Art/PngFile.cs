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
    public static (int Width, int Height, byte[] Rgba) Read(string file, int maxSide) =>
        Decode(SafeFile.ReadAllBytes(file, (long)maxSide * maxSide * 4 + MaxPngOverhead), Path.GetFileName(file), maxSide);

    /// <summary>As <see cref="Read"/>, from the PNG's bytes; <paramref name="name"/> is the file's, for the messages.</summary>
    public static unsafe (int Width, int Height, byte[] Rgba) Decode(byte[] png, string name, int maxSide)
    {
        using var data = SKData.CreateCopy(png);
        using SKCodec codec = SKCodec.Create(data) ?? throw new InvalidDataException($"{name} is not an image");
        (int width, int height) = (codec.Info.Width, codec.Info.Height);
        if (width < 1 || height < 1 || width > maxSide || height > maxSide)
            throw new InvalidDataException($"{name} claims {width} x {height} pixels, more than a page of {maxSide}");
        SKImageInfo info = StraightRgba(codec.Info.Width, codec.Info.Height);
        var rgba = new byte[info.BytesSize];
        fixed (byte* pixels = rgba)
            if (codec.GetPixels(info, (nint)pixels) != SKCodecResult.Success)
                throw new InvalidDataException($"{name} did not decode");
        return (info.Width, info.Height, rgba);
    }

    public static unsafe byte[] Encode(int width, int height, byte[] rgba)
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
