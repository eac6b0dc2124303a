/*
 * Compares two routes from a point on a sprite's canvas to the screen. The expected point goes
 * through the pivot, the flips, the world transform and the view; the drawn point comes from the
 * SpriteQuad under test, put through Drawn, which repeats raylib's arithmetic without opening a
 * window. The sprite tests accept a small rounding error, while the interface rectangles use whole
 * numbers and are compared exactly.
 */
using System.Numerics;
using Lawnguard.Desktop.Rendering;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Desktop;

/// <summary>Checks the DrawTexturePro arguments by redoing raylib's corner arithmetic and comparing with the transform.</summary>
public class SpriteQuadTests
{
    /// <summary>
    /// The pivot is off centre on both axes and the canvas is not square, so swapped axes or a flip
    /// about the centre in place of the pivot would move the points.
    /// </summary>
    static readonly Sprite Part = Sprite.Register("Test/quad-part", 64, 32, 32f, new Vector2(16, 24));
    static readonly Affine2 View = ViewMapping.Of(1f, -0.5f, 5f);

    /// <summary>
    /// Negative scales and flips both mirror, and they can cancel: in the last row the scale of
    /// -0.8 and flipX undo each other in x, while flipY alone mirrors y.
    /// </summary>
    public static TheoryData<float, float, float, float, float, bool, bool> Cases => new()
    {
        // x, y, degrees, scale x, scale y, flipX, flipY
        { 0, 0, 0, 1, 1, false, false },
        { 2, -1, 0, 1, 1, false, false },
        { 0, 0, 30, 1, 1, false, false },
        { 1, 1, -120, 2, 0.5f, false, false },
        { 0, 0, 0, -1, 1, false, false },
        { 0, 0, 45, 1, -1.5f, false, false },
        { 3, 2, 10, 1, 1, true, false },
        { 0, 0, 200, 1.2f, 1.2f, false, true },
        { -2, 1, 70, -0.8f, 1, true, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_corner_and_the_pivot_land_where_the_transform_puts_them(float x, float y, float degrees, float sx, float sy, bool flipX, bool flipY)
    {
        Affine2 world = Affine2.Trs(new Vector2(x, y), degrees, new Vector2(sx, sy));

        var whole = new Vector2(Part.PixelWidth, Part.PixelHeight);
        // The whole canvas, and a cell trimmed to the drawing inside its clear border.
        foreach (SpritePart part in new[] { SpritePart.Whole, new SpritePart(0.25f, 0.125f, 0.75f, 1f) })
            foreach (Vector2 canvas in new Vector2[] { new(0, 0), new(64, 0), new(0, 32), new(64, 32), Part.Pivot, new(40, 5) })
            {
                SpriteQuad quad = SpriteQuad.ForSprite(View, world, Part, flipX, flipY, part);
                // Canvas y grows downwards and local y upwards, hence the minus. Canvas point (40,
                // 5) gives x = (40 - 16) / 32 = 0.75 and y = -(5 - 24) / 32 = 0.59375.
                var local = new Vector2((canvas.X - Part.Pivot.X) / Part.Ppu, -(canvas.Y - Part.Pivot.Y) / Part.Ppu);
                if (flipX) local.X = -local.X;
                if (flipY) local.Y = -local.Y;
                Vector2 expected = View.Apply(world.Apply(local));
                // Drawn works within the trimmed cell, so the cell's offset is taken off first.
                // Canvas corners outside the cell still count: the mapping is linear and extends
                // past its edges.
                Vector2 drawn = Drawn(quad, part.Size(whole), canvas - part.Offset(whole));
                Assert.True(Vector2.Distance(expected, drawn) < 1e-2f, $"{part}, canvas {canvas}: expected {expected}, drawn at {drawn}");
            }
    }

    [Fact]
    public void An_interface_rectangle_is_filled_from_its_upper_left_corner()
    {
        // The three corners are upper left, upper right and lower left; the fourth follows from
        // them, and the first assertion below checks it.
        SpriteQuad quad = SpriteQuad.ForRect(new Vector2(100, 50), new Vector2(300, 50), new Vector2(100, 130), new Vector2(40, 16), SpritePart.Whole);

        Assert.Equal(new Vector2(300, 130), Drawn(quad, new Vector2(40, 16), new Vector2(40, 16)));
        Assert.Equal(new Vector2(100, 50), Drawn(quad, new Vector2(40, 16), Vector2.Zero));
    }

    [Fact]
    public void A_trimmed_cell_covers_only_its_part_of_an_interface_rectangle()
    {
        // Canvas 40 x 16 over 200 x 80 frame pixels: 5 a canvas pixel; the cell holds canvas x 10-30, y 4-16.
        var part = new SpritePart(0.25f, 0.25f, 0.75f, 1f);
        SpriteQuad quad = SpriteQuad.ForRect(new Vector2(100, 50), new Vector2(300, 50), new Vector2(100, 130), new Vector2(40, 16), part);

        // The cell starts at 100 + 10 * 5 = 150 and 50 + 4 * 5 = 70, and ends at 100 + 30 * 5 =
        // 250 and 50 + 16 * 5 = 130.
        Assert.Equal(new Vector2(150, 70), Drawn(quad, new Vector2(20, 12), Vector2.Zero));
        Assert.Equal(new Vector2(250, 130), Drawn(quad, new Vector2(20, 12), new Vector2(20, 12)));
    }

    /// <summary>Where raylib's DrawTexturePro puts a canvas point: mirrored source, then scale, origin, turn, place.</summary>
    static Vector2 Drawn(SpriteQuad q, Vector2 size, Vector2 canvas)
    {
        float u = q.MirrorX ? size.X - canvas.X : canvas.X, v = q.MirrorY ? size.Y - canvas.Y : canvas.Y;
        // The origin is measured in destination pixels, so it is subtracted after scaling; before
        // it, the result would be off whenever the scale is not 1.
        Vector2 local = new Vector2(u * q.Dest.Width / size.X, v * q.Dest.Height / size.Y) - q.Origin;
        float r = q.Rotation * MathF.PI / 180f;
        return new Vector2(q.Dest.X + local.X * MathF.Cos(r) - local.Y * MathF.Sin(r), q.Dest.Y + local.X * MathF.Sin(r) + local.Y * MathF.Cos(r));
    }
}
