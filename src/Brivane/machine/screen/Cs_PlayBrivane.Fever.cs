using Brivane.Platform;
using Brivane.State;

namespace Brivane.Machine.Screen;

/// <summary>The fever meters and their checks, the bonus spins, the lighting of a win and the floating win text.</summary>
public sealed partial class Cs_PlayBrivane
{
    private static readonly CountedText FreeSpinsTextEn = new("Free X");
    private static readonly CountedText FreeSpinsTextZh = new("免費旋轉 X");
    private static readonly CountedText Bonus01Text = new("BONUS I GAME X");
    private static readonly CountedText Bonus02Text = new("BONUS II GAME X");

    /// <summary>Lowers the meters by the spin's winning lines (the rules shared with the simulator).</summary>
    public void Cul_Fever() => FeverRules.Cul_Fever(Tbv_Data.Machine);

    /// <summary>Meters I and II as they are now, stored with one save: a meter lowered is never put back up by the next opening.</summary>
    private static void StoreMeters()
    {
        var prefs = Services.Prefs;
        if (prefs.GetInt(PrefKeys.TbvFever01) == Tbv_Data.Fever_01 && prefs.GetInt(PrefKeys.TbvFever02) == Tbv_Data.Fever_02)
        {
            return;
        }

        prefs.SetInt(PrefKeys.TbvFever01, Tbv_Data.Fever_01);
        prefs.SetInt(PrefKeys.TbvFever02, Tbv_Data.Fever_02);
        prefs.Save();
    }

    /// <summary>Shows meter I, triggers bonus game I at 0, and stores the meter.</summary>
    public void Check_Bonus01()
    {
        IsBonus01 = false;
        Txt_Fever01.SetNumber(Tbv_Data.Fever_01);
        if (PostWinFlow.Triggers(PostWinStep.CheckBonus01, Tbv_Data.Machine))
        {
            IsBonus01 = true;
            ShowFever = MyFever[0];
        }

        StoreInt(PrefKeys.TbvFever01, Tbv_Data.Fever_01);
    }

    /// <summary>Shows meter II, triggers bonus game II at 0, and stores the meter.</summary>
    public void Check_Bonus02()
    {
        IsBonus02 = false;
        Txt_Fever02.SetNumber(Tbv_Data.Fever_02);
        if (PostWinFlow.Triggers(PostWinStep.CheckBonus02, Tbv_Data.Machine))
        {
            IsBonus02 = true;
            ShowFever = MyFever[1];
        }

        StoreInt(PrefKeys.TbvFever02, Tbv_Data.Fever_02);
    }

    /// <summary>At meter III's 0: five more free spins. Neither shown nor stored.</summary>
    public void Check_Bonus03()
    {
        IsBonus03 = false;
        if (!PostWinFlow.Triggers(PostWinStep.CheckBonus03, Tbv_Data.Machine))
        {
            return;
        }

        IsBonus03 = true;
        var won = FeverRules.AddFreeSpins();
        FreeGameCnt += won;
        Recall.RoundRecorder.FreeSpinsWon(won);
        ShowFever = MyFever[2];
    }

    /// <summary>One blink of the triggered indicator.</summary>
    /// <summary>With reduced motion the indicator stays lit instead.</summary>
    public void ShowFever_Eft() => ShowFever.SetActive(PlayerSettings.ReduceMotion || !ShowFever.ActiveSelf);

    /// <summary>One spin of bonus game I: nothing is debited.</summary>
    public void Bonus01_SPIN()
    {
        StartBonusSpin("Bonus I Go !!");
        Tbv_Data.Get_Bonus01_RollFrame();
        Recall.RoundRecorder.MainSpin(Recall.SpinKind.BonusOne, Tbv_Data.Machine, Tbv_Data.Bonus01_Win);
        var frame = Tbv_Data.RollFrame;
        for (var i = 0; i < cs_Rollbv.Length; i++)
        {
            cs_Rollbv[i].Bouns01_Go(frame[i]);
        }

        ShowReelsRunning(PA_Bonus01_Roll);
        Txt_ShowScore.Hide();
    }

    /// <summary>One spin of bonus game II: nothing is debited.</summary>
    public void Bonus02_SPIN()
    {
        StartBonusSpin("Bonus II Go !!");
        Tbv_Data.Get_Bonus02_RollFrame();
        Recall.RoundRecorder.MainSpin(Recall.SpinKind.BonusTwo, Tbv_Data.Machine, Tbv_Data.Bonus02_Win);
        var frame = Tbv_Data.RollFrame;
        for (var i = 0; i < cs_Rollbv.Length; i++)
        {
            cs_Rollbv[i].Bouns02_Go(frame[i]);
        }

        ShowReelsRunning(PA_Bonus02_Roll);
        Txt_ShowScore.Hide();
    }

    /// <summary>A line's marker lights when either colour won it.</summary>
    protected override bool LineWon(int line) => Tbv_Data.LineWin[line] > 0 || Tbv_Data.LineWin_B[line] > 0;

    /// <summary>On: the win box of every winning cell. Off: all nine boxes hidden.</summary>
    public void ShowBox_Act(bool sw)
    {
        var cells = Tbv_Data.Roll_Win;
        for (var i = 0; i < cs_Rollbv.Length; i++)
        {
            if (!sw)
            {
                cs_Rollbv[i].Roll_Box02.Node.Hide();
            }
            else if (cells[i] == 1)
            {
                cs_Rollbv[i].Roll_Box02.Node.Show();
            }
        }
    }

    /// <summary>The floating win text: shown counting up to <paramref name="win_sc"/>, or hidden.</summary>
    public void ShowScore_txt(bool sw, long win_sc)
    {
        if (!sw)
        {
            Txt_ShowScore.Hide();
            return;
        }

        Txt_ShowScore.Show();
        Tbv_ShowScore.SetIni(win_sc);
    }

    private void StartBonusSpin(string tip)
    {
        ShowLine_Act(false);
        Txt_GameTip.Text = tip;
    }

    /// <summary>Spin hidden, Stop shown and pressable, the reel loop playing, the state set to <paramref name="rollState"/>.</summary>
    private void ShowReelsRunning(string rollState)
    {
        MyBTN_Spin.Node.Hide();
        MyBTN_Stop.Node.Show();
        MyBTN_Stop.Interactable = true;
        ChangePlayFlow(rollState);
        Roll_Audio.Clip = RollRuning;
        Roll_Audio.Loop = true;
        Roll_Audio.Play();
    }
}
