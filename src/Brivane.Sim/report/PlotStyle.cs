using ScottPlot;
using ScottPlot.TickGenerators;
using SkiaSharp;

namespace Brivane.Sim.Report;

/// <summary>
/// The report's plotting conventions: colours, the font, and log-scaled axes (the values are plotted as their
/// base-10 logarithm and the ticks labelled with the values themselves).
/// </summary>
public static class PlotStyle
{
    public static readonly Color Exact = new(0x1F, 0x4E, 0x79);
    public static readonly Color MonteCarlo = new(0xE0, 0x7B, 0x24);
    public static readonly Color Features = new(0x3A, 0x8D, 0x3F);
    public static readonly Color Band = new(0x1F, 0x4E, 0x79, 0x38);

    private static readonly object FontGate = new();
    private static readonly HashSet<(string, string, string)> Registered = [];

    /// <summary>
    /// Makes the text of every figure use the font files (the Skia build we ship has no system font manager, so
    /// a font must be named by file); titles and labels take the bold file, or the regular one without it.
    /// Returns the family name; without a usable file the figures have no text.
    /// </summary>
    public static string? UseFont(string? regularFile, string? boldFile)
    {
        if (regularFile is null || !File.Exists(regularFile))
        {
            return null;
        }

        using var typeface = SKTypeface.FromFile(regularFile);
        if (typeface is null)
        {
            return null;
        }

        var family = typeface.FamilyName;
        var bold = boldFile is not null && File.Exists(boldFile) ? boldFile : regularFile;
        lock (FontGate)
        {
            if (Registered.Add((family, regularFile, bold)))
            {
                Fonts.AddFontFile(family, regularFile, bold: false, italic: false);
                Fonts.AddFontFile(family, bold, bold: true, italic: false);
            }

            Fonts.Default = family;
        }

        return family;
    }

    public static Plot NewPlot(string title, string xLabel, string yLabel)
    {
        var plot = new Plot();
        plot.Title(title);
        plot.XLabel(xLabel);
        plot.YLabel(yLabel);
        return plot;
    }

    /// <summary>Ticks at the powers of ten of a log-scaled axis, labelled with the value, with minor ticks between.</summary>
    public static NumericAutomatic LogTicks(Func<double, string> label) => new()
    {
        IntegerTicksOnly = true,
        MinorTickGenerator = new LogMinorTickGenerator(),
        LabelFormatter = exponent => label(Math.Pow(10, exponent)),
    };

    public static string Coins(double value) => value >= 1 ? value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) : value.ToString("G3", System.Globalization.CultureInfo.InvariantCulture);

    public static string Chance(double value) => value >= 0.01 ? value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) : $"1e{Math.Round(Math.Log10(value))}";

    public static string Percent(double value) => (100 * value).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + " %";
}
