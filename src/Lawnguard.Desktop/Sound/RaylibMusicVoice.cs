/*
 * Plays one Raylib music stream from creation until it is unloaded. The device calls Feed each
 * frame and drops the voice once Ended is set. Ended also keeps later calls from handing Raylib
 * the unloaded stream.
 */
using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Desktop.Sound;

/// <summary>A looping clip on its own music stream, fed every frame by the device.</summary>
internal sealed class RaylibMusicVoice : IAudioVoice
{
    private Music stream;

    public RaylibMusicVoice(Music stream, float offset)
    {
        this.stream = stream;
        // Music is a struct, so the flag goes on the field, the copy that Feed passes on.
        this.stream.Looping = true;
        Raylib.PlayMusicStream(stream);
        if (offset > 0f) Raylib.SeekMusicStream(stream, offset);
    }

    public bool Ended { get; private set; }

    public void Feed() { if (!Ended) Raylib.UpdateMusicStream(stream); }

    public void Pause() { if (!Ended) Raylib.PauseMusicStream(stream); }
    public void Resume() { if (!Ended) Raylib.ResumeMusicStream(stream); }

    public void Stop()
    {
        // The device's Dispose may stop a voice again; unloading must happen once.
        if (Ended) return;
        Ended = true;
        Raylib.StopMusicStream(stream);
        Raylib.UnloadMusicStream(stream);
    }

    public void SetVolume(float volume) { if (!Ended) Raylib.SetMusicVolume(stream, volume); }
    /// <summary>
    /// Zero or negative pitch becomes 0.01.
    /// </summary>
    public void SetPitch(float pitch) { if (!Ended) Raylib.SetMusicPitch(stream, MathF.Max(pitch, 0.01f)); }
    public void SetLoop(bool loop) => stream.Looping = loop;
}
