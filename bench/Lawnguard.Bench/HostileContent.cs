using System.Buffers.Binary;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lawnguard.Bench;

/// <summary>The bytes of the hostile content cases: files whose headers lie about what follows.</summary>
internal static partial class HostileContent
{
    /// <summary>Bytes of every value, control bytes and escape sequences among them, as text.</summary>
    public static string Binary(int length)
    {
        var bytes = new byte[length];
        new Random(5).NextBytes(bytes);
        return string.Concat(bytes.Select(b => (char)b));
    }

    /// <summary>A mono 16-bit WAV whose data chunk declares 0xFFFFFFF0 bytes and holds four.</summary>
    public static byte[] HugeWav()
    {
        var wav = new byte[48];
        "RIFF"u8.CopyTo(wav);
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(4), 0xFFFFFFF8);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(20), 1); // PCM
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(22), 1); // mono
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(24), 44100);
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(28), 88200);
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(32), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(34), 16);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(40), 0xFFFFFFF0);
        return wav;
    }

    /// <summary>A one-track score of one note held for 0x0FFFFFFF ticks (77 hours at 480 a beat).</summary>
    public static byte[] LongNoteMidi(ushort division)
    {
        byte[] track = [0x00, 0x90, 60, 100, 0xFF, 0xFF, 0xFF, 0x7F, 0x80, 60, 0, 0x00, 0xFF, 0x2F, 0x00];
        var midi = new List<byte>();
        midi.AddRange("MThd"u8.ToArray());
        midi.AddRange([0, 0, 0, 6, 0, 0, 0, 1, (byte)(division >> 8), (byte)division]);
        midi.AddRange("MTrk"u8.ToArray());
        midi.AddRange([0, 0, 0, (byte)track.Length]);
        midi.AddRange(track);
        return [.. midi];
    }

    /// <summary>
    /// The font with one bit of its table directory flipped: the high byte of a table's offset or
    /// length, a different table and bit for each copy.
    /// </summary>
    public static byte[] FlipOneBit(byte[] font, int copy)
    {
        byte[] flipped = (byte[])font.Clone();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        int record = 12 + 16 * (copy % Math.Max(1, tables));
        int at = record + (copy % 2 == 0 ? 8 : 12) + 1;
        flipped[at] ^= (byte)(1 << (copy % 8));
        return flipped;
    }

    /// <summary>The text with its first number of three or more digits changed by one.</summary>
    public static string ChangeOneNumber(string text) =>
        Number().Replace(text, m => (long.Parse(m.Value, CultureInfo.InvariantCulture) + 1).ToString(CultureInfo.InvariantCulture), 1);

    [GeneratedRegex("(?<=:)[0-9]{3,}")]
    private static partial Regex Number();
}
