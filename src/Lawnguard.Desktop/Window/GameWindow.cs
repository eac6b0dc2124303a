using Lawnguard.Desktop.Art;
using Lawnguard.Desktop.Fonts;
using Lawnguard.Desktop.Rendering;
using Lawnguard.Engine;
using Raylib_cs;
using EngineText = Lawnguard.Engine.Text;

namespace Lawnguard.Desktop.Window;

/// <summary>
/// The game's window: "Lawnguard", resizable, the 1920 x 1080 frame letterboxed into it, 60 frames a
/// second with vsync (30 while another window has the focus).
/// </summary>
internal sealed class GameWindow : IDisposable
{
    const int FocusedFps = 60, UnfocusedFps = 30;

    readonly FullScreenSwitch fullScreen = new();
    readonly FrameTarget frame;
    readonly AtlasTextures atlas;
    readonly GameFont font;
    readonly SceneRenderer renderer;
    int fps;

    GameWindow(SvgAtlas art, (FontData?, string?) foundFont)
    {
        frame = new FrameTarget();
        atlas = new AtlasTextures(art);
        // A broken file has had its line from the atlas; the sprite's metrics need not say it again.
        Action<string, string>? warn = Sprite.Warn;
        IReadOnlyDictionary<string, string> reported = art.Problems;
        Sprite.Warn = (path, message) =>
        {
            if (!reported.ContainsKey(path))
                warn?.Invoke(path, message);
        };
        font = GameFont.Load(foundFont, GameTexts.InFolder(AppContext.BaseDirectory));
        renderer = new SceneRenderer(atlas, font);
        Screen.display = new RaylibDisplay(fullScreen);
        EngineText.Measurer = (text, size) => font.Measure(text, size, 1f);
    }

    /// <summary>Opens the window and loads the art and the font into it; null when the system gives no window.</summary>
    public static GameWindow? Open(bool startFullScreen, Task<SvgAtlas> art, string? fontOption)
    {
        // The font file is found and read while the window opens and the art loads.
        var foundFont = Task.Run(() => GameFont.Find(fontOption));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Lawnguard");
        if (!Raylib.IsWindowReady())
            return null;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        Step("window open");
        SvgAtlas ready = art.GetAwaiter().GetResult();
        Step(ready.FromCache ? "art loaded from the cache" : $"art rasterised ({ready.RasterisedCount} files)");
        var window = new GameWindow(ready, foundFont.GetAwaiter().GetResult());
        Step("art on the GPU and font loaded");
        // The design size, shrunk to the monitor where it must be.
        window.fullScreen.Resize((int)Letterbox.DesignWidth, (int)Letterbox.DesignHeight);
        window.fullScreen.Set(startFullScreen);
        return window;
    }

    // Each step of a start, in the log with its time since the process started (bench "start" reads them).
    static void Step(string what) => Log.Info($"start: {what} at {Host.RunClock.MillisecondsSinceProcessStart():F0} ms");

    /// <summary>True once the player has closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Seconds the last frame took on the wall clock.</summary>
    public float FrameSeconds => Raylib.GetFrameTime();

    Letterbox Box => Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Hands this frame's pointer, buttons and keys to the world.</summary>
    public void FeedInput(World world)
    {
        PaceToFocus();
        InputFeed.Feed(world.Input, Box);
    }

    /// <summary>Draws the world's scene into the frame and shows it.</summary>
    public void Draw(World world)
    {
        Camera? camera = Camera.Main;
        frame.Begin(camera?.backgroundColor ?? Engine.Color.black);
        renderer.Draw(world, camera);
        DrawCursor(world);
        frame.End();
        frame.Present(Box);
    }

    // A cursor image set by the game is drawn in the frame (scaled with it) in place of the system's arrow.
    void DrawCursor(World world)
    {
        Sprite? image = world.Pointer.CursorImage;
        bool drawn = image is not null && Raylib.IsCursorOnScreen();
        if (drawn != Raylib.IsCursorHidden())
        {
            if (drawn) Raylib.HideCursor();
            else Raylib.ShowCursor();
        }
        if (drawn)
            renderer.DrawCursor(image!, world.Pointer.CursorHotspot, world.Input.PointerPosition);
    }

    /// <summary>Saves the last drawn frame; null, or why it failed.</summary>
    public string? SaveScreenshot(string file) => frame.SavePng(file);

    public void Dispose()
    {
        EngineText.Measurer = null!;
        renderer.Dispose();
        font.Dispose();
        atlas.Dispose();
        frame.Dispose();
        Raylib.CloseWindow();
        Screen.display = new RecordingDisplay();
    }

    void PaceToFocus()
    {
        int wanted = Raylib.IsWindowFocused() ? FocusedFps : UnfocusedFps;
        if (wanted == fps)
            return;
        fps = wanted;
        Raylib.SetTargetFPS(fps);
    }
}
