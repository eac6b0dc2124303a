using Lawnguard.Desktop.Sound;
using Lawnguard.Engine;
using NAudio.Midi;

namespace Lawnguard.Tests.Desktop;

/// <summary>How the sounds sit together: loudness by role, where their energy lies, how the music starts and ends.</summary>
public class SoundDesignTests(SoundBankFixture made) : IClassFixture<SoundBankFixture>
{
    // The sounds that answer the hand on menus, cards and tools; every other one is heard in play.
    private static readonly int[] Interface = [19, 21, 25, 26, 27, 28, 30, 38];

    // Each role's loudest 100 ms (LUFS) lies in a band 6 dB wide.
    private static readonly (double low, double high) InterfaceBand = (-22, -16), PlayBand = (-17, -11);

    // Falls, blasts, the mine, the big bite, the vault landing, the big nut, the cherry blast.
    public static TheoryData<int> Impacts => [5, 6, 40, 47, 48, 49, 51, 54, 55, 56, 59];

    [Theory]
    [InlineData(997, -3.01, 0.05)]
    [InlineData(10000, 0.34, 0.2)]
    [InlineData(20, -16.97, 0.5)]
    public void The_meter_reads_a_full_scale_sine_as_loudness_meters_do(float hz, double lufs, double within)
    {
        float[] sine = [.. Enumerable.Range(0, Tone.Rate).Select(i => MathF.Sin(2 * MathF.PI * hz * i / Tone.Rate))];
        Assert.InRange(Loudness.Loudest(sine), lufs - within, lufs + within);
    }

    [Theory]
    [MemberData(nameof(SoundBankTests.Numbers), MemberType = typeof(SoundBankTests))]
    public void An_effect_is_as_loud_as_the_others_of_its_role_and_has_no_harsh_top(int id)
    {
        float[] samples = made.Bank.Effects[id];
        var (low, high) = Interface.Contains(id) ? InterfaceBand : PlayBand;
        Assert.InRange(Loudness.Loudest(samples), low, high);
        Assert.True(Spectrum.Share(samples, 15000, Tone.Rate / 2.0) < 0.02, $"sound {id} has its energy above 15 kHz");
    }

    [Theory]
    [MemberData(nameof(Impacts))]
    public void An_impact_has_body_where_small_speakers_play(int id)
    {
        double share = Spectrum.Share(made.Bank.Effects[id], 300, 3000);
        Assert.True(share > 0.2, $"sound {id} has {share:P0} of its energy in 300 Hz-3 kHz");
    }

    [Fact]
    public void The_vault_landing_is_its_own_sound_not_the_fall_pitched_up()
    {
        double distance = SpectralDistance(made.Bank.Effects[SoundId.VaultLand], made.Bank.Effects[SoundId.Fall]);
        // The fall played 1.3 times faster is 6 dB away: a shift of a band or so.
        Assert.True(distance > 8, $"the landing and the fall are {distance:0.0} dB apart");
    }

    [Fact]
    public void The_bucket_ring_dies_within_a_quarter_second()
    {
        foreach (int id in new[] { SoundId.BucketHit, SoundId.BucketHitLast })
        {
            float[] samples = made.Bank.Effects[id];
            float peak = samples.Max(MathF.Abs);
            int last = Array.FindLastIndex(samples, s => MathF.Abs(s) > peak * 0.03f);
            Assert.True(last < Tone.Rate / 4, $"sound {id} rings for {last / (float)Tone.Rate:0.00} s");
        }
    }

    [Theory]
    [MemberData(nameof(SoundBankTests.MusicPaths), MemberType = typeof(SoundBankTests))]
    public void A_track_starts_from_silence(string path)
    {
        var track = made.Bank.Music[path];
        // A track that starts on a step clicks: it rises from zero over its first samples.
        foreach (float[] layer in new[] { track.Tune, track.Crowd }.OfType<float[]>())
        {
            Assert.True(MathF.Abs(layer[0]) < 1e-3f, $"{path} starts at {layer[0]}");
            Assert.True(layer.Take(10).Max(MathF.Abs) < 0.03f, $"{path} jumps to {layer.Take(10).Max(MathF.Abs)} at its start");
        }
    }

    [Fact]
    public void The_lead_adds_no_tones_folded_back_from_above_half_the_rate()
    {
        // A long high G: its harmonics are 1568 Hz and up, so anything under that is folded back.
        var writer = new ScoreWriter(120);
        writer.Note(1, 0, 4, 91, 100);
        var (tune, _) = ScoreSynth.Render(Midi(writer.Finish(4)), loops: false);
        var held = tune.AsSpan(Tone.Rate / 2, Tone.Rate);
        double folded = Spectrum.Share(held, 100, 1400);
        Assert.True(folded < 1e-5, $"{folded:E1} of the note's energy is under its pitch");
    }

    [Fact]
    public void The_win_jingle_rings_out_after_its_last_chord()
    {
        float[] tune = made.Bank.Music["Music/winmusic"].Tune;
        // At 150 beats a minute the chord is let go at beat 7, 2.8 s in.
        double held = Rms(tune, 2.2f, 2.8f), after = Rms(tune, 3.1f, 3.8f);
        Assert.True(after > held * 0.1, $"{20 * Math.Log10(after / held):0} dB a half second after the chord");
        Assert.True(Rms(tune, tune.Length / (float)Tone.Rate - 0.1f, tune.Length / (float)Tone.Rate) < held * 0.01);
    }

    [Theory]
    [InlineData("Oskelvane - Faster")]
    [InlineData("SelectCard")]
    public void A_looping_tune_steps_off_its_chords_plays_with_dynamics_and_off_the_beat(string file)
    {
        var events = new MidiFile(Path.Combine(Sprite.AssetsRoot, "Music", file + ".mid"), false).Events.SelectMany(t => t).OfType<NoteOnEvent>().Where(n => n.Velocity > 0).ToList();
        var lead = events.Where(n => n.Channel == 1).ToList();
        var keys = events.Where(n => n.Channel == 3).ToList();
        int passing = lead.Count(n => !keys.Any(k => k.AbsoluteTime <= n.AbsoluteTime && n.AbsoluteTime < k.AbsoluteTime + k.NoteLength && k.NoteNumber % 12 == n.NoteNumber % 12));
        Assert.True(passing >= lead.Count / 8, $"{passing} of {lead.Count} lead notes are off the chord");
        Assert.True(lead.Select(n => n.Velocity).Distinct().Count() >= 4);
        Assert.Contains(lead, n => n.AbsoluteTime % (ScoreWriter.TicksPerBeat / 2) != 0);
    }

    // The root mean square of the samples between two times in seconds.
    private static double Rms(float[] samples, float from, float to)
    {
        var part = samples.AsSpan((int)(from * Tone.Rate), (int)((to - from) * Tone.Rate)).ToArray();
        return Math.Sqrt(part.Average(s => (double)s * s));
    }

    // How far apart two sounds' spectra are: the root mean square difference, in dB, of their
    // shares of energy in third-octave bands from 50 Hz to 16 kHz.
    private static double SpectralDistance(float[] a, float[] b)
    {
        double[] edges = [.. Enumerable.Range(0, 26).Select(i => 50 * Math.Pow(2, i / 3.0))];
        double[] Shares(float[] s)
        {
            double[] bands = Spectrum.Bands(s, edges);
            return [.. bands.Select(e => 10 * Math.Log10(e / bands.Sum() + 1e-6))];
        }
        double[] x = Shares(a), y = Shares(b);
        return Math.Sqrt(x.Zip(y, (p, q) => (p - q) * (p - q)).Average());
    }

    private static MidiFile Midi(MidiEventCollection score)
    {
        using var stream = new MemoryStream();
        MidiFile.Export(stream, score);
        return new MidiFile(new MemoryStream(stream.ToArray()), false);
    }
}
