/*
 * Checks that the lawn's coordinate systems agree: screen pixels, grid cells, design pixels and
 * world units. The theories call the static LawnGrid functions, often with values on either side
 * of a cell border, so a shifted border or a lost clamp fails. The last test uses a started lawn
 * instead: it moves the pointer through the host, then compares the Mouse fields with what the
 * camera projects. Argument order differs between helpers: BoxCentre and InLawn take the row
 * first, LawnFixture.BoxPoint the column.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The lawn's pointer mapping, box positions and the camera that lines them up.</summary>
public class LawnGridTests
{
    private const float ScaleY1080 = 1080f / 600f;

    /// <summary>
    /// Column 0 starts at x 350 and columns are 148 wide, so column 1 starts at 498 and column 9 at
    /// 350 + 9 * 148 = 1682. The clamp ends at 9, one column further than InLawn accepts.
    /// </summary>
    [Theory]
    [InlineData(-200f, 0)]
    [InlineData(349f, 0)]
    [InlineData(350f, 0)]
    [InlineData(497.9f, 0)]
    [InlineData(498f, 1)]
    [InlineData(1534f, 8)]
    [InlineData(1681.9f, 8)]
    [InlineData(1682f, 9)]
    [InlineData(4000f, 9)]
    public void A_screen_x_maps_to_its_column_clamped_to_the_lawn(float x, int column) =>
        Assert.Equal(column, LawnGrid.ColumnFromX(x, 1f));

    /// <summary>
    /// Row borders grow with the scale: at 1.8 the first row starts at 70 * 1.8 = 126 and a row is
    /// 180 high, so row 4 starts at 126 + 4 * 180 = 846.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(126f, 0)]
    [InlineData(305.9f, 0)]
    [InlineData(306f, 1)]
    [InlineData(485.9f, 1)]
    [InlineData(486f, 2)]
    [InlineData(845.9f, 3)]
    [InlineData(846f, 4)]
    [InlineData(900f, 4)]
    [InlineData(1080f, 4)]
    public void A_screen_y_from_the_top_maps_to_its_row_on_a_1080_screen(float y, int row) =>
        Assert.Equal(row, LawnGrid.RowFromY(y, ScaleY1080));

    [Theory]
    [InlineData(70f, 0)]
    [InlineData(169.9f, 0)]
    [InlineData(170f, 1)]
    [InlineData(469.9f, 3)]
    [InlineData(470f, 4)]
    [InlineData(500f, 4)]
    public void At_its_start_scale_a_row_is_100_reference_units_from_70(float y, int row) =>
        Assert.Equal(row, LawnGrid.RowFromY(y, 1f));

    // Exact floats: placing, the shadow and the walkers' rows all compare positions made from these.
    [Theory]
    [InlineData(0, 0, -4.8f, 2.3f)]
    [InlineData(1, 3, -3.4500003f, -2.7099998f)]
    [InlineData(4, 1, 0.5999999f, 0.63f)]
    [InlineData(8, 4, 6f, -4.38f)]
    [InlineData(9, 2, 7.3500004f, -1.04f)]
    public void A_box_stands_at_its_grid_position_to_the_last_bit(int column, int row, float x, float y)
    {
        // Compared without tolerance, so rewriting the arithmetic in an algebraically equal form
        // can fail here. The way back through ColumnOf is held to four decimals.
        Assert.Equal(x, LawnGrid.BoxX(column));
        Assert.Equal(y, LawnGrid.BoxY(row));
        Assert.Equal(column, LawnGrid.ColumnOf(LawnGrid.BoxX(column)), 4);
    }

    /// <summary>
    /// Columns are 1.35 world units apart, so half a column left of -4.8 is -5.475 and gives -0.5:
    /// ColumnOf neither rounds nor clamps.
    /// </summary>
    [Theory]
    [InlineData(-5.475f, -0.5f)]
    [InlineData(-4.125f, 0.5f)]
    [InlineData(6.675f, 8.5f)]
    public void A_world_x_between_boxes_falls_between_their_columns(float x, float column) =>
        Assert.Equal(column, LawnGrid.ColumnOf(x), 4);

    [Theory]
    [InlineData(0, 0, 424f, 216f)]
    [InlineData(4, 8, 1608f, 936f)]
    [InlineData(2, 3, 868f, 576f)]
    public void A_box_centre_in_design_pixels_maps_back_to_its_box(int row, int column, float x, float y)
    {
        // For row 2, column 3: x = 350 + 3 * 148 + 74 = 868 and y = 126 + 2 * 180 + 90 = 576.
        var centre = LawnGrid.BoxCentre(row, column);
        Assert.Equal(new Vector2(x, y), centre);
        Assert.Equal((row, column), (LawnGrid.RowFromY(centre.Y, ScaleY1080), LawnGrid.ColumnFromX(centre.X, 1f)));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(4, 8, true)]
    [InlineData(-1, 0, false)]
    [InlineData(5, 0, false)]
    [InlineData(0, -1, false)]
    [InlineData(0, 9, false)]
    public void Only_five_rows_of_nine_boxes_are_lawn(int row, int column, bool inLawn) =>
        Assert.Equal(inLawn, LawnGrid.InLawn(row, column));

    [Fact]
    public void The_pointer_keeps_the_cell_under_it_every_frame_and_the_camera_puts_each_box_in_the_middle_of_its_cell()
    {
        var lawn = LawnFixture.Start();
        for (int column = 0; column <= 8; column++)
        {
            var p = LawnFixture.BoxPoint(column, 3);
            lawn.Host.Move(p.X, p.Y);
            Assert.Equal((column, 3), (lawn.Mouse.theMouseColumn, lawn.Mouse.theMouseRow));
            Assert.Equal(1.8f, lawn.Mouse.modifyY);
            var world = new Vector3(lawn.Mouse.theBoxXofMouse, lawn.Mouse.theBoxYofMouse, 0f);
            // Precision 0 rounds to whole pixels before comparing, which leaves room for float
            // error in the projection.
            Assert.Equal(350f + 148f * column + 74f, Camera.Main!.WorldToScreenPoint(world).X, 0);
        }
    }
}
