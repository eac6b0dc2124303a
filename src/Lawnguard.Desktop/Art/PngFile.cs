using Lawnguard.Engine;
using SkiaSharp;

namespace Lawnguard.Desktop.Art;

/// <summary>Straight-alpha RGBA pixels (rows from the top) to PNG files, written atomically.</summary>
internal static class PngFile
{
    /// <summary>Encodes and writes the pixels (temp file, flush, rename), so a reader never sees half a file.</summary>
    public static void Write(string file, int width, int height, byte[] rgba) =>
        SafeFile.WriteAtomic(file, Encode(width, height, rgba));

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
