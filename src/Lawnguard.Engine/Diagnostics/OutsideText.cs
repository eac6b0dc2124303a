using System.Globalization;
using System.Text;

namespace Lawnguard.Engine;

/// <summary>
/// Text that came from outside the game (a server's answer, a file's name or content) made fit for a
/// log line or a terminal: control characters, lone surrogates and invisible format characters (which
/// could start a new line, forge a level or drive the terminal) are shown as <c>\xNN</c> or
/// <c>\uNNNN</c>, and a long text is cut.
/// </summary>
public static class OutsideText
{
    /// <summary>The most characters of a text that reach a line.</summary>
    public const int Longest = 200;

    public static string Shown(string? text, int longest = Longest)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var shown = new StringBuilder();
        int i = 0;
        for (; i < text.Length && i < longest; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                shown.Append(c).Append(text[++i]);
            else if (Hidden(c))
                shown.Append(c <= 0xFF ? $"\\x{(int)c:x2}" : $"\\u{(int)c:x4}");
            else
                shown.Append(c);
        }
        return i < text.Length ? shown.Append($"... ({text.Length - i} more characters)").ToString() : shown.ToString();
    }

    static bool Hidden(char c) => char.IsControl(c) || char.IsSurrogate(c) || c == '\uFFFD'
        || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
