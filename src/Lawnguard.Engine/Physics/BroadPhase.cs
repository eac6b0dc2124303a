namespace Lawnguard.Engine;

/// <summary>
/// Sort and sweep along x over the colliders' bounds. Things on the lawn move a little per step, so
/// the order of the last step is nearly right and an insertion sort restores it in about one pass.
/// Colliders are named by their index in the physics world's list (creation order).
/// </summary>
internal sealed class BroadPhase
{
    // Wider colliders (interface panels, the lose strip) are checked one by one in queries, so one
    // of them does not widen every query's window along x.
    private const float WideLimit = 4f;

    private readonly List<int> wide = new();
    private int count;
    private int[] order = [];
    private float[] sortedMinX = [];
    private float[] minX = [], maxX = [], minY = [], maxY = [];
    private bool[] isWide = [];
    private float narrowWidth;

    /// <summary>Takes the bounds of <paramref name="n"/> shapes; <paramref name="reorder"/> when the set of colliders changed.</summary>
    public void Build(WorldShape[] shapes, int n, bool reorder)
    {
        Grow(n);
        count = n;
        wide.Clear();
        narrowWidth = 0f;
        for (int i = 0; i < n; i++) Store(i, shapes[i]);
        if (reorder) SortFully();
        else InsertionSort();
        for (int s = 0; s < n; s++) sortedMinX[s] = minX[order[s]];
    }

    private void Store(int i, in WorldShape shape)
    {
        var lo = shape.Min;
        var hi = shape.Max;
        if (!float.IsFinite(lo.X + lo.Y + hi.X + hi.Y))
            lo = hi = new System.Numerics.Vector2(float.PositiveInfinity); // a broken position: nowhere, and the order stays sound
        minX[i] = lo.X;
        maxX[i] = hi.X;
        minY[i] = lo.Y;
        maxY[i] = hi.Y;
        float width = hi.X - lo.X;
        isWide[i] = !(width <= WideLimit); // NaN bounds go with the wide ones and never match
        if (isWide[i]) wide.Add(i);
        else narrowWidth = MathF.Max(narrowWidth, width);
    }

    private void Grow(int n)
    {
        if (minX.Length >= n) return;
        int size = Math.Max(n, minX.Length * 2);
        Array.Resize(ref order, size);
        Array.Resize(ref sortedMinX, size);
        Array.Resize(ref minX, size);
        Array.Resize(ref maxX, size);
        Array.Resize(ref minY, size);
        Array.Resize(ref maxY, size);
        Array.Resize(ref isWide, size);
    }

    private void SortFully()
    {
        for (int i = 0; i < count; i++)
        {
            order[i] = i;
            sortedMinX[i] = minX[i];
        }
        Array.Sort(sortedMinX, order, 0, count);
    }

    private void InsertionSort()
    {
        for (int s = 1; s < count; s++)
        {
            int item = order[s];
            float key = minX[item];
            int t = s - 1;
            while (t >= 0 && minX[order[t]] > key)
            {
                order[t + 1] = order[t];
                t--;
            }
            order[t + 1] = item;
        }
    }

    /// <summary>Every pair whose bounds overlap, as (lower index, higher index), in no particular order.</summary>
    public void Sweep(PairList pairs)
    {
        for (int s = 0; s < count; s++)
        {
            int i = order[s];
            float right = maxX[i], bottom = minY[i], top = maxY[i];
            for (int t = s + 1; t < count && sortedMinX[t] <= right; t++)
            {
                int j = order[t];
                if (minY[j] <= top && maxY[j] >= bottom) pairs.Add(Math.Min(i, j), Math.Max(i, j));
            }
        }
    }

    /// <summary>Adds the index of every collider whose bounds overlap the rectangle, in no particular order.</summary>
    public void Query(Rect area, List<int> hits)
    {
        float left = area.X, right = area.X + area.Width, bottom = area.Y, top = area.Y + area.Height;
        for (int s = FirstAtOrRightOf(left - narrowWidth); s < count && sortedMinX[s] <= right; s++)
        {
            int i = order[s];
            if (!isWide[i] && Overlaps(i, left, right, bottom, top)) hits.Add(i);
        }
        foreach (int i in wide)
            if (Overlaps(i, left, right, bottom, top)) hits.Add(i);
    }

    private bool Overlaps(int i, float left, float right, float bottom, float top) =>
        maxX[i] >= left && minX[i] <= right && maxY[i] >= bottom && minY[i] <= top;

    private int FirstAtOrRightOf(float x)
    {
        int lo = 0, hi = count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (sortedMinX[mid] < x) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
