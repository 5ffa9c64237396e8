using Brivane.Machine;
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
/// when the screen is left. Its state is one static text; its dialog and summary run what it registered
/// with them. The template fills the public fields.
/// </summary>
public sealed partial class PlayLmn : MachinePlayScreen
{
    /// <summary>The screen's state; "PA_Init" before any such screen exists.</summary>
    public static string Play_PA = PA_Init;

    /// <summary>The stake of the next spin, on all eight lines together.</summary>
    public TextElement Txt_TotalBet = null!;

    /// <summary>The all-nine pool, the red sevens' and the blue sevens' jackpots.</summary>
    public TextElement Txt_JpAll = null!;

    public TextElement Txt_Jp777Red = null!;

    public TextElement Txt_Jp777Blue = null!;

    public Button MyBTN_BetUp = null!;

    public Button MyBTN_BetDown = null!;

    /// <summary>The all-nine celebration's title, which names the jackpot won.</summary>
    public TextElement Txt_AllWinTitle = null!;

    private static bool English => BvData.English;

    /// <summary>Logs the change of state and sets it.</summary>
    public static void ChangePlayFlow(string Go) => PlayFlow.Change("Lmn_PlayLmn: ", ref Play_PA, Go);

    protected override void OnCreated()
    {
        base.OnCreated();
        Roll_Audio = AddAudioSource();
        Sound_Audio = AddAudioSource();
        Lmn_Data.MyCoins = BvData.MyCoins;
        Lmn_Data.Get_JpScore();
        Services.Log.Info("Lmn jackpots: all " + Lmn_Data.Jp_AllScore + ", 777 red " + Lmn_Data.Jp_777Red + ", 777 blue " + Lmn_Data.Jp_777Blue);
        ChangePlayFlow(PA_InitGame);
    }

    protected override void OnStart()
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

    private void ShowCredit() => Txt_Credit.SetNumber(Lmn_Data.MyCoins, NumberStyle.Grouped);

    protected override Recall.RecordedMachine RecordedAs => Recall.RecordedMachine.Second;

    public override bool IsIdle => Play_PA == PA_PlayGame;

    protected override NineCellMachine PlayedMachine => Lmn_Data.Machine;

    /// <summary>What the last spin won and has not yet counted: owed from the draw on.</summary>
    protected override long UnsettledWin(out long inSummary)
    {
        // The count adds each step to the summary as it moves it.
        inSummary = 0;
        return NeedAddScore;
    }

    protected override void ForgetUnsettledWin()
    {
        NeedAddScore = 0;
        Cs_AllWinUI.ShowOff();
    }
}
