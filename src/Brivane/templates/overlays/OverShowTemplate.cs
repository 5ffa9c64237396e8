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
    /// <summary>The panel, the title at its top, the two amounts (bet, then win) and Next at its foot.</summary>
    private static readonly Place Panel = new(0f, 0f, 620f, 660f);
    private static readonly Place Title = new(0f, -246f, 540f, 70f);
    private static readonly Place NextButton = new(0f, 222f, 260f, 90f);
    private const float TitleSize = 46f, NextLabelSize = 38f, BetY = -160f, WinY = 10f;

    /// <summary>An amount: its label, and under it (this far down) the plate with the number.</summary>
    private static readonly Place AmountLabel = new(0f, 0f, 480f, 46f);
    private static readonly Place AmountPlate = new(0f, 0f, 460f, 96f);
    private static readonly Place AmountNumber = new(0f, 0f, 420f, 80f);
    private const float AmountDrop = 66f, AmountLabelSize = 30f, AmountNumberSize = 56f;

    public static Cs_OverShow Build(Node parent, bool english)
    {
        var node = TemplateKit.Overlay(parent, "GameOverUI");
        var summary = node.Add<Cs_OverShow>();
        TemplateKit.Image(node, "Panel", ArtCatalogue.DialogPanel[0], Panel).BlocksPointer = true;
        TemplateKit.Text(node, "Title", english ? "GAME SUMMARY" : "遊戲結算", Title, TitleSize, Palette.Gold);

        summary.Txt_Bet = Amount(node, "Bet", english ? "TOTAL BET" : "總押注", BetY, Palette.Cream);
        summary.Txt_win = Amount(node, "Win", english ? "TOTAL WIN" : "總贏分", WinY, Palette.Digits);

        var next = TemplateKit.Button(node, "BTN_Next", ArtCatalogue.Buttons, ArtCatalogue.ButtonGreen, english ? "Next" : "下一步", NextButton, NextLabelSize);
        next.Click += summary.Fun_Btn_Next;
        OverlayKeys.Summary.Bind(node);
        return summary;
    }

    /// <summary>A label over a display plate holding the number; returns the number's text.</summary>
    private static TextElement Amount(Node parent, string name, string label, float y, Color4 colour)
    {
        TemplateKit.Text(parent, name + "Label", label, AmountLabel.At(0f, y), AmountLabelSize, Palette.Cream);
        TemplateKit.Image(parent, name + "Plate", ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], AmountPlate.At(0f, y + AmountDrop));
        return TemplateKit.Text(parent, "Txt_" + name, "0", AmountNumber.At(0f, y + AmountDrop), AmountNumberSize, colour);
    }
}
