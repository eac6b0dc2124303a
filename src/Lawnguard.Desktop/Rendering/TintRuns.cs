namespace Lawnguard.Desktop.Rendering;

/// <summary>
/// Orders a pass's quads into long runs of one shader, since each change of shader makes rlgl draw
/// its whole batch. Each quad goes into the earliest run of its shader that comes after every run
/// already drawing where it lands, so a quad is still drawn after anything earlier it overlaps and
/// the frame looks the same as drawing in order. Where runs draw is kept per cell of a coarse grid
/// over the frame (a quad marks every cell its box touches), which may keep apart quads in order
/// but never lets overlapping ones swap. The runs are drawn, in order, at <see cref="Flush"/>.
/// </summary>
internal sealed class TintRuns(Action<bool> useLit, Action<QuadDraw> draw)
{
    // Cells of 64 frame pixels over the 1920 x 1080 frame; what lies past its edge falls in the edge cells.
    const float CellSize = 64f;
    const int Columns = 30, Rows = 17;

    readonly int[] latestRun = NewGrid();
    readonly List<List<QuadDraw>> runs = [];
    int usedRuns;
    bool lit, firstLit;

    /// <summary>Starts a pass in the plain shader.</summary>
    public void Begin()
    {
        lit = false;
        useLit(false);
        Clear();
    }

    public void Add(in QuadDraw quad)
    {
        (int left, int top, int right, int bottom) = CellsOf(quad);
        int after = 0;
        for (int row = top; row <= bottom; row++)
            for (int column = left; column <= right; column++)
                after = Math.Max(after, latestRun[row * Columns + column]);
        int run = RunIsLit(after) == quad.Lit ? after : after + 1;
        for (int row = top; row <= bottom; row++)
            Array.Fill(latestRun, run, row * Columns + left, right - left + 1);
        while (runs.Count <= run)
            runs.Add([]);
        runs[run].Add(quad);
        usedRuns = Math.Max(usedRuns, run + 1);
    }

    /// <summary>Draws the runs in their order, each in its shader; the last one's shader stays current.</summary>
    public void Flush()
    {
        for (int run = 0; run < usedRuns; run++)
        {
            if (runs[run].Count == 0)
                continue;
            SwitchShader(RunIsLit(run));
            foreach (QuadDraw quad in runs[run])
                draw(quad);
        }
        Clear();
    }

    /// <summary>Draws what waits, then makes the given shader current.</summary>
    public void Switch(bool wanted)
    {
        Flush();
        SwitchShader(wanted);
    }

    // Run 0 draws in the shader current when the runs started, and each later run in the other one.
    bool RunIsLit(int run) => firstLit ^ (run % 2 == 1);

    void SwitchShader(bool wanted)
    {
        if (wanted == lit)
            return;
        lit = wanted;
        useLit(wanted);
    }

    void Clear()
    {
        for (int run = 0; run < usedRuns; run++)
            runs[run].Clear();
        usedRuns = 0;
        Array.Fill(latestRun, 0);
        firstLit = lit;
    }

    static (int Left, int Top, int Right, int Bottom) CellsOf(in QuadDraw quad) => (
        Cell(quad.Bounds.Left, Columns), Cell(quad.Bounds.Top, Rows), Cell(quad.Bounds.Right, Columns), Cell(quad.Bounds.Bottom, Rows));

    static int Cell(float at, int count) => float.IsFinite(at) ? (int)Math.Clamp(MathF.Floor(at / CellSize), 0f, count - 1) : 0;

    static int[] NewGrid() => new int[Columns * Rows];
}
