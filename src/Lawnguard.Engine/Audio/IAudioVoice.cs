namespace Lawnguard.Engine;

/// <summary>One clip sounding on the device, started by <see cref="IAudioDevice.Play"/>.</summary>
public interface IAudioVoice
{
    void Pause();
    void Resume();

    /// <summary>Ends the voice for good.</summary>
    void Stop();

    void SetVolume(float volume);
    void SetPitch(float pitch);
    void SetLoop(bool loop);
}
