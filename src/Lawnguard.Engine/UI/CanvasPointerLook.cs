using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// The topmost graphic under the pointer on one canvas at the last look, with the graphics it was
/// found among, so that a look at the same point reuses it while those graphics are the same, in the
/// same order, take the pointer as they did, and neither the hit nor any taker drawn over it moved.
/// A graphic drawn under the hit cannot take its place, so its changes call for no new look.
/// </summary>
internal sealed class CanvasPointerLook
{
    private Graphic[] seen = [];
    private bool[] takers = [];
    private int count;
    private int hit = -1;
    private Vector3 point;

    // The transforms' move count right after the last look: every graphic tested then is up to
    // date, so any later move of one of them counts past this.
    private long lookedAt = -1;

    /// <summary>The topmost graphic of <paramref name="graphics"/> (back to front) that takes the pointer at the world point, or null.</summary>
    public Graphic? Find(List<Graphic> graphics, Vector3 at)
    {
        if (!Unchanged(graphics, at)) Look(graphics, at);
        return hit >= 0 ? graphics[hit] : null;
    }

    private bool Unchanged(List<Graphic> graphics, Vector3 at)
    {
        if (lookedAt < 0 || at != point || graphics.Count != count) return false;
        for (int i = 0; i < count; i++)
        {
            var g = graphics[i];
            if (!ReferenceEquals(g, seen[i]) || g.raycastTarget != takers[i]) return false;
            if (i >= hit && takers[i] && g.transform.lastMove > lookedAt) return false;
        }
        return true;
    }

    private void Look(List<Graphic> graphics, Vector3 at)
    {
        count = graphics.Count;
        if (seen.Length < count)
        {
            seen = new Graphic[Math.Max(count, seen.Length * 2)];
            takers = new bool[seen.Length];
        }
        hit = -1;
        for (int i = count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            seen[i] = g;
            takers[i] = g.raycastTarget;
            if (hit < 0 && g.raycastTarget && g.Contains(at)) hit = i;
        }
        Array.Clear(seen, count, seen.Length - count); // let graphics that went go
        point = at;
        lookedAt = Transform.moves;
    }
}
