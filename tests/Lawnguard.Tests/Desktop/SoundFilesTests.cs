/*
 * Checks which source a sound is taken from when SoundBank loads: a file in the assets folder, the
 * cache, or the built-in version. Each test puts files in a temporary assets folder, loads a bank
 * from it while collecting warnings, and compares lengths or samples, in several tests with the
 * bank the fixture made from the game's own assets. The cache tests load twice, the first time to
 * fill the cache, and change a score or cache entries in between. Exact comparisons with the
 * fixture's bank rely on the same sound being made identically each time.
 */
using Lawnguard.Desktop.Sound;
using Lawnguard.Tests.Assets;

namespace Lawnguard.Tests.Desktop;

/// <summary>Sounds a designer puts in place of ours, and the cache of the ones we make.</summary>
public class SoundFilesTests(SoundBankFixture made) : IClassFixture<SoundBankFixture>, IDisposable
{
    private readonly TempAssetFolder folder = new();
    private readonly List<string> warnings = [];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Creates the parent folder but not the file, so the caller can write to the returned path at
    /// once.
    /// </summary>
    private string AssetFile(string path)
    {
        string file = Path.Combine(folder.Assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    /// <summary>
    /// A simple sound whose length in samples depends only on the seconds, so tests can recognise
    /// it by length.
    /// </summary>
    private static float[] Beep(float seconds) => Mixdown.Render([new Tone(Waveform.Square, 300, 300, seconds, 10f)], 0.5f);

    [Fact]
    public void A_designer_file_replaces_its_sound_and_a_broken_one_is_reported_and_ours_plays()
    {
        float[] beep = Beep(0.3f), tune = Beep(2f);
        WavFile.Write(AssetFile("Sounds/7.wav"), beep);
        File.WriteAllText(AssetFile("Sounds/8.wav"), "not a sound");
        WavFile.Write(AssetFile("Music/winmusic.wav"), tune);
        File.WriteAllText(AssetFile("Music/SelectCard.mid"), "not a score");

        var bank = SoundBank.Load(folder.Assets, cacheFolder: null, warnings.Add);

        Assert.Equal(beep.Length, bank.Effects[7].Length);
        // Compared to three decimals, since a sample may be rounded when it is stored in the file.
        Assert.Equal(beep[100], bank.Effects[7][100], 3);
        Assert.Equal(made.Bank.Effects[8], bank.Effects[8]);
        Assert.Equal(tune.Length, bank.Music["Music/winmusic"].Tune.Length);
        // A single sound file has only the tune, so the replaced track must not keep a crowd layer
        // from the built-in one.
        Assert.Null(bank.Music["Music/winmusic"].Crowd);
        Assert.Equal(made.Bank.Music["Music/SelectCard"].Tune, bank.Music["Music/SelectCard"].Tune);
        // One warning for each broken file and none for the two good ones.
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("8.wav") && w.Contains("built-in"));
        Assert.Contains(warnings, w => w.Contains("SelectCard.mid") && w.Contains("built-in"));
    }

    [Fact]
    public void An_edited_score_in_assets_is_what_plays()
    {
        // Puts the main menu's score under the win jingle's name. The jingle lasts at most 10
        // seconds and the menu tune over 20, so the length shows which score was played.
        NAudio.Midi.MidiFile.Export(AssetFile("Music/winmusic.mid"), Scores.MainMenu());
        var bank = SoundBank.Load(folder.Assets, cacheFolder: null, warnings.Add);
        // The main menu's score, played once: its length and a tail for the last notes to ring out.
        int expected = made.Bank.Music["Music/Oskelvane - Faster"].Tune.Length + Tone.Rate * 3 / 2;
        // The tail is 1.5 seconds: the rate is multiplied by 3 before it is halved, as 3 / 2 alone
        // would be 1 in whole numbers. Ten samples either way allow for rounding.
        Assert.InRange(bank.Music["Music/winmusic"].Tune.Length, expected - 10, expected + 10);
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_changed_score_is_rendered_again_and_its_old_cache_entry_goes()
    {
        string cache = Path.Combine(folder.Root, "cache", "sounds");
        SoundBank.Load(folder.Assets, cache, warnings.Add);
        // Takes the one entry for this track; the part of the name after the hyphen has to change
        // with the score, as checked below.
        string before = Assert.Single(Directory.GetFiles(cache, "winmusic-*.wav"));
        NAudio.Midi.MidiFile.Export(AssetFile("Music/winmusic.mid"), Scores.MainMenu());

        var bank = SoundBank.Load(folder.Assets, cache, warnings.Add);

        string after = Assert.Single(Directory.GetFiles(cache, "winmusic-*.wav"));
        Assert.NotEqual(before, after);
        Assert.Equal(bank.Music["Music/winmusic"].Tune.Length, WavFile.Read(after).Length);
        // The track whose score didn't change must still have one entry: the second load may
        // neither drop it nor add another.
        Assert.Single(Directory.GetFiles(cache, "SelectCard-*.wav"));
    }

    [Fact]
    public void A_designer_file_at_another_rate_in_stereo_plays_as_mono_at_ours()
    {
        // The writer is closed before loading, because the sizes in the WAV header are only final
        // then.
        using (var writer = new NAudio.Wave.WaveFileWriter(AssetFile("Sounds/19.wav"), new NAudio.Wave.WaveFormat(22050, 16, 2)))
        {
            // 22,050 pairs of left and right samples, which is one second at this file's rate.
            float[] frames = [.. Enumerable.Range(0, 22050).SelectMany(i => new[] { 0.4f, 0.4f })];
            writer.WriteSamples(frames, 0, frames.Length);
        }
        var bank = SoundBank.Load(folder.Assets, cacheFolder: null, warnings.Add);
        // One second at our rate. Without resampling it would be 22,050 samples, and with the
        // stereo pairs read as mono 88,200 after resampling.
        Assert.InRange(bank.Effects[19].Length, 44000, 44200);
        // Both channels hold 0.4, so mixing must average them; adding would give 0.8. The sample
        // is well inside the clip, away from any resampling effects at its ends.
        Assert.Equal(0.4f, bank.Effects[19][20000], 2);
    }

    [Fact]
    public void The_cache_gives_the_next_start_the_same_sounds_and_a_broken_entry_is_made_again()
    {
        string cache = Path.Combine(folder.Root, "cache", "sounds");
        var first = SoundBank.Load(folder.Assets, cache, warnings.Add);
        string[] files = Directory.GetFiles(cache, "*.wav");
        Assert.Equal(first.Effects.Count + 4, files.Length); // the tunes of three tracks and the one crowd layer

        // What is read back is the cache's, not made again: a changed entry shows through.
        string shot = files.Single(f => Path.GetFileName(f).StartsWith("effect_3-", StringComparison.Ordinal));
        // A valid sound of another length, so the second load shows whether it read this entry or
        // made the effect anew.
        WavFile.Write(shot, Beep(0.2f));
        string bite = files.Single(f => Path.GetFileName(f).StartsWith("effect_8-", StringComparison.Ordinal));
        File.WriteAllText(bite, "broken");

        var second = SoundBank.Load(folder.Assets, cache, warnings.Add);
        Assert.Equal(Beep(0.2f).Length, second.Effects[3].Length);
        Assert.Equal(first.Effects[8].Length, second.Effects[8].Length);
        Assert.Equal(first.Music["Music/SelectCard"].Tune.Length, second.Music["Music/SelectCard"].Tune.Length);
        // The warning must name the broken entry by its full path.
        Assert.Contains(warnings, w => w.Contains(bite));
        // The entry must also be written again as a readable file, or each later start would
        // report it and make the sound once more.
        Assert.Equal(first.Effects[8].Length, WavFile.Read(bite).Length);
    }
}
