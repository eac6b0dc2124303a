using System.Numerics;
using Lawnguard.Desktop.Fonts;
using Lawnguard.Engine;
using Raylib_cs;
using EngineText = Lawnguard.Engine.Text;
using Image = Lawnguard.Engine.Image;

namespace Lawnguard.Desktop.Rendering;

/// <summary>
/// Draws a world's scene into the current target (the 1920 x 1080 frame): world sprites through the
/// camera and the canvases' images and texts, all in one sorting-layer order, with the art from one
/// atlas, through a <see cref="TintPass"/> that carries brightness and transparency in the tint.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    static readonly Vector2[] OutlineDirections =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    AtlasTextures atlas;
    readonly GameFont font;
    readonly TintPass pass;
    readonly DrawList list = new();
    readonly Vector2[] corners = new Vector2[4];

    public SceneRenderer(AtlasTextures atlas, GameFont font)
    {
        this.atlas = atlas;
        this.font = font;
        pass = TintPass.Load();
    }

    /// <summary>Draws from another atlas from now on (the art at a new scale).</summary>
    public void Use(AtlasTextures textures) => atlas = textures;

    /// <summary>Draws the scene as <paramref name="camera"/> sees it (a default view when there is none).</summary>
    public void Draw(World world, Camera? camera)
    {
        list.Collect(world);
        PrepareFont();
        Affine2 view = ViewMapping.For(camera);
        BeginPass();
        // Indexed rather than enumerated: no enumerator is boxed a frame.
        for (int i = 0; i < list.Items.Count; i++)
        {
            switch (list.Items[i].Target)
            {
                case SpriteRenderer sprite: DrawSprite(sprite, view); break;
                case Image image: DrawImage(image); break;
                case EngineText text: DrawText(text); break;
            }
        }
        EndPass();
    }

    /// <summary>Draws a cursor image over everything, its hot spot (image pixels from the top-left) on the pointer.</summary>
    public void DrawCursor(Sprite image, Vector2 hotspot, Vector2 pointerDesign)
    {
        (Texture2D texture, Rectangle cell, SpritePart part) = atlas.Find(image);
        var at = new Vector2(pointerDesign.X, Camera.ScreenHeight - pointerDesign.Y);
        var whole = new Vector2(image.PixelWidth, image.PixelHeight);
        Vector2 size = part.Size(whole);
        var quad = new SpriteQuad(new Rectangle(at.X, at.Y, size.X, size.Y), hotspot - part.Offset(whole), 0f, false, false);
        BeginPass();
        pass.Add(texture, cell, quad, Engine.Color.white);
        EndPass();
    }

    /// <summary>Starts drawing plain, with the blending that keeps the frame opaque.</summary>
    public void BeginPass() => pass.Begin();

    public void EndPass() => pass.End();

    public void Dispose() => pass.Dispose();

    // New characters are added to the font once, before anything of this frame is drawn.
    void PrepareFont()
    {
        for (int i = 0; i < list.Items.Count; i++)
            if (list.Items[i].Target is EngineText text)
                font.Require(text.text);
        font.Refresh();
    }

    void DrawSprite(SpriteRenderer r, Affine2 view)
    {
        Sprite sprite = r.sprite!;
        (Texture2D texture, Rectangle cell, SpritePart part) = atlas.Find(sprite);
        SpriteQuad quad = SpriteQuad.ForSprite(view, r.transform.WorldMatrix, sprite, r.flipX, r.flipY, part);
        pass.Add(texture, quad.Source(cell), quad, r.color, r.material.brightness, r.material.transparent);
    }

    void DrawImage(Image image)
    {
        (Texture2D texture, Rectangle cell, SpritePart part) = image.sprite is { } sprite ? atlas.Find(sprite) : atlas.White;
        FrameCorners(image);
        Vector2 size = image.sprite is { } s ? new Vector2(s.PixelWidth, s.PixelHeight) : Vector2.One;
        SpriteQuad quad = SpriteQuad.ForRect(corners[1], corners[2], corners[0], size, part);
        pass.Add(texture, quad.Source(cell), quad, image.color);
    }

    void DrawText(EngineText text)
    {
        if (text.text.Length == 0 || text.rectTransform is not { } rt || rt.rect.Width <= 0f)
            return;
        FrameCorners(text);
        Vector2 across = corners[2] - corners[1], down = corners[0] - corners[1];
        // Text inside a scaled object grows with it, as its rectangle does.
        float scale = across.Length() / rt.rect.Width;
        float size = text.fontSize * scale, spacing = font.Spacing(size);
        float degrees = MathF.Atan2(across.Y, across.X) * (180f / MathF.PI);
        var box = new Vector2(across.Length(), down.Length());
        foreach ((string line, Vector2 offset) in TextLayout.Place(text.text, box, size, text.lineSpacing, text.alignment, l => font.MeasureLine(l, size).X))
        {
            if (text.outline)
            {
                float width = MathF.Max(1f, size / 18f);
                foreach (Vector2 direction in OutlineDirections)
                    Raylib.DrawTextPro(font.Font, line, corners[1], -(offset + direction * width), degrees, size, spacing, pass.TintNow(text.outlineColor));
            }
            Raylib.DrawTextPro(font.Font, line, corners[1], -offset, degrees, size, spacing, pass.TintNow(text.color));
        }
    }

    // The graphic's corners (lower-left, upper-left, upper-right, lower-right) in frame pixels, y down.
    void FrameCorners(Graphic graphic)
    {
        graphic.GetDesignCorners(corners);
        for (int i = 0; i < corners.Length; i++)
            corners[i] = new Vector2(corners[i].X, Camera.ScreenHeight - corners[i].Y);
    }
}
