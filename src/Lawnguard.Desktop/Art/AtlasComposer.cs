namespace Lawnguard.Desktop.Art;

/// <summary>Copies packed images into page buffers and extrudes each image's edge into its gutter.</summary>
internal static class AtlasComposer
{
    public static AtlasPage[] Compose(IReadOnlyList<RasterImage> images, AtlasEntry[] entries,
        List<(int Width, int Height)> sizes, int gutter)
    {
        AtlasPage[] pages = sizes.Select(s => new AtlasPage(s.Width, s.Height, new byte[s.Width * s.Height * 4])).ToArray();
        for (int i = 0; i < images.Count; i++)
            Blit(pages[entries[i].Page], images[i], entries[i], gutter);
        return pages;
    }

    // Extruding (rather than leaving the gutter clear) keeps filtering at the edge of full-bleed art
    // from fading to transparent; for art with a clear border it is clear anyway.
    static void Blit(AtlasPage page, RasterImage image, AtlasEntry at, int gutter)
    {
        int rowBytes = image.Width * 4, pageRow = page.Width * 4;
        for (int y = -gutter; y < image.Height + gutter; y++)
        {
            int sourceRow = Math.Clamp(y, 0, image.Height - 1) * rowBytes;
            int target = (at.Y + y) * pageRow + at.X * 4;
            Array.Copy(image.Rgba, sourceRow, page.Rgba, target, rowBytes);
            for (int g = 1; g <= gutter; g++)
            {
                Array.Copy(image.Rgba, sourceRow, page.Rgba, target - g * 4, 4);
                Array.Copy(image.Rgba, sourceRow + rowBytes - 4, page.Rgba, target + rowBytes + (g - 1) * 4, 4);
            }
        }
    }
}
