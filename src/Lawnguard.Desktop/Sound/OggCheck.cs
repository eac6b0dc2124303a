using System.Buffers.Binary;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// Reads an Ogg Vorbis file's pages before its decoder sees the bytes: every page whole and its
/// checksum right (a damaged file stops here, not in the decoder), the stream Vorbis, and its
/// rate, channel count and length within what <see cref="WavCheck"/> allows a WAV file.
/// </summary>
internal static class OggCheck
{
    private const int HeaderLength = 27;
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Why the bytes are no Ogg Vorbis file we play, or null when they are one.</summary>
    public static string? Problem(ReadOnlySpan<byte> ogg)
    {
        if (ogg.Length < HeaderLength || !ogg[..4].SequenceEqual("OggS"u8)) return "not an Ogg file";
        long lastGranule = 0;
        int at = 0, rate = 0;
        while (at < ogg.Length)
        {
            ReadOnlySpan<byte> page = Page(ogg[at..]);
            if (page.IsEmpty) return $"it is damaged at byte {at}";
            if (at == 0 && Identification(page[(HeaderLength + page[26])..], out rate) is { } problem) return problem;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(page[6..]);
            if (granule > 0) lastGranule = granule;
            at += page.Length;
        }
        return lastGranule > (long)WavCheck.MaxSeconds * rate
            ? $"it lasts {lastGranule / rate} s, longer than {WavCheck.MaxSeconds / 60} minutes"
            : null;
    }

    // The whole page at the start of the bytes, or nothing when it is cut short or its checksum is wrong.
    private static ReadOnlySpan<byte> Page(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HeaderLength || !bytes[..4].SequenceEqual("OggS"u8) || bytes[4] != 0) return [];
        int segments = bytes[26], length = HeaderLength + segments;
        if (bytes.Length < length) return [];
        foreach (byte lacing in bytes.Slice(HeaderLength, segments)) length += lacing;
        if (bytes.Length < length) return [];
        ReadOnlySpan<byte> page = bytes[..length];
        return Crc(page) == BinaryPrimitives.ReadUInt32LittleEndian(page[22..]) ? page : [];
    }

    // The first packet: "\x01vorbis", version 0, channels, rate.
    private static string? Identification(ReadOnlySpan<byte> packet, out int rate)
    {
        rate = 0;
        if (packet.Length < 16 || packet[0] != 1 || !packet[1..7].SequenceEqual("vorbis"u8)) return "not an Ogg Vorbis file";
        int channels = packet[11];
        uint declared = BinaryPrimitives.ReadUInt32LittleEndian(packet[12..]);
        if (channels is < 1 or > WavCheck.MaxChannels) return $"it has {channels} channels; mono or stereo only";
        if (declared is < WavCheck.MinRate or > WavCheck.MaxRate) return $"its rate is {declared} Hz, outside {WavCheck.MinRate} to {WavCheck.MaxRate}";
        rate = (int)declared;
        return null;
    }

    // Ogg's own checksum: CRC-32 with polynomial 0x04C11DB7, not reflected, over the page with its checksum field as zeros.
    internal static uint Crc(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        for (int i = 0; i < page.Length; i++)
        {
            byte b = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ CrcTable[(crc >> 24) ^ b];
        }
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint r = i << 24;
            for (int bit = 0; bit < 8; bit++) r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            table[i] = r;
        }
        return table;
    }
}
