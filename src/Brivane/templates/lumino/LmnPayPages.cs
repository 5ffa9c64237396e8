using Brivane.Platform;
using Brivane.SecondMachine;
using static Brivane.Templates.MainPayPages;

namespace Brivane.Templates;

/// <summary>
/// The second machine's pay table, made from <see cref="Lmn_Data"/>'s own tables when the template is
/// built: the line pays, the all-nine pays with the jackpot each adds (found by running the machine's own
/// jackpot step), and the sevens. Only the pictures of each combination and the wording are written here.
/// </summary>
public static class LmnPayPages
{
    /// <summary>Which pool an all-nine code pays, as the machine's jackpot step decides it.</summary>
    public enum Jackpot
    {
        WholePool,
        HalfPool,
        Red777,
        Blue777,
    }

    /// <summary>Every line type, in type order.</summary>
    public static readonly IReadOnlyList<LineCombo> LineCombos =
    [
        Three(0), Three(1), Three(2), Three(3), Three(4), Three(5), Three(6), Three(7), Three(8), Three(9),
        new(10, [0, OtherSymbol, AnySymbol], [0, 1, 2], "cherry first", "櫻桃開頭"),
        new(11, [0, 0, OtherSymbol], [0, 0, 1], "two cherries first", "兩個櫻桃開頭"),
        new(12, [5, 6, 7], [5, 6, 7], "BARs mixed", "BAR 混合"),
        new(13, [8, 9, 8], [8, 9, 8], "mixed 7s", "紅藍 7 混合"),
    ];

    /// <summary>Every all-nine code, in code order.</summary>
    public static readonly IReadOnlyList<AllNineCombo> AllNineCombos =
    [
        Nine(1, 0), Nine(2, 1), Nine(3, 2), Nine(4, 3), Nine(5, 4), Nine(6, 5), Nine(7, 6), Nine(8, 7), Nine(9, 8), Nine(10, 9),
        new(11, [8, 9], [8, 9, 8, 9, 8, 9, 8, 9, 8], "7s of both colours", "紅藍 7 混合"),
        new(12, [5, 6, 7], [5, 6, 7, 5, 6, 7, 5, 6, 7], "BARs mixed", "BAR 混合"),
        new(13, [0, 1, 2, 3], [0, 1, 2, 3, 0, 1, 2, 3, 0], "fruit mixed", "水果混合"),
    ];

    /// <summary>The three pages: lines, all nine with the jackpots, sevens.</summary>
    public static PayPage[] Build(bool english) => [Lines(english), AllNine(english), Sevens(english)];

    public static PayPage Lines(bool english)
    {
        var rates = Lmn_Data.Rate_Line;
        var rows = LineCombos
            .OrderByDescending(c => rates[c.Type])
            .Select(c => new PayRow(Pictures(c.Shown, english), english ? c.English : c.Chinese, Times(rates[c.Type])))
            .ToList();
        var note = english
            ? "All eight lines are always played. A winning line pays its\nrate × the stake ÷ 8; lines are read from the left or the top."
            : "八條線全部押注。每條中獎線贏得：倍率 × 押注 ÷ 8，\n由左或由上讀起。";
        return new PayPage(english ? "LINES" : "連線", [new PayRowsSection(english ? "LINE PAYS" : "連線賠率", note, rows, 2)]);
    }

    public static PayPage AllNine(bool english)
    {
        var rates = Lmn_Data.Rate_All;
        var rows = AllNineCombos
            .OrderByDescending(c => rates[c.Code - 1])
            .Select(c => new PayRow(NinePictures(c.Shown), JackpotCaption(JackpotOf(c.Code), english), Times(rates[c.Code - 1])))
            .ToList();
        var note = english
            ? "All nine cells alike pay the rate × the stake plus a jackpot;\nno line or seven pays are added."
            : "九格全部相同：贏得 倍率 × 押注，再加彩金，\n不另計連線與 7 的獎勵。";
        var pays = new PayRowsSection(english ? "ALL-NINE PAYS" : "全盤賠率", note, rows, 2);
        return new PayPage(english ? "ALL NINE" : "全盤", [pays, Jackpots(english)]);
    }

    public static PayPage Sevens(bool english)
    {
        var note = english
            ? "Sevens anywhere on the machine pay the rate × the stake,\non top of the line pays."
            : "機台上任何位置的 7：贏得 倍率 × 押注，\n與連線獎另外累計。";
        return new PayPage(english ? "SEVENS" : "七", [MainPayPages.Sevens(english, Lmn_Data.Red7_PayRate, Lmn_Data.Blue7_PayRate, Lmn_Data.Any7_PayRate, note)]);
    }

    /// <summary>What the three pools pay and where they start again; nothing else moves them.</summary>
    public static PayRowsSection Jackpots(bool english)
    {
        var (all, red, blue) = (Format(LmnMachine.JpAllRestart), Format(LmnMachine.Jp777RedRestart), Format(LmnMachine.Jp777BlueRestart));
        var note = english
            ? $"Nine alike (cherry to triple BAR) win the whole ALL NINE\npool, which starts again at {all}; a mixed nine wins half of it\nand half stays. Nine red 7s win 777 RED (starts again at {red}),\nnine blue 7s 777 BLUE (at {blue}). Nothing else adds to a pool."
            : $"九格相同（櫻桃至三條 BAR）贏得全部全盤彩金，\n彩金重新由 {all} 起算；混合全盤贏得一半，另一半保留。\n九個紅 7 贏得紅 777 彩金（重新由 {red} 起算），\n九個藍 7 贏得藍 777 彩金（由 {blue} 起算）。彩金不會另外增加。";
        return new PayRowsSection(english ? "JACKPOTS" : "彩金", note, [], 1);
    }

    /// <summary>The pool that an all-nine of <paramref name="code"/> pays, found by running the machine's jackpot step on a probe.</summary>
    public static Jackpot JackpotOf(int code)
    {
        const long Pool = 1000;
        var probe = new LmnMachine(new Xoshiro256Random(0)) { Jp_AllScore = Pool, Jp_777Red = Pool, Jp_777Blue = Pool };
        probe.LineWin[9] = code;
        probe.Get_JPWinScoreNum();
        return probe.Jp_777Red != Pool ? Jackpot.Red777
            : probe.Jp_777Blue != Pool ? Jackpot.Blue777
            : probe.Jp_AllScore == Pool / 2 ? Jackpot.HalfPool
            : Jackpot.WholePool;
    }

    private static string JackpotCaption(Jackpot jackpot, bool english) => jackpot switch
    {
        Jackpot.Red777 => english ? "+ 777 RED" : "+ 紅 777 彩金",
        Jackpot.Blue777 => english ? "+ 777 BLUE" : "+ 藍 777 彩金",
        Jackpot.HalfPool => english ? "+ ½ ALL NINE pool" : "+ 一半全盤彩金",
        _ => english ? "+ the ALL NINE pool" : "+ 全盤彩金",
    };

    private static string Format(long value) => Brivane.Platform.Runtime.TextElement.Format(value, Brivane.Platform.Runtime.NumberStyle.Grouped);
}
