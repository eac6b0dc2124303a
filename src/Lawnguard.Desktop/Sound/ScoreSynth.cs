using NAudio.Midi;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// Our own synth for the scores: each note becomes a tone voiced by its channel (lead, bass, chords,
/// drums). The drum channel renders apart, as the crowd layer. Every note rises from silence, so a
/// track starts at zero. A looping score is exactly its bars long and its last notes fade out by its
/// end, so the loop has no seam; in a score played once the notes held to the end ring out.
/// </summary>
internal static class ScoreSynth
{
    private const float Peak = 0.8f;

    /// <summary>How long the last notes of a score played once take to die away.</summary>
    public const float Ring = 1.5f;

    private const float FadeSeconds = 0.005f;

    /// <summary>Whether the score has drums, which play as the crowd layer.</summary>
    public static bool HasCrowd(MidiFile score) => Notes(score).Any(n => n.Channel == ScoreWriter.DrumChannel);

    public static (float[] tune, float[] crowd) Render(MidiFile score, bool loops)
    {
        double secondsPerTick = SecondsPerTick(score);
        var notes = Notes(score).ToList();
        long end = score.Events.SelectMany(track => track).Select(e => e.AbsoluteTime).DefaultIfEmpty(0).Max();
        int length = (int)(end * secondsPerTick * Tone.Rate) + (loops ? 0 : Tone.Rate * 3 / 2);
        float[] tune = new float[Math.Max(1, length)], crowd = new float[tune.Length];
        long lastEnd = notes.Select(n => n.AbsoluteTime + n.NoteLength).DefaultIfEmpty(0).Max();
        foreach (var note in notes)
        {
            float seconds = (float)(note.NoteLength * secondsPerTick);
            int at = (int)(note.AbsoluteTime * secondsPerTick * Tone.Rate);
            var target = note.Channel == ScoreWriter.DrumChannel ? crowd : tune;
            float ring = !loops && note.AbsoluteTime + note.NoteLength == lastEnd ? Ring : 0f;
            foreach (var tone in Voice(note, seconds, ring))
                Mixdown.Add(target, at, loops ? Fitted(tone, (target.Length - at) / (float)Tone.Rate) : tone);
        }
        ScaleTogether(tune, crowd);
        FadeIn(tune);
        FadeIn(crowd);
        return (tune, crowd);
    }

    private static IEnumerable<NoteOnEvent> Notes(MidiFile score) =>
        score.Events.SelectMany(track => track).OfType<NoteOnEvent>().Where(n => n.Velocity > 0 && n.OffEvent is not null);

    private static double SecondsPerTick(MidiFile score)
    {
        var tempo = score.Events.SelectMany(track => track).OfType<TempoEvent>().FirstOrDefault();
        double secondsPerBeat = (tempo?.MicrosecondsPerQuarterNote ?? 500_000) / 1e6;
        return secondsPerBeat / score.DeltaTicksPerQuarterNote;
    }

    // A tone that would run past the loop's end is cut to fade out by it.
    private static Tone Fitted(Tone tone, float seconds) =>
        tone.Seconds <= seconds ? tone : tone with { Seconds = seconds, Release = Math.Min(tone.Release, seconds) };

    private static IEnumerable<Tone> Voice(NoteOnEvent note, float seconds, float ring)
    {
        float f = 440f * MathF.Pow(2f, (note.NoteNumber - 69) / 12f), v = note.Velocity / 127f;
        Tone[] voice = note.Channel switch
        {
            ScoreWriter.DrumChannel => Drum(note.NoteNumber, v),
            2 => [new Tone(Waveform.Triangle, f, f, seconds + 0.05f, 0.3f, v) { Sustain = 0.5f, Release = 0.04f }, new Tone(Waveform.Saw, f, f, seconds + 0.05f, 0.15f, 0.35f * v) { Release = 0.04f }.Low(500)],
            3 => [new Tone(Waveform.Triangle, f, f, seconds + 0.2f, 0.8f, 0.5f * v) { Attack = 0.03f, Sustain = 0.4f, Release = 0.2f }],
            _ => [new Tone(Waveform.Square, f, f, seconds + 0.08f, 0.35f, 0.45f * v) { Sustain = 0.45f, Release = 0.08f }.Low(2800), new Tone(Waveform.Sine, f * 2, f * 2, seconds, 0.2f, 0.2f * v)],
        };
        return ring == 0f ? voice : voice.Select(t => t with { Seconds = t.Seconds + ring, Release = t.Release + ring });
    }

    private static Tone[] Drum(int key, float v) => key switch
    {
        36 => [new Tone(Waveform.Sine, 150, 45, 0.3f, 0.09f, v)],
        38 => [new Tone(Waveform.Noise, 1, 1, 0.18f, 0.05f, 0.6f * v) { Seed = 7 }.Band(1800, 0.8f), new Tone(Waveform.Sine, 210, 160, 0.1f, 0.04f, 0.5f * v)],
        _ => [new Tone(Waveform.Noise, 1, 1, 0.05f, 0.015f, 0.35f * v) { Seed = 11 }.High(7000)],
    };

    // The first notes come in over a few milliseconds, so starting the track never clicks.
    private static void FadeIn(float[] samples)
    {
        int fade = Math.Min(samples.Length, (int)(FadeSeconds * Tone.Rate));
        for (int i = 0; i < fade; i++) samples[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fade);
    }

    // One factor for both, so the layer keeps its balance with the tune and their sum never clips.
    private static void ScaleTogether(float[] tune, float[] crowd)
    {
        var sum = new float[tune.Length];
        for (int i = 0; i < sum.Length; i++) sum[i] = MathF.Abs(tune[i]) + MathF.Abs(crowd[i]);
        float loudest = sum.Max();
        if (loudest <= 0f) return;
        float factor = Peak / loudest;
        for (int i = 0; i < tune.Length; i++)
        {
            tune[i] *= factor;
            crowd[i] *= factor;
        }
    }
}
