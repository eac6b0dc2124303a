using System.Numerics;

namespace Lawnguard.Game.Lawn;

/// <summary>
/// The lawn's grid in one place: five rows of nine boxes, where each box stands in the world and which
/// box a point of the screen falls in. The pointer reads the screen against a reference 1920 wide and
/// 600 tall, scaled by the screen's own size; the design screen is 1920 x 1080.
/// </summary>
public static class LawnGrid
{
    public const int Rows = 5;
    public const int Columns = 9;

    /// <summary>World x of column 0's box and the world width of a column.</summary>
    public const float FirstBoxX = 4.8f, ColumnSpan = 1.35f;

    /// <summary>World y of row 0's ground line and the world height of a row.</summary>
    public const float FirstBoxY = 2.3f, RowSpan = 1.67f;

    /// <summary>The lawn's left edge and a column's width, in reference units across.</summary>
    public const int LeftEdge = 350, ColumnWidth = 148;

    /// <summary>The lawn's top edge, a row's height and the top of the last row's clamp, in reference units down.</summary>
    public const int TopEdge = 70, RowHeight = 100, BottomEdge = 500;

    /// <summary>The design screen's height over the reference height: 1080 pixels down for 600 units.</summary>
    public const int DesignHeight = 1080, ReferenceHeight = 600;

    /// <summary>Screen pixels per world unit: a column's width over its world span.</summary>
    public const float PixelsPerUnit = ColumnWidth / ColumnSpan;

    /// <summary>World x of a column's box: 1.35·c - 4.8.</summary>
    public static float BoxX(int column) => ColumnSpan * column - FirstBoxX;

    /// <summary>World y of a row's ground line: 2.3 - 1.67·r.</summary>
    public static float BoxY(int row) => FirstBoxY - RowSpan * row;

    /// <summary>The column (with its fraction) a world x falls in; a box's centre gives a whole number.</summary>
    public static float ColumnOf(float x) => (x + FirstBoxX) / ColumnSpan;

    /// <summary>Column of a screen x: floor((x - 350·scaleX) / (148·scaleX)), clamped to 0..9 (9 is past the lawn's right edge).</summary>
    public static int ColumnFromX(float x, float scaleX)
    {
        float d = x - LeftEdge * scaleX;
        float w = ColumnWidth * scaleX;
        float q = (int)d / w;
        if (q < 0f) return 0;
        if (q > Columns) return Columns;
        return (int)(d / w);
    }

    /// <summary>Row of a screen y measured from the top: 100 reference units a row from 70, clamped to 0..4.</summary>
    public static int RowFromY(float y, float scaleY)
    {
        if (y <= TopEdge * scaleY) return 0;
        if (y >= BottomEdge * scaleY) return Rows - 1;
        return (int)((int)(y - TopEdge * scaleY) / (RowHeight * scaleY));
    }

    /// <summary>The middle of a box in design pixels from the top left.</summary>
    public static Vector2 BoxCentre(int row, int column) =>
        new(LeftEdge + ColumnWidth * column + ColumnWidth / 2, (TopEdge + RowHeight * row + RowHeight / 2) * DesignHeight / ReferenceHeight);

    public static bool InLawn(int row, int column) => row is >= 0 and < Rows && column is >= 0 and < Columns;
}
