/*
 * Draws one alpha ramp through two textures, raylib's grey and alpha one and the one made by
 * AlphaAtlas.Upload, and asks for identical pixels. The test builds the ramp in memory and uploads
 * it both ways; Drawn then renders each texture off screen with the same filter, background and
 * tint and reads the result back. Any difference therefore comes from the texture's format and not
 * from how it was drawn.
 */
using System.Numerics;
using Lawnguard.Desktop.Fonts;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Lawnguard.Tests.Desktop;

/// <summary>The one-channel font atlas against raylib's grey + alpha one, drawn in a real window (under Xvfb).</summary>
[Collection(TestWindowCollection.Name)]
public sealed class AlphaAtlasTests
{
    const int Steps = 16, Scale = 4;

    [Trait("Tier", Tier.Render)]
    [FactWithDisplay]
    public void A_coverage_ramp_draws_tinted_over_a_background_exactly_as_the_grey_and_alpha_atlas_does()
    {
        Image ramp = Raylib.GenImageColor(Steps, 1, RlColor.White);
        // Sixteen steps of 17 cover the whole alpha range: pixel 0 gets 0 and pixel 15 gets 255.
        for (int i = 0; i < Steps; i++)
            Raylib.ImageDrawPixel(ref ramp, i, 0, new RlColor(255, 255, 255, i * 17));
        Raylib.ImageFormat(ref ramp, PixelFormat.UncompressedGrayAlpha);
        // Both uploads read the same image, so it can be freed only after the second one.
        Texture2D twoChannels = Raylib.LoadTextureFromImage(ramp), oneChannel = AlphaAtlas.Upload(ramp);
        Raylib.UnloadImage(ramp);
        try
        {
            Assert.Equal(PixelFormat.UncompressedGrayscale, oneChannel.Format);
            RlColor[] expected = Drawn(twoChannels), drawn = Drawn(oneChannel);
            // Two blank pictures would also be equal, so this first proves that the ramp was
            // drawn.
            Assert.NotEqual(expected[0], expected[^1]); // the ramp shows, from background to tint
            Assert.Equal(expected, drawn);
        }
        finally
        {
            Raylib.UnloadTexture(twoChannels);
            Raylib.UnloadTexture(oneChannel);
        }
    }

    // The texture stretched over a blue background, tinted as text is, filtered; the pixels read back.
    static RlColor[] Drawn(Texture2D texture)
    {
        // Filtering makes the pixels between two texels blends, so interpolated coverage is
        // compared as well as the sixteen exact values.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        RenderTexture2D target = Raylib.LoadRenderTexture(Steps * Scale, Scale);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new RlColor(20, 90, 160, 255));
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, Steps, 1), new Rectangle(0, 0, Steps * Scale, Scale), Vector2.Zero, 0, new RlColor(200, 60, 30, 255));
            Raylib.EndTextureMode();
            Image image = Raylib.LoadImageFromTexture(target.Texture);
            // Turns a running index into a row and column of the 64 by 4 target: i = 70 gives x =
            // 6, y = 1.
            RlColor[] pixels = Enumerable.Range(0, Steps * Scale * Scale)
                .Select(i => Raylib.GetImageColor(image, i % (Steps * Scale), i / (Steps * Scale))).ToArray();
            Raylib.UnloadImage(image);
            return pixels;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
