namespace Lawnguard.Engine;

/// <summary>
/// Runs the game without a window, on the same frame loop as the desktop: a fresh engine state, a new
/// world, the game's start-up, then frames of a fixed length with input fed at exact frames. What the
/// game asks of the platform (display, host calls, web pages) is recorded for tests to read.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>The frame length tests use unless they say otherwise.</summary>
    public const float DefaultDelta = 1f / 60f;

    /// <summary>
    /// Resets the engine, seeds the random source with <paramref name="seed"/>, installs
    /// <paramref name="prefs"/> (in-memory settings if null), creates the world and runs <paramref name="boot"/>.
    /// </summary>
    public HeadlessHost(Action? boot = null, ulong seed = 1, bool rethrowErrors = true, PreferenceStore? prefs = null)
    {
        EngineState.Reset(seed);
        if (prefs is not null) PlayerPrefs.Store = prefs;
        Screen.display = Display;
        HostBridge.bridge = Bridge;
        Application.urlOpener = OpenedUrls.Add;
        World = new World { RethrowErrors = rethrowErrors };
        boot?.Invoke();
    }

    private HeadlessHost(Action boot)
    {
        World = new World();
        boot();
    }

    /// <summary>
    /// The game on the engine as the caller set it up (the command line's data folder, settings, seed
    /// and platform), without a reset: a headless run of the game itself steps through here too. Errors
    /// in a component are logged, not thrown, as in a window.
    /// </summary>
    public static HeadlessHost OnPreparedEngine(Action boot) => new(boot);

    public World World { get; }

    /// <summary>World steps run so far: at 2x a drawn frame holds two.</summary>
    public int Frame { get; private set; }

    public RecordingDisplay Display { get; } = new();
    public RecordingHostBridge Bridge { get; } = new();
    public List<Uri> OpenedUrls { get; } = new();

    /// <summary>
    /// Runs <paramref name="frames"/> drawn frames of <paramref name="dt"/> real seconds a step, each
    /// with as many steps as the game's speed gives it (one outside play). Like the window, it runs no
    /// step once the game has quit.
    /// </summary>
    public void Step(int frames = 1, float dt = DefaultDelta)
    {
        for (int i = 0; i < frames && !Application.isQuitting; i++) StepFrame(dt);
    }

    /// <summary>
    /// One drawn frame, as <see cref="FrameSteps.Run"/> says: its steps go on while <paramref name="mayStep"/>
    /// allows the next step's number, with <paramref name="before"/> and <paramref name="after"/> round each.
    /// </summary>
    public void StepFrame(float dt = DefaultDelta, Func<int, bool>? mayStep = null, Action<int>? before = null, Action<int>? after = null) =>
        Frame = FrameSteps.Run(World, Frame, dt, mayStep is null ? UntilQuit : UntilQuitOr(mayStep), before, after);

    // The usual frame's condition, made once: a plain frame allocates nothing of the host's own.
    private static readonly Func<int, bool> UntilQuit = static _ => !Application.isQuitting;

    // A caller's condition is wrapped once and kept while the same one comes every frame.
    private Func<int, bool>? wrappedFor, wrapped;

    private Func<int, bool> UntilQuitOr(Func<int, bool> mayStep)
    {
        if (!ReferenceEquals(mayStep, wrappedFor))
        {
            wrappedFor = mayStep;
            wrapped = next => !Application.isQuitting && mayStep(next);
        }
        return wrapped!;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds (checked before each); false if it never did.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames, float dt = DefaultDelta)
    {
        for (int i = 0; i < maxFrames && !Application.isQuitting; i++)
        {
            if (done()) return true;
            Step(1, dt);
        }
        return done();
    }

    /// <summary>Moves the pointer to (x, y) design pixels from the top-left corner; one frame.</summary>
    public void Move(float x, float y)
    {
        World.Input.QueuePointerTopLeft(x, y);
        Step();
    }

    /// <summary>Presses a pointer button (0 primary, 1 secondary); one frame.</summary>
    public void Press(int button = 0)
    {
        World.Input.QueueButton(button, true);
        Step();
    }

    /// <summary>Releases a pointer button; one frame.</summary>
    public void Release(int button = 0)
    {
        World.Input.QueueButton(button, false);
        Step();
    }

    /// <summary>The window loses the focus (false) or gets it back (true); one frame.</summary>
    public void Focus(bool focused)
    {
        World.Input.QueueFocus(focused);
        Step();
    }

    /// <summary>Moves, presses and releases on three consecutive frames.</summary>
    public void Click(float x, float y, int button = 0)
    {
        Move(x, y);
        Press(button);
        Release(button);
    }

    /// <summary>Presses a key for one frame and releases it on the next.</summary>
    public void Key(Key key)
    {
        World.Input.QueueKey(key, true);
        Step();
        World.Input.QueueKey(key, false);
        Step();
    }
}
