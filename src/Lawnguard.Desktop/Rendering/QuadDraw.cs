using Raylib_cs;

namespace Lawnguard.Desktop.Rendering;

/// <summary>One textured quad ready to draw: its texture, source cell, quad, encoded tint and whether it needs the lit shader.</summary>
internal readonly record struct QuadDraw(Texture2D Texture, Rectangle Source, SpriteQuad Quad, Color Tint, bool Lit)
{
    /// <summary>A box in frame pixels that holds the quad at any turn (the circle round its pivot through its farthest corner).</summary>
    public (float Left, float Top, float Right, float Bottom) Bounds
    {
        get
        {
            float dx = MathF.Max(MathF.Abs(Quad.Origin.X), MathF.Abs(Quad.Dest.Width - Quad.Origin.X));
            float dy = MathF.Max(MathF.Abs(Quad.Origin.Y), MathF.Abs(Quad.Dest.Height - Quad.Origin.Y));
            float r = MathF.Sqrt(dx * dx + dy * dy);
            return (Quad.Dest.X - r, Quad.Dest.Y - r, Quad.Dest.X + r, Quad.Dest.Y + r);
        }
    }

    public bool Overlaps(in QuadDraw other)
    {
        var (l, t, r, b) = Bounds;
        var (ol, ot, or, ob) = other.Bounds;
        return l < or && ol < r && t < ob && ot < b;
    }
}
