/*
 * Tests how one face is taken out of a font collection and turned into a font file of its own. A
 * small collection is built byte by byte, SfntCollection.ExtractFace copies a face from it, and
 * Tables reads the result back for comparison. Bad face numbers and cut files must end in
 * InvalidDataException. The last test tries a real installed collection with Skia and is skipped
 * where none is found.
 */
using System.Buffers.Binary;
using Brivane.Desktop.Fonts;
using SkiaSharp;

namespace Brivane.Tests.Desktop.Fonts;

public class SfntCollectionTests
{
    /// <summary>
    /// A two-face collection: face 0 has tables "head" and "glyf", face 1 has "glyf" (shared with face 0)
    /// and "name"; table lengths are not multiples of 4, so the copy must pad.
    /// </summary>
    private static byte[] TwoFaceCollection()
    {
        var data = new List<byte>();
        void U32(uint v) { var b = new byte[4]; BinaryPrimitives.WriteUInt32BigEndian(b, v); data.AddRange(b); }
        void U16(ushort v) { var b = new byte[2]; BinaryPrimitives.WriteUInt16BigEndian(b, v); data.AddRange(b); }
        byte[] head = [1, 2, 3, 4, 5, 6, 7], glyf = [9, 9, 9, 9, 9], name = [42, 43, 44];
        // The header takes 20 bytes, and a directory takes 12 plus two records of 16. So
        // directory1 is 64, the tables start at 108, and head, glyf and name lie at 108, 116 and
        // 124.
        const int directory0 = 20, directory1 = directory0 + 12 + 32;
        const int tables = directory1 + 12 + 32;
        var headAt = tables;
        var glyfAt = headAt + 8;
        var nameAt = glyfAt + 8;
        // The collection header holds a tag, a version, the face count and the offset of each
        // face's directory. All numbers are big-endian.
        U32(0x74746366); U32(0x00010000); U32(2); U32(directory0); U32(directory1);
        foreach (var (tagA, atA, lenA, tagB, atB, lenB) in new[] { ("head", headAt, head.Length, "glyf", glyfAt, glyf.Length), ("glyf", glyfAt, glyf.Length, "name", nameAt, name.Length) })
        {
            // A directory opens with its version, the table count and three search fields. Each
            // record after it is tag, checksum, offset and length, the offset counted from the
            // start of the whole file.
            U32(0x00010000); U16(2); U16(32); U16(1); U16(0);
            data.AddRange(System.Text.Encoding.ASCII.GetBytes(tagA)); U32(0xAAAA); U32((uint)atA); U32((uint)lenA);
            data.AddRange(System.Text.Encoding.ASCII.GetBytes(tagB)); U32(0xBBBB); U32((uint)atB); U32((uint)lenB);
        }

        // Padding brings head from 7 to 8 bytes and glyf from 5 to 8; name comes last unpadded, so
        // the file ends at 127.
        data.AddRange(head); data.Add(0);
        data.AddRange(glyf); data.AddRange(new byte[3]);
        data.AddRange(name);
        return [.. data];
    }

    /// <summary>
    /// Reads a standalone font's table directory and copies out each table. A record pointing
    /// outside the font makes AsSpan throw, which fails the test.
    /// </summary>
    private static (string Tag, byte[] Data, int Offset)[] Tables(byte[] font)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var tables = new (string, byte[], int)[count];
        for (var t = 0; t < count; t++)
        {
            var record = 12 + (16 * t);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12));
            tables[t] = (System.Text.Encoding.ASCII.GetString(font, record, 4), font.AsSpan(offset, length).ToArray(), offset);
        }

        return tables;
    }

    [Fact]
    public void Second_face_becomes_a_standalone_font_with_its_own_tables_at_aligned_offsets()
    {
        var collection = TwoFaceCollection();

        var font = SfntCollection.ExtractFace(collection, 1);

        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(font));
        var tables = Tables(font);
        Assert.Equal(["glyf", "name"], tables.Select(t => t.Tag));
        Assert.Equal(new byte[] { 9, 9, 9, 9, 9 }, tables[0].Data);
        Assert.Equal(new byte[] { 42, 43, 44 }, tables[1].Data);
        Assert.All(tables, t => Assert.Equal(0, t.Offset % 4));
        // Header 12, two records 32, glyf padded to 8 and name padded to 4 make 56 bytes.
        Assert.Equal(12 + 32 + 8 + 4, font.Length);
    }

    [Fact]
    public void A_single_font_is_returned_as_it_is()
    {
        byte[] single = [0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];

        // The very same array comes back, not a copy.
        Assert.Same(single, SfntCollection.ExtractFace(single, 0));
        Assert.Equal(1, SfntCollection.FaceCount(single));
    }

    /// <summary>
    /// The faces are 0 and 1, so 2 is the first number past the end.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_face_the_collection_lacks_is_refused(int face)
    {
        Assert.Throws<InvalidDataException>(() => SfntCollection.ExtractFace(TwoFaceCollection(), face));
    }

    [Theory]
    [InlineData(30)] // inside the first table directory
    [InlineData(120)] // inside the tables: a record points past the end
    public void A_truncated_collection_is_refused_not_read_past_its_end(int length)
    {
        // At 120 bytes the directories are whole, but glyf would run from 116 to 121.
        var cut = TwoFaceCollection()[..length];

        Assert.Throws<InvalidDataException>(() => SfntCollection.ExtractFace(cut, 0));
    }

    [Fact]
    public void A_file_that_is_not_a_font_or_lacks_outline_tables_is_not_handed_to_the_rasteriser()
    {
        Assert.False(SfntCollection.HasOutlineTables("garbage font file"u8.ToArray()));
        // Face 1 has glyf but no head, so glyf alone is not enough.
        Assert.False(SfntCollection.HasOutlineTables(SfntCollection.ExtractFace(TwoFaceCollection(), 1)));
    }

    [SkippableFact]
    public void A_face_copied_from_the_systems_cjk_collection_loads_and_has_chinese_glyphs()
    {
        var choice = FontLocator.Match(":lang=zh-tw", Brivane.Platform.NullLog.Instance);
        Skip.If(choice is null || !choice.HasCjk || !choice.Path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase),
            "no CJK font collection installed (fonts-noto-cjk)");

        var face = SfntCollection.ExtractFace(File.ReadAllBytes(choice!.Path), choice.FaceIndex);
        Assert.True(SfntCollection.HasOutlineTables(face));

        using var data = SKData.CreateCopy(face);
        using var typeface = SKTypeface.FromData(data);
        Assert.NotNull(typeface);
        using var font = new SKFont(typeface);
        // Glyph 0 is the font's missing-character glyph, so any other number means the character
        // is covered.
        Assert.All("彩票不足廣告", c => Assert.NotEqual((ushort)0, font.GetGlyph(c)));
    }
}
