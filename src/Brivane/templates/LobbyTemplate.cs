using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using static Brivane.Templates.TemplateKit;

namespace Brivane.Templates;

/// <summary>
/// The lobby "Prefabs/GameLobby": the coins at the top, the two machines as large cards, the wheel and
/// free coins, then privacy, more games and quit; the dialog, the quit question and the privacy notice.
/// Each button carries its key in a small tag.
/// </summary>
public static class LobbyTemplate
{
    private const float CardWidth = 640f, CardHeight = 230f, CardSymbolSize = 112f, CardSymbolPitch = 136f;
    private const float MainCardY = 440f, SecondCardY = 700f;

    /// <summary>The notice lies over the key hint, clear of the buttons (the wheel's too), above the advertisement banner.</summary>
    internal const float NoticeY = 1132f;
    private const float WideRowY = 900f, WideWidth = 310f, WideHeight = 116f;
    private const float SmallRowY = 1040f, SmallWidth = 210f, SmallHeight = 84f;

    public static void Register(TemplateRegistry registry) => registry.Register(Cs_Lobby.Path, Build);

    private static void Build(Node root)
    {
        var lobby = root.Add<Cs_Lobby>();
        var labels = lobby.Labels;
        Image(root, "Background", ArtCatalogue.Background[0], VirtualScreen.Width / 2f, VirtualScreen.Height / 2f, VirtualScreen.Width, VirtualScreen.Height);
        Text(root, "Title", "BRIVANE", 360f, 110f, 680f, 120f, 100f, Palette.Gold);
        labels.Add(Text(root, "Subtitle", string.Empty, 360f, 190f, 680f, 40f, 28f, Palette.Muted), "遊戲大廳", "GAME LOBBY");
        lobby.Txt_MyCredit = ScreenParts.NumberPlate(root, "Plate_Credit", ArtCatalogue.IconCoin, 360f, 270f, 440f, 96f);

        var main = MachineCard(root, "BTN_PlayTBV", ArtCatalogue.ButtonPurple, MainCardY, [8, 8, 8], "1");
        main.Click += lobby.BTN_PlayTBV;
        main.Keys = [Key.D1];
        labels.Add(Label(main), "經典水果機", "CLASSIC FRUITS");
        var second = MachineCard(root, "BTN_PlayLmn", ArtCatalogue.ButtonBlue, SecondCardY, [0, 2, 4], "2");
        second.Click += lobby.BTN_PlayLmn;
        second.Keys = [Key.D2];
        labels.Add(Label(second), "露米諾彩金機", "LUMINO JACKPOTS");

        var wheel = ScreenParts.IconButton(root, "BTN_LuckyBonusGame", ArtCatalogue.ButtonGold, ArtCatalogue.IconStar, 195f, WideRowY, WideWidth, WideHeight, 34f, "W");
        wheel.Click += lobby.BTN_LuckyBonusGame;
        wheel.Keys = [Key.W];
        labels.Add(Label(wheel), "幸運轉盤", "LUCKY WHEEL");
        var coins = ScreenParts.IconButton(root, "BTN_FreeCoins", ArtCatalogue.ButtonGreen, ArtCatalogue.IconCoin, 525f, WideRowY, WideWidth, WideHeight, 34f, "C");
        coins.Click += lobby.BTN_FreeCoins;
        coins.Keys = [Key.C];
        labels.Add(Label(coins), "免費金幣", "FREE COINS");

        var policy = Button(root, "BTN_Policy", ArtCatalogue.Buttons, ArtCatalogue.ButtonGrey, string.Empty, 135f, SmallRowY, SmallWidth, SmallHeight, 28f);
        policy.Click += lobby.BTN_Policy;
        labels.Add(Label(policy), "隱私權", "PRIVACY");
        var more = Button(root, "BTN_MoreGame", ArtCatalogue.Buttons, ArtCatalogue.ButtonGrey, string.Empty, 360f, SmallRowY, SmallWidth, SmallHeight, 28f);
        more.Click += lobby.BTN_MoreGame;
        labels.Add(Label(more), "更多遊戲", "MORE GAMES");
        var quit = Button(root, "BTN_Exit", ArtCatalogue.Buttons, ArtCatalogue.ButtonRed, string.Empty, 585f, SmallRowY, SmallWidth, SmallHeight, 28f);
        quit.Click += lobby.BTN_AskQuit;
        quit.Keys = [Key.Escape];
        ScreenParts.KeyBadge(quit, "Esc", SmallWidth, SmallHeight);
        Label(quit).Node.LocalPosition = new(24f, -2f);
        labels.Add(Label(quit), "離開", "QUIT");
        lobby.BTN_Exit = quit.Node;

        labels.Add(
            Text(root, "Hint", string.Empty, 360f, 1135f, 680f, 36f, 24f, Palette.Muted),
            "1、2：機台   W：轉盤   C：免費金幣   Esc：離開",
            "1, 2: machines   W: wheel   C: free coins   Esc: quit");

        lobby.Cs_Tip = MsgTipTemplate.Build(root);
        lobby.MsgTip = lobby.Cs_Tip.Node;
        lobby.MsgTip.DrawOrder = 100;
        lobby.QuitTip = MsgTipTemplate.Build(root, "QuitTip");
        lobby.QuitTip.Node.DrawOrder = 101;
        lobby.QuitTip.Btn_GO.Get<Button>()!.Click += lobby.BTN_QUIT;
        lobby.Privacy = PrivacyNoticeTemplate.Build(root);
        lobby.Privacy.Node.DrawOrder = 102;
        lobby.Notice = NoticeTemplate.Build(root, 360f, NoticeY);
        lobby.Notice.Node.DrawOrder = 110;
    }

    /// <summary>A machine's card: a large button with its name above three of its symbols.</summary>
    private static Button MachineCard(Node root, string name, int colour, float y, int[] symbols, string key)
    {
        var card = Button(root, name, ArtCatalogue.Buttons, colour, string.Empty, 360f, y, CardWidth, CardHeight, 46f);
        Label(card).Node.LocalPosition = new(0f, -64f);
        for (var i = 0; i < symbols.Length; i++)
        {
            Image(card.Node, "Symbol" + i, ArtCatalogue.Symbols[symbols[i] * 2], (i - 1) * CardSymbolPitch, 30f, CardSymbolSize, CardSymbolSize);
        }

        ScreenParts.KeyBadge(card, key, CardWidth, CardHeight);
        return card;
    }
}
