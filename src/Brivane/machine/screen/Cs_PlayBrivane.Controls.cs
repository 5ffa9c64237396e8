using Brivane.Advertising;
using Brivane.Platform.Runtime;
using Brivane.Recall;
using Brivane.Shell;
using Brivane.State;

namespace Brivane.Machine.Screen;

/// <summary>The controls: bets, Spin, Stop, auto-play, sound, exit, pay table, Score and Compare. Handlers only set fields and states.</summary>
public sealed partial class Cs_PlayBrivane
{
    /// <summary>The highest bet level of a colour.</summary>
    private const int MaxBetLevel = 99;

    /// <summary>Coins per bet level (10 on each of the colour's 8 lines).</summary>
    private const int CoinsPerLevel = 80;

    public void Fun_BTN_BetRed()
    {
        if (RaiseBet(ref Tbv_Data.Machine.BetRed, Txt_AllBetRed, Txt_BetRed))
        {
            Sound_Audio.PlayOnce(Button);
        }
    }

    public void Fun_BTN_BetBlue()
    {
        if (RaiseBet(ref Tbv_Data.Machine.BetBlue, Txt_AllBetBlue, Txt_BetBlue))
        {
            Sound_Audio.PlayOnce(Button);
        }
    }

    /// <summary>Lowers the red bet a level, as the raise does the other way (never below 0, only in play).</summary>
    public void Fun_BTN_BetRedDown()
    {
        if (LowerBet(ref Tbv_Data.Machine.BetRed, Txt_AllBetRed, Txt_BetRed))
        {
            Sound_Audio.PlayOnce(Button);
        }
    }

    public void Fun_BTN_BetBlueDown()
    {
        if (LowerBet(ref Tbv_Data.Machine.BetBlue, Txt_AllBetBlue, Txt_BetBlue))
        {
            Sound_Audio.PlayOnce(Button);
        }
    }

    /// <summary>A bet button's hold-repeat: 1 red, 2 blue.</summary>
    public void Do_Btn_Bet(int num)
    {
        if (num == 1)
        {
            Fun_BTN_BetRed();
        }
        else if (num == 2)
        {
            Fun_BTN_BetBlue();
        }
    }

    /// <summary>Starts a paid or free spin, when the state, the bet and the credit allow it.</summary>
    public void Fun_BTN_SPIN()
    {
        if (Play_PA != PA_PlayGame)
        {
            return;
        }

        var stake = (Tbv_Data.BetRed + Tbv_Data.BetBlue) * CoinsPerLevel;
        if (stake == 0)
        {
            Sound_Audio.PlayOnce(IsError);
            Notice?.Show(NoticeText.NoBet);
            return;
        }

        if (Tbv_Data.MyCoins < stake && FreeGameCnt == 0 && RewardedAdReady())
        {
            MyBTN_WatchAds.Node.Show();
            Notice?.Show(NoticeText.TooLittleCredit);
            return;
        }

        var free = FreeGameCnt != 0;
        if (free)
        {
            FreeGameCnt--;
            ShowFreeSpinsLeft();
        }
        else
        {
            RoundRecorder.BeginRound(RecordedMachine.Main, Tbv_Data.MyCoins, Tbv_Data.BetRed, Tbv_Data.BetBlue, stake);
            G_TotalBet += stake;
            Tbv_Data.MyCoins -= stake;
            RefillBelowZero();
            Txt_Credit.SetNumber(Tbv_Data.MyCoins, NumberStyle.Grouped);
        }

        StoreCredit();
        ShowLine_Act(false);
        Txt_GameTip.Text = "Lucky Go !!";
        Txt_WinScore.Text = "0";
        Tbv_Data.Get_RollFrame();
        RoundRecorder.MainSpin(free ? SpinKind.Free : SpinKind.Paid, Tbv_Data.Machine, Tbv_Data.WinScoreNum);
        var frame = Tbv_Data.RollFrame;
        for (var i = 0; i < cs_Rollbv.Length; i++)
        {
            cs_Rollbv[i].Go(frame[i]);
        }

        ShowReelsRunning(PA_Roll);
        Txt_ShowScore.Hide();
        Cs_AllWinUI.ShowOff();
    }

    /// <summary>Hurries every reel still in its fast phase to its landing; the outcome stays.</summary>
    public void Fun_BTN_Stop()
    {
        if (Play_PA != PA_Roll && Play_PA != PA_Bonus01_Roll && Play_PA != PA_Bonus02_Roll)
        {
            return;
        }

        foreach (var reel in cs_Rollbv)
        {
            if (reel.Roll_Cnt > 0)
            {
                reel.Roll_Cnt = 1;
            }
        }

        MyBTN_Stop.Interactable = false;
    }

    public void Fun_MyBTN_AutoPlay()
    {
        IsAutoPlay = !IsAutoPlay;
        if (Play_PA == PA_PlayGame && IsAutoPlay)
        {
            Fun_BTN_SPIN();
        }

        MyBTN_AutoSpin.Node.SetActive(!IsAutoPlay);
        MyBTN_AutoStop.Node.SetActive(IsAutoPlay);
    }

    /// <summary>Hands the credit back to the shell and asks whether to leave.</summary>
    public void Fun_BTN_GameExit()
    {
        BvData.MyCoins = Tbv_Data.MyCoins;
        StoreCredit();
        Tip.Show();
        if (English)
        {
            Cs_Tip.SetText("Black To Menu?", "No", "Next", string.Empty, ExitQuestion);
        }
        else
        {
            Cs_Tip.SetText("是否返回選單？", "否", "下一步", string.Empty, ExitQuestion);
        }
    }

    /// <summary>Takes the win.</summary>
    public void Fun_BTN_Score()
    {
        ChangePlayFlow(PA_AddCoin);
        HideScoreAndCompare();
    }

    /// <summary>Gambles the win in the double-up.</summary>
    public void Fun_BTN_Compare()
    {
        Cs_AllWinUI.ShowOff();
        HideScoreAndCompare();
        PlayCompareUI.Show();
        CompareState = CompareInit;
        ChangePlayFlow(PA_CkCompare);
    }

    private void HideScoreAndCompare()
    {
        MyBTN_Score.Node.Hide();
        MyBTN_Compare.Node.Hide();
    }

    /// <summary>Raises one colour's level by one in "PA_PlayGame" below 99 and shows it; false when refused.</summary>
    private bool RaiseBet(ref int level, TextElement total, TextElement[] perLine) =>
        level <= MaxBetLevel - 1 && ChangeBet(ref level, 1, total, perLine);

    /// <summary>Lowers one colour's level by one in "PA_PlayGame" above 0 and shows it; false when refused.</summary>
    private bool LowerBet(ref int level, TextElement total, TextElement[] perLine) =>
        level > 0 && ChangeBet(ref level, -1, total, perLine);

    private bool ChangeBet(ref int level, int step, TextElement total, TextElement[] perLine)
    {
        if (Play_PA != PA_PlayGame)
        {
            return false;
        }

        level += step;
        total.SetNumber(level * CoinsPerLevel);
        foreach (var text in perLine)
        {
            text.SetNumber(level);
        }

        return true;
    }
}
