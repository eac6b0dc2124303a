using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// Lays its active direct children out in cells, row by row from the upper left, in sibling order.
/// It lays out again before the next routing or drawing whenever its values, its size or its set of
/// active children changed; a child moved by hand keeps its place until then.
/// </summary>
public sealed class GridLayoutGroup : Component
{
    /// <summary>How the number of columns is decided.</summary>
    public enum Constraint
    {
        /// <summary>As many columns as fit the width.</summary>
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    private Vector2 cell = new(100, 100);
    private Vector2 gap;
    private Constraint rule;
    private int ruleCount = 2;
    private TextAnchor align;
    private bool dirty = true;
    private Vector2 laidOutSize;
    private readonly List<RectTransform> laidOut = new();
    private readonly List<RectTransform> children = new();

    public Vector2 cellSize { get => cell; set => Change(ref cell, value); }

    /// <summary>Gaps between cells, x between columns and y between rows.</summary>
    public Vector2 spacing { get => gap; set => Change(ref gap, value); }

    public Constraint constraint { get => rule; set => Change(ref rule, value); }

    /// <summary>Columns (or rows) for a fixed constraint; at least 1.</summary>
    public int constraintCount { get => ruleCount; set => Change(ref ruleCount, Math.Max(1, value)); }

    /// <summary>Where the block of cells sits when it is smaller than the rectangle.</summary>
    public TextAnchor childAlignment { get => align; set => Change(ref align, value); }

    private void Change<T>(ref T field, T value)
    {
        field = value;
        dirty = true;
    }

    /// <summary>Lays the children out if anything that places them changed since the last time.</summary>
    internal void LayoutIfChanged()
    {
        if (gameObject.rectTransform is not { } rt) return;
        children.Clear();
        foreach (var t in rt.children)
            if (t is RectTransform child && child.gameObject.activeSelf && !child.gameObject.isDestroyed)
                children.Add(child);
        var size = rt.rect.Size;
        if (!dirty && size == laidOutSize && children.SequenceEqual(laidOut)) return;
        dirty = false;
        laidOutSize = size;
        laidOut.Clear();
        laidOut.AddRange(children);
        Arrange(size);
    }

    private void Arrange(Vector2 size)
    {
        int n = children.Count;
        if (n == 0) return;
        int columns = Math.Clamp(Columns(size.X, n), 1, n);
        int rows = (n + columns - 1) / columns;
        var block = new Vector2(columns * cell.X + (columns - 1) * gap.X, rows * cell.Y + (rows - 1) * gap.Y);
        var start = (size - block) * AlignmentFraction(align);
        for (int i = 0; i < n; i++)
        {
            var topLeft = start + new Vector2(i % columns, i / columns) * (cell + gap);
            Place(children[i], topLeft);
        }
    }

    private int Columns(float width, int n) => rule switch
    {
        Constraint.FixedColumnCount => ruleCount,
        Constraint.FixedRowCount => (n + ruleCount - 1) / ruleCount,
        _ => cell.X + gap.X <= 0f ? n : (int)MathF.Floor((width + gap.X + 0.001f) / (cell.X + gap.X)),
    };

    // x: 0 left, 0.5 centre, 1 right; y: 0 top, 0.5 middle, 1 bottom (the cells are placed downward).
    private static Vector2 AlignmentFraction(TextAnchor a) => new((int)a % 3 * 0.5f, (int)a / 3 * 0.5f);

    // A cell is anchored at the parent's upper-left corner; offsets run right and down from there.
    private void Place(RectTransform child, Vector2 topLeft)
    {
        var p = child.pivot;
        var position = new Vector2(topLeft.X + cell.X * p.X, -(topLeft.Y + cell.Y * (1f - p.Y)));
        child.SetAnchor(new Vector2(0f, 1f), cell, position);
    }
}
