using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;
using Brivane.State;

namespace Brivane.SecondMachine.Screen;

/// <summary>The state table of a round: one handler a state, run once every frame.</summary>
public sealed partial class PlayLmn
{
    protected override void RunState()
    {
        switch (Play_PA)
        {
            case PA_InitGame: InitGame(); break;
            case PA_Roll: Roll(); break;
            case PA_ShowWin: ShowWin(); break;
            case PA_AddCoin: AddCoinStep(); break;

            // The way out's states are the shared base's; "PA_PlayGame" waits for the controls, "PA_WaitShowAds"
            // for the summary's Next.
            default: RunWayOut(Play_PA); break;
        }
    }

    /// <summary>Once: the round is over; the screen waits for a stake or a spin.</summary>
    private void InitGame()
    {
        DelayTime_0();
        Txt_GameTip.Text = English ? "SPIN Or BET" : "請押注或開始遊戲";
        MyBTN_Stop.Node.Hide();
        MyBTN_Spin.Node.Show();
        ChangePlayFlow(PA_PlayGame);
    }

    /// <summary>The reels run; when all nine have landed the result and the jackpots are shown.</summary>
    private void Roll()
    {
        if (CkeckRoll_OK() != 9)
        {
            return;
        }

        Roll_Audio.Stop();
        MyBTN_Stop.Interactable = false;
        Txt_WinScore.SetNumber(Lmn_Data.WinScoreNum);
        ShowJackpots();
        if (Lmn_Data.WinScoreNum < 1)
        {
            Roll_Audio.PlayOnce(RollStop);
            ChangePlayFlow(PA_InitGame);
            return;
        }

        DelayTime_0();
        ShowLine_Act(true);
        ShowBox_Act(true);
        ChangePlayFlow(PA_ShowWin);
        if (JackpotCode == 0)
        {
            Txt_GameTip.Text = "You Win !!";
            Roll_Audio.PlayOnce(Roll_Win);
            return;
        }

        CelebrateJackpot();

        // On the other source, so the coin count that follows does not cut the fanfare short.
        Sound_Audio.PlayOnce(InAllWin_Sound);
    }

    /// <summary>After a moment the win is counted into the credit.</summary>
    private void ShowWin()
    {
        if (!DelayTime_Ck(StepDelay))
        {
            return;
        }

        Roll_Audio.Clip = AddCoin;
        Roll_Audio.Loop = true;
        Roll_Audio.Play();
        ChangePlayFlow(PA_AddCoin);
    }

    /// <summary>One step of the win transfer; when it is complete a jackpot is announced and the round ends.</summary>
    private void AddCoinStep()
    {
        if (!AddScore())
        {
            return;
        }

        Cs_AllWinUI.ShowOff();
        if (JackpotCode != 0)
        {
            AnnounceJackpot();
        }

        ChangePlayFlow(PA_InitGame);
    }

    /// <summary>One frame of the transfer; the summary counts each step as it moves. True when it is complete (the credit is then stored).</summary>
    public bool AddScore()
    {
        var done = TransferStep(out var moved);
        G_TotalWin = CoinCeiling.Sum(G_TotalWin, moved);
        return done;
    }

    /// <summary>The win boxes of the winning cells (an all-nine, or a paying group of sevens) on (or all off).</summary>
    public void ShowBox_Act(bool sw)
    {
        for (var i = 0; i < cs_Rollbv.Length; i++)
        {
            cs_Rollbv[i].Roll_Box02.Node.SetActive(sw && Lmn_Data.Roll_Win[i] == 1);
        }
    }
}
