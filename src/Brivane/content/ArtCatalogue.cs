using Brivane.Platform.Runtime;

namespace Brivane.Content;

/// <summary>
/// Every picture sheet the templates use, by resource path, with the count and pixel size of its pictures
/// and what each picture shows. The desktop backend draws every entry into a texture at start; the
/// headless backend needs no pixels. Pictures are drawn scaled to the size of the element that shows them,
/// so the pixel size is the resolution, not the size on screen.
/// </summary>
public static class ArtCatalogue
{
    /// <summary>Looks of a button picture, in sheet order within each button colour.</summary>
    public const int LookNormal = 0, LookHover = 1, LookPressed = 2, LookDisabled = 3, LookCount = 4;

    /// <summary>Button colours, in sheet order: picture index = colour × <see cref="LookCount"/> + look.</summary>
    public const int ButtonRed = 0, ButtonBlue = 1, ButtonGreen = 2, ButtonGold = 3, ButtonPurple = 4, ButtonGrey = 5, ButtonColourCount = 6;

    /// <summary>Pictures of <see cref="Icons"/>.</summary>
    public const int IconSoundOn = 0, IconSoundOff = 1, IconCoin = 2, IconTicket = 3, IconClose = 4, IconHome = 5, IconInfo = 6, IconStar = 7, IconRecall = 8, IconGear = 9, IconChart = 10;

    /// <summary>Pictures of <see cref="Plates"/>.</summary>
    public const int PlateDisplay = 0, PlateRed = 1, PlateBlue = 2;

    /// <summary>Pictures of <see cref="ReelWindow"/> and <see cref="WinBox"/>.</summary>
    public const int ReelWell = 0, ReelGlass = 1, BoxWin = 0, BoxBonus = 1;

    /// <summary>Pictures of <see cref="Wheel"/>.</summary>
    public const int WheelDisc = 0, WheelPointer = 1, WheelHub = 2;

    /// <summary>Pictures of <see cref="Celebration"/>.</summary>
    public const int CelebrationRays = 0, CelebrationGlow = 1;

    /// <summary>Pictures of <see cref="Cards"/> after the 52 faces.</summary>
    public const int CardBack = 52, CardJoker = 53;

    public static readonly SheetInfo Symbols = new(
        "Brivane/Sprite/Symbols", 24, 192, 192,
        "The main machine's twelve symbols on a transparent ground: code s plain at 2s, highlighted (brighter, "
        + "with a golden glow) at 2s + 1. Codes: 0 cherry, 1 orange, 2 plum, 3 watermelon, 4 bell, 5 BAR, "
        + "6 double BAR, 7 triple BAR, 8 red seven, 9 blue seven, 10 blank (nothing but a faint plate), 11 bonus star.");

    public static readonly SheetInfo Cards = new(
        "Brivane/Sprite/compareUI/AllCard54", 54, 160, 224,
        "Playing cards: index 13 × (suit − 1) + (rank − 1) for suit 1 spades, 2 hearts, 3 diamonds, 4 clubs and "
        + "rank 1 ace to 13 king; 52 the back, 53 a joker.");

    public static readonly SheetInfo Wheel = new(
        "Brivane/Sprite/Wheel", 3, 640, 640,
        "The lucky wheel. 0: the disc of six segments; segment k is centred 60° × k counter-clockwise from the top "
        + "and carries its prize: 1000, 50000, 3000, 30000, 5000, 10000 for k = 0 to 5. 1: the pointer, a "
        + "downward-pointing gold arrow in the upper middle of a transparent square. 2: the hub cap, centred.");

    public static readonly SheetInfo Buttons = new(
        "Brivane/Sprite/UI/Buttons", ButtonColourCount * LookCount, 280, 100,
        "Wide rounded buttons, no text: colour red, blue, green, gold, purple, grey, each in the looks normal, "
        + "hover (lighter), pressed (darker, sunk) and disabled (greyed, flat).");

    public static readonly SheetInfo RoundButtons = new(
        "Brivane/Sprite/UI/RoundButtons", ButtonColourCount * LookCount, 120, 120,
        "Round buttons, no text, in the same colour and look order as the wide buttons.");

    public static readonly SheetInfo Icons = new(
        "Brivane/Sprite/UI/Icons", 11, 96, 96,
        "White-and-gold icons on a transparent ground: sound on, sound off, coin, ticket, close (×), home, info (i), star, "
        + "recall (a clock face with a turning-back arrow), settings (a gear), statistics (a bar chart).");

    public static readonly SheetInfo Background = new(
        "Brivane/Sprite/UI/Background", 1, 720, 1280,
        "The full-screen backdrop: deep purple to midnight blue with a soft radial glow and faint sunburst rays.");

    public static readonly SheetInfo DialogPanel = new(
        "Brivane/Sprite/UI/DialogPanel", 1, 620, 460,
        "The message dialog's panel: rounded, dark glossy fill, gold bevelled rim, soft drop shadow.");

    public static readonly SheetInfo MachinePanel = new(
        "Brivane/Sprite/UI/MachinePanel", 1, 680, 680,
        "The cabinet around the nine reel windows: a thick chrome-and-gold bevelled frame with a dark inner field "
        + "and small marquee lights along the rim.");

    public static readonly SheetInfo Plates = new(
        "Brivane/Sprite/UI/Plates", 3, 320, 88,
        "Rounded display plates for numbers: 0 dark display (credit, win), 1 red (red bets), 2 blue (blue bets).");

    public static readonly SheetInfo ReelWindow = new(
        "Brivane/Sprite/Machine/ReelWindow", 2, 208, 208,
        "One reel window: 0 the well behind the symbols (cream-white with an inner shadow), 1 the glass over them "
        + "(mostly transparent, a soft highlight at the top and a thin dark rim).");

    public static readonly SheetInfo WinBox = new(
        "Brivane/Sprite/Machine/WinBox", 2, 208, 208,
        "0: the win box, a glowing gold frame with a transparent centre. 1: the bonus-spin background, a bright "
        + "radial glow filling the window, drawn behind the symbols and tinted by the game.");

    public static readonly SheetInfo LineMarkers = new(
        "Brivane/Sprite/Machine/LineMarkers", 8, 640, 640,
        "Pay-line markers over the 3 × 3 grid (three columns of 208 px at a pitch of 216): a glowing stroke "
        + "through the centres of line i's cells on a transparent ground, with a small numbered tag (i + 1) "
        + "beyond each end. Lines: 0 middle row, 1 top row, 2 bottom row, 3 top-left to bottom-right, "
        + "4 bottom-left to top-right, 5 left column, 6 middle column, 7 right column.");

    public static readonly SheetInfo CoinBurst = new(
        "Brivane/Sprite/Effects/CoinBurst", 9, 64, 64,
        "The coin-burst particle: 0 to 7 a gold coin turning about its vertical axis in eight frames; 8 a sparkle.");

    public static readonly SheetInfo TallPanel = new(
        "Brivane/Sprite/UI/TallPanel", 1, 680, 1180,
        "A tall panel in the message dialog's look (the pay table): rounded, dark glossy fill, gold bevelled rim, "
        + "soft drop shadow.");

    public static readonly SheetInfo Celebration = new(
        "Brivane/Sprite/Effects/Celebration", 2, 512, 512,
        "0: a sunburst of sixteen golden rays from the centre, fading out towards the edge, on a transparent ground. "
        + "1: a soft round glow, white at the centre fading to transparent (tinted by the game).");

    public static readonly SheetInfo Ribbon = new(
        "Brivane/Sprite/UI/Ribbon", 1, 600, 160,
        "A festive banner ribbon, no text: a red band with a gold rim across the middle and folded tails at both ends.");

    /// <summary>Every sheet, for backends that make them all at start.</summary>
    public static readonly IReadOnlyList<SheetInfo> All =
    [
        Symbols, Cards, Wheel, Buttons, RoundButtons, Icons, Background, DialogPanel, MachinePanel, Plates,
        ReelWindow, WinBox, LineMarkers, CoinBurst, TallPanel, Celebration, Ribbon,
    ];

    /// <summary>The sheet at <paramref name="path"/>, or null when no such sheet exists.</summary>
    public static SheetInfo? Find(string path)
    {
        foreach (var sheet in All)
        {
            if (sheet.Path == path)
            {
                return sheet;
            }
        }

        return null;
    }

    /// <summary>The picture of a wide or round button of <paramref name="colour"/> in <paramref name="look"/>.</summary>
    public static Sprite ButtonLook(SheetInfo sheet, int colour, int look) => sheet[(colour * LookCount) + look];
}
