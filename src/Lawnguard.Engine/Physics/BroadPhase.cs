using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// Sort and sweep along x over the colliders' bounds. Things on the lawn move a little per step, so
/// the order of the last step is nearly right and an insertion sort restores it in about one pass.
/// Colliders are named by their index in the collider table (creation order); the bounds are kept
/// in sweep order so the inner loops read memory straight through.
/// </summary>
internal sealed class BroadPhase
{
    // Wider colliders (interface panels, the lose strip) are checked one by one in queries, so one
    // of them does not widen every query's window along x.
    private const float WideLimit = 4f;

    // More newcomers than this at once (a level's start) are cheaper sorted from scratch than inserted.
    private const int InsertAtMost = 16;

    private readonly List<int> wide = new();
    private int count, swept;
    private int[] order = [];
    private Collider2D?[] sweptColliders = []; // the collider in each slot at the last build
    private bool[] placed = [];
    private float[] keys = [], sortKeys = [];
    private float[] minX = [], maxX = [], minY = [], maxY = [];
    private byte[] flags = [];
    private int[] bodyIds = [];
    private int[] identity = [];
    private int[][] groups = [];
    private int[] groupSizes = [];
    private int[] groupBodies = [];
    private float narrowWidth;

    /// <summary>Takes the bounds of the table's shapes; <paramref name="reorder"/> when the set of colliders changed.</summary>
    public void Build(ColliderTable table, bool reorder)
    {
        count = table.Count;
        Grow(count);
        for (int i = 0; i < count; i++) keys[i] = LeftEdge(table.shapes[i]);
        if (reorder) Reorder(table);
        else InsertionSort();
        wide.Clear();
        narrowWidth = 0f;
        for (int s = 0; s < count; s++)
        {
            Store(s, table.shapes[order[s]]);
            // Most slots keep their collider from one step to the next; a store into the array is
            // checked and recorded for the collector, a read is not.
            var c = table.colliders[order[s]];
            if (!ReferenceEquals(sweptColliders[s], c)) sweptColliders[s] = c;
        }
        if (swept > count) Array.Clear(sweptColliders, count, swept - count); // let removed colliders go
        swept = count;
    }

    // The set changed: the last sweep order, less the colliders gone and with the new ones at its
    // end, is still nearly sorted, and an insertion sort puts it right in about one pass.
    private void Reorder(ColliderTable table)
    {
        Array.Clear(placed, 0, count);
        int kept = 0;
        for (int s = 0; s < swept; s++)
        {
            var c = sweptColliders[s]!;
            int i = c.tableIndex;
            if (i >= count || !ReferenceEquals(table.colliders[i], c)) continue; // gone
            order[kept++] = i;
            placed[i] = true;
        }
        if (count - kept > InsertAtMost)
        {
            SortFully();
            return;
        }
        for (int i = 0; i < count; i++)
            if (!placed[i]) order[kept++] = i;
        InsertionSort();
    }

    // A broken position (NaN, infinite) counts as nowhere: last in the order, with empty bounds.
    private static bool Broken(in WorldShape shape, out Vector2 lo, out Vector2 hi)
    {
        lo = shape.Min;
        hi = shape.Max;
        return !shape.IsFinite;
    }

    private static float LeftEdge(in WorldShape shape) => Broken(shape, out var lo, out _) ? float.PositiveInfinity : lo.X;

    private void Store(int s, in WorldShape shape)
    {
        if (Broken(shape, out var lo, out var hi)) (lo, hi) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        minX[s] = lo.X;
        maxX[s] = hi.X;
        minY[s] = lo.Y;
        maxY[s] = hi.Y;
        float width = hi.X - lo.X;
        if (!(width <= WideLimit)) wide.Add(s);
        else narrowWidth = MathF.Max(narrowWidth, width);
    }

    private void Grow(int n)
    {
        if (minX.Length >= n) return;
        int size = Math.Max(n, minX.Length * 2);
        Array.Resize(ref order, size);
        Array.Resize(ref sweptColliders, size);
        Array.Resize(ref placed, size);
        Array.Resize(ref keys, size);
        Array.Resize(ref minX, size);
        Array.Resize(ref maxX, size);
        Array.Resize(ref minY, size);
        Array.Resize(ref maxY, size);
        Array.Resize(ref flags, size);
        Array.Resize(ref bodyIds, size);
    }

    private void SortFully()
    {
        for (int i = 0; i < count; i++) order[i] = i;
        if (sortKeys.Length < count) sortKeys = new float[keys.Length];
        Array.Copy(keys, sortKeys, count);
        Array.Sort(sortKeys, order, 0, count);
    }

    private void InsertionSort()
    {
        for (int s = 1; s < count; s++)
        {
            int item = order[s];
            float key = keys[item];
            int t = s - 1;
            while (t >= 0 && keys[order[t]] > key)
            {
                order[t + 1] = order[t];
                t--;
            }
            order[t + 1] = item;
        }
    }

    /// <summary>
    /// Every pair whose bounds overlap and that the table lets touch, as (lower index, higher index),
    /// in no set order. Colliders are swept by contact class, and two classes the matrix keeps apart
    /// are never compared.
    /// </summary>
    public void Sweep(ColliderTable table, ContactMatrix matrix, PairList pairs)
    {
        for (int s = 0; s < count; s++)
        {
            flags[s] = table.flags[order[s]];
            bodyIds[s] = table.bodyIds[order[s]];
        }
        if (!matrix.IgnoresAny)
        {
            SweepWithin(Identity(), count, table, pairs);
            return;
        }
        Group(table, matrix.Count);
        for (int g = 0; g < matrix.Count; g++)
            for (int h = g; h < matrix.Count; h++)
            {
                // Two colliders meet only on different bodies, so classes without a body between them
                // (the plants among themselves) have nothing to find.
                if (!matrix.Tracks(g, h) || groupBodies[g] + (g == h ? 0 : groupBodies[h]) == 0) continue;
                if (g == h) SweepWithin(groups[g], groupSizes[g], table, pairs);
                else SweepBetween(groups[g], groupSizes[g], groups[h], groupSizes[h], table, pairs);
            }
    }

    // Every slot, in sweep order.
    private int[] Identity()
    {
        if (identity.Length < count)
        {
            identity = new int[minX.Length];
            for (int s = 0; s < identity.Length; s++) identity[s] = s;
        }
        return identity;
    }

    // The slots of each class, each list in sweep order.
    private void Group(ColliderTable table, int classes)
    {
        if (groups.Length < classes)
        {
            Array.Resize(ref groups, classes);
            Array.Resize(ref groupSizes, classes);
            Array.Resize(ref groupBodies, classes);
        }
        for (int g = 0; g < classes; g++)
        {
            groupSizes[g] = groupBodies[g] = 0;
            if (groups[g] is null || groups[g].Length < count) groups[g] = new int[minX.Length];
        }
        for (int s = 0; s < count; s++)
        {
            int g = table.classes[order[s]];
            groups[g][groupSizes[g]++] = s;
            if (bodyIds[s] != 0) groupBodies[g]++;
        }
    }

    private void SweepWithin(int[] slots, int n, ColliderTable table, PairList pairs)
    {
        for (int a = 0; a < n; a++)
        {
            int s = slots[a];
            if ((flags[s] & ColliderTable.Usable) != 0) Scan(s, slots, a + 1, n, table, pairs);
        }
    }

    // Two lists walked together in sweep order; each slot is compared with the other list's later slots.
    private void SweepBetween(int[] one, int n, int[] two, int m, ColliderTable table, PairList pairs)
    {
        int a = 0, b = 0;
        while (a < n && b < m)
        {
            if (one[a] < two[b])
            {
                int s = one[a++];
                if ((flags[s] & ColliderTable.Usable) != 0) Scan(s, two, b, m, table, pairs);
            }
            else
            {
                int s = two[b++];
                if ((flags[s] & ColliderTable.Usable) != 0) Scan(s, one, a, n, table, pairs);
            }
        }
    }

    // Slot s against slots[from..n), which lie after it in sweep order, while their left edges reach it.
    private void Scan(int s, int[] slots, int from, int n, ColliderTable table, PairList pairs)
    {
        int i = order[s], fi = flags[s], bi = bodyIds[s];
        float right = maxX[s], bottom = minY[s], top = maxY[s];
        for (int k = from; k < n; k++)
        {
            int t = slots[k];
            if (minX[t] > right) return;
            if (minY[t] > top || maxY[t] < bottom) continue;
            int j = order[t];
            if (table.Touch(i, j, fi, flags[t], bi, bodyIds[t])) pairs.Add(Math.Min(i, j), Math.Max(i, j));
        }
    }

    /// <summary>
    /// Marks in <paramref name="hits"/> (one bit per collider index) every collider whose bounds overlap
    /// the rectangle, so the caller reads them out in creation order without sorting.
    /// </summary>
    public void Query(Rect area, ulong[] hits)
    {
        float left = area.X, right = area.X + area.Width, bottom = area.Y, top = area.Y + area.Height;
        for (int s = FirstAtOrRightOf(left - narrowWidth); s < count && minX[s] <= right; s++)
            if (maxX[s] >= left && maxY[s] >= bottom && minY[s] <= top && maxX[s] - minX[s] <= WideLimit)
                Mark(hits, order[s]);
        foreach (int s in wide)
            if (maxX[s] >= left && minX[s] <= right && maxY[s] >= bottom && minY[s] <= top)
                Mark(hits, order[s]);
    }

    private static void Mark(ulong[] bits, int i) => bits[i >> 6] |= 1UL << (i & 63);

    private int FirstAtOrRightOf(float x)
    {
        int lo = 0, hi = count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (minX[mid] < x) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
