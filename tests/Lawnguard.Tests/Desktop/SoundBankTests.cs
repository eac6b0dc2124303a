/*
 * Checks the game's sounds as sample arrays, without playing them. The fixture makes the whole
 * bank once and the tests read it through Peak, Rms and Correlation, which measure loudness and
 * likeness. SoundNumbers is the reference list: the bank's keys and the SoundId constants are both
 * compared with it, so a new sound has to be added to all three. The bank is shared, so a test
 * must not change its arrays; the one that registers clips in the static SoundLibrary clears it
 * again.
 */
using Lawnguard.Desktop.Sound;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Desktop;

public class SoundBankTests(SoundBankFixture made) : IClassFixture<SoundBankFixture>
{
    // Every number the game asks for (56: the big wall-nut starts rolling; 57 to 62: planting, a sun
    // collected, the cherry blast, a mower starting, a wave arriving, the ready banner), and the three music paths.
    public static readonly int[] SoundNumbers =
        [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 19, 21, 23, 25, 26, 27, 28, 30, 37, 38, 39, 40, 44, 45, 46, 47, 48, 49, 50, 51, 52, 54, 55, 56, 57, 58, 59, 60, 61, 62];

    public static TheoryData<int> Numbers => [.. SoundNumbers];

    /// <summary>
    /// The order matters: the test of track lengths reads the play tunes at 0 and 1 and the jingle
    /// at 2.
    /// </summary>
    private static readonly string[] Paths = ["Music/Oskelvane - Faster", "Music/SelectCard", "Music/winmusic"];

    public static TheoryData<string> MusicPaths => [.. Paths];

    /// <summary>
    /// Max throws on an empty array, so a clip without samples fails here instead of passing as
    /// silent.
    /// </summary>
    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    /// <summary>
    /// The root of the mean square, which follows how loud a clip is overall, where the peak would
    /// be satisfied by one click.
    /// </summary>
    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));

    [Fact]
    public void There_is_an_effect_for_every_sound_number_and_no_other()
    {
        // Only the keys are sorted, so SoundNumbers itself has to stay in ascending order.
        Assert.Equal(SoundNumbers, made.Bank.Effects.Keys.Order());
    }

    [Fact]
    public void The_named_sounds_and_the_variants_up_to_each_Last_are_the_sound_numbers()
    {
        var named = typeof(SoundId).GetFields().ToDictionary(f => f.Name, f => (int)f.GetRawConstantValue()!);
        // A constant with a partner ending in Last stands for a range: a first number of 4 and a
        // Last of 6 give 4, 5 and 6. The Last constants are dropped as entries since the range
        // already includes them. A number claimed twice would show up twice and fail the
        // comparison.
        var numbers = named.Where(n => !n.Key.EndsWith("Last", StringComparison.Ordinal)).SelectMany(n =>
            named.TryGetValue(n.Key + "Last", out int last) ? Enumerable.Range(n.Value, last - n.Value + 1) : [n.Value]);
        Assert.Equal(SoundNumbers, numbers.Order());
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void An_effect_is_heard_is_short_and_never_clips(int id)
    {
        float[] samples = made.Bank.Effects[id];
        // Dividing the sample count by the rate gives seconds, so the limits are 20 ms and 3 s.
        Assert.InRange(samples.Length / (float)Tone.Rate, 0.02f, 3f);
        Assert.InRange(Peak(samples), 0.2f, 0.99f);
        Assert.True(Rms(samples) > 0.03, $"sound {id} is nearly silent");
    }

    [Fact]
    public void No_two_effects_are_the_same_sound()
    {
        var clips = made.Bank.Effects.ToList();
        // Starting b after a compares each pair once: 46 sounds make 1035 pairs.
        for (int a = 0; a < clips.Count; a++)
            for (int b = a + 1; b < clips.Count; b++)
                Assert.True(Correlation(clips[a].Value, clips[b].Value) < 0.95, $"sounds {clips[a].Key} and {clips[b].Key} are alike");
    }

    [Theory]
    [MemberData(nameof(MusicPaths))]
    public void A_track_is_heard_and_never_clips_even_with_its_crowd_layer(string path)
    {
        var track = made.Bank.Music[path];
        // A track without a crowd layer is treated as having a silent one, so the check below
        // works for both kinds.
        float[] crowd = track.Crowd ?? new float[track.Tune.Length];
        Assert.Equal(track.Tune.Length, crowd.Length);
        Assert.True(Rms(track.Tune) > 0.03);
        // The layers are added sample by sample, as they are when both sound: peaks of 0.6 and 0.5
        // are fine alone but would clip together at 1.1.
        Assert.True(Enumerable.Range(0, crowd.Length).Max(i => MathF.Abs(track.Tune[i] + crowd[i])) < 0.99f);
    }

    [Fact]
    public void The_tune_of_play_lasts_over_a_minute_loops_without_a_seam_and_brings_its_drums_apart()
    {
        var track = made.Bank.Music["Music/SelectCard"];
        Assert.True(track.Tune.Length >= 60 * Tone.Rate);
        Assert.NotNull(track.Crowd);
        Assert.True(Rms(track.Crowd!) > 0.01);
        // The jump from the last sample back to the first is no bigger than the steps inside the tune.
        float seam = MathF.Abs(track.Tune[0] - track.Tune[^1]);
        // The largest step between neighbouring samples in the tune. A jump at the loop point that
        // stays within it does not stand out as a click.
        float usual = Enumerable.Range(1, track.Tune.Length - 1).Max(i => MathF.Abs(track.Tune[i] - track.Tune[i - 1]));
        Assert.True(seam <= usual, $"seam {seam} against steps of up to {usual}");
        Assert.True(SoundBank.Tracks.Single(t => t.Path == "Music/SelectCard").Loops);
    }

    [Fact]
    public void The_tracks_differ_and_only_the_win_jingle_is_short()
    {
        var lengths = Paths.Select(p => made.Bank.Music[p].Tune.Length / (float)Tone.Rate).ToArray();
        Assert.True(lengths[0] > 20f && lengths[1] > 60f, string.Join(", ", lengths));
        Assert.InRange(lengths[2], 2f, 10f);
        Assert.False(SoundBank.Tracks.Single(t => t.Path == "Music/winmusic").Loops);
    }

    [Fact]
    public void Every_track_has_its_score_in_assets_as_a_strict_midi_file()
    {
        foreach (var track in SoundBank.Tracks)
        {
            // Strict checking makes NAudio throw on a malformed file, so merely opening it is
            // already a test.
            var score = new NAudio.Midi.MidiFile(Path.Combine(Sprite.AssetsRoot, "Music", track.File + ".mid"), strictChecking: true);
            var notes = score.Events.SelectMany(t => t).OfType<NAudio.Midi.NoteOnEvent>().ToList();
            Assert.True(notes.Count > 10, track.File);
            Assert.All(notes, n => Assert.NotNull(n.OffEvent));
            Assert.Single(score.Events.SelectMany(t => t).OfType<NAudio.Midi.TempoEvent>());
        }
    }

    [Fact]
    public void Registering_gives_every_hook_a_clip_of_the_right_length()
    {
        try
        {
            // Register fills the static SoundLibrary, which outlives this test; the finally block
            // empties it even when an assertion fails.
            made.Bank.Register();
            foreach (int id in SoundNumbers)
                Assert.Equal(made.Bank.Effects[id].Length / (float)Tone.Rate, SoundLibrary.Effect(id)!.length, 4);
            var play = SoundLibrary.Track("Music/SelectCard")!;
            Assert.NotNull(play.crowd);
            // The two layers must be equally long or they would drift apart when looped.
            Assert.Equal(play.tune.length, play.crowd!.length);
        }
        finally
        {
            SoundLibrary.Clear();
        }
    }

    // The largest normalised cross-correlation over small shifts: 1 for the same sound.
    private static double Correlation(float[] a, float[] b)
    {
        double best = 0;
        int n = Math.Min(a.Length, b.Length);
        // The energies cover just the first n samples, so a short clip that matches the start of a
        // longer one counts as alike.
        double ea = a.Take(n).Sum(s => (double)s * s), eb = b.Take(n).Sum(s => (double)s * s);
        // A silent clip would make the division below 0 / 0, and the resulting NaN would fail the
        // caller's comparison.
        if (ea == 0 || eb == 0) return 0;
        // Tries a delayed by 0, 8, up to 56 samples against b; b itself is not shifted.
        for (int shift = 0; shift < 64; shift += 8)
        {
            double dot = 0;
            for (int i = 0; i + shift < n; i++) dot += a[i + shift] * b[i];
            // The absolute value makes an upside-down copy count as the same sound, since it is
            // heard the same.
            best = Math.Max(best, Math.Abs(dot) / Math.Sqrt(ea * eb));
        }
        return best;
    }
}
