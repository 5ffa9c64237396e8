/*
 * Finds function values by following the ELF file's own links: the header locates the section
 * table, each symbol table found there names its string table, and that table holds the symbol
 * names. ReadFunctions drives the walk, ReadSection loads the bytes a section header points to,
 * and NameAt cuts one name out of them. Null means the header or section table was unusable; an
 * unreadable symbol or string table is only skipped, so its names are simply absent from the
 * result.
 */
using System.Buffers.Binary;
using System.Text;

namespace Brivane.Desktop.Window;

/// <summary>
/// Reads the values of named symbols from the symbol table of a 64-bit little-endian ELF file (a shared
/// library on Linux), including the library's own internal functions that it does not export.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SymbolSize = 24;
    private const int FunctionType = 2;

    /// <summary>The value of each function symbol of <paramref name="names"/> found in the file; null when it is no ELF file this reads.</summary>
    public static Dictionary<string, ulong>? ReadFunctions(string path, IReadOnlyCollection<string> names)
    {
        using var file = File.OpenHandle(path);
        var header = new byte[64];
        // Bytes 4 and 5 give the class and byte order; 2 and 1 mean 64-bit little-endian, which
        // the fixed offsets below rely on.
        if (RandomAccess.Read(file, header, 0) != header.Length
            || header[0] != 0x7F || header[1] != (byte)'E' || header[2] != (byte)'L' || header[3] != (byte)'F'
            || header[4] != 2 || header[5] != 1)
        {
            return null;
        }

        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        // A 64-bit section header takes 64 bytes, so a smaller entry would put the field reads
        // below out of range.
        if (entrySize < 64 || count == 0)
        {
            return null;
        }

        var sections = new byte[entrySize * count];
        if (RandomAccess.Read(file, sections, sectionsAt) != sections.Length)
        {
            return null;
        }

        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var section = sections.AsSpan(i * entrySize, entrySize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
            {
                continue;
            }

            var symbols = ReadSection(file, section);
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (symbols is null || link >= count)
            {
                continue;
            }

            var strings = ReadSection(file, sections.AsSpan(link * entrySize, entrySize));
            if (strings is null)
            {
                continue;
            }

            // A trailing partial entry is ignored: 50 bytes yield the symbols at 0 and 24.
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.AsSpan(at, SymbolSize);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // The low four bits hold the type and the high four the binding, so local 0x02 and
                // global 0x12 both pass. Imported functions normally have value 0.
                if ((symbol[4] & 0xF) != FunctionType || value == 0)
                {
                    continue;
                }

                var name = NameAt(strings, (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                if (name is not null && wanted.Contains(name))
                {
                    // When a name occurs twice, the later symbol wins.
                    found[name] = value;
                }
            }
        }

        return found;
    }

    private static byte[]? ReadSection(Microsoft.Win32.SafeHandles.SafeFileHandle file, ReadOnlySpan<byte> section)
    {
        var offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
        var size = BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
        // Checked before allocating, so a corrupt size cannot demand a huge array.
        if (size > 64 * 1024 * 1024)
        {
            return null;
        }

        var bytes = new byte[size];
        return RandomAccess.Read(file, bytes, offset) == bytes.Length ? bytes : null;
    }

    private static string? NameAt(byte[] strings, int offset)
    {
        // As unsigned, a negative offset becomes huge, so one comparison covers both ends.
        if ((uint)offset >= (uint)strings.Length)
        {
            return null;
        }

        // Names end at a zero byte; without one the name is rejected.
        var end = Array.IndexOf(strings, (byte)0, offset);
        return end < 0 ? null : Encoding.ASCII.GetString(strings, offset, end - offset);
    }
}
