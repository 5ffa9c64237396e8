using Brivane.Platform.Storage;
using SkiaSharp;

namespace Brivane.Desktop.Fonts;

/// <summary>
/// Reads a chosen font and checks that it is one: a regular file of a font's size (never a FIFO or an
/// endless device), a face that exists, outline tables, and glyphs that a second reader (Skia) finds.
/// </summary>
public static class FontFile
{
    /// <summary>The largest font file read; the usual CJK collections are about 20 MB.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    /// <summary>The chosen face as a standalone font, or null with why it cannot be used.</summary>
    public static byte[]? ReadFace(FontChoice choice, out string? fault)
    {
        var read = RegularFile.Read(choice.Path, MaxBytes);
        if (read.Bytes is not { } data)
        {
            fault = read.IsMissing ? $"no font file at '{choice.Path}'" : $"{choice.Path} {read.Problem}";
            return null;
        }

        try
        {
            var face = SfntCollection.ExtractFace(data, SfntCollection.IsCollection(data) ? choice.FaceIndex : 0);
            fault = SfntCollection.HasOutlineTables(face) && Parses(face) ? null : $"{choice.Path} is not a usable font";
            return fault is null ? face : null;
        }
        catch (InvalidDataException damage)
        {
            fault = $"{choice.Path} is not a usable font ({damage.Message})";
            return null;
        }
    }

    /// <summary>Null when the file may be handed to a font reader (a regular file of a font's size), else why not; reads nothing.</summary>
    public static string? WhyNotAFontFile(string path) =>
        RegularFile.WhyNotReadable(path, MaxBytes) is { } problem ? $"the font file {path} {problem}" : null;

    /// <summary>A second reader's opinion: the font opens in Skia and has glyphs.</summary>
    private static bool Parses(byte[] face)
    {
        using var data = SKData.CreateCopy(face);
        using var typeface = SKTypeface.FromData(data);
        return typeface is not null && typeface.GlyphCount > 0;
    }
}
