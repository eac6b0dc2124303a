using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Desktop.Window;

/// <summary>The game's icon (the one its menu entry shows) on its window.</summary>
internal static class WindowIcon
{
    /// <summary>The icon beside the executable.</summary>
    public static string File => Path.Combine(AppContext.BaseDirectory, "lawnguard.png");

    const long MaxIconBytes = 16 * 1024 * 1024;

    /// <summary>Sets it on the open window; false, with a log line, when the file is missing or not a picture.</summary>
    public static bool Set()
    {
        if (!System.IO.File.Exists(File))
        {
            Log.Warn($"window: no icon at {File}; the window shows the system's");
            return false;
        }
        byte[] bytes;
        try
        {
            bytes = SafeFile.ReadAllBytes(File, MaxIconBytes, followLink: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"window: the icon {File} cannot be read ({e.Message}); the window shows the system's");
            return false;
        }
        Raylib_cs.Image icon = Raylib.LoadImageFromMemory(".png", bytes);
        if (!Raylib.IsImageValid(icon))
        {
            Log.Warn($"window: the icon {File} is not a picture raylib reads; the window shows the system's");
            return false;
        }
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
        return true;
    }
}
