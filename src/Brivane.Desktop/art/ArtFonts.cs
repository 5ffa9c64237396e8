using Brivane.Desktop.Fonts;
using Brivane.Platform;
using SkiaSharp;

namespace Brivane.Desktop.Art;

/// <summary>
/// The typefaces the painters letter with: a heavy Latin face for numbers, BAR and sevens, and the CJK face
/// for Chinese captions, which also letters the game's texts. Found once through fontconfig; Skia's default
/// stands in when none is found. Skia reads the font files in place.
/// </summary>
public sealed class ArtFonts : IDisposable
{
    private readonly SKTypeface? textFont;

    private ArtFonts(SKTypeface heavy, SKTypeface text, SKTypeface? textFont, string identity, IReadOnlyList<string> files)
    {
        Heavy = heavy;
        Text = text;
        this.textFont = textFont;
        Identity = identity;
        Files = files;
    }

    /// <summary>The font files the typefaces read in place (none for Skia's default).</summary>
    public IReadOnlyList<string> Files { get; }

    /// <summary>Which font files (and which versions of them) letter the pictures: part of a painting's cache key.</summary>
    public string Identity { get; }

    public SKTypeface Heavy { get; }

    public SKTypeface Text { get; }

    /// <summary>The chosen text font when it can letter the texts, else null.</summary>
    public SKTypeface? TextFont => textFont;

    /// <summary>The heaviest sans-serif face fontconfig knows, for numbers and lettering.</summary>
    public static FontChoice? FindHeavy(ILog log) =>
        FontLocator.Match("sans-serif:weight=heavy", log) ?? FontLocator.Match("sans-serif:bold", log);

    public static ArtFonts Load(FontChoice? heavyFont, FontChoice? textFont, ILog log)
    {
        var heavy = Load(heavyFont);
        var text = Load(textFont);
        if (heavy is null)
        {
            log.Error("art: no bold font was found; lettering on the pictures uses the default face");
        }

        if (textFont is null)
        {
            log.Error("font: no font file found");
        }
        else if (!Usable(text))
        {
            log.Error($"font: {textFont.Path} is not a usable font");
            text?.Dispose();
            text = null;
        }
        else
        {
            log.Info($"font: {textFont.Path} face {textFont.FaceIndex}{(textFont.HasCjk ? string.Empty : " (no Chinese)")}");
        }

        string[] files = [.. new[] { heavy is null ? null : heavyFont?.Path, text is null ? null : textFont?.Path }.OfType<string>().Distinct()];
        return new ArtFonts(heavy ?? text ?? SKTypeface.Default, text ?? heavy ?? SKTypeface.Default, text, $"{Describe(heavyFont)}|{Describe(text is null ? null : textFont)}", files);
    }

    /// <summary>Whether a typeface can letter texts: Skia reads it and it has glyphs for plain letters.</summary>
    public static bool Usable(SKTypeface? typeface)
    {
        if (typeface is null || typeface.GlyphCount == 0)
        {
            return false;
        }

        using var font = new SKFont(typeface);
        return font.GetGlyph('A') != 0;
    }

    private static string Describe(FontChoice? choice)
    {
        if (choice is null)
        {
            return "default";
        }

        var file = new FileInfo(choice.Path);
        return file.Exists ? $"{file.FullName}#{choice.FaceIndex}:{file.Length}:{file.LastWriteTimeUtc.Ticks}" : $"{choice.Path}#{choice.FaceIndex}";
    }

    private static SKTypeface? Load(FontChoice? choice) =>
        choice is null ? null : SKTypeface.FromFile(choice.Path, choice.FaceIndex);

    public void Dispose()
    {
        Heavy.Dispose();
        if (!ReferenceEquals(Text, Heavy))
        {
            Text.Dispose();
        }
    }
}
