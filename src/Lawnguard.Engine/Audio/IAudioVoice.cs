namespace Lawnguard.Engine;

/// <summary>One clip sounding on the device, started by <see cref="IAudioDevice.Play"/>.</summary>
public interface IAudioVoice
{
    /// <summary>True once the device has played the clip to its end (or let the voice go); a looping voice ends only when stopped.</summary>
    bool ended { get; }

    void Pause();
    void Resume();

    /// <summary>Ends the voice for good.</summary>
    void Stop();

    void SetVolume(float volume);
    void SetPitch(float pitch);
    void SetLoop(bool loop);
}
