/*
 * Checks how a win is paid into the credit, first as plain arithmetic on WinTransfer.Step, then on
 * a headless play screen. Most screen tests stake one red level, script a line worth 2000 and
 * press Score, which enters PA_AddCoin; each frame then moves one step. They compare the live
 * credit with the stored one, which keeps its old value until the transfer ends or the shutdown
 * hook runs.
 */
using Brivane.Content;
using Brivane.Machine;
using Brivane.Machine.Screen;
using Brivane.State;
using static Brivane.Machine.Screen.Cs_PlayBrivane;

namespace Brivane.Tests.Machine.Screen.Play;

/// <summary>The win transfer: its pace, its exact total, its sound and when it is stored.</summary>
public sealed class PlayTransferTests
{
    /// <summary>
    /// The step depends only on what remains: 10 moves 1 but 11 moves 11, and once 2000 has moved
    /// 1111, the 889 left moves 111.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L)]
    [InlineData(1L, 1L)]
    [InlineData(10L, 1L)]
    [InlineData(11L, 11L)]
    [InlineData(2000L, 1111L)]
    [InlineData(889L, 111L)]
    [InlineData(112L, 111L)]
    [InlineData(1_000_001L, 112_111L)]
    [InlineData(150_000_000L, 110_112_111L)]
    public void One_step_moves_by_the_ladder(long remaining, long moved) => Assert.Equal(moved, WinTransfer.Step(remaining));

    [Theory]
    [InlineData(1L)]
    [InlineData(2000L)]
    [InlineData(987_654_321L)]
    [InlineData(5_000_000_007L)]
    public void Every_win_arrives_exactly_and_in_ever_smaller_steps(long win)
    {
        var left = win;
        var last = long.MaxValue;
        var frames = 0;
        while (left > 0)
        {
            var step = WinTransfer.Step(left);
            // A step of at least 1 lets the loop end; one no larger than the remainder keeps the
            // win from being overpaid.
            Assert.InRange(step, 1, left);
            Assert.True(step <= last);
            left -= step;
            last = step;
            frames++;
        }

        Assert.Equal(0, left);
        Assert.True(frames < 400);
    }

    [Fact]
    public void A_win_of_2000_takes_ten_frames_counted_once_and_stored_at_the_end()
    {
        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 100));
        play.StepUntil(PA_PlayGame);
        play.Bet(1, 0);
        play.SpinTo(Frames.QuietWith((0, 3), (1, 3), (2, 3)));
        play.StepUntil(PA_Compare);
        var before = PlayScreen.Credit;
        play.Click(play.Screen.MyBTN_Score);

        // The click's own frame already moves 1111, so the first figure recorded is 889, not 2000.
        var shown = new List<long> { play.Screen.Txt_WinScore.Number!.Value };
        while (PlayScreen.State == PA_AddCoin)
        {
            play.Frame();
            shown.Add(play.Screen.Txt_WinScore.Number!.Value);
            // The frame that leaves PA_AddCoin also writes the store, so the old stored credit is
            // expected only while the state holds.
            if (PlayScreen.State == PA_AddCoin)
            {
                Assert.Equal(before, play.StoredCredit);
            }
        }

        Assert.Equal([889L, 778, 667, 556, 445, 334, 223, 112, 1, 0], shown);
        Assert.Equal(before + 2000, PlayScreen.Credit);
        Assert.Equal(PlayScreen.Credit, play.StoredCredit);
        // 10,000 at the start, less 80 staked, plus 2000 won.
        Assert.Equal("11,920", play.Screen.Txt_Credit.Text);
        Assert.Equal(2000, play.Screen.G_TotalWin);
        Assert.False(play.Screen.Roll_Audio.IsPlaying);
    }

    [Fact]
    public void A_win_that_would_pass_the_coin_ceiling_stops_at_it_is_stored_and_logged_once()
    {
        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 100), createNow: false);
        // The balance is set before Open. After the stake of 80 it is 1080 below the ceiling, so
        // 2000 would overshoot by 920.
        BvData.MyCoins = CoinCeiling.Max - 1000;
        play.Open();
        play.StepUntil(PA_PlayGame);
        play.Bet(1, 0);
        play.SpinTo(Frames.QuietWith((0, 3), (1, 3), (2, 3)));
        play.StepUntil(PA_Compare);
        play.Click(play.Screen.MyBTN_Score);
        play.StepWhile(PA_AddCoin);

        Assert.Equal(CoinCeiling.Max, PlayScreen.Credit);
        Assert.Equal(CoinCeiling.Max, play.StoredCredit);
        Assert.Contains("ceiling", Assert.Single(play.Ads.Log.Lines, line => line.StartsWith("E: ")));
    }

    [Fact]
    public void Closing_the_window_during_a_transfer_keeps_the_whole_win()
    {
        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 100));
        play.StepUntil(PA_PlayGame);
        play.Bet(1, 0);
        play.SpinTo(Frames.QuietWith((0, 3), (1, 3), (2, 3)));
        play.StepUntil(PA_Compare);
        var before = PlayScreen.Credit;
        play.Click(play.Screen.MyBTN_Score);
        play.Frames(2);
        Assert.Equal(PA_AddCoin, PlayScreen.State);
        Assert.Equal(before, play.StoredCredit);

        Assert.Equal(1, Brivane.Shell.ShutdownHook.Run(play.Scene.Engine));

        Assert.Equal(before + 1111 + 111 + 111, PlayScreen.Credit); // three frames of the transfer: the click's and two more
        // The 667 still to move reaches the store and BvData through the hook, while the live
        // credit stays at the 1333 already moved.
        Assert.Equal(before + 2000, play.StoredCredit);
        Assert.Equal(before + 2000, BvData.MyCoins);
    }

    [Fact]
    public void A_win_of_1_starts_and_stops_the_coin_sound_in_one_frame()
    {
        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 100));
        play.StepUntil(PA_PlayGame);
        // Equal values mean a transfer not yet begun, so the single AddScore call below both
        // starts and finishes it.
        Tbv_Data.WinScoreNum = 1;
        play.Screen.NeedAddScore = 1;
        // The count taken before the call is the index of the next sound played.
        var plays = play.Scene.Backend.HeadlessAudio.Played.Count;

        Assert.True(play.Screen.AddScore());
        Assert.Equal(SoundCatalogue.CoinCount, play.Scene.Backend.HeadlessAudio.Played[plays].Clip);
        Assert.False(play.Screen.Roll_Audio.IsPlaying);
        Assert.Equal(10001, PlayScreen.Credit);
        Assert.Equal(10001, play.StoredCredit);
    }
}
