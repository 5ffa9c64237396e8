/*
 * Lays out a run's counts as the settings, rows and frequencies of a par sheet, with one entry
 * method per machine. Main prices its line, seven and all-nine rows from hit counts, the fixed
 * bets and the pay tables, whereas Second takes over coins already summed during play. Both pass
 * through AddTable, AddSevens and Row, which pair each array slot with the name at the same index
 * and divide its coins by the run's whole stake. The name arrays therefore have to keep the order
 * of the tallies' indexes.
 */
using System.Globalization;
using Brivane.Machine;
using Brivane.Platform;

namespace Brivane.Sim;

/// <summary>Turns the merged tallies of a run into a par sheet.</summary>
public static class ParSheetBuilder
{
    /// <summary>
    /// The main machine's labels say "paid spins" because coins from free spins and bonus games
    /// stand apart under "features".
    /// </summary>
    internal const string MainLinesGroup = "lines (paid spins)";
    internal const string MainAllNineGroup = "all nine (paid spins)";
    internal const string SecondLinesGroup = "lines";
    internal const string SecondAllNineGroup = "all nine";
    internal const string SevensGroup = "sevens anywhere";
    internal const string JackpotsGroup = "jackpots";

    /// <summary>The seven pays' rows: colour 1 red, 2 blue, 3 mixed.</summary>
    internal static string SevenName(int colour, int count) => $"{count} {colour switch { 1 => "red", 2 => "blue", _ => "mixed" }}";

    /// <summary>
    /// Indexed by line type, so the order must match RedLineHits, BlueLineHits and Rate_Line.
    /// </summary>
    internal static readonly string[] MainLineNames =
    [
        "three 0", "three 1", "three 2", "three 3", "three 4", "three 5", "three 6", "three 7",
        "three red sevens", "three blue sevens", "0 leading", "0 0 leading, or three 11",
        "mixed 5 6 7 11", "mixed sevens",
    ];

    /// <summary>
    /// Same indexing by line type as the main machine's names, but types 11 and 12 read differently
    /// because no 11 is named here.
    /// </summary>
    internal static readonly string[] SecondLineNames =
    [
        "three 0", "three 1", "three 2", "three 3", "three 4", "three 5", "three 6", "three 7",
        "three red sevens", "three blue sevens", "0 leading", "0 0 leading", "mixed 5 6 7", "mixed sevens",
    ];

    /// <summary>
    /// Indexed by all-nine code. Code 0 means no all-nine win, so its name is empty and AddTable
    /// starts at 1 to skip it.
    /// </summary>
    internal static readonly string[] MainAllNineNames =
    [
        "", "nine 0", "nine 1", "nine 2", "nine 3", "nine 4", "nine 5", "nine 6", "nine 7",
        "nine red sevens", "nine blue sevens", "nine mixed sevens", "nine of 5 6 7", "nine of 0 1 2 4", "nine 11",
    ];

    /// <summary>
    /// Ends at code 13, one short of the main machine's list, and its low family holds 3 where the
    /// main machine's holds 4.
    /// </summary>
    internal static readonly string[] SecondAllNineNames =
    [
        "", "nine 0", "nine 1", "nine 2", "nine 3", "nine 4", "nine 5", "nine 6", "nine 7",
        "nine red sevens", "nine blue sevens", "nine mixed sevens", "nine of 5 6 7", "nine of 0 1 2 3",
    ];

    /// <summary>
    /// Indexed by the pool number that SecondMachineSim.PlaySpin picks: code 9 goes to slot 2, code
    /// 10 to slot 3, codes from 11 up to slot 1 and the rest to slot 0.
    /// </summary>
    internal static readonly string[] JackpotNames = ["all-nine pool", "all-nine pool, half", "red sevens", "blue sevens"];

    /// <summary>
    /// The bets in the settings must be those the tally was played with, since the coins of the
    /// paid rows are worked out from them and not read from the tally.
    /// </summary>
    public static ParSheet Main(SimSettings s, MainTally t, double seconds)
    {
        // The paid spins' coins by source follow from the hits, the fixed bets and the machine's pay tables.
        var tables = new TbvMachine(new Xoshiro256Random(0), NullLog.Instance);
        var (red, blue, total) = ((long)s.BetRed, (long)s.BetBlue, (long)(s.BetRed + s.BetBlue));
        var lineHits = new long[14];
        var lineCoins = new long[14];
        for (var type = 0; type < 14; type++)
        {
            // Red and blue hits share one row, while the coins below weigh each colour by its own
            // bet.
            lineHits[type] = t.RedLineHits[type] + t.BlueLineHits[type];
            // With bets of red 1 and blue 2, 3 red and 4 blue hits at a rate of 5 give (3 × 1 + 4
            // × 2) × 5 × 10 = 550 coins.
            lineCoins[type] = ((t.RedLineHits[type] * red) + (t.BlueLineHits[type] * blue)) * tables.Rate_Line[type] * 10;
        }

        // Slot 0 stays zero and gets no row.
        var allNineCoins = new long[15];
        for (var code = 1; code < 15; code++)
        {
            // Rate_All starts at code 1, hence the index code - 1. The factor 8 × 10 matches the
            // stake of 80 per bet level, so the rate multiplies the whole stake: 2 hits at a rate
            // of 5 with 3 levels give 2 × 3 × 5 × 80 = 2400 coins.
            allNineCoins[code] = t.AllNineHits[code] * total * tables.Rate_All[code - 1] * 8 * 10;
        }

        var rows = new List<ParSheetRow>();
        AddTable(rows, MainLinesGroup, MainLineNames, lineCoins, lineHits, 0, t.Staked);
        // Seven pays scale with both bets together, at 10 coins per level, which is an eighth of
        // the stake per spin.
        AddSevens(
            rows,
            SevenCoins(t.RedSevenHits, tables.Red7_PayRate, total * 10),
            t.RedSevenHits,
            SevenCoins(t.BlueSevenHits, tables.Blue7_PayRate, total * 10),
            t.BlueSevenHits,
            SevenCoins(t.AnySevenHits, tables.Any7_PayRate, total * 10),
            t.AnySevenHits,
            t.Staked);
        AddTable(rows, MainAllNineGroup, MainAllNineNames, allNineCoins, t.AllNineHits, 1, t.Staked);
        // The hits of these rows are awards and games, not the spins played inside them.
        if (s.Features)
        {
            rows.Add(Row("features", "free spins", t.FreeSpinCoins, t.FreeSpinAwards, t.Staked));
            rows.Add(Row("features", "bonus game I", t.Bonus01Coins, t.Bonus01Games, t.Staked));
            rows.Add(Row("features", "bonus game II", t.Bonus02Coins, t.Bonus02Games, t.Staked));
        }

        // The all-nine and all-eight counters cover paid and free spins alike, so their shares
        // need this sum as denominator; hits, bonus games and awards are divided by paid spins
        // alone.
        var mainSpins = t.PaidSpins + t.FreeSpins;
        // Won comes from the round totals, not from adding up the rows. The sheet holds the
        // tally's own bin array, so adding to the tally later would change the sheet too.
        return new ParSheet
        {
            Machine = "main",
            Settings =
            [
                Setting("red bet levels", s.BetRed),
                Setting("blue bet levels", s.BetBlue),
                Setting("stake per spin", (s.BetRed + s.BetBlue) * 80),
                Setting("credit held at", s.Credit),
                Setting("losing-frame rate", $"{t.WinLoseRate} % (set by the credit)"),
                Setting("features", s.Features ? "on (meters, bonus games, free spins; no double-up)" : "off"),
                Setting("seed", s.Seed),
                Setting("threads", s.Threads),
            ],
            PaidSpins = t.PaidSpins,
            SpinsDrawn = mainSpins + t.Bonus01Spins + t.Bonus02Spins,
            Staked = t.Staked,
            Won = t.RoundWin,
            Rows = rows,
            Frequencies =
            [
                new("hit frequency", Share(t.PaidHits, t.PaidSpins)),
                new("all-nine spins", Share(t.AllNineSpins, mainSpins)),
                new("all-eight spins", Share(t.AllEightSpins, mainSpins)),
                new("all-nine wins", Share(t.AllNineWins, mainSpins)),
                .. s.Features
                    ? new KeyValuePair<string, double>[]
                    {
                        new("bonus game I", Share(t.Bonus01Games, t.PaidSpins)),
                        new("bonus game II", Share(t.Bonus02Games, t.PaidSpins)),
                        new("free spins award", Share(t.FreeSpinAwards, t.PaidSpins)),
                    }
                    : [],
            ],
            WinStdDev = ParSheet.StdDev(t.PaidSpins, t.RoundWin, t.RoundWinSquares),
            Seconds = seconds,
            WinBins = t.RoundWinBins,
        };
    }

    /// <summary>
    /// No pay table is needed, as the tally already carries coins per source.
    /// </summary>
    public static ParSheet Second(SimSettings s, SecondTally t, double seconds)
    {
        var rows = new List<ParSheetRow>();
        AddTable(rows, SecondLinesGroup, SecondLineNames, t.LineCoins, t.LineHits, 0, t.Staked);
        AddSevens(rows, t.RedSevenCoins, t.RedSevenHits, t.BlueSevenCoins, t.BlueSevenHits, t.AnySevenCoins, t.AnySevenHits, t.Staked);
        AddTable(rows, SecondAllNineGroup, SecondAllNineNames, t.AllNineCoins, t.AllNineHits, 1, t.Staked);
        // An all-nine win adds a hit both to its code's row and to a jackpot row, so the rows'
        // hits can sum to more than the winning spins.
        AddTable(rows, JackpotsGroup, JackpotNames, t.JackpotCoins, t.JackpotHits, 0, t.Staked);
        return new ParSheet
        {
            Machine = "second",
            Settings =
            [
                Setting("stake per spin", s.Bet),
                Setting("jackpots", "long run: each pool at its restart value (1288, 6666, 8888), halved by mixed all-nines"),
                Setting("seed", s.Seed),
                Setting("threads", s.Threads),
            ],
            PaidSpins = t.Spins,
            SpinsDrawn = t.Spins,
            Staked = t.Staked,
            Won = t.TotalWin,
            Rows = rows,
            Frequencies =
            [
                new("hit frequency", Share(t.Hits, t.Spins)),
                new("all-nine spins", Share(t.AllNineSpins, t.Spins)),
                new("all-eight spins", Share(t.AllEightSpins, t.Spins)),
                new("all-nine wins", Share(t.AllNineWins, t.Spins)),
                new("forced-line spins", Share(t.ForcedLineSpins, t.Spins)),
            ],
            WinStdDev = ParSheet.StdDev(t.Spins, t.TotalWin, t.WinSquares),
            Seconds = seconds,
            WinBins = t.WinBins,
        };
    }

    /// <summary>
    /// The index is the number of sevens, so rates needs at least as many entries as hits. For
    /// example, 4 hits at a rate of 5 and 20 coins per rate give 400.
    /// </summary>
    private static long[] SevenCoins(long[] hits, int[] rates, long perRate)
    {
        var coins = new long[hits.Length];
        for (var n = 0; n < hits.Length; n++)
        {
            coins[n] = hits[n] * rates[n] * perRate;
        }

        return coins;
    }

    /// <summary>
    /// Names and hits must reach as far as coins, whose length ends the loop; first is 1 for tables
    /// whose slot 0 means no win.
    /// </summary>
    private static void AddTable(List<ParSheetRow> rows, string group, string[] names, long[] coins, long[] hits, int first, long staked)
    {
        for (var i = first; i < coins.Length; i++)
        {
            rows.Add(Row(group, names[i], coins[i], hits[i], staked));
        }
    }

    private static void AddSevens(List<ParSheetRow> rows, long[] red, long[] redHits, long[] blue, long[] blueHits, long[] any, long[] anyHits, long staked)
    {
        // Rows run from 2 to 9 sevens, the same range and colour order as ClassFigures.Rows.
        for (var n = 2; n < 10; n++)
        {
            rows.Add(Row(SevensGroup, SevenName(1, n), red[n], redHits[n], staked));
        }

        for (var n = 2; n < 10; n++)
        {
            rows.Add(Row(SevensGroup, SevenName(2, n), blue[n], blueHits[n], staked));
        }

        for (var n = 2; n < 10; n++)
        {
            rows.Add(Row(SevensGroup, SevenName(3, n), any[n], anyHits[n], staked));
        }
    }

    /// <summary>
    /// The share is taken of the total stake, not of a stake per source, so rows can be added: 40
    /// coins of 160 staked give 0.25. A run without stake gives 0 instead of NaN.
    /// </summary>
    private static ParSheetRow Row(string group, string source, long coins, long hits, long staked) =>
        new(group, source, coins, hits, staked == 0 ? 0 : (double)coins / staked);

    /// <summary>
    /// The invariant culture keeps numbers printed alike on any system; a null value becomes an
    /// empty string.
    /// </summary>
    private static KeyValuePair<string, string> Setting(string key, object value) =>
        new(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty);

    /// <summary>
    /// The cast comes before the division, as 1 of 4 in whole numbers would give 0, not 0.25.
    /// </summary>
    private static double Share(long part, long whole) => whole == 0 ? 0 : (double)part / whole;
}
