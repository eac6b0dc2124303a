using Raylib_cs;

namespace Lawnguard.Desktop.Rendering;

/// <summary>
/// One textured quad ready to draw: its texture, source cell, quad, encoded tint, whether it needs
/// the lit shader, and the box in frame pixels it covers (its turned corners' bounds).
/// </summary>
internal readonly record struct QuadDraw(Texture2D Texture, Rectangle Source, SpriteQuad Quad, Color Tint, bool Lit)
{
    public (float Left, float Top, float Right, float Bottom) Bounds { get; } = BoundsOf(Quad);

    public bool Overlaps(in QuadDraw other) =>
        Bounds.Left < other.Bounds.Right && other.Bounds.Left < Bounds.Right
        && Bounds.Top < other.Bounds.Bottom && other.Bounds.Top < Bounds.Bottom;

    // raylib turns the quad about its pivot (Dest.X, Dest.Y), the rectangle lying at -Origin from it;
    // a turned corner's x is x cos - y sin and its y x sin + y cos, each smallest and largest term by term.
    static (float, float, float, float) BoundsOf(SpriteQuad q)
    {
        (float sin, float cos) = MathF.SinCos(q.Rotation * (MathF.PI / 180f));
        float x0 = -q.Origin.X, y0 = -q.Origin.Y, x1 = x0 + q.Dest.Width, y1 = y0 + q.Dest.Height;
        float left = MathF.Min(x0 * cos, x1 * cos) + MathF.Min(-y0 * sin, -y1 * sin);
        float right = MathF.Max(x0 * cos, x1 * cos) + MathF.Max(-y0 * sin, -y1 * sin);
        float top = MathF.Min(x0 * sin, x1 * sin) + MathF.Min(y0 * cos, y1 * cos);
        float bottom = MathF.Max(x0 * sin, x1 * sin) + MathF.Max(y0 * cos, y1 * cos);
        return (q.Dest.X + left, q.Dest.Y + top, q.Dest.X + right, q.Dest.Y + bottom);
    }
}
