using Brivane.Machine.Screen;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;

namespace Brivane.SecondMachine.Screen;

/// <summary>
/// The second machine's play screen: one stake on all eight lines, three jackpots, the win counted into
/// the machine's credit, the exit through the summary and an interstitial to the lobby. It works on
/// <see cref="Lmn_Data"/>'s credit copy of the player's coins, stored at every change and handed back
/// when the screen is left. Its state is one static text, so the dialog and the summary route to it
/// without a reference. The template fills the public fields.
/// </summary>
public sealed partial class PlayLmn : MachinePlayScreen, ISavesOnShutdown
{
    /// <summary>The screen's state; "PA_Init" before any such screen exists.</summary>
    public static string Play_PA = PA_Init;

    /// <summary>Symbol pictures for the reel windows: plain at 2s, win flash at 2s + 1.</summary>
    public Sprite[] Roll_Spr = [];

    /// <summary>Sound button pictures: [0] sound on, [1] sound off.</summary>
    public Sprite[] Sound_Tx = [Sprite.None, Sprite.None];

    public ImageElement[] Img_Line = new ImageElement[8];

    public Cs_RollBv[] cs_Rollbv = new Cs_RollBv[9];

    /// <summary>The stake of the next spin, on all eight lines together.</summary>
    public TextElement Txt_TotalBet = null!;

    public TextElement Txt_Credit = null!;

    public TextElement Txt_WinScore = null!;

    public TextElement Txt_GameTip = null!;

    /// <summary>The all-nine pool, the red sevens' and the blue sevens' jackpots.</summary>
    public TextElement Txt_JpAll = null!;

    public TextElement Txt_Jp777Red = null!;

    public TextElement Txt_Jp777Blue = null!;

    public Button MyBTN_BetUp = null!;

    public Button MyBTN_BetDown = null!;

    public Button MyBTN_Spin = null!;

    public Button MyBTN_Stop = null!;

    public Button MyBTN_SoundOff = null!;

    public Button MyBTN_WatchAds = null!;

    /// <summary>The picture on the sound button that shows whether sound is on.</summary>
    public ImageElement Img_Sound = null!;

    public Node Tip = null!;

    public Cs_MsgTip Cs_Tip = null!;

    public Node WaitUI = null!;

    public Node PayTableUI = null!;

    /// <summary>The all-nine celebration over the reels, and its title (which names the jackpot won).</summary>
    public Node All_WinUI = null!;

    public Cs_AllWinner Cs_AllWinUI = null!;

    public TextElement Txt_AllWinTitle = null!;

    public Node GameOverUI = null!;

    public AudioSource Roll_Audio = null!;

    public AudioSource Sound_Audio = null!;

    public SoundClip Button = SoundClip.None;

    public SoundClip RollRuning = SoundClip.None;

    public SoundClip RollStop = SoundClip.None;

    public SoundClip Roll_Win = SoundClip.None;

    public SoundClip AddCoin = SoundClip.None;

    public SoundClip IsError = SoundClip.None;

    public SoundClip InAllWin_Sound = SoundClip.None;

    /// <summary>Which network's interstitial is next when both have one (0 the video network).</summary>
    public int Ads_mode;

    /// <summary>The last spin's win not yet counted into the credit; set when the spin is drawn.</summary>
    public long NeedAddScore;

    /// <summary>Stakes debited since the screen was created.</summary>
    public long G_TotalBet;

    /// <summary>Wins counted into the credit since the screen was created.</summary>
    public long G_TotalWin;

    private static bool English => BvData.LanguageMode == 1;

    /// <summary>Logs the change of state and sets it.</summary>
    public static void ChangePlayFlow(string Go) => PlayFlow.Change("Lmn_PlayLmn: ", ref Play_PA, Go);

    protected internal override void OnCreated()
    {
        Roll_Audio = AddAudioSource();
        Sound_Audio = AddAudioSource();
        Lmn_Data.MyCoins = BvData.MyCoins;
        Lmn_Data.Get_JpScore();
        Services.Log.Info("Lmn jackpots: all " + Lmn_Data.Jp_AllScore + ", 777 red " + Lmn_Data.Jp_777Red + ", 777 blue " + Lmn_Data.Jp_777Blue);
        ChangePlayFlow(PA_InitGame);
    }

    protected internal override void OnStart()
    {
        for (var k = 0; k < cs_Rollbv.Length; k++)
        {
            cs_Rollbv[k].SetIni(Roll_Spr, k);
        }

        Lmn_Data.TotalBet = Lmn_Data.OneBet;
        ShowStake();
        ShowCredit();
        Txt_WinScore.SetNumber(0);
        ShowJackpots();

        // The sound switch outlives the screen: show the picture of its real state, not the template's.
        ShowSoundState();
    }

    /// <summary>The window is closing: the credit, with what the last spin won and has not yet counted, becomes the shell's coins, stored.</summary>
    public void SaveOnShutdown()
    {
        BvData.MyCoins = Lmn_Data.MyCoins + NeedAddScore;
        MyTools.SetLong(PrefKeys.Credit, BvData.MyCoins);
    }

    /// <summary>The number of reel windows that have landed (9: all of them).</summary>
    public int CkeckRoll_OK() => LandedReels(cs_Rollbv);

    private void ShowCredit() => Txt_Credit.SetNumber(Lmn_Data.MyCoins, NumberStyle.Grouped);

    /// <summary>Stores the machine credit at once.</summary>
    private static void StoreCredit()
    {
        MyTools.SetLong(PrefKeys.Credit, Lmn_Data.MyCoins);
        Services.Prefs.Save();
    }

    /// <summary>The machine credit becomes the shell's coins again, stored.</summary>
    protected override void CopyCreditBack()
    {
        BvData.MyCoins = Lmn_Data.MyCoins;
        StoreCredit();
    }
}
