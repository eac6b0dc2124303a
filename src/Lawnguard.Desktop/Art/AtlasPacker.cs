namespace Lawnguard.Desktop.Art;

/// <summary>
/// Shelf packing of images into pages, each image in a cell with a gutter on every side.
/// Tallest first keeps the shelves tight; the order is fixed so the same art packs the same way.
/// </summary>
internal static class AtlasPacker
{
    /// <summary>The entry (image rect, gutter excluded) for each image, and each page's used size.</summary>
    public static (AtlasEntry[] Entries, List<(int Width, int Height)> Pages) Pack(
        IReadOnlyList<RasterImage> images, IReadOnlyList<bool> placeholders, int pageSize, int gutter)
    {
        var entries = new AtlasEntry[images.Count];
        var pages = new List<(int Width, int Height)> { (0, 0) };
        int x = 0, y = 0, shelf = 0;
        foreach (int i in Enumerable.Range(0, images.Count).OrderByDescending(i => images[i].Height).ThenByDescending(i => images[i].Width))
        {
            int cellWidth = images[i].Width + 2 * gutter, cellHeight = images[i].Height + 2 * gutter;
            if (cellWidth > pageSize || cellHeight > pageSize)
                throw new ArgumentException($"a {images[i].Width} x {images[i].Height} image does not fit a {pageSize} px page");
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
        return (entries, pages);
    }
}
