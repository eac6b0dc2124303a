using System.Numerics;

namespace Lawnguard.Desktop.Rendering;

/// <summary>The part of a sprite's canvas its atlas cell holds, as fractions from the top-left: the whole canvas less its clear border.</summary>
public readonly record struct SpritePart(float Left, float Top, float Right, float Bottom)
{
    public static readonly SpritePart Whole = new(0f, 0f, 1f, 1f);

    /// <summary>Where the part starts in a canvas of <paramref name="whole"/> pixels.</summary>
    public Vector2 Offset(Vector2 whole) => new(Left * whole.X, Top * whole.Y);

    /// <summary>The part's size in a canvas of <paramref name="whole"/> pixels.</summary>
    public Vector2 Size(Vector2 whole) => new((Right - Left) * whole.X, (Bottom - Top) * whole.Y);
}
