namespace Lawnguard.Desktop.Rendering;

/// <summary>
/// Orders a pass's quads into long runs of one shader, since each change of shader makes rlgl draw
/// its whole batch. A quad that needs the other shader waits, and later quads of the current shader
/// go ahead of it as long as they do not overlap any waiting quad, so the frame looks the same as
/// drawing in order. The waiting quads are drawn (and the shader changes) when one would be
/// overlapped, when too many wait, or at <see cref="Flush"/>.
/// </summary>
internal sealed class TintRuns(Action<bool> useLit, Action<QuadDraw> draw)
{
    // Bounds the overlap checks a quad costs.
    const int MaxWaiting = 64;

    readonly List<QuadDraw> waiting = [];
    bool lit;

    /// <summary>Starts a pass in the plain shader.</summary>
    public void Begin()
    {
        waiting.Clear();
        lit = false;
        useLit(false);
    }

    public void Add(in QuadDraw quad)
    {
        if (quad.Lit != lit)
        {
            waiting.Add(quad);
            if (waiting.Count >= MaxWaiting)
                Flush();
            return;
        }
        if (OverlapsWaiting(quad))
        {
            Flush();
            waiting.Add(quad);
            return;
        }
        draw(quad);
    }

    /// <summary>Draws the waiting quads in their order, in their shader, which stays current.</summary>
    public void Flush()
    {
        if (waiting.Count == 0)
            return;
        lit = !lit;
        useLit(lit);
        foreach (QuadDraw quad in waiting)
            draw(quad);
        waiting.Clear();
    }

    /// <summary>Draws what waits, then makes the given shader current.</summary>
    public void Switch(bool wanted)
    {
        Flush();
        if (wanted == lit)
            return;
        lit = wanted;
        useLit(wanted);
    }

    bool OverlapsWaiting(in QuadDraw quad)
    {
        foreach (QuadDraw other in waiting)
            if (quad.Overlaps(other))
                return true;
        return false;
    }
}
