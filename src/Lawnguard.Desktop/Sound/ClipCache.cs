using System.IO.Hashing;
using System.Text;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// Keeps synthesised clips on disk as WAV files named by a key of what made them (the synth's
/// version and, for music, the score's bytes), so an unchanged game starts without synthesising.
/// </summary>
internal sealed class ClipCache(string? folder, Action<string> warn)
{
    /// <summary>The cached samples for the key, else <paramref name="make"/>'s, which are then kept.</summary>
    public float[] Get(string name, byte[] source, Func<float[]> make)
    {
        if (folder is null) return make();
        string file = Path.Combine(folder, $"{Safe(name)}-{Key(source)}.wav");
        if (File.Exists(file))
        {
            try { return WavFile.Read(file); }
            catch (Exception e) when (e is IOException or InvalidDataException or FormatException or UnauthorizedAccessException)
            {
                warn($"the cached sound {file} cannot be read ({e.Message}); making it again");
            }
        }
        var samples = make();
        Keep(name, file, samples);
        return samples;
    }

    // A cache that cannot be written costs the next start its synthesis, nothing more. The entry
    // it replaces (made by an older synth or from an older score) goes.
    private void Keep(string name, string file, float[] samples)
    {
        try
        {
            Directory.CreateDirectory(folder!);
            WavFile.Write(file, samples);
            foreach (string old in Directory.GetFiles(folder!, $"{Safe(name)}-*.wav").Where(f => f != file)) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"the sound cache in {folder} cannot be written ({e.Message})");
        }
    }

    private static string Key(byte[] source) => Convert.ToHexStringLower(XxHash128.Hash(source))[..16];

    private static string Safe(string name) => string.Concat(name.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_'));

    public static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);
}
