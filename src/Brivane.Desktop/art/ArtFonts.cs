using Brivane.Desktop.Fonts;
using Brivane.Platform;
using SkiaSharp;

namespace Brivane.Desktop.Art;

/// <summary>
/// The typefaces the painters letter with: a heavy Latin face for numbers, BAR and sevens, and the CJK face
/// for Chinese captions. Found once through fontconfig; Skia's default stands in when none is found.
/// </summary>
public sealed class ArtFonts : IDisposable
{
    private ArtFonts(SKTypeface heavy, SKTypeface text)
    {
        Heavy = heavy;
        Text = text;
    }

    public SKTypeface Heavy { get; }

    public SKTypeface Text { get; }

    public static ArtFonts Find(FontChoice? textFont, ILog log)
    {
        var heavy = Load(FontLocator.Match("sans-serif:weight=heavy", log) ?? FontLocator.Match("sans-serif:bold", log));
        var text = Load(textFont);
        if (heavy is null)
        {
            log.Error("art: no bold font was found; lettering on the pictures uses the default face");
        }

        return new ArtFonts(heavy ?? text ?? SKTypeface.Default, text ?? heavy ?? SKTypeface.Default);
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
