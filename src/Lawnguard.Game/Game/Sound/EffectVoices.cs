using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// The sound effects now sounding. Each voice lasts until the device has played its clip out;
/// voices asked for through <see cref="GameAPP.PlaySound"/> hold while the game is paused. One
/// sound number sounds at most <see cref="MaxPerSound"/> times at once (a new one ends its oldest),
/// so a lawn of shooters stays pleasant, and the sound setting acts at once on every voice.
/// The same sound asked for twice in one frame sounds once, at the louder of the two: copies
/// started together would add up to the same sound only louder, which is how the mix clipped.
/// </summary>
public static class EffectVoices
{
    public const int MaxPerSound = 4;

    // Per thread, as the world is: tests run side by side, each with its own.
    [ThreadStatic] private static List<Voice>? sounding;
    [ThreadStatic] private static float? applied;
    [ThreadStatic] private static bool held;

    private static List<Voice> voices => sounding ??= [];

    private static float appliedSetting
    {
        get => applied ?? 1f;
        set => applied = value;
    }

    /// <summary>How many voices sound (or wait in a pause) now.</summary>
    public static int Count => voices.Count;

    /// <summary>How many voices of sound number <paramref name="id"/> sound now.</summary>
    public static int CountOf(int id) => voices.Count(v => v.id == id);

    /// <summary>Starts sound number <paramref name="id"/> at <paramref name="volume"/> times the sound setting.</summary>
    public static void Play(int id, float volume, bool pausable)
    {
        var clip = SoundLibrary.Effect(id);
        if (clip is null || !float.IsFinite(volume)) return;
        float level = Math.Clamp(volume, 0f, 1f);
        if (voices.Find(v => v.fresh && v.id == id && v.pausable == pausable) is { } twin)
        {
            twin.Louder(level);
            return;
        }
        EndOldestBeyondCap(id);
        var voice = AudioOutput.device.Play(clip, 0f, level * Setting, 1f, false);
        voices.Add(new Voice(id, voice, level, pausable));
        if (pausable && held) voice.Pause();
    }

    /// <summary>Each frame: lets go of the voices the device has played out, holds or releases the pausable ones, follows the setting.</summary>
    public static void Tick(bool paused)
    {
        if (paused != held) Hold(paused);
        if (appliedSetting != GameAPP.gameSoundVolume) ApplySetting();
        voices.RemoveAll(v => v.voice.ended);
        foreach (var v in voices) v.fresh = false;
    }

    /// <summary>Ends every voice (a new app, a test).</summary>
    public static void StopAll()
    {
        foreach (var v in voices) v.voice.Stop();
        voices.Clear();
        held = false;
        appliedSetting = GameAPP.gameSoundVolume;
    }

    private static float Setting => VolumeTaper.Gain(GameAPP.gameSoundVolume);

    private static void EndOldestBeyondCap(int id)
    {
        if (CountOf(id) < MaxPerSound) return;
        int oldest = voices.FindIndex(v => v.id == id);
        voices[oldest].voice.Stop();
        voices.RemoveAt(oldest);
    }

    private static void Hold(bool paused)
    {
        held = paused;
        foreach (var v in voices)
        {
            if (!v.pausable) continue;
            if (paused) v.voice.Pause();
            else v.voice.Resume();
        }
    }

    private static void ApplySetting()
    {
        appliedSetting = GameAPP.gameSoundVolume;
        foreach (var v in voices) v.voice.SetVolume(v.volume * Setting);
    }

    private sealed class Voice(int id, IAudioVoice voice, float volume, bool pausable)
    {
        public readonly int id = id;
        public readonly IAudioVoice voice = voice;
        public readonly bool pausable = pausable;
        public float volume = volume;

        /// <summary>Started since the last frame's tick.</summary>
        public bool fresh = true;

        public void Louder(float level)
        {
            if (level <= volume) return;
            volume = level;
            voice.SetVolume(level * Setting);
        }
    }
}
