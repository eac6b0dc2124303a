namespace Lawnguard.Desktop.Art;

/// <summary>
/// Shelf packing of images into pages, each image in a cell with a gutter on every side.
/// Tallest first keeps the shelves tight; the order is fixed so the same art packs the same way.
/// A picture of at least <c>ownPageTexels</c> (a screen's background, a large panel) gets a page of
/// its own after the shared ones, so it is on the GPU only while its screen is shown.
/// </summary>
internal static class AtlasPacker
{
    /// <summary>Half the design screen: pictures this large (at the atlas's scale) get pages of their own.</summary>
    public static int OwnPageTexels(float scale) => (int)(1920 * 1080 / 2 * scale * scale);

    /// <summary>The entry (image rect, gutter excluded) for each image, and each page's used size.</summary>
    public static (AtlasEntry[] Entries, List<(int Width, int Height)> Pages) Pack(
        IReadOnlyList<RasterImage> images, IReadOnlyList<bool> placeholders, int pageSize, int gutter, int ownPageTexels)
    {
        var entries = new AtlasEntry[images.Count];
        var pages = new List<(int Width, int Height)> { (0, 0) };
        int x = 0, y = 0, shelf = 0;
        var order = Enumerable.Range(0, images.Count).OrderByDescending(i => images[i].Height).ThenByDescending(i => images[i].Width).ToList();
        foreach (int i in order.Where(i => images[i].Width * images[i].Height < ownPageTexels))
        {
            (int cellWidth, int cellHeight) = Cell(images[i], pageSize, gutter);
            if (x + cellWidth > pageSize)
                (x, y, shelf) = (0, y + shelf, 0);
            if (y + cellHeight > pageSize)
            {
                (x, y, shelf) = (0, 0, 0);
                pages.Add((0, 0));
            }
            entries[i] = new AtlasEntry(pages.Count - 1, x + gutter, y + gutter, images[i].Width, images[i].Height, placeholders[i]);
            (int usedWidth, int usedHeight) = pages[^1];
            pages[^1] = (Math.Max(usedWidth, x + cellWidth), Math.Max(usedHeight, y + cellHeight));
            x += cellWidth;
            shelf = Math.Max(shelf, cellHeight);
        }
        foreach (int i in order.Where(i => images[i].Width * images[i].Height >= ownPageTexels))
        {
            entries[i] = new AtlasEntry(pages.Count, gutter, gutter, images[i].Width, images[i].Height, placeholders[i]);
            pages.Add(Cell(images[i], pageSize, gutter));
        }
        return (entries, pages);
    }

    static (int Width, int Height) Cell(RasterImage image, int pageSize, int gutter)
    {
        (int width, int height) = (image.Width + 2 * gutter, image.Height + 2 * gutter);
        if (width > pageSize || height > pageSize)
            throw new ArgumentException($"a {image.Width} x {image.Height} image does not fit a {pageSize} px page");
        return (width, height);
    }
}
