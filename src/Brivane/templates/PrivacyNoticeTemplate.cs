using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using static Brivane.Templates.TemplateKit;

namespace Brivane.Templates;

/// <summary>The privacy notice, hidden: a tall panel over a backdrop that stops clicks, the texts and a Close button (Esc, Enter).</summary>
public static class PrivacyNoticeTemplate
{
    public static Cs_PrivacyNotice Build(Node parent, string name = "PrivacyNotice")
    {
        var node = Overlay(parent, name);
        var notice = node.Add<Cs_PrivacyNotice>();
        Image(node, "Panel", ArtCatalogue.DialogPanel[0], 0f, 0f, 680f, 900f).BlocksPointer = true;
        notice.Txt_Title = Text(node, "Txt_Title", string.Empty, 0f, -370f, 600f, 70f, 50f, Palette.Gold);
        notice.Txt_Body = Text(node, "Txt_Body", string.Empty, 0f, -275f, 600f, 80f, 28f, Palette.Cream);
        notice.Txt_DataFolder = Text(node, "Txt_DataFolder", string.Empty, 0f, -210f, 600f, 40f, 24f, Palette.Digits);
        notice.Txt_Settings = Text(node, "Txt_Settings", string.Empty, 0f, -90f, 600f, 180f, 25f, Palette.Cream);
        notice.Txt_ConfigFolder = Text(node, "Txt_ConfigFolder", string.Empty, 0f, 25f, 600f, 40f, 24f, Palette.Digits);
        notice.Txt_Network = Text(node, "Txt_Network", string.Empty, 0f, 150f, 600f, 130f, 26f, Palette.PaleGold);
        var close = Button(node, "Btn_Close", ArtCatalogue.Buttons, ArtCatalogue.ButtonGold, string.Empty, 0f, 350f, 240f, 86f);
        close.Click += notice.Close;
        OverlayKeys.Privacy.Bind(node);
        notice.Txt_Close = Label(close);
        return notice;
    }
}
