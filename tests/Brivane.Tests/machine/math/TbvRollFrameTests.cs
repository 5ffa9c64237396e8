/*
 * Pins the exact sequence of random draws behind a main spin by scripting the results and
 * comparing the ranges asked for. A spin first draws r for the all-nine frame, then r2 for the
 * all-eight frame, then c against the losing-frame rate, and stops at the first that applies. Two
 * counters force the rare frames after a long wait. Nothing left in the script means that the spin
 * took no fewer draws than expected.
 */
using Brivane.Machine;
using Brivane.Platform;

namespace Brivane.Tests.Machine;

/// <summary>The draws of a main spin, the counters that force the all-nine and all-eight spins, and the losing-frame rate.</summary>
public sealed class TbvRollFrameTests
{
    /// <summary>
    /// Ranges are written as (lowest, one past the highest), the way the random source is asked.
    /// </summary>
    private static readonly (int, int) AllNineDraw = (0, 500);
    private static readonly (int, int) AllEightDraw = (0, 150);
    private static readonly (int, int) LosingDraw = (0, 100);
    private static readonly (int, int) Cell = (0, 43);

    /// <summary>
    /// Red and blue bets of 1 each make a total bet of 2, the first factor in the expected win
    /// scores.
    /// </summary>
    private static TbvMachine Machine(ScriptedRandom random) => new(random, NullLog.Instance) { BetRed = 1, BetBlue = 1 };

    /// <summary>The nine list indices that draw <see cref="Frames.Quiet"/> from the ordinary list.</summary>
    private static int[] QuietCells(TbvMachine m) => Frames.Quiet.Select(s => Array.IndexOf(m.FinList_02, s)).ToArray();

    [Fact]
    public void An_ordinary_spin_draws_r_r2_c_and_nine_cells_in_that_order()
    {
        // These are the smallest values that miss: r = 6 is not below 6, r2 = 3 is one past the
        // last hit, and c = 6 is not below the starting rate of 6.
        var random = new ScriptedRandom(6, 3, 6);
        var m = Machine(random);
        // The indices come from the machine's own list, so the machine must exist before the
        // script can be completed.
        random.Add(QuietCells(m));

        m.Get_RollFrame();

        Assert.Equal([AllNineDraw, AllEightDraw, LosingDraw, .. Enumerable.Repeat(Cell, 9)], random.Asked);
        Assert.Equal(Frames.Quiet, m.RollFrame);
        Assert.Equal((1, 1), (m.No_All9Cnt, m.No_All8Cnt));
        Assert.Equal(0, m.WinScoreNum);
        Assert.Equal(0, random.Remaining);
    }

    [Theory]
    [InlineData(299, 499, false)]
    [InlineData(300, 499, true)]
    [InlineData(0, 5, true)]
    [InlineData(0, 6, false)]
    public void The_all_nine_spin_comes_by_chance_below_6_or_on_the_301st_spin(int since, int r, bool allNine)
    {
        var random = new ScriptedRandom(r);
        var m = Machine(random);
        // The counter holds the spins since the last all-nine. With 299 the spin makes it 300,
        // which is not enough; with 300 it would become 301, which forces the frame.
        m.No_All9Cnt = since;
        if (allNine)
        {
            random.Add(0, 3);
        }
        else
        {
            random.Add(3, 99);
            random.Add(QuietCells(m));
        }

        m.Get_RollFrame();

        Assert.Equal(allNine, m.IsBigWin);
        Assert.Equal(allNine ? 0 : since + 1, m.No_All9Cnt);
        if (allNine)
        {
            // r is drawn even when the counter alone decides; r2 is not drawn after an all-nine spin.
            Assert.Equal([AllNineDraw, (0, 100), (0, 8)], random.Asked);
            Assert.Equal(Frames.Nine(3), m.RollFrame);
        }

        Assert.Equal(0, random.Remaining);
    }

    [Theory]
    [InlineData(95, 0, 8, 0)]
    [InlineData(96, 8, 10, 8)]
    [InlineData(99, 8, 10, 9)]
    public void An_all_nine_spin_is_a_plain_symbol_96_times_in_100_else_a_seven(int a, int min, int max, int symbol)
    {
        // The first 0 brings the all-nine frame, a selects the symbol range, and the last value is
        // the symbol itself.
        var random = new ScriptedRandom(0, a, symbol);
        var m = Machine(random);

        m.Get_RollFrame();

        Assert.Equal((min, max), random.Asked[2]);
        Assert.Equal(Frames.Nine(symbol), m.RollFrame);
        // The entry holds the symbol plus one, so symbol 8 is stored as 9.
        Assert.Equal(symbol + 1, m.LineWin[9]);
    }

    [Fact]
    public void An_all_nine_spin_still_counts_toward_the_all_eight_spin_which_then_waits_for_the_next_spin()
    {
        var random = new ScriptedRandom(0, 0, 1);
        var m = Machine(random);
        // The all-nine spin raises this to 151 without drawing r2, so the forced frame is carried
        // over rather than lost.
        m.No_All8Cnt = 150;

        m.Get_RollFrame();
        Assert.Equal(151, m.No_All8Cnt);

        // Next spin: no all-nine; r2 is drawn and misses, but the counter has passed 150.
        random.Add(499, 149, 2, 5);
        // 499 and 149 miss both chances, index 2 of the seven-entry list gives symbol 4, and 5
        // fills the ninth cell.
        m.Get_RollFrame();

        Assert.Equal([AllNineDraw, (0, 100), (0, 8), AllNineDraw, AllEightDraw, (0, 7), (0, 10)], random.Asked);
        Assert.Equal([4, 4, 4, 4, 4, 4, 4, 4, 5], m.RollFrame);
        Assert.Equal(0, m.No_All8Cnt);
        Assert.Equal(1, m.No_All9Cnt);
        Assert.Equal(0, random.Remaining);
    }

    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(0, 6, 9)]
    public void An_all_eight_spin_takes_its_symbol_from_the_all_eight_list(int r2, int index, int symbol)
    {
        // The final 0 is the ninth cell, drawn from all ten symbols independently of the other
        // eight.
        var random = new ScriptedRandom(499, r2, index, 0);
        var m = Machine(random);

        m.Get_RollFrame();

        Assert.Equal([symbol, symbol, symbol, symbol, symbol, symbol, symbol, symbol, 0], m.RollFrame);
        Assert.Equal(0, m.No_All8Cnt);
    }

    [Fact]
    public void An_all_eight_spin_whose_last_cell_matches_is_paid_as_an_all_nine()
    {
        // Index 3 gives symbol 6 and the ninth cell also draws 6, completing nine alike by chance.
        var random = new ScriptedRandom(499, 0, 3, 6);
        var m = Machine(random);

        m.Get_RollFrame();

        Assert.Equal(7, m.LineWin[9]);
        Assert.True(m.IsBigWin);
        Assert.Equal(2 * 400 * 8 * 10, m.WinScoreNum);
    }

    [Theory]
    [InlineData(500000, 6)]
    [InlineData(500001, 8)]
    [InlineData(1000000, 8)]
    [InlineData(1000001, 10)]
    [InlineData(3000001, 15)]
    [InlineData(5000001, 20)]
    [InlineData(10000000, 20)]
    [InlineData(10000001, 25)]
    public void The_credit_raises_the_losing_frame_rate(long coins, int rate)
    {
        // c = 99 is above even the top rate of 25, so each case ends in an ordinary frame. The
        // limits are strict: 500,000 keeps 6 and 500,001 gives 8.
        var random = new ScriptedRandom(499, 149, 99);
        var m = Machine(random);
        random.Add(QuietCells(m));
        m.MyCoins = coins;

        m.Get_RollFrame();

        Assert.Equal(rate, m.WinLose_Rate);
    }

    [Fact]
    public void The_losing_frame_rate_never_falls_when_the_credit_does()
    {
        var random = new ScriptedRandom();
        var m = Machine(random);
        // The same machine spins three times. A fresh one with 600,000 would get 8, but here the
        // first spin's 25 must stay.
        foreach (var coins in new long[] { 10000001, 600000, 0 })
        {
            m.MyCoins = coins;
            random.Add(499, 149, 99);
            random.Add(QuietCells(m));
            m.Get_RollFrame();
            Assert.Equal(25, m.WinLose_Rate);
        }
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void An_ordinary_spin_uses_the_losing_frame_when_c_is_below_the_rate(int c, bool losing)
    {
        var random = new ScriptedRandom(499, 149, c);
        var m = Machine(random);
        if (losing)
        {
            // A losing frame takes eleven draws instead of nine.
            random.Add(0, 1, 3, 5, 8, 1, 5, 0, 3, 0, 1);
        }
        else
        {
            random.Add(QuietCells(m));
        }

        m.Get_RollFrame();

        // Index 3 is the first draw after r, r2 and c, and its range tells which kind of frame was
        // built.
        Assert.Equal(losing ? (0, 6) : Cell, random.Asked[3]);
        Assert.Equal(0, random.Remaining);
    }
}
