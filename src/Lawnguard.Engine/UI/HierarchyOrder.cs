namespace Lawnguard.Engine;

/// <summary>Draw order within one hierarchy: a parent before its children, siblings by sibling index.</summary>
internal static class HierarchyOrder
{
    /// <summary>Negative when <paramref name="a"/> draws before <paramref name="b"/>, 0 for the same object.</summary>
    public static int Compare(GameObject a, GameObject b)
    {
        var pa = PathFromRoot(a.transform);
        var pb = PathFromRoot(b.transform);
        int shared = Math.Min(pa.Count, pb.Count);
        for (int i = 0; i < shared; i++)
            if (pa[i] != pb[i]) return pa[i].GetSiblingIndex().CompareTo(pb[i].GetSiblingIndex());
        return pa.Count.CompareTo(pb.Count);
    }

    private static List<Transform> PathFromRoot(Transform t)
    {
        var path = new List<Transform>();
        for (var x = t; x is not null; x = x.parent) path.Add(x);
        path.Reverse();
        return path;
    }
}
