using NAudio.Midi;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// The game's three scores, composed here: the main menu's bouncy tune, the long minor-key tune of
/// the level menus and of play (its drums are the crowd layer), and the short win fanfare.
/// Channels: 1 lead, 2 bass, 3 chords, 10 drums.
/// </summary>
internal static class Scores
{
    private const int Lead = 1, Bass = 2, Keys = 3;

    // Chords as MIDI notes of root, third and fifth.
    private static readonly int[] C = [60, 64, 67], Am = [57, 60, 64], F = [53, 57, 60], G = [55, 59, 62], Dm = [50, 53, 57], E = [52, 56, 59];

    public static MidiEventCollection MainMenu()
    {
        var score = new ScoreWriter(132);
        int[][] chords = [C, Am, F, G, C, Am, Dm, G, F, G, C, Am, F, G, C, C];
        for (int bar = 0; bar < chords.Length; bar++)
        {
            double at = bar * 4;
            int[] chord = chords[bar];
            foreach (double b in new[] { 0.0, 1.5, 2.0, 3.5 }) score.Note(Bass, at + b, 0.45, chord[0] - 24, 100);
            for (int i = 0; i < 8; i++) score.Note(Keys, at + i * 0.5, 0.4, chord[i % 3] + (i >= 4 ? 12 : 0), 60);
            Bounce(score, at, chord, bar);
        }
        return score.Finish(chords.Length * 4);
    }

    public static MidiEventCollection InPlay()
    {
        var score = new ScoreWriter(104);
        int[][] verse = [Am, F, C, G, Am, F, E, E], bridge = [Dm, Am, Dm, E, F, C, Dm, E], ending = [Am, F, E, Am];
        int[][] chords = [.. verse, .. bridge, .. verse, .. ending];
        for (int bar = 0; bar < chords.Length; bar++)
        {
            double at = bar * 4;
            int[] chord = chords[bar];
            for (int beat = 0; beat < 4; beat++) score.Note(Bass, at + beat, 0.9, chord[beat % 2 == 0 ? 0 : 2] - 24, 100);
            foreach (int note in chord) score.Note(Keys, at, 3.9, note, 44);
            Phrase(score, at, chord, bar);
            Drums(score, at, fill: bar % 8 == 7);
        }
        return score.Finish(chords.Length * 4);
    }

    public static MidiEventCollection Win()
    {
        var score = new ScoreWriter(150);
        int[] rise = [60, 64, 67, 72, 76, 79];
        for (int i = 0; i < rise.Length; i++) score.Note(Lead, i * 0.5, 0.45, rise[i], 100);
        score.Note(Lead, 3, 4, 84, 110);
        foreach (int note in C) score.Note(Keys, 3, 4, note + 12, 80);
        score.Note(Bass, 3, 4, 36, 100);
        return score.Finish(8);
    }

    // A two-bar motif on the chord's notes, lifted an octave in the second half of the tune.
    private static void Bounce(ScoreWriter score, double at, int[] chord, int bar)
    {
        int lift = bar >= 8 ? 12 : 0;
        (double beat, double length, int degree)[] motif = bar % 2 == 0
            ? [(0, 0.5, 2), (0.5, 0.5, 1), (1, 1, 0), (2.5, 0.5, 1), (3, 1, 2)]
            : [(0, 1.5, 0), (1.5, 0.5, 1), (2, 0.5, 2), (2.5, 0.5, 1), (3, 1, 0)];
        foreach (var (beat, length, degree) in motif) score.Note(Lead, at + beat, length * 0.9, chord[degree] + 12 + lift, 90);
    }

    // The rhythm turns with the bar so the 28 bars do not repeat themselves; the bridge sits higher.
    private static void Phrase(ScoreWriter score, double at, int[] chord, int bar)
    {
        (double beat, double length)[][] rhythms =
        [
            [(0, 1.5), (1.5, 0.5), (2, 2)],
            [(0, 0.5), (0.5, 0.5), (1, 1), (2, 1), (3, 1)],
            [(0, 2), (2, 1.5), (3.5, 0.5)],
            [(0.5, 0.5), (1, 0.5), (1.5, 1.5), (3, 1)],
        ];
        var rhythm = rhythms[(bar + bar / 8) % rhythms.Length];
        int lift = bar is >= 8 and < 16 ? 12 : 0;
        for (int i = 0; i < rhythm.Length; i++)
        {
            int degree = (i + bar) % 3;
            score.Note(Lead, at + rhythm[i].beat, rhythm[i].length * 0.9, chord[degree] + 12 + lift, 84);
        }
    }

    private static void Drums(ScoreWriter score, double at, bool fill)
    {
        const int Kick = 36, Snare = 38, Hat = 42;
        for (int i = 0; i < 8; i++) score.Note(ScoreWriter.DrumChannel, at + i * 0.5, 0.1, Hat, i % 2 == 0 ? 70 : 45);
        foreach (double b in new[] { 0.0, 1.5, 2.0 }) score.Note(ScoreWriter.DrumChannel, at + b, 0.2, Kick, 110);
        score.Note(ScoreWriter.DrumChannel, at + 1, 0.2, Snare, 100);
        if (!fill) score.Note(ScoreWriter.DrumChannel, at + 3, 0.2, Snare, 100);
        else foreach (double b in new[] { 3.0, 3.25, 3.5, 3.75 }) score.Note(ScoreWriter.DrumChannel, at + b, 0.2, Snare, 80);
    }
}
