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

    public static void Register(TemplateRegistry registry) => registry.Register(Cs_LuckyBonusGame.Path, Build);

    private static void Build(Node root)
    {
        var wheel = root.Add<Cs_LuckyBonusGame>();
        var labels = wheel.Labels;
        Box(root, "Backdrop", Palette.Backdrop, VirtualScreen.Width / 2f, VirtualScreen.Height / 2f, VirtualScreen.Width, VirtualScreen.Height).BlocksPointer = true;
        Image(root, "Panel", ArtCatalogue.DialogPanel[0], 360f, 640f, 690f, 1110f).BlocksPointer = true;
        labels.Add(Text(root, "Title", string.Empty, 360f, 160f, 500f, 76f, 58f, Palette.Gold), "幸運轉盤", "LUCKY WHEEL");

        var exit = Image(root, "MyBTN_Exit", ArtCatalogue.ButtonLook(ArtCatalogue.RoundButtons, ArtCatalogue.ButtonRed, ArtCatalogue.LookNormal), 616f, 158f, 80f, 80f);
        wheel.MyBTN_Exit = exit.Node.Add<Button>();
        wheel.MyBTN_Exit.SetLooks(
            ArtCatalogue.ButtonLook(ArtCatalogue.RoundButtons, ArtCatalogue.ButtonRed, ArtCatalogue.LookNormal),
            ArtCatalogue.ButtonLook(ArtCatalogue.RoundButtons, ArtCatalogue.ButtonRed, ArtCatalogue.LookHover),
            ArtCatalogue.ButtonLook(ArtCatalogue.RoundButtons, ArtCatalogue.ButtonRed, ArtCatalogue.LookPressed),
            ArtCatalogue.ButtonLook(ArtCatalogue.RoundButtons, ArtCatalogue.ButtonRed, ArtCatalogue.LookDisabled));
        Image(exit.Node, "Icon", ArtCatalogue.Icons[ArtCatalogue.IconClose], 0f, -2f, 48f, 48f);
        wheel.MyBTN_Exit.Click += wheel.Fun_MyBTN_Exit;
        wheel.MyBTN_Exit.Keys = [Key.Escape];

        wheel.MyCoins = ScreenParts.NumberPlate(root, "Plate_Coins", ArtCatalogue.IconCoin, 235f, 250f, 330f, 80f);
        wheel.MyTickets = ScreenParts.NumberPlate(root, "Plate_Tickets", ArtCatalogue.IconTicket, 540f, 250f, 230f, 80f);

        var disc = Image(root, "Wheel", ArtCatalogue.Wheel[ArtCatalogue.WheelDisc], WheelX, WheelY, WheelSize, WheelSize);
        wheel.rc = disc.Node;
        Image(root, "Hub", ArtCatalogue.Wheel[ArtCatalogue.WheelHub], WheelX, WheelY, 130f, 130f);
        Image(root, "Pointer", ArtCatalogue.Wheel[ArtCatalogue.WheelPointer], WheelX, WheelY - (WheelSize / 2f) + 40f, 200f, 200f);

        wheel.Txt_WinScore = Text(root, "Txt_WinScore", string.Empty, 360f, 930f, 600f, 84f, 72f, Palette.Gold);

        wheel.MyBTN_Spin = Button(root, "MyBTN_Spin", ArtCatalogue.Buttons, ArtCatalogue.ButtonGold, string.Empty, 200f, ButtonRowY, ButtonWidth, ButtonHeight, 40f);
        wheel.MyBTN_Spin.Click += wheel.Fun_MyBTN_Spin;
        wheel.MyBTN_Spin.Keys = [Key.Space];
        ScreenParts.KeyBadge(wheel.MyBTN_Spin, "Space", ButtonWidth, ButtonHeight);
        labels.Add(Label(wheel.MyBTN_Spin), "轉動", "SPIN");

        wheel.MyBTN_Ads = ScreenParts.IconButton(root, "MyBTN_Ads", ArtCatalogue.ButtonGreen, ArtCatalogue.IconTicket, 520f, ButtonRowY, ButtonWidth, ButtonHeight, 30f, "T");
        wheel.MyBTN_Ads.Click += wheel.Fun_MyBTN_Ads;
        wheel.MyBTN_Ads.Keys = [Key.T];
        labels.Add(Label(wheel.MyBTN_Ads), "看廣告\n+2 彩票", "WATCH AD\n+2 TICKETS");

        labels.Add(
            Text(root, "Hint", string.Empty, 360f, 1135f, 620f, 36f, 22f, Palette.Muted),
            "Space：轉動   T：看廣告換彩票   Esc：關閉",
            "Space: spin   T: watch an ad for tickets   Esc: close");

        wheel.Cs_Tip = MsgTipTemplate.Build(root);
        wheel.MsgTip = wheel.Cs_Tip.Node;
        wheel.MsgTip.DrawOrder = 100;
        wheel.Notice = NoticeTemplate.Build(root, 360f, LobbyTemplate.NoticeY);
        wheel.Notice.Node.DrawOrder = 110;
        wheel.RollRuning = SoundCatalogue.WheelSpin;
        wheel.Roll_Win = SoundCatalogue.Win;
        wheel.AddCoin = SoundCatalogue.CoinCount;
    }
}
