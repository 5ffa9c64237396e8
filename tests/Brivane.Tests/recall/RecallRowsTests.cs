/*
 * Builds one round in memory, has RecallTexts turn it into text rows, and checks how paying lines
 * are grouped and long lists shortened. No screen or PlayRecords is involved: each test fills in
 * the spin, and if needed the round, through callbacks passed to a shared helper.
 */
using Brivane.Recall;

namespace Brivane.Tests.Recall;

/// <summary>The recall page's figures as lines that fit its rows: paying lines put together, long lists cut with a count.</summary>
public sealed class RecallRowsTests
{
    /// <summary>
    /// The spin is filled before the round's jackpots and rewards, and the rows are made only after
    /// both, so they show everything the callbacks set.
    /// </summary>
    private static List<string> Rows(bool english, Action<RecordedSpin> paying, Action<RoundRecord>? more = null)
    {
        var round = new RoundRecord();
        (round.BetRed, round.BetBlue, round.Stake) = (8, 8, 1_280);
        var spin = round.AddSpin()!;
        paying(spin);
        more?.Invoke(round);
        var rows = new List<string>();
        new RecallTexts(english).Rows(round, spin, rows);
        return rows;
    }

    /// <summary>
    /// Red 1 and 3 share one entry though red 2 lies between them. Blue 8 also paid 20 but stays
    /// apart, as grouping does not cross colours.
    /// </summary>
    [Theory]
    [InlineData(true, "Lines: red 1, 3: 20 each; red 2: 100; blue 8: 20")]
    [InlineData(false, "連線：紅1、3：各 20；紅2：100；藍8：20")]
    public void Lines_of_a_colour_that_paid_the_same_are_listed_together(bool english, string lines)
    {
        var rows = Rows(english, s =>
        {
            (s.RedLineType[0], s.RedLinePay[0]) = (1, 20);
            (s.RedLineType[1], s.RedLinePay[1]) = (2, 100);
            (s.RedLineType[2], s.RedLinePay[2]) = (1, 20);
            (s.BlueLineType[7], s.BlueLinePay[7]) = (1, 20);
        });

        Assert.Equal(lines, rows[3]);
        // Line pays that fit on one row leave the page one row short of the most it can have; the
        // next test fills that row too.
        Assert.Equal(RecallTexts.MostRows - 1, rows.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sixteen_different_line_pays_take_two_rows_and_end_with_how_many_are_left_out(bool english)
    {
        var rows = Rows(
            english,
            s =>
            {
                // Each line pays a different amount, so nothing can be grouped and all sixteen
                // need an entry of their own.
                for (var i = 0; i < RecordedSpin.LinesPerColour; i++)
                {
                    (s.RedLineType[i], s.RedLinePay[i]) = (i, 100_000 + i);
                    (s.BlueLineType[i], s.BlueLinePay[i]) = (i, 200_000 + i);
                }
            },
            r =>
            {
                for (var i = 0; i < RoundRecord.MaxEvents; i++)
                {
                    r.AddJackpot(12, 1_000_000 + i);
                    r.AddReward(RewardKind.SpinMission, 5_000);
                }
            });

        Assert.Equal(RecallTexts.MostRows, rows.Count);
        Assert.All(rows, row => Assert.True(RecallTexts.Ems(row) <= RecallTexts.RowEms, row));
        var lines = rows[3] + rows[4];
        // Counts a colour name followed by a digit, once for each entry. This equals the number of
        // lines shown only because no entry holds two lines.
        var shown = System.Text.RegularExpressions.Regex.Count(lines, @"(red |blue |紅|藍)\d");
        // The row must end in the plain number after the last plus sign, or the parse fails; shown
        // and left out together must make 16.
        var leftOut = int.Parse(lines[(lines.LastIndexOf('+') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(16, shown + leftOut);
        Assert.EndsWith("+" + (16 - rows[9].Split(english ? "; " : "；").Length), rows[9]);
    }
}
