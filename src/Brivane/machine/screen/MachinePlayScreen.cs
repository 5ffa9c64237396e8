using Brivane.Advertising;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;

namespace Brivane.Machine.Screen;

/// <summary>
/// What both machines' play screens share: the fields their templates fill alike (reels, lines, texts,
/// buttons, overlays, sounds), one step of the state table and the reward check every frame, the landing
/// count of the nine reel windows, the line markers, the win transfer's step, their audio sources, and the
/// sound, pay-table and watch-ad buttons. The way out (exit question, summary, interstitial, the credit
/// handed back once) is in <c>.WayOut</c> with its states in <c>.States</c>, the rules of what is paid on
/// the way out in <c>.Settle</c>, the rewards and the messages that wait for the dialog in <c>.Messages</c>.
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

    protected override void OnFrame()
    {
        RunState();
        Check_Ads_FreeCoins();
        Recall.RoundRecorder.Track(RecordedAs, MachineCredit, Engine.DeltaTime, IsIdle);
        if (leaving)
        {
            Leave();
        }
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

    /// <summary>The machine whose rounds this screen records.</summary>
    protected abstract Recall.RecordedMachine RecordedAs { get; }

    /// <summary>Waiting for the player's next spin: the round so far is all shown (and its record handed to its file).</summary>
    public abstract bool IsIdle { get; }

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
