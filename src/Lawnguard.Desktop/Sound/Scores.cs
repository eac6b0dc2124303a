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
            foreach (var (b, velocity) in new[] { (0.0, 104), (1.5, 82), (2.0, 94), (3.5, 78) }) score.Note(Bass, at + b, 0.45, chord[0] - 24, velocity);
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
            for (int beat = 0; beat < 4; beat++) score.Note(Bass, at + beat, 0.9, chord[beat % 2 == 0 ? 0 : 2] - 24, beat == 0 ? 104 : 88);
            foreach (int note in chord) score.Note(Keys, at, 3.9, note, 44);
            Phrase(score, at, chord, bar);
            Drums(score, at, fill: bar % 8 == 7);
        }
        return score.Finish(chords.Length * 4);
    }

    // A run up the chord with a turn before the top, then the last chord held and left to ring.
    public static MidiEventCollection Win()
    {
        var score = new ScoreWriter(150);
        (double beat, int note, int velocity)[] rise = [(0, 60, 84), (0.5, 64, 90), (1, 67, 96), (1.5, 72, 100), (2, 76, 104), (2.5, 77, 86), (2.75, 79, 110)];
        for (int i = 0; i < rise.Length; i++) score.Note(Lead, rise[i].beat, (i + 1 < rise.Length ? rise[i + 1].beat - rise[i].beat : 0.25) * 0.9, rise[i].note, rise[i].velocity);
        score.Note(Lead, 3, 4, 84, 116);
        for (int i = 0; i < C.Length; i++) score.Note(Keys, 3 + i * 0.08, 4 - i * 0.08, C[i] + 12, 70 + 8 * i);
        score.Note(Bass, 3, 4, 36, 104);
        return score.Finish(8);
    }

    // A two-bar motif on the chord's notes with steps between them, lifted an octave in the second
    // half of the tune; strong beats are played harder than the notes that pass.
    private static void Bounce(ScoreWriter score, double at, int[] chord, int bar)
    {
        int lift = bar >= 8 ? 12 : 0;
        (double beat, double length, int degree, int step, int velocity)[] motif = bar % 2 == 0
            ? [(0, 0.5, 2, 0, 104), (0.5, 0.25, 2, -1, 70), (0.75, 0.25, 1, 0, 80), (1, 1, 0, 0, 96), (2.5, 0.5, 1, 0, 78), (3, 0.75, 2, 0, 92), (3.75, 0.25, 2, 1, 68)]
            : [(0, 1.5, 0, 0, 100), (1.5, 0.5, 1, 0, 76), (2, 0.5, 2, 0, 90), (2.5, 0.25, 2, 1, 66), (2.75, 0.75, 2, 0, 84), (3.5, 0.5, 1, -1, 70)];
        foreach (var (beat, length, degree, step, velocity) in motif)
            score.Note(Lead, at + beat, length * 0.9, Step(chord[degree] + 12 + lift, step, chord), velocity);
    }

    // The rhythm turns with the bar so the 28 bars do not repeat themselves; the bridge sits higher
    // and louder. Some notes step off the chord, some fall off the beat.
    private static void Phrase(ScoreWriter score, double at, int[] chord, int bar)
    {
        (double beat, double length, int step, int velocity)[][] rhythms =
        [
            [(0, 1.5, 0, 96), (1.5, 0.5, 1, 70), (2, 2, 0, 86)],
            [(0, 0.5, 0, 92), (0.5, 0.5, -1, 68), (1, 1, 0, 84), (2, 0.75, 0, 88), (2.75, 0.25, 1, 64), (3, 1, 0, 80)],
            [(0, 2, 0, 96), (2, 1.5, 0, 82), (3.5, 0.5, -1, 70)],
            [(0.5, 0.5, 0, 78), (1, 0.5, 1, 68), (1.5, 1.5, 0, 94), (3, 1, 0, 76)],
        ];
        var rhythm = rhythms[(bar + bar / 8) % rhythms.Length];
        bool bridge = bar is >= 8 and < 16;
        for (int i = 0; i < rhythm.Length; i++)
        {
            var (beat, length, step, velocity) = rhythm[i];
            int note = Step(chord[(i + bar) % 3] + 12 + (bridge ? 12 : 0), step, chord);
            score.Note(Lead, at + beat, length * 0.9, note, Math.Min(127, velocity + (bridge ? 10 : 0)));
        }
    }

    // The note <paramref name="steps"/> scale steps away on the white keys, with G sharp for G under an E chord.
    private static int Step(int note, int steps, int[] chord)
    {
        int[] scale = chord.Any(n => n % 12 == 8) ? [0, 2, 4, 5, 8, 9, 11] : [0, 2, 4, 5, 7, 9, 11];
        for (int moved = 0; moved != steps; moved += Math.Sign(steps))
            do note += Math.Sign(steps); while (!scale.Contains(note % 12));
        return note;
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
