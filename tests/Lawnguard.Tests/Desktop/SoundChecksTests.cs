/*
 * Feeds hand-built WAV, Ogg and MIDI files to the checks that stand before decoding, and to
 * SoundBank as replacements for the game's own sounds. Wav, WithLastGranule, Score and
 * WithDivision build files that are correct except for the one thing a case is about, so a refusal
 * can be tied to its reason. Most of the bank tests put such a file in a temporary asset folder,
 * load from there, and then expect one warning and the same samples as the fixture's bank, which
 * was made from the real assets.
 */
using System.Text;
using Lawnguard.Desktop.Sound;
using Lawnguard.Tests.Assets;
using NAudio.Midi;

namespace Lawnguard.Tests.Desktop;

/// <summary>Damaged or outsized sound and score files are refused in managed code, and ours play.</summary>
public class SoundChecksTests(SoundBankFixture made) : IClassFixture<SoundBankFixture>, IDisposable
{
    /// <summary>
    /// Made anew for each test along with the warnings list, so files and messages do not carry
    /// over between tests.
    /// </summary>
    private readonly TempAssetFolder folder = new();
    private readonly List<string> warnings = [];

    public void Dispose() => folder.Dispose();

    /// <summary>A WAV file as a decoder reads it: header, format chunk, optional extra chunk, samples.</summary>
    internal static byte[] Wav(ushort tag = 1, ushort channels = 1, uint rate = 8000, ushort bits = 16, int frames = 800,
        uint? dataSize = null, uint? riffSize = null, ushort? blockAlign = null, bool dataFirst = false, int oddChunk = 0)
    {
        // The size of one frame in bytes: mono 16-bit gives 2, stereo 32-bit gives 8. Sizes that
        // are not whole bytes round down, 12 bits to 1, so the 12-bit case passes its own value.
        ushort align = blockAlign ?? (ushort)(channels * bits / 8);
        var fmt = new MemoryStream();
        using (var w = new BinaryWriter(fmt, Encoding.ASCII, leaveOpen: true))
        {
            w.Write(tag == 0xFFFE ? (ushort)0xFFFE : tag);
            w.Write(channels);
            w.Write(rate);
            // Bytes a second, 16,000 for the defaults.
            w.Write(rate * align);
            w.Write(align);
            w.Write(bits);
            if (tag == 0xFFFE)
            {
                // The extension is 22 bytes long: 2 for the valid bits, 4 for the speaker mask and
                // 16 for the sub-format, whose first two bytes hold the real format tag.
                w.Write((ushort)22);
                w.Write(bits);
                w.Write(0u);
                w.Write((ushort)1); // the sub-format: PCM
                w.Write(new byte[14]);
            }
        }
        var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.ASCII, leaveOpen: true))
        {
            void Chunk(string name, byte[] bytes, uint? declared = null)
            {
                w.Write(Encoding.ASCII.GetBytes(name));
                // Only the number in the header changes when declared is given; the bytes that
                // follow stay the same, which is how a chunk can claim more than it holds.
                w.Write(declared ?? (uint)bytes.Length);
                w.Write(bytes);
                // RIFF chunks start at even positions. The pad byte is not counted in the chunk's
                // declared size, and a reader that forgets it looks for the next chunk one byte
                // early.
                if (bytes.Length % 2 == 1) w.Write((byte)0);
            }
            byte[] samples = new byte[frames * align];
            // The cast keeps the low eight bits, so the values wrap round: byte 36 is 252 and byte
            // 37 is 3. The file thus holds sound rather than silence.
            for (int i = 0; i < samples.Length; i++) samples[i] = (byte)(i * 7);
            if (dataFirst) Chunk("data", samples, dataSize);
            Chunk("fmt ", fmt.ToArray());
            if (oddChunk > 0) Chunk("LIST", new byte[oddChunk]);
            if (!dataFirst) Chunk("data", samples, dataSize);
        }
        // The RIFF size leaves out its own eight bytes of name and size. With the defaults it is 4
        // for WAVE, 24 for the format chunk and 1608 for the samples, 1636 in a file of 1644
        // bytes.
        byte[] riff = [.. "RIFF"u8, .. BitConverter.GetBytes(riffSize ?? (uint)(4 + body.Length)), .. "WAVE"u8, .. body.ToArray()];
        return riff;
    }

    /// <summary>
    /// The 800 frames of the default are kept in each case, because the test works out the expected
    /// length from that number. The last case declares one byte more than the file has, a missing
    /// final pad that is tolerated.
    /// </summary>
    public static TheoryData<string, byte[]> GoodWavs => new()
    {
        { "16-bit mono", Wav() },
        { "8-bit stereo at 44.1 kHz", Wav(channels: 2, rate: 44100, bits: 8) },
        { "24-bit at 96 kHz", Wav(rate: 96000, bits: 24) },
        { "32-bit float stereo", Wav(tag: 3, channels: 2, bits: 32) },
        { "extensible PCM", Wav(tag: 0xFFFE, channels: 2, bits: 16) },
        { "an odd-sized chunk and its pad before the samples", Wav(oddChunk: 3) },
        { "one pad byte short of its declared end", Wav(riffSize: (uint)(Wav().Length - 8 + 1)) },
    };

    /// <summary>
    /// Each case gives a part of the message it must cause. The defaults hold 800 x 2 = 1600 bytes
    /// of samples, so 1601 is the smallest excess. The header's size is reported with its own eight
    /// bytes added, which turns 4294967280 into 4294967288. At 8000 frames a second, 8000 x 660
    /// frames last eleven minutes.
    /// </summary>
    public static TheoryData<string, byte[], string> BadWavs => new()
    {
        { "samples declared as 4 GB", Wav(dataSize: 0xFFFFFFF0), "'data' chunk declares 4294967280 bytes, past the end" },
        { "samples declared one byte longer than the file", Wav(dataSize: 1601), "past the end" },
        { "a header declaring more than the file", Wav(riffSize: 0xFFFFFFF0), "header declares 4294967288 bytes" },
        { "no RIFF header", [.. "RIFX"u8, .. Wav()[4..]], "not a RIFF WAVE file" },
        { "cut inside the header", Wav()[..10], "not a RIFF WAVE file" },
        { "compressed samples", Wav(tag: 0x55), "format 85" },
        { "12-bit samples", Wav(bits: 12, blockAlign: 2), "12 bits" },
        { "64-bit float", Wav(tag: 3, bits: 64), "format 3, 64 bits" },
        { "no channels", Wav(channels: 0, blockAlign: 2), "0 channels" },
        { "six channels", Wav(channels: 6), "6 channels" },
        { "a rate of 0", Wav(rate: 0), "0 Hz" },
        { "a rate of 1 MHz", Wav(rate: 1_000_000), "1000000 Hz" },
        { "frames of the wrong size", Wav(blockAlign: 3), "frames are 3 bytes" },
        { "samples before their format", Wav(dataFirst: true), "before their format" },
        { "no samples", Wav(frames: 0), "no samples" },
        { "eleven minutes", Wav(bits: 8, frames: 8000 * 660), "longer than 10 minutes" },
    };

    [Theory]
    [MemberData(nameof(GoodWavs))]
    public void A_wav_file_the_decoder_reads_passes_and_plays(string what, byte[] wav)
    {
        Assert.True(WavCheck.Problem(wav) is null, what);
        string file = AssetFile("Sounds/5.wav");
        File.WriteAllBytes(file, wav);
        var (samples, problem) = SoundFile.Read(file);
        Assert.True(problem is null, problem);
        // The rate sits at byte 24 when the format chunk comes first: 12 bytes of RIFF header, 8
        // of chunk header, then 2 each for tag and channels.
        int rate = BitConverter.ToInt32(wav, 24);
        // Reading converts to Tone.Rate, so 800 frames at 8000 Hz, a tenth of a second, become a
        // tenth of Tone.Rate. Two samples of slack allow for rounding in the resampler.
        Assert.InRange(samples!.Length, 800L * Tone.Rate / rate - 2, 800L * Tone.Rate / rate + 2);
    }

    [Theory]
    [MemberData(nameof(BadWavs))]
    public void A_damaged_or_outsized_wav_file_is_refused_saying_why(string what, byte[] wav, string reason)
    {
        // Works on the bytes alone, so a refusal comes before a decoder sees them.
        string? problem = WavCheck.Problem(wav);
        Assert.True(problem is not null, what);
        Assert.Contains(reason, problem);
    }

    /// <summary>
    /// Creates the folder in between as well, so callers can write to the returned path straight
    /// away.
    /// </summary>
    private string AssetFile(string path)
    {
        string file = Path.Combine(folder.Assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    // These crashed the process in the native decoder before any check.
    [Fact]
    public void A_replacement_sound_or_track_declaring_4_GB_of_samples_is_named_once_and_ours_plays()
    {
        File.WriteAllBytes(AssetFile("Sounds/0.wav"), Wav(dataSize: 0xFFFFFFF0));
        File.WriteAllBytes(AssetFile("Music/SelectCard.wav"), Wav(rate: 44100, dataSize: 0xFFFFFFF0));
        // The page mark is right but nothing after it is, so the refusal points at byte 0, where
        // the page starts.
        File.WriteAllBytes(AssetFile("Sounds/1.ogg"), [.. "OggS"u8, .. new byte[60]]);
        // The one sound replacement here that is good. It shows that a refused neighbour does not
        // stop the others from loading, and it adds no warning.
        File.WriteAllBytes(AssetFile("Sounds/2.wav"), Wav(rate: 44100, frames: 4410));

        var bank = SoundBank.Load(folder.Assets, cacheFolder: null, warnings.Add);

        // Equality with the fixture's samples shows that the built-in sound was used and not a
        // shortened reading of the damaged file.
        Assert.Equal(made.Bank.Effects[0], bank.Effects[0]);
        Assert.Equal(made.Bank.Effects[1], bank.Effects[1]);
        Assert.Equal(4410, bank.Effects[2].Length);
        Assert.Equal(made.Bank.Music["Music/SelectCard"].Tune, bank.Music["Music/SelectCard"].Tune);
        Assert.Equal(3, warnings.Count);
        Assert.Single(warnings, w => w.Contains("Sounds/0.wav") && w.Contains("past the end") && w.Contains("built-in"));
        Assert.Single(warnings, w => w.Contains("Sounds/1.ogg") && w.Contains("damaged at byte 0"));
        Assert.Single(warnings, w => w.Contains("SelectCard.wav") && w.Contains("past the end"));
        Assert.All(warnings, w => Assert.DoesNotContain('\n', w));
    }

    [Fact]
    public void A_cached_clip_declaring_2_GB_of_samples_is_made_again()
    {
        string cache = Path.Combine(folder.Root, "cache", "sounds");
        // The first load only fills the cache, so that there is a clip to damage.
        SoundBank.Load(folder.Assets, cache, warnings.Add);
        string bite = Directory.GetFiles(cache, "effect_8-*.wav").Single();
        // The name is kept, so the next load finds this file where it expects its own clip.
        File.WriteAllBytes(bite, Wav(rate: Tone.Rate, dataSize: 0x7FFFFFF0));

        var bank = SoundBank.Load(folder.Assets, cache, warnings.Add);

        Assert.Equal(made.Bank.Effects[8], bank.Effects[8]);
        Assert.Contains(bite, Assert.Single(warnings));
        // Reading the file again shows that the clip was also written back to the cache, and not
        // just made again in memory.
        Assert.Equal(made.Bank.Effects[8].Length, WavFile.Read(bite).Length);
    }

    [Fact]
    public void A_damaged_replacement_is_named_with_its_control_characters_escaped()
    {
        // The folder name contains an escape character that would colour a terminal if the warning
        // printed it raw.
        string assets = Path.Combine(folder.Root, "assets\u001b[31m");
        Directory.CreateDirectory(Path.Combine(assets, "Sounds"));
        File.WriteAllBytes(Path.Combine(assets, "Sounds", "3.wav"), Wav(dataSize: 0xFFFFFFF0));

        SoundBank.Load(assets, cacheFolder: null, warnings.Add);

        string warning = Assert.Single(warnings);
        Assert.Contains("assets\\x1b[31m/Sounds/3.wav", warning);
        Assert.DoesNotContain('\u001b', warning);
    }

    private static readonly byte[] VorbisTone = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Desktop", "Sounds", "tone.ogg"));

    [Fact]
    public void An_ogg_vorbis_file_passes_and_plays_and_one_changed_byte_or_an_endless_length_is_refused()
    {
        Assert.Null(OggCheck.Problem(VorbisTone));
        File.WriteAllBytes(AssetFile("Sounds/4.ogg"), VorbisTone);
        // About half a second at 44,100 samples a second, 22,050, with 50 to spare on either side.
        Assert.InRange(SoundBank.Load(folder.Assets, cacheFolder: null, warnings.Add).Effects[4].Length, 22000, 22100);
        Assert.Empty(warnings);

        byte[] flipped = [.. VorbisTone];
        // Flips a single bit in the middle of the file, which the checksum of the page around it
        // no longer matches.
        flipped[VorbisTone.Length / 2] ^= 0x10;
        Assert.StartsWith("it is damaged at byte ", OggCheck.Problem(flipped));
        // Without its first byte the file does not begin with the OggS mark, so it is turned away
        // as another kind of file rather than as a damaged one.
        Assert.Equal("not an Ogg file", OggCheck.Problem(VorbisTone.AsSpan(1).ToArray()));
        Assert.StartsWith("it is damaged at byte ", OggCheck.Problem(VorbisTone[..^1]));

        // The last page's position gives the length: 601 and 599 seconds at 22,050 a second lie
        // just on either side of the ten-minute limit.
        Assert.Contains("longer than 10 minutes", OggCheck.Problem(WithLastGranule(22050L * 601)));
        Assert.Null(OggCheck.Problem(WithLastGranule(22050L * 599)));
    }

    // The file with its last page's sample position changed and the page's checksum made right again.
    private static byte[] WithLastGranule(long granule)
    {
        // A copy, because VorbisTone is shared by the tests in this class.
        byte[] ogg = [.. VorbisTone];
        int last = VorbisTone.AsSpan().LastIndexOf("OggS"u8);
        // In an Ogg page header the position starts at byte 6 and the checksum at byte 22. The
        // checksum covers the position, so it has to be worked out after this write; with the old
        // one the file would be refused as damaged before its length mattered.
        BitConverter.TryWriteBytes(ogg.AsSpan(last + 6), granule);
        BitConverter.TryWriteBytes(ogg.AsSpan(last + 22), OggCheck.Crc(ogg.AsSpan(last)));
        return ogg;
    }

    // A score of one track at 480 ticks a beat and 120 beats a minute: each note (start, length) in seconds.
    private static byte[] Score(IEnumerable<(double at, double seconds)> notes)
    {
        var events = new MidiEventCollection(0, 480);
        events.AddTrack();
        long end = 0;
        foreach (var (at, seconds) in notes)
        {
            // 480 ticks a beat at two beats a second make 960 ticks a second, so a note of 540
            // seconds lasts 518,400 ticks. No tempo event is written, since 120 beats a minute is
            // what MIDI assumes without one.
            var on = new NoteOnEvent((long)(at * 960), 1, 60, 100, (int)(seconds * 960));
            events.AddEvent(on, 0);
            events.AddEvent(on.OffEvent!, 0);
            // The end mark goes at the latest note end, which need not belong to the last note
            // when notes overlap.
            end = Math.Max(end, on.OffEvent!.AbsoluteTime);
        }
        events.AddEvent(new MetaEvent(MetaEventType.EndTrack, 0, end), 0);
        events.PrepareForExport();
        var stream = new MemoryStream();
        MidiFile.Export(stream, events);
        return stream.ToArray();
    }

    /// <summary>
    /// The division is the last field of the MIDI header, high byte first, after 4 bytes of name, 4
    /// of length, 2 of format and 2 of track count. A set top bit, as in 0xE728, means frames a
    /// second instead of ticks a beat.
    /// </summary>
    private static byte[] WithDivision(byte[] midi, ushort division)
    {
        byte[] copy = [.. midi];
        copy[12] = (byte)(division >> 8);
        copy[13] = (byte)division;
        return copy;
    }

    // 37 bytes: one note held for 0x0FFFFFFF ticks at one tick a beat, some eight years.
    private static readonly byte[] EndlessNote =
    [
        .. "MThd"u8, 0, 0, 0, 6, 0, 0, 0, 1, 0, 1,
        .. "MTrk"u8, 0, 0, 0, 15, 0, 0x90, 60, 100, 0x8F, 0xFF, 0xFF, 0x7F, 0x80, 60, 0, 0, 0xFF, 0x2F, 0,
    ];

    /// <summary>
    /// Each score goes over one limit only where it can: the 25,000 notes take just 250 seconds,
    /// and the 20 notes at once last nine minutes each but add up to 20 x 540 s = 180 minutes of
    /// sound to render.
    /// </summary>
    public static TheoryData<string, byte[], string> BadScores => new()
    {
        { "one note held for years", EndlessNote, "longer than 10" },
        { "one note of three hours", Score([(0, 3 * 3600)]), "lasts 180 minutes" },
        { "no ticks in a beat", WithDivision(Score([(0, 1), (1, 1)]), 0), "divided into 0 ticks" },
        { "frames per second in place of beats", WithDivision(Score([(0, 1)]), 0xE728), "divided into" },
        { "more notes than any tune", Score(Enumerable.Range(0, 25_000).Select(i => (i * 0.01, 0.01))), "25000 notes, more than 20000" },
        { "hours of notes at once", Score(Enumerable.Range(0, 20).Select(_ => (0.0, 540.0))), "sound for 180 minutes together" },
        { "no score", "MThd but then nothing"u8.ToArray(), "not a MIDI score" },
    };

    [Theory]
    [MemberData(nameof(BadScores))]
    public void A_score_our_synth_could_not_render_in_time_is_refused_with_one_line_and_ours_plays(string what, byte[] midi, string reason)
    {
        TrackInfo win = SoundBank.Tracks.Single(t => t.File == "winmusic");
        File.WriteAllBytes(AssetFile("Music/winmusic.mid"), midi);

        byte[] score = SoundBank.Score(folder.Assets, win, warnings.Add);

        // A folder that does not exist holds no replacement, so this call gives the built-in score
        // to compare with. It reports to the same list, so the single warning below also shows
        // that a missing file is not worth a message.
        Assert.True(score.AsSpan().SequenceEqual(SoundBank.Score(Path.Combine(folder.Root, "none"), win, warnings.Add)), what);
        string warning = Assert.Single(warnings);
        Assert.Contains("winmusic.mid", warning);
        Assert.Contains(reason, warning);
    }

    [Fact]
    public void Our_own_scores_and_one_of_nine_minutes_pass()
    {
        Assert.All(SoundBank.Tracks, t => Assert.Null(MidiCheck.Problem(SoundBank.Score(folder.Assets, t, warnings.Add))));
        // The second note ends at 540 seconds, so the score is long but has just two seconds of
        // sound.
        Assert.Null(MidiCheck.Problem(Score([(0, 1), (539, 1)])));
    }

    [Fact]
    public void A_score_linked_to_an_endless_device_is_not_read_and_ours_plays()
    {
        // The link has a score's name, but /dev/zero has no end, so reading it whole would never
        // finish.
        File.CreateSymbolicLink(AssetFile("Music/SelectCard.mid"), "/dev/zero");

        var bank = SoundBank.Load(folder.Assets, cacheFolder: null, warnings.Add);

        Assert.Equal(made.Bank.Music["Music/SelectCard"].Tune, bank.Music["Music/SelectCard"].Tune);
        // The warning must name the score, and it must be the only one: the rest of the bank loads
        // as usual.
        Assert.Contains("SelectCard.mid", Assert.Single(warnings));
    }
}
