using NAudio.Wave;

namespace Lawnguard.Desktop.Sound;

/// <summary>Mono 16-bit WAV files of our sample rate: the cache's and the export's format.</summary>
internal static class WavFile
{
    public static void Write(string file, float[] samples) => File.WriteAllBytes(file, Bytes(samples));

    public static byte[] Bytes(float[] samples)
    {
        using var file = new MemoryStream();
        using (var writer = new WaveFileWriter(file, new WaveFormat(Tone.Rate, 16, 1)))
            writer.WriteSamples(samples, 0, samples.Length);
        return file.ToArray();
    }

    /// <summary>The samples of a file this game wrote; throws on any other or a broken one.</summary>
    public static float[] Read(string file)
    {
        using var reader = new WaveFileReader(file);
        if (reader.WaveFormat.SampleRate != Tone.Rate || reader.WaveFormat.Channels != 1 || reader.WaveFormat.BitsPerSample != 16)
            throw new InvalidDataException($"{file} is not a mono 16-bit {Tone.Rate} Hz file");
        var samples = new float[reader.SampleCount];
        int read = reader.ToSampleProvider().Read(samples.AsSpan());
        if (read != samples.Length) throw new InvalidDataException($"{file} ends early");
        return samples;
    }
}
