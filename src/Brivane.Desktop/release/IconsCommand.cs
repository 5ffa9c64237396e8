using System.CommandLine;
using Brivane.Desktop.Art;
using Brivane.Desktop.Fonts;
using Brivane.Platform;
using SkiaSharp;

namespace Brivane.Desktop.Release;

/// <summary>
/// Writes the files a desktop install needs beside the executable: the game's icon painted by its own
/// symbol painter (the highlighted red seven, as the window's icon) as PNG files of 48 to 512 pixels and
/// a Windows .ico, and a Linux .desktop entry.
/// </summary>
public static class IconsCommand
{
    /// <summary>The PNG sizes written, in pixels.</summary>
    public static readonly IReadOnlyList<int> PngSizes = [48, 64, 128, 256, 512];

    /// <summary>The sizes the .ico holds (256 is the largest an .ico entry can name).</summary>
    public static readonly IReadOnlyList<int> IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The red seven's code among the symbols (the window icon's picture).</summary>
    private const int RedSeven = 8;

    public static Command Create(TextWriter output, TextWriter error)
    {
        var folder = new Option<string>("--out") { Description = "Folder to write the icons and the .desktop entry into", DefaultValueFactory = _ => "release-files" };
        var command = new Command("icons", "Paints the game's icon (PNG 48 to 512 pixels, .ico) and writes a Linux .desktop entry") { folder };
        command.SetAction(parsed =>
        {
            var target = parsed.GetValue(folder)!;
            try
            {
                Write(target, NullLog.Instance);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"brivane: --out: {fault.Message}");
                return 1;
            }

            output.WriteLine($"Wrote the icons and brivane.desktop into {Path.GetFullPath(target)}");
            return 0;
        });
        return command;
    }

    /// <summary>Writes brivane-N.png for every PNG size, brivane.ico and brivane.desktop into <paramref name="folder"/>.</summary>
    public static void Write(string folder, ILog log)
    {
        Directory.CreateDirectory(folder);
        using var fonts = ArtFonts.Load(ArtFonts.FindHeavy(log), FontLocator.Locate(string.Empty, log), log);
        var painter = new SymbolPainter(fonts);
        foreach (var size in PngSizes)
        {
            File.WriteAllBytes(Path.Combine(folder, $"brivane-{size}.png"), Png(painter, size));
        }

        File.WriteAllBytes(Path.Combine(folder, "brivane.ico"), IcoFile.Pack([.. IcoSizes.Select(size => (size, Png(painter, size)))]));
        File.WriteAllText(Path.Combine(folder, "brivane.desktop"), DesktopEntry);
    }

    /// <summary>The icon at <paramref name="size"/> pixels square, as PNG bytes.</summary>
    public static byte[] Png(SymbolPainter painter, int size)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(size / 100f);
            painter.Paint(canvas, RedSeven, highlighted: true);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The freedesktop entry: the executable is looked up on PATH, the icon by its theme name.</summary>
    public const string DesktopEntry = """
        [Desktop Entry]
        Type=Application
        Version=1.5
        Name=Brivane
        GenericName=Fruit machine
        Comment=An arcade fruit-machine slot game
        Exec=brivane
        Icon=brivane
        Terminal=false
        Categories=Game;CardGame;
        Keywords=slot;fruit;machine;arcade;

        """;
}
