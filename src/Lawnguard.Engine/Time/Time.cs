namespace Lawnguard.Engine;

/// <summary>The game clock of the current world. Scaled time stops while <see cref="timeScale"/> is 0.</summary>
public static class Time
{
    /// <summary>Length of one fixed step, in scaled seconds.</summary>
    public const float fixedDeltaTime = 0.02f;

    /// <summary>A frame longer than this (a stall, a breakpoint) is cut, so the game never jumps.</summary>
    public const float maximumDeltaTime = 1f / 3f;

    private static float scale = 1f;

    internal static double scaledTime;
    internal static double fixedTime;
    internal static double realTime;
    internal static float frameDelta;
    internal static float unscaledFrameDelta;
    internal static bool inFixedStep;

    /// <summary>Scaled seconds of this step (the fixed length inside a fixed step).</summary>
    public static float deltaTime => inFixedStep ? fixedDeltaTime : frameDelta;

    public static float unscaledDeltaTime => unscaledFrameDelta;

    /// <summary>Scaled seconds since the world started (the fixed clock inside a fixed step).</summary>
    public static float time => (float)(inFixedStep ? fixedTime : scaledTime);

    public static float unscaledTime => (float)realTime;

    public static float fixedTimeNow => (float)fixedTime;

    public static int frameCount { get; internal set; }

    /// <summary>Speed of game time: 0 freezes countdowns, delayed calls and sequences; 2 doubles them.</summary>
    public static float timeScale
    {
        get => scale;
        set => scale = value < 0 || float.IsNaN(value) ? 0f : value;
    }

    internal static void Reset()
    {
        scale = 1f;
        scaledTime = fixedTime = realTime = 0;
        frameDelta = unscaledFrameDelta = 0;
        inFixedStep = false;
        frameCount = 0;
    }
}
