using System.Text;

namespace Lawnguard.Desktop.Fonts;

/// <summary>The codepoints a font atlas must hold: printable ASCII plus every character the game's texts use.</summary>
public static class Codepoints
{
    const int FirstPrintable = 32, LastAscii = 126;

    /// <summary>Distinct codepoints, ascending; control characters such as line breaks are left out.</summary>
    public static int[] Collect(IEnumerable<string> texts)
    {
        var set = new SortedSet<int>(Enumerable.Range(FirstPrintable, LastAscii - FirstPrintable + 1));
        foreach (string text in texts)
            foreach (Rune rune in text.EnumerateRunes())
                if (!Rune.IsControl(rune))
                    set.Add(rune.Value);
        return set.ToArray();
    }
}
