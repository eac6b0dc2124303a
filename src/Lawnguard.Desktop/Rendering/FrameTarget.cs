using System.Numerics;
using Lawnguard.Desktop.Art;
using Lawnguard.Desktop.Window;
using Lawnguard.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;
using RlColor = Raylib_cs.Color;

namespace Lawnguard.Desktop.Rendering;

/// <summary>
/// The 1920 x 1080 design frame. In a window of exactly that size it is drawn straight into the
/// window; otherwise, or when the frame is to be saved, it is drawn into a render texture that is
/// then shown letterboxed in the window, and that texture is what a screenshot saves.
/// </summary>
internal sealed class FrameTarget(bool keepFrame) : IDisposable
{
    RenderTexture2D? target;
    bool direct;

    /// <summary>Starts drawing the frame for a window letterboxed as <paramref name="box"/>, cleared to <paramref name="background"/>.</summary>
    public void Begin(Engine.Color background, Letterbox box)
    {
        direct = !keepFrame && box.IsDesignSize && Raylib.GetScreenWidth() == Raylib.GetRenderWidth();
        if (direct)
            Raylib.BeginDrawing();
        else
            Raylib.BeginTextureMode(Texture());
        Raylib.ClearBackground(TintCodec.Plain.Encode(background with { a = 1f }));
    }

    public void End()
    {
        if (!direct) Raylib.EndTextureMode();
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
            var source = new Rectangle(0, 0, Letterbox.DesignWidth, -Letterbox.DesignHeight);
            Raylib.DrawTexturePro(Texture().Texture, source, frame, Vector2.Zero, 0f, RlColor.White);
        }
        Raylib.EndDrawing();
    }

    // Made the first time a frame needs it: a window of the design size never does.
    RenderTexture2D Texture()
    {
        if (target is { } made) return made;
        RenderTexture2D texture = Raylib.LoadRenderTexture((int)Letterbox.DesignWidth, (int)Letterbox.DesignHeight);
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
