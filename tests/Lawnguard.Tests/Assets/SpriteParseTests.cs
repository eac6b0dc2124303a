/*
 * Checks how Sprite.Parse turns the attributes of an SVG's root element into sprite measures,
 * using in-memory strings and no files. Size, anchors and PivotFromFoot come out in world units,
 * which are pixels divided by data-ppu, while Pivot and Foot stay in canvas pixels. SVG y grows
 * downwards and world y upwards, so vertical offsets change sign on the way.
 */
using System.Numerics;
using System.Text;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Assets;

public class SpriteParseTests
{
    static Sprite Parse(string svg) => Sprite.Parse("Test/part", new MemoryStream(Encoding.UTF8.GetBytes(svg)));

    /// <summary>
    /// Compares by distance because the values are floats. The tolerance of 1e-5 absorbs rounding
    /// yet is far below one pixel at 128 px per unit, about 0.0078.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    [Fact]
    public void Reads_canvas_ppu_pivot_foot_and_anchors_in_world_units_with_y_up()
    {
        Sprite head = Parse("""
            <svg xmlns="http://www.w3.org/2000/svg" width="256" height="384" viewBox="0 0 256 384"
                 data-ppu="128" data-pivot="128 200" data-foot="128 360"
                 data-anchor-mouth="200 150" data-anchor-eye="128 200"><circle r="3"/></svg>
            """);

        Assert.False(head.IsMissing);
        Assert.Equal((256, 384), (head.PixelWidth, head.PixelHeight));
        Assert.Equal(128f, head.Ppu);
        // 256 / 128 = 2 units wide and 384 / 128 = 3 units high.
        Near(new Vector2(2f, 3f), head.Size);
        Near(new Vector2(128, 200), head.Pivot);
        Near(new Vector2(128, 360), head.Foot);
        // The neck is 160 px above the foot: up is +y in the world.
        Near(new Vector2(0f, 160f / 128f), head.PivotFromFoot);
        // From the pivot (128, 200) to the mouth (200, 150) is 72 px right and 200 - 150 = 50 px
        // up, each divided by 128.
        Near(new Vector2(72f / 128f, 50f / 128f), head.Anchor("mouth")!.Value);
        Near(Vector2.Zero, head.Anchor("eye")!.Value);
        // An anchor the file does not name gives null, which keeps it apart from one that lies on
        // the pivot and gives zero.
        Assert.Null(head.Anchor("hand"));
    }

    [Fact]
    public void Defaults_are_ppu_128_pivot_at_the_centre_and_foot_at_the_pivot()
    {
        Sprite s = Parse("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 80"/>""");

        Assert.Equal(128f, s.Ppu);
        Near(new Vector2(100, 40), s.Pivot);
        Near(s.Pivot, s.Foot);
        Near(Vector2.Zero, s.PivotFromFoot);
    }

    [Fact]
    public void Interface_art_at_ppu_1_is_sized_in_design_pixels()
    {
        Sprite button = Parse("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 80" data-ppu="1" data-pivot="0 0"/>""");

        Near(new Vector2(200, 80), button.Size);
        Near(Vector2.Zero, button.Pivot);
    }

    [Fact]
    public void Pivot_is_measured_from_the_canvas_corner_when_the_viewBox_does_not_start_at_zero()
    {
        // The commas also check that viewBox numbers may be separated by something other than
        // spaces.
        Sprite s = Parse("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="-10,-20,100,50" data-pivot="0 0" data-anchor-tip="40 -20"/>""");

        // The canvas corner is at (-10, -20), so the point (0, 0) lies 0 - (-10) = 10 px right of
        // it and 0 - (-20) = 20 px below it.
        Near(new Vector2(10, 20), s.Pivot);
        // The tip is on the canvas's top edge, 20 px above the pivot.
        Near(new Vector2(40f / 128f, 20f / 128f), s.Anchor("tip")!.Value);
    }

    [Fact]
    public void Width_and_height_stand_in_for_a_missing_viewBox()
    {
        Sprite s = Parse("""<svg xmlns="http://www.w3.org/2000/svg" width="64px" height="32"/>""");

        // A px suffix and a bare number are both accepted as pixels.
        Assert.Equal((64, 32), (s.PixelWidth, s.PixelHeight));
    }
}
