/*
 * Builds the report's figures with their captions, saves them to a folder and then writes the page
 * that links to them. Write collects pairs of file description and plot in the order the page
 * shows them, and saves only once all are built. The same descriptions then go to ReportPage.Html,
 * so links and files cannot drift apart. Captions quote numbers from the same ReportData as the
 * plots, through the local formatting helpers.
 */
using System.Globalization;
using ScottPlot;

namespace Brivane.Sim.Report;

/// <summary>Writes the report into a folder: index.html and every figure as SVG and PNG beside it.</summary>
public static class ReportWriter
{
    public const string PageName = "index.html";

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>Writes the report; the font files are those of the figures' text (see <see cref="PlotStyle.UseFont"/>). Returns the figures written.</summary>
    public static IReadOnlyList<FigureFile> Write(ReportData d, string folder, string? fontFile, string? boldFontFile = null)
    {
        Directory.CreateDirectory(folder);
        // Comes before the first plot is built, because the font is set on PlotStyle as a whole
        // and not handed to each figure.
        PlotStyle.UseFont(fontFile, boldFontFile);
        var s = d.Settings;
        var main = d.Main;
        var second = d.Second;
        // First word of the setting's value, or "6" when the sheet does not have it. It is parsed
        // as an integer for the bet-pair figure, so a value such as "6.5" would throw there.
        var rate = main.MonteCarlo.Settings.FirstOrDefault(kv => kv.Key == "losing-frame rate").Value?.Split(' ')[0] ?? "6";
        var figures = new List<(FigureFile File, Plot Plot)>();

        var mainRows = SourceRow.Of(main).Concat(SourceRow.MonteCarloOnly(d.MainFeatures, "features", d.MainFeaturesSpread)).ToList();
        // Only rows with an exact figure compete, which leaves out the bonus games and free spins.
        // If there are none, the result is null and the caption drops its sentence on the largest
        // source.
        var top = mainRows.Where(r => r.Exact is not null).MaxBy(r => r.Exact!.Value);
        // The height grows by 26 for each bar but does not go below 400: 10 rows would need 320
        // and get 400, while 20 rows get 580.
        figures.Add((new FigureFile(
            "rtp-by-source-main",
            "Main machine: where the return comes from",
            $"Each source's share of the stake at bets {s.BetRed} + {s.BetBlue}: exact (blue) beside a Monte Carlo run of {Whole(main.MonteCarlo.PaidSpins)} paid spins (orange, with its 95 % interval); "
            + $"the bonus games and free spins (green) come from a second run with the features on and have no exact figure. Sources under {Pct(SourceRow.Smallest)} are left out. "
            + (top is null ? string.Empty : $"The largest single source is {top.Label} ({Pct(top.Exact!.Value)}); paid spins return {Pct(main.Exact.Rtp)} in all."),
            1000,
            Math.Max(400, 60 + (26 * mainRows.Count))), ReportFigures.SourceBars("Main machine: RTP by source", mainRows)));

        // The jackpot rows come from the same run as the Monte Carlo bars, unlike the main
        // machine's feature rows, which have a run of their own.
        var secondRows = SourceRow.Of(second).Concat(SourceRow.MonteCarloOnly(second.MonteCarlo, ParSheetBuilder.JackpotsGroup, d.SecondSpread)).ToList();
        figures.Add((new FigureFile(
            "rtp-by-source-second",
            "Second machine: where the return comes from",
            $"The same at a stake of {Whole(s.Bet)} coins; the jackpots (green) come from the Monte Carlo run alone, since what a pool pays depends on its history.",
            1000,
            Math.Max(400, 60 + (26 * secondRows.Count))), ReportFigures.SourceBars("Second machine: RTP by source", secondRows)));

        // The first bin holds the chance of winning nothing, which the caption gives in words.
        var noWin = d.MainExactBins[0];
        figures.Add((new FigureFile(
            "win-distribution-main",
            "Main machine: how the wins are spread",
            $"The chance that a paid spin wins an amount in each band (two bands to a doubling of the win), both axes on a log scale: exact (circles), the paid spins of the Monte Carlo run, and the run with the features, "
            + $"where a paid spin's win includes the bonus games and free spins it set off. A paid spin wins nothing with chance {Pct(noWin)} (exact).",
            1000,
            560), ReportFigures.WinDistribution(
                "Main machine: distribution of the win per paid spin",
                d.MainExactBins,
                [("Monte Carlo, paid spins", main.MonteCarlo.WinBins, PlotStyle.MonteCarlo), ("Monte Carlo, with the features", d.MainFeatures.WinBins, PlotStyle.Features)])));

        figures.Add((new FigureFile(
            "win-distribution-second",
            "Second machine: how the wins are spread",
            $"The same for the second machine at {Whole(s.Bet)} coins; the exact figure leaves the jackpots out, the run has them, so the run lies above the circles where a jackpot lands. A spin wins nothing with chance {Pct(d.SecondExactBins[0])} (exact).",
            1000,
            560), ReportFigures.WinDistribution(
                "Second machine: distribution of the win per spin",
                d.SecondExactBins,
                [("Monte Carlo, with the jackpots", second.MonteCarlo.WinBins, PlotStyle.MonteCarlo)])));

        // First throws if the exact sheet has no figure of this name; the convergence figure
        // cannot be drawn without its error variance.
        var rtp = main.Exact.Summary.First(f => f.Name == "RTP");
        // Half-width after a million spins, whatever length the run had: a variance per spin of
        // 400 gives an error of 0.02, then times Z95. The plot gets the undivided variance, since
        // its band changes with the number of spins.
        var halfAtMillion = SourceRow.Z95 * Math.Sqrt(rtp.ErrorVariance / 1e6);
        figures.Add((new FigureFile(
            "convergence",
            "Main machine: how quickly a session converges",
            $"The running RTP of {d.Sessions.Length} sessions of paid spins at bets {s.BetRed} + {s.BetBlue} (features off) against the number of spins played; the band holds 95 % of sessions of that length by the exact long-run variance, "
            + $"the counters' serial dependence included. After a million spins it is still {Pct(main.Exact.Rtp)} ± {Pct(halfAtMillion)}: most of the return comes in rare all-nine wins.",
            1000,
            520), ReportFigures.Convergence(d.Sessions, main.Exact.Rtp, rtp.ErrorVariance)));

        var grid = d.BetPairs;
        var (low, high) = Range(grid);
        // The highest bet in the caption is read from the grid's size, one less than its length
        // because bets start at 0, so it follows a change of MaxBet.
        figures.Add((new FigureFile(
            "rtp-by-bet-pair",
            "Main machine: the return over every bet pair",
            $"The exact RTP of paid spins for every red bet (across) and blue bet (up) from 0 to {grid.GetLength(0) - 1}, all derived from one enumeration; it runs from {Pct(low)} to {Pct(high)}. "
            + "A line pays on its own colour's bet and the sevens and all-nines on both, so the return moves with the mix of the two colours; the pair 0 + 0 is no spin.",
            820,
            720), ReportFigures.BetPairs(grid, int.Parse(rate, Inv))));

        // The caption quotes the first and the last band and says the return falls between them,
        // so the list must not be empty and must run from the highest return to the lowest.
        figures.Add((new FigureFile(
            "rtp-by-credit-band",
            "Main machine: the return over the credit bands",
            $"The exact RTP of paid spins at bets {s.BetRed} + {s.BetBlue} for each losing-frame rate the machine credit sets (the rate only rises: once a band is reached it stays for the session). "
            + $"The axis starts near the lowest value: the return falls from {Pct(d.CreditBands[0].Rtp)} to {Pct(d.CreditBands[^1].Rtp)}.",
            1000,
            460), ReportFigures.CreditBands(d.CreditBands, s.BetRed, s.BetBlue)));

        // The stakes 80 and 2,560 are written out both in the text and in the calls, and must be
        // changed together. The curve has to reach 2,560, or the lookup in JackpotShare runs past
        // its end.
        figures.Add((new FigureFile(
            "second-machine-stakes",
            "Second machine: the return by stake and the jackpots' share",
            $"The exact RTP of the second machine's pay tables at every stake from 1 to {Whole(ReportData.SecondStakes)} coins (a line pays its rate × stake / 8 in whole coins, hence the teeth), "
            + $"and with the jackpots added on: they pay {d.JackpotCoinsPerSpin.ToString("F2", Inv)} coins a spin whatever the stake (from the run), so their share falls as the stake grows, "
            + $"from {Pct(JackpotShare(d, 80))} of the return at 80 coins to {Pct(JackpotShare(d, 2560))} at 2,560.",
            1000,
            520), ReportFigures.SecondStakes(d.SecondStakeRtp, d.JackpotCoinsPerSpin, s.Bet)));

        foreach (var (file, plot) in figures)
        {
            file.Save(plot, folder);
        }

        var written = figures.Select(f => f.File).ToList();
        // Written after the figures, so a failed save leaves no new page pointing at missing
        // images. An index.html already in the folder is overwritten.
        File.WriteAllText(Path.Combine(folder, PageName), ReportPage.Html(d, written));
        return written;
    }

    /// <summary>
    /// Jackpots' part of everything returned at one stake. With 4 coins a spin and a table return
    /// of 0.90, a stake of 80 gives 0.05 / 0.95, about 5.3 %, and 2,560 gives about 0.17 %. The
    /// index is stake - 1 because the curve starts at 1 coin.
    /// </summary>
    private static double JackpotShare(ReportData d, int stake)
    {
        var jackpots = d.JackpotCoinsPerSpin / stake;
        return jackpots / (jackpots + d.SecondStakeRtp[stake - 1]);
    }

    private static (double Low, double High) Range(double[,] grid)
    {
        // Cast flattens the two-dimensional grid. Cells that are not finite are dropped because a
        // single NaN would make Min return NaN; at least one finite cell must remain, or Min
        // throws.
        var values = grid.Cast<double>().Where(double.IsFinite).ToList();
        return (values.Min(), values.Max());
    }

    /// <summary>
    /// Drops trailing zeros, unlike the page's fixed three decimals: 0.95 reads "95 %" and 0.95125
    /// reads "95.125 %". NaN has no special case here.
    /// </summary>
    private static string Pct(double share) => (100 * share).ToString("0.###", Inv) + " %";

    private static string Whole(long value) => value.ToString("N0", Inv);
}
