using System.Buffers.Binary;

namespace Brivane.Desktop.Fonts;

/// <summary>
/// Copies one face out of a font collection (.ttc/.otc) into a standalone sfnt in memory: raylib's font
/// reader takes single fonts only, while the usual CJK fonts ship as collections.
/// </summary>
public static class SfntCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int TableRecordSize = 16;
    private const int SfntHeaderSize = 12;

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>Number of faces in a collection; 1 for a single font.</summary>
    public static int FaceCount(ReadOnlySpan<byte> data) =>
        IsCollection(data) ? (int)BinaryPrimitives.ReadUInt32BigEndian(data[8..]) : 1;

    /// <summary>
    /// The face as a standalone font: its table directory with every table copied after it, 4-byte aligned,
    /// offsets rewritten. A single font is returned as it is. Throws <see cref="InvalidDataException"/> on a
    /// damaged file or a face index out of range.
    /// </summary>
    public static byte[] ExtractFace(byte[] data, int faceIndex)
    {
        if (!IsCollection(data))
        {
            return data;
        }

        var faces = FaceCount(data);
        if (faceIndex < 0 || faceIndex >= faces || 12 + (4L * faces) > data.Length)
        {
            throw new InvalidDataException($"font collection has {faces} faces, asked for face {faceIndex}");
        }

        var directory = (int)Read32(data, 12 + (4 * faceIndex));
        var tableCount = Read16(data, directory + 4);
        var recordsEnd = directory + SfntHeaderSize + (tableCount * TableRecordSize);
        if (tableCount == 0 || recordsEnd > data.Length)
        {
            throw new InvalidDataException("font collection face has a damaged table directory");
        }

        long total = SfntHeaderSize + (tableCount * TableRecordSize);
        for (var t = 0; t < tableCount; t++)
        {
            var record = directory + SfntHeaderSize + (t * TableRecordSize);
            var offset = Read32(data, record + 8);
            var length = Read32(data, record + 12);
            if (offset + (long)length > data.Length)
            {
                throw new InvalidDataException("font collection table lies outside the file");
            }

            total += Align4(length);
        }

        var font = new byte[total];
        // The sfnt header (version, table count, search fields) and the records keep their values; only the
        // table offsets change.
        data.AsSpan(directory, recordsEnd - directory).CopyTo(font);
        var write = SfntHeaderSize + (tableCount * TableRecordSize);
        for (var t = 0; t < tableCount; t++)
        {
            var record = SfntHeaderSize + (t * TableRecordSize);
            var offset = (int)Read32(font, record + 8);
            var length = (int)Read32(font, record + 12);
            data.AsSpan(offset, length).CopyTo(font.AsSpan(write));
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 8), (uint)write);
            write += (int)Align4((uint)length);
        }

        return font;
    }

    /// <summary>
    /// Whether a standalone font has the tables a glyph rasteriser needs (character map, header, metrics,
    /// and outlines as TrueType glyphs or CFF) inside the file. raylib's reader trusts its input and crashes
    /// on a file that is not a font, so fonts are checked before they reach it.
    /// </summary>
    public static bool HasOutlineTables(byte[] font)
    {
        if (font.Length < SfntHeaderSize)
        {
            return false;
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) // 1.0, "OTTO", "true"
        {
            return false;
        }

        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        if (SfntHeaderSize + ((long)tableCount * TableRecordSize) > font.Length)
        {
            return false;
        }

        var tags = new HashSet<string>(StringComparer.Ordinal);
        for (var t = 0; t < tableCount; t++)
        {
            var record = SfntHeaderSize + (t * TableRecordSize);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
            var length = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12));
            if (offset + (long)length <= font.Length)
            {
                tags.Add(System.Text.Encoding.ASCII.GetString(font, record, 4));
            }
        }

        return tags.IsSupersetOf(["cmap", "head", "hhea", "hmtx", "maxp"])
            && (tags.IsSupersetOf(["glyf", "loca"]) || tags.Contains("CFF "));
    }

    private static uint Align4(uint length) => (length + 3u) & ~3u;

    private static uint Read32(byte[] data, int at) =>
        at >= 0 && at + 4 <= data.Length
            ? BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at))
            : throw new InvalidDataException("font file is truncated");

    private static int Read16(byte[] data, int at) =>
        at >= 0 && at + 2 <= data.Length
            ? BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at))
            : throw new InvalidDataException("font file is truncated");
}
