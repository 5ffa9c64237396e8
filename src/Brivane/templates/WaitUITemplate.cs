using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>The wait overlay, hidden: a dimmed screen with one message in a plate, stopping clicks beneath.</summary>
public static class WaitUITemplate
{
    public static Cs_WaitUI Build(Node parent, string name = "WaitUI")
    {
        var node = TemplateKit.Overlay(parent, name);
        var wait = node.Add<Cs_WaitUI>();
        TemplateKit.Image(node, "Plate", ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], 0f, 0f, 440f, 120f);
        wait.Txt_Tip = TemplateKit.Text(node, "Txt_Tip", "Wait...", 0f, 0f, 400f, 100f, 44f, Palette.Gold);
        return wait;
    }
}
