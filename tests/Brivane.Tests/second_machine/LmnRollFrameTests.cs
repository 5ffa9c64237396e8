/*
 * Scripts the random numbers for Get_RollFrame and checks both the ranges it asks for and the
 * frame, win and counters that follow. The draw r decides on an all-nine, r2 on an all-eight, and
 * otherwise c and nine cell draws make an ordinary frame. NoWin_Cnt carries over between spins
 * and, from 5 on, makes an ordinary spin draw once more to force a line. The number and order of
 * draws are part of what is tested, so an added or moved draw in the machine breaks these scripts.
 */
using Brivane.Platform;
using Brivane.SecondMachine;
using Brivane.Tests.Machine;

namespace Brivane.Tests.SecondMachine;

/// <summary>The second machine's spin: its draws, its all-nine and all-eight spins and the forced winning line.</summary>
public sealed class LmnRollFrameTests
{
    private static readonly (int, int) Cell = (0, 51);

    private static (LmnMachine, ScriptedRandom) Machine(int totalBet = 80)
    {
        var random = new ScriptedRandom();
        return (new LmnMachine(random) { TotalBet = totalBet }, random);
    }

    /// <summary>
    /// A cell draw is a position in FinList_M1, not a symbol, so each wanted symbol is turned into
    /// the first position that holds it.
    /// </summary>
    private static int[] QuietCells(LmnMachine m) => Frames.Quiet.Select(s => Array.IndexOf(m.FinList_M1, s)).ToArray();

    [Fact]
    public void An_ordinary_losing_spin_draws_r_r2_c_and_nine_cells_and_counts_itself()
    {
        var (m, random) = Machine();
        random.Add(3, 3, 5);
        random.Add(QuietCells(m));

        m.Get_RollFrame();

        Assert.Equal([(0, 500), (0, 150), (0, 100), .. Enumerable.Repeat(Cell, 9)], random.Asked);
        Assert.Equal(Frames.Quiet, m.RollFrame);
        Assert.Equal((0L, 1, 1, 1, 1), (m.WinScoreNum, m.NoWin_Cnt, m.NowPlay_Cnt, m.No_All9Cnt, m.No_All8Cnt));
    }

    /// <summary>
    /// The values 0, 1 and 2 of r hit, so 2 and 3 stand on either side of the limit. A hit needs
    /// only two more draws, a miss eleven, and Remaining at 0 shows which path was taken.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_all_nine_chance_is_3_in_500(int r, bool allNine)
    {
        var (m, random) = Machine();
        random.Add(r);
        if (allNine)
        {
            random.Add(0, 4);
        }
        else
        {
            random.Add(3, 5);
            random.Add(QuietCells(m));
        }

        m.Get_RollFrame();

        Assert.Equal(allNine, m.LineWin[9] != 0);
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void An_all_eight_spin_draws_its_symbol_from_every_code_0_to_9()
    {
        var (m, random) = Machine();
        // Here r misses and r2 = 2 gives the all-eight. Both symbol draws are 9, so all nine cells
        // match and the frame is paid as nine blue sevens: 80,000 + 25,880 = 105,880.
        random.Add(499, 2, 9, 9);

        m.Get_RollFrame();

        Assert.Equal([(0, 500), (0, 150), (0, 10), (0, 10)], random.Asked);
        Assert.Equal(Frames.Nine(9), m.RollFrame);
        Assert.Equal(1000 * 80 + 25880, m.WinScoreNum);
    }

    [Theory]
    [InlineData(0, new[] { 1, 1, 1, 4, 1, 2, 3, 4, 1 })]
    [InlineData(5, new[] { 2, 2, 3, 2, 1, 2, 2, 4, 1 })]
    [InlineData(7, new[] { 1, 2, 4, 4, 1, 4, 3, 4, 4 })]
    public void After_five_losing_spins_an_ordinary_spin_gets_line_a_filled_with_the_symbol_of_cell_a(int a, int[] frame)
    {
        var (m, random) = Machine();
        m.NoWin_Cnt = 5;
        random.Add(499, 149, 99);
        random.Add(QuietCells(m));
        random.Add(a);

        m.Get_RollFrame();

        Assert.Equal((0, 8), random.Asked[^1]);
        Assert.Equal(frame, m.RollFrame);
        Assert.Equal(1, m.LineWin[a]);
        Assert.Equal(frame[m.LineData_Num[a][0]], m.LineWinType[a]);
        Assert.True(m.WinScoreNum > 0);
        Assert.Equal(0, m.NoWin_Cnt);
    }

    [Fact]
    public void Four_losing_spins_do_not_force_a_line()
    {
        var (m, random) = Machine();
        // The counter is read before the spin is counted, so 4 is not enough yet; this loss raises
        // it to 5, which forces the next ordinary spin.
        m.NoWin_Cnt = 4;
        random.Add(499, 149, 99);
        random.Add(QuietCells(m));

        m.Get_RollFrame();

        Assert.Equal(0, random.Remaining);
        Assert.Equal(5, m.NoWin_Cnt);
    }

    [Fact]
    public void An_all_eight_spin_is_not_forced()
    {
        var (m, random) = Machine();
        m.NoWin_Cnt = 9;
        random.Add(499, 0, 3, 1);

        m.Get_RollFrame();

        Assert.Equal(0, random.Remaining);
    }

    /// <summary>
    /// The forced line is marked, but 7 / 8 rounds down to 0 and the spin counts as a loss.
    /// NoWin_Cnt goes from 5 to 6 and stays at or above the limit.
    /// </summary>
    [Fact]
    public void Below_a_stake_of_8_a_forced_line_pays_nothing_so_the_next_spin_is_forced_too()
    {
        var (m, random) = Machine(totalBet: 7);
        m.NoWin_Cnt = 5;
        random.Add(499, 149, 99);
        random.Add(QuietCells(m));
        random.Add(0);

        m.Get_RollFrame();

        Assert.Equal(1, m.LineWin[0]);
        Assert.Equal(0, m.WinScoreNum);
        Assert.Equal(6, m.NoWin_Cnt);
    }
}
