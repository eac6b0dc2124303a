using System.Globalization;
using Lawnguard.Engine;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// --export-sounds: writes every effect as <c>N.wav</c>, every track as <c>NAME.wav</c> (its crowd
/// layer as <c>NAME crowd.wav</c>) and every score as <c>NAME.mid</c>, for listening and for checks.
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
        foreach (var (id, samples) in bank.Effects)
            Save(Path.Combine(folder, id.ToString(CultureInfo.InvariantCulture) + ".wav"), WavFile.Bytes(WavFile.Pcm(samples)));
        foreach (var track in SoundBank.Tracks)
        {
            var samples = bank.Music[track.Path];
            Save(Path.Combine(folder, track.File + ".wav"), WavFile.Bytes(WavFile.Pcm(samples.Tune)));
            if (samples.Crowd is { } crowd) Save(Path.Combine(folder, track.File + " crowd.wav"), WavFile.Bytes(WavFile.Pcm(crowd)));
            Save(Path.Combine(folder, track.File + ".mid"), SoundBank.Score(Sprite.AssetsRoot, track, Console.Error.WriteLine));
        }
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
}
