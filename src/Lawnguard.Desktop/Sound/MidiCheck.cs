using NAudio.Midi;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// Reads a score in managed code before our synth renders it, and refuses one it could not render
/// in a sensible time and memory: no ticks per beat, longer than ten minutes, or more notes (or
/// more seconds of sounding notes) than any tune of ours comes near.
/// </summary>
internal static class MidiCheck
{
    /// <summary>A score of the longest length and the most notes is well under a megabyte.</summary>
    public const long MaxBytes = 4L * 1024 * 1024;

    public const int MaxSeconds = WavCheck.MaxSeconds, MaxNotes = 20_000;

    /// <summary>All notes' lengths together, in seconds: a ten-minute score with six notes always sounding (some 8 s to render).</summary>
    public const int MaxSoundingSeconds = 6 * MaxSeconds;

    /// <summary>Why the bytes are no score we play, or null when they are one.</summary>
    public static string? Problem(byte[] bytes)
    {
        MidiFile score;
        try { score = new MidiFile(new MemoryStream(bytes), false); }
        catch (Exception e) when (e is FormatException or IOException or ArgumentException or InvalidOperationException or OverflowException)
        {
            return $"not a MIDI score that can be read: {e.Message}";
        }
        // Ticks per beat in 1 to 32767; a set top bit means frames per second, which our synth does not read.
        if (score.DeltaTicksPerQuarterNote is < 1 or > short.MaxValue)
            return $"its beat is divided into {score.DeltaTicksPerQuarterNote} ticks";
        var events = score.Events.SelectMany(track => track).ToList();
        // Our synth keeps the first tempo for the whole score.
        int microsecondsPerBeat = events.OfType<TempoEvent>().Select(t => t.MicrosecondsPerQuarterNote).DefaultIfEmpty(500_000).First();
        double secondsPerTick = microsecondsPerBeat / 1e6 / score.DeltaTicksPerQuarterNote;
        double seconds = events.Select(e => e.AbsoluteTime).DefaultIfEmpty(0).Max() * secondsPerTick;
        if (seconds > MaxSeconds)
            return $"it lasts {seconds / 60:0} minutes, longer than {MaxSeconds / 60}";
        var notes = events.OfType<NoteOnEvent>().Where(n => n.Velocity > 0 && n.OffEvent is not null).ToList();
        if (notes.Count > MaxNotes)
            return $"it has {notes.Count} notes, more than {MaxNotes}";
        double sounding = notes.Sum(n => (double)n.NoteLength) * secondsPerTick;
        return sounding > MaxSoundingSeconds
            ? $"its notes sound for {sounding / 60:0} minutes together, more than {MaxSoundingSeconds / 60}"
            : null;
    }
}
