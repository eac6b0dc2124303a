using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

/// <summary>
/// An audio device that writes down every command it gets, voices numbered from 1. A voice plays
/// until the test says its clip has played out (<see cref="End"/>), as a real device would say.
/// </summary>
public sealed class AudioRecordingDevice : IAudioDevice
{
    public readonly List<string> Log = new();
    private readonly List<Voice> voices = new();

    public IAudioVoice Play(AudioClip clip, float offset, float volume, float pitch, bool loop)
    {
        var voice = new Voice(Log, voices.Count + 1);
        voices.Add(voice);
        Log.Add(FormattableString.Invariant($"{voice.Id} play {clip.name}@{offset} v{volume} p{pitch} loop={loop}"));
        return voice;
    }

    /// <summary>Voice <paramref name="id"/> has reached the end of its clip.</summary>
    public void End(int id) => voices[id - 1].ended = true;

    private sealed class Voice(List<string> log, int id) : IAudioVoice
    {
        public int Id => id;
        public bool ended { get; set; }
        public void Pause() => log.Add($"{id} pause");
        public void Resume() => log.Add($"{id} resume");
        public void Stop() => log.Add($"{id} stop");
        public void SetVolume(float volume) => log.Add(FormattableString.Invariant($"{id} volume {volume}"));
        public void SetPitch(float pitch) => log.Add(FormattableString.Invariant($"{id} pitch {pitch}"));
        public void SetLoop(bool loop) => log.Add($"{id} loop {loop}");
    }
}
