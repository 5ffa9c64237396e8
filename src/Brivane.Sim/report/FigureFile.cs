using ScottPlot;

namespace Brivane.Sim.Report;

/// <summary>One figure of the report: its file name (without extension), size, and the sentence that says what it shows.</summary>
public sealed record FigureFile(string Name, string Title, string Caption, int Width, int Height)
{
    public string Svg => Name + ".svg";

    public string Png => Name + ".png";

    /// <summary>Writes the plot as SVG and PNG into the folder.</summary>
    public void Save(Plot plot, string folder)
    {
        plot.SaveSvg(Path.Combine(folder, Svg), Width, Height);
        plot.SavePng(Path.Combine(folder, Png), Width, Height);
    }
}
