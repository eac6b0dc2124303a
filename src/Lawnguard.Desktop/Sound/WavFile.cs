using System.Runtime.InteropServices;
using Lawnguard.Engine;
using NAudio.Wave;

namespace Lawnguard.Desktop.Sound;

/// <summary>Mono 16-bit WAV files of our sample rate: the cache's and the export's format.</summary>
internal static class WavFile
{
    /// <summary>Writes the samples as a WAV file, atomically and never through a link.</summary>
    public static void Write(string file, float[] samples) => SafeFile.WriteAtomic(file, Bytes(Pcm(samples)));

    public static byte[] Bytes(short[] pcm)
    {
        using var file = new MemoryStream(44 + pcm.Length * sizeof(short));
        using (var writer = new WaveFileWriter(file, new WaveFormat(Tone.Rate, 16, 1)))
            writer.Write(MemoryMarshal.AsBytes(pcm.AsSpan()));
        return file.ToArray();
    }

    /// <summary>16-bit samples, rounded and held within range.</summary>
    public static short[] Pcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
        return pcm;
    }

    /// <summary>The samples of a file this game wrote; throws on any other or a broken one.</summary>
    public static float[] Read(string file)
    {
        byte[] bytes = SafeFile.ReadAllBytes(file, 64 + (long)WavCheck.MaxSeconds * Tone.Rate * sizeof(short));
        if (WavCheck.Problem(bytes) is { } problem) throw new InvalidDataException(problem);
        using var reader = new WaveFileReader(new MemoryStream(bytes));
        if (reader.WaveFormat.SampleRate != Tone.Rate || reader.WaveFormat.Channels != 1 || reader.WaveFormat.BitsPerSample != 16)
            throw new InvalidDataException($"{file} is not a mono 16-bit {Tone.Rate} Hz file");
        var samples = new float[reader.SampleCount];
        int read = reader.ToSampleProvider().Read(samples.AsSpan());
        if (read != samples.Length) throw new InvalidDataException($"{file} ends early");
        return samples;
    }
}
