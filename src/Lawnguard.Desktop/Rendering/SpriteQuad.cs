using System.Numerics;
using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Desktop.Rendering;

/// <summary>
/// One picture as raylib's DrawTexturePro arguments: where its pivot lands, the drawn size, the pivot
/// within it, the turn (degrees clockwise on the y-down frame) and which source axes are mirrored.
/// </summary>
public readonly record struct SpriteQuad(Rectangle Dest, Vector2 Origin, float Rotation, bool MirrorX, bool MirrorY)
{
    /// <summary>
    /// The quad for a picture of <paramref name="size"/> canvas pixels with its pivot at
    /// <paramref name="pivot"/> (from the top-left, y down). <paramref name="toFrame"/> maps canvas
    /// pixels relative to the pivot to frame pixels. Rotation and scale are kept; a shear (a rotated
    /// child of an unevenly scaled parent) cannot be drawn this way and is dropped.
    /// </summary>
    public static SpriteQuad From(Affine2 toFrame, Vector2 size, Vector2 pivot, bool flipX, bool flipY)
    {
        float sx = MathF.Sqrt(toFrame.A * toFrame.A + toFrame.C * toFrame.C);
        float sy = sx > 0f ? toFrame.Determinant / sx : 0f;
        float degrees = MathF.Atan2(toFrame.C, toFrame.A) * (180f / MathF.PI);
        bool mirrorX = flipX, mirrorY = flipY ^ (sy < 0f);
        float ay = MathF.Abs(sy);
        var origin = new Vector2(
            (mirrorX ? size.X - pivot.X : pivot.X) * sx,
            (mirrorY ? size.Y - pivot.Y : pivot.Y) * ay);
        return new SpriteQuad(new Rectangle(toFrame.Tx, toFrame.Ty, size.X * sx, size.Y * ay), origin, degrees, mirrorX, mirrorY);
    }

    /// <summary>A world sprite's quad (of the <paramref name="part"/> its cell holds): its object's world matrix seen through the view.</summary>
    public static SpriteQuad ForSprite(Affine2 view, Affine2 world, Sprite sprite, bool flipX, bool flipY, SpritePart part)
    {
        Affine2 toFrame = view * world * new Affine2(1f / sprite.Ppu, 0f, 0f, -1f / sprite.Ppu, 0f, 0f);
        var whole = new Vector2(sprite.PixelWidth, sprite.PixelHeight);
        return From(toFrame, part.Size(whole), sprite.Pivot - part.Offset(whole), flipX, flipY);
    }

    /// <summary>
    /// A picture of <paramref name="size"/> pixels stretched over an interface rectangle, given its
    /// corners in frame pixels: upper-left, upper-right, lower-left.
    /// </summary>
    public static SpriteQuad ForRect(Vector2 upperLeft, Vector2 upperRight, Vector2 lowerLeft, Vector2 size, SpritePart part)
    {
        Vector2 across = (upperRight - upperLeft) / size.X, down = (lowerLeft - upperLeft) / size.Y;
        Vector2 at = upperLeft + across * part.Offset(size).X + down * part.Offset(size).Y;
        return From(new Affine2(across.X, down.X, across.Y, down.Y, at.X, at.Y), part.Size(size), Vector2.Zero, false, false);
    }

    /// <summary>The source rectangle in the atlas, negative on a mirrored axis.</summary>
    public Rectangle Source(Rectangle cell) => new(
        cell.X, cell.Y, MirrorX ? -cell.Width : cell.Width, MirrorY ? -cell.Height : cell.Height);
}
