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
    private const float StakeStepX = 170f, StakeButtonSize = 84f, WatchAdX = 604f;

    private static void BuildControls(Node root, PlayLmn screen, LmnTexts text)
    {
        var controls = TemplateKit.Child(root, "Controls");
        var centre = VirtualScreen.Width / 2f;

        var plate = TemplateKit.Image(controls, "Plate_TotalBet", ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], centre, StakeY, 240f, 80f);
        TemplateKit.Text(plate.Node, "Caption", text.Stake, 0f, -56f, 260f, 30f, 21f, Palette.Muted);
        screen.Txt_TotalBet = TemplateKit.Text(plate.Node, "Txt_TotalBet", "80", 0f, 0f, 210f, 66f, 46f, Palette.Digits);
        screen.MyBTN_BetDown = StakeButton(controls, "MyBTN_BetDown", "−", centre - StakeStepX, Key.Down, screen.Fun_BTN_BetDown);
        screen.MyBTN_BetUp = StakeButton(controls, "MyBTN_BetUp", "+", centre + StakeStepX, Key.Up, screen.Fun_BTN_BetUp);

        // Spin and Stop share a place and Space; only one of them is shown at a time.
        screen.MyBTN_Spin = TemplateKit.Button(controls, "MyBTN_Spin", ArtCatalogue.Buttons, ArtCatalogue.ButtonGold, text.Spin, centre, SpinRowY, 250f, 110f, 46f);
        screen.MyBTN_Spin.Click += screen.Fun_BTN_SPIN;
        screen.MyBTN_Spin.Keys = [Key.Space];
        screen.MyBTN_Stop = TemplateKit.Button(controls, "MyBTN_Stop", ArtCatalogue.Buttons, ArtCatalogue.ButtonRed, text.Stop, centre, SpinRowY, 250f, 110f, 46f);
        screen.MyBTN_Stop.Click += screen.Fun_BTN_Stop;
        screen.MyBTN_Stop.Keys = [Key.Space];
        screen.MyBTN_Stop.Node.Hide();

        screen.MyBTN_WatchAds = TemplateKit.Button(controls, "MyBTN_WatchAds", ArtCatalogue.Buttons, ArtCatalogue.ButtonGreen, text.WatchAd, WatchAdX, SpinRowY, 212f, 84f, 28f);
        TemplateKit.Image(screen.MyBTN_WatchAds.Node, "Coin", ArtCatalogue.Icons[ArtCatalogue.IconCoin], -84f, 0f, 36f, 36f);
        screen.MyBTN_WatchAds.Click += screen.Fun_BTN_WatchAds;
        screen.MyBTN_WatchAds.Keys = [Key.W];
        screen.MyBTN_WatchAds.Node.Hide();
    }

    /// <summary>A round stake button: a click moves the stake one step, holding it (or its key) repeats faster and faster.</summary>
    private static Button StakeButton(Node parent, string name, string label, float x, Key key, Action step)
    {
        var button = TemplateKit.Button(parent, name, ArtCatalogue.RoundButtons, ArtCatalogue.ButtonBlue, label, x, StakeY, StakeButtonSize, StakeButtonSize, 52f);
        var repeat = button.Node.Add<Tbv_AutoBet>();
        repeat.Repeat = step;
        button.PointerDown += repeat.PointerDown;
        button.PointerUp += repeat.PointerUp;
        button.Click += step;
        button.Keys = [key];
        return button;
    }
}
