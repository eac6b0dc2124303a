using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Desktop.Sound;

/// <summary>A clip playing once on a sound alias; stopping it gives the alias back for the next voice.</summary>
internal sealed class RaylibSoundVoice(Raylib_cs.Sound alias, Stack<Raylib_cs.Sound> spare) : IAudioVoice
{
    private bool stopped;

    public void Pause() { if (!stopped) Raylib.PauseSound(alias); }
    public void Resume() { if (!stopped) Raylib.ResumeSound(alias); }

    public void Stop()
    {
        if (stopped) return;
        stopped = true;
        Raylib.StopSound(alias);
        spare.Push(alias);
    }

    public void SetVolume(float volume) { if (!stopped) Raylib.SetSoundVolume(alias, volume); }
    public void SetPitch(float pitch) { if (!stopped) Raylib.SetSoundPitch(alias, MathF.Max(pitch, 0.01f)); }

    // A one-shot clip has no loop; the engine never asks one to loop.
    public void SetLoop(bool loop) { }
}
