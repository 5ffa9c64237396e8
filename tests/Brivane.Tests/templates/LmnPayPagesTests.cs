/*
 * Holds the pay table's pages against the code that really pays: the rate tables, the line rules
 * and the machine's own all-nine check. Pictured examples are scored by those rules, so a wrong
 * picture fails just like a wrong number. The remaining tests build the pages and check their
 * order, captions, jackpot notes and height.
 */
using Brivane.Machine;
using Brivane.Platform;
using Brivane.SecondMachine;
using Brivane.State;
using Brivane.Templates;
using static Brivane.Templates.LmnPayPages;

namespace Brivane.Tests.Templates;

/// <summary>The second machine's pay table against its own tables and rules.</summary>
public sealed class LmnPayPagesTests : IDisposable
{
    /// <summary>
    /// The machine's state is static and outlives a test, so it is reset before and after each one.
    /// </summary>
    public LmnPayPagesTests() => GameStatics.ResetAll();

    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void Every_line_type_has_one_row_whose_pictured_line_scores_that_type_on_this_machine()
    {
        // Comparing the sorted types with 0 to Length - 1 finds a missing row and a duplicate
        // alike. All-nine codes are compared the same way below, but start at 1.
        Assert.Equal(Enumerable.Range(0, Lmn_Data.Rate_Line.Length), LineCombos.Select(c => c.Type).Order());
        Assert.All(LineCombos, combo => Assert.Equal(combo.Type, LineRules.Second.TypeOf(combo.Example[0], combo.Example[1], combo.Example[2])));
    }

    [Fact]
    public void Every_all_nine_code_has_one_row_whose_frame_scores_that_code_on_this_machine()
    {
        Assert.Equal(Enumerable.Range(1, Lmn_Data.Rate_All.Length), AllNineCombos.Select(c => c.Code).Order());
        var machine = new LmnMachine(new ScriptedRandom());
        Assert.All(AllNineCombos, combo =>
        {
            // The example is written straight into the roll frame, without a spin. Check_ALL9
            // reads it and leaves the code in LineWin[9], so it must run before that entry is
            // read. One machine serves all rows, each copy overwriting the last.
            combo.Example.CopyTo(machine.RollFrame, 0);
            Assert.True(machine.Check_ALL9());
            Assert.Equal(combo.Code, machine.LineWin[9]);
            // The symbols shown beside a row must be exactly the distinct ones in its example
            // frame, in any order.
            Assert.Equal(combo.Shown.Order(), combo.Example.Distinct().Order());
        });
    }

    [Theory]
    [InlineData(1, Jackpot.WholePool)]
    [InlineData(8, Jackpot.WholePool)]
    [InlineData(9, Jackpot.Red777)]
    [InlineData(10, Jackpot.Blue777)]
    [InlineData(11, Jackpot.HalfPool)]
    [InlineData(13, Jackpot.HalfPool)]
    public void Each_all_nine_names_the_pool_the_machines_own_jackpot_step_pays(int code, Jackpot jackpot) =>
        Assert.Equal(jackpot, JackpotOf(code));

    [Fact]
    public void The_pages_list_the_machines_rates_from_the_highest_down_and_the_all_nines_say_which_jackpot_they_add()
    {
        var lines = ((PayRowsSection)Lines(english: true).Sections[0]).Rows;
        var allNine = ((PayRowsSection)AllNine(english: true).Sections[0]).Rows;
        var sevens = (PayGridSection)Sevens(english: true).Sections[0];

        // Expected texts go through the same Times formatter as the pages, so this checks values
        // and order; the literal "×1,000" below pins the format itself.
        Assert.Equal(Lmn_Data.Rate_Line.OrderDescending().Select(MainPayPages.Times), lines.Select(r => r.Pay));
        Assert.Equal(Lmn_Data.Rate_All.OrderDescending().Select(MainPayPages.Times), allNine.Select(r => r.Pay));
        Assert.Equal(("×1,000", "+ 777 BLUE"), (allNine[0].Pay, allNine[0].Caption));
        Assert.Equal(3, allNine.Count(r => r.Caption == "+ ½ ALL NINE pool"));
        Assert.Equal(["2", "3", "4", "5", "6", "7", "8", "9"], sevens.Cells.Select(r => r[0]));
        // [^1] is the last row, the one for nine sevens: the count first, then its three rates.
        Assert.Equal(["9", "×500", "×1,000", "×150"], sevens.Cells[^1]);
    }

    [Theory]
    [InlineData(true, "starts again at 1,288", "(starts again at 6,666)", "(at 8,888)")]
    [InlineData(false, "由 1,288 起算", "（重新由 6,666 起算）", "（由 8,888 起算）")]
    public void The_jackpot_note_gives_the_restart_values_of_the_pools(bool english, params string[] parts)
    {
        // The note sits in the second section, after the rows. Each part is sought separately, so
        // the wording between them may change.
        var note = AllNine(english).Sections[1].Note;
        Assert.All(parts, part => Assert.Contains(part, note, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_page_fits_between_the_tabs_and_the_buttons_at_the_bottom(bool english)
    {
        var room = PayTableTemplate.PageBottom - PayTableTemplate.PageTop;
        // The lower bound of 1 makes a page that measures as empty fail too, not only one that is
        // too tall.
        Assert.All(Build(english), page => Assert.InRange(PayPageBuilder.Height(page), 1f, room));
    }
}
