using Brivane.State;

namespace Brivane.Machine.Screen;

/// <summary>The states of the fever checks, the trigger blinks, the free spins and the two bonus games.</summary>
public sealed partial class Cs_PlayBrivane
{
    /// <summary>The state that runs a step of the shared post-win flow.</summary>
    private static string StateOf(PostWinStep step) => step switch
    {
        PostWinStep.CheckBonus01 => PA_CkWinBonus01,
        PostWinStep.CheckBonus02 => PA_CkWinBonus02,
        PostWinStep.CheckBonus03 => PA_CkWinBonus03,
        PostWinStep.FreePlay => PA_FreePlay,
        _ => PA_InitGame,
    };

    /// <summary>Once: check I; with free spins pending the other checks wait.</summary>
    private void CkWinBonus01()
    {
        Check_Bonus01();
        if (IsBonus01)
        {
            IsBonus01 = false;
            StartTriggerBlink(PA_ShowWinBonus01);
            return;
        }

        var next = PostWinFlow.After(PostWinStep.CheckBonus01, FreeGameCnt);
        ChangePlayFlow(StateOf(next));
        if (next != PostWinStep.FreePlay)
        {
            FreeGameUI.Hide();
        }
    }

    /// <summary>Once: check II.</summary>
    private void CkWinBonus02()
    {
        Check_Bonus02();
        if (IsBonus02)
        {
            IsBonus02 = false;
            StartTriggerBlink(PA_ShowWinBonus02);
            return;
        }

        ChangePlayFlow(StateOf(PostWinFlow.After(PostWinStep.CheckBonus02, FreeGameCnt)));
    }

    /// <summary>Once: check III (free spins).</summary>
    private void CkWinBonus03()
    {
        Check_Bonus03();
        if (IsBonus03)
        {
            IsBonus03 = false;
            StartTriggerBlink(PA_ShowWinBonus03);
            return;
        }

        ChangePlayFlow(StateOf(PostWinFlow.After(PostWinStep.CheckBonus03, FreeGameCnt)));
    }

    private void StartTriggerBlink(string blinkState)
    {
        DelayTime_0();
        ChangePlayFlow(blinkState);
        Roll_Audio.PlayOnce(InFever);
        ShowBounsTimes = FeverBlinks;
    }

    /// <summary>One blink of the triggered indicator every 0.3 s; true on the last one, which leaves it shown.</summary>
    private bool BlinkTriggeredIndicator()
    {
        if (!DelayTime_Ck(BlinkDelay))
        {
            return false;
        }

        ShowBounsTimes--;
        ShowFever_Eft();
        DelayTime_0();
        if (ShowBounsTimes != 0)
        {
            return false;
        }

        ShowFever.Show();
        return true;
    }

    private void ShowWinBonus01()
    {
        if (BlinkTriggeredIndicator())
        {
            Bonus01_GameCnt = FeverRules.StartBonus01(Tbv_Data.Machine);
            Recall.RoundRecorder.BonusGameStarted();
            StoreInt(State.PrefKeys.TbvFever01, Tbv_Data.Fever_01);
            Total_Bonus01_Win = 0;
            ChangePlayFlow(PA_Bonus01_Play);
        }
    }

    private void ShowWinBonus02()
    {
        if (BlinkTriggeredIndicator())
        {
            Bonus02_GameCnt = FeverRules.StartBonus02(Tbv_Data.Machine);
            Recall.RoundRecorder.BonusGameStarted();
            StoreInt(State.PrefKeys.TbvFever02, Tbv_Data.Fever_02);
            Total_Bonus02_Win = 0;
            ChangePlayFlow(PA_Bonus02_Play);
        }
    }

    private void ShowWinBonus03()
    {
        if (BlinkTriggeredIndicator())
        {
            ChangePlayFlow(PA_FreePlay);
            FeverRules.ResetFever03(Tbv_Data.Machine);
        }
    }

    /// <summary>Once: the free-spin banner, then back to play, where free spins spin by themselves.</summary>
    private void FreePlay()
    {
        ShowFreeSpinsLeft();
        ChangePlayFlow(PA_PlayGame);
    }

    /// <summary>The banner with the free spins left, or hidden when none are.</summary>
    private void ShowFreeSpinsLeft()
    {
        if (FreeGameCnt < 1)
        {
            // The free spins are used up: their lamp goes out with their ribbon.
            FreeGameUI.Hide();
            MyFever[2].Hide();
            return;
        }

        FreeGameUI.Show();
        Txt_FreeGameCnt.Text = (English ? FreeSpinsTextEn : FreeSpinsTextZh).For(FreeGameCnt);
    }

    private void Bonus01Play()
    {
        if (BonusPlay(ref Bonus01_GameCnt, Bonus01Text, PA_Bonus01_Play_End))
        {
            Bonus01_SPIN();
        }
    }

    private void Bonus02Play()
    {
        if (BonusPlay(ref Bonus02_GameCnt, Bonus02Text, PA_Bonus02_Play_End))
        {
            Bonus02_SPIN();
        }
    }

    /// <summary>
    /// The banner with the bonus spins left; the end when none are left; true (one spin used) 1.5 s after
    /// the last spin stopped, when the caller spins.
    /// </summary>
    private bool BonusPlay(ref int spinsLeft, CountedText banner, string endState)
    {
        if (spinsLeft >= 1)
        {
            FreeGameUI.Show();
            Txt_FreeGameCnt.Text = banner.For(spinsLeft);
        }
        else
        {
            FreeGameUI.Hide();
        }

        if (spinsLeft < 1)
        {
            DelayTime_0();
            ChangePlayFlow(endState);
            return false;
        }

        if (!DelayTime_Ck(StepDelay))
        {
            return false;
        }

        spinsLeft--;
        return true;
    }

    private void Bonus01Roll()
    {
        if (BonusLanded(Tbv_Data.Bonus01_Win, ref Total_Bonus01_Win, lightBoxes: false))
        {
            ChangePlayFlow(PA_Bonus01_Play);
        }
    }

    private void Bonus02Roll()
    {
        if (BonusLanded(Tbv_Data.Bonus02_Win, ref Total_Bonus02_Win, lightBoxes: true))
        {
            ChangePlayFlow(PA_Bonus02_Play);
        }
    }

    /// <summary>When the bonus spin has landed: lights it, adds its win to the game's total; true then.</summary>
    private bool BonusLanded(long win, ref long total, bool lightBoxes)
    {
        if (CkeckRoll_OK() != 9)
        {
            return false;
        }

        Roll_Audio.Stop();
        DelayTime_0();
        ShowLine_Act(true);
        if (lightBoxes)
        {
            ShowBox_Act(true);
        }

        if (win >= 1)
        {
            ShowScore_txt(true, win);
            total += win;
            Txt_WinScore.SetNumber(total);
            Roll_Audio.PlayOnce(Roll_Win);
        }

        return true;
    }

    private void Bonus01PlayEnd() => BonusPlayEnd(Total_Bonus01_Win, "BOUNS I WIN!\n\n ", Txt_Fever01, Tbv_Data.Fever_01, MyFever[0]);

    private void Bonus02PlayEnd() => BonusPlayEnd(Total_Bonus02_Win, "BOUNS II WIN!\n\n ", Txt_Fever02, Tbv_Data.Fever_02, MyFever[1]);

    /// <summary>1.5 s after the last bonus spin: the game's total is credited and its message waits for OK; the game's lamp goes out.</summary>
    private void BonusPlayEnd(long total, string message, Platform.Runtime.TextElement meterText, int meter, Platform.Runtime.Node lamp)
    {
        if (!DelayTime_Ck(StepDelay))
        {
            return;
        }

        lamp.Hide();

        if (total < 1)
        {
            ChangePlayFlow(PA_InitGame);
            return;
        }

        Tbv_Data.MyCoins = CoinCeiling.Add(Tbv_Data.MyCoins, total);
        StoreCredit();
        Txt_Credit.SetNumber(Tbv_Data.MyCoins);
        ShowPendingMessage(message + total);
        Txt_Credit.SetNumber(Tbv_Data.MyCoins);
        ChangePlayFlow(PA_Ads_Wait);
        ShowReadyToSpin();
        meterText.SetNumber(meter);
    }
}
