using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>
/// The physics step written as lean as it goes, over plain arrays, to hold the engine's step
/// against: the same colliders, moves and pairs, the same ignored tag pairs, and the same enter,
/// stay and exit bookkeeping with the listeners' counting. Bodies move, bounds are measured, an
/// index kept sorted by left edge (insertion sort, as little changes between steps) is swept over
/// bounds copied into sweep order, the pairs are bucketed by their first index (a counting pass)
/// and this step's sorted pair keys are merged with the last step's.
/// </summary>
internal sealed class LeanSweep
{
    private const float Left = -5f, Right = 7f;

    private readonly int count;
    private readonly float[] x, y, vx, vy, halfX, halfY;
    private readonly bool[] circle, moves;
    private readonly int[] kind; // 0 untagged, 1 walker, 2 plant
    private readonly byte[] listens; // 1 enter, 2 stay
    private readonly float[] minX, maxX, minY, maxY;
    private readonly int[] order, starts;
    private readonly float[] sMinX, sMaxX, sMinY, sMaxY;
    private readonly int[] sKind;
    private readonly bool[] sMoves, sCircle;
    private long[] found = new long[1024], pairs = new long[1024], last = new long[1024];
    private int pairCount, lastCount;

    /// <summary>What the listeners counted: walkers' plants seen, peas' walkers hit, and exits.</summary>
    public long Seen, Hits, Exits;

    public LeanSweep(IReadOnlyList<GameObject> cast)
    {
        count = cast.Count;
        (x, y, vx, vy, halfX, halfY) = (new float[count], new float[count], new float[count], new float[count], new float[count], new float[count]);
        (circle, moves, kind, listens) = (new bool[count], new bool[count], new int[count], new byte[count]);
        (minX, maxX, minY, maxY, order) = (new float[count], new float[count], new float[count], new float[count], new int[count]);
        (sMinX, sMaxX, sMinY, sMaxY) = (new float[count], new float[count], new float[count], new float[count]);
        (sKind, sMoves, sCircle, starts) = (new int[count], new bool[count], new bool[count], new int[count + 1]);
        for (int i = 0; i < count; i++) Take(i, cast[i]);
        Measure();
        for (int i = 0; i < count; i++) order[i] = i;
        SortOrder();
    }

    public int ContactCount => lastCount;

    private void Take(int i, GameObject go)
    {
        var p = go.transform.position;
        (x[i], y[i]) = (p.X, p.Y);
        if (go.GetComponent<Rigidbody2D>() is { } body) (vx[i], vy[i], moves[i]) = (body.velocity.X, body.velocity.Y, true);
        if (go.GetComponent<CircleCollider2D>() is { } round) (halfX[i], halfY[i], circle[i]) = (round.radius, round.radius, true);
        else if (go.GetComponent<BoxCollider2D>() is { } box) (halfX[i], halfY[i]) = (box.size.X / 2, box.size.Y / 2);
        kind[i] = go.tag switch { "Zombie" => 1, "Plant" => 2, _ => 0 };
        listens[i] = (byte)((go.GetComponent<BenchPea>() is not null ? 1 : 0) | (go.GetComponent<BenchWalker>() is not null ? 2 : 0));
    }

    /// <summary>One physics step.</summary>
    public void Step(float dt)
    {
        for (int i = 0; i < count; i++)
        {
            if (!moves[i]) continue;
            x[i] += vx[i] * dt;
            y[i] += vy[i] * dt;
        }
        Measure();
        SortOrder();
        Sweep();
        SortPairs();
        Merge();
        (pairs, last) = (last, pairs);
        if (pairs.Length < last.Length) pairs = new long[last.Length];
        lastCount = pairCount;
    }

    /// <summary>Keeps the movers on the lawn, as the engine's scene is kept (untimed).</summary>
    public void Wrap()
    {
        for (int i = 0; i < count; i++)
        {
            if (x[i] < Left) x[i] = Right;
            else if (x[i] > Right) x[i] = Left;
        }
    }

    private void Measure()
    {
        for (int i = 0; i < count; i++)
        {
            (minX[i], maxX[i]) = (x[i] - halfX[i], x[i] + halfX[i]);
            (minY[i], maxY[i]) = (y[i] - halfY[i], y[i] + halfY[i]);
        }
    }

    private void SortOrder()
    {
        for (int k = 1; k < count; k++)
        {
            int item = order[k];
            float key = minX[item];
            int at = k - 1;
            for (; at >= 0 && minX[order[at]] > key; at--) order[at + 1] = order[at];
            order[at + 1] = item;
        }
    }

    private void Sweep()
    {
        for (int k = 0; k < count; k++)
        {
            int i = order[k];
            (sMinX[k], sMaxX[k], sMinY[k], sMaxY[k]) = (minX[i], maxX[i], minY[i], maxY[i]);
            (sKind[k], sMoves[k], sCircle[k]) = (kind[i], moves[i], circle[i]);
        }
        pairCount = 0;
        for (int k = 0; k < count; k++)
        {
            float right = sMaxX[k], bottom = sMinY[k], top = sMaxY[k];
            for (int n = k + 1; n < count && sMinX[n] <= right; n++)
            {
                if (sMinY[n] > top || bottom > sMaxY[n] || sKind[k] == sKind[n] || !(sMoves[k] || sMoves[n])) continue;
                int i = order[k], j = order[n];
                if ((sCircle[k] || sCircle[n]) && !Round(i, j)) continue;
                if (pairCount == found.Length) Array.Resize(ref found, pairCount * 2);
                found[pairCount++] = i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i;
            }
        }
    }

    // Bucketed by the first index in one counting pass; a bucket holds a collider's few pairs.
    private void SortPairs()
    {
        if (pairs.Length < pairCount) Array.Resize(ref pairs, found.Length);
        Array.Clear(starts);
        for (int k = 0; k < pairCount; k++) starts[(int)(found[k] >> 32) + 1]++;
        for (int i = 1; i <= count; i++) starts[i] += starts[i - 1];
        for (int k = 0; k < pairCount; k++)
        {
            int first = (int)(found[k] >> 32);
            pairs[starts[first]++] = found[k];
        }
        for (int k = 1; k < pairCount; k++)
        {
            long item = pairs[k];
            int at = k - 1;
            for (; at >= 0 && pairs[at] > item; at--) pairs[at + 1] = pairs[at];
            pairs[at + 1] = item;
        }
    }

    // A circle against a box or a circle, exactly.
    private bool Round(int i, int j)
    {
        if (circle[i] && circle[j])
        {
            float r = halfX[i] + halfX[j];
            return Vector2.DistanceSquared(new(x[i], y[i]), new(x[j], y[j])) <= r * r;
        }
        int c = circle[i] ? i : j, b = circle[i] ? j : i;
        float dx = Math.Clamp(x[c], minX[b], maxX[b]) - x[c], dy = Math.Clamp(y[c], minY[b], maxY[b]) - y[c];
        return dx * dx + dy * dy <= halfX[c] * halfX[c];
    }

    // This step's pairs against the last step's: new ones enter, known ones stay, gone ones exit.
    private void Merge()
    {
        int at = 0;
        for (int k = 0; k < pairCount; k++)
        {
            long key = pairs[k];
            while (at < lastCount && last[at] < key) { Exits++; at++; }
            bool known = at < lastCount && last[at] == key;
            if (known) at++;
            Tell((int)(key >> 32), (int)key, known);
            Tell((int)key, (int)(key >> 32), known);
        }
        Exits += lastCount - at;
    }

    private void Tell(int self, int other, bool known)
    {
        if (!known && (listens[self] & 1) != 0 && kind[other] == 1) Hits++;
        if (known && (listens[self] & 2) != 0 && kind[other] == 2) Seen++;
    }
}
