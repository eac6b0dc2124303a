namespace Lawnguard.Engine;

/// <summary>The audio device that sources play on: silent until the desktop sets its own.</summary>
public static class AudioOutput
{
    private static IAudioDevice current = SilentAudioDevice.Instance;

    public static IAudioDevice device
    {
        get => current;
        set => current = value ?? SilentAudioDevice.Instance;
    }

    internal static void Reset() => current = SilentAudioDevice.Instance;
}
