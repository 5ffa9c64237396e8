/*
 * Runs whole rounds, from the spin through the win, the double-up and the bonus games, and
 * compares the states passed with the coins and meters left behind. InPlay opens a screen with one
 * red level bet and returns a mark, so TraceFrom(mark) holds just the states after the bet. Reels
 * and bonus games follow draws scripted in the order they are used, and a remaining count of 0
 * shows that none was left over. TakeWin and DoubleUp are the two ways out of PA_Compare. Meters
 * start at 9, 5 and 1 unless a test stores others.
 */
using Brivane.Machine;
using Brivane.Machine.Screen;
using Brivane.State;
using static Brivane.Machine.Screen.Cs_PlayBrivane;

namespace Brivane.Tests.Machine.Screen.Play;

/// <summary>Whole rounds through the real screen: the states passed, the coins credited and the values stored.</summary>
public sealed class PlayRoundTests
{
    /// <summary>
    /// Start is the purse on opening and Stake the price of a spin at one red level; expected
    /// credits are built from these two.
    /// </summary>
    private const long Start = 10000, Stake = 80;

    /// <summary>Three cherries on the middle row: red line 0 of type 0 (100 coins at one red level).</summary>
    private static readonly int[] CherryLine = Frames.QuietWith((0, 0), (1, 0), (2, 0));

    /// <summary>Three watermelons on the middle row: type 3 (2000 coins).</summary>
    private static readonly int[] MelonLine = Frames.QuietWith((0, 3), (1, 3), (2, 3));

    /// <summary>Three BARs on the middle row: type 5 (300 coins).</summary>
    private static readonly int[] BarLine = Frames.QuietWith((0, 5), (1, 5), (2, 5));

    /// <summary>
    /// The order in which the meters are checked after a win is taken. A check that starts a bonus
    /// game ends the sequence, so the later ones do not run for that win.
    /// </summary>
    private static readonly string[] Checks = [PA_CkWinBonus01, PA_CkWinBonus02, PA_CkWinBonus03];

    /// <summary>A screen in play with one red level, the spin mission far away; the trace counts from here.</summary>
    private static (PlayScreen Play, int Mark) InPlay(Action<Brivane.Platform.IPreferenceStore>? store = null)
    {
        var play = new PlayScreen(store: s =>
        {
            // Written before the caller's own values, so a test could still override the count.
            s.SetInt(PrefKeys.AdsCnt, 100);
            store?.Invoke(s);
        });
        play.StepUntil(PA_PlayGame);
        play.Bet(1, 0);
        // The mark is taken after the bet, which leaves the opening states out of the compared
        // trace.
        return (play, play.Trace.Count);
    }

    /// <summary>
    /// Waits for the choice between Score and Double, then takes the win as it stands.
    /// </summary>
    private static void TakeWin(PlayScreen play)
    {
        play.StepUntil(PA_Compare);
        play.Click(play.Screen.MyBTN_Score);
    }

    /// <summary>Opens the double-up and lets it end with <paramref name="rate"/>, as the overlay hands it over.</summary>
    private static void DoubleUp(PlayScreen play, int rate)
    {
        play.StepUntil(PA_Compare);
        play.Click(play.Screen.MyBTN_Compare);
        Assert.True(play.Screen.PlayCompareUI.ActiveSelf);
        play.Frame();
        // The rate is the overlay's result, set here in place of playing it: 0 is a loss, 1 leaves
        // the win as it was, and higher rates multiply it. Fun_BTN_ExitScore then hands it to the
        // screen.
        play.Screen.Tbv_CompareUI.Cmp_WinRate = rate;
        play.Screen.Tbv_CompareUI.Fun_BTN_ExitScore();
    }

    [Fact]
    public void Losing_spin_debits_the_stake_and_moves_no_meter()
    {
        var (play, mark) = InPlay();
        play.SpinTo(Frames.Quiet);
        play.StepUntil(PA_PlayGame);

        Assert.Equal([PA_Roll, PA_InitGame, PA_PlayGame], play.TraceFrom(mark));
        Assert.Equal(Start - Stake, PlayScreen.Credit);
        Assert.Equal(Start - Stake, play.StoredCredit);
        // These are the starting values, so a spin without a winning line lowers none of the three
        // meters.
        Assert.Equal((9, 5, 1), (Tbv_Data.Fever_01, Tbv_Data.Fever_02, Tbv_Data.Fever_03));
        Assert.Equal(0, play.Draws.Remaining);
    }

    [Fact]
    public void Win_taken_is_transferred_then_the_three_checks_run()
    {
        var (play, mark) = InPlay();
        play.SpinTo(CherryLine);
        TakeWin(play);
        play.StepUntil(PA_PlayGame);

        Assert.Equal([PA_Roll, PA_ShowWin, PA_Compare, PA_AddCoin, .. Checks, PA_InitGame, PA_PlayGame], play.TraceFrom(mark));
        Assert.Equal(Start - Stake + 100, PlayScreen.Credit);
        Assert.Equal(PlayScreen.Credit, play.StoredCredit);
        Assert.Equal(8, play.Prefs.GetInt(PrefKeys.TbvFever01));
        Assert.Equal(5, play.Prefs.GetInt(PrefKeys.TbvFever02));
        Assert.Equal((Stake, 100L), (play.Screen.G_TotalBet, play.Screen.G_TotalWin));
    }

    [Theory]
    [InlineData(2, "恭喜！比倍贏 2 倍")]
    [InlineData(16, "恭喜！比倍贏 16 倍")]
    [InlineData(50, "恭喜！比倍贏 50 倍")]
    public void Win_doubled_credits_the_win_times_the_rate(int rate, string hint)
    {
        var (play, mark) = InPlay();
        play.SpinTo(CherryLine);
        DoubleUp(play, rate);
        play.StepUntil(PA_AddCoin_Compare);
        Assert.Equal(hint, play.Screen.Txt_GameTip.Text);
        Assert.True(play.Screen.Txt_ShowScore.ActiveSelf);
        play.StepUntil(PA_PlayGame);

        Assert.Equal([PA_Roll, PA_ShowWin, PA_Compare, PA_CkCompare, PA_AddCoin_Compare, PA_AddCoin, .. Checks, PA_InitGame, PA_PlayGame], play.TraceFrom(mark));
        // At rate 16 the 100-coin win becomes 1600, so the purse ends at 10000 - 80 + 1600 =
        // 11520.
        Assert.Equal(Start - Stake + (100 * rate), PlayScreen.Credit);
        Assert.Equal(PlayScreen.Credit, play.StoredCredit);
        Assert.Equal(100L * rate, play.Screen.G_TotalWin);
        // The overlay's state is emptied after the hand-over, ready for the next double-up.
        Assert.Equal(string.Empty, play.Screen.Tbv_CompareUI.Play_PA);
    }

    [Fact]
    public void Double_up_left_without_playing_credits_the_win_unchanged_with_no_ratio_hint()
    {
        var (play, _) = InPlay();
        play.SpinTo(CherryLine);
        // Rate 1 still passes through PA_AddCoin_Compare, but the hint must not name a ratio.
        DoubleUp(play, 1);
        play.StepUntil(PA_AddCoin_Compare);
        Assert.Equal("You Win !!", play.Screen.Txt_GameTip.Text);
        play.StepUntil(PA_PlayGame);
        Assert.Equal(Start - Stake + 100, PlayScreen.Credit);
    }

    [Fact]
    public void Double_up_lost_credits_nothing_and_runs_no_check_and_the_lowered_meter_stays_stored()
    {
        var (play, mark) = InPlay();
        play.SpinTo(CherryLine);
        DoubleUp(play, 0);
        play.StepUntil(PA_PlayGame);

        // A lost double-up goes from PA_CkCompare straight to PA_InitGame, so neither the transfer
        // nor the meter checks run.
        Assert.Equal([PA_Roll, PA_ShowWin, PA_Compare, PA_CkCompare, PA_InitGame, PA_PlayGame], play.TraceFrom(mark));
        Assert.Equal(Start - Stake, PlayScreen.Credit);
        Assert.Equal(0L, play.Screen.G_TotalWin);
        Assert.Equal(8, Tbv_Data.Fever_01);
        // The meter was lowered when the reels landed, before the double-up, so losing the win
        // does not give the step back.
        Assert.Equal(8, play.Prefs.GetInt(PrefKeys.TbvFever01));
    }

    [Fact]
    public void All_nine_win_celebrates_is_transferred_and_skips_the_checks()
    {
        var (play, mark) = InPlay();
        play.Script(MachineDraws.AllNine(1));
        play.SpinScripted();
        Assert.True(play.Screen.All_WinUI.ActiveSelf);
        // The win is read from the machine before it is taken, and the purse is then checked
        // against that same figure.
        var win = Tbv_Data.WinScoreNum;
        Assert.True(Tbv_Data.IsBigWin);
        TakeWin(play);
        play.StepUntil(PA_PlayGame);

        Assert.Equal([PA_Roll, PA_ShowWin, PA_Compare, PA_AddCoin, PA_InitGame, PA_PlayGame], play.TraceFrom(mark));
        Assert.False(play.Screen.All_WinUI.ActiveSelf);
        Assert.Equal(Start - Stake + win, PlayScreen.Credit);
        Assert.Equal(9, Tbv_Data.Fever_01);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bonus_game_I_plays_ten_free_spins_and_credits_its_total_once(bool wins)
    {
        var (play, mark) = InPlay(s => s.SetInt(PrefKeys.TbvFever01, 1));
        play.SpinTo(CherryLine);
        // The spin has used its own draws by now, so these ten serve the bonus game. The winning
        // frame, if there is one, comes last.
        play.Script([.. MachineDraws.Bonus01Blanks(9), .. wins ? MachineDraws.Bonus01(BonusBarRow()) : MachineDraws.Bonus01Blanks(1)]);
        TakeWin(play);
        play.StepUntil(PA_Bonus01_Play);
        // Back at its full 9 before the first bonus spin rolls, so leaving during the game would
        // not trigger it again.
        Assert.Equal(9, play.Prefs.GetInt(PrefKeys.TbvFever01));
        Assert.True(play.Screen.MyFever[0].ActiveSelf);
        // Holds 10020, the purse after the stake and the 100-coin win, so what follows measures
        // the bonus alone.
        var credited = PlayScreen.Credit;

        // A bonus that won stops at PA_Ads_Wait for its message; one that won nothing goes on to
        // PA_InitGame with no message.
        play.StepUntil(wins ? PA_Ads_Wait : PA_InitGame, 20_000);
        var bonusSpins = play.TraceFrom(mark).Count(s => s == PA_Bonus01_Roll);
        Assert.Equal(10, bonusSpins);
        if (wins)
        {
            Assert.Equal(credited + 300, PlayScreen.Credit);
            Assert.Equal(PlayScreen.Credit, play.StoredCredit);
            Assert.Equal("BOUNS I WIN!\n\n 300", play.DialogText);
            play.DialogOk();
        }

        play.StepUntil(PA_PlayGame);
        var trace = play.TraceFrom(mark);
        Assert.Equal([PA_Roll, PA_ShowWin, PA_Compare, PA_AddCoin, PA_CkWinBonus01, PA_ShowWinBonus01, PA_Bonus01_Play, PA_Bonus01_Roll], trace.Take(8));
        Assert.DoesNotContain(PA_CkWinBonus02, trace);
        // After a win the OK leads through PA_Ads_Wait01 straight to play, so PA_InitGame appears
        // just in the case without a win.
        Assert.Equal(wins ? [PA_Bonus01_Play_End, PA_Ads_Wait, PA_Ads_Wait01, PA_PlayGame] : [PA_Bonus01_Play_End, PA_InitGame, PA_PlayGame], trace.TakeLast(wins ? 4 : 3));
        Assert.Equal(Start - Stake + 100 + (wins ? 300 : 0), PlayScreen.Credit);
        Assert.Equal(Stake, play.Screen.G_TotalBet);
        // The total counts the 100 taken from the paid spin; the 300 from the bonus game reaches
        // the purse but not this figure.
        Assert.Equal(100L, play.Screen.G_TotalWin);
        Assert.Equal(0, play.Draws.Remaining);
    }

    /// <summary>A bonus frame of blanks with three BARs on the middle row (300 coins at one red level).</summary>
    private static int[] BonusBarRow()
    {
        var blanks = Frames.Nine(10);
        // Cells 0 to 2 form the middle row, and 5 is the BAR.
        blanks[0] = blanks[1] = blanks[2] = 5;
        return blanks;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bonus_game_II_plays_seven_spins_lighting_the_cells(bool wins)
    {
        var (play, mark) = InPlay(s => s.SetInt(PrefKeys.TbvFever02, 1));
        play.SpinTo(MelonLine);
        // Two red sevens anywhere pay 2 × 10 per level and light their cells.
        var winning = Frames.Nine(10);
        winning[3] = winning[8] = 8;
        // The winning frame is the seventh and last, so the cells it lights are still lit when
        // they are checked.
        play.Script([.. MachineDraws.Bonus02Blanks(6), .. wins ? MachineDraws.Bonus02(winning) : MachineDraws.Bonus02Blanks(1)]);
        TakeWin(play);
        play.StepUntil(PA_Bonus02_Play);
        Assert.Equal(5, play.Prefs.GetInt(PrefKeys.TbvFever02));
        // One turn of the loop enters a roll and leaves it again, so the loop ends right after the
        // seventh roll, before the bonus total is dealt with.
        for (var i = 0; i < 7; i++)
        {
            play.StepUntil(PA_Bonus02_Roll);
            play.StepWhile(PA_Bonus02_Roll);
        }

        Assert.Equal(wins, play.Screen.cs_Rollbv[3].Roll_Box02.Node.ActiveSelf);
        Assert.Equal(wins, play.Screen.cs_Rollbv[8].Roll_Box02.Node.ActiveSelf);
        if (wins)
        {
            play.StepUntil(PA_Ads_Wait);
            Assert.Equal("BOUNS II WIN!\n\n 20", play.DialogText);
            play.DialogOk();
        }

        play.StepUntil(PA_PlayGame);
        Assert.Equal(7, play.TraceFrom(mark).Count(s => s == PA_Bonus02_Roll));
        Assert.Equal([PA_CkWinBonus01, PA_CkWinBonus02, PA_ShowWinBonus02, PA_Bonus02_Play], play.TraceFrom(mark).Skip(4).Take(4));
        // With the two sevens: 10000 - 80 + 2000 + 20 = 11940.
        Assert.Equal(Start - Stake + 2000 + (wins ? 20 : 0), PlayScreen.Credit);
    }

    [Fact]
    public void Free_spins_won_are_five_spins_that_debit_nothing()
    {
        var (play, mark) = InPlay();
        play.SpinTo(BarLine);
        TakeWin(play);
        play.StepUntil(PA_FreePlay);
        Assert.Equal(5, play.Screen.FreeGameCnt);
        Assert.True(play.Screen.MyFever[2].ActiveSelf);
        // The BAR line brought meter III from 1 to 0, which won the free spins; by PA_FreePlay it
        // is already back at 1.
        Assert.Equal(1, Tbv_Data.Fever_03);
        var afterWin = PlayScreen.Credit;
        // The free spins' draws are queued up front because the screen starts these spins by
        // itself, with no click in between.
        for (var i = 0; i < 5; i++)
        {
            play.Script(MachineDraws.Spin(Frames.Quiet));
        }

        play.StepUntil(PA_PlayGame);
        Assert.Equal("免費旋轉 X5", play.Screen.Txt_FreeGameCnt.Text);
        for (var i = 0; i < 5; i++)
        {
            play.StepUntil(PA_Roll);
            play.StepUntil(PA_PlayGame);
        }

        Assert.Equal(0, play.Screen.FreeGameCnt);
        Assert.False(play.Screen.FreeGameUI.ActiveSelf);
        // Still 10000 - 80 + 300 = 10220: five losing spins cost nothing, and the bet total below
        // stays at one stake.
        Assert.Equal(afterWin, PlayScreen.Credit);
        Assert.Equal(Stake, play.Screen.G_TotalBet);
        Assert.Equal([PA_Roll, PA_ShowWin, PA_Compare, PA_AddCoin, .. Checks, PA_ShowWinBonus03, PA_FreePlay, PA_PlayGame], play.TraceFrom(mark).Take(10));
        Assert.Equal(0, play.Draws.Remaining);
    }

    [Fact]
    public void Free_spins_pending_skip_checks_II_and_III_after_a_win()
    {
        var (play, _) = InPlay(s => s.SetInt(PrefKeys.TbvFever02, 1));
        // Pending free spins are set directly, so the next spin starts without a click and takes
        // no stake.
        play.Screen.FreeGameCnt = 2;
        play.Script(MachineDraws.Spin(MelonLine));
        play.StepUntil(PA_Compare);
        var mark = play.Trace.Count;
        play.Click(play.Screen.MyBTN_Score);
        play.StepUntil(PA_PlayGame);

        Assert.Equal([PA_AddCoin, PA_CkWinBonus01, PA_FreePlay, PA_PlayGame], play.TraceFrom(mark));
        // The watermelons lower meter II to 0, but with free spins pending its check is skipped.
        // It stays at 0 and stored, to be found by a later check.
        Assert.Equal(0, Tbv_Data.Fever_02);
        Assert.Equal(0, play.Prefs.GetInt(PrefKeys.TbvFever02));
        // The purse less the 2000-coin win equals the starting purse, which shows that the free
        // spin was not charged.
        Assert.Equal(Start, PlayScreen.Credit - 2000);
    }

    [Fact]
    public void Meters_I_and_II_reaching_0_in_one_spin_run_bonus_I_now_and_bonus_II_after_the_next_win()
    {
        var (play, mark) = InPlay(s =>
        {
            s.SetInt(PrefKeys.TbvFever01, 1);
            s.SetInt(PrefKeys.TbvFever02, 1);
        });
        // Cherries on the top row and watermelons on the middle row.
        play.SpinTo(Frames.QuietWith((3, 0), (4, 0), (5, 0), (0, 3), (1, 3), (2, 3)));
        // Both meters are lowered in the same spin, before any check has run.
        Assert.Equal((0, 0), (Tbv_Data.Fever_01, Tbv_Data.Fever_02));
        play.Script(MachineDraws.Bonus01Blanks(10));
        TakeWin(play);
        play.StepUntil(PA_InitGame, 20_000);
        Assert.DoesNotContain(PA_CkWinBonus02, play.TraceFrom(mark));
        Assert.Equal((9, 0), (Tbv_Data.Fever_01, Tbv_Data.Fever_02));
        Assert.Equal(0, play.Prefs.GetInt(PrefKeys.TbvFever02));

        play.StepUntil(PA_PlayGame);
        play.SpinTo(CherryLine);
        play.Script(MachineDraws.Bonus02Blanks(7));
        TakeWin(play);
        play.StepUntil(PA_ShowWinBonus02);
        play.StepUntil(PA_PlayGame, 20_000);
        Assert.Equal(5, play.Prefs.GetInt(PrefKeys.TbvFever02));
        Assert.Equal(0, play.Draws.Remaining);
    }

    [Fact]
    public void Stop_goes_when_the_reels_land_so_Score_and_Double_stand_alone()
    {
        var (play, _) = InPlay();
        play.Script(MachineDraws.Spin(CherryLine));
        // Clicked directly instead of through SpinTo, so the Stop button can be seen while the
        // reels still roll.
        play.Click(play.Screen.MyBTN_Spin);
        Assert.True(play.Screen.MyBTN_Stop.Node.ActiveSelf);
        play.StepUntil(PA_Compare);

        Assert.False(play.Screen.MyBTN_Stop.Node.ActiveSelf);
        Assert.True(play.Screen.MyBTN_Score.Node.ActiveSelf);
        TakeWin(play);
        play.StepUntil(PA_PlayGame);
        Assert.True(play.Screen.MyBTN_Spin.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void A_lost_double_up_puts_the_win_lines_out_and_a_won_one_keeps_them(int rate, bool lit)
    {
        var (play, _) = InPlay();
        play.SpinTo(CherryLine);
        play.StepUntil(PA_Compare);
        Assert.True(play.Screen.Img_Line[0].Node.ActiveSelf);
        DoubleUp(play, rate);
        play.StepUntil(PA_PlayGame);

        // Both cases are back at PA_PlayGame, so the lines of a win that was kept outlast the
        // round itself.
        Assert.Equal(lit, play.Screen.Img_Line[0].Node.ActiveSelf);
        if (!lit)
        {
            Assert.All(play.Screen.cs_Rollbv, reel => Assert.False(reel.Roll_Box02.Node.ActiveSelf));
        }
    }

    [Fact]
    public void The_lamp_of_a_bonus_game_goes_out_when_the_game_ends_and_the_free_spins_lamp_with_the_last_free_spin()
    {
        var (play, _) = InPlay(s => s.SetInt(PrefKeys.TbvFever01, 1));
        play.SpinTo(CherryLine);
        play.Script(MachineDraws.Bonus01Blanks(10));
        TakeWin(play);
        play.StepUntil(PA_Bonus01_Play_End, 20_000);
        // The lamp is still lit at PA_Bonus01_Play_End and goes out on the way from there to play.
        Assert.True(play.Screen.MyFever[0].ActiveSelf);
        play.StepUntil(PA_PlayGame);
        Assert.False(play.Screen.MyFever[0].ActiveSelf);

        play.Script(MachineDraws.Spin(BarLine));
        play.Tap(Brivane.Platform.Runtime.Key.Space);
        TakeWin(play);
        play.StepUntil(PA_FreePlay);
        Assert.True(play.Screen.MyFever[2].ActiveSelf);
        for (var i = 0; i < 5; i++)
        {
            play.Script(MachineDraws.Spin(Frames.Quiet));
        }

        // Each turn waits for a roll and then for play, so after the fifth the free spins are used
        // up and their lamp must be dark.
        for (var i = 0; i < 5; i++)
        {
            play.StepUntil(PA_Roll);
            play.StepUntil(PA_PlayGame);
        }

        Assert.False(play.Screen.MyFever[2].ActiveSelf);
    }
}
