using System.Numerics;
using Lawnguard.Desktop.Art;
using Lawnguard.Desktop.Window;
using Lawnguard.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;
using RlColor = Raylib_cs.Color;

namespace Lawnguard.Desktop.Rendering;

/// <summary>
/// The 1920 x 1080 design frame. In a window it is drawn straight into the window, scaled to the
/// letterbox and clipped to it, so the art (rasterised at the window's scale) meets the window's own
/// pixels; when the frame is to be saved, or the window's pixels are not its units (a high-DPI
/// display), it is drawn into a render texture that is then shown letterboxed in the window, and that
/// texture is what a screenshot saves. For a frame larger than the design size the texture has the
/// frame's pixels (design pixels scaled up as they are drawn).
/// </summary>
internal sealed class FrameTarget(bool keepFrame) : IDisposable
{
    RenderTexture2D? target;
    bool direct, transformed;
    float scale = 1f;
    Vector2 offset;

    /// <summary>Starts drawing the frame for a window letterboxed as <paramref name="box"/>, cleared to <paramref name="background"/>.</summary>
    public void Begin(Engine.Color background, Letterbox box)
    {
        direct = !keepFrame && Raylib.GetScreenWidth() == Raylib.GetRenderWidth();
        if (direct)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RlColor.Black);
            // What hangs past the frame's edge (a walker coming in) stays out of the bars.
            System.Drawing.RectangleF frame = box.Frame;
            Raylib.BeginScissorMode((int)MathF.Round(frame.X), (int)MathF.Round(frame.Y), (int)MathF.Round(frame.Width), (int)MathF.Round(frame.Height));
            (scale, offset) = (box.Scale, new Vector2(box.OffsetX, box.OffsetY));
        }
        else
        {
            (scale, offset) = (Math.Max(1f, box.Scale), Vector2.Zero);
            Raylib.BeginTextureMode(Texture());
        }
        Raylib.ClearBackground(TintCodec.Plain.Encode(background with { a = 1f }));
        if (scale == 1f && offset == Vector2.Zero) return;
        transformed = true;
        Rlgl.PushMatrix();
        Rlgl.Translatef(offset.X, offset.Y, 0f);
        Rlgl.Scalef(scale, scale, 1f);
    }

    public void End()
    {
        if (transformed) Rlgl.PopMatrix();
        transformed = false;
        if (direct) Raylib.EndScissorMode();
        else Raylib.EndTextureMode();
    }

    /// <summary>Shows the frame: the texture scaled to fit with black bars, unless it was drawn into the window.</summary>
    public void Present(Letterbox box)
    {
        if (!direct)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RlColor.Black);
            var frame = new Rectangle(box.Frame.X, box.Frame.Y, box.Frame.Width, box.Frame.Height);
            // Render textures come out upside down; a negative source height turns them upright.
            Texture2D texture = Texture().Texture;
            var source = new Rectangle(0, 0, texture.Width, -texture.Height);
            Raylib.DrawTexturePro(texture, source, frame, Vector2.Zero, 0f, RlColor.White);
        }
        Raylib.EndDrawing();
    }

    // Made the first time a frame needs it (one drawn straight into the window never does), and again when the frame's scale changes.
    RenderTexture2D Texture()
    {
        int width = (int)MathF.Round(Letterbox.DesignWidth * scale), height = (int)MathF.Round(Letterbox.DesignHeight * scale);
        if (target is { } made)
        {
            if (made.Texture.Width == width && made.Texture.Height == height) return made;
            Raylib.UnloadRenderTexture(made);
        }
        RenderTexture2D texture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture.Texture, TextureWrap.Clamp);
        target = texture;
        return texture;
    }

    /// <summary>Saves the frame as a PNG (whatever the file's extension); null, or why it could not be written.</summary>
    public unsafe string? SavePng(string file)
    {
        if (WriteProblem(file) is { } why) return why;
        Image image = Raylib.LoadImageFromTexture(Texture().Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            PngFile.Write(file, image.Width, image.Height, rgba);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RemoveTemp(file);
            return e.Message;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Why a screenshot must not go to <paramref name="file"/>: it and the temporary file beside it must
    /// be missing or plain files, so a device, a pipe or a link's target is never replaced.
    /// </summary>
    public static string? WriteProblem(string file) => SafeFile.WriteProblem(file) ?? SafeFile.WriteProblem(TempOf(file));

    static void RemoveTemp(string file)
    {
        try
        {
            if (SafeFile.IsPlainFile(TempOf(file))) File.Delete(TempOf(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the temporary screenshot file {TempOf(file)} cannot be removed: {e.Message}");
        }
    }

    // The PNG writer's temporary file beside the screenshot.
    static string TempOf(string file) => SafeFile.TempOf(file);

    public void Dispose()
    {
        if (target is { } made) Raylib.UnloadRenderTexture(made);
    }
}
