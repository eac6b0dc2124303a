namespace Lawnguard.Desktop.Art;

/// <summary>
/// Shelf packing of images into pages, each image in a cell with a gutter on every side.
/// Tallest first keeps the shelves tight; the order is fixed so the same art packs the same way.
/// Images of different groups (the art of one screen) never share a page, so a screen not shown
/// keeps its art off the GPU.
/// A picture of at least <c>ownPageTexels</c> (a screen's background, a large panel) gets a page of
/// its own after the shared ones, so it is on the GPU only while its screen is shown.
/// </summary>
internal static class AtlasPacker
{
    /// <summary>Half the design screen: pictures this large (at the atlas's scale) get pages of their own.</summary>
    public static int OwnPageTexels(float scale) => (int)(1920 * 1080 / 2 * scale * scale);

    /// <summary>The entry (image rect, gutter excluded) for each image, and each page's used size.</summary>
    public static (AtlasEntry[] Entries, List<(int Width, int Height)> Pages) Pack(
        IReadOnlyList<RasterImage> images, IReadOnlyList<bool> placeholders, IReadOnlyList<int> groups, int pageSize, int gutter, int ownPageTexels)
    {
        var entries = new AtlasEntry[images.Count];
        var pages = new List<(int Width, int Height)>();
        var order = Enumerable.Range(0, images.Count).OrderByDescending(i => images[i].Height).ThenByDescending(i => images[i].Width).ToList();
        var cells = images.Select(image => Cell(image, pageSize, gutter)).ToArray();
        foreach (var group in order.Where(i => images[i].Width * images[i].Height < ownPageTexels).GroupBy(i => groups[i]).OrderBy(g => g.Key))
        {
            int[] members = [.. group];
            // Shelves from a whole page's width down to the widest cell: the width that needs the fewest
            // pages (each page is one more texture to switch to) and, of those, covers the fewest texels.
            int widest = members.Max(i => cells[i].Width);
            var (places, sizes) = Enumerable.Range(0, (pageSize - widest) / WidthStep + 1).Select(k => pageSize - k * WidthStep)
                .Select(width => Shelve(members, cells, width, pageSize))
                .MinBy(packed => ((long)packed.Sizes.Count << 40) + packed.Sizes.Sum(p => (long)p.Width * p.Height));
            foreach (var (i, page, x, y) in places)
                entries[i] = new AtlasEntry(pages.Count + page, x + gutter, y + gutter, images[i].Width, images[i].Height, placeholders[i]);
            pages.AddRange(sizes);
        }
        foreach (int i in order.Where(i => images[i].Width * images[i].Height >= ownPageTexels))
        {
            entries[i] = new AtlasEntry(pages.Count, gutter, gutter, images[i].Width, images[i].Height, placeholders[i]);
            pages.Add(cells[i]);
        }
        return (entries, pages);
    }

    // Shelf widths tried, in pixels.
    const int WidthStep = 64;

    // Cells in shelves at most `width` wide, a new page when one is full: where each lands, and each page's used size.
    static (List<(int Image, int Page, int X, int Y)> Places, List<(int Width, int Height)> Sizes) Shelve(
        int[] members, (int Width, int Height)[] cells, int width, int pageSize)
    {
        var places = new List<(int, int, int, int)>(members.Length);
        var sizes = new List<(int Width, int Height)> { (0, 0) };
        int x = 0, y = 0, shelf = 0;
        foreach (int i in members)
        {
            (int cellWidth, int cellHeight) = cells[i];
            if (x + cellWidth > width)
                (x, y, shelf) = (0, y + shelf, 0);
            if (y + cellHeight > pageSize)
            {
                (x, y, shelf) = (0, 0, 0);
                sizes.Add((0, 0));
            }
            places.Add((i, sizes.Count - 1, x, y));
            (int usedWidth, int usedHeight) = sizes[^1];
            sizes[^1] = (Math.Max(usedWidth, x + cellWidth), Math.Max(usedHeight, y + cellHeight));
            x += cellWidth;
            shelf = Math.Max(shelf, cellHeight);
        }
        return (places, sizes);
    }

    static (int Width, int Height) Cell(RasterImage image, int pageSize, int gutter)
    {
        (int width, int height) = (image.Width + 2 * gutter, image.Height + 2 * gutter);
        if (width > pageSize || height > pageSize)
            throw new ArgumentException($"a {image.Width} x {image.Height} image does not fit a {pageSize} px page");
        return (width, height);
    }
}
