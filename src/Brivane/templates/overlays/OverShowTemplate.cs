using Brivane.Content;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>
/// The summary shown on leaving a machine, hidden: a panel over a dimmed screen with the coins staked and
/// won since the screen opened, and Next (also Enter).
/// </summary>
public static class OverShowTemplate
{
    public static Cs_OverShow Build(Node parent, bool english)
    {
        var node = TemplateKit.Overlay(parent, "GameOverUI");
        var summary = node.Add<Cs_OverShow>();
        TemplateKit.Image(node, "Panel", ArtCatalogue.DialogPanel[0], 0f, 0f, 620f, 660f).BlocksPointer = true;
        TemplateKit.Text(node, "Title", english ? "GAME SUMMARY" : "遊戲結算", 0f, -246f, 540f, 70f, 46f, Palette.Gold);

        summary.Txt_Bet = Amount(node, "Bet", english ? "TOTAL BET" : "總押注", -160f, Palette.Cream);
        summary.Txt_win = Amount(node, "Win", english ? "TOTAL WIN" : "總贏分", 10f, Palette.Digits);

        var next = TemplateKit.Button(node, "BTN_Next", ArtCatalogue.Buttons, ArtCatalogue.ButtonGreen, english ? "Next" : "下一步", 0f, 222f, 260f, 90f, 38f);
        next.Keys = [Key.Enter];
        next.Click += summary.Fun_Btn_Next;
        return summary;
    }

    /// <summary>A label over a display plate holding the number; returns the number's text.</summary>
    private static TextElement Amount(Node parent, string name, string label, float y, Color4 colour)
    {
        TemplateKit.Text(parent, name + "Label", label, 0f, y, 480f, 46f, 30f, Palette.Cream);
        TemplateKit.Image(parent, name + "Plate", ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], 0f, y + 66f, 460f, 96f);
        return TemplateKit.Text(parent, "Txt_" + name, "0", 0f, y + 66f, 420f, 80f, 56f, colour);
    }
}
