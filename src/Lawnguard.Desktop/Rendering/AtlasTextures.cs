using System.Runtime.InteropServices;
using Lawnguard.Desktop.Art;
using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Desktop.Rendering;

/// <summary>
/// The art atlas on the GPU: a texture per page, uploaded the first time one of its sprites is drawn
/// and let go again once none has been drawn for a while (a screen's background goes with its
/// screen), and each sprite's cell, looked up once per sprite.
/// </summary>
internal sealed class AtlasTextures : IDisposable
{
    /// <summary>Frames a page may go undrawn before its texture is let go (it is unpacked again when next drawn).</summary>
    public const int IdleFrames = 180;

    readonly SvgAtlas atlas;
    readonly Texture2D?[] pages;
    readonly int[] lastDrawn;
    readonly Dictionary<Sprite, (int Page, Rectangle Cell, SpritePart Part)> cells = new(ReferenceEqualityComparer.Instance);
    int frame;

    public AtlasTextures(SvgAtlas atlas)
    {
        this.atlas = atlas;
        pages = new Texture2D?[atlas.PageCount];
        lastDrawn = new int[atlas.PageCount];
    }

    /// <summary>raylib's 1 x 1 white texture, for plain tinted boxes.</summary>
    public (Texture2D Texture, Rectangle Cell, SpritePart Part) White { get; } = (
        new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        new Rectangle(0, 0, 1, 1), SpritePart.Whole);

    /// <summary>Atlas pixels per canvas pixel.</summary>
    public float Scale => atlas.Scale;

    /// <summary>Why each placeholder's file could not be drawn, by resource path.</summary>
    public IReadOnlyDictionary<string, string> Problems => atlas.Problems;

    /// <summary>How many pages are on the GPU now.</summary>
    public int UploadedCount => pages.Count(p => p is not null);

    /// <summary>
    /// The texture, source cell and the part of the sprite the cell holds; the magenta placeholder
    /// (logged once) for art the atlas lacks.
    /// </summary>
    public (Texture2D Texture, Rectangle Cell, SpritePart Part) Find(Sprite sprite)
    {
        if (!cells.TryGetValue(sprite, out var found))
            found = cells[sprite] = Look(sprite);
        return (Page(found.Page), found.Cell, found.Part);
    }

    /// <summary>Ends a frame: lets go of the pages nothing has drawn for <see cref="IdleFrames"/> frames.</summary>
    public void EndFrame()
    {
        frame++;
        for (int i = 0; i < pages.Length; i++)
            if (pages[i] is { } texture && frame - lastDrawn[i] > IdleFrames)
            {
                Raylib.UnloadTexture(texture);
                pages[i] = null;
            }
    }

    public void Dispose()
    {
        foreach (Texture2D? page in pages)
            if (page is { } texture)
                Raylib.UnloadTexture(texture);
    }

    (int, Rectangle, SpritePart) Look(Sprite sprite)
    {
        bool known = atlas.Entries.TryGetValue(sprite.Path, out AtlasEntry entry);
        if (!known)
            entry = atlas.Placeholder;
        if (!known && !sprite.IsMissing)
            Log.Warn($"art: no art for sprite '{sprite.Path}'; drawing a magenta placeholder");
        return (entry.Page, new Rectangle(entry.X, entry.Y, entry.Width, entry.Height),
            new SpritePart(entry.Left, entry.Top, entry.Right, entry.Bottom));
    }

    Texture2D Page(int page)
    {
        lastDrawn[page] = frame;
        return pages[page] ??= Upload(page);
    }

    // The texture is made empty and filled a band at a time through one band's buffer, outside the
    // managed heap and freed at once: no whole-page copy beside the texture, and no garbage mid-game.
    unsafe Texture2D Upload(int page)
    {
        (int width, int height) = atlas.PageSize(page);
        uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // The atlas cells carry extruded gutters; clamping and bilinear filtering keep edges clean.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        int bandBytes = width * AtlasPage.BandRows * 4;
        void* rows = NativeMemory.Alloc((nuint)bandBytes);
        try
        {
            for (int band = 0; band < AtlasPage.Bands(height); band++)
            {
                (int top, int count) = AtlasPage.BandSpan(height, band);
                atlas.UnpackBand(page, band, new Span<byte>(rows, width * count * 4));
                Rlgl.UpdateTexture(id, 0, top, width, count, PixelFormat.UncompressedR8G8B8A8, rows);
            }
            return texture;
        }
        finally
        {
            NativeMemory.Free(rows);
        }
    }
}
