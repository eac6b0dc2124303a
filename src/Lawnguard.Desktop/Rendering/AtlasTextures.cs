using Lawnguard.Desktop.Art;
using Lawnguard.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Lawnguard.Desktop.Rendering;

/// <summary>The art atlas on the GPU: one texture per page, and each sprite's cell, looked up once per sprite.</summary>
internal sealed class AtlasTextures : IDisposable
{
    readonly IReadOnlyDictionary<string, AtlasEntry> entries;
    readonly AtlasEntry placeholder;
    readonly Texture2D[] pages;
    readonly Dictionary<Sprite, (Texture2D, Rectangle, SpritePart)> cells = new(ReferenceEqualityComparer.Instance);

    /// <summary>Takes the atlas's pages and uploads them one by one, freeing each page's pixels once it is on the GPU.</summary>
    public AtlasTextures(SvgAtlas atlas)
    {
        entries = atlas.Entries;
        placeholder = atlas.Placeholder;
        AtlasPage?[] taken = atlas.TakePages();
        pages = new Texture2D[taken.Length];
        for (int i = 0; i < taken.Length; i++)
        {
            pages[i] = Upload(taken[i]!);
            taken[i] = null;
            // A page is tens of megabytes: give it back before the driver's copy of the next one is made.
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        }
    }

    /// <summary>raylib's 1 x 1 white texture, for plain tinted boxes.</summary>
    public (Texture2D Texture, Rectangle Cell, SpritePart Part) White { get; } = (
        new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        new Rectangle(0, 0, 1, 1), SpritePart.Whole);

    /// <summary>
    /// The texture, source cell and the part of the sprite the cell holds; the magenta placeholder
    /// (logged once) for art the atlas lacks.
    /// </summary>
    public (Texture2D Texture, Rectangle Cell, SpritePart Part) Find(Sprite sprite)
    {
        if (cells.TryGetValue(sprite, out var found))
            return found;
        bool known = entries.TryGetValue(sprite.Path, out AtlasEntry entry);
        if (!known)
            entry = placeholder;
        if (!known && !sprite.IsMissing)
            Log.Warn($"art: no art for sprite '{sprite.Path}'; drawing a magenta placeholder");
        var cell = (pages[entry.Page], new Rectangle(entry.X, entry.Y, entry.Width, entry.Height),
            new SpritePart(entry.Left, entry.Top, entry.Right, entry.Bottom));
        cells[sprite] = cell;
        return cell;
    }

    public void Dispose()
    {
        foreach (Texture2D page in pages)
            Raylib.UnloadTexture(page);
    }

    static unsafe Texture2D Upload(AtlasPage page)
    {
        fixed (byte* pixels = page.Rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = page.Width,
                Height = page.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D texture = Raylib.LoadTextureFromImage(image);
            // The atlas cells carry extruded gutters; clamping and bilinear filtering keep edges clean.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
