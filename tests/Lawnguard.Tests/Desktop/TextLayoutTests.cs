/*
 * Tests where TextLayout.Place puts each line of a text inside a box. A made-up measure stands in
 * for a font, so the expected positions follow from plain arithmetic.
 */
using System.Numerics;
using Lawnguard.Desktop.Rendering;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Desktop;

public class TextLayoutTests
{
    /// <summary>
    /// Makes "abc" 30 wide. In a 100 x 50 box at size 20, the centred line starts at ((100 - 30) /
    /// 2, (50 - 20) / 2) = (35, 15).
    /// </summary>
    static float TenPerCharacter(string line) => line.Length * 10f;

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 35f, 15f)]
    [InlineData(TextAnchor.LowerRight, 70f, 30f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 15f)]
    [InlineData(TextAnchor.UpperRight, 70f, 0f)]
    public void A_line_is_placed_by_its_alignment(TextAnchor alignment, float x, float y)
    {
        var placed = TextLayout.Place("abc", new Vector2(100, 50), 20f, 1f, alignment, TenPerCharacter);

        Assert.Equal(("abc", new Vector2(x, y)), Assert.Single(placed));
    }

    [Fact]
    public void Lines_advance_by_size_times_spacing_and_the_block_is_centred()
    {
        // The carriage return must not be measured: "ab" is 20 wide and starts at 40, but with a
        // stray character it would start at 35. Each line is centred by its own width.
        var placed = TextLayout.Place("ab\r\nabcd", new Vector2(100, 100), 20f, 1.5f, TextAnchor.MiddleCenter, TenPerCharacter);

        // The block is 20 * 1.5 + 20 = 50 high.
        Assert.Equal([("ab", new Vector2(40, 25)), ("abcd", new Vector2(30, 55))], placed);
    }
}
