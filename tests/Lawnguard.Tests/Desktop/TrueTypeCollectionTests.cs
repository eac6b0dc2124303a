/*
 * Tests taking a single font out of a TrueType collection, and refusing bytes that hold none.
 * Collection builds a small collection by hand from Tables, and ExtractFace must return face 1 as
 * a font file of its own with the same table contents. PlainFace is tested with a font, which it
 * hands back, and with inputs whose only right answer is an InvalidDataException. The table data
 * is plain text, not real glyphs, so these tests cover the container and not its contents.
 */
using System.Buffers.Binary;
using System.Text;
using Lawnguard.Desktop.Fonts;

namespace Lawnguard.Tests.Desktop;

public class TrueTypeCollectionTests
{
    /// <summary>
    /// The lengths 5, 15 and 4 include two that are not multiples of four, so tables packed end to
    /// end would not all start on an aligned offset.
    /// </summary>
    static readonly (string Tag, byte[] Data)[] Tables =
    [
        ("cmap", Encoding.ASCII.GetBytes("map!!")),
        ("glyf", Encoding.ASCII.GetBytes("glyphs-and-more")),
        ("head", Encoding.ASCII.GetBytes("head")),
    ];

    /// <summary>
    /// A two-face collection: face 0 is junk, face 1 is <see cref="Tables"/>, its table data placed
    /// out of order and at odd offsets so a copy that keeps the old offsets reads the wrong bytes.
    /// </summary>
    static byte[] Collection()
    {
        var file = new byte[400];
        "ttcf"u8.CopyTo(file);
        // The number of faces is at byte 8, followed by one offset a face, counted from the start
        // of the file.
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), 2);
        // Nothing is written at byte 20, so face 0 is all zeros and lacks the version number that
        // face 1 gets below.
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12), 20);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16), 40);
        const int face = 40;
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(face), 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(face + 4), (ushort)Tables.Length);
        // Data positions in table order. None is a multiple of four, and cmap, the first table,
        // lies last and ends at 306, so cutting the file at 305 loses just its final byte.
        int[] dataAt = [301, 203, 150];
        for (int i = 0; i < Tables.Length; i++)
        {
            // A face starts with 12 bytes of header, then has 16 bytes a table: tag, checksum,
            // offset and length. The records of face 1 start at 52, 68 and 84.
            int record = face + 12 + 16 * i;
            Encoding.ASCII.GetBytes(Tables[i].Tag).CopyTo(file, record);
            // A marker, not a true checksum. It differs for each table, so the test can tell that
            // the value was copied along with the right record.
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(record + 4), 0xC0FFEE00u + (uint)i);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(record + 8), (uint)dataAt[i]);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(record + 12), (uint)Tables[i].Data.Length);
            Tables[i].Data.CopyTo(file, dataAt[i]);
        }
        return file;
    }

    [Fact]
    public void A_face_is_copied_out_with_its_tables_at_new_aligned_offsets()
    {
        byte[] face = TrueTypeCollection.ExtractFace(Collection(), 1);

        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(face));
        Assert.Equal(Tables.Length, BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4)));
        for (int i = 0; i < Tables.Length; i++)
        {
            // The extracted face begins at byte 0, so its records start at 12 and its offsets
            // count from its own start.
            int record = 12 + 16 * i;
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(record + 8));
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(record + 12));
            Assert.Equal(Tables[i].Tag, Encoding.ASCII.GetString(face, record, 4));
            Assert.Equal(0xC0FFEE00u + (uint)i, BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(record + 4)));
            Assert.Equal(0, offset % 4);
            Assert.Equal(Tables[i].Data, face.AsSpan(offset, length).ToArray());
        }
    }

    [Fact]
    public void A_plain_font_is_used_as_it_is()
    {
        // An extracted face is a complete font by itself, so it serves as the plain input here.
        byte[] plain = TrueTypeCollection.ExtractFace(Collection(), 1);

        // The same array must come back, not an equal copy.
        Assert.Same(plain, TrueTypeCollection.PlainFace(plain));
    }

    /// <summary>
    /// The collection holds faces 0 and 1, so these are the nearest indexes outside on either side.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_face_the_collection_lacks_is_an_error(int index) =>
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(Collection(), index));

    // Cut in the header, the face offsets, the table records and the last table's data (cmap, 301..306).
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(18)]
    [InlineData(60)]
    [InlineData(305)]
    public void A_truncated_collection_is_an_error_not_a_crash(int length) =>
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(Collection()[..length], 1));

    [Fact]
    public void Bytes_that_are_no_font_are_an_error() =>
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.PlainFace(Encoding.ASCII.GetBytes("<svg>not a font</svg>")));

    /// <summary>
    /// PlainFace goes to the first face of a collection. Here that is the zeroed one, and it must
    /// fail, not move on to the good face 1.
    /// </summary>
    [Fact]
    public void A_collection_whose_first_face_is_no_font_is_an_error() =>
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.PlainFace(Collection()));
}
