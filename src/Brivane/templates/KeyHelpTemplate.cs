using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>
/// The key help of a screen: the hint button (one short line, "F1 / ? keys", at the given place) and the
/// panel it opens, listing the lines of the screen's key table in the screen's language. Build it after
/// the screen's own parts, so the panel lies over them; its draw order puts it under the screen's dialog.
/// </summary>
public static class KeyHelpTemplate
{
    private const float PanelWidth = 660f, RowHeight = 58f, KeysWidth = 230f, FontSize = 30f;

    /// <summary>The hint button (at the place the screen gives) and its line.</summary>
    private const float HintWidth = 280f, HintHeight = 30f, HintCorner = 10f, HintTextWidth = 270f, HintTextSize = 25f;
    private static readonly Color4 HintColour = new(0.05f, 0.02f, 0.12f, 0.7f);

    /// <summary>The panel: its margin beside the rows, the room above and below them, the title near its top.</summary>
    private const float PanelMargin = 20f, PanelFrame = 240f, TitleDrop = 50f, RowsDrop = 110f;
    private const float TitleWidth = 500f, TitleHeight = 56f, TitleSize = 42f;

    /// <summary>In a row: the keys' column from the left edge, the action's column after the gap; each a little lower than the row.</summary>
    private const float KeysInset = 30f, ActionInset = 50f, ActionSpare = 70f, RowGap = 6f;

    /// <summary>Close at the panel's foot.</summary>
    private const float CloseRise = 64f, CloseWidth = 240f, CloseHeight = 80f;

    public static Cs_KeyHelp Build(Node root, KeyTable keys, bool english, float hintX, float hintY, int drawOrder)
    {
        var help = TemplateKit.Child(root, "KeyHelp").Add<Cs_KeyHelp>();

        var hint = TemplateKit.Box(help.Node, "Hint", HintColour, hintX, hintY, HintWidth, HintHeight, HintCorner);
        var hintButton = hint.Node.Add<Button>();
        TemplateKit.Text(hint.Node, "Text", english ? "F1 / ?  Keys" : "F1 / ?  按鍵說明", 0f, 0f, HintTextWidth, HintHeight, HintTextSize, Palette.Muted);
        hintButton.Click += help.Open;

        var panel = TemplateKit.Overlay(root, "KeyHelpUI");
        panel.DrawOrder = drawOrder;
        help.Panel = panel;
        var rows = keys.HelpRows();
        var height = PanelFrame + (rows.Count * RowHeight);
        TemplateKit.Image(panel, "Panel", ArtCatalogue.DialogPanel[0], 0f, 0f, PanelWidth + PanelMargin, height).BlocksPointer = true;
        var top = -height / 2f;
        TemplateKit.Text(panel, "Title", english ? "KEYS" : "按鍵說明", 0f, top + TitleDrop, TitleWidth, TitleHeight, TitleSize, Palette.Gold);
        var left = -PanelWidth / 2f;
        for (var i = 0; i < rows.Count; i++)
        {
            var y = top + RowsDrop + (RowHeight * (i + 0.5f));
            var row = TemplateKit.Child(panel, "Row_" + i, 0f, y);
            TemplateKit.Text(row, "Keys", rows[i].Keys, left + KeysInset + (KeysWidth / 2f), 0f, KeysWidth, RowHeight - RowGap, FontSize, Palette.Gold, TextAlign.Left);
            var action = english ? rows[i].English : rows[i].Chinese;
            var actionWidth = PanelWidth - KeysWidth - ActionSpare;
            TemplateKit.Text(row, "Action", action, left + ActionInset + KeysWidth + (actionWidth / 2f), 0f, actionWidth, RowHeight - RowGap, FontSize, Palette.Cream, TextAlign.Left);
        }

        var close = TemplateKit.Button(panel, "BTN_Close", ArtCatalogue.Buttons, ArtCatalogue.ButtonRed, english ? "CLOSE" : "關閉", 0f, (height / 2f) - CloseRise, CloseWidth, CloseHeight);
        close.Click += help.Close;
        OverlayKeys.KeyHelp.Bind(root);
        return help;
    }
}
