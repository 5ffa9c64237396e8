/*
 * Checks the amount a main spin pays, in WinScoreNum, together with the marked cells and log lines
 * that go with it. Most tests send a fixed frame through Score, which runs the named checks and
 * then Get_WinScore on a new machine; one runs a whole spin from scripted draws instead. Line pays
 * use each colour's own bet, sevens and all-nines use the sum of both, and the total is multiplied
 * by 10. Frames built on Quiet keep other wins out of the sum.
 */
using Brivane.Machine;
using Brivane.Platform;

namespace Brivane.Tests.Machine;

/// <summary>The main spin's win: all-nine pays, line pays per colour and the seven pays.</summary>
public sealed class PayTests
{
    /// <summary>Scores a frame through the named checks and the pay step, as a main spin orders them.</summary>
    private static TbvMachine Score(int[] frame, int betRed, int betBlue, ILog? log = null)
    {
        var m = new TbvMachine(new ScriptedRandom(), log ?? NullLog.Instance) { BetRed = betRed, BetBlue = betBlue };
        frame.CopyTo(m.RollFrame, 0);
        // The all-nine check comes first because it clears the line flags and decides whether the
        // other checks run at all. Skipping them on a win keeps line and seven pays out of the
        // all-nine pay.
        if (!m.Check_ALL9())
        {
            m.Check_LineType_Red();
            m.Check_LineType_Blue();
            m.Check_77Frame();
        }

        m.Get_WinScore();
        return m;
    }

    /// <summary>
    /// Cells 0, 4 and 8 share no line, so only the seven pay can contribute. Its factor depends on
    /// count and colour: 2 for two red, 1 for two blue or a mixed pair, 3 for three blue or a mixed
    /// three. With bets 2 and 1, two red give 2 * 3 * 10 = 60.
    /// </summary>
    public static TheoryData<string, int[], int, int, long, int[]> Sevens => new()
    {
        // Cells marked in Roll_Win are listed last.
        { "one red seven pays nothing", Frames.QuietWith((0, 8)), 2, 1, 0, [] },
        { "one red and one blue: mixed two", Frames.QuietWith((0, 8), (4, 9)), 2, 1, 1 * 3 * 10, [0, 4] },
        { "two red", Frames.QuietWith((0, 8), (4, 8)), 2, 1, 2 * 3 * 10, [0, 4] },
        { "two blue", Frames.QuietWith((0, 9), (4, 9)), 2, 1, 1 * 3 * 10, [0, 4] },
        { "three blue", Frames.QuietWith((0, 9), (4, 9), (8, 9)), 2, 1, 3 * 3 * 10, [0, 4, 8] },
        { "two red and one blue: mixed three", Frames.QuietWith((0, 8), (4, 8), (8, 9)), 2, 1, 3 * 3 * 10, [0, 4, 8] },
        { "blue bet 0 still pays sevens on the total bet", Frames.QuietWith((0, 8), (4, 8)), 2, 0, 2 * 2 * 10, [0, 4] },
    };

    [Theory]
    [MemberData(nameof(Sevens))]
    public void Sevens_anywhere_pay_by_count_and_colour_on_the_total_bet(string _, int[] frame, int red, int blue, long win, int[] marked)
    {
        var m = Score(frame, red, blue);

        Assert.Equal(win, m.WinScoreNum);
        Assert.Equal(Enumerable.Range(0, 9).Select(cell => marked.Contains(cell) ? 1 : 0), m.Roll_Win);
        Assert.Equal(marked.Length > 0, m.IsAny7);
    }

    [Fact]
    public void Three_red_sevens_on_the_middle_row_win_both_colours_line_and_the_seven_pay()
    {
        // Three pays add up: line type 8 at rate 200 for red's 2 and blue's 1, plus factor 5 for
        // three red sevens on the total of 3, giving 615 * 10 = 6150. The cells are still marked
        // with 1, a flag and not a count.
        var m = Score(Frames.QuietWith((0, 8), (1, 8), (2, 8)), 2, 1);

        Assert.Equal((1, 8, 1, 8), (m.LineWin[0], m.LineWinType[0], m.LineWin_B[0], m.LineWinType_B[0]));
        Assert.Equal(((200 * 2) + (200 * 1) + (5 * 3)) * 10, m.WinScoreNum);
        Assert.Equal([1, 1, 1, 0, 0, 0, 0, 0, 0], m.Roll_Win);
    }

    [Fact]
    public void A_leading_symbol_pays_only_the_colour_whose_line_starts_with_it()
    {
        // Middle row 0, 0, 5: red line 0 is type 11 (rate 5), blue reads 5, 0, 0 and does not win.
        var m = Score(Frames.QuietWith((0, 0), (1, 0), (2, 5)), 3, 4);

        Assert.Equal((1, 11, 0), (m.LineWin[0], m.LineWinType[0], m.LineWin_B[0]));
        Assert.Equal(5 * 3 * 10, m.WinScoreNum);
    }

    /// <summary>
    /// Nine 8s also fill every line with three sevens, yet the win is just 198 * 1000 * 8 * 10, so
    /// nothing is added for them. The factor 8 belongs to the main spin; an all-nine in a bonus
    /// spin pays without it.
    /// </summary>
    [Theory]
    [InlineData(99, 99, 8, 198L * 1000 * 8 * 10)]
    [InlineData(1, 0, 0, 1L * 400 * 8 * 10)]
    [InlineData(2, 3, 11, 5L * 600 * 8 * 10)]
    public void An_all_nine_pays_its_rate_times_the_stake_alone(int red, int blue, int symbol, long win)
    {
        var log = new RecordingLog();
        var m = Score(Frames.Nine(symbol), red, blue, log);

        Assert.Equal(win, m.WinScoreNum);
        Assert.True(m.IsBigWin);
        Assert.Equal(red + blue, m.TotalBet);
        Assert.Equal(["IsAll:True", "IsBigWin:True"], log.Lines);
    }

    [Fact]
    public void The_largest_main_pay_comes_from_a_spin_of_nine_red_sevens_at_99_and_99()
    {
        var log = new RecordingLog();
        // Runs Get_RollFrame itself, so the draw, the evaluation and the pay are tested together;
        // the expected win is again 198 * 1000 * 8 * 10.
        var m = new TbvMachine(new ScriptedRandom(0, 96, 8), log) { BetRed = 99, BetBlue = 99 };

        m.Get_RollFrame();

        Assert.Equal(15_840_000L, m.WinScoreNum);
        Assert.Equal(["IsAll:True", "IsBigWin:True"], log.Lines);
    }

    [Fact]
    public void A_losing_spin_logs_both_lines_false()
    {
        var log = new RecordingLog();

        var m = Score(Frames.Quiet, 1, 1, log);

        Assert.Equal(0, m.WinScoreNum);
        // Both log lines are written on a losing spin too, the all-nine line first because its
        // check runs before the pay step.
        Assert.Equal(["IsAll:False", "IsBigWin:False"], log.Lines);
    }
}
