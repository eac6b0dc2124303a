/*
 * Stands in for real sound output so that tests can compare the exact commands. The device and its
 * voices write to one shared list, which keeps the order across voices.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

/// <summary>An audio device that writes down every command it gets, voices numbered from 1.</summary>
public sealed class AudioRecordingDevice : IAudioDevice
{
    public readonly List<string> Log = new();

    public IAudioVoice Play(AudioClip clip, float offset, float volume, float pitch, bool loop)
    {
        // The number is one more than the play lines so far, so it must be taken before this play
        // is added.
        var voice = new Voice(Log, Log.Count(l => l.Contains(" play ")) + 1);
        // Invariant formatting writes 0.5 with a point under any system culture.
        Log.Add(FormattableString.Invariant($"{voice.Id} play {clip.name}@{offset} v{volume} p{pitch} loop={loop}"));
        return voice;
    }

    private sealed class Voice(List<string> log, int id) : IAudioVoice
    {
        public int Id => id;
        public void Pause() => log.Add($"{id} pause");
        public void Resume() => log.Add($"{id} resume");
        public void Stop() => log.Add($"{id} stop");
        public void SetVolume(float volume) => log.Add(FormattableString.Invariant($"{id} volume {volume}"));
        public void SetPitch(float pitch) => log.Add(FormattableString.Invariant($"{id} pitch {pitch}"));
        public void SetLoop(bool loop) => log.Add($"{id} loop {loop}");
    }
}
