/*
 * Builds the privacy notice as one overlay node and returns its component. Build places the panel
 * and a column of empty text elements, stores each text on Cs_PrivacyNotice so that its wording
 * can be set through the component, then connects the Close button and the keys to the same
 * overlay.
 */
using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using static Brivane.Templates.TemplateKit;

namespace Brivane.Templates;

/// <summary>The privacy notice, hidden: a tall panel over a backdrop that stops clicks, the texts and a Close button (Esc, Enter).</summary>
public static class PrivacyNoticeTemplate
{
    /// <summary>The tall panel and its texts top to bottom, the Close button at its foot.</summary>
    private static readonly Place Panel = new(0f, 0f, 680f, 900f);
    /// <summary>
    /// Offsets run from the panel's centre with y growing downwards, so the 900-unit panel spans
    /// -450 to 450. Each text has to end before the next begins: Title covers -405 to -335 and Body
    /// starts at -315.
    /// </summary>
    private static readonly Place Title = new(0f, -370f, 600f, 70f);
    private static readonly Place Body = new(0f, -275f, 600f, 80f);
    private static readonly Place DataFolder = new(0f, -210f, 600f, 40f);
    private static readonly Place Settings = new(0f, -90f, 600f, 180f);
    private static readonly Place ConfigFolder = new(0f, 25f, 600f, 40f);
    private static readonly Place Network = new(0f, 150f, 600f, 130f);
    private static readonly Place CloseButton = new(0f, 350f, 240f, 86f);
    private const float TitleSize = 50f, BodySize = 28f, FolderSize = 24f, SettingsSize = 25f, NetworkSize = 26f;

    public static Cs_PrivacyNotice Build(Node parent, string name = "PrivacyNotice")
    {
        var node = Overlay(parent, name);
        var notice = node.Add<Cs_PrivacyNotice>();
        // Added before the texts and the button because later siblings are drawn over earlier
        // ones.
        Image(node, "Panel", ArtCatalogue.DialogPanel[0], Panel).BlocksPointer = true;
        notice.Txt_Title = Text(node, "Txt_Title", string.Empty, Title, TitleSize, Palette.Gold);
        notice.Txt_Body = Text(node, "Txt_Body", string.Empty, Body, BodySize, Palette.Cream);
        notice.Txt_DataFolder = Text(node, "Txt_DataFolder", string.Empty, DataFolder, FolderSize, Palette.Digits);
        notice.Txt_Settings = Text(node, "Txt_Settings", string.Empty, Settings, SettingsSize, Palette.Cream);
        notice.Txt_ConfigFolder = Text(node, "Txt_ConfigFolder", string.Empty, ConfigFolder, FolderSize, Palette.Digits);
        notice.Txt_Network = Text(node, "Txt_Network", string.Empty, Network, NetworkSize, Palette.PaleGold);
        var close = Button(node, "Btn_Close", ArtCatalogue.Buttons, ArtCatalogue.ButtonGold, string.Empty, CloseButton);
        close.Click += notice.Close;
        OverlayKeys.Privacy.Bind(node);
        // The button was built without a caption, so its label is handed over as the element to
        // word.
        notice.Txt_Close = Label(close);
        return notice;
    }
}
