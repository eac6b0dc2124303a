namespace Lawnguard.Desktop.Art;

/// <summary>A rasterised sprite before packing: straight-alpha RGBA, rows from the top.</summary>
internal sealed record RasterImage(int Width, int Height, byte[] Rgba)
{
    // Loud on purpose: a missing part should be obvious on screen, not a gap.
    static readonly byte[] Magenta = [255, 0, 255, 255];
    static readonly byte[] Cross = [48, 0, 48, 255];

    /// <summary>A magenta cell with a dark X corner to corner.</summary>
    public static RasterImage Placeholder(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        float halfLine = Math.Max(1.5f, Math.Min(width, height) / 20f);
        float diagonal = MathF.Sqrt(width * (float)width + height * (float)height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float toMain = MathF.Abs(px * height - py * width) / diagonal;
                float toAnti = MathF.Abs((width - px) * height - py * width) / diagonal;
                (Math.Min(toMain, toAnti) <= halfLine ? Cross : Magenta).CopyTo(rgba, (y * width + x) * 4);
            }
        return new RasterImage(width, height, rgba);
    }
}
