namespace Lawnguard.Engine;

/// <summary>
/// Keyframes of one property of one part. Transform values are interpolated linearly; sprite and
/// active keys hold until the next key. Before the first key and after the last the end value holds.
/// </summary>
internal sealed class ClipCurve
{
    private readonly float[] times;
    private readonly float[] values;

    public ClipCurve(int part, ClipProperty property, float[] times, float[] values)
    {
        this.part = part;
        this.property = property;
        this.times = times;
        this.values = values;
        constant = Array.TrueForAll(values, v => v == values[0]);
        isSwitch = property is ClipProperty.Sprite or ClipProperty.Active;
    }

    /// <summary>Every key the same value: any time samples that value, with no search.</summary>
    public readonly bool constant;

    /// <summary>A sprite or active curve: each key holds until the next, and applying it does more than set a number.</summary>
    public readonly bool isSwitch;

    /// <summary>Index of the part path in the clip's part list.</summary>
    public readonly int part;
    public readonly ClipProperty property;

    /// <summary>
    /// The value at clip time <paramref name="t"/>. <paramref name="cursor"/> is the caller's memory
    /// of the last key found (0 at first): a clip played forward finds its next key at or beside it.
    /// </summary>
    public float Sample(float t, ref int cursor)
    {
        if (constant) return values[0];
        var ts = times;
        int next = cursor;
        // Most frames land between the same two keys as the last one did.
        if (!((uint)(next - 1) < (uint)(ts.Length - 1) && ts[next - 1] <= t && t < ts[next])) next = FirstKeyAfter(t, ref cursor);
        if (next == 0) return values[0];
        if (next == times.Length || isSwitch) return values[next - 1];
        float from = times[next - 1], span = times[next] - from;
        float f = span > 0 ? (t - from) / span : 1f;
        return values[next - 1] + (values[next] - values[next - 1]) * f;
    }

    /// <summary>Shows or hides the part, or swaps its sprite (the value indexes the clip's sprite table).</summary>
    public void ApplySwitch(Transform target, float t, List<Sprite?> sprites, ref int cursor)
    {
        float v = Sample(t, ref cursor);
        if (property == ClipProperty.Active) target.gameObject.SetActive(v != 0f);
        else if (target.gameObject.GetComponent<SpriteRenderer>() is { } renderer) renderer.sprite = sprites[(int)v];
    }

    // Upper bound: two keys at one time make a jump, and the later one holds from that time on.
    // The index is the one with times[i - 1] <= t < times[i], so the cursor or the key after it,
    // when either passes that test, is the answer the search would give.
    private int FirstKeyAfter(float t, ref int cursor)
    {
        if (IsUpperBound(cursor, t)) return cursor;
        if (IsUpperBound(cursor + 1, t)) return ++cursor;
        return cursor = Search(t);
    }

    private bool IsUpperBound(int i, float t) =>
        i <= times.Length && (i == 0 || times[i - 1] <= t) && (i == times.Length || times[i] > t);

    private int Search(float t)
    {
        int lo = 0, hi = times.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= t) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
