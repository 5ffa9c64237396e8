using Brivane.Advertising;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;

namespace Brivane.SecondMachine.Screen;

/// <summary>The controls: the stake, Spin, Stop, sound, pay table and exit. Handlers only set fields and states.</summary>
public sealed partial class PlayLmn
{
    /// <summary>Raises the stake by one step, up to the limit; only between spins.</summary>
    public void Fun_BTN_BetUp() => ChangeStake(Lmn_Data.OneBet);

    /// <summary>Lowers the stake by one step, never below one step; only between spins.</summary>
    public void Fun_BTN_BetDown() => ChangeStake(-Lmn_Data.OneBet);

    /// <summary>Starts a spin when the state and the credit allow it: the stake is debited and stored, then the outcome drawn.</summary>
    public void Fun_BTN_SPIN()
    {
        if (Play_PA != PA_PlayGame)
        {
            return;
        }

        var stake = Lmn_Data.TotalBet;
        if (Lmn_Data.MyCoins < stake && PlayAds.RewardedAdReady())
        {
            MyBTN_WatchAds.Node.Show();
            Txt_GameTip.Text = English ? "Credit too low: WATCH AD for 3000" : "彩分不足：看廣告得 3000";
            Notice?.Show(NoticeText.TooLittleCredit);
            return;
        }

        MyBTN_WatchAds.Node.Hide();
        Recall.RoundRecorder.BeginRound(Recall.RecordedMachine.Second, Lmn_Data.MyCoins, 0, 0, stake);
        G_TotalBet += stake;
        Lmn_Data.MyCoins -= stake;
        RefillBelowZero();
        StoreCredit();
        ShowCredit();

        ShowLine_Act(false);
        Txt_GameTip.Text = "Lucky Go !!";
        Txt_WinScore.SetNumber(0);
        DrawSpin();
        Recall.RoundRecorder.SecondSpin(Lmn_Data.Machine, JackpotWon);
        var frame = Lmn_Data.RollFrame;
        for (var i = 0; i < cs_Rollbv.Length; i++)
        {
            cs_Rollbv[i].Go(frame[i]);
        }

        MyBTN_Spin.Node.Hide();
        MyBTN_Stop.Node.Show();
        MyBTN_Stop.Interactable = true;
        ChangePlayFlow(PA_Roll);
        Roll_Audio.Clip = RollRuning;
        Roll_Audio.Loop = true;
        Roll_Audio.Play();
        Cs_AllWinUI.ShowOff();
    }

    /// <summary>Hurries every reel still in its fast phase to its landing; the outcome stays.</summary>
    public void Fun_BTN_Stop()
    {
        if (Play_PA != PA_Roll)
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

    /// <summary>Hands the credit back to the shell and asks whether to leave.</summary>
    public void Fun_BTN_GameExit()
    {
        CopyCreditBack();
        Tip.Show();
        if (English)
        {
            Cs_Tip.SetText("Back To Menu?", "No", "Next", string.Empty, GoLobby_Lmn);
        }
        else
        {
            Cs_Tip.SetText("是否返回選單？", "否", "下一步", string.Empty, GoLobby_Lmn);
        }
    }

    /// <summary>Moves the stake by <paramref name="step"/> within one step and the limit, between spins; a click when it moved.</summary>
    private void ChangeStake(int step)
    {
        if (Play_PA != PA_PlayGame)
        {
            return;
        }

        var stake = Math.Clamp(Lmn_Data.TotalBet + step, Lmn_Data.OneBet, Lmn_Data.BetMax);
        if (stake == Lmn_Data.TotalBet)
        {
            return;
        }

        Lmn_Data.TotalBet = stake;
        ShowStake();
        Sound_Audio.PlayOnce(Button);
    }

    /// <summary>The stake shown, and the stake buttons dimmed at their limits.</summary>
    private void ShowStake()
    {
        Txt_TotalBet.SetNumber(Lmn_Data.TotalBet);
        MyBTN_BetUp.Interactable = Lmn_Data.TotalBet < Lmn_Data.BetMax;
        MyBTN_BetDown.Interactable = Lmn_Data.TotalBet > Lmn_Data.OneBet;
    }
}
