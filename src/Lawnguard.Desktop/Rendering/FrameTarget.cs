using System.Numerics;
using Lawnguard.Desktop.Art;
using Lawnguard.Desktop.Window;
using Lawnguard.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;
using RlColor = Raylib_cs.Color;

namespace Lawnguard.Desktop.Rendering;

/// <summary>
/// The 1920 x 1080 design frame as a render texture: the scene is drawn into it, then it is shown
/// letterboxed in the window, and it is what a screenshot saves.
/// </summary>
internal sealed class FrameTarget : IDisposable
{
    readonly RenderTexture2D target;

    public FrameTarget()
    {
        target = Raylib.LoadRenderTexture((int)Letterbox.DesignWidth, (int)Letterbox.DesignHeight);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
    }

    /// <summary>Starts drawing into the frame, cleared to <paramref name="background"/>.</summary>
    public void Begin(Engine.Color background)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(TintCodec.Plain.Encode(background with { a = 1f }));
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Draws the frame into the window, scaled to fit with black bars.</summary>
    public void Present(Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlColor.Black);
        var frame = new Rectangle(box.Frame.X, box.Frame.Y, box.Frame.Width, box.Frame.Height);
        // Render textures come out upside down; a negative source height turns them upright.
        var source = new Rectangle(0, 0, Letterbox.DesignWidth, -Letterbox.DesignHeight);
        Raylib.DrawTexturePro(target.Texture, source, frame, Vector2.Zero, 0f, RlColor.White);
        Raylib.EndDrawing();
    }

    /// <summary>Saves the frame as a PNG (whatever the file's extension); null, or why it could not be written.</summary>
    public unsafe string? SavePng(string file)
    {
        if (WriteProblem(file) is { } why) return why;
        Image image = Raylib.LoadImageFromTexture(target.Texture);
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
    public static string? WriteProblem(string file) => RegularFile.WriteProblem(file) ?? RegularFile.WriteProblem(TempOf(file));

    static void RemoveTemp(string file)
    {
        try
        {
            if (RegularFile.IsRegular(TempOf(file))) File.Delete(TempOf(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the temporary screenshot file {TempOf(file)} cannot be removed: {e.Message}");
        }
    }

    // The PNG writer's temporary file beside the screenshot.
    static string TempOf(string file) => file + ".tmp";

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}
