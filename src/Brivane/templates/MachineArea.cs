using Brivane.Content;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>
/// The main machine's reel area, shared by every template that shows it: the cabinet, the nine reel
/// windows in the cell layout (top row 3 4 5, middle row 0 1 2, bottom row 6 7 8) and the eight line markers.
/// </summary>
public sealed class MachineArea
{
    /// <summary>Centre of the grid on screen and the distance between window centres.</summary>
    public const float GridX = 360f, GridY = 640f, Pitch = 216f;

    /// <summary>Reel windows are 96 units inside; at this scale a symbol is 192 units on screen.</summary>
    public const float ReelScale = 2f;

    private MachineArea(Node cabinet, Cs_RollBv[] reels, ImageElement[] lines)
    {
        Cabinet = cabinet;
        Reels = reels;
        Img_Line = lines;
    }

    public Node Cabinet { get; }

    /// <summary>The nine windows, cell 0 to 8.</summary>
    public Cs_RollBv[] Reels { get; }

    /// <summary>The markers of lines 0 to 7, shown as they are (the screen hides them).</summary>
    public ImageElement[] Img_Line { get; }

    /// <summary>Where cell <paramref name="cell"/> sits on screen.</summary>
    public static (float X, float Y) CellCentre(int cell)
    {
        var row = cell < 3 ? 0 : cell < 6 ? -1 : 1;
        var column = (cell % 3) - 1;
        return (GridX + (column * Pitch), GridY + (row * Pitch));
    }

    /// <summary>The cabinet's picture and the line markers' (both centred on the grid).</summary>
    private const float CabinetSize = 680f, LineMarkerSize = 640f;

    /// <summary>
    /// Builds the area on a play screen's <paramref name="root"/> drawn at <paramref name="scale"/>, its grid
    /// centred across the screen at <paramref name="gridCentreY"/>, with the line markers hidden.
    /// </summary>
    public static MachineArea BuildOnScreen(Node root, float scale, float gridCentreY)
    {
        var machine = TemplateKit.Child(root, "Machine", (VirtualScreen.Width / 2f) - (GridX * scale), gridCentreY - (GridY * scale));
        machine.LocalScale = scale;
        var area = Build(machine);
        foreach (var marker in area.Img_Line)
        {
            marker.Node.Hide();
        }

        return area;
    }

    /// <summary>Builds the area under <paramref name="parent"/>, whose origin is the screen's top-left corner.</summary>
    public static MachineArea Build(Node parent)
    {
        var cabinet = TemplateKit.Image(parent, "Machine", ArtCatalogue.MachinePanel[0], GridX, GridY, CabinetSize, CabinetSize).Node;

        var reelsNode = TemplateKit.Child(parent, "Reels");
        var reels = new Cs_RollBv[9];
        for (var k = 0; k < reels.Length; k++)
        {
            var (x, y) = CellCentre(k);
            reels[k] = ReelWindowTemplate.Build(reelsNode, "Roll_" + k, x, y, ReelScale);
        }

        var linesNode = TemplateKit.Child(parent, "Lines", GridX, GridY);
        var lines = new ImageElement[8];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = TemplateKit.Image(linesNode, "Img_Line" + i, ArtCatalogue.LineMarkers[i], 0f, 0f, LineMarkerSize, LineMarkerSize);
        }

        return new MachineArea(cabinet, reels, lines);
    }
}
