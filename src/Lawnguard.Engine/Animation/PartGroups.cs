namespace Lawnguard.Engine;

/// <summary>
/// Some of a clip's curves grouped by the part they drive: group <c>g</c> is the curves
/// <c>curves[starts[g]..starts[g + 1]]</c> (declaration order within it) on part <c>parts[g]</c>.
/// </summary>
internal readonly struct PartGroups
{
    public readonly int[] curves;
    public readonly int[] starts;
    public readonly int[] parts;

    public PartGroups(ClipCurve[] all, Func<ClipCurve, bool> wanted)
    {
        var chosen = Enumerable.Range(0, all.Length).Where(i => wanted(all[i])).ToArray();
        var byPart = chosen.GroupBy(i => all[i].part).ToArray();
        curves = byPart.SelectMany(g => g).ToArray();
        parts = byPart.Select(g => g.Key).ToArray();
        starts = new int[parts.Length + 1];
        for (int g = 0; g < parts.Length; g++) starts[g + 1] = starts[g] + byPart[g].Count();
    }

    public int Count => parts.Length;
}
