namespace Lawnguard.Engine;

/// <summary>
/// The screen the game sees, always the 1920 x 1080 design frame (the window letterboxes it), and the
/// display requests the game makes, which the host's <see cref="IDisplay"/> carries out.
/// </summary>
public static class Screen
{
    // Per thread, as the world is: tests run side by side, each with its own.
    [ThreadStatic] private static IDisplay? installed;

    private static IDisplay current
    {
        get => installed ??= new RecordingDisplay();
        set => installed = value;
    }

    public static int width => (int)Camera.ScreenWidth;
    public static int height => (int)Camera.ScreenHeight;

    /// <summary>The host's display; headless runs keep a <see cref="RecordingDisplay"/>.</summary>
    public static IDisplay display
    {
        get => current;
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Whether the game fills the screen; setting it keeps the window's size.</summary>
    public static bool fullScreen
    {
        get => current.fullScreen;
        set => current.fullScreen = value;
    }

    /// <summary>Asks for a window of <paramref name="width"/> x <paramref name="height"/> pixels, or full screen.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0)
        {
            Log.Warn($"Display size {width} x {height} is not a size; the display is left as it is.");
            return;
        }
        current.SetResolution(width, height, fullScreen);
    }

    internal static void Reset() => current = new RecordingDisplay();
}
