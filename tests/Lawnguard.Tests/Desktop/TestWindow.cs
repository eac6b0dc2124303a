using Raylib_cs;

namespace Lawnguard.Tests.Desktop;

/// <summary>A raylib window for a test that draws in-process; opens only where a display is set (see <see cref="FactWithDisplayAttribute"/>).</summary>
public sealed class TestWindow : IDisposable
{
    public TestWindow(int width, int height, ConfigFlags flags)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, "Lawnguard test");
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady())
            Raylib.CloseWindow();
    }
}
