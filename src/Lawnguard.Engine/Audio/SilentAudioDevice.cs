namespace Lawnguard.Engine;

/// <summary>The device of headless runs and of machines with no sound: every voice is silent.</summary>
public sealed class SilentAudioDevice : IAudioDevice, IAudioVoice
{
    public static readonly SilentAudioDevice Instance = new();

    private SilentAudioDevice() { }

    public IAudioVoice Play(AudioClip clip, float offset, float volume, float pitch, bool loop) => this;

    // Nothing sounds, so nothing is left to wait for.
    public bool ended => true;

    public void Pause() { }
    public void Resume() { }
    public void Stop() { }
    public void SetVolume(float volume) { }
    public void SetPitch(float pitch) { }
    public void SetLoop(bool loop) { }
}
