/*
 * Splits a text at its newlines and gives each line a share (0, 0.5 or 1) of the room left over in
 * the box. Widths come from the caller's measure, so no font is needed here.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Desktop.Rendering;

/// <summary>Places a text's lines in its box by its alignment: each line's top-left offset from the box's top-left, y down.</summary>
internal static class TextLayout
{
    public static List<(string Line, Vector2 Offset)> Place(string text, Vector2 box, float size, float lineSpacing,
        TextAnchor alignment, Func<string, float> lineWidth)
    {
        string[] lines = text.Split('\n');
        float advance = size * lineSpacing;
        // The last line counts its size only: three lines at size 40, spacing 1.5, take 2 × 60 +
        // 40 = 160 pixels.
        float blockHeight = (lines.Length - 1) * advance + size;
        (float across, float down) = Fractions(alignment);
        var placed = new List<(string, Vector2)>(lines.Length);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r');
            // A line wider than its box goes negative here: centred, it overhangs both sides
            // equally.
            float x = (box.X - lineWidth(line)) * across;
            float y = (box.Y - blockHeight) * down + i * advance;
            placed.Add((line, new Vector2(x, y)));
        }
        return placed;
    }

    static (float Across, float Down) Fractions(TextAnchor a) => (
        a is TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft ? 0f
            : a is TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight ? 1f : 0.5f,
        a is TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight ? 0f
            : a is TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight ? 1f : 0.5f);
}
