using Lawnguard.Engine;

namespace Lawnguard.Game.Sound;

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
    public static int CountOf(int id)
    {
        int count = 0;
        foreach (var v in voices)
            if (v.id == id) count++;
        return count;
    }

    /// <summary>Starts sound number <paramref name="id"/> at <paramref name="volume"/> times the sound setting.</summary>
    public static void Play(int id, float volume, bool pausable)
    {
        var clip = SoundLibrary.Effect(id);
        if (clip is null || !float.IsFinite(volume)) return;
        float level = Math.Clamp(volume, 0f, 1f);
        if (Twin(id, pausable) is { } twin)
        {
            twin.Louder(level);
            return;
        }
        EndOldestBeyondCap(id);
        var voice = AudioOutput.device.Play(clip, 0f, level * Setting, 1f, false);
        voices.Add(Voice.Take(id, voice, level, pausable));
        if (pausable && held) voice.Pause();
    }

    // Plain loops, not predicates: a predicate capturing the sound number is an object per sound.
    private static Voice? Twin(int id, bool pausable)
    {
        foreach (var v in voices)
            if (v.fresh && v.id == id && v.pausable == pausable) return v;
        return null;
    }

    /// <summary>Each frame: lets go of the voices the device has played out, holds or releases the pausable ones, follows the setting.</summary>
    public static void Tick(bool paused)
    {
        if (paused != held) Hold(paused);
        if (appliedSetting != GameAPP.gameSoundVolume) ApplySetting();
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].voice.ended) Release(i);
        foreach (var v in voices) v.fresh = false;
    }

    /// <summary>Ends every voice (a new app, a test).</summary>
    public static void StopAll()
    {
        foreach (var v in voices) v.voice.Stop();
        for (int i = voices.Count - 1; i >= 0; i--) Release(i);
        held = false;
        appliedSetting = GameAPP.gameSoundVolume;
    }

    private static float Setting => VolumeTaper.Gain(GameAPP.gameSoundVolume);

    private static void EndOldestBeyondCap(int id)
    {
        if (CountOf(id) < MaxPerSound) return;
        int oldest = 0;
        while (voices[oldest].id != id) oldest++;
        voices[oldest].voice.Stop();
        Release(oldest);
    }

    // Out of the list and back to the free ones.
    private static void Release(int index)
    {
        Voice.Give(voices[index]);
        voices.RemoveAt(index);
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

    // One voice record per sound started would be garbage for every bite and shot: the records of
    // ended voices are kept and filled in again.
    private sealed class Voice
    {
        [ThreadStatic] private static Stack<Voice>? free;

        public int id;
        public IAudioVoice voice = SilentAudioDevice.Instance;
        public bool pausable;
        public float volume;

        /// <summary>Started since the last frame's tick.</summary>
        public bool fresh;

        public static Voice Take(int id, IAudioVoice voice, float volume, bool pausable)
        {
            var v = free is { Count: > 0 } ? free.Pop() : new Voice();
            v.id = id;
            v.voice = voice;
            v.volume = volume;
            v.pausable = pausable;
            v.fresh = true;
            return v;
        }

        public static void Give(Voice v)
        {
            // Not holding on to the device's voice once it has played out.
            v.voice = SilentAudioDevice.Instance;
            (free ??= new Stack<Voice>()).Push(v);
        }

        public void Louder(float level)
        {
            if (level <= volume) return;
            volume = level;
            voice.SetVolume(level * Setting);
        }
    }
}
