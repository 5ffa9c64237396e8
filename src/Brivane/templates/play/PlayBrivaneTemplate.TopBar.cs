using Brivane.Content;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>The top bar: exit, title, pay table and sound; credit and win; the meters, the fever indicators and the game hint.</summary>
public static partial class PlayBrivaneTemplate
{
    /// <summary>The bar's row, shared by both machines: exit at the left, the title, pay table and sound at the right.</summary>
    internal const float BarY = 52f, ExitX = 52f, PayTableX = 578f, SoundX = 666f;
    internal static readonly Place TitlePlace = new(330f, BarY, 360f, 80f);
    internal const float TitleSize = 60f;
    /// <summary>A round icon button's size unless given, and its icon's.</summary>
    internal const float RoundButtonSize = 78f;

    private const float IconSize = 50f;

    /// <summary>Credit at the left, win at the right, each a captioned display.</summary>
    internal const float CreditX = 190f, WinX = 530f;
    private const float DisplayCaptionY = 102f, DisplayY = 142f, DisplayWidth = 320f, DisplayHeight = 70f;
    private const float MeterCaptionY = 198f, MeterY = 234f, MeterWidth = 130f, MeterHeight = 52f;

    /// <summary>The row of fever lamps, drawn smaller beside the meters (as large as the row allows, so their labels stay readable).</summary>
    private const float LampsX = 500f, LampsScale = 0.65f;
    private static readonly Place GameTip = new(360f, 294f, 700f, 44f);
    private const float GameTipSize = 32f;

    /// <summary>The two fever meters, at the left of the lamps.</summary>
    private const float Fever01X = 76f, Fever02X = 216f;
    private const float DisplayCaptionHeight = 32f, DisplayCaptionSize = 25f, DisplayNumberSize = 44f;
    private const float MeterCaptionHeight = 30f, MeterCaptionSize = 24f, MeterNumberSize = 34f;

    private static void BuildTopBar(Node root, Cs_PlayBrivane screen, PlayTexts text, bool english)
    {
        var bar = TemplateKit.Child(root, "TopBar");

        var exit = RoundIconButton(bar, "BTN_Exit", ArtCatalogue.ButtonRed, ArtCatalogue.IconHome, ExitX, BarY);
        exit.Click += screen.Fun_BTN_GameExit;

        TemplateKit.Text(bar, "Title", "BRIVANE", TitlePlace, TitleSize, Palette.Gold);

        var payTable = RoundIconButton(bar, "BTN_PayTable", ArtCatalogue.ButtonPurple, ArtCatalogue.IconInfo, PayTableX, BarY);
        payTable.Click += screen.Fun_BTN_PayTable;

        var sound = RoundIconButton(bar, "MyBTN_SoundOff", ArtCatalogue.ButtonBlue, ArtCatalogue.IconSoundOn, SoundX, BarY);
        sound.Click += screen.Fun_BTN_SoundOff;
        screen.MyBTN_SoundOff = sound;
        screen.Img_Sound = sound.Node.Get<ImageElement>("Icon")!;
        screen.Sound_Tx = [ArtCatalogue.Icons[ArtCatalogue.IconSoundOn], ArtCatalogue.Icons[ArtCatalogue.IconSoundOff]];

        PlayExtras.Build(root, bar, screen, Recall.RecordedMachine.Main);

        screen.Txt_Credit = Display(bar, "Credit", text.Credit, CreditX, "10000");
        screen.Txt_WinScore = Display(bar, "WinScore", text.Win, WinX, "0");

        screen.Txt_Fever01 = Meter(bar, "Fever01", text.Fever01, Fever01X);
        screen.Txt_Fever02 = Meter(bar, "Fever02", text.Fever02, Fever02X);
        var lamps = FeverIndicatorTemplate.Build(bar, english);
        lamps.Root.LocalPosition = new(LampsX, MeterY);
        lamps.Root.LocalScale = LampsScale;
        screen.MyFever = lamps.MyFever;
        screen.ShowFever = screen.MyFever[0];

        screen.Txt_GameTip = TemplateKit.Text(bar, "Txt_GameTip", text.FirstTip, GameTip, GameTipSize, Palette.PaleGold);
    }

    /// <summary>A round button with an icon on a child named "Icon" (its looks are the button's, the icon stays).</summary>
    internal static Button RoundIconButton(Node parent, string name, int colour, int icon, float x, float y, float size = RoundButtonSize)
    {
        var image = TemplateKit.Image(parent, name, ArtCatalogue.ButtonLook(ArtCatalogue.RoundButtons, colour, ArtCatalogue.LookNormal), x, y, size, size);
        var button = image.Node.Add<Button>();
        button.SetLooks(
            ArtCatalogue.ButtonLook(ArtCatalogue.RoundButtons, colour, ArtCatalogue.LookNormal),
            ArtCatalogue.ButtonLook(ArtCatalogue.RoundButtons, colour, ArtCatalogue.LookHover),
            ArtCatalogue.ButtonLook(ArtCatalogue.RoundButtons, colour, ArtCatalogue.LookPressed),
            ArtCatalogue.ButtonLook(ArtCatalogue.RoundButtons, colour, ArtCatalogue.LookDisabled));
        TemplateKit.Image(image.Node, "Icon", ArtCatalogue.Icons[icon], 0f, 0f, IconSize * size / RoundButtonSize, IconSize * size / RoundButtonSize);
        return button;
    }

    /// <summary>A captioned number plate (credit, win); returns its number text.</summary>
    internal static TextElement Display(Node parent, string name, string caption, float x, string initial)
    {
        TemplateKit.Text(parent, "Cap_" + name, caption, x, DisplayCaptionY, DisplayWidth, DisplayCaptionHeight, DisplayCaptionSize, Palette.Muted);
        TemplateKit.Image(parent, "Plate_" + name, ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], x, DisplayY, DisplayWidth, DisplayHeight);
        return TemplateKit.Text(parent, "Txt_" + name, initial, x, DisplayY, DisplayWidth - 30f, DisplayHeight - 12f, DisplayNumberSize, Palette.Digits);
    }

    /// <summary>A fever meter: caption and the lines still needed.</summary>
    private static TextElement Meter(Node parent, string name, string caption, float x)
    {
        TemplateKit.Text(parent, "Cap_" + name, caption, x, MeterCaptionY, MeterWidth + 10f, MeterCaptionHeight, MeterCaptionSize, Palette.Muted);
        TemplateKit.Image(parent, "Plate_" + name, ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], x, MeterY, MeterWidth, MeterHeight);
        return TemplateKit.Text(parent, "Txt_" + name, "0", x, MeterY, MeterWidth - 20f, MeterHeight - 8f, MeterNumberSize, Palette.Gold);
    }
}
