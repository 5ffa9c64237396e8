using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.State;

namespace Brivane.Shell;

/// <summary>
/// The hub between the games: the player's coins, the two machines, the lucky bonus wheel (opening by itself
/// over the first lobby), free coins for an advertisement, the privacy notice, more games and quit. Split by
/// concern: the buttons in <c>.Buttons</c>, the free-coins request and the reward check in <c>.Ads</c>.
/// </summary>
public sealed partial class Cs_Lobby : ScreenComponent, ISavesOnShutdown
{
    public const string Path = "Prefabs/GameLobby";

    /// <summary>The player's coins, plain digits.</summary>
    public TextElement Txt_MyCredit = null!;

    public Node MsgTip = null!;

    public Cs_MsgTip Cs_Tip = null!;

    /// <summary>Which network the next free-coins request prefers when both can serve (0 or 1).</summary>
    public int Ads_mode;

    /// <summary>The exit button's node.</summary>
    public Node BTN_Exit = null!;

    /// <summary>The question asked before quitting; its Yes quits.</summary>
    public Cs_MsgTip QuitTip = null!;

    public Cs_PrivacyNotice Privacy = null!;

    /// <summary>The short notice that says why something did nothing.</summary>
    public Cs_Notice? Notice;

    /// <summary>The labels chosen by language when the lobby starts.</summary>
    public LanguageTexts Labels = new();

    protected override void OnStart()
    {
        Txt_MyCredit.SetNumber(BvData.MyCoins);
        Labels.Apply(BvData.English);
        if (BvData.IsShowBonusGameUI)
        {
            BvData.IsShowBonusGameUI = false;
            BTN_LuckyBonusGame();
        }
    }

    protected override void OnFrame()
    {
        Check_Ads_AddCoins();
        if (WebPage.TakeFailure())
        {
            Notice?.Show(NoticeText.NoBrowser);
        }

        if (!MsgTip.ActiveSelf && LobbyNotice.TryTake(out var notice))
        {
            ShowTip(notice);
        }

        if (BvData.ReShowCoins)
        {
            BvData.ReShowCoins = false;
            Txt_MyCredit.SetNumber(BvData.MyCoins);
        }
    }

    /// <summary>The lobby's coins are the player's: written as they are when the window closes.</summary>
    public void SaveOnShutdown() => MyTools.SetLong(PrefKeys.Credit, BvData.MyCoins);

    private void ShowTip(string message)
    {
        MsgTip.Show();
        Cs_Tip.SetText(message, string.Empty, string.Empty, "OK", Cs_MsgTip.Nothing);
    }

    private static ILog Log => Services.Log;
}
