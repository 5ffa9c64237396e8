using Brivane.Content;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;
using Brivane.SecondMachine.Screen;

namespace Brivane.Templates;

/// <summary>The controls under the cabinet: the stake with its − and + buttons, Spin/Stop and the watch-ad offer.</summary>
public static partial class PlayLmnTemplate
{
    /// <summary>The rows under the cabinet; the key hint stays clear of an advertising banner along the bottom edge.</summary>
    private const float StakeY = CabinetBottom + 66f, SpinRowY = CabinetBottom + 176f, KeyHintY = CabinetBottom + 250f;
    private const float StakeStepX = 170f, StakeButtonSize = 84f, WatchAdX = 604f, StakeLabelSize = 52f;

    /// <summary>The stake's plate in the middle of its row, its caption above it and its number on it.</summary>
    private static readonly Place StakePlate = new(VirtualScreen.Width / 2f, StakeY, 240f, 80f);
    private static readonly Place StakeCaption = new(0f, -56f, 260f, 30f);
    private static readonly Place StakeNumber = new(0f, 0f, 210f, 66f);
    private const float StakeCaptionSize = 21f, StakeNumberSize = 46f;

    /// <summary>Spin and Stop in the middle of their row, watch-ad at its right.</summary>
    private static readonly Place SpinButton = new(VirtualScreen.Width / 2f, SpinRowY, 250f, 110f);
    private static readonly Place WatchAdButton = new(WatchAdX, SpinRowY, 212f, 84f);
    private static readonly Place WatchAdCoin = new(-84f, 0f, 36f, 36f);
    private const float SpinLabelSize = 46f, WatchAdLabelSize = 28f;

    private static void BuildControls(Node root, PlayLmn screen, LmnTexts text)
    {
        var controls = TemplateKit.Child(root, "Controls");
        var centre = VirtualScreen.Width / 2f;

        var plate = TemplateKit.Image(controls, "Plate_TotalBet", ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], StakePlate);
        TemplateKit.Text(plate.Node, "Caption", text.Stake, StakeCaption, StakeCaptionSize, Palette.Muted);
        screen.Txt_TotalBet = TemplateKit.Text(plate.Node, "Txt_TotalBet", "80", StakeNumber, StakeNumberSize, Palette.Digits);
        screen.MyBTN_BetDown = StakeButton(controls, "MyBTN_BetDown", "−", centre - StakeStepX, screen.Fun_BTN_BetDown);
        screen.MyBTN_BetUp = StakeButton(controls, "MyBTN_BetUp", "+", centre + StakeStepX, screen.Fun_BTN_BetUp);

        // Spin and Stop share a place and Space; only one of them is shown at a time.
        screen.MyBTN_Spin = TemplateKit.Button(controls, "MyBTN_Spin", ArtCatalogue.Buttons, ArtCatalogue.ButtonGold, text.Spin, SpinButton, SpinLabelSize);
        screen.MyBTN_Spin.Click += screen.Fun_BTN_SPIN;
        screen.MyBTN_Stop = TemplateKit.Button(controls, "MyBTN_Stop", ArtCatalogue.Buttons, ArtCatalogue.ButtonRed, text.Stop, SpinButton, SpinLabelSize);
        screen.MyBTN_Stop.Click += screen.Fun_BTN_Stop;
        screen.MyBTN_Stop.Node.Hide();

        screen.MyBTN_WatchAds = TemplateKit.Button(controls, "MyBTN_WatchAds", ArtCatalogue.Buttons, ArtCatalogue.ButtonGreen, text.WatchAd, WatchAdButton, WatchAdLabelSize);
        TemplateKit.Image(screen.MyBTN_WatchAds.Node, "Coin", ArtCatalogue.Icons[ArtCatalogue.IconCoin], WatchAdCoin);
        screen.MyBTN_WatchAds.Click += screen.Fun_BTN_WatchAds;
        screen.MyBTN_WatchAds.Node.Hide();
    }

    /// <summary>A round stake button: a click moves the stake one step, holding it (or its key) repeats faster and faster.</summary>
    private static Button StakeButton(Node parent, string name, string label, float x, Action step)
    {
        var button = TemplateKit.Button(parent, name, ArtCatalogue.RoundButtons, ArtCatalogue.ButtonBlue, label, x, StakeY, StakeButtonSize, StakeButtonSize, StakeLabelSize);
        var repeat = button.Node.Add<Tbv_AutoBet>();
        repeat.Repeat = step;
        button.PointerDown += repeat.PointerDown;
        button.PointerUp += repeat.PointerUp;
        button.Click += step;
        return button;
    }
}
