using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>
/// The key help of a screen: the hint button (one short line, "F1 / ? keys", at the given place) and the
/// panel it opens, listing the rows it is built with, in the screen's language. Build it after the
/// screen's own parts, so the panel lies over them; its draw order puts it under the screen's dialog.
/// </summary>
public static class KeyHelpTemplate
{
    private const float PanelWidth = 660f, RowHeight = 58f, KeysWidth = 230f, FontSize = 30f;

    public static Cs_KeyHelp Build(Node root, IReadOnlyList<KeyHelpRow> rows, bool english, float hintX, float hintY, int drawOrder)
    {
        var help = TemplateKit.Child(root, "KeyHelp").Add<Cs_KeyHelp>();

        var hint = TemplateKit.Box(help.Node, "Hint", new Color4(0.05f, 0.02f, 0.12f, 0.7f), hintX, hintY, 280f, 30f, 10f);
        var hintButton = hint.Node.Add<Button>();
        TemplateKit.Text(hint.Node, "Text", english ? "F1 / ?  Keys" : "F1 / ?  按鍵說明", 0f, 0f, 270f, 30f, 25f, Palette.Muted);
        hintButton.Click += help.Open;
        hintButton.Keys = [Key.F1, Key.Slash];
        hintButton.ShiftKeys = [Key.Slash];

        var panel = TemplateKit.Overlay(root, "KeyHelpUI");
        panel.DrawOrder = drawOrder;
        help.Panel = panel;
        var height = 240f + (rows.Count * RowHeight);
        TemplateKit.Image(panel, "Panel", ArtCatalogue.DialogPanel[0], 0f, 0f, PanelWidth + 20f, height).BlocksPointer = true;
        var top = -height / 2f;
        TemplateKit.Text(panel, "Title", english ? "KEYS" : "按鍵說明", 0f, top + 50f, 500f, 56f, 42f, Palette.Gold);
        var left = -PanelWidth / 2f;
        for (var i = 0; i < rows.Count; i++)
        {
            var y = top + 110f + (RowHeight * (i + 0.5f));
            var row = TemplateKit.Child(panel, "Row_" + i, 0f, y);
            TemplateKit.Text(row, "Keys", rows[i].Keys, left + 30f + (KeysWidth / 2f), 0f, KeysWidth, RowHeight - 6f, FontSize, Palette.Gold, TextAlign.Left);
            var action = english ? rows[i].English : rows[i].Chinese;
            var actionWidth = PanelWidth - KeysWidth - 70f;
            TemplateKit.Text(row, "Action", action, left + 50f + KeysWidth + (actionWidth / 2f), 0f, actionWidth, RowHeight - 6f, FontSize, Palette.Cream, TextAlign.Left);
        }

        var close = TemplateKit.Button(panel, "BTN_Close", ArtCatalogue.Buttons, ArtCatalogue.ButtonRed, english ? "CLOSE" : "關閉", 0f, (height / 2f) - 64f, 240f, 80f);
        close.Click += help.Close;
        close.Keys = [Key.Escape, Key.F1, Key.Slash];
        close.ShiftKeys = [Key.Slash];
        return help;
    }
}
