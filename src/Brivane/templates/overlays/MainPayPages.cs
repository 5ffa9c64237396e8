using System.Globalization;
using Brivane.Content;
using Brivane.Machine;
using Brivane.Platform;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>
/// The main machine's pay table, made from the machine's own tables when the template is built, so the
/// pages always show what the mathematics pays: the line pays, the all-nine pays, the sevens and the fever
/// meters. Only the pictures of each combination and the wording are written here.
/// </summary>
public static class MainPayPages
{
    /// <summary>A picture slot standing for any symbol, or for any symbol but the one before it.</summary>
    public const int AnySymbol = -1, OtherSymbol = -2;

    /// <summary>
    /// A line type as the page shows it: the pictures of its combination (symbol codes, or <see cref="AnySymbol"/> /
    /// <see cref="OtherSymbol"/>) and one line of three symbols that scores it.
    /// </summary>
    public sealed record LineCombo(int Type, int[] Shown, int[] Example, string English, string Chinese);

    /// <summary>An all-nine code as the page shows it: the symbols it is made of, and a frame that scores it.</summary>
    public sealed record AllNineCombo(int Code, int[] Shown, int[] Example, string English, string Chinese);

    /// <summary>Every line type, in type order; type 11 twice (two cherries first, or three stars).</summary>
    public static readonly IReadOnlyList<LineCombo> LineCombos =
    [
        Three(0), Three(1), Three(2), Three(3), Three(4), Three(5), Three(6), Three(7), Three(8), Three(9),
        new(10, [0, OtherSymbol, AnySymbol], [0, 1, 2], "cherry first", "櫻桃開頭"),
        new(11, [0, 0, OtherSymbol], [0, 0, 1], "two cherries first", "兩個櫻桃開頭"),
        new(11, [11, 11, 11], [11, 11, 11], string.Empty, string.Empty),
        new(12, [5, 6, 11], [5, 6, 11], "BARs, stars mixed", "BAR 與星星混合"),
        new(13, [8, 9, 8], [8, 9, 8], "mixed 7s", "紅藍 7 混合"),
    ];

    /// <summary>Every all-nine code, in code order.</summary>
    public static readonly IReadOnlyList<AllNineCombo> AllNineCombos =
    [
        Nine(1, 0), Nine(2, 1), Nine(3, 2), Nine(4, 3), Nine(5, 4), Nine(6, 5), Nine(7, 6), Nine(8, 7), Nine(9, 8), Nine(10, 9),
        new(11, [8, 9], [8, 9, 8, 9, 8, 9, 8, 9, 8], "7s of both colours", "紅藍 7 混合"),
        new(12, [5, 6, 7], [5, 6, 7, 5, 6, 7, 5, 6, 7], "BARs mixed", "BAR 混合"),
        new(13, [0, 1, 2, 4], [0, 1, 2, 4, 0, 1, 2, 4, 0], "fruit, bells mixed", "水果與鈴鐺混合"),
        Nine(14, 11),
    ];

    /// <summary>The three pages: lines, all nine, sevens and fever meters.</summary>
    public static PayPage[] Build(bool english) => [Lines(english), AllNine(english), SevensAndFever(english)];

    public static PayPage Lines(bool english)
    {
        var rates = Tbv_Data.Rate_Line;
        var rows = LineCombos
            .OrderByDescending(c => rates[c.Type])
            .Select(c => new PayRow(Pictures(c.Shown, english), english ? c.English : c.Chinese, Times(rates[c.Type])))
            .ToList();
        var note = english
            ? "A winning line pays its rate × 10 coins for each bet level\nof its colour. Red lines are read from the left or the top,\nblue lines from the right or the bottom. Blanks never pay."
            : "每條中獎線贏得：倍率 × 10 分 × 該顏色的押注等級。\n紅線由左或由上讀起，藍線由右或由下讀起。\n空白不計獎。";
        return new PayPage(english ? "LINES" : "連線", [new PayRowsSection(english ? "LINE PAYS" : "連線賠率", note, rows, 2)]);
    }

    public static PayPage AllNine(bool english)
    {
        var rates = Tbv_Data.Rate_All;
        var rows = AllNineCombos
            .OrderByDescending(c => rates[c.Code - 1])
            .Select(c => new PayRow(NinePictures(c.Shown), english ? c.English : c.Chinese, Times(rates[c.Code - 1])))
            .ToList();
        var note = english
            ? "All nine cells alike pay the rate × the coins staked on the\nspin, and nothing else is added. In a bonus spin an all-nine\npays an eighth of that."
            : "九格全部相同：贏得 倍率 × 本局押注，不另計其他獎。\n獎勵遊戲中的全盤獎為其八分之一。";
        return new PayPage(english ? "ALL NINE" : "全盤", [new PayRowsSection(english ? "ALL-NINE PAYS" : "全盤賠率", note, rows, 2)]);
    }

    public static PayPage SevensAndFever(bool english) =>
        new(english ? "SEVENS" : "七與能量", [Sevens(english), Fever(english)]);

    public static PayGridSection Sevens(bool english)
    {
        var note = english
            ? "Sevens anywhere on the machine pay the rate × the stake ÷ 8,\non top of the line pays."
            : "機台上任何位置的 7：贏得 倍率 × 押注 ÷ 8，\n與連線獎另外累計。";
        return Sevens(english, Tbv_Data.Red7_PayRate, Tbv_Data.Blue7_PayRate, Tbv_Data.Any7_PayRate, note);
    }

    /// <summary>The sevens' pays of any machine by count, for the counts that pay something.</summary>
    public static PayGridSection Sevens(bool english, int[] redRates, int[] blueRates, int[] bothRates, string note)
    {
        var header = english ? new[] { "COUNT", "RED 7 ONLY", "BLUE 7 ONLY", "RED + BLUE" } : ["數量", "只有紅 7", "只有藍 7", "紅藍都有"];
        var cells = new List<IReadOnlyList<string>>();
        for (var count = 0; count < redRates.Length; count++)
        {
            var (red, blue, both) = (redRates[count], blueRates[count], bothRates[count]);
            if (red != 0 || blue != 0 || both != 0)
            {
                cells.Add([Format(count), Times(red), Times(blue), Times(both)]);
            }
        }

        return new PayGridSection(english ? "SEVENS ANYWHERE" : "7 的獎勵", note, header, cells);
    }

    /// <summary>Which winning lines lower which meter, found by running the meters' own rule on each line type.</summary>
    public static PayRowsSection Fever(bool english)
    {
        var rows = new List<PayRow>();
        foreach (var (combo, meter) in LineCombos.Select(c => (c, MeterLoweredBy(c.Type))).Where(m => m.Item2 != 0).OrderBy(m => m.Item2))
        {

            var (start, prize) = meter switch
            {
                1 => (FeverRules.Fever01Reset, english ? $"BONUS I: {FeverRules.Bonus01Spins} SPINS" : $"獎勵遊戲 I：{FeverRules.Bonus01Spins} 次"),
                2 => (FeverRules.Fever02Reset, english ? $"BONUS II: {FeverRules.Bonus02Spins} SPINS" : $"獎勵遊戲 II：{FeverRules.Bonus02Spins} 次"),
                _ => (FeverRules.Fever03Reset, english ? $"{FeverRules.FreeSpinsAdded} FREE SPINS" : $"免費旋轉 {FeverRules.FreeSpinsAdded} 次"),
            };
            var caption = english ? $"meter {Roman(meter)} −1, from {start}" : $"能量 {Roman(meter)} −1，起始 {start}";
            rows.Add(new PayRow(Pictures(combo.Shown, english), caption, prize));
        }

        var note = english
            ? "Each winning line below lowers its meter by one;\nat 0 the meter starts its game and fills again."
            : "下列每條中獎線使其能量減一；\n能量歸零時開始對應的遊戲並重新計算。";
        return new PayRowsSection(english ? "FEVER METERS" : "能量表", note, rows, 1);
    }

    /// <summary>The meter (1 to 3) that one winning red line of <paramref name="type"/> lowers, or 0 for none.</summary>
    public static int MeterLoweredBy(int type)
    {
        var probe = new TbvMachine(new Xoshiro256Random(0), NullLog.Instance);
        probe.LineWin[0] = 1;
        probe.LineWinType[0] = type;
        FeverRules.Cul_Fever(probe);
        return probe.Fever_01 < FeverRules.Fever01Reset ? 1
            : probe.Fever_02 < FeverRules.Fever02Reset ? 2
            : probe.Fever_03 < FeverRules.Fever03Reset ? 3
            : 0;
    }

    /// <summary>A rate as the pages show it: "×" and the number grouped in thousands.</summary>
    public static string Times(int rate) => "×" + rate.ToString("#,0", CultureInfo.InvariantCulture);

    private static string Format(int value) => TextElement.Format(value);

    private static string Roman(int meter) => meter switch { 1 => "I", 2 => "II", _ => "III" };

    internal static LineCombo Three(int symbol) => new(symbol, [symbol, symbol, symbol], [symbol, symbol, symbol], string.Empty, string.Empty);

    internal static AllNineCombo Nine(int code, int symbol) =>
        new(code, [symbol], [symbol, symbol, symbol, symbol, symbol, symbol, symbol, symbol, symbol], string.Empty, string.Empty);

    internal static PayPicture[] Pictures(int[] shown, bool english) =>
        shown.Select(s => s switch
        {
            AnySymbol => PayPicture.Text(english ? "any" : "任意"),
            OtherSymbol => PayPicture.Text(english ? "other" : "其他"),
            _ => PayPicture.Of(ArtCatalogue.Symbols[2 * s]),
        }).ToArray();

    /// <summary>One symbol shows "×9" after it; a mix shows its symbols.</summary>
    internal static PayPicture[] NinePictures(int[] shown) =>
        shown.Length == 1 ? [PayPicture.Of(ArtCatalogue.Symbols[2 * shown[0]]), PayPicture.Text("×9")] : Pictures(shown, english: true);
}
