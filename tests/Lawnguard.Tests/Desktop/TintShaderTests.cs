using System.Numerics;
using Lawnguard.Desktop.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Lawnguard.Tests.Desktop;

/// <summary>What the tint shader makes of brightness, read back from real frames (under Xvfb).</summary>
[Collection(TestWindowCollection.Name)]
public sealed class TintShaderTests
{
    const int Block = 8;
    static readonly int[] Greys = [25, 128, 204];
    static readonly float[] Brightness = [1f, 2.5f, 4f];
    // Drawn again through the renderer's pass, which takes raylib's own shader for plain tints.
    static readonly float[] ThroughPass = [1f, 2.5f];

    [Trait("Tier", Tier.Render)]
    [FactWithDisplay]
    public void A_hit_flash_is_brighter_than_the_glow_but_keeps_the_shading_and_plain_brightness_changes_nothing()
    {
        int[,] drawn = DrawGreysAtEachBrightness();

        for (int g = 0; g < Greys.Length; g++)
        {
            Assert.InRange(drawn[0, g], Greys[g] - 2, Greys[g] + 2);
            // The step asked for shrinks near white. From 25 it is 20 levels, but from 204 it is
            // (255 - 204) / 4 = 12, as little room is left above.
            Assert.True(ClearlyBrighter(drawn[0, g], drawn[1, g]), $"grey {Greys[g]}: lit {drawn[1, g]} is not clearly brighter than {drawn[0, g]}");
            Assert.True(ClearlyBrighter(drawn[1, g], drawn[2, g]), $"grey {Greys[g]}: the flash {drawn[2, g]} is not clearly brighter than lit {drawn[1, g]}");
        }
        // At the flash's peak the dark lines are still dark and the greys still apart.
        Assert.True(drawn[2, 0] < 160, $"a dark line flashes to {drawn[2, 0]}");
        Assert.True(drawn[2, 1] < 245, $"a mid grey flashes to {drawn[2, 1]}");
        // Clipping everything to white would also count as brighter, so the gap between the two
        // greys is what proves that the shading survives.
        Assert.True(drawn[2, 1] - drawn[2, 0] >= 60, $"dark and mid grey flash to {drawn[2, 0]} and {drawn[2, 1]}");
    }

    [Trait("Tier", Tier.Render)]
    [FactWithDisplay]
    public void Through_the_pass_a_plain_sprite_and_a_lit_one_keep_the_tint_shaders_pixels()
    {
        int[,] drawn = DrawGreysAtEachBrightness();

        for (int row = 0; row < ThroughPass.Length; row++)
            for (int g = 0; g < Greys.Length; g++)
                Assert.InRange(drawn[Brightness.Length + row, g], drawn[row, g] - 1, drawn[row, g] + 1);
    }

    static int Rows => Brightness.Length + ThroughPass.Length;

    // Clearly brighter: by 20 levels, or a quarter of the way to white where that is less.
    static bool ClearlyBrighter(int from, int to) => to - from >= Math.Min(20, (255 - from) / 4);

    // One row of blocks a brightness, one block a grey, drawn with the tint shader; then the rows of
    // ThroughPass drawn through TintPass; the red channel of each block's middle.
    static int[,] DrawGreysAtEachBrightness()
    {
        Shader shader = TintShader.Load() ?? throw new InvalidOperationException("the tint shader did not load");
        Image strip = Raylib.GenImageColor(Greys.Length, 1, RlColor.White);
        for (int g = 0; g < Greys.Length; g++)
            Raylib.ImageDrawPixel(ref strip, g, 0, new RlColor(Greys[g], Greys[g], Greys[g], 255));
        Texture2D texture = Raylib.LoadTextureFromImage(strip);
        Raylib.UnloadImage(strip);
        RenderTexture2D target = Raylib.LoadRenderTexture(Greys.Length * Block, Rows * Block);
        using TintPass pass = TintPass.Load();
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(RlColor.Black);
            Raylib.BeginShaderMode(shader);
            for (int b = 0; b < Brightness.Length; b++)
            {
                var dest = new Rectangle(0, b * Block, Greys.Length * Block, Block);
                var tint = TintCodec.Shaded.Encode(Lawnguard.Engine.Color.white, Brightness[b]);
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, Greys.Length, 1), dest, Vector2.Zero, 0f, tint);
            }
            Raylib.EndShaderMode();
            pass.Begin();
            for (int row = 0; row < ThroughPass.Length; row++)
            {
                var dest = new Rectangle(0, (Brightness.Length + row) * Block, Greys.Length * Block, Block);
                pass.Add(texture, new Rectangle(0, 0, Greys.Length, 1), new SpriteQuad(dest, Vector2.Zero, 0f, false, false),
                    Lawnguard.Engine.Color.white, ThroughPass[row]);
            }
            pass.End();
            Raylib.EndTextureMode();
            return ReadBlocks(target.Texture);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
            Raylib.UnloadTexture(texture);
            Raylib.UnloadShader(shader);
        }
    }

    static int[,] ReadBlocks(Texture2D frame)
    {
        Image image = Raylib.LoadImageFromTexture(frame);
        Raylib.ImageFlipVertical(ref image);
        var drawn = new int[Rows, Greys.Length];
        for (int b = 0; b < Rows; b++)
            for (int g = 0; g < Greys.Length; g++)
                drawn[b, g] = Raylib.GetImageColor(image, g * Block + Block / 2, b * Block + Block / 2).R;
        Raylib.UnloadImage(image);
        return drawn;
    }
}
