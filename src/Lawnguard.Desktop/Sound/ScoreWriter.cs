using NAudio.Midi;

namespace Lawnguard.Desktop.Sound;

/// <summary>Writes notes into a MIDI score by beats: one track for the tempo, one a channel.</summary>
internal sealed class ScoreWriter
{
    public const int TicksPerBeat = 480;
    public const int DrumChannel = 10;

    private readonly MidiEventCollection events = new(1, TicksPerBeat);

    public ScoreWriter(int beatsPerMinute)
    {
        events.AddTrack();
        events.AddEvent(new TempoEvent(60_000_000 / beatsPerMinute, 0), 0);
    }

    /// <summary>A note on MIDI channel <paramref name="channel"/> (1 to 16) at <paramref name="beat"/>.</summary>
    public void Note(int channel, double beat, double beats, int pitch, int velocity = 96)
    {
        while (events.Tracks <= channel) events.AddTrack();
        var on = new NoteOnEvent(Ticks(beat), channel, pitch, velocity, (int)Ticks(beats));
        events.AddEvent(on, channel);
        events.AddEvent(on.OffEvent!, channel);
    }

    /// <summary>The finished score, ending each track at <paramref name="beats"/>.</summary>
    public MidiEventCollection Finish(double beats)
    {
        for (int track = 0; track < events.Tracks; track++)
            events.AddEvent(new MetaEvent(MetaEventType.EndTrack, 0, Ticks(beats)), track);
        events.PrepareForExport();
        return events;
    }

    private static long Ticks(double beats) => (long)Math.Round(beats * TicksPerBeat);
}
