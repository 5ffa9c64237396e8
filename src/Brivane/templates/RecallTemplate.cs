using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Recall;

namespace Brivane.Templates;

/// <summary>
/// The recall overlay, hidden: the tall panel over a dimmed screen with "Recall" at the top of every page,
/// the round's frame drawn as it landed (the cabinet, the nine windows, the paying lines lit), the figures,
/// the double-up's cards, and previous / close / next (Left, Esc or H, Right); Up and Down step through the
/// round's spins. The lobby's has a machine switch (Tab).
/// </summary>
public static class RecallTemplate
{
    private const float TitleY = -536f, PageY = -484f, MachineY = -440f, StartedY = -396f, LineHeight = 34f;
    private const float FrameY = -242f, FrameScale = 0.38f, SpinY = -82f, SpinButtonSize = 52f, SpinButtonX = 270f;
    private const float FirstRowY = -36f, RowPitch = 32f, RowWidth = 620f;
    private const float CardsY = 340f, CardPitch = 112f, CardWidth = 46f, CardHeight = 64f, GuessY = 392f;
    private const float BottomY = 500f;

    /// <summary>The size of every text of the page but the title: the settings panel's, which the smallest window still draws at 11 pixels.</summary>
    private const float TextSize = 28f;

    /// <summary>The machine switch of the lobby's page, right of the machine's name.</summary>
    private const float MachineNameX = -150f, MachineNameWidth = 300f, SwitchX = 170f, SwitchWidth = 270f, SwitchHeight = 50f;

    /// <summary>The overlay; its texts are worded in the player's language each time it opens.</summary>
    public static RecallPanel Build(Node parent, bool withMachineSwitch)
    {
        var node = TemplateKit.Overlay(parent, "RecallUI");
        var panel = node.Add<RecallPanel>();
        panel.Symbols = ArtCatalogue.Symbols.All();
        panel.Cards = ArtCatalogue.Cards.All();
        TemplateKit.Image(node, "Panel", ArtCatalogue.TallPanel[0], 0f, 0f, PayTableTemplate.PanelWidth, PayTableTemplate.PanelHeight).BlocksPointer = true;
        panel.Txt_Title = TemplateKit.Text(node, "Title", RecallTexts.RecallMark, 0f, TitleY, 560f, 64f, 46f, Palette.Gold);
        panel.Txt_Page = TemplateKit.Text(node, "Txt_Page", RecallTexts.RecallMark, 0f, PageY, 600f, LineHeight, TextSize, Palette.Cream);
        if (withMachineSwitch)
        {
            panel.Txt_Machine = TemplateKit.Text(node, "Txt_Machine", string.Empty, MachineNameX, MachineY, MachineNameWidth, LineHeight, TextSize, Palette.PaleGold);
            panel.BTN_Machine = TemplateKit.Button(node, "BTN_Machine", ArtCatalogue.Buttons, ArtCatalogue.ButtonBlue, string.Empty, SwitchX, MachineY, SwitchWidth, SwitchHeight, TextSize);
            panel.BTN_Machine.Click += panel.OtherMachine;
        }
        else
        {
            panel.Txt_Machine = TemplateKit.Text(node, "Txt_Machine", string.Empty, 0f, MachineY, 600f, LineHeight, TextSize, Palette.PaleGold);
        }

        panel.Txt_Started = TemplateKit.Text(node, "Txt_Started", string.Empty, 0f, StartedY, 600f, LineHeight, TextSize, Palette.Cream);

        panel.Round = TemplateKit.Child(node, "Round");
        BuildFrame(panel.Round, panel);
        panel.Txt_Spin = TemplateKit.Text(panel.Round, "Txt_Spin", string.Empty, 0f, SpinY, 2f * (SpinButtonX - SpinButtonSize), LineHeight, TextSize, Palette.Cream);
        var previousSpin = TemplateKit.Button(panel.Round, "BTN_PreviousSpin", ArtCatalogue.RoundButtons, ArtCatalogue.ButtonPurple, "▲", -SpinButtonX, SpinY, SpinButtonSize, SpinButtonSize, TextSize);
        previousSpin.Click += panel.PreviousSpin;
        var nextSpin = TemplateKit.Button(panel.Round, "BTN_NextSpin", ArtCatalogue.RoundButtons, ArtCatalogue.ButtonPurple, "▼", SpinButtonX, SpinY, SpinButtonSize, SpinButtonSize, TextSize);
        nextSpin.Click += panel.NextSpin;

        // The round's own figures (bets, credit, won) in pale gold, the rest in cream.
        panel.Txt_Rows = new TextElement[RecallTexts.MostRows];
        for (var i = 0; i < RecallTexts.MostRows; i++)
        {
            panel.Txt_Rows[i] = TemplateKit.Text(node, "Txt_Row" + i, string.Empty, 0f, FirstRowY + (i * RowPitch), RowWidth, RowPitch, TextSize, i < 3 ? Palette.PaleGold : Palette.Cream, TextAlign.Left);
        }

        panel.Img_Cards = new ImageElement[5];
        panel.Txt_Guesses = new TextElement[5];
        for (var i = 0; i < 5; i++)
        {
            var x = (i - 2) * CardPitch;
            panel.Img_Cards[i] = TemplateKit.Image(panel.Round, "Img_Card" + i, Sprite.None, x, CardsY, CardWidth, CardHeight);
            panel.Txt_Guesses[i] = TemplateKit.Text(panel.Round, "Txt_Guess" + i, string.Empty, x, GuessY, CardPitch, LineHeight, TextSize, Palette.Digits);
        }

        var previous = TemplateKit.Button(node, "BTN_Previous", ArtCatalogue.RoundButtons, ArtCatalogue.ButtonBlue, "◀", -230f, BottomY, 92f, 92f, 34f);
        previous.Click += panel.PreviousRound;
        var next = TemplateKit.Button(node, "BTN_Next", ArtCatalogue.RoundButtons, ArtCatalogue.ButtonBlue, "▶", 230f, BottomY, 92f, 92f, 34f);
        next.Click += panel.NextRound;
        var close = TemplateKit.Button(node, "BTN_Close", ArtCatalogue.Buttons, ArtCatalogue.ButtonRed, string.Empty, 0f, BottomY, 260f, 86f);
        panel.Txt_Close = TemplateKit.Label(close);
        close.Click += panel.Close;
        RecordKeys.Recall.Bind(node);
        if (withMachineSwitch)
        {
            RecordKeys.MachineSwitch.Bind(node);
        }

        return panel;
    }

    /// <summary>The cabinet with nine windows and the line markers, at half the play screen's size.</summary>
    private static void BuildFrame(Node parent, RecallPanel panel)
    {
        var frame = TemplateKit.Child(parent, "Frame", 0f, FrameY);
        frame.LocalScale = FrameScale;
        TemplateKit.Image(frame, "Cabinet", ArtCatalogue.MachinePanel[0], 0f, 0f, 680f, 680f);
        for (var cell = 0; cell < 9; cell++)
        {
            var (x, y) = MachineArea.CellCentre(cell);
            x -= MachineArea.GridX;
            y -= MachineArea.GridY;
            TemplateKit.Image(frame, "Well" + cell, ArtCatalogue.ReelWindow[0], x, y, 208f, 208f);
            panel.Img_Cells[cell] = TemplateKit.Image(frame, "Cell" + cell, Sprite.None, x, y, 192f, 192f);
            TemplateKit.Image(frame, "Glass" + cell, ArtCatalogue.ReelWindow[1], x, y, 208f, 208f);
            panel.Img_WinBox[cell] = TemplateKit.Image(frame, "WinBox" + cell, ArtCatalogue.WinBox[0], x, y, 208f, 208f);
        }

        for (var line = 0; line < 8; line++)
        {
            panel.Img_Line[line] = TemplateKit.Image(frame, "Img_Line" + line, ArtCatalogue.LineMarkers[line], 0f, 0f, 640f, 640f);
        }

    }
}
