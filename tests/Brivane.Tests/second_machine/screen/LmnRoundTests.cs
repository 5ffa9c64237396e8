/*
 * Plays rounds of the second machine and checks the order in which money moves. Pressing Space
 * takes the stake and stores the credit, the win is known from the draw at once, and it reaches
 * the credit in PA_AddCoin after the reels have stopped and the lines are lit. Draws are queued
 * before the spin that uses them. LmnScreen.State, LmnScreen.Credit and Lmn_Data are read
 * statically, whereas the labels and buttons are read from the open screen.
 */
using Brivane.Platform.Runtime;
using Brivane.SecondMachine;
using Brivane.State;
using Brivane.Tests.Machine;
using static Brivane.SecondMachine.Screen.PlayLmn;

namespace Brivane.Tests.SecondMachine.Screen;

/// <summary>Rounds of the second machine: the debit, the draw, the lit lines, the transfer and the stored credit.</summary>
public sealed class LmnRoundTests
{
    /// <summary>Three watermelons on the middle row: line 0 of type 3, paying 20 × (80 / 8).</summary>
    private static readonly int[] MiddleRowOfThrees = Frames.QuietWith((0, 3), (1, 3), (2, 3));

    [Fact]
    public void Opening_takes_the_players_coins_as_the_credit_and_starts_at_one_step()
    {
        // Creation is put off so that the coins can be set before the screen takes them over.
        var screen = new LmnScreen(createNow: false);
        BvData.MyCoins = 4321;
        screen.Open();
        screen.StepUntil(PA_PlayGame);

        Assert.Equal(4321, LmnScreen.Credit);
        Assert.Equal(("4,321", "80", "0"), (screen.Screen.Txt_Credit.Text, screen.Screen.Txt_TotalBet.Text, screen.Screen.Txt_WinScore.Text));
        Assert.Equal(80, Lmn_Data.TotalBet);
        Assert.Equal([PA_InitGame, PA_PlayGame], screen.Trace);
    }

    [Fact]
    public void A_winning_spin_debits_and_stores_the_stake_then_lights_its_line_and_counts_the_win_into_the_stored_credit()
    {
        var screen = new LmnScreen();
        screen.StepUntil(PA_PlayGame);
        var storedAtEachSave = new List<long>();
        // Records the stored credit at every save. The distinct values checked below are 9920 and
        // 10120, so no half-transferred amount is ever stored.
        screen.Prefs.OnSave = p => storedAtEachSave.Add(screen.StoredCredit);
        screen.Draws.Add(LmnScreen.Spin(MiddleRowOfThrees));
        screen.Tap(Key.Space);

        Assert.Equal(PA_Roll, LmnScreen.State);
        Assert.Equal((10000 - 80, 10000 - 80), (LmnScreen.Credit, screen.StoredCredit));
        // The win is already fixed when the reels start; what follows shows it and pays it out.
        Assert.Equal(200, Lmn_Data.WinScoreNum);
        Assert.Equal(200, screen.Screen.NeedAddScore);
        Assert.False(screen.Screen.MyBTN_Spin.Node.ActiveSelf);
        Assert.True(screen.Screen.MyBTN_Stop.Node.ActiveSelf);
        screen.StepWhile(PA_Roll);

        Assert.Equal(PA_ShowWin, LmnScreen.State);
        Assert.Equal("200", screen.Screen.Txt_WinScore.Text);
        Assert.Equal([true, false, false, false, false, false, false, false], screen.Screen.Img_Line.Select(l => l.Node.ActiveSelf));
        Assert.Equal("You Win !!", screen.Screen.Txt_GameTip.Text);
        // While the win is shown the credit is still 9920; the transfer comes in the next state.
        Assert.Equal(10000 - 80, LmnScreen.Credit);

        screen.StepUntil(PA_PlayGame);
        Assert.Equal((10000 - 80 + 200, 10000 - 80 + 200), (LmnScreen.Credit, screen.StoredCredit));
        Assert.Equal((80L, 200L), (screen.Screen.G_TotalBet, screen.Screen.G_TotalWin));
        Assert.Equal([10000 - 80, 10000 - 80 + 200], storedAtEachSave.Distinct());
        Assert.Equal([PA_InitGame, PA_PlayGame, PA_Roll, PA_ShowWin, PA_AddCoin, PA_InitGame, PA_PlayGame], screen.Trace);
        Assert.Equal("10,120", screen.Screen.Txt_Credit.Text);
        Assert.True(screen.Screen.MyBTN_Spin.Node.ActiveSelf);
        Assert.False(screen.Screen.MyBTN_Stop.Node.ActiveSelf);
    }

    [Fact]
    public void The_transfer_moves_the_win_at_the_main_machines_pace()
    {
        var screen = new LmnScreen();
        screen.StepUntil(PA_PlayGame);
        screen.SpinWith(LmnScreen.Spin(MiddleRowOfThrees));
        screen.StepUntil(PA_AddCoin);

        var seen = new List<long>();
        while (LmnScreen.State == PA_AddCoin)
        {
            screen.Frame();
            seen.Add(LmnScreen.Credit - (10000 - 80));
        }

        // The first frame moves 111, the next eight move 11 each (111 + 88 = 199) and the last
        // moves the 1 that is left, so the transfer stops exactly at 200.
        Assert.Equal([111, 122, 133, 144, 155, 166, 177, 188, 199, 200], seen);
    }

    [Fact]
    public void A_losing_spin_goes_back_to_play_with_only_the_stake_gone()
    {
        var screen = new LmnScreen();
        screen.StepUntil(PA_PlayGame);
        screen.PlayRound(LmnScreen.Spin(Frames.Quiet));

        // Without a win, PA_ShowWin and PA_AddCoin are skipped.
        Assert.Equal([PA_InitGame, PA_PlayGame, PA_Roll, PA_InitGame, PA_PlayGame], screen.Trace);
        Assert.Equal((9920L, 9920L), (LmnScreen.Credit, screen.StoredCredit));
        Assert.All(screen.Screen.Img_Line, l => Assert.False(l.Node.ActiveSelf));
        Assert.Equal(0, screen.Draws.Remaining);
    }

    [Fact]
    public void Paying_sevens_light_their_cells()
    {
        var screen = new LmnScreen();
        screen.StepUntil(PA_PlayGame);
        screen.SpinWith(LmnScreen.Spin(Frames.QuietWith((3, 8), (8, 8))));

        // Two sevens, type 8 in cells 3 and 8, pay twice the stake of 80, and those two cells
        // light up.
        Assert.Equal(2 * 80, Lmn_Data.WinScoreNum);
        Assert.Equal([3, 8], Enumerable.Range(0, 9).Where(c => screen.Screen.cs_Rollbv[c].Roll_Box02.Node.ActiveSelf));
    }

    /// <summary>
    /// Each step is 80: five up and two down give 80 + 3 × 80 = 320. The top is reached after 31
    /// steps; presses beyond it are dropped and not saved up, so 40 up and one down give 2480.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 80)]
    [InlineData(1, 0, 160)]
    [InlineData(5, 2, 320)]
    [InlineData(0, 3, 80)]
    [InlineData(31, 0, 2560)]
    [InlineData(40, 0, 2560)]
    [InlineData(40, 1, 2480)]
    public void The_stake_moves_in_steps_of_OneBet_between_one_step_and_BetMax(int ups, int downs, int stake)
    {
        var screen = new LmnScreen();
        screen.StepUntil(PA_PlayGame);
        for (var i = 0; i < ups; i++)
        {
            screen.Tap(Key.Up);
        }

        for (var i = 0; i < downs; i++)
        {
            screen.Click(screen.Screen.MyBTN_BetDown);
        }

        Assert.Equal(stake, Lmn_Data.TotalBet);
        Assert.Equal(stake.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.Screen.Txt_TotalBet.Text);
        // At either end of the range the button that would go past it is disabled.
        Assert.Equal((stake < 2560, stake > 80), (screen.Screen.MyBTN_BetUp.Interactable, screen.Screen.MyBTN_BetDown.Interactable));
    }

    [Fact]
    public void Holding_Up_repeats_faster_and_faster_and_the_stake_is_debited_by_the_next_spin()
    {
        var screen = new LmnScreen();
        screen.StepUntil(PA_PlayGame);
        // The key is driven directly, not with Tap, to keep it down. The frames of 0.0 seconds
        // deliver the press and the release without adding to the time held.
        screen.Scene.Backend.KeyDown(Key.Up);
        screen.Scene.Frame(0.0);
        screen.Scene.Frames(60, 1.0 / 60);
        screen.Scene.Backend.KeyUp(Key.Up);
        screen.Scene.Frame(0.0);

        // A second's hold gives four repeats a little over 0.2 s apart (a frame is a 60th); the release adds the click's step.
        Assert.Equal(80 + (5 * 80), Lmn_Data.TotalBet);
        var stake = Lmn_Data.TotalBet;
        screen.PlayRound(LmnScreen.Spin(Frames.Quiet));
        // The stake of 480 is taken by the spin and not while the key is held, which leaves 9520.
        Assert.Equal(10000 - stake, LmnScreen.Credit);
    }

    [Fact]
    public void The_stake_stays_put_while_the_reels_run_and_Space_then_stops_them_on_the_drawn_frame()
    {
        var screen = new LmnScreen();
        screen.StepUntil(PA_PlayGame);
        screen.Draws.Add(LmnScreen.Spin(MiddleRowOfThrees));
        screen.Tap(Key.Space);
        // Pressing Up during the spin is ignored, so the stake of the running round cannot change.
        screen.Tap(Key.Up);
        Assert.Equal(80, Lmn_Data.TotalBet);

        screen.Frame();
        screen.Tap(Key.Space);
        Assert.False(screen.Screen.MyBTN_Stop.Interactable);
        var frames = screen.Flow.StepUntil(() => LmnScreen.State != PA_Roll, 100);

        Assert.InRange(frames, 1, 8);
        // Stopping shortens the spin but does not change its result: the reels land on the frame
        // that was drawn.
        Assert.Equal(MiddleRowOfThrees, screen.Screen.cs_Rollbv.Select(r => r.Roll_Type));
        Assert.Equal(PA_ShowWin, LmnScreen.State);
    }

    [Fact]
    public void Spin_is_refused_with_the_watch_ad_offer_when_the_credit_is_short_and_a_rewarded_ad_is_ready()
    {
        var screen = new LmnScreen(english: true, createNow: false);
        BvData.MyCoins = 50;
        screen.VideoRewardedLoaded();
        screen.Open();
        screen.StepUntil(PA_PlayGame);
        screen.Tap(Key.Space);

        // The refusal needs both conditions, a credit below the stake (50 < 80) and a rewarded
        // advertisement that is ready. The next test has the same credit without the
        // advertisement, and the spin goes ahead.
        Assert.Equal(PA_PlayGame, LmnScreen.State);
        Assert.True(screen.Screen.MyBTN_WatchAds.Node.ActiveSelf);
        Assert.Equal(50, LmnScreen.Credit);
        Assert.Equal("Credit too low: WATCH AD for 3000", screen.Screen.Txt_GameTip.Text);

        screen.Tap(Key.W);
        Assert.False(screen.Screen.MyBTN_WatchAds.Node.ActiveSelf);
        Assert.Equal([screen.Agent.R_adUnitId], screen.Ads.Video.Shows);
    }

    [Fact]
    public void With_no_rewarded_ad_ready_a_short_credit_still_spins_and_a_purse_below_zero_is_refilled_at_once()
    {
        var screen = new LmnScreen(createNow: false);
        BvData.MyCoins = 50;
        screen.Open();
        screen.StepUntil(PA_PlayGame);
        screen.PlayRound(LmnScreen.Spin(Frames.Quiet));

        // The spin takes the credit to 50 - 80 = -30, which is below zero, so it is set to 10000.
        // The stake still counts in full in G_TotalBet.
        Assert.Equal((10000L, 10000L), (LmnScreen.Credit, screen.StoredCredit));
        Assert.Equal(80, screen.Screen.G_TotalBet);
    }

    [Fact]
    public void Closing_the_window_mid_spin_keeps_the_win_that_was_drawn_but_not_yet_counted()
    {
        var screen = new LmnScreen();
        screen.StepUntil(PA_PlayGame);
        screen.Draws.Add(LmnScreen.Spin(MiddleRowOfThrees));
        screen.Tap(Key.Space);
        screen.Frames(3);

        Assert.Equal(1, Brivane.Shell.ShutdownHook.Run(screen.Scene.Engine));
        // The reels never came to rest, yet the store holds 10120: the shutdown adds the pending
        // 200 to the 9920 left after the stake.
        Assert.Equal(10000 - 80 + 200, screen.StoredCredit);
    }
}
