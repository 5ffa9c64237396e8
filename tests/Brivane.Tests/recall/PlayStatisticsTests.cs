/*
 * Plays scripted rounds on a headless main machine and compares the statistics with the round
 * records, the screen's own totals and the credit. PlayScreen drives the machine: each spin is
 * given its reels, then the test steps until the state it needs is reached, so the order of waits
 * and clicks matters. PlayRecords is static and is read after play, once for the session and once
 * for all time.
 */
using Brivane.Advertising;
using Brivane.Recall;
using Brivane.State;
using Brivane.Tests.Machine.Screen.Play;
using static Brivane.Machine.Screen.Cs_PlayBrivane;
using Frames = Brivane.Tests.Machine.Frames;

namespace Brivane.Tests.Recall;

/// <summary>The statistics against the rounds actually played: every figure is the sum of the rounds' own.</summary>
public sealed class PlayStatisticsTests
{
    /// <summary>
    /// The pairs are cell and symbol: symbol 0 in cells 0 to 2 completes one line, which pays 100
    /// at the stake of 80 used here.
    /// </summary>
    private static readonly int[] CherryLine = Frames.QuietWith((0, 0), (1, 0), (2, 0));

    /// <summary>
    /// Ends the double-up at a chosen rate without guessing: the rate is written straight into the
    /// compare screen and the win is then taken. A win of 100 becomes 0 at rate 0, counted as lost,
    /// and 400 at rate 4, counted as won. The spin must already have paid, or PA_Compare is not
    /// reached.
    /// </summary>
    private static void DoubleUpEndingWith(PlayScreen play, int rate)
    {
        play.StepUntil(PA_Compare);
        play.Click(play.Screen.MyBTN_Compare);
        play.Frame();
        play.Screen.Tbv_CompareUI.Cmp_WinRate = rate;
        play.Screen.Tbv_CompareUI.Fun_BTN_ExitScore();
    }

    /// <summary>
    /// Four rounds at 80 each: nothing won, 100 taken, 100 lost in the double-up, and 100 raised to
    /// 400.
    /// </summary>
    [Fact]
    public void Session_and_all_time_figures_are_the_sums_of_the_rounds_played()
    {
        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 100));
        play.StepUntil(PA_PlayGame);
        play.Bet(1, 0);

        play.SpinTo(Frames.Quiet);
        play.StepUntil(PA_PlayGame);

        play.SpinTo(CherryLine);
        play.StepUntil(PA_Compare);
        play.Click(play.Screen.MyBTN_Score);
        play.StepUntil(PA_PlayGame);

        play.SpinTo(CherryLine);
        DoubleUpEndingWith(play, 0);
        play.StepUntil(PA_PlayGame);

        play.SpinTo(CherryLine);
        DoubleUpEndingWith(play, 4);
        // Reports a finished advertisement while the last round is being settled; its 3,000 coins
        // must count as advertisement coins and stay out of the round's win.
        VideoAdsInfo.Ads_Flow.Value = AdValues.ShowAds_OK;
        play.StepUntil(PA_PlayGame);
        play.DialogOk();
        play.Frames(5);

        var rounds = PlayRecords.Of(RecordedMachine.Main).Rounds;
        var session = PlayRecords.Session[0];
        // The session totals hold three rounds while Figures below gives four: the newest round is
        // added only when the figures are asked for.
        Assert.Equal(3, session.PaidSpins);
        var all = new MachineTotals();
        PlayRecords.Figures(RecordedMachine.Main, allTime: false, all);

        Assert.Equal(4, all.PaidSpins);
        Assert.Equal(rounds.Sum(r => r.Stake), all.Staked);
        Assert.Equal(play.Screen.G_TotalBet, all.Staked);
        Assert.Equal(rounds.Sum(r => r.Won), all.Won);
        Assert.Equal(play.Screen.G_TotalWin, all.Won);
        Assert.Equal(100 + 400, all.Won);
        Assert.Equal(400, all.BiggestWin);
        Assert.Equal(100.0 * 500 / 320, all.ReturnPercent, 9);
        Assert.Equal((1L, 1L), (all.DoubleUpsWon, all.DoubleUpsLost));
        Assert.Equal((1L, 3000L), (all.AdsWatched, all.AdCoins));
        Assert.Equal(rounds.Sum(r => r.SecondsPlayed), all.SecondsPlayed, 6);
        Assert.True(all.SecondsPlayed > 0);
        // 10,000 - 320 + 500 + 3,000 = 13,180, so no coin moves without appearing in a figure.
        Assert.Equal(PlayScreen.Credit, 10000 - all.Staked + all.Won + all.AdCoins);

        // All time is the same here: nothing came from an earlier run.
        var allTime = new MachineTotals();
        PlayRecords.Figures(RecordedMachine.Main, allTime: true, allTime);
        Assert.Equal((all.PaidSpins, all.Staked, all.Won), (allTime.PaidSpins, allTime.Staked, allTime.Won));
    }

    /// <summary>
    /// With no round to attach the reward to, it must go to the session totals directly and must
    /// not create a round or a paid spin.
    /// </summary>
    [Fact]
    public void A_reward_before_the_first_round_counts_as_an_advertisement_only()
    {
        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 100));
        play.StepUntil(PA_PlayGame);
        VideoAdsInfo.Ads_Flow.Value = AdValues.ShowAds_OK;
        play.Frame();

        Assert.Empty(PlayRecords.Of(RecordedMachine.Main).Rounds);
        Assert.Equal((1L, 3000L, 0L), (PlayRecords.Session[0].AdsWatched, PlayRecords.Session[0].AdCoins, PlayRecords.Session[0].PaidSpins));
    }
}
