using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>A label too wide for its box is set smaller, then broken into two lines at a list mark near its middle; with no mark it stays one line at the smallest size.</summary>
public sealed class TextFitRuleTests
{
    [Theory]
    // A text that fits keeps its size; one a little too wide is set smaller; one far too wide takes two lines.
    [InlineData("甲乙丙丁", 20f, "甲乙丙丁", 20f)]
    [InlineData("甲乙丙丁戊己", 20f, "甲乙丙丁戊己", 16f)]
    [InlineData("赢下「甲乙」、「丙丁」、「戊己」后", 20f, "赢下「甲乙」、\n「丙丁」、「戊己」后", 20f)]
    [InlineData("win one, two and three", 20f, "win one, two\nand three", 19f)]
    [InlineData("甲乙丙丁戊己庚辛壬癸子丑寅卯辰巳", 20f, "甲乙丙丁戊己庚辛壬癸子丑寅卯辰巳", 16f)]
    public void A_label_is_fitted_to_its_box(string text, float size, string shown, float fitted)
    {
        new World();
        // One glyph as wide as the font size: a box 100 wide holds five at 20, six at 16; the longer texts get 230.
        Text.Measurer = (s, f) => new Vector2(s.Split('\n').Max(l => l.Length) * f, s.Split('\n').Length * f);
        try
        {
            var box = new Vector2(text.Length > 10 ? 230 : 100, 40);
            var label = UiKit.Label(GameObject.CreateUI("Screen").transform, "Hint", text, size, Vector2.Zero, box);

            UiKit.Fit(label, 16);

            Assert.Equal((shown, fitted), (label.text, label.fontSize));
        }
        finally
        {
            Text.Measurer = null!;
        }
    }
}
