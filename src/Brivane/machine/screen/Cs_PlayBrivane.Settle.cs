namespace Brivane.Machine.Screen;

/// <summary>What the round has won and the credit does not hold yet, by the moment of the round.</summary>
public sealed partial class Cs_PlayBrivane
{
    protected override long UnsettledWin(out long inSummary)
    {
        inSummary = 0;
        var state = Play_PA == PA_GoLobby ? stateAtExit : Play_PA;
        switch (state)
        {
            // The outcome is drawn before the reels move; the win is shown but not yet offered or taken.
            case PA_Roll:
            case PA_ShowWin:
                return Tbv_Data.WinScoreNum;
            case PA_Compare:
            case PA_AddCoin_Compare:
                return NeedAddScore;
            case PA_AddCoin:
                // From the transfer's first frame on, the summary counts the whole win.
                if (NeedAddScore != Tbv_Data.WinScoreNum)
                {
                    inSummary = NeedAddScore;
                }

                return NeedAddScore;
            case PA_CkCompare:
                return Tbv_Data.WinScoreNum * CompareRateAsItStands();
            case PA_Bonus01_Play:
            case PA_Bonus01_Play_End:
                return Total_Bonus01_Win;
            case PA_Bonus01_Roll:
                return Total_Bonus01_Win + Tbv_Data.Bonus01_Win;
            case PA_Bonus02_Play:
            case PA_Bonus02_Play_End:
                return Total_Bonus02_Win;
            case PA_Bonus02_Roll:
                return Total_Bonus02_Win + Tbv_Data.Bonus02_Win;
            default:
                return 0;
        }
    }

    protected override void ForgetUnsettledWin()
    {
        NeedAddScore = 0;
        Total_Bonus01_Win = 0;
        Total_Bonus02_Win = 0;
        Bonus01_GameCnt = 0;
        Bonus02_GameCnt = 0;
        FreeGameCnt = 0;
        if (PlayCompareUI.ActiveSelf)
        {
            CompareState = string.Empty;
            PlayCompareUI.Hide();
        }

        HideScoreAndCompare();
        Txt_ShowScore.Hide();
        Cs_AllWinUI.ShowOff();
    }
}
