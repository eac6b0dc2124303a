namespace Lawnguard.Engine;

/// <summary>A sprite stretched over its rectangle, tinted by <see cref="Graphic.color"/>; no sprite draws a plain tinted box.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
}
