namespace Lawnguard.Desktop.Art;

/// <summary>A rasterised sprite with its clear border cut off, and which part of the whole it is (fractions from the top-left).</summary>
internal sealed record TrimmedImage(RasterImage Image, float Left, float Top, float Right, float Bottom)
{
    public static TrimmedImage Of(RasterImage whole)
    {
        (RasterImage part, int x, int y) = whole.Trim();
        return new TrimmedImage(part, x / (float)whole.Width, y / (float)whole.Height,
            (x + part.Width) / (float)whole.Width, (y + part.Height) / (float)whole.Height);
    }

    /// <summary>The packed entry with this part's place in the sprite.</summary>
    public AtlasEntry Place(AtlasEntry packed) => packed with { Left = Left, Top = Top, Right = Right, Bottom = Bottom };
}
