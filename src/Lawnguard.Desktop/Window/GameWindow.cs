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

    readonly FullScreenSwitch fullScreen;
    readonly FrameTarget frame;
    readonly WindowArt art;
    readonly GameFont font;
    readonly SceneRenderer renderer;
    readonly List<ScriptStep> input = [];
    int fps;

    GameWindow(FullScreenSwitch fullScreen, WindowArt art, GameFont font, bool keepFrame)
    {
        this.fullScreen = fullScreen;
        frame = new FrameTarget(keepFrame);
        this.art = art;
        // A broken file has had its line from the atlas; the sprite's metrics need not say it again.
        Action<string, string>? warn = Sprite.Warn;
        IReadOnlyDictionary<string, string> reported = art.Textures.Problems;
        Sprite.Warn = (path, message) =>
        {
            if (!reported.ContainsKey(path))
                warn?.Invoke(path, message);
        };
        this.font = font;
        renderer = new SceneRenderer(art.Textures, font);
        EngineText.Measurer = (text, size) => font.Measure(text, size, 1f);
    }

    /// <summary>
    /// Opens the window where the player last kept it (moved onto a monitor that is still there) and
    /// loads the art and the font into it; <paramref name="fullScreen"/> overrides the remembered
    /// choice. With <paramref name="keepFrame"/> every frame is drawn into a texture, so the last can be
    /// saved as a screenshot. The art is loaded by <paramref name="loadArt"/> at the scale the placed
    /// window shows, and again whenever that changes. The <paramref name="settings"/> being read become
    /// this thread's once the window is open. Null when the system gives no window.
    /// </summary>
    public static GameWindow? Open(bool? fullScreen, Task<PreferenceStore> settings, Func<float, SvgAtlas> loadArt, Task<FoundFonts> foundFonts, bool keepFrame)
    {
        // The art is loaded at the scale the window was left at while the window opens.
        var guess = Task.Run(() => GuessedScale(fullScreen, settings.GetAwaiter().GetResult()));
        var early = guess.ContinueWith(scale => loadArt(scale.Result), TaskScheduler.Default);
        var callbacks = WindowInputHook.Look();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // High-DPI: the frame is drawn in the display's own pixels, not scaled up afterwards by the system.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(1280, 720, "Lawnguard");
        PlayerPrefs.Store = settings.GetAwaiter().GetResult();
        if (!Raylib.IsWindowReady())
            return null;
        Raylib.SetExitKey(KeyboardKey.Null);
        if (WindowInputHook.Install(callbacks) is { } why)
            Log.Info($"input: {why}; the window's input is read once a frame, so a click shorter than a frame can be lost");
        WindowIcon.Set();
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        WindowPlacement placement = WindowPlacement.AtStart(PlayerPrefs.Store, FullScreenSwitch.Monitors(), fullScreen);
        var screen = new FullScreenSwitch();
        screen.Place(placement);
        Step("window open");
        // The font goes into the window while the art is still being read.
        FoundFonts found = foundFonts.GetAwaiter().GetResult();
        GameFont font = GameFont.Load(found.Fonts, found.Texts);
        Step("font loaded");
        float scale = PlacedScale(placement);
        SvgAtlas ready = scale == guess.GetAwaiter().GetResult() ? early.GetAwaiter().GetResult() : loadArt(scale);
        Step(ready.FromCache ? "art loaded from the cache" : $"art rasterised ({ready.RasterisedCount} files)");
        var window = new GameWindow(screen, new WindowArt(ready, loadArt), font, keepFrame);
        Step("art on the GPU and font loaded");
        Screen.display = new RaylibDisplay(screen, placement.FullScreen);
        return window;
    }

    /// <summary>
    /// Reads the game's texts and finds the fonts that draw them (the one <paramref name="fontOption"/>
    /// names first), in the background: a start begins it as early as it can, as it takes as long as
    /// the window's opening.
    /// </summary>
    public static Task<FoundFonts> FindFonts(string? fontOption) => Task.Run(() =>
    {
        List<string> texts = GameTexts.All(AppContext.BaseDirectory);
        return new FoundFonts(texts, GameFont.Find(fontOption, texts));
    });

    // The scale of the window as it was left (the design scale for full screen, the monitor being unknown yet).
    static float GuessedScale(bool? fullScreen, PreferenceStore settings) =>
        fullScreen != true && WindowPlacement.Load(settings) is { FullScreen: false } left
            ? SvgAtlas.ScaleFor(left.Width, left.Height)
            : SvgAtlas.DesignScale;

    // The scale of the window as placed, from the size asked for (the window system may not report it
    // yet) in the display's pixels.
    static float PlacedScale(WindowPlacement placement)
    {
        int monitor = Raylib.GetCurrentMonitor();
        (int width, int height) = placement.FullScreen
            ? (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor))
            : (placement.Width, placement.Height);
        System.Numerics.Vector2 dpi = Raylib.GetWindowScaleDPI();
        return SvgAtlas.ScaleFor((int)(width * dpi.X), (int)(height * dpi.Y));
    }

    // Each step of a start, in the log with its time since the process started (bench "start" reads them).
    static void Step(string what) => Log.Info($"start: {what} at {Host.RunClock.MillisecondsSinceProcessStart():F0} ms");

    /// <summary>True once the player has closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Seconds the last frame took on the wall clock.</summary>
    public float FrameSeconds => Raylib.GetFrameTime();

    Letterbox Box => Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Hands this frame's pointer, buttons and keys to the world; returns them as the steps of frame <paramref name="frame"/>.</summary>
    public IReadOnlyList<ScriptStep> FeedInput(World world, int frame)
    {
        PaceToFocus();
        input.Clear();
        InputFeed.Read(input, frame, Box);
        foreach (ScriptStep step in input)
            step.Apply(world.Input);
        return input;
    }

    /// <summary>Draws the world's scene into the frame and shows it.</summary>
    public void Draw(World world)
    {
        if (art.Follow(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()))
            renderer.Use(art.Textures);
        Camera? camera = Camera.Main;
        Letterbox box = Box;
        frame.Begin(camera?.backgroundColor ?? Engine.Color.black, box);
        renderer.Draw(world, camera);
        DrawCursor(world);
        frame.End();
        frame.Present(box);
        art.Textures.EndFrame();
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
        fullScreen.Placement.Save(PlayerPrefs.Store);
        EngineText.Measurer = null!;
        renderer.Dispose();
        font.Dispose();
        art.Dispose();
        frame.Dispose();
        WindowInputHook.Forget();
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
