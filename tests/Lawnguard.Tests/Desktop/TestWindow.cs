using Raylib_cs;

namespace Lawnguard.Tests.Desktop;

/// <summary>
/// The one raylib window of the test process, for the tests that draw in-process; it opens only where
/// a display is set (see <see cref="FactWithDisplayAttribute"/>). One window for all of them, because
/// opening and closing the window system again and again in one process can bring the process down.
/// </summary>
public sealed class TestWindow : IDisposable
{
    public const int Width = 800, Height = 450;

    public TestWindow()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, "Lawnguard test");
    }

    /// <summary>Gives the shared window another size and lets the window system's answer arrive.</summary>
    public static void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        for (int i = 0; i < 10 && (Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) != (width, height); i++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady())
            Raylib.CloseWindow();
    }
}
