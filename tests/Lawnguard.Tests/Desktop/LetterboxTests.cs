/*
 * Checks how the 1920×1080 design screen is scaled into a window and centred, with bars over the
 * space left. Letterbox.Fit gives the frame, and its two mappings carry points between window and
 * design screen and must undo each other.
 */
using System.Numerics;
using Lawnguard.Desktop.Window;

namespace Lawnguard.Tests.Desktop;

public class LetterboxTests
{
    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// At 2560×1080 the height limits the scale to 1, so 640 spare columns make two bars of 320. At
    /// 1000×1000 the width limits it: the height is 1000 × 9 / 16 = 562.5, leaving bars of 218.75.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(1000, 1000, 0, 218.75f, 1000, 562.5f)]
    public void The_frame_fits_the_window_centred_and_maps_to_the_design_screen(
        int windowWidth, int windowHeight, float x, float y, float width, float height)
    {
        Letterbox box = Letterbox.Fit(windowWidth, windowHeight);

        Near(new Vector2(x, y), new Vector2(box.Frame.X, box.Frame.Y));
        Near(new Vector2(width, height), new Vector2(box.Frame.Width, box.Frame.Height));
        Near(new Vector2(960, 540), box.WindowToDesign(new Vector2(windowWidth / 2f, windowHeight / 2f)));
        Near(Vector2.Zero, box.WindowToDesign(new Vector2(x, y)));
        Near(new Vector2(1920, 1080), box.WindowToDesign(new Vector2(x + width, y + height)));
        Near(new Vector2(x + width, y), box.DesignToWindow(new Vector2(1920, 0)));
        Near(new Vector2(123, 456), box.WindowToDesign(box.DesignToWindow(new Vector2(123, 456))));
    }

    /// <summary>
    /// Scale 1 is not enough, since 2560×1080 has it but adds bars.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, false)]
    [InlineData(2560, 1080, false)]
    [InlineData(1920, 1200, false)]
    [InlineData(3840, 2160, false)]
    public void Only_a_window_of_the_design_size_is_the_frame_pixel_for_pixel(int windowWidth, int windowHeight, bool designSize) =>
        Assert.Equal(designSize, Letterbox.Fit(windowWidth, windowHeight).IsDesignSize);

    [Fact]
    public void A_point_on_a_bar_maps_outside_the_design_screen()
    {
        // The left bar is 320 wide at scale 1, so x 100 maps to -220 and is not clamped to the
        // edge.
        Vector2 design = Letterbox.Fit(2560, 1080).WindowToDesign(new Vector2(100, 500));

        Assert.True(design.X < 0);
    }

    [Fact]
    public void A_minimised_window_still_maps_to_finite_points()
    {
        // A window of size 0 would give scale 0, and dividing by that gives no finite point.
        Vector2 design = Letterbox.Fit(0, 0).WindowToDesign(Vector2.Zero);

        Assert.True(float.IsFinite(design.X) && float.IsFinite(design.Y));
    }
}
