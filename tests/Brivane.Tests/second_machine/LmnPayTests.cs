/*
 * Puts fixed frames into an LmnMachine, with no draws, and checks what they pay. Check_ALL9
 * classifies the frame and leaves a code in LineWin[9]; Check_LineType and Check_77Frame are run
 * only when it finds nothing. Get_WinScoreNum then turns those marks into WinScoreNum and restarts
 * or halves the jackpot that was hit. An all-nine and a pair of sevens multiply the whole stake, a
 * line only an eighth of it.
 */
using Brivane.Platform;
using Brivane.SecondMachine;
using Brivane.Tests.Machine;

namespace Brivane.Tests.SecondMachine;

/// <summary>The second machine's all-nine check, pays and jackpots.</summary>
public sealed class LmnPayTests
{
    /// <summary>
    /// IsBigWin starts true so that the false expected after an all-nine must come from the checks
    /// and not from a default. The order matters: Get_WinScoreNum reads the marks left by the
    /// checks before it.
    /// </summary>
    private static LmnMachine Scored(int[] frame, int totalBet = 80, long jpAll = 15880)
    {
        var m = new LmnMachine(new ScriptedRandom()) { TotalBet = totalBet, Jp_AllScore = jpAll, IsBigWin = true };
        frame.CopyTo(m.RollFrame, 0);
        if (!m.Check_ALL9())
        {
            m.Check_LineType();
            m.Check_77Frame();
        }

        m.Get_WinScoreNum();
        return m;
    }

    /// <summary>
    /// Nine of symbol s gives code s + 1, so nine 0s give 1 and 0 stays free to mean no all-nine.
    /// Mixed families come after: 11 for 8 and 9, 12 for 5 to 7, 13 for 0 to 3. A single 4 breaks
    /// the low family.
    /// </summary>
    public static TheoryData<int[], int> Codes => new()
    {
        { Frames.Nine(0), 1 },
        { Frames.Nine(9), 10 },
        { Frames.Nine(11), 0 },
        { [8, 9, 9, 9, 9, 9, 9, 9, 9], 11 },
        { [5, 6, 7, 5, 6, 7, 5, 6, 7], 12 },
        { [0, 1, 2, 3, 0, 1, 2, 3, 3], 13 },
        { [0, 1, 2, 4, 0, 1, 2, 4, 4], 0 },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void Check_ALL9_tests_codes_0_to_9_and_a_low_family_of_0_1_2_3(int[] frame, int code)
    {
        var m = new LmnMachine(new ScriptedRandom());
        frame.CopyTo(m.RollFrame, 0);

        Assert.Equal(code != 0, m.Check_ALL9());
        Assert.Equal(code, m.LineWin[9]);
        Assert.All(m.Roll_Win, cell => Assert.Equal(code != 0 ? 1 : 0, cell));
    }

    /// <summary>
    /// The last tuple is pool, blue, red. A full hit restarts its jackpot at 1,288, 8,888 or 6,666,
    /// while a mixed one halves the pool: 15,881 pays 7,940 and leaves 7,940.
    /// </summary>
    public static TheoryData<string, int[], long, long, (long, long, long)> Jackpots => new()
    {
        { "nine red sevens take the red jackpot", Frames.Nine(8), 15880, (500 * 80) + 35880, (15880, 25880, 6666) },
        { "nine blue sevens take the blue jackpot", Frames.Nine(9), 15880, (1000 * 80) + 25880, (15880, 8888, 35880) },
        { "nine 7s take the whole pool", Frames.Nine(7), 15880, (250 * 80) + 15880, (1288, 25880, 35880) },
        { "mixed sevens take half of an odd pool, rounded down", [8, 9, 8, 9, 8, 9, 8, 9, 8], 15881, (150 * 80) + 7940, (7940, 25880, 35880) },
        { "a mixed low family takes half the pool", [0, 1, 2, 3, 0, 1, 2, 3, 3], 1000, (15 * 80) + 500, (500, 25880, 35880) },
    };

    [Theory]
    [MemberData(nameof(Jackpots))]
    public void An_all_nine_pays_its_rate_times_the_stake_and_its_jackpot(string _, int[] frame, long pool, long win, (long, long, long) after)
    {
        var m = Scored(frame, jpAll: pool);

        Assert.Equal(win, m.WinScoreNum);
        Assert.Equal(after, (m.Jp_AllScore, m.Jp_777Blue, m.Jp_777Red));
        Assert.False(m.IsBigWin);
    }

    /// <summary>
    /// The division comes before the multiplication: 20 / 8 gives 2, so the line pays 40 and not
    /// 50, and a stake of 7 pays 0 although the line is still marked.
    /// </summary>
    [Theory]
    [InlineData(80, 20 * 10)]
    [InlineData(20, 20 * 2)]
    [InlineData(7, 0)]
    public void A_line_pays_its_rate_times_an_eighth_of_the_stake_rounded_down(int stake, long win)
    {
        // Three 3s on the top row (rate 20), no other line.
        var m = Scored(Frames.FromRows([3, 3, 3], [1, 2, 4], [4, 1, 2]), stake);

        Assert.Equal(1, m.LineWin[1]);
        Assert.Equal(win, m.WinScoreNum);
    }

    /// <summary>
    /// Two 8s pay 2, two 9s pay 3 and one of each pays 1, wherever they stand. At stake 40 that is
    /// 80, 120 and 40.
    /// </summary>
    [Theory]
    [InlineData(new[] { 8, 1, 2, 4, 8, 2, 1, 4, 3 }, 2)]
    [InlineData(new[] { 9, 1, 2, 4, 9, 2, 1, 4, 3 }, 3)]
    [InlineData(new[] { 9, 1, 2, 4, 8, 2, 1, 4, 3 }, 1)]
    public void Sevens_pay_their_rate_times_the_stake(int[] frame, int rate)
    {
        var m = Scored(frame, 40);

        Assert.Equal(rate * 40, m.WinScoreNum);
    }

    [Fact]
    public void The_jackpot_step_alone_adds_to_the_current_win_and_does_nothing_without_an_all_nine()
    {
        var m = new LmnMachine(new ScriptedRandom()) { WinScoreNum = 100 };
        // Code 9 is set by hand, as nine red sevens would leave it. The step adds 35,880 to the
        // 100 already won, and with code 0 the second call leaves the sum alone.
        m.LineWin[9] = 9;

        m.Get_JPWinScoreNum();
        Assert.Equal((100L + 35880, 6666L), (m.WinScoreNum, m.Jp_777Red));

        m.LineWin[9] = 0;
        m.Get_JPWinScoreNum();
        Assert.Equal(100L + 35880, m.WinScoreNum);
    }
}
