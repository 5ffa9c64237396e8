using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>The wait overlay, hidden: a dimmed screen with one message in a plate, stopping clicks beneath.</summary>
public static class WaitUITemplate
{
    /// <summary>The plate in the middle of the screen and the message on it.</summary>
    private static readonly Place Plate = new(0f, 0f, 440f, 120f);
    private static readonly Place Message = new(0f, 0f, 400f, 100f);
    private const float MessageSize = 44f;

    public static Cs_WaitUI Build(Node parent, string name = "WaitUI")
    {
        var node = TemplateKit.Overlay(parent, name);
        var wait = node.Add<Cs_WaitUI>();
        TemplateKit.Image(node, "Plate", ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], Plate);
        wait.Txt_Tip = TemplateKit.Text(node, "Txt_Tip", "Wait...", Message, MessageSize, Palette.Gold);
        return wait;
    }
}
