using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// Reads a sound designer's file (.wav or .ogg, any rate or channel count) as mono samples at our
/// rate. Decoding needs no audio device.
/// </summary>
internal static unsafe class SoundFile
{
    public static readonly string[] Extensions = [".wav", ".ogg"];

    // Ten minutes of 48 kHz stereo 24-bit sound is 173 MB; a larger file is no sound of ours.
    private const long MaxBytes = 192L * 1024 * 1024;

    /// <summary>The first of <c>stem.wav</c>, <c>stem.ogg</c> that exists; null when neither does.</summary>
    public static string? Find(string stem) => Extensions.Select(e => stem + e).FirstOrDefault(File.Exists);

    /// <summary>The file's samples, or null with the reason when it cannot be decoded.</summary>
    public static (float[]? samples, string? problem) Read(string file)
    {
        byte[] bytes;
        try { bytes = SafeFile.ReadAllBytes(file, MaxBytes, followLink: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return (null, e.Message); }
        string type = Path.GetExtension(file);
        // The decoders are native code: they see only bytes that passed our own reading of the header.
        if ((type == ".ogg" ? OggCheck.Problem(bytes) : WavCheck.Problem(bytes)) is { } problem) return (null, problem);
        return Decode(type, bytes);
    }

    private static (float[]? samples, string? problem) Decode(string type, byte[] bytes)
    {
        Wave wave = Raylib.LoadWaveFromMemory(type, bytes);
        try
        {
            if (!Raylib.IsWaveValid(wave) || wave.SampleCount == 0) return (null, "not a sound file that can be decoded");
            Raylib.WaveFormat(ref wave, Tone.Rate, 32, 1);
            float* data = Raylib.LoadWaveSamples(wave);
            var samples = new ReadOnlySpan<float>(data, (int)wave.SampleCount).ToArray();
            Raylib.UnloadWaveSamples(data);
            return (samples, null);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
