namespace Lawnguard.Desktop.Sound;

/// <summary>
/// A clip's samples in the form the audio device takes them, made while the sounds load off the
/// main thread, so the frame that first plays a clip does not convert it: 16-bit samples for a clip
/// played once, a WAV file in memory for one streamed in a loop.
/// </summary>
internal sealed class ClipSamples
{
    public ClipSamples(float[] samples, bool streamed)
    {
        Samples = samples;
        short[] pcm = WavFile.Pcm(samples);
        if (streamed) Wav = WavFile.Bytes(pcm);
        else Pcm = pcm;
    }

    public float[] Samples { get; }

    /// <summary>For a clip played once; null for a streamed one.</summary>
    public short[]? Pcm { get; }

    /// <summary>For a clip streamed in a loop; null for one played once.</summary>
    public byte[]? Wav { get; }
}
