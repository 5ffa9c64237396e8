/*
 * Builds the upper part of the play screen and hands the live pieces to the PlayLmn component.
 * BuildTopBar makes the buttons and displays, subscribes the screen's own handlers to the clicks
 * and stores the elements in its fields; BuildJackpots does the same for three plates through the
 * Jackpot helper. Both need the component to be on the root already, which Build ensures by adding
 * it first. Wording comes from LmnTexts, so the layout is the same in either language.
 */
using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.SecondMachine.Screen;

namespace Brivane.Templates;

/// <summary>The top bar: exit, title, pay table and sound; credit and win; the three jackpots and the game hint.</summary>
public static partial class PlayLmnTemplate
{
    private const float BarY = PlayBrivaneTemplate.BarY;

    /// <summary>The jackpot plates: captions, plates and the line saying what each pays.</summary>
    private const float JackpotCaptionY = 200f, JackpotY = 238f, JackpotNoteY = 282f, JackpotWidth = 224f, JackpotHeight = 56f, JackpotPitch = 236f;
    /// <summary>
    /// Its box spans 296 to 336 vertically, starting exactly where the jackpot notes end (282 + 28
    /// / 2 = 296), so moving either one means moving the other.
    /// </summary>
    private static readonly Place GameTip = new(VirtualScreen.Width / 2f, 316f, 700f, 40f);
    private const float GameTipSize = 30f;

    /// <summary>On a jackpot: the caption, the note under the plate, the picture at the plate's left and the number beside it.</summary>
    private const float JackpotCaptionHeight = 32f, JackpotCaptionSize = 24f, JackpotNoteHeight = 28f, JackpotNoteSize = 21f;
    /// <summary>
    /// Measured from the plate's left edge to the picture's centre: -112 + 28 = -84, so the picture
    /// covers -105 to -63 within the plate.
    /// </summary>
    private const float JackpotPictureInset = 28f, JackpotPictureSize = 42f;
    private const float JackpotNumberX = 22f, JackpotNumberSize = 34f;

    private static void BuildTopBar(Node root, PlayLmn screen, LmnTexts text)
    {
        var bar = TemplateKit.Child(root, "TopBar");

        var exit = PlayBrivaneTemplate.RoundIconButton(bar, "BTN_Exit", ArtCatalogue.ButtonRed, ArtCatalogue.IconHome, PlayBrivaneTemplate.ExitX, BarY);
        exit.Click += screen.Fun_BTN_GameExit;

        TemplateKit.Text(bar, "Title", text.Title, PlayBrivaneTemplate.TitlePlace, PlayBrivaneTemplate.TitleSize, Palette.Gold);

        var payTable = PlayBrivaneTemplate.RoundIconButton(bar, "BTN_PayTable", ArtCatalogue.ButtonPurple, ArtCatalogue.IconInfo, PlayBrivaneTemplate.PayTableX, BarY);
        payTable.Click += screen.Fun_BTN_PayTable;

        var sound = PlayBrivaneTemplate.RoundIconButton(bar, "MyBTN_SoundOff", ArtCatalogue.ButtonBlue, ArtCatalogue.IconSoundOn, PlayBrivaneTemplate.SoundX, BarY);
        sound.Click += screen.Fun_BTN_SoundOff;
        screen.MyBTN_SoundOff = sound;
        // The lookup depends on the button naming its picture node "Icon"; the screen needs that
        // element to swap the sprite.
        screen.Img_Sound = sound.Node.Get<ImageElement>("Icon")!;
        // On comes first and off second, and the button above is built with the on icon to match
        // the first entry.
        screen.Sound_Tx = [ArtCatalogue.Icons[ArtCatalogue.IconSoundOn], ArtCatalogue.Icons[ArtCatalogue.IconSoundOff]];

        PlayExtras.Build(root, bar, screen, Recall.RecordedMachine.Second);

        screen.Txt_Credit = PlayBrivaneTemplate.Display(bar, "Credit", text.Credit, PlayBrivaneTemplate.CreditX, "10,000");
        screen.Txt_WinScore = PlayBrivaneTemplate.Display(bar, "WinScore", text.Win, PlayBrivaneTemplate.WinX, "0");

        screen.Txt_GameTip = TemplateKit.Text(bar, "Txt_GameTip", text.FirstTip, GameTip, GameTipSize, Palette.PaleGold);
    }

    /// <summary>The three jackpots side by side, each with a picture of what wins it and a line saying what it pays.</summary>
    private static void BuildJackpots(Node root, PlayLmn screen, LmnTexts text)
    {
        var row = TemplateKit.Child(root, "Jackpots");
        var centre = VirtualScreen.Width / 2f;
        screen.Txt_JpAll = Jackpot(row, "JpAll", text.JpAll, text.JpAllPays, centre - JackpotPitch, ArtCatalogue.Icons[ArtCatalogue.IconStar]);
        // Symbol sprites are indexed by twice the symbol code, as in MainPayPages.Pictures, so
        // code 8 gives index 16 and code 9 below gives 18.
        screen.Txt_Jp777Red = Jackpot(row, "Jp777Red", text.Jp777Red, text.Jp777RedPays, centre, ArtCatalogue.Symbols[2 * 8]);
        screen.Txt_Jp777Blue = Jackpot(row, "Jp777Blue", text.Jp777Blue, text.Jp777BluePays, centre + JackpotPitch, ArtCatalogue.Symbols[2 * 9]);
    }

    /// <summary>
    /// Caption, plate and note hang on the row and use its coordinates, while picture and number
    /// are children of the plate and count from its centre. Only the number is returned, since the
    /// screen keeps no reference to the rest.
    /// </summary>
    private static TextElement Jackpot(Node parent, string name, string caption, string pays, float x, Sprite picture)
    {
        TemplateKit.Text(parent, "Cap_" + name, caption, x, JackpotCaptionY, JackpotWidth, JackpotCaptionHeight, JackpotCaptionSize, Palette.Gold);
        var plate = TemplateKit.Image(parent, "Plate_" + name, ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], x, JackpotY, JackpotWidth, JackpotHeight);
        TemplateKit.Image(plate.Node, "Picture", picture, (-JackpotWidth / 2f) + JackpotPictureInset, 0f, JackpotPictureSize, JackpotPictureSize);
        TemplateKit.Text(parent, "Pays_" + name, pays, x, JackpotNoteY, JackpotWidth + 10f, JackpotNoteHeight, JackpotNoteSize, Palette.Muted);
        // The width leaves room for the picture: 224 - 64 = 160 centred at 22 runs from -58 to
        // 102, clear of the picture's right edge at -63.
        return TemplateKit.Text(plate.Node, "Txt_" + name, "0", JackpotNumberX, 0f, JackpotWidth - 64f, JackpotHeight - 10f, JackpotNumberSize, Palette.Digits);
    }
}
