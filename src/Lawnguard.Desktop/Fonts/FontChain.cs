namespace Lawnguard.Desktop.Fonts;

/// <summary>
/// Shares the characters the texts need among fonts in order of preference: each character comes
/// from the first font that has it. Fonts are looked at one by one and only while characters are
/// still lacking, so when the first font has them all no other font is even read.
/// </summary>
internal static class FontChain
{
    /// <summary>The fonts that supply at least one character, in order, each with its characters; and the characters none has.</summary>
    public static (List<(T Font, int[] Codepoints)> Sources, int[] Missing) Assign<T>(
        IEnumerable<T> fonts, Func<T, int, bool> has, IEnumerable<int> needed)
    {
        var lacking = new SortedSet<int>(needed);
        var sources = new List<(T, int[])>();
        using IEnumerator<T> next = fonts.GetEnumerator();
        while (lacking.Count > 0 && next.MoveNext())
        {
            int[] supplied = lacking.Where(c => has(next.Current, c)).ToArray();
            if (supplied.Length == 0)
                continue;
            sources.Add((next.Current, supplied));
            lacking.ExceptWith(supplied);
        }
        return (sources, lacking.ToArray());
    }
}
