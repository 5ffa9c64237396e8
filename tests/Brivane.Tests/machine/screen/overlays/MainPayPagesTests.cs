/*
 * Checks the content of the main machine's pay pages against the rules and rate tables the machine
 * itself uses, then checks that PayTableTemplate turns that content into matching nodes. The
 * example symbols of each row are scored by LineRules or TbvMachine, so a row cannot picture one
 * combination and pay for another. Expected payouts are mostly computed from Tbv_Data, with a few
 * literal amounts to pin order and formatting.
 */
using Brivane.Machine;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.State;
using Brivane.Templates;

namespace Brivane.Tests.Machine.Screen.Overlays;

public sealed class MainPayPagesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the statics are reset before and after each
    /// one; the tests share the static tables of Tbv_Data, and one test writes to them.
    /// </summary>
    public MainPayPagesTests() => GameStatics.ResetAll();

    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void Every_line_type_has_a_row_whose_pictured_line_scores_that_type()
    {
        // Distinct lets several rows share a line type, while each index of Rate_Line still needs
        // at least one row.
        Assert.Equal(Enumerable.Range(0, Tbv_Data.Rate_Line.Length), MainPayPages.LineCombos.Select(c => c.Type).Distinct().Order());
        Assert.All(MainPayPages.LineCombos, combo =>
        {
            Assert.Equal(combo.Type, LineRules.Main.TypeOf(combo.Example[0], combo.Example[1], combo.Example[2]));
            for (var k = 0; k < 3; k++)
            {
                // A pictured symbol is the example's own; "other" and "any" stand for symbols that are not the first.
                Assert.True(combo.Shown[k] == combo.Example[k] || (combo.Shown[k] < 0 && combo.Example[k] != combo.Example[0]));
            }
        });
    }

    /// <summary>
    /// Codes run from 1 to the length of Rate_All. There is no Distinct here, so each code must
    /// have exactly one row.
    /// </summary>
    [Fact]
    public void Every_all_nine_code_has_a_row_whose_frame_scores_that_code()
    {
        Assert.Equal(Enumerable.Range(1, Tbv_Data.Rate_All.Length), MainPayPages.AllNineCombos.Select(c => c.Code).Order());
        var machine = new TbvMachine(new ScriptedRandom(), NullLog.Instance);
        Assert.All(MainPayPages.AllNineCombos, combo =>
        {
            // The example is written straight into the roll frame, so no spin is needed and the
            // random source can stay without a script.
            combo.Example.CopyTo(machine.RollFrame, 0);
            Assert.True(machine.Check_ALL9());
            Assert.Equal(combo.Code, machine.LineWin[9]);
            // A row pictures each symbol of its frame once, however many of the nine cells hold
            // it.
            Assert.Equal(combo.Shown.Order(), combo.Example.Distinct().Order());
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_line_page_lists_each_rate_of_the_table_from_the_highest_down(bool english)
    {
        var rows = Rows(MainPayPages.Lines(english), 0);
        // Built from the rows, not from the table alone, so a rate appears once for each row that
        // shares its type.
        var expected = MainPayPages.LineCombos.Select(c => Tbv_Data.Rate_Line[c.Type]).OrderDescending().Select(MainPayPages.Times);

        Assert.Equal(expected, rows.Select(r => r.Pay));
        Assert.Equal("×400", rows[0].Pay);
        Assert.Equal("×2", rows[^1].Pay);
    }

    [Fact]
    public void The_all_nine_page_lists_each_rate_of_the_table_and_a_mix_by_its_symbols()
    {
        var rows = Rows(MainPayPages.AllNine(english: true), 0);

        Assert.Equal(Tbv_Data.Rate_All.OrderDescending().Select(MainPayPages.Times), rows.Select(r => r.Pay));
        // Amounts of a thousand and more carry a separator, so 1000 must read "×1,000".
        Assert.Equal("×1,000", rows[0].Pay);
        // A mixed frame is pictured by the symbols it is made of, hence four pictures on one row.
        Assert.Contains(rows, r => r.Pictures.Count == 4 && r.Pay == "×10");
    }

    [Fact]
    public void The_sevens_table_has_a_row_for_every_count_that_pays_with_the_three_tables_side_by_side()
    {
        var grid = MainPayPages.Sevens(english: true);

        // Range(2, 8) yields the counts 2 to 9. The count doubles as the index into all three rate
        // tables, followed in each row by the red, blue and any-seven payouts.
        Assert.Equal(Enumerable.Range(2, 8).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), grid.Cells.Select(r => r[0]));
        foreach (var row in grid.Cells)
        {
            var n = int.Parse(row[0], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal([MainPayPages.Times(Tbv_Data.Red7_PayRate[n]), MainPayPages.Times(Tbv_Data.Blue7_PayRate[n]), MainPayPages.Times(Tbv_Data.Any7_PayRate[n])], row.Skip(1));
        }
    }

    /// <summary>
    /// Types 0 and 11 lower meter 1, type 3 lowers meter 2 and type 5 lowers meter 3; a result of 0
    /// means the type lowers none and gets no fever row.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(11, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(4, 0)]
    [InlineData(6, 0)]
    [InlineData(7, 0)]
    [InlineData(8, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 0)]
    [InlineData(12, 0)]
    [InlineData(13, 0)]
    public void The_fever_rows_name_the_meter_the_meters_own_rule_lowers(int lineType, int meter)
    {
        Assert.Equal(meter, MainPayPages.MeterLoweredBy(lineType));
        var fever = MainPayPages.Fever(english: true);
        // Counts rows of LineCombos, not types, because two rows may share a type and each needs
        // its own fever row.
        Assert.Equal(MainPayPages.LineCombos.Count(c => MainPayPages.MeterLoweredBy(c.Type) != 0), fever.Rows.Count);
    }

    [Fact]
    public void The_pages_follow_the_machines_tables_when_they_change()
    {
        Tbv_Data.Rate_Line[3] = 777;
        Tbv_Data.Rate_All[13] = 1234;
        Tbv_Data.Any7_PayRate[9] = 4321;

        // OverlayScene resets the game statics when constructed, so a bare SceneDriver is used
        // here to keep the three rates written above.
        var driver = new Brivane.Tests.Platform.Runtime.SceneDriver();
        var table = PayTableTemplate.Build(driver.Engine.CreateNode("Screen"), english: true);
        var texts = Texts(table.Node);

        Assert.Contains("×777", texts);
        Assert.Contains("×1,234", texts);
        Assert.Contains("×4,321", texts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_page_fits_between_the_tabs_and_the_buttons_at_the_bottom(bool english)
    {
        var room = PayTableTemplate.PageBottom - PayTableTemplate.PageTop;
        // The lower bound of 1 also rejects a page with no height, which would otherwise fit
        // trivially.
        Assert.All(MainPayPages.Build(english), page => Assert.InRange(PayPageBuilder.Height(page), 1f, room));
    }

    [Fact]
    public void The_built_pages_show_what_the_page_content_says()
    {
        // The scene comes first because its constructor resets the statics; the pages compared
        // with it are then built from the same tables.
        var scene = new OverlayScene<Brivane.Machine.Screen.Cs_PayTable>(root => PayTableTemplate.Build(root, english: false));
        var pages = MainPayPages.Build(english: false);
        var lines = scene.Overlay.RuleOnj[0];
        var rows = Rows(pages[0], 0);

        for (var i = 0; i < rows.Count; i++)
        {
            Assert.Equal(rows[i].Pay, lines.Get<TextElement>($"Section_0/Row_{i}/Pay")!.Text);
            // Counting children by the "Pic_" prefix leaves out the row's other nodes, such as
            // Pay.
            Assert.Equal(rows[i].Pictures.Count, lines.Find($"Section_0/Row_{i}")!.Children.Count(c => c.Name.StartsWith("Pic_", StringComparison.Ordinal)));
        }

        var grid = (PayGridSection)pages[2].Sections[0];
        // Cells are named by row and then column, so this reads the any-seven payout of the last
        // row.
        Assert.Equal(grid.Cells[^1][3], scene.Overlay.RuleOnj[2].Get<TextElement>($"Section_0/Cell_{grid.Cells.Count - 1}_3")!.Text);
        Assert.Equal("連線", scene.Overlay.MyBTN[0].Node.Get<TextElement>("Text")!.Text);
    }

    [Fact]
    public void Any_machines_pages_build_into_the_same_table()
    {
        PayPage Page(string tab, string pay) => new(tab, [new PayRowsSection("H", "N", [new PayRow([PayPicture.Text("×9")], string.Empty, pay)], 1)]);
        var scene = new OverlayScene<Brivane.Machine.Screen.Cs_PayTable>(root => PayTableTemplate.Build(root, true, [Page("A", "1"), Page("B", "2"), Page("C", "3")], "OtherPayTable"));

        Assert.Equal("OtherPayTable", scene.Overlay.Node.Name);
        Assert.Equal(["1", "2", "3"], scene.Overlay.RuleOnj.Select(p => p.Get<TextElement>("Section_0/Row_0/Pay")!.Text));
        // The template needs a page for each of the table's tabs, so a single page is refused with
        // an exception.
        Assert.Throws<ArgumentException>(() => PayTableTemplate.Build(scene.Screen, true, [Page("A", "1")]));
    }

    /// <summary>
    /// Works only on sections made of rows; a PayGridSection, as on the sevens page, would fail the
    /// cast.
    /// </summary>
    private static List<PayRow> Rows(PayPage page, int section) => ((PayRowsSection)page.Sections[section]).Rows.ToList();

    private static List<string> Texts(Node node)
    {
        var texts = new List<string>();
        // Walks the whole tree without looking at ActiveSelf, so text on pages that are currently
        // hidden is collected too.
        void Walk(Node n)
        {
            if (n.Get<TextElement>() is { } text)
            {
                texts.Add(text.Text);
            }

            foreach (var child in n.Children)
            {
                Walk(child);
            }
        }

        Walk(node);
        return texts;
    }
}
