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
            Console.Error.WriteLine($"lawnguard: the sounds cannot be written to {folder}: {e.Message}");
            return 1;
        }
    }

    public static void Write(string folder, SoundBank bank)
    {
        foreach (var (id, samples) in bank.Effects)
            WavFile.Write(Path.Combine(folder, id.ToString(CultureInfo.InvariantCulture) + ".wav"), samples);
        foreach (var track in SoundBank.Tracks)
        {
            var samples = bank.Music[track.Path];
            WavFile.Write(Path.Combine(folder, track.File + ".wav"), samples.Tune);
            if (samples.Crowd is { } crowd) WavFile.Write(Path.Combine(folder, track.File + " crowd.wav"), crowd);
            // A score that cannot be played was reported when the bank was loaded.
            File.WriteAllBytes(Path.Combine(folder, track.File + ".mid"), SoundBank.Score(Sprite.AssetsRoot, track, _ => { }));
        }
    }
}
