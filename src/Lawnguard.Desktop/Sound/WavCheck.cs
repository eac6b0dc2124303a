using System.Buffers.Binary;
using System.Text;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// Reads a WAV file's header the way its decoder would, before the decoder sees the bytes: every
/// chunk inside the file, a sample format it decodes, and a rate, channel count and length a game
/// sound can have. A chunk that claims to run past the end is refused, not cut: such a file is
/// damaged, and its designer is better told than played half of it.
/// </summary>
internal static class WavCheck
{
    public const int MinRate = 8_000, MaxRate = 192_000, MaxChannels = 2;

    /// <summary>The longest sound or track we take: ten minutes.</summary>
    public const int MaxSeconds = 600;

    private const ushort Pcm = 1, Float = 3, Extensible = 0xFFFE;

    /// <summary>Why the bytes are no WAV file we play, or null when they are one.</summary>
    public static string? Problem(ReadOnlySpan<byte> wav)
    {
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav[8..12].SequenceEqual("WAVE"u8))
            return "not a RIFF WAVE file";
        // One pad byte short of the declared end is common and harmless.
        long riffEnd = 8L + U32(wav, 4);
        if (riffEnd > wav.Length + 1L)
            return $"its header declares {riffEnd} bytes but the file has {wav.Length}";
        long end = Math.Min(riffEnd, wav.Length);
        Format? format = null;
        for (long at = 12; at + 8 <= end;)
        {
            ReadOnlySpan<byte> tag = wav.Slice((int)at, 4);
            uint size = U32(wav, at + 4);
            if (at + 8 + size > end)
                return $"its {Name(tag)} chunk declares {size} bytes, past the end of the file";
            ReadOnlySpan<byte> body = wav.Slice((int)at + 8, (int)size);
            if (tag.SequenceEqual("fmt "u8) && format is null)
            {
                (format, string? problem) = Read(body);
                if (problem is not null) return problem;
            }
            else if (tag.SequenceEqual("data"u8))
                return format is { } f ? Length(f, size) : "its samples come before their format";
            at += 8 + size + (size & 1);
        }
        return format is null ? "it has no format chunk" : "it has no samples";
    }

    private readonly record struct Format(int Rate, int BlockAlign);

    private static (Format?, string?) Read(ReadOnlySpan<byte> fmt)
    {
        if (fmt.Length < 16) return (null, $"its format chunk is {fmt.Length} bytes, too short");
        int tag = U16(fmt, 0), channels = U16(fmt, 2), bits = U16(fmt, 14), blockAlign = U16(fmt, 12);
        uint rate = U32(fmt, 4);
        if (tag == Extensible)
            tag = fmt.Length >= 26 ? U16(fmt, 24) : -1;
        bool known = (tag == Pcm && bits is 8 or 16 or 24 or 32) || (tag == Float && bits == 32);
        if (!known) return (null, $"its samples are in a format we do not read (format {tag}, {bits} bits); use 8, 16, 24 or 32-bit PCM or 32-bit float");
        if (channels is < 1 or > MaxChannels) return (null, $"it has {channels} channels; mono or stereo only");
        if (rate is < MinRate or > MaxRate) return (null, $"its rate is {rate} Hz, outside {MinRate} to {MaxRate}");
        if (blockAlign != channels * bits / 8) return (null, $"its frames are {blockAlign} bytes, not {channels * bits / 8} for {channels} channels of {bits} bits");
        return (new Format((int)rate, blockAlign), null);
    }

    private static string? Length(Format format, uint dataBytes)
    {
        long frames = dataBytes / format.BlockAlign;
        if (frames == 0) return "it has no samples";
        return frames > (long)MaxSeconds * format.Rate
            ? $"it lasts {frames / format.Rate} s, longer than {MaxSeconds / 60} minutes"
            : null;
    }

    // A chunk's name as the message may show it: four letters, or what they are when they are not.
    private static string Name(ReadOnlySpan<byte> tag)
    {
        foreach (byte b in tag)
            if (b is < 0x20 or > 0x7E) return $"0x{Convert.ToHexString(tag)}";
        return $"'{Encoding.ASCII.GetString(tag)}'";
    }

    private static ushort U16(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]);

    private static uint U32(ReadOnlySpan<byte> bytes, long at) => BinaryPrimitives.ReadUInt32LittleEndian(bytes[(int)at..]);
}
