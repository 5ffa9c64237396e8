using Brivane.Content;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>The controls under the cabinet: the bet totals and buttons, Score, Spin/Stop, Compare, auto-play and watch-ad.</summary>
public static partial class PlayBrivaneTemplate
{
    private const float LeftX = 180f, RightX = 540f;
    private const float TotalsY = CabinetBottom + 38f, BetButtonsY = CabinetBottom + 122f;
    private const float SpinRowY = CabinetBottom + 220f, AutoRowY = CabinetBottom + 306f;

    /// <summary>Each colour's "−" and raise share the row: the "−" at the outer side, the raise beside it.</summary>
    private const float BetButtonHeight = 88f, LowerWidth = 96f, RaiseWidth = 226f, LowerOffset = -111f, RaiseOffset = 53f;

    /// <summary>The key help's hint is the lowest line, just above the banner's strip.</summary>
    private const float KeyHintY = VirtualScreen.Height - BannerReserve - 16f;

    /// <summary>Spin and Stop in the middle of their row, Score and Compare at its ends.</summary>
    private static readonly Place SpinButton = new(360f, SpinRowY, 250f, 100f);
    private static readonly Place ScoreButton = new(112f, SpinRowY, 196f, 88f);
    private static readonly Place CompareButton = ScoreButton.AtX(608f);

    /// <summary>Auto-play under the red bets, watch-ad under the blue ones.</summary>
    private static readonly Place AutoButton = new(LeftX, AutoRowY, 250f, 70f);
    private static readonly Place WatchAdButton = AutoButton.AtX(RightX);
    private static readonly Place WatchAdCoin = new(-100f, 0f, 40f, 40f);

    /// <summary>A colour's total: the plate (at the colour's x), its caption and number on it.</summary>
    private static readonly Place TotalPlate = new(0f, TotalsY, 300f, 60f);
    private static readonly Place TotalCaption = new(-96f, 0f, 100f, 40f);
    private static readonly Place TotalNumber = new(44f, 0f, 190f, 52f);

    /// <summary>A colour's raise and "−" (at the colour's x plus their offset).</summary>
    private static readonly Place RaiseButton = new(0f, BetButtonsY, RaiseWidth, BetButtonHeight);
    private static readonly Place LowerButtonPlace = new(0f, BetButtonsY, LowerWidth, BetButtonHeight);

    private const float SpinLabelSize = 46f, TakeLabelSize = 36f, AutoLabelSize = 32f, WatchAdLabelSize = 30f;
    private const float TotalCaptionSize = 24f, TotalNumberSize = 36f, RaiseLabelSize = 32f, LowerLabelSize = 56f;

    private static void BuildControls(Node root, Cs_PlayBrivane screen, PlayTexts text)
    {
        var controls = TemplateKit.Child(root, "Controls");

        screen.Txt_AllBetRed = BetTotal(controls, "AllBetRed", text.RedTotal, LeftX, ArtCatalogue.PlateRed);
        screen.Txt_AllBetBlue = BetTotal(controls, "AllBetBlue", text.BlueTotal, RightX, ArtCatalogue.PlateBlue);
        screen.MyBTN_BetRed = BetButton(controls, screen, "MyBTN_BetRed", text.RedBet, ArtCatalogue.ButtonRed, LeftX, 1);
        screen.MyBTN_BetBlue = BetButton(controls, screen, "MyBTN_BetBlue", text.BlueBet, ArtCatalogue.ButtonBlue, RightX, 2);
        screen.MyBTN_BetRedDown = LowerButton(controls, "MyBTN_BetRedDown", ArtCatalogue.ButtonRed, LeftX, screen.Fun_BTN_BetRedDown);
        screen.MyBTN_BetBlueDown = LowerButton(controls, "MyBTN_BetBlueDown", ArtCatalogue.ButtonBlue, RightX, screen.Fun_BTN_BetBlueDown);

        // Spin and Stop share a place and Space; only one of them is shown at a time.
        screen.MyBTN_Spin = TemplateKit.Button(controls, "MyBTN_Spin", ArtCatalogue.Buttons, ArtCatalogue.ButtonGold, text.Spin, SpinButton, SpinLabelSize);
        screen.MyBTN_Spin.Click += screen.Fun_BTN_SPIN;
        screen.MyBTN_Stop = TemplateKit.Button(controls, "MyBTN_Stop", ArtCatalogue.Buttons, ArtCatalogue.ButtonRed, text.Stop, SpinButton, SpinLabelSize);
        screen.MyBTN_Stop.Click += screen.Fun_BTN_Stop;
        screen.MyBTN_Stop.Node.Hide();

        // Drawn after Stop, so Space takes the win rather than pressing a Stop that no longer acts.
        screen.MyBTN_Score = TemplateKit.Button(controls, "MyBTN_Score", ArtCatalogue.Buttons, ArtCatalogue.ButtonGreen, text.Score, ScoreButton, TakeLabelSize);
        screen.MyBTN_Score.Click += screen.Fun_BTN_Score;
        screen.MyBTN_Score.Node.Hide();
        screen.MyBTN_Compare = TemplateKit.Button(controls, "MyBTN_Compare", ArtCatalogue.Buttons, ArtCatalogue.ButtonPurple, text.Compare, CompareButton, TakeLabelSize);
        screen.MyBTN_Compare.Click += screen.Fun_BTN_Compare;
        screen.MyBTN_Compare.Node.Hide();

        screen.MyBTN_AutoSpin = TemplateKit.Button(controls, "MyBTN_AutoSpin", ArtCatalogue.Buttons, ArtCatalogue.ButtonGreen, text.AutoOn, AutoButton, AutoLabelSize);
        screen.MyBTN_AutoStop = TemplateKit.Button(controls, "MyBTN_AutoStop", ArtCatalogue.Buttons, ArtCatalogue.ButtonRed, text.AutoOff, AutoButton, AutoLabelSize);
        screen.MyBTN_AutoSpin.Click += screen.Fun_MyBTN_AutoPlay;
        screen.MyBTN_AutoStop.Click += screen.Fun_MyBTN_AutoPlay;

        screen.MyBTN_AutoStop.Node.Hide();

        screen.MyBTN_WatchAds = TemplateKit.Button(controls, "MyBTN_WatchAds", ArtCatalogue.Buttons, ArtCatalogue.ButtonGold, text.WatchAd, WatchAdButton, WatchAdLabelSize);
        TemplateKit.Image(screen.MyBTN_WatchAds.Node, "Coin", ArtCatalogue.Icons[ArtCatalogue.IconCoin], WatchAdCoin);
        screen.MyBTN_WatchAds.Click += screen.Fun_BTN_WatchAds;
        screen.MyBTN_WatchAds.Node.Hide();
    }

    /// <summary>A colour's total stake on its plate, with the colour's name.</summary>
    private static TextElement BetTotal(Node parent, string name, string caption, float x, int plate)
    {
        var image = TemplateKit.Image(parent, "Plate_" + name, ArtCatalogue.Plates[plate], TotalPlate.AtX(x));
        TemplateKit.Text(image.Node, "Caption", caption, TotalCaption, TotalCaptionSize, Palette.Cream);
        return TemplateKit.Text(image.Node, "Txt_" + name, "0", TotalNumber, TotalNumberSize, Palette.Cream);
    }

    /// <summary>A bet button: a click raises the level by one, holding it repeats through <see cref="Tbv_AutoBet"/>.</summary>
    private static Button BetButton(Node parent, Cs_PlayBrivane screen, string name, string label, int colour, float x, int num)
    {
        var button = TemplateKit.Button(parent, name, ArtCatalogue.Buttons, colour, label, RaiseButton.AtX(x + RaiseOffset), RaiseLabelSize);
        var repeat = button.Node.Add<Tbv_AutoBet>();
        repeat.BTN_Num = num;
        repeat.Cs_Play = screen;
        button.PointerDown += repeat.PointerDown;
        button.PointerUp += repeat.PointerUp;
        button.Click += num == 1 ? screen.Fun_BTN_BetRed : screen.Fun_BTN_BetBlue;
        return button;
    }

    /// <summary>The "−" beside a bet button: a click lowers the level by one, holding repeats like the raise.</summary>
    private static Button LowerButton(Node parent, string name, int colour, float x, Action lower)
    {
        var button = TemplateKit.Button(parent, name, ArtCatalogue.Buttons, colour, "−", LowerButtonPlace.AtX(x + LowerOffset), LowerLabelSize);
        var repeat = button.Node.Add<Tbv_AutoBet>();
        repeat.Repeat = lower;
        button.PointerDown += repeat.PointerDown;
        button.PointerUp += repeat.PointerUp;
        button.Click += lower;
        return button;
    }
}
