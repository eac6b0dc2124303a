/*
 * Follows atlas pages to the GPU and back, using small SVG files written to a temporary assets
 * folder. SvgAtlas.Build rasterises them, Sprite.Register gives the handle that Find takes, and
 * AtlasTextures uploads a page when Find first asks for a sprite on it. EndFrame counts idle
 * frames, so the first test calls it in a loop to make a page leave. Both tests read textures back
 * from the GPU, because the upload count says nothing about the pixels.
 */
using System.Numerics;
using Lawnguard.Desktop.Art;
using Lawnguard.Desktop.Rendering;
using Lawnguard.Engine;
using Lawnguard.Tests.Assets;
using Raylib_cs;

namespace Lawnguard.Tests.Desktop;

/// <summary>Pages go on the GPU when first drawn and leave once undrawn for a while (in the test window).</summary>
[Collection(TestWindowCollection.Name)]
public sealed class AtlasTexturesTests : IDisposable
{
    readonly TempAssetFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The size and the 100 pixels per unit written here have to agree with the numbers given to
    /// Sprite.Register in the test.
    /// </summary>
    static string Svg(int width, int height, string fill) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}" data-ppu="100"><rect width="{width}" height="{height}" fill="{fill}"/></svg>""";

    [Trait("Tier", Tier.Render)]
    [FactWithDisplay]
    public void A_background_is_uploaded_when_drawn_let_go_when_its_screen_is_gone_and_comes_back_whole()
    {
        folder.Write("Test/atlas-icon", Svg(40, 20, "#ff0000"));
        folder.Write("Test/atlas-backdrop", Svg(1440, 720, "#00ff00"));
        SvgAtlas art = SvgAtlas.Build(folder.Assets, null, _ => { });
        Sprite icon = Sprite.Register("Test/atlas-icon", 40, 20, 100f, Vector2.Zero);
        Sprite backdrop = Sprite.Register("Test/atlas-backdrop", 1440, 720, 100f, Vector2.Zero);
        using var textures = new AtlasTextures(art);

        // Building the atlas uploads nothing; the counts below rise by one per Find because the
        // icon and the backdrop lie on different pages.
        Assert.Equal(0, textures.UploadedCount);
        textures.Find(icon);
        Assert.Equal(1, textures.UploadedCount);
        textures.Find(backdrop);
        Assert.Equal(2, textures.UploadedCount);
        // Runs IdleFrames + 1 times, one frame past the limit. The icon is asked for in every
        // frame and stays; the backdrop is not and is dropped, which leaves a count of 1.
        for (int frame = 0; frame <= AtlasTextures.IdleFrames; frame++)
        {
            textures.Find(icon);
            textures.EndFrame();
        }
        Assert.Equal(1, textures.UploadedCount);

        (Texture2D again, Rectangle cell, _) = textures.Find(backdrop);
        // The second Find had to upload the page again, so the pixels read below come from the new
        // texture.
        Assert.Equal(2, textures.UploadedCount);
        Raylib_cs.Image pixels = Raylib.LoadImageFromTexture(again);
        try
        {
            // The middle of the cell is far from its borders, so neither filtering nor padding can
            // change the colour looked at.
            Assert.Equal(new Raylib_cs.Color(0, 255, 0, 255), Raylib.GetImageColor(pixels, (int)(cell.X + cell.Width / 2), (int)(cell.Y + cell.Height / 2)));
        }
        finally
        {
            Raylib.UnloadImage(pixels);
        }
    }

    // A page goes up a band at a time: every row of every band lands where it belongs.
    [Trait("Tier", Tier.Render)]
    [FactWithDisplay]
    public void A_page_of_many_bands_reaches_the_GPU_pixel_for_pixel()
    {
        // The shapes differ across and down: a thin stripe at 63 to 65, a half-wide block from 500
        // to 577 and a small one in the last 40 rows. A band that is shifted, swapped or left out
        // therefore changes pixels.
        const string Stripes = """<svg xmlns="http://www.w3.org/2000/svg" width="300" height="1000" viewBox="0 0 300 1000" data-ppu="100"><rect width="300" height="1000" fill="#204080"/><rect y="63" width="300" height="3" fill="#ff0000"/><rect y="500" width="150" height="77" fill="#00ff00"/><rect x="100" y="960" width="40" height="40" fill="#ffff00"/></svg>""";
        folder.Write("Test/stripes", Stripes);
        SvgAtlas art = SvgAtlas.Build(folder.Assets, null, _ => { });
        Sprite stripes = Sprite.Register("Test/stripes", 300, 1000, 100f, Vector2.Zero);
        using var textures = new AtlasTextures(art);

        (Texture2D texture, _, _) = textures.Find(stripes);
        AtlasPage page = art.Page(art.Find("Test/stripes").Page);
        // More than two bands means at least three, so there is a band that is neither the first
        // nor the last.
        Assert.True(page.Height > 2 * AtlasPage.BandRows);
        Raylib_cs.Image pixels = Raylib.LoadImageFromTexture(texture);
        try
        {
            Assert.Equal((page.Width, page.Height), (pixels.Width, pixels.Height));
            var read = new byte[page.Rgba.Length];
            for (int y = 0; y < page.Height; y++)
                for (int x = 0; x < page.Width; x++)
                {
                    Raylib_cs.Color c = Raylib.GetImageColor(pixels, x, y);
                    // Four bytes per pixel, row after row: on a page 512 wide, x = 3, y = 2 starts
                    // at (2 * 512 + 3) * 4 = 4108.
                    int i = (y * page.Width + x) * 4;
                    (read[i], read[i + 1], read[i + 2], read[i + 3]) = (c.R, c.G, c.B, c.A);
                }
            // Compares alpha as well as colour, over the whole page and not just the sprite's
            // cell.
            Assert.Equal(page.Rgba, read);
        }
        finally
        {
            Raylib.UnloadImage(pixels);
        }
    }
}
