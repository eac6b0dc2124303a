namespace Lawnguard.Engine;

/// <summary>The audio device that sources play on: silent until the desktop sets its own.</summary>
public static class AudioOutput
{
    // Per thread, as the world is: tests run side by side, each with its own.
    [ThreadStatic] private static IAudioDevice? installed;

    private static IAudioDevice current
    {
        get => installed ??= SilentAudioDevice.Instance;
        set => installed = value;
    }

    public static IAudioDevice device
    {
        get => current;
        set => current = value ?? SilentAudioDevice.Instance;
    }

    internal static void Reset() => current = SilentAudioDevice.Instance;
}
