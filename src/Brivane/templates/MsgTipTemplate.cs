using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>
/// A screen's message dialog, hidden: a dimmed backdrop that stops clicks to the screen beneath, the
/// panel, the message, and the NO, GO and OK buttons bound to <see cref="Cs_MsgTip"/>.
/// </summary>
public static class MsgTipTemplate
{
    /// <summary>The panel, the message over its upper part, and the buttons' row: No at the left, Yes at the right, OK alone in the middle.</summary>
    private static readonly Place Panel = new(0f, 0f, 620f, 460f);
    private static readonly Place Note = new(0f, -62f, 540f, 250f);
    private static readonly Place AnswerButton = new(0f, 148f, 240f, 86f);
    private const float NoX = -148f, GoX = 148f, NoteSize = 38f, NoteLeftSize = 30f;

    public static Cs_MsgTip Build(Node parent, string name = "MsgTip")
    {
        var node = TemplateKit.Overlay(parent, name);
        var tip = node.Add<Cs_MsgTip>();
        TemplateKit.Image(node, "Panel", ArtCatalogue.DialogPanel[0], Panel).BlocksPointer = true;
        tip.Tx_Note = TemplateKit.Text(node, "Tx_Note", string.Empty, Note, NoteSize, Palette.Cream);
        tip.Tx_NoteLeft = TemplateKit.Text(node, "Tx_NoteLeft", string.Empty, Note, NoteLeftSize, Palette.Muted, TextAlign.Left);

        var no = TemplateKit.Button(node, "Btn_NO", ArtCatalogue.Buttons, ArtCatalogue.ButtonGrey, "No", AnswerButton.AtX(NoX));
        var go = TemplateKit.Button(node, "Btn_GO", ArtCatalogue.Buttons, ArtCatalogue.ButtonGreen, "Yes", AnswerButton.AtX(GoX));
        var ok = TemplateKit.Button(node, "Btn_OK", ArtCatalogue.Buttons, ArtCatalogue.ButtonGold, "OK", AnswerButton);
        no.Click += tip.MyBTN_NO;
        go.Click += tip.MyBTN_GO;
        ok.Click += tip.MyBTN_OK;
        OverlayKeys.Dialog.Bind(node);
        (tip.Btn_NO, tip.Tx_NO) = (no.Node, TemplateKit.Label(no));
        (tip.Btn_GO, tip.Tx_GO) = (go.Node, TemplateKit.Label(go));
        (tip.Btn_OK, tip.Tx_OK) = (ok.Node, TemplateKit.Label(ok));

        return tip;
    }
}
