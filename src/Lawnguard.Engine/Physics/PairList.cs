namespace Lawnguard.Engine;

/// <summary>Index pairs (first &lt; second) that can be put in (first, second) order in linear time.</summary>
internal sealed class PairList
{
    private int[] first = new int[256], second = new int[256];
    private int[] sortedFirst = new int[256], sortedSecond = new int[256];
    private int[] starts = new int[64];

    public int Count { get; private set; }

    public int First(int k) => first[k];

    public int Second(int k) => second[k];

    public void Clear() => Count = 0;

    public void Add(int a, int b)
    {
        if (Count == first.Length)
        {
            Array.Resize(ref first, Count * 2);
            Array.Resize(ref second, Count * 2);
        }
        first[Count] = a;
        second[Count] = b;
        Count++;
    }

    /// <summary>Keeps only the first <paramref name="kept"/> pairs; <see cref="Set"/> has compacted them.</summary>
    public void Truncate(int kept) => Count = kept;

    public void Set(int k, int a, int b)
    {
        first[k] = a;
        second[k] = b;
    }

    /// <summary>Orders by first index, then second; indices are below <paramref name="n"/>.</summary>
    public void Sort(int n)
    {
        CountByFirst(n);
        if (sortedFirst.Length < first.Length)
        {
            sortedFirst = new int[first.Length];
            sortedSecond = new int[first.Length];
        }
        for (int k = 0; k < Count; k++)
        {
            int slot = starts[first[k]]++;
            sortedFirst[slot] = first[k];
            sortedSecond[slot] = second[k];
        }
        (first, sortedFirst) = (sortedFirst, first);
        (second, sortedSecond) = (sortedSecond, second);
        SortRuns();
    }

    // After this, starts[i] is where the pairs of first index i begin.
    private void CountByFirst(int n)
    {
        if (starts.Length < n + 1) starts = new int[Math.Max(n + 1, starts.Length * 2)];
        Array.Clear(starts, 0, n + 1);
        for (int k = 0; k < Count; k++) starts[first[k] + 1]++;
        for (int i = 1; i <= n; i++) starts[i] += starts[i - 1];
    }

    private void SortRuns()
    {
        int run = 0;
        for (int k = 1; k <= Count; k++)
        {
            if (k < Count && first[k] == first[run]) continue;
            if (k - run > 1) Array.Sort(second, run, k - run);
            run = k;
        }
    }
}
