using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.SecondMachine.Screen;

namespace Brivane.Templates;

/// <summary>The top bar: exit, title, pay table and sound; credit and win; the three jackpots and the game hint.</summary>
public static partial class PlayLmnTemplate
{
    private const float BarY = 52f;

    /// <summary>The jackpot plates: captions, plates and the line saying what each pays.</summary>
    private const float JackpotCaptionY = 200f, JackpotY = 238f, JackpotNoteY = 282f, JackpotWidth = 224f, JackpotHeight = 56f, JackpotPitch = 236f;
    private const float GameTipY = 316f;

    private static void BuildTopBar(Node root, PlayLmn screen, LmnTexts text)
    {
        var bar = TemplateKit.Child(root, "TopBar");

        var exit = PlayBrivaneTemplate.RoundIconButton(bar, "BTN_Exit", ArtCatalogue.ButtonRed, ArtCatalogue.IconHome, 52f, BarY);
        exit.Click += screen.Fun_BTN_GameExit;
        exit.Keys = [Key.Escape];

        TemplateKit.Text(bar, "Title", text.Title, 330f, BarY, 360f, 80f, 60f, Palette.Gold);

        var payTable = PlayBrivaneTemplate.RoundIconButton(bar, "BTN_PayTable", ArtCatalogue.ButtonPurple, ArtCatalogue.IconInfo, 578f, BarY);
        payTable.Click += screen.Fun_BTN_PayTable;
        payTable.Keys = [Key.P];

        var sound = PlayBrivaneTemplate.RoundIconButton(bar, "MyBTN_SoundOff", ArtCatalogue.ButtonBlue, ArtCatalogue.IconSoundOn, 666f, BarY);
        sound.Click += screen.Fun_BTN_SoundOff;
        sound.Keys = [Key.M];
        screen.MyBTN_SoundOff = sound;
        screen.Img_Sound = sound.Node.Get<ImageElement>("Icon")!;
        screen.Sound_Tx = [ArtCatalogue.Icons[ArtCatalogue.IconSoundOn], ArtCatalogue.Icons[ArtCatalogue.IconSoundOff]];

        screen.Txt_Credit = PlayBrivaneTemplate.Display(bar, "Credit", text.Credit, 190f, "10,000");
        screen.Txt_WinScore = PlayBrivaneTemplate.Display(bar, "WinScore", text.Win, 530f, "0");

        screen.Txt_GameTip = TemplateKit.Text(bar, "Txt_GameTip", text.FirstTip, 360f, GameTipY, 700f, 40f, 30f, Palette.PaleGold);
    }

    /// <summary>The three jackpots side by side, each with a picture of what wins it and a line saying what it pays.</summary>
    private static void BuildJackpots(Node root, PlayLmn screen, LmnTexts text)
    {
        var row = TemplateKit.Child(root, "Jackpots");
        var centre = VirtualScreen.Width / 2f;
        screen.Txt_JpAll = Jackpot(row, "JpAll", text.JpAll, text.JpAllPays, centre - JackpotPitch, ArtCatalogue.Icons[ArtCatalogue.IconStar]);
        screen.Txt_Jp777Red = Jackpot(row, "Jp777Red", text.Jp777Red, text.Jp777RedPays, centre, ArtCatalogue.Symbols[2 * 8]);
        screen.Txt_Jp777Blue = Jackpot(row, "Jp777Blue", text.Jp777Blue, text.Jp777BluePays, centre + JackpotPitch, ArtCatalogue.Symbols[2 * 9]);
    }

    private static TextElement Jackpot(Node parent, string name, string caption, string pays, float x, Sprite picture)
    {
        TemplateKit.Text(parent, "Cap_" + name, caption, x, JackpotCaptionY, JackpotWidth, 32f, 24f, Palette.Gold);
        var plate = TemplateKit.Image(parent, "Plate_" + name, ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], x, JackpotY, JackpotWidth, JackpotHeight);
        TemplateKit.Image(plate.Node, "Picture", picture, (-JackpotWidth / 2f) + 28f, 0f, 42f, 42f);
        TemplateKit.Text(parent, "Pays_" + name, pays, x, JackpotNoteY, JackpotWidth + 10f, 28f, 21f, Palette.Muted);
        return TemplateKit.Text(plate.Node, "Txt_" + name, "0", 22f, 0f, JackpotWidth - 64f, JackpotHeight - 10f, 34f, Palette.Digits);
    }
}
