using Lawnguard.Engine;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// One clip sounding in the <see cref="Mixer"/>. The game's thread only posts what it wants done;
/// the audio thread does it and says here when the clip has played to its end.
/// </summary>
internal sealed class MixerVoice(Mixer mixer) : IAudioVoice
{
    private volatile bool finished;

    /// <summary>The voice's place in the mixer; read and written by the audio thread only.</summary>
    internal int slot = -1;

    public bool ended => finished;

    public void Pause() => mixer.Post(new MixCommand(MixCommand.Kind.Pause, this));
    public void Resume() => mixer.Post(new MixCommand(MixCommand.Kind.Resume, this));
    public void Stop() => mixer.Post(new MixCommand(MixCommand.Kind.Stop, this));
    public void SetVolume(float volume) => mixer.Post(new MixCommand(MixCommand.Kind.Volume, this, Value: volume));
    public void SetPitch(float pitch) => mixer.Post(new MixCommand(MixCommand.Kind.Pitch, this, Value: pitch));
    public void SetLoop(bool loop) => mixer.Post(new MixCommand(MixCommand.Kind.Loop, this, Loop: loop));

    /// <summary>On the audio thread, once the clip has played out or the voice is gone.</summary>
    internal void Finish() => finished = true;
}
