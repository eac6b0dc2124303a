using System.Runtime.InteropServices;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// Every voice of the game, effects and music, mixed into one stream on the audio thread, whatever
/// the frames do: the game's thread only posts commands (<see cref="Post"/>), which the audio thread
/// takes at the start of each buffer it fills (<see cref="Mix"/>). The mix goes through the
/// <see cref="Limiter"/>, so it never clips. Mixing allocates nothing: the voices live in a fixed
/// table and read the clips' samples where they are.
/// </summary>
internal sealed class Mixer
{
    public const int MaxVoices = 256;

    // A change of level (a start, a stop, a pause, a new volume) slides over at most this many
    // samples for the whole range, so nothing clicks (2.9 ms from silent to full).
    private const float Ramp = 1f / 128;
    private const int Chunk = 1024;

    private readonly Lock gate = new();
    private readonly Slot[] slots = new Slot[MaxVoices];
    private readonly float[] scratch = new float[Chunk];
    private readonly Limiter limiter = new();
    private List<MixCommand> pending = new(256), draining = new(256);

    /// <summary>How many voices sound now (audio thread; the tests' window onto the table).</summary>
    public int Sounding => slots.Count(s => s.voice is not null);

    /// <summary>On the game's thread: starts <paramref name="samples"/> on a new voice, which takes later commands.</summary>
    public MixerVoice Start(float[] samples, float offsetSeconds, float volume, float pitch, bool loop)
    {
        var voice = new MixerVoice(this);
        int offset = float.IsFinite(offsetSeconds) && offsetSeconds > 0f ? (int)(offsetSeconds * Tone.Rate) : 0;
        Post(new MixCommand(MixCommand.Kind.Play, voice, Level(volume), loop, samples, Speed(pitch), offset));
        return voice;
    }

    /// <summary>On the game's thread: queues a command for the audio thread.</summary>
    public void Post(MixCommand command)
    {
        lock (gate) pending.Add(command);
    }

    /// <summary>On the audio thread: fills interleaved stereo <paramref name="stereo"/> with the mix.</summary>
    public void Mix(Span<float> stereo)
    {
        TakeCommands();
        for (int done = 0; done < stereo.Length / 2;)
        {
            int frames = Math.Min(Chunk, (stereo.Length / 2) - done);
            var mono = scratch.AsSpan(0, frames);
            mono.Clear();
            for (int i = 0; i < slots.Length; i++)
                if (slots[i].voice is not null) Render(ref slots[i], mono);
            limiter.Process(mono);
            for (int i = 0; i < frames; i++) stereo[2 * (done + i)] = stereo[(2 * (done + i)) + 1] = mono[i];
            done += frames;
        }
    }

    private void TakeCommands()
    {
        lock (gate) (pending, draining) = (draining, pending);
        foreach (var command in CollectionsMarshal.AsSpan(draining)) Apply(command);
        draining.Clear();
    }

    private void Apply(in MixCommand command)
    {
        if (command.What == MixCommand.Kind.Play)
        {
            Begin(command);
            return;
        }
        int at = command.Voice.slot;
        if (at < 0) return; // it has already ended
        ref var slot = ref slots[at];
        switch (command.What)
        {
            case MixCommand.Kind.Pause: slot.paused = true; break;
            case MixCommand.Kind.Resume: slot.paused = false; break;
            case MixCommand.Kind.Stop: slot.stopping = true; break;
            case MixCommand.Kind.Volume: slot.volume = Level(command.Value); break;
            case MixCommand.Kind.Pitch: slot.pitch = Speed(command.Value); break;
            case MixCommand.Kind.Loop: slot.loop = command.Loop; break;
        }
    }

    private void Begin(in MixCommand command)
    {
        float[] samples = command.Samples!;
        int at = Array.FindIndex(slots, s => s.voice is null);
        bool whole = command.Loop || command.Offset < samples.Length;
        if (at < 0 || samples.Length == 0 || !whole)
        {
            command.Voice.Finish();
            return;
        }
        slots[at] = new Slot
        {
            voice = command.Voice,
            samples = samples,
            position = command.Offset % samples.Length,
            volume = command.Value,
            pitch = command.Pitch,
            loop = command.Loop,
        };
        command.Voice.slot = at;
    }

    private static void Render(ref Slot s, Span<float> into)
    {
        float[] samples = s.samples!;
        int length = samples.Length;
        for (int i = 0; i < into.Length; i++)
        {
            float target = s.stopping || s.paused ? 0f : s.volume;
            s.gain = target > s.gain ? MathF.Min(target, s.gain + Ramp) : MathF.Max(target, s.gain - Ramp);
            if (s.gain == 0f && target == 0f)
            {
                if (s.stopping)
                {
                    End(ref s);
                    return;
                }
                if (s.paused) return; // it holds its place, silent
            }
            int whole = (int)s.position;
            float a = samples[whole];
            float b = whole + 1 < length ? samples[whole + 1] : s.loop ? samples[0] : 0f;
            into[i] += (a + ((b - a) * (float)(s.position - whole))) * s.gain;
            s.position += s.pitch;
            if (s.position < length) continue;
            if (!s.loop)
            {
                End(ref s);
                return;
            }
            s.position %= length;
        }
    }

    private static void End(ref Slot s)
    {
        s.voice!.slot = -1;
        s.voice.Finish();
        s = default;
    }

    private static float Level(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 4f) : 0f;

    private static float Speed(float pitch) => float.IsFinite(pitch) ? Math.Clamp(pitch, 0f, 3f) : 1f;

    /// <summary>A voice as the audio thread keeps it; an empty slot has no voice.</summary>
    private struct Slot
    {
        public MixerVoice? voice;
        public float[]? samples;
        public double position;
        public float volume, gain, pitch;
        public bool loop, paused, stopping;
    }
}
