using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Recall;

namespace Brivane.Templates;

/// <summary>The statistics overlay of the lobby, hidden: a table of fourteen figures, this session beside all time, for one machine (Tab switches); Esc or S closes.</summary>
public static class StatsTemplate
{
    private const float TitleY = -536f, MachineY = -462f, HeaderY = -398f, FirstRowY = -350f, RowPitch = 57f;
    private const float CaptionX = -140f, CaptionWidth = 260f, SessionX = 90f, AllTimeX = 232f, FigureWidth = 150f, BottomY = 500f;

    /// <summary>The size of every text of the page but the title: the settings panel's, which the smallest window still draws at 11 pixels.</summary>
    private const float TextSize = 28f;

    private const float MachineNameX = -150f, MachineNameWidth = 300f, SwitchX = 170f, SwitchWidth = 270f, SwitchHeight = 50f;

    /// <summary>The overlay; its texts are worded in the player's language each time it opens.</summary>
    public static StatsPanel Build(Node parent)
    {
        var node = TemplateKit.Overlay(parent, "StatsUI");
        var panel = node.Add<StatsPanel>();
        TemplateKit.Image(node, "Panel", ArtCatalogue.TallPanel[0], 0f, 0f, PayTableTemplate.PanelWidth, PayTableTemplate.PanelHeight).BlocksPointer = true;
        panel.Txt_Title = TemplateKit.Text(node, "Title", string.Empty, 0f, TitleY, 560f, 64f, 46f, Palette.Gold);
        panel.Txt_Machine = TemplateKit.Text(node, "Txt_Machine", string.Empty, MachineNameX, MachineY, MachineNameWidth, 40f, TextSize, Palette.PaleGold);
        panel.BTN_Machine = TemplateKit.Button(node, "BTN_Machine", ArtCatalogue.Buttons, ArtCatalogue.ButtonBlue, string.Empty, SwitchX, MachineY, SwitchWidth, SwitchHeight, TextSize);
        panel.BTN_Machine.Click += panel.OtherMachine;

        panel.Txt_SessionHead = TemplateKit.Text(node, "Head_Session", string.Empty, SessionX, HeaderY, FigureWidth, 34f, TextSize, Palette.Cream);
        panel.Txt_AllTimeHead = TemplateKit.Text(node, "Head_AllTime", string.Empty, AllTimeX, HeaderY, FigureWidth, 34f, TextSize, Palette.Cream);
        panel.Txt_Captions = new TextElement[RecallTexts.StatsRows];
        panel.Txt_Session = new TextElement[RecallTexts.StatsRows];
        panel.Txt_AllTime = new TextElement[RecallTexts.StatsRows];
        for (var row = 0; row < RecallTexts.StatsRows; row++)
        {
            var y = FirstRowY + (row * RowPitch);
            TemplateKit.Image(node, "Plate" + row, ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], 0f, y, 610f, 48f);
            panel.Txt_Captions[row] = TemplateKit.Text(node, "Cap" + row, string.Empty, CaptionX, y, CaptionWidth, 40f, TextSize, Palette.Cream, TextAlign.Left);
            panel.Txt_Session[row] = TemplateKit.Text(node, "Session" + row, "0", SessionX, y, FigureWidth, 40f, TextSize, Palette.Digits);
            panel.Txt_AllTime[row] = TemplateKit.Text(node, "AllTime" + row, "0", AllTimeX, y, FigureWidth, 40f, TextSize, Palette.Digits);
        }

        var close = TemplateKit.Button(node, "BTN_Close", ArtCatalogue.Buttons, ArtCatalogue.ButtonRed, string.Empty, 0f, BottomY, 260f, 86f);
        panel.Txt_Close = TemplateKit.Label(close);
        close.Click += panel.Close;
        RecordKeys.MachineSwitch.Bind(node);
        RecordKeys.Statistics.Bind(node);
        return panel;
    }
}
