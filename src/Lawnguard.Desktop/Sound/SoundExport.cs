using System.Globalization;
using System.Text;
using Lawnguard.Engine;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// --export-sounds: writes every effect as <c>N.wav</c>, every track as <c>NAME.wav</c> (its crowd
/// layer as <c>NAME crowd.wav</c>) and every score as <c>NAME.mid</c>, for listening and for checks,
/// and <c>levels.tsv</c>: how loud each one is and where its energy lies.
/// </summary>
internal static class SoundExport
{
    public static int Run(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Write(folder, SoundBank.Load(Sprite.AssetsRoot, cacheFolder: null, Console.Error.WriteLine));
            Console.WriteLine($"lawnguard: sounds written to {Path.GetFullPath(folder)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"lawnguard: the sounds cannot be written to {OutsideText.Shown(folder)}: {e.Message}");
            return 1;
        }
    }

    public static void Write(string folder, SoundBank bank)
    {
        var levels = new List<string> { "sound\tloudest 100 ms (LUFS)\tpeak (dBFS)\t300 Hz-3 kHz\tabove 15 kHz\tfirst sample (dBFS)" };
        foreach (var (id, samples) in bank.Effects.OrderBy(e => e.Key))
        {
            string name = id.ToString(CultureInfo.InvariantCulture);
            Save(Path.Combine(folder, name + ".wav"), WavFile.Bytes(WavFile.Pcm(samples)));
            levels.Add(Levels(name, samples));
        }
        foreach (var track in SoundBank.Tracks)
        {
            var samples = bank.Music[track.Path];
            Save(Path.Combine(folder, track.File + ".wav"), WavFile.Bytes(WavFile.Pcm(samples.Tune)));
            levels.Add(Levels(track.File, samples.Tune));
            if (samples.Crowd is { } crowd) Save(Path.Combine(folder, track.File + " crowd.wav"), WavFile.Bytes(WavFile.Pcm(crowd)));
            // A score that cannot be played was reported when the bank was loaded.
            Save(Path.Combine(folder, track.File + ".mid"), SoundBank.Score(Sprite.AssetsRoot, track, _ => { }));
        }
        Save(Path.Combine(folder, "levels.tsv"), Encoding.UTF8.GetBytes(string.Join('\n', levels) + "\n"));
    }

    // Each file replaced whole and never through a link, a pipe or a device in its place; the error names it.
    static void Save(string file, byte[] bytes)
    {
        try
        {
            SafeFile.WriteAtomic(file, bytes);
        }
        catch (IOException e)
        {
            throw new IOException($"{OutsideText.Shown(Path.GetFileName(file))}: {e.Message}", e);
        }
    }

    private static string Levels(string name, float[] samples) => string.Join('\t',
        name,
        Number(Loudness.Loudest(samples)),
        Number(Decibels(samples.Max(MathF.Abs))),
        Number(Spectrum.Share(samples, 300, 3000)),
        Number(Spectrum.Share(samples, 15000, Tone.Rate / 2.0)),
        Number(Decibels(MathF.Abs(samples[0]))));

    private static double Decibels(float level) => 20 * Math.Log10(level);

    private static string Number(double value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
