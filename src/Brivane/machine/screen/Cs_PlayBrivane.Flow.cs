using Brivane.State;

namespace Brivane.Machine.Screen;

/// <summary>The state table: one handler a state, run once every frame.</summary>
public sealed partial class Cs_PlayBrivane
{
    protected override void RunState()
    {
        switch (Play_PA)
        {
            case PA_InitGame: InitGame(); break;
            case PA_PlayGame: PlayGame(); break;
            case PA_Roll: Roll(); break;
            case PA_ShowWin: ShowWin(); break;
            case PA_Compare: WaitScoreOrCompare(); break;
            case PA_CkCompare: CkCompare(); break;
            case PA_AddCoin_Compare: AddCoinAfterCompare(); break;
            case PA_AddCoin: AddCoinStep(); break;
            case PA_CkWinBonus01: CkWinBonus01(); break;
            case PA_CkWinBonus02: CkWinBonus02(); break;
            case PA_CkWinBonus03: CkWinBonus03(); break;
            case PA_ShowWinBonus01: ShowWinBonus01(); break;
            case PA_ShowWinBonus02: ShowWinBonus02(); break;
            case PA_ShowWinBonus03: ShowWinBonus03(); break;
            case PA_FreePlay: FreePlay(); break;
            case PA_Bonus01_Play: Bonus01Play(); break;
            case PA_Bonus01_Roll: Bonus01Roll(); break;
            case PA_Bonus01_Play_End: Bonus01PlayEnd(); break;
            case PA_Bonus02_Play: Bonus02Play(); break;
            case PA_Bonus02_Roll: Bonus02Roll(); break;
            case PA_Bonus02_Play_End: Bonus02PlayEnd(); break;
            case PA_Ads_Show: AdsShow(); break;
            case PA_WaitAD: WaitAd(); break;
            case PA_Ads_Wait01: AdsWait01(); break;

            // The way out's states are the shared base's; "PA_Init", "PA_Ads_cnt", "PA_Ads_Wait", "PA_WaitShowAds"
            // and anything else: another component moves the state on.
            default: RunWayOut(Play_PA); break;
        }
    }

    /// <summary>
    /// Once: the round is over; counts the spin mission and gets ready for the next spin. The opening of the
    /// screen counts one but never completes the mission: only the end of a round played here does, so
    /// leaving and coming back earns nothing.
    /// </summary>
    private void InitGame()
    {
        DelayTime_0();
        var left = Ads_cnt - 1;
        Ads_cnt = Math.Max(left, 0);
        var opening = openingPass;
        openingPass = false;
        if (left <= 0 && !opening)
        {
            Tbv_Data.MyCoins = CoinCeiling.Add(Tbv_Data.MyCoins, MissionCoins);
            Recall.RoundRecorder.Reward(Recall.RecordedMachine.Main, Recall.RewardKind.SpinMission, MissionCoins);
            StoreCredit();
            Txt_Credit.SetNumber(Tbv_Data.MyCoins);
            WaitUI.Show();
            ChangePlayFlow(PA_Ads_Show);
            Ads_cnt = Ads_NeedCnt;
            StoreInt(State.PrefKeys.AdsCnt, Ads_cnt);
        }
        else
        {
            ChangePlayFlow(PA_PlayGame);
        }

        ShowReadyToSpin();
        StoreInt(State.PrefKeys.AdsCnt, Ads_cnt);
        Txt_Fever01.SetNumber(Tbv_Data.Fever_01);
        Txt_Fever02.SetNumber(Tbv_Data.Fever_02);
    }

    /// <summary>Idle. Auto-play and free spins spin 1.5 s in; the timer is left alone, so a refused spin retries every frame.</summary>
    private void PlayGame()
    {
        if ((IsAutoPlay || FreeGameCnt >= 1) && DelayTime_Ck(StepDelay))
        {
            Fun_BTN_SPIN();
        }
    }

    /// <summary>The reels run; when all nine have landed the result is shown.</summary>
    private void Roll()
    {
        if (CkeckRoll_OK() != 9)
        {
            return;
        }

        Roll_Audio.Stop();
        Txt_WinScore.SetNumber(Tbv_Data.WinScoreNum);

        // The reels have stopped: Stop has nothing left to do, so it does not stay lit beside Score and Double.
        MyBTN_Stop.Node.Hide();
        if (Tbv_Data.WinScoreNum < 1)
        {
            Roll_Audio.Clip = RollStop;
            ChangePlayFlow(PA_InitGame);
        }
        else
        {
            Roll_Audio.Clip = Roll_Win;
            DelayTime_0();
            Cul_Fever();
            StoreMeters();
            ShowLine_Act(true);
            ShowBox_Act(true);
            ChangePlayFlow(PA_ShowWin);
            Txt_GameTip.Text = "You Win !!";
            if (Tbv_Data.IsBigWin)
            {
                All_WinUI.Show();
                Cs_AllWinUI.SetNum(Tbv_Data.WinScoreNum);
                Roll_Audio.PlayOnce(InAllWin_Sound);
            }
        }

        // The clip set last is heard once.
        Roll_Audio.Loop = false;
        Roll_Audio.Play();
    }

    private void ShowWin()
    {
        if (!DelayTime_Ck(StepDelay))
        {
            return;
        }

        MyBTN_Score.Node.Show();
        MyBTN_Compare.Node.Show();
        NeedAddScore = Tbv_Data.WinScoreNum;
        ChangePlayFlow(PA_Compare);
        DelayTime_0();
    }

    /// <summary>Waits for Score or Compare; auto-play takes the win after 0.5 s.</summary>
    private void WaitScoreOrCompare()
    {
        if (IsAutoPlay && DelayTime_Ck(AutoTakeDelay))
        {
            HideScoreAndCompare();
            ChangePlayFlow(PA_AddCoin);
            DelayTime_0();
        }
    }

    /// <summary>The double-up runs; when it has ended the win is multiplied by its rate.</summary>
    private void CkCompare()
    {
        if (CompareState != CompareExit)
        {
            return;
        }

        var rate = Tbv_CompareUI.Cmp_WinRate;
        Recall.RoundRecorder.DoubleUpEnded(Tbv_Data.WinScoreNum, rate);
        Tbv_Data.WinScoreNum *= rate;
        Txt_WinScore.SetNumber(Tbv_Data.WinScoreNum);
        NeedAddScore = Tbv_Data.WinScoreNum;
        Txt_ShowScore.Hide();
        if (Tbv_Data.WinScoreNum < 1)
        {
            // The gamble lost the win: its lines and boxes no longer show a win.
            ShowLine_Act(false);
            ShowBox_Act(false);
            ChangePlayFlow(PA_InitGame);
        }
        else
        {
            ChangePlayFlow(PA_AddCoin_Compare);
            if (rate > 1)
            {
                Txt_GameTip.Text = English ? "Ratio Winner " + rate + " X" : "恭喜！比倍贏 " + rate + " 倍";
                ShowScore_txt(true, Tbv_Data.WinScoreNum);
            }
        }

        DelayTime_0();
        CompareState = string.Empty;
    }

    private void AddCoinAfterCompare()
    {
        if (DelayTime_Ck(StepDelay))
        {
            ChangePlayFlow(PA_AddCoin);
        }
    }

    /// <summary>One step of the win transfer; when it is complete the fever checks follow (none after an all-nine win).</summary>
    private void AddCoinStep()
    {
        if (!AddScore())
        {
            return;
        }

        var next = PostWinFlow.First(Tbv_Data.IsBigWin);
        if (next == PostWinStep.End)
        {
            Cs_AllWinUI.ShowOff();
        }

        ChangePlayFlow(StateOf(next));
        DelayTime_0();
    }

    /// <summary>Spin shown, Stop hidden, the hint of a screen waiting for a bet or a spin.</summary>
    private void ShowReadyToSpin()
    {
        Txt_GameTip.Text = English ? "SPIN Or BET" : "請押注或開始遊戲";
        MyBTN_Stop.Node.Hide();
        MyBTN_Spin.Node.Show();
    }
}
