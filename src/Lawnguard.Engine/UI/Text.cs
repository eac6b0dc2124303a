using System.Numerics;
using System.Text;

namespace Lawnguard.Engine;

/// <summary>
/// A label drawn in its rectangle. Sizes are design pixels. The renderer measures and draws the
/// glyphs; layout code that needs a size before then asks <see cref="Measurer"/>.
/// </summary>
public sealed class Text : Graphic
{
    // Per thread, as the world is: tests run side by side, each with its own.
    [ThreadStatic] private static Func<string, float, Vector2>? installedMeasurer;
    private string content = "";

    /// <summary>The shown text; null reads back as empty.</summary>
    public string text
    {
        get => content;
        set => content = value ?? "";
    }

    /// <summary>Glyph height in design pixels.</summary>
    public float fontSize = 14f;

    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>Line advance as a multiple of the font size.</summary>
    public float lineSpacing = 1f;

    /// <summary>Draw an outline around the glyphs (white-on-wood labels).</summary>
    public bool outline;

    public Color outlineColor = Color.black;

    /// <summary>
    /// Measures (text, font size) in design pixels. The desktop plugs in its font's metrics; the
    /// default is a rough guess (a CJK glyph is as wide as the font size, any other 0.55 of it).
    /// Setting null restores the default.
    /// </summary>
    public static Func<string, float, Vector2> Measurer
    {
        get => installedMeasurer ?? RoughMeasure;
        set => installedMeasurer = value;
    }

    /// <summary>The text's size as <see cref="Measurer"/> reckons it.</summary>
    public Vector2 preferredSize => Measurer(content, fontSize);

    /// <summary>The default measurer: widest line by glyph class, one font size per line.</summary>
    public static Vector2 RoughMeasure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        float widest = 0, line = 0;
        int lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0;
                lines++;
            }
            else if (rune.Value != '\r')
            {
                line += IsWide(rune) ? fontSize : 0.55f * fontSize;
            }
        }
        return new Vector2(MathF.Max(widest, line), lines * fontSize);
    }

    // East Asian wide and full-width ranges: Hangul Jamo, CJK radicals to Yi, Hangul syllables,
    // compatibility ideographs, vertical and full-width forms, and the supplementary ideograph planes.
    private static bool IsWide(Rune r) => r.Value switch
    {
        >= 0x1100 and <= 0x115F => true,
        >= 0x2E80 and <= 0xA4CF => true,
        >= 0xAC00 and <= 0xD7A3 => true,
        >= 0xF900 and <= 0xFAFF => true,
        >= 0xFE30 and <= 0xFE4F => true,
        >= 0xFF00 and <= 0xFF60 => true,
        >= 0xFFE0 and <= 0xFFE6 => true,
        >= 0x20000 and <= 0x3FFFD => true,
        _ => false,
    };
}
