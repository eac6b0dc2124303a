using System.Runtime.CompilerServices;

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
        poseOffset = property switch
        {
            ClipProperty.PositionX => PoseBlock.PositionX,
            ClipProperty.PositionY => PoseBlock.PositionY,
            ClipProperty.Rotation => PoseBlock.Rotation,
            ClipProperty.ScaleX => PoseBlock.ScaleX,
            ClipProperty.ScaleY => PoseBlock.ScaleY,
            _ => -1,
        };
    }

    /// <summary>Where the value sits in a part's pose block slot (-1 for sprite and active curves).</summary>
    public readonly int poseOffset;

    /// <summary>Every key the same value: any time samples that value, with no search.</summary>
    public readonly bool constant;

    /// <summary>A sprite or active curve: each key holds until the next, and applying it does more than set a number.</summary>
    public readonly bool isSwitch;

    /// <summary>Index of the part path in the clip's part list.</summary>
    public readonly int part;
    public readonly ClipProperty property;

    /// <summary>The key times, shared by value with every curve of the clip keyed at the same times.</summary>
    public float[] keyTimes => times;

    /// <summary>
    /// The value at clip time <paramref name="t"/>. <paramref name="cursor"/> is the caller's memory
    /// of the last key found (0 at first): a clip played forward finds its next key at or beside it.
    /// </summary>
    public float Sample(float t, ref int cursor)
    {
        if (constant) return values[0];
        int next = KeyAfter(times, t, ref cursor);
        if (isSwitch) return values[Math.Max(next - 1, 0)];
        return ValueAt(next, Fraction(times, next, t));
    }

    /// <summary>
    /// A transform value between key <paramref name="next"/> - 1 and <paramref name="next"/> (the
    /// first key after the time), <paramref name="f"/> of the way along.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)] // once for every moving curve of every walker, every frame
    public float ValueAt(int next, float f)
    {
        if (next == 0) return values[0];
        if (next == values.Length) return values[next - 1];
        return values[next - 1] + (values[next] - values[next - 1]) * f;
    }

    /// <summary>The index of the first key after <paramref name="t"/>, the cursor kept on it.</summary>
    public static int KeyAfter(float[] times, float t, ref int cursor)
    {
        int next = cursor;
        // Most frames land between the same two keys as the last one did.
        if ((uint)(next - 1) < (uint)(times.Length - 1) && times[next - 1] <= t && t < times[next]) return next;
        return FirstKeyAfter(times, t, ref cursor);
    }

    /// <summary>How far <paramref name="t"/> is from the key before <paramref name="next"/> to it (unused at either end).</summary>
    public static float Fraction(float[] times, int next, float t)
    {
        if (next == 0 || next == times.Length) return 0f;
        float from = times[next - 1], span = times[next] - from;
        return span > 0 ? (t - from) / span : 1f;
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
    private static int FirstKeyAfter(float[] times, float t, ref int cursor)
    {
        if (IsUpperBound(times, cursor, t)) return cursor;
        if (IsUpperBound(times, cursor + 1, t)) return ++cursor;
        return cursor = Search(times, t);
    }

    private static bool IsUpperBound(float[] times, int i, float t) =>
        i <= times.Length && (i == 0 || times[i - 1] <= t) && (i == times.Length || times[i] > t);

    private static int Search(float[] times, float t)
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
