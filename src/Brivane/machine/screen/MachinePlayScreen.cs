using Brivane.Advertising;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;

namespace Brivane.Machine.Screen;

/// <summary>
/// What both machines' play screens share: the fields their templates fill alike (reels, lines, texts,
/// buttons, overlays, sounds), one step of the state table and the reward check every frame, the landing
/// count of the nine reel windows, their audio sources, the sound, pay-table and watch-ad buttons, and the
/// way back to the lobby after the summary (a moment of waiting, the way-out interstitial) with the machine
/// credit handed to the shell once, at the end of the frame that asks for the lobby (after its reward
/// check). The rules of what is paid on the way out are in <c>.Settle</c>, the rewards and the messages that
/// wait for the dialog in <c>.Messages</c>.
/// </summary>
public abstract partial class MachinePlayScreen : ScreenComponent, ISavesOnShutdown
{
    /// <summary>The lobby's template.</summary>
    public const string LobbyPath = "Prefabs/GameLobby";

    /// <summary>Symbol pictures for the reel windows: plain at 2s, win flash at 2s + 1.</summary>
    public Sprite[] Roll_Spr = [];

    /// <summary>Sound button pictures: [0] sound on, [1] sound off.</summary>
    public Sprite[] Sound_Tx = [Sprite.None, Sprite.None];

    public ImageElement[] Img_Line = new ImageElement[8];

    public Cs_RollBv[] cs_Rollbv = new Cs_RollBv[9];

    public TextElement Txt_Credit = null!;

    public TextElement Txt_WinScore = null!;

    public TextElement Txt_GameTip = null!;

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

    /// <summary>The short notice that says why something did nothing.</summary>
    public Cs_Notice? Notice;

    /// <summary>The panel listing the screen's keys (F1 or ?).</summary>
    public Cs_KeyHelp? KeyHelp;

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

    /// <summary>Win still to count into the credit.</summary>
    public long NeedAddScore;

    /// <summary>The all-nine celebration over the reels.</summary>
    public Node All_WinUI = null!;

    public Cs_AllWinner Cs_AllWinUI = null!;

    /// <summary>The summary shown on leaving.</summary>
    public Node GameOverUI = null!;

    /// <summary>Stakes debited since the screen was created.</summary>
    public long G_TotalBet;

    /// <summary>Wins counted through the win transfer, and what a confirmed exit paid, since the screen was created.</summary>
    public long G_TotalWin;

    /// <summary>The wait before the way-out interstitial, in seconds.</summary>
    private const float WaitBeforeAd = 1.5f;

    /// <summary>Set once <see cref="LoadGame"/> has run: the credit goes back to the shell at the end of the frame.</summary>
    private bool leaving;

    /// <summary>The number of reel windows that have landed (9: all of them).</summary>
    public int CkeckRoll_OK() => LandedReels(cs_Rollbv);

    /// <summary>Sound off or on everywhere (one switch for both machines, a global pause that outlives the screen).</summary>
    public void Fun_BTN_SoundOff()
    {
        SoundSwitch.Toggle();
        ShowSoundState();
        Engine.AudioPaused = SoundSwitch.IsSoundOff;
    }

    public void Fun_BTN_PayTable() => PayTableUI.Show();

    /// <summary>Plays a rewarded advertisement; the reward comes through <see cref="Check_Ads_FreeCoins"/>.</summary>
    public void Fun_BTN_WatchAds()
    {
        MyBTN_WatchAds.Node.Hide();
        PlayAds.ShowRewardedAd();
    }

    /// <summary>
    /// Asks for the lobby: the messages still waiting go there at once, and the screen leaves at the end of
    /// this frame, after its reward check, so the credit it hands back to the shell holds every reward.
    /// </summary>
    public void LoadGame()
    {
        leaving = true;
        HandWaitingMessagesToLobby();
    }

    protected override void OnFrame()
    {
        RunState();
        Check_Ads_FreeCoins();
        if (leaving)
        {
            Leave();
        }
    }

    /// <summary>The machine credit becomes the shell's coins, once; then the lobby is created and this screen ends.</summary>
    private void Leave()
    {
        CopyCreditBack();
        Engine.Create(LobbyPath);
        Node.Destroy();
    }

    /// <summary>The machine this screen plays (its class-wide holder's current one): the credit and the spin's win and lines.</summary>
    protected abstract NineCellMachine PlayedMachine { get; }

    /// <summary>On: the markers of the lines that won (others left as they are). Off: all markers hidden.</summary>
    public void ShowLine_Act(bool sw)
    {
        for (var i = 0; i < Img_Line.Length; i++)
        {
            if (!sw)
            {
                Img_Line[i].Node.Hide();
            }
            else if (LineWon(i))
            {
                Img_Line[i].Node.Show();
            }
        }
    }

    /// <summary>Whether line <paramref name="line"/> won on the last spin; the main machine adds its blue lines.</summary>
    protected virtual bool LineWon(int line) => PlayedMachine.LineWin[line] > 0;

    /// <summary>The screen's change of state, with its log line.</summary>
    protected abstract void ChangeState(string go);

    /// <summary>The summary's mode, whose Next this screen answers.</summary>
    protected abstract string SummaryMode { get; }

    /// <summary>The exit question's dialog mode, whose GO this screen answers.</summary>
    protected abstract string ExitQuestionMode { get; }

    /// <summary>The answers of the way out, registered with this screen's dialog and summary: GO confirms leaving, Next moves on.</summary>
    protected override void OnCreated()
    {
        Cs_Tip.AnswerGo(ExitQuestionMode, () => ChangeState(PA_GoLobby));
        GameOverUI.Get<Cs_OverShow>()!.AnswerNext(SummaryMode, () => ChangeState(Pa_GoLobby01));
    }

    /// <summary>Shows the summary of this screen's stakes and wins.</summary>
    public void ShowOver_UI()
    {
        GameOverUI.Show();
        GameOverUI.Get<Cs_OverShow>()!.Set_Show(G_TotalBet, G_TotalWin, SummaryMode);
    }

    /// <summary>One step of the way out when <paramref name="state"/> is one of its states (the screens' state tables end here).</summary>
    protected void RunWayOut(string state)
    {
        switch (state)
        {
            case PA_GoLobby: GoLobby(); break;
            case Pa_GoLobby01: GoLobby01(); break;
            case Pa_GoLobby02: GoLobby02(); break;
            case ExitGame: WaitExitAd(); break;
            default: break;
        }
    }

    /// <summary>Once: the player confirmed leaving: what was won is paid, then the summary, over anything under way.</summary>
    private void GoLobby()
    {
        SettleWinnings();

        // A wait overlay left up by the spin mission would cover the summary's Next for ever.
        WaitUI.Hide();
        Roll_Audio.Stop();
        ShowOver_UI();
        ChangeState(PA_WaitShowAds);
    }

    /// <summary>Once: the summary's Next: a moment of waiting before the advertisement.</summary>
    private void GoLobby01()
    {
        DelayTime_0();
        WaitUI.Show();
        WaitUI.Get<Cs_WaitUI>()!.Txt_Tip.Text = "Wait...";
        ChangeState(Pa_GoLobby02);
    }

    /// <summary>1.5 s later: the way-out interstitial, or the lobby at once when no network has one.</summary>
    private void GoLobby02()
    {
        if (!DelayTime_Ck(WaitBeforeAd))
        {
            return;
        }

        if (PlayAds.RequestLeavingInterstitial(ref Ads_mode))
        {
            // The backstop counts from the request.
            DelayTime_0();
            ChangeState(ExitGame);
        }
        else
        {
            LoadGame();
        }
    }

    /// <summary>Waits for the way-out interstitial to end (or the backstop), then goes to the lobby.</summary>
    private void WaitExitAd()
    {
        if (!PlayAds.InterstitialEnded(acceptPrimaryFailed: true) && !DelayTime_Ck(AdWaits.InterstitialWaitLimitSeconds))
        {
            return;
        }

        PlayAds.TakeInterstitialEnd();
        LoadGame();
    }

    /// <summary>One step of the screen's state table.</summary>
    protected abstract void RunState();

    /// <summary>
    /// One step of the win transfer, at <see cref="WinTransfer"/>'s pace: <paramref name="moved"/> coins of
    /// <see cref="NeedAddScore"/> go into the credit and both numbers are shown. True when nothing is left:
    /// the credit is then stored and the count's sound stops.
    /// </summary>
    protected bool TransferStep(out long moved)
    {
        moved = WinTransfer.Step(NeedAddScore);
        MachineCredit = CoinCeiling.Add(MachineCredit, moved);
        NeedAddScore -= moved;
        Txt_WinScore.SetNumber(NeedAddScore);
        Txt_Credit.SetNumber(MachineCredit, NumberStyle.Grouped);
        if (NeedAddScore > 0)
        {
            return false;
        }

        StoreCredit();
        Roll_Audio.Stop();
        return true;
    }

    /// <summary>The machine credit becomes the shell's coins again, stored.</summary>
    protected void CopyCreditBack()
    {
        BvData.MyCoins = MachineCredit;
        StoreCredit();
    }

    /// <summary>Stores the machine credit at once.</summary>
    protected void StoreCredit()
    {
        MyTools.SetLong(PrefKeys.Credit, MachineCredit);
        Services.Prefs.Save();
    }

    /// <summary>The number of <paramref name="reels"/> that have landed.</summary>
    public static int LandedReels(Cs_RollBv[] reels)
    {
        var landed = 0;
        foreach (var reel in reels)
        {
            if (reel.Roll_Ok)
            {
                landed++;
            }
        }

        return landed;
    }

    /// <summary>The sound button shows the switch's real state, not its template's picture.</summary>
    protected void ShowSoundState()
    {
        var picture = Sound_Tx[SoundSwitch.IsSoundOff ? 1 : 0];
        if (Img_Sound != null && !picture.IsNone)
        {
            Img_Sound.Sprite = picture;
        }
    }

    /// <summary>A sound source on the screen's node, with linear volume roll-off.</summary>
    protected AudioSource AddAudioSource()
    {
        var source = Node.Add<AudioSource>();
        source.RollOff = VolumeRollOff.Linear;
        return source;
    }
}
