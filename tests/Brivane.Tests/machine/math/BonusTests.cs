/*
 * Checks the two bonus spins from draw to pay. Drawing turns a wanted frame into the list
 * positions that produce it, the spin then draws, scores and pays in one call, and the tests read
 * Bonus01_Win or Bonus02_Win. The expected wins are written as factor times bet times 10, so each
 * term can be matched to a line, a seven count or an all-nine. One further test presets the main
 * spin's state and checks that a bonus spin leaves it standing.
 */
using Brivane.Machine;
using Brivane.Platform;

namespace Brivane.Tests.Machine;

/// <summary>The bonus spins: their lists, their pay step, and what they leave alone.</summary>
public sealed class BonusTests
{
    /// <summary>A machine whose bonus spin will draw <paramref name="frame"/> from <paramref name="list"/>.</summary>
    private static (TbvMachine, ScriptedRandom) Drawing(int[] frame, Func<TbvMachine, int[]> list, int red = 2, int blue = 1)
    {
        // The random source starts empty because the draws depend on a list that belongs to the
        // machine, which has to exist first. Each symbol becomes its first index in that list, so
        // the frame may hold only symbols the list contains; IndexOf would give -1 for another.
        var random = new ScriptedRandom();
        var m = new TbvMachine(random, new RecordingLog()) { BetRed = red, BetBlue = blue };
        random.Add(frame.Select(symbol => Array.IndexOf(list(m), symbol)).ToArray());
        return (m, random);
    }

    public static TheoryData<string, int[], long> Bonus01Frames => new()
    {
        { "blanks on every line pay nothing", Frames.FromRows([5, 10, 6], [10, 10, 10], [7, 10, 5]), 0 },
        { "nine 11s: code 14 without the factor 8", Frames.Nine(11), 3L * 600 * 10 },
        { "nine 5s: code 6", Frames.Nine(5), 3L * 300 * 10 },
        // Every red and blue line wins: one diagonal is three 5s (rate 30), the seven others mixed (type 12, rate 10).
        { "a mix of 5, 6, 7, 11 everywhere", Frames.FromRows([5, 6, 7], [11, 5, 6], [7, 11, 5]), ((7 * 10) + 30) * 3L * 10 },
    };

    [Theory]
    [MemberData(nameof(Bonus01Frames))]
    public void Bonus_game_I_pays_lines_by_colour_and_an_all_nine_at_an_eighth(string _, int[] frame, long win)
    {
        var (m, random) = Drawing(frame, m => m.Bonus01_FinList_01);

        m.Get_Bonus01_RollFrame();

        Assert.Equal(frame, m.RollFrame);
        Assert.Equal(win, m.Bonus01_Win);
        // Nine draws over 0 to 14 show that the cells come from a 15-entry list, and nothing
        // remaining shows that the spin used each scripted draw.
        Assert.All(random.Asked, range => Assert.Equal((0, 15), range));
        Assert.Equal(0, random.Remaining);
    }

    /// <summary>
    /// With bets of 2 and 1 the total is 3. Two red sevens have factor 2, so they pay 2 * 3 * 10 =
    /// 60; two blue or one of each have factor 1 and pay 30. The mixed middle row adds both
    /// colours' line pay to the seven pay: (400 + 200 + 9) * 10 = 6090.
    /// </summary>
    public static TheoryData<string, int[], long> Bonus02Frames => new()
    {
        { "two red sevens", Frames.FromRows([8, 10, 10], [10, 10, 10], [10, 10, 8]), 2L * 3 * 10 },
        { "two blue sevens", Frames.FromRows([9, 10, 10], [10, 10, 10], [10, 10, 9]), 1L * 3 * 10 },
        { "one of each", Frames.FromRows([9, 10, 10], [10, 10, 10], [10, 10, 8]), 1L * 3 * 10 },
        { "mixed sevens on the middle row", Frames.FromRows([10, 10, 10], [8, 9, 8], [10, 10, 10]), ((200 * 2) + (200 * 1) + (3 * 3)) * 10L },
        { "nine blue sevens", Frames.Nine(9), 3L * 1000 * 10 },
    };

    [Theory]
    [MemberData(nameof(Bonus02Frames))]
    public void Bonus_game_II_pays_sevens_lines_and_all_nines(string _, int[] frame, long win)
    {
        var (m, random) = Drawing(frame, m => m.Bonus02_FinList_01);

        m.Get_Bonus02_RollFrame();

        Assert.Equal(win, m.Bonus02_Win);
        Assert.All(random.Asked, range => Assert.Equal((0, 10), range));
    }

    [Fact]
    public void A_bonus_spin_keeps_the_main_win_the_counters_and_a_big_win_flag_and_writes_no_log_line_of_its_own()
    {
        var log = new RecordingLog();
        var m = new TbvMachine(new ScriptedRandom(Enumerable.Repeat(1, 9).ToArray()), log) { BetRed = 1, IsBigWin = true, WinScoreNum = 123 };
        // Values that a main spin would own are set to recognisable numbers, so that a reset or an
        // increment by the bonus spin would show.
        m.No_All9Cnt = 17;
        m.No_All8Cnt = 4;
        m.WinLose_Rate = 8;

        m.Get_Bonus02_RollFrame();

        Assert.Equal(0, m.Bonus02_Win);
        Assert.True(m.IsBigWin);
        Assert.Equal((123L, 17, 4, 8), (m.WinScoreNum, m.No_All9Cnt, m.No_All8Cnt, m.WinLose_Rate));
        Assert.Equal(["IsAll:False"], log.Lines);
    }

    [Fact]
    public void Blue_lines_never_win_without_a_blue_bet_in_a_bonus_spin_but_sevens_pay_on_the_total()
    {
        var (m, _) = Drawing(Frames.FromRows([10, 10, 10], [9, 9, 9], [10, 10, 10]), m => m.Bonus02_FinList_01, red: 2, blue: 0);

        m.Get_Bonus02_RollFrame();

        Assert.Equal(0, m.LineWin_B[0]);
        Assert.Equal(((400 * 2) + (3 * 2)) * 10L, m.Bonus02_Win);
    }
}
