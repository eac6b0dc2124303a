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

        Assert.Equal(0, textures.UploadedCount);
        textures.Find(icon);
        Assert.Equal(1, textures.UploadedCount);
        textures.Find(backdrop);
        Assert.Equal(2, textures.UploadedCount);
        for (int frame = 0; frame <= AtlasTextures.IdleFrames; frame++)
        {
            textures.Find(icon);
            textures.EndFrame();
        }
        Assert.Equal(1, textures.UploadedCount);

        (Texture2D again, Rectangle cell, _) = textures.Find(backdrop);
        Assert.Equal(2, textures.UploadedCount);
        Raylib_cs.Image pixels = Raylib.LoadImageFromTexture(again);
        try
        {
            Assert.Equal(new Raylib_cs.Color(0, 255, 0, 255), Raylib.GetImageColor(pixels, (int)(cell.X + cell.Width / 2), (int)(cell.Y + cell.Height / 2)));
        }
        finally
        {
            Raylib.UnloadImage(pixels);
        }
    }
}
