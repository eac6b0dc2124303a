namespace Lawnguard.Desktop.Art;

/// <summary>A rasterised sprite before packing: straight-alpha RGBA, rows from the top.</summary>
internal sealed record RasterImage(int Width, int Height, byte[] Rgba)
{
    // Loud on purpose: a missing part should be obvious on screen, not a gap.
    static readonly byte[] Magenta = [255, 0, 255, 255];
    static readonly byte[] Cross = [48, 0, 48, 255];

    /// <summary>
    /// The part of the image inside its drawn pixels' bounds plus a clear pixel on each side (so
    /// filtering at the cut still fades to clear), and where that part starts; a wholly clear image
    /// keeps one pixel.
    /// </summary>
    public (RasterImage Part, int X, int Y) Trim()
    {
        int left = Width, top = Height, right = -1, bottom = -1;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (Rgba[(y * Width + x) * 4 + 3] != 0)
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
        if (right < 0)
            return (new RasterImage(1, 1, new byte[4]), 0, 0);
        (left, top) = (Math.Max(left - 1, 0), Math.Max(top - 1, 0));
        (right, bottom) = (Math.Min(right + 1, Width - 1), Math.Min(bottom + 1, Height - 1));
        if (left == 0 && top == 0 && right == Width - 1 && bottom == Height - 1)
            return (this, 0, 0);
        int width = right - left + 1, height = bottom - top + 1;
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            Array.Copy(Rgba, ((top + y) * Width + left) * 4, rgba, y * width * 4, width * 4);
        return (new RasterImage(width, height, rgba), left, top);
    }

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
