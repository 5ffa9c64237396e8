namespace Brivane.Desktop.Release;

/// <summary>A Windows icon file whose entries are PNG images (read by Windows Vista and later).</summary>
public static class IcoFile
{
    private const int HeaderBytes = 6, EntryBytes = 16;

    /// <summary>Packs square PNG images of the given pixel sizes (1 to 256) into one .ico file.</summary>
    public static byte[] Pack(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        var offset = HeaderBytes + (EntryBytes * images.Count);
        foreach (var (size, png) in images)
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 256);

            // A width or height of 256 is written as 0.
            writer.Write((byte)(size & 0xFF));
            writer.Write((byte)(size & 0xFF));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        foreach (var (_, png) in images)
        {
            writer.Write(png);
        }

        writer.Flush();
        return stream.ToArray();
    }
}
