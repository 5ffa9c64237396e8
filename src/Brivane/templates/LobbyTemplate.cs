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

    /// <summary>The title and subtitle at the top, the coins under them.</summary>
    private static readonly Place Title = new(360f, 110f, 680f, 120f);
    private static readonly Place Subtitle = new(360f, 190f, 680f, 40f);
    private static readonly Place Coins = new(360f, 270f, 440f, 96f);
    private const float TitleSize = 100f, SubtitleSize = 28f;

    /// <summary>The wide row (wheel, free coins) and the small row (privacy, more games, quit), left to right.</summary>
    private const float WheelX = 195f, FreeCoinsX = 525f, WideLabelSize = 34f;
    private const float PolicyX = 135f, MoreGamesX = 360f, QuitX = 585f, SmallLabelSize = 28f;

    /// <summary>Quit's label moves right of its key badge.</summary>
    private const float QuitLabelX = 24f, QuitLabelY = -2f;

    /// <summary>The key hint under the buttons.</summary>
    private static readonly Place Hint = new(360f, 1135f, 680f, 36f);
    private const float HintSize = 24f;

    /// <summary>On a machine's card: its name above the middle, three symbols under it; the label's size.</summary>
    private const float CardCentreX = 360f, CardLabelY = -64f, CardSymbolsY = 30f, CardLabelSize = 46f;
    private const int DialogOrder = 100, QuitOrder = 101, PrivacyOrder = 102, NoticeOrder = 110;

    public static void Register(TemplateRegistry registry) => registry.Register(Cs_Lobby.Path, Build);

    private static void Build(Node root)
    {
        var lobby = root.Add<Cs_Lobby>();
        var labels = lobby.Labels;
        Image(root, "Background", ArtCatalogue.Background[0], FullScreen);
        Text(root, "Title", "BRIVANE", Title, TitleSize, Palette.Gold);
        labels.Add(Text(root, "Subtitle", string.Empty, Subtitle, SubtitleSize, Palette.Muted), "遊戲大廳", "GAME LOBBY");
        lobby.Txt_MyCredit = ScreenParts.NumberPlate(root, "Plate_Credit", ArtCatalogue.IconCoin, Coins);

        var main = MachineCard(root, "BTN_PlayTBV", ArtCatalogue.ButtonPurple, MainCardY, [8, 8, 8], LobbyKeys.Table.Badge("main-machine"));
        main.Click += lobby.BTN_PlayTBV;
        labels.Add(Label(main), "經典水果機", "CLASSIC FRUITS");
        var second = MachineCard(root, "BTN_PlayLmn", ArtCatalogue.ButtonBlue, SecondCardY, [0, 2, 4], LobbyKeys.Table.Badge("second-machine"));
        second.Click += lobby.BTN_PlayLmn;
        labels.Add(Label(second), "露米諾彩金機", "LUMINO JACKPOTS");

        var wheel = ScreenParts.IconButton(root, "BTN_LuckyBonusGame", ArtCatalogue.ButtonGold, ArtCatalogue.IconStar, WheelX, WideRowY, WideWidth, WideHeight, WideLabelSize, LobbyKeys.Table.Badge("wheel"));
        wheel.Click += lobby.BTN_LuckyBonusGame;
        labels.Add(Label(wheel), "幸運轉盤", "LUCKY WHEEL");
        var coins = ScreenParts.IconButton(root, "BTN_FreeCoins", ArtCatalogue.ButtonGreen, ArtCatalogue.IconCoin, FreeCoinsX, WideRowY, WideWidth, WideHeight, WideLabelSize, LobbyKeys.Table.Badge("free-coins"));
        coins.Click += lobby.BTN_FreeCoins;
        labels.Add(Label(coins), "免費金幣", "FREE COINS");

        var policy = Button(root, "BTN_Policy", ArtCatalogue.Buttons, ArtCatalogue.ButtonGrey, string.Empty, PolicyX, SmallRowY, SmallWidth, SmallHeight, SmallLabelSize);
        policy.Click += lobby.BTN_Policy;
        labels.Add(Label(policy), "隱私權", "PRIVACY");
        var more = Button(root, "BTN_MoreGame", ArtCatalogue.Buttons, ArtCatalogue.ButtonGrey, string.Empty, MoreGamesX, SmallRowY, SmallWidth, SmallHeight, SmallLabelSize);
        more.Click += lobby.BTN_MoreGame;
        labels.Add(Label(more), "更多遊戲", "MORE GAMES");
        var quit = Button(root, "BTN_Exit", ArtCatalogue.Buttons, ArtCatalogue.ButtonRed, string.Empty, QuitX, SmallRowY, SmallWidth, SmallHeight, SmallLabelSize);
        quit.Click += lobby.BTN_AskQuit;
        ScreenParts.KeyBadge(quit, LobbyKeys.Table.Badge("quit"), SmallWidth, SmallHeight);
        Label(quit).Node.LocalPosition = new(QuitLabelX, QuitLabelY);
        labels.Add(Label(quit), "離開", "QUIT");
        lobby.BTN_Exit = quit.Node;

        labels.Add(
            Text(root, "Hint", string.Empty, Hint, HintSize, Palette.Muted),
            LobbyKeys.Table.HintLine(english: false),
            LobbyKeys.Table.HintLine(english: true));

        LobbyExtras.Build(root, labels);

        lobby.Cs_Tip = MsgTipTemplate.Build(root);
        lobby.MsgTip = lobby.Cs_Tip.Node;
        lobby.MsgTip.DrawOrder = DialogOrder;
        lobby.QuitTip = MsgTipTemplate.Build(root, "QuitTip");
        lobby.QuitTip.Node.DrawOrder = QuitOrder;
        lobby.QuitTip.Btn_GO.Get<Button>()!.Click += lobby.BTN_QUIT;
        lobby.Privacy = PrivacyNoticeTemplate.Build(root);
        lobby.Privacy.Node.DrawOrder = PrivacyOrder;
        lobby.Notice = NoticeTemplate.Build(root, VirtualScreen.Width / 2f, NoticeY);
        lobby.Notice.Node.DrawOrder = NoticeOrder;
        LobbyKeys.Table.Bind(root);
    }

    /// <summary>A machine's card: a large button with its name above three of its symbols.</summary>
    private static Button MachineCard(Node root, string name, int colour, float y, int[] symbols, string key)
    {
        var card = Button(root, name, ArtCatalogue.Buttons, colour, string.Empty, CardCentreX, y, CardWidth, CardHeight, CardLabelSize);
        Label(card).Node.LocalPosition = new(0f, CardLabelY);
        for (var i = 0; i < symbols.Length; i++)
        {
            Image(card.Node, "Symbol" + i, ArtCatalogue.Symbols[symbols[i] * 2], (i - 1) * CardSymbolPitch, CardSymbolsY, CardSymbolSize, CardSymbolSize);
        }

        ScreenParts.KeyBadge(card, key, CardWidth, CardHeight);
        return card;
    }
}
