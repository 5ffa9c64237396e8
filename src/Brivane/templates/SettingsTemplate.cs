/*
 * Builds the settings overlay and returns its SettingsPanel, which receives every click and holds
 * the elements that show the current values. Build creates the panel component first, because the
 * rows are wired to its methods, then lays out captions, sliders and choice buttons on a shared
 * row grid. Slider and Choice create the controls and attach the handlers passed to them, and
 * Build stores what they return on the panel.
 */
using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>
/// The settings overlay, hidden: the tall panel over a dimmed screen with six rows (music and effects
/// sliders with − and +, the two languages, full screen, reduced motion, key help) and Close (Esc or F2).
/// </summary>
public static class SettingsTemplate
{
    /// <summary>
    /// A row's caption sits 46 above its centre and a slider's percentage 40 below. With a pitch of
    /// 140, the percentage's box ends 58 below its row and the next caption's begins at 74, so a
    /// smaller pitch soon makes them collide.
    /// </summary>
    private const float TitleY = -536f, FirstRowY = -392f, RowPitch = 140f, CaptionLift = 46f, PercentDrop = 40f;
    private const float TrackWidth = 300f, TrackHeight = 30f, StepX = 232f, StepSize = 70f, BottomY = 500f;

    public static SettingsPanel Build(Node parent)
    {
        var node = TemplateKit.Overlay(parent, "SettingsUI");
        var panel = node.Add<SettingsPanel>();
        // The panel gets the same width the tracks are drawn with, so the two agree when the
        // constant changes.
        panel.TrackWidth = TrackWidth;
        TemplateKit.Image(node, "Panel", ArtCatalogue.TallPanel[0], 0f, 0f, PayTableTemplate.PanelWidth, PayTableTemplate.PanelHeight).BlocksPointer = true;
        panel.Txt_Title = TemplateKit.Text(node, "Title", string.Empty, 0f, TitleY, 560f, 64f, 46f, Palette.Gold);

        panel.Txt_Captions = new TextElement[6];
        // The caption index is the row number used by the controls below: 0 music, 1 effects, 2
        // language, 3 full screen, 4 reduced motion, 5 key help. Reordering rows means changing
        // both.
        for (var row = 0; row < 6; row++)
        {
            panel.Txt_Captions[row] = TemplateKit.Text(node, "Caption" + row, string.Empty, 0f, RowY(row) - CaptionLift, 560f, 40f, 28f, Palette.PaleGold);
        }

        (panel.BTN_MusicTrack, panel.Img_MusicFill, panel.Txt_Music) = Slider(node, "Music", RowY(0), panel.MusicDown, panel.MusicUp, panel.MusicAtPointer);
        (panel.BTN_EffectsTrack, panel.Img_EffectsFill, panel.Txt_Effects) = Slider(node, "Effects", RowY(1), panel.EffectsDown, panel.EffectsUp, panel.EffectsAtPointer);

        // At 220 wide and centred on -125 and 125, the two language buttons leave a gap of 30
        // between them.
        panel.BTN_Chinese = Choice(node, "BTN_Chinese", "中文", -125f, RowY(2), 220f, panel.ChooseChinese);
        panel.BTN_English = Choice(node, "BTN_English", "English", 125f, RowY(2), 220f, panel.ChooseEnglish);
        panel.BTN_FullScreen = Choice(node, "BTN_FullScreen", string.Empty, 0f, RowY(3), 220f, panel.ToggleFullScreen);
        panel.BTN_ReduceMotion = Choice(node, "BTN_ReduceMotion", string.Empty, 0f, RowY(4), 220f, panel.ToggleReduceMotion);
        panel.BTN_KeyHelp = Choice(node, "BTN_KeyHelp", string.Empty, 0f, RowY(5), 320f, panel.OpenKeyHelp);

        var close = TemplateKit.Button(node, "BTN_Close", ArtCatalogue.Buttons, ArtCatalogue.ButtonRed, string.Empty, 0f, BottomY, 260f, 86f);
        close.Click += panel.Close;
        panel.Txt_Close = TemplateKit.Label(close);
        RecordKeys.Settings.Bind(node);
        return panel;
    }

    /// <summary>
    /// Centre of a row counted from 0: row 0 is at -392 and row 5 at -392 + 5 * 140 = 308, above
    /// the Close button at 500.
    /// </summary>
    private static float RowY(int row) => FirstRowY + (row * RowPitch);

    /// <summary>A slider: − and + buttons either side of a track whose click sets the value, its filled part, and the percentage under it.</summary>
    private static (Button Track, ImageElement Fill, TextElement Percent) Slider(Node parent, string name, float y, Action down, Action up, Action atPointer)
    {
        var minus = TemplateKit.Button(parent, "BTN_" + name + "Down", ArtCatalogue.RoundButtons, ArtCatalogue.ButtonBlue, "−", -StepX, y, StepSize, StepSize, 34f);
        minus.Click += down;
        var plus = TemplateKit.Button(parent, "BTN_" + name + "Up", ArtCatalogue.RoundButtons, ArtCatalogue.ButtonBlue, "+", StepX, y, StepSize, StepSize, 34f);
        plus.Click += up;
        var trackImage = TemplateKit.Box(parent, "Track_" + name, new Color4(0.06f, 0.02f, 0.14f, 1f), 0f, y, TrackWidth, TrackHeight, TrackHeight / 2f);
        // The plain box becomes clickable by adding a Button to its own node.
        var track = trackImage.Node.Add<Button>();
        track.Click += atPointer;
        // Built after the track so it is drawn over it, and 8 units lower in height, which leaves
        // a 4-unit rim above and below. It starts at full width, matching the initial "100 %".
        var fill = TemplateKit.Box(parent, "Fill_" + name, Palette.Gold, 0f, y, TrackWidth, TrackHeight - 8f, (TrackHeight - 8f) / 2f);
        var percent = TemplateKit.Text(parent, "Txt_" + name, "100 %", 0f, y + PercentDrop, 200f, 36f, 28f, Palette.Cream);
        return (track, fill, percent);
    }

    private static Button Choice(Node parent, string name, string label, float x, float y, float width, Action click)
    {
        var button = TemplateKit.Button(parent, name, ArtCatalogue.Buttons, ArtCatalogue.ButtonPurple, label, x, y, width, 72f, 28f);
        button.Click += click;
        return button;
    }
}
