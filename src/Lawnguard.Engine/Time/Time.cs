namespace Lawnguard.Engine;

/// <summary>The game clock of the current world. Scaled time stops while <see cref="timeScale"/> is 0.</summary>
public static class Time
{
    /// <summary>Length of one fixed step, in scaled seconds.</summary>
    public const float fixedDeltaTime = 0.02f;

    /// <summary>A frame longer than this (a stall, a breakpoint) is cut, so the game never jumps.</summary>
    public const float maximumDeltaTime = 1f / 3f;

    // The clock is the current world's, and worlds are per thread; a thread's fresh clock runs at normal speed.
    [ThreadStatic] private static float? scale;

    [ThreadStatic] internal static double scaledTime;
    [ThreadStatic] internal static double fixedTime;
    [ThreadStatic] internal static float frameDelta;
    [ThreadStatic] internal static float unscaledFrameDelta;
    [ThreadStatic] internal static bool inFixedStep;
    [ThreadStatic] private static int frames;

    /// <summary>Scaled seconds of this step (the fixed length inside a fixed step).</summary>
    public static float deltaTime => inFixedStep ? fixedDeltaTime : frameDelta;

    public static float unscaledDeltaTime => unscaledFrameDelta;

    /// <summary>Scaled seconds since the world started (the fixed clock inside a fixed step).</summary>
    public static float time => (float)(inFixedStep ? fixedTime : scaledTime);

    public static int frameCount
    {
        get => frames;
        internal set => frames = value;
    }

    /// <summary>Speed of game time: 0 freezes countdowns, delayed calls and sequences; 2 doubles them.</summary>
    public static float timeScale
    {
        get => scale ?? 1f;
        set => scale = value < 0 || float.IsNaN(value) ? 0f : value;
    }

    internal static void Reset()
    {
        scale = 1f;
        scaledTime = fixedTime = 0;
        frameDelta = unscaledFrameDelta = 0;
        inFixedStep = false;
        frameCount = 0;
    }
}
