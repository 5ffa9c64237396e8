using Brivane.DoubleUp;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;

namespace Brivane.Machine.Screen;

/// <summary>
/// The main machine's play screen. Its state is one static text, which keeps its value after the screen is
/// gone; its dialog and summary run what it registered with them. The template fills the public fields.
/// </summary>
public sealed partial class Cs_PlayBrivane : MachinePlayScreen
{
    /// <summary>The screen's state; "PA_Init" before any play screen exists.</summary>
    public static string Play_PA = PA_Init;

    public TextElement Txt_AllBetRed = null!;

    public TextElement Txt_AllBetBlue = null!;

    public TextElement Txt_Fever01 = null!;

    public TextElement Txt_Fever02 = null!;

    public TextElement[] Txt_BetRed = new TextElement[8];

    public TextElement[] Txt_BetBlue = new TextElement[8];

    public Button MyBTN_BetRed = null!;

    public Button MyBTN_BetBlue = null!;

    /// <summary>The buttons beside the bets that lower them a level (Shift+R, Shift+B).</summary>
    public Button MyBTN_BetRedDown = null!;

    public Button MyBTN_BetBlueDown = null!;

    public Button MyBTN_AutoSpin = null!;

    public Button MyBTN_AutoStop = null!;

    public Button MyBTN_Compare = null!;

    public Button MyBTN_Score = null!;

    /// <summary>The fever indicator blinking now: one of <see cref="MyFever"/>.</summary>
    public Node ShowFever = null!;

    /// <summary>Indicators of bonus game I, bonus game II and the free games.</summary>
    public Node[] MyFever = new Node[3];

    public int FreeGameCnt;

    public Node FreeGameUI = null!;

    public TextElement Txt_FreeGameCnt = null!;

    /// <summary>A third source; nothing of this screen plays on it.</summary>
    public AudioSource Sound_Audio1 = null!;

    public SoundClip InFever = SoundClip.None;

    /// <summary>Passes through "PA_InitGame" left before the next spin-mission reward.</summary>
    public int Ads_cnt;

    /// <summary>The spin mission's length.</summary>
    public int Ads_NeedCnt = 2;

    public bool IsAutoPlay;

    public bool IsBonus01;

    public bool IsBonus02;

    public bool IsBonus03;

    /// <summary>Blinks left of the fever indicator.</summary>
    public int ShowBounsTimes;

    /// <summary>Kept for the template; the screen never reads it.</summary>
    public int FreeBonus_Mode;

    public int Bonus01_GameCnt;

    public long Total_Bonus01_Win;

    public int Bonus02_GameCnt;

    public long Total_Bonus02_Win;

    public Node PlayCompareUI = null!;

    public Tbv_Compare Tbv_CompareUI = null!;

    public Node Txt_ShowScore = null!;

    public Tbv_ShowScoreTxt Tbv_ShowScore = null!;

    /// <summary>True until the first pass through "PA_InitGame", the screen's opening.</summary>
    private bool openingPass = true;

    private static bool English => BvData.English;

    /// <summary>The state the exit question's Next was answered in (it sets "PA_GoLobby" over it): what was under way then is settled.</summary>
    private static string stateAtExit = PA_Init;

    /// <summary>Logs the change of state and sets it.</summary>
    public static void ChangePlayFlow(string Go)
    {
        if (Go == PA_GoLobby && Play_PA != PA_GoLobby)
        {
            stateAtExit = Play_PA;
        }

        PlayFlow.Change("Tbv_PlayBV: ", ref Play_PA, Go);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Cs_Tip.AnswerOk(PendingMode, () => ChangePlayFlow(PA_Ads_Wait01));
        Roll_Audio = AddAudioSource();
        Sound_Audio = AddAudioSource();
        Sound_Audio1 = AddAudioSource();
        Tbv_Data.MyCoins = BvData.MyCoins;

        var prefs = Services.Prefs;
        Ads_cnt = Ads_NeedCnt;
        if (prefs.HasKey(PrefKeys.AdsCnt))
        {
            Ads_cnt = prefs.GetInt(PrefKeys.AdsCnt);
            Services.Log.Info("Ads_cnt:" + Ads_cnt);
        }
        else
        {
            prefs.SetInt(PrefKeys.AdsCnt, Ads_cnt);
            prefs.Save();
        }

        Tbv_Data.Fever_01 = LoadMeter(PrefKeys.TbvFever01, Tbv_Data.Fever_01);
        Services.Log.Info("Fever_01:" + Tbv_Data.Fever_01);
        Tbv_Data.Fever_02 = LoadMeter(PrefKeys.TbvFever02, Tbv_Data.Fever_02);
        Services.Log.Info("Fever_02:" + Tbv_Data.Fever_02);
        ChangePlayFlow(PA_InitGame);
    }

    protected override void OnStart()
    {
        for (var k = 0; k < cs_Rollbv.Length; k++)
        {
            cs_Rollbv[k].SetIni(Roll_Spr, k);
        }

        Txt_AllBetRed.Text = "0";
        Txt_AllBetBlue.Text = "0";
        Txt_Credit.SetNumber(Tbv_Data.MyCoins);
        Txt_WinScore.Text = "0";
        Txt_Fever01.SetNumber(Tbv_Data.Fever_01);
        Txt_Fever02.SetNumber(Tbv_Data.Fever_02);
        Tbv_Data.BetRed = 0;
        Tbv_Data.BetBlue = 0;

        // The sound switch outlives the screen: show the picture of its real state, not the template's.
        ShowSoundState();
    }

    private static int LoadMeter(string key, int current)
    {
        var prefs = Services.Prefs;
        if (prefs.HasKey(key))
        {
            return prefs.GetInt(key);
        }

        prefs.SetInt(key, current);
        prefs.Save();
        return current;
    }

    protected override Recall.RecordedMachine RecordedAs => Recall.RecordedMachine.Main;

    public override bool IsIdle => Play_PA == PA_PlayGame;

    protected override NineCellMachine PlayedMachine => Tbv_Data.Machine;

    private static void StoreInt(string key, int value)
    {
        Services.Prefs.SetInt(key, value);
        Services.Prefs.Save();
    }
}
