/*
 * Pins down the numbers that tie the screen to the lawn. The theories call Mouse's mapping methods
 * on a bare Mouse from NewMouse, with no board or camera, while the last test moves the pointer
 * over a LawnFixture and compares the mapping with the camera. Both sides have to agree, or a
 * plant would stand beside the cell that was clicked.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Game;

/// <summary>The lawn's pointer mapping, box positions and the camera that lines them up.</summary>
public class LawnGridTests
{
    private static Mouse NewMouse(float modifyY)
    {
        // Built for its effect alone and before the GameObject, so each case starts in a new
        // world.
        _ = new World { RethrowErrors = true };
        var mouse = new GameObject("Background").AddComponent<Mouse>();
        mouse.modifyY = modifyY;
        return mouse;
    }

    /// <summary>
    /// Columns are 148 pixels wide from x 350, and a border belongs to the column on its right: 350
    /// + 148 = 498 is already column 1. Beyond the ends the result is held at 0 or 9.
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
        Assert.Equal(column, NewMouse(1.8f).GetColumnFromX(x));

    /// <summary>
    /// The start at 70 and the height of 100 are scaled by 1.8, so row 0 begins at 126 and row 1 at
    /// 126 + 180 = 306.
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
        Assert.Equal(row, NewMouse(1.8f).GetRowFromY(y));

    [Theory]
    [InlineData(70f, 0)]
    [InlineData(169.9f, 0)]
    [InlineData(170f, 1)]
    [InlineData(469.9f, 3)]
    [InlineData(470f, 4)]
    [InlineData(500f, 4)]
    public void At_its_start_scale_a_row_is_100_reference_units_from_70(float y, int row) =>
        Assert.Equal(row, NewMouse(1f).GetRowFromY(y));

    /// <summary>
    /// The expected places are 1.35 apart in x from -4.8 and 1.67 apart in y downwards from 2.3:
    /// column 8 gives -4.8 + 10.8 = 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -4.8f, 2.3f)]
    [InlineData(8, 4, 6.0f, -4.38f)]
    [InlineData(9, 2, 7.35f, -1.04f)]
    public void A_box_stands_at_its_grid_position(int column, int row, float x, float y)
    {
        var mouse = NewMouse(1.8f);
        Assert.Equal(x, mouse.GetBoxXFromColumn(column), 4);
        Assert.Equal(y, mouse.GetBoxYFromRow(row), 4);
    }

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
            // Precision 0 compares whole pixels. For column 2 the middle is 350 + 296 + 74 = 720.
            Assert.Equal(350f + 148f * column + 74f, Camera.Main!.WorldToScreenPoint(world).X, 0);
        }
    }
}
