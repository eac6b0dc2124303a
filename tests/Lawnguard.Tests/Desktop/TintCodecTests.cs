/*
 * Tests how TintCodec packs colour, brightness and opacity into the four bytes of a raylib tint,
 * both for the shader and for drawing without it.
 */
using Lawnguard.Desktop.Rendering;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Desktop;

public class TintCodecTests
{
    /// <summary>
    /// Brightness 2.5 gives 2.5 * 64 = 160, and 4 gives 256, which is held at 255. Opacity is the
    /// product of both factors: 0.5 * 0.5 * 255 = 63.75 rounds to 64. NaN and negative values end
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 64, 255)]
    [InlineData(1f, 2.5f, 1f, 1f, 160, 255)]
    [InlineData(1f, 4f, 1f, 1f, 255, 255)]
    [InlineData(1f, 1f, 0.5f, 1f, 64, 128)]
    [InlineData(1f, 1f, 1f, 0.5f, 64, 128)]
    [InlineData(0.5f, 2f, 0.5f, 0.5f, 64, 64)]
    [InlineData(1f, float.NaN, 1f, -1f, 0, 0)]
    public void Colour_times_brightness_goes_to_rgb_at_64_a_unit_and_opacity_to_alpha(
        float grey, float brightness, float transparent, float alpha, int rgb, int a)
    {
        Raylib_cs.Color tint = TintCodec.Shaded.Encode(new Color(grey, grey, grey, alpha), brightness, transparent);

        Assert.Equal((rgb, rgb, rgb, a), (tint.R, tint.G, tint.B, tint.A));
    }

    [Fact]
    public void Without_the_shader_a_unit_is_a_full_byte() =>
        Assert.Equal(255, TintCodec.Plain.Encode(Color.white).R);
}
