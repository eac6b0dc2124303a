namespace Lawnguard.Engine;

/// <summary>
/// Where sound goes. The engine keeps each source's play state and position itself, so the game runs
/// the same with or without a device; the device only makes the sound heard.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts <paramref name="clip"/> at <paramref name="offset"/> seconds; the voice takes later changes.</summary>
    IAudioVoice Play(AudioClip clip, float offset, float volume, float pitch, bool loop);
}
