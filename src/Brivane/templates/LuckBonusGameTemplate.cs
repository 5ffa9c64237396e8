using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Wheel;
using static Brivane.Templates.TemplateKit;

namespace Brivane.Templates;

/// <summary>
/// The lucky bonus wheel "Prefabs/LuckBonusGame", laid over the lobby: a backdrop that stops clicks, the panel,
/// coins and tickets, the wheel with its pointer and hub, the prize text, Spin (Space), tickets for an
/// advertisement (T), close (Esc) and the dialog.
/// </summary>
public static class LuckBonusGameTemplate
{
    private const float WheelX = 360f, WheelY = 620f, WheelSize = 530f;
    private const float ButtonRowY = 1040f, ButtonWidth = 300f, ButtonHeight = 112f;

    /// <summary>The panel over the lobby, the title at its top and the round close button at its top-right corner.</summary>
    private static readonly Place Panel = new(360f, 640f, 690f, 1110f);
    private static readonly Place Title = new(360f, 160f, 500f, 76f);
    private static readonly Place Close = new(616f, 158f, 80f, 80f);
    private static readonly Place CloseIcon = new(0f, -2f, 48f, 48f);
    private const float TitleSize = 58f;

    /// <summary>Coins and tickets side by side under the title.</summary>
    private static readonly Place CoinsPlate = new(235f, 250f, 330f, 80f);
    private static readonly Place TicketsPlate = new(540f, 250f, 230f, 80f);

    /// <summary>The hub and the pointer on the wheel (the pointer's centre this far below the wheel's top).</summary>
    private const float HubSize = 130f, PointerSize = 200f, PointerDrop = 40f;

    /// <summary>The prize won, under the wheel.</summary>
    private static readonly Place Prize = new(360f, 930f, 600f, 84f);
    private const float PrizeSize = 72f;

    /// <summary>Spin at the left of the button row, the advertisement at its right.</summary>
    private const float SpinX = 200f, AdsX = 520f, SpinLabelSize = 40f, AdsLabelSize = 30f;

    /// <summary>The key hint under the buttons.</summary>
    private static readonly Place Hint = new(360f, 1135f, 620f, 36f);
    private const float HintSize = 22f;
    private const int DialogOrder = 100, NoticeOrder = 110;

    public static void Register(TemplateRegistry registry) => registry.Register(Cs_LuckyBonusGame.Path, Build);

    private static void Build(Node root)
    {
        var wheel = root.Add<Cs_LuckyBonusGame>();
        var labels = wheel.Labels;
        Box(root, "Backdrop", Palette.Backdrop, FullScreen).BlocksPointer = true;
        Image(root, "Panel", ArtCatalogue.DialogPanel[0], Panel).BlocksPointer = true;
        labels.Add(Text(root, "Title", string.Empty, Title, TitleSize, Palette.Gold), "幸運轉盤", "LUCKY WHEEL");

        var exit = Image(root, "MyBTN_Exit", ArtCatalogue.ButtonLook(ArtCatalogue.RoundButtons, ArtCatalogue.ButtonRed, ArtCatalogue.LookNormal), Close);
        wheel.MyBTN_Exit = exit.Node.Add<Button>();
        wheel.MyBTN_Exit.SetLooks(
            ArtCatalogue.ButtonLook(ArtCatalogue.RoundButtons, ArtCatalogue.ButtonRed, ArtCatalogue.LookNormal),
            ArtCatalogue.ButtonLook(ArtCatalogue.RoundButtons, ArtCatalogue.ButtonRed, ArtCatalogue.LookHover),
            ArtCatalogue.ButtonLook(ArtCatalogue.RoundButtons, ArtCatalogue.ButtonRed, ArtCatalogue.LookPressed),
            ArtCatalogue.ButtonLook(ArtCatalogue.RoundButtons, ArtCatalogue.ButtonRed, ArtCatalogue.LookDisabled));
        Image(exit.Node, "Icon", ArtCatalogue.Icons[ArtCatalogue.IconClose], CloseIcon);
        wheel.MyBTN_Exit.Click += wheel.Fun_MyBTN_Exit;

        wheel.MyCoins = ScreenParts.NumberPlate(root, "Plate_Coins", ArtCatalogue.IconCoin, CoinsPlate);
        wheel.MyTickets = ScreenParts.NumberPlate(root, "Plate_Tickets", ArtCatalogue.IconTicket, TicketsPlate);

        var disc = Image(root, "Wheel", ArtCatalogue.Wheel[ArtCatalogue.WheelDisc], WheelX, WheelY, WheelSize, WheelSize);
        wheel.rc = disc.Node;
        Image(root, "Hub", ArtCatalogue.Wheel[ArtCatalogue.WheelHub], WheelX, WheelY, HubSize, HubSize);
        Image(root, "Pointer", ArtCatalogue.Wheel[ArtCatalogue.WheelPointer], WheelX, WheelY - (WheelSize / 2f) + PointerDrop, PointerSize, PointerSize);

        wheel.Txt_WinScore = Text(root, "Txt_WinScore", string.Empty, Prize, PrizeSize, Palette.Gold);

        wheel.MyBTN_Spin = Button(root, "MyBTN_Spin", ArtCatalogue.Buttons, ArtCatalogue.ButtonGold, string.Empty, SpinX, ButtonRowY, ButtonWidth, ButtonHeight, SpinLabelSize);
        wheel.MyBTN_Spin.Click += wheel.Fun_MyBTN_Spin;
        ScreenParts.KeyBadge(wheel.MyBTN_Spin, WheelKeys.Table.Badge("spin"), ButtonWidth, ButtonHeight);
        labels.Add(Label(wheel.MyBTN_Spin), "轉動", "SPIN");

        wheel.MyBTN_Ads = ScreenParts.IconButton(root, "MyBTN_Ads", ArtCatalogue.ButtonGreen, ArtCatalogue.IconTicket, AdsX, ButtonRowY, ButtonWidth, ButtonHeight, AdsLabelSize, WheelKeys.Table.Badge("tickets"));
        wheel.MyBTN_Ads.Click += wheel.Fun_MyBTN_Ads;
        labels.Add(Label(wheel.MyBTN_Ads), "看廣告\n+2 彩票", "WATCH AD\n+2 TICKETS");

        labels.Add(
            Text(root, "Hint", string.Empty, Hint, HintSize, Palette.Muted),
            WheelKeys.Table.HintLine(english: false),
            WheelKeys.Table.HintLine(english: true));

        wheel.Cs_Tip = MsgTipTemplate.Build(root);
        wheel.MsgTip = wheel.Cs_Tip.Node;
        wheel.MsgTip.DrawOrder = DialogOrder;
        wheel.Notice = NoticeTemplate.Build(root, VirtualScreen.Width / 2f, LobbyTemplate.NoticeY);
        wheel.Notice.Node.DrawOrder = NoticeOrder;
        wheel.RollRuning = SoundCatalogue.WheelSpin;
        wheel.Roll_Win = SoundCatalogue.Win;
        wheel.AddCoin = SoundCatalogue.CoinCount;
        WheelKeys.Table.Bind(root);
    }
}
