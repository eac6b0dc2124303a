namespace Lawnguard.Engine;

/// <summary>Index pairs (first &lt; second) that can be put in (first, second) order in linear time.</summary>
internal sealed class PairList
{
    private int[] first = new int[256], second = new int[256];
    private int[] spareFirst = new int[256], spareSecond = new int[256];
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

    /// <summary>Orders by first index, then second; indices are below <paramref name="n"/>.</summary>
    public void Sort(int n)
    {
        if (spareFirst.Length < first.Length)
        {
            spareFirst = new int[first.Length];
            spareSecond = new int[first.Length];
        }
        if (starts.Length < n + 1) starts = new int[Math.Max(n + 1, starts.Length * 2)];
        // Two stable counting passes, the minor key first: a radix sort with the indices as digits.
        SortBy(second, n);
        SortBy(first, n);
    }

    private void SortBy(int[] key, int n)
    {
        Array.Clear(starts, 0, n + 1);
        for (int k = 0; k < Count; k++) starts[key[k] + 1]++;
        for (int i = 1; i <= n; i++) starts[i] += starts[i - 1];
        for (int k = 0; k < Count; k++)
        {
            int slot = starts[key[k]]++;
            spareFirst[slot] = first[k];
            spareSecond[slot] = second[k];
        }
        (first, spareFirst) = (spareFirst, first);
        (second, spareSecond) = (spareSecond, second);
    }
}
