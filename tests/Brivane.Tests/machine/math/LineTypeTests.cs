using Brivane.Machine;
using Brivane.Platform;
using Brivane.SecondMachine;

namespace Brivane.Tests.Machine;

/// <summary>Every line rule, read from both ends, on the middle row of an otherwise blank frame.</summary>
public sealed class LineTypeTests
{
    /// <summary>
    /// Marks a line that does not win; 0 cannot serve, since it is the type of three 0s.
    /// </summary>
    private const int None = -1;

    /// <summary>The middle row (red line 0, blue line 0) holds x, y, z; every other cell is a blank.</summary>
    private static int[] MiddleRow(int x, int y, int z) => Frames.FromRows([10, 10, 10], [x, y, z], [10, 10, 10]);

    /// <summary>
    /// Three alike take the symbol as type, except 10. After that a line starting with 0, 0 is type
    /// 11, one starting with a single 0 is type 10, mixes of 5, 6, 7 and 11 are 12, and mixes of 8
    /// and 9 are 13. For 0, 0, 5 red gets 11, while blue reads 5, 0, 0 and gets nothing. Three 0s
    /// also start with 0, 0 but stay type 0, so the order of the rules matters.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(1, 1, 1, 1, 1)]
    [InlineData(2, 2, 2, 2, 2)]
    [InlineData(3, 3, 3, 3, 3)]
    [InlineData(4, 4, 4, 4, 4)]
    [InlineData(5, 5, 5, 5, 5)]
    [InlineData(6, 6, 6, 6, 6)]
    [InlineData(7, 7, 7, 7, 7)]
    [InlineData(8, 8, 8, 8, 8)]
    [InlineData(9, 9, 9, 9, 9)]
    [InlineData(10, 10, 10, None, None)]
    [InlineData(11, 11, 11, 11, 11)]
    [InlineData(0, 5, 9, 10, None)]
    [InlineData(0, 1, 0, 10, 10)]
    [InlineData(0, 0, 5, 11, None)]
    [InlineData(5, 0, 0, None, 11)]
    [InlineData(4, 0, 0, None, 11)]
    [InlineData(0, 0, 10, 11, None)]
    [InlineData(5, 6, 7, 12, 12)]
    [InlineData(5, 5, 11, 12, 12)]
    [InlineData(6, 11, 7, 12, 12)]
    [InlineData(8, 9, 8, 13, 13)]
    [InlineData(9, 9, 8, 13, 13)]
    [InlineData(3, 3, 4, None, None)]
    [InlineData(7, 8, 7, None, None)]
    [InlineData(1, 0, 0, None, 11)]
    public void A_main_machine_line_takes_the_type_of_the_first_rule_that_holds(int x, int y, int z, int red, int blue)
    {
        // Both bets are nonzero because a colour without a bet wins no line whatever the frame
        // shows.
        var m = new TbvMachine(new ScriptedRandom(), NullLog.Instance) { BetRed = 1, BetBlue = 1 };
        MiddleRow(x, y, z).CopyTo(m.RollFrame, 0);

        m.Check_LineType_Red();
        m.Check_LineType_Blue();

        AssertOnlyLineZero(red, m.LineWin, m.LineWinType);
        AssertOnlyLineZero(blue, m.LineWin_B, m.LineWinType_B);
    }

    /// <summary>
    /// Differs from the main machine in two ways: three 10s win, as type 10, and an 11 does not
    /// join a mix of 5, 6 and 7.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 10, 10)]
    [InlineData(11, 11, 11, 11)]
    [InlineData(5, 6, 11, None)]
    [InlineData(5, 6, 7, 12)]
    [InlineData(0, 0, 5, 11)]
    [InlineData(5, 0, 0, None)]
    [InlineData(8, 9, 9, 13)]
    public void The_second_machine_pays_three_of_any_kind_and_a_trio_of_5_6_7_only(int x, int y, int z, int type)
    {
        var m = new LmnMachine(new ScriptedRandom());
        // Cells around the middle row that form no line of their own on this machine (blanks would win here).
        Frames.FromRows([1, 2, 3], [x, y, z], [3, 4, 1]).CopyTo(m.RollFrame, 0);

        m.Check_LineType();

        AssertOnlyLineZero(type, m.LineWin, m.LineWinType);
    }

    [Fact]
    public void A_colour_without_a_bet_wins_no_line()
    {
        var m = new TbvMachine(new ScriptedRandom(), NullLog.Instance) { BetRed = 0, BetBlue = 3 };
        MiddleRow(0, 0, 0).CopyTo(m.RollFrame, 0);

        m.Check_LineType_Red();
        m.Check_LineType_Blue();

        Assert.All(m.LineWin, flag => Assert.Equal(0, flag));
        AssertOnlyLineZero(0, m.LineWin_B, m.LineWinType_B);
    }

    /// <summary>Quiet with a 0 on cell 3: red lines 1, 3 and 5 start with it (type 10); no blue line does.</summary>
    private static readonly int[] ZeroTopLeft = Frames.QuietWith((3, 0));

    /// <summary>
    /// The red check never lowers a flag, so lines that lose keep the 1 they came with, and a
    /// caller has to clear LineWin beforehand; Check_ALL9 does that in a main spin. Types show
    /// which lines really won: only 1, 3 and 5 received a 10.
    /// </summary>
    [Fact]
    public void The_red_line_check_only_sets_the_flags_of_winning_lines_and_the_blue_check_clears_its_own_first()
    {
        // Flags left standing, as by a caller that did not run the all-nine check first.
        var m = new TbvMachine(new ScriptedRandom(), NullLog.Instance) { BetRed = 1, BetBlue = 1 };
        ZeroTopLeft.CopyTo(m.RollFrame, 0);
        m.LineWin.AsSpan(0, 8).Fill(1);
        m.LineWin_B.AsSpan(0, 8).Fill(1);

        m.Check_LineType_Red();
        m.Check_LineType_Blue();

        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 1], m.LineWin.Take(8));
        Assert.Equal([0, 10, 0, 10, 0, 10, 0, 0], m.LineWinType.Take(8));
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0], m.LineWin_B.Take(8));
    }

    /// <summary>
    /// The single line check here behaves like the red one, so this machine too depends on its
    /// flags being cleared before the call.
    /// </summary>
    [Fact]
    public void The_second_machine_line_check_only_sets_the_flags_of_winning_lines()
    {
        var m = new LmnMachine(new ScriptedRandom());
        ZeroTopLeft.CopyTo(m.RollFrame, 0);
        m.LineWin.AsSpan(0, 8).Fill(1);

        m.Check_LineType();

        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 1], m.LineWin.Take(8));
        Assert.Equal([0, 10, 0, 10, 0, 10, 0, 0], m.LineWinType.Take(8));
    }

    /// <summary>
    /// Direction matters only for rules about a leading 0, so a blue line must hold the same cells
    /// as its red line in reverse, under the same index.
    /// </summary>
    [Fact]
    public void The_lines_are_the_rows_diagonals_and_columns_and_blue_reads_red_backwards()
    {
        var m = new TbvMachine(new ScriptedRandom(), NullLog.Instance);

        Assert.Equal(LineRules.RedLines(), m.LineData_Red);
        Assert.Equal(m.LineData_Red.Select(line => line.Reverse().ToArray()), m.LineData_Blue);
        Assert.Equal(m.LineData_Red, new LmnMachine(new ScriptedRandom()).LineData_Num);
    }

    private static void AssertOnlyLineZero(int type, int[] win, int[] types)
    {
        Assert.Equal(type == None ? 0 : 1, win[0]);
        // The type is compared only for a winning line, because on a losing one the slot has no
        // meaning.
        if (type != None)
        {
            Assert.Equal(type, types[0]);
        }

        Assert.All(win.Skip(1).Take(7), flag => Assert.Equal(0, flag));
    }
}
