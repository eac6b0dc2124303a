using System.Globalization;
using System.Text;

namespace Lawnguard.Engine;

/// <summary>Outside text (a file's name, a line of a file) as it may go to the log or a terminal.</summary>
public static class Printable
{
    /// <summary>The text with every character a terminal would act on, or not show as itself, written as <c>\xNN</c>.</summary>
    public static string Of(string text)
    {
        var shown = new StringBuilder(text.Length);
        foreach (char c in text)
            shown.Append(Hidden(c) ? $"\\x{(int)c:x2}" : c);
        return shown.ToString();
    }

    // Control characters, halves of a pair, the replacement character and the invisible ones
    // (a stray byte order mark, a zero-width space).
    private static bool Hidden(char c) =>
        char.IsControl(c) || char.IsSurrogate(c) || c == '\uFFFD' || char.GetUnicodeCategory(c) == UnicodeCategory.Format;
}
