/*
 * Builds each chart of the report as an in-memory ScottPlot Plot and hands it back unsaved;
 * FigureFile.Save can then write it out. The public methods are independent of each other and
 * share no state: each starts from PlotStyle.NewPlot, adds its series, then sets ticks and limits.
 * RTP values come in as fractions and are multiplied by 100 on the way into the plot. Log axes
 * hold base-10 logarithms with PlotStyle.LogTicks turning them back into values, so limits and
 * markers on those axes must be given as logarithms too.
 */
using ScottPlot;
using ScottPlot.TickGenerators;

namespace Brivane.Sim.Report;

/// <summary>Draws the report's figures from its data with ScottPlot.</summary>
public static class ReportFigures
{
    /// <summary>
    /// Compares exact and simulated RTP as horizontal bars, a pair per row. A row takes three units
    /// of height: with 3 rows the first has its Monte Carlo bar at 6, its exact bar at 7 and its
    /// label at 6.5, and the next row starts at 3.
    /// </summary>
    public static Plot SourceBars(string title, IReadOnlyList<SourceRow> rows)
    {
        var plot = PlotStyle.NewPlot(title, "share of the stake returned (RTP, %)", string.Empty);
        var bars = new List<Bar>();
        var ticks = new NumericManual();
        for (var i = 0; i < rows.Count; i++)
        {
            // The first row on top: positions count down.
            var top = (rows.Count - 1 - i) * 3.0;
            var row = rows[i];
            // A row without an exact figure gets no upper bar, and its Monte Carlo bar below
            // switches to the Features colour, which the legend explains as Monte Carlo alone.
            if (row.Exact is { } exact)
            {
                bars.Add(new Bar { Position = top + 1, Value = 100 * exact, FillColor = PlotStyle.Exact, Size = 0.9 });
            }

            // A null half-width is drawn as an error of 0, so a missing interval looks the same as
            // a zero one.
            bars.Add(new Bar
            {
                Position = top,
                Value = 100 * row.MonteCarlo,
                Error = 100 * (row.HalfWidth ?? 0),
                FillColor = row.Exact is null ? PlotStyle.Features : PlotStyle.MonteCarlo,
                Size = 0.9,
            });
            ticks.AddMajor(top + 0.5, row.Label);
        }

        var plottable = plot.Add.Bars(bars);
        plottable.Horizontal = true;
        plot.Axes.Left.TickGenerator = ticks;
        // The labels sit between the two bars of a pair, where a tick mark would point at neither.
        plot.Axes.Left.MajorTickStyle.Length = 0;
        plot.Axes.Margins(left: 0, right: 0.05, bottom: 0.01, top: 0.01);
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "exact", FillColor = PlotStyle.Exact });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "Monte Carlo, 95 % interval", FillColor = PlotStyle.MonteCarlo });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "Monte Carlo alone, 95 % interval", FillColor = PlotStyle.Features });
        plot.ShowLegend(Alignment.UpperRight);
        return plot;
    }

    /// <summary>The chance of each win bin (wins above 0) on log scales: exact markers and Monte Carlo steps.</summary>
    public static Plot WinDistribution(string title, double[] exact, IReadOnlyList<(string Label, IReadOnlyList<long> Bins, Color Colour)> runs)
    {
        var plot = PlotStyle.NewPlot(title, "win of one paid spin (coins, log scale)", "chance per paid spin (log scale)");
        var floor = double.PositiveInfinity;
        foreach (var (label, bins, colour) in runs)
        {
            // The total includes bin 0, which the loop skips, so the heights are chances per paid
            // spin and not per winning spin. The cast to double keeps the divisions below from
            // truncating to 0.
            var total = (double)bins.Sum();
            var xs = new List<double>();
            var ys = new List<double>();
            for (var b = 1; b < bins.Count; b++)
            {
                // An empty bin has no logarithm, so it is left out and the line joins its
                // neighbours directly.
                if (bins[b] > 0)
                {
                    xs.Add(Centre(b));
                    ys.Add(Math.Log10(bins[b] / total));
                    floor = Math.Min(floor, bins[b] / total);
                }
            }

            var line = plot.Add.Scatter(xs.ToArray(), ys.ToArray(), colour);
            line.LegendText = label;
            line.MarkerSize = 4;
            line.LineWidth = 1;
        }

        var ex = new List<double>();
        var ey = new List<double>();
        for (var b = 1; b < exact.Length; b++)
        {
            if (exact[b] > 0)
            {
                ex.Add(Centre(b));
                // These values are already chances, so unlike the run's counts they are not
                // divided by a total.
                ey.Add(Math.Log10(exact[b]));
            }
        }

        var markers = plot.Add.Markers(ex.ToArray(), ey.ToArray(), MarkerShape.OpenCircle, 9, PlotStyle.Exact);
        markers.LegendText = "exact";
        plot.Axes.Bottom.TickGenerator = PlotStyle.LogTicks(PlotStyle.Coins);
        plot.Axes.Left.TickGenerator = PlotStyle.LogTicks(PlotStyle.Chance);
        plot.ShowLegend(Alignment.UpperRight);
        return plot;
    }

    /// <summary>Sessions' running RTP against the spins played, with the exact RTP and its 95 % band for a run of that length.</summary>
    public static Plot Convergence(SessionCurve[] sessions, double exactRtp, double errorVariance)
    {
        var plot = PlotStyle.NewPlot("A session's running RTP", "paid spins played (log scale)", "RTP so far (%)");
        // The first session's checkpoints serve as the x values of all curves, so the sessions
        // must share them, as those from ConvergenceSessions.Play do. Without sessions a single
        // point at 1 spin keeps xs[^1] below valid.
        var spins = sessions.Length > 0 ? sessions[0].Spins : [1L];
        var xs = spins.Select(n => Math.Log10(n)).ToArray();
        // The variance is per spin, so the half-width shrinks with the square root of n: at 10,000
        // spins it is a tenth of that at 100.
        var high = spins.Select(n => 100 * (exactRtp + (SourceRow.Z95 * Math.Sqrt(errorVariance / n)))).ToArray();
        var low = spins.Select(n => 100 * (exactRtp - (SourceRow.Z95 * Math.Sqrt(errorVariance / n)))).ToArray();
        var band = plot.Add.FillY(xs, low, high);
        band.FillColor = PlotStyle.Band;
        band.LineWidth = 0;
        band.LegendText = "95 % of sessions (exact)";
        var mean = plot.Add.HorizontalLine(100 * exactRtp, 1.5f, PlotStyle.Exact, LinePattern.Dashed);
        mean.LegendText = "exact RTP";
        Color[] colours = [PlotStyle.MonteCarlo, new(0x8E, 0x44, 0xAD), PlotStyle.Features, new(0xC0, 0x39, 0x2B)];
        for (var i = 0; i < sessions.Length; i++)
        {
            var line = plot.Add.ScatterLine(xs, sessions[i].Rtp.Select(r => 100 * r).ToArray(), colours[i % colours.Length]);
            line.LineWidth = 1.2f;
            line.LegendText = $"session {i + 1}";
        }

        plot.Axes.Bottom.TickGenerator = PlotStyle.LogTicks(PlotStyle.Coins);
        // Starts at 100 spins (logarithm 2), or one decade before the end if that is earlier: a
        // 500-spin run is shown from 50.
        plot.Axes.SetLimitsX(Math.Min(2, xs[^1] - 1), xs[^1] + 0.05);

        // Single spins swing far; the window follows the band from a thousand spins on.
        var from = Array.FindIndex(spins, n => n >= 1000);
        // With no checkpoint of 1,000 spins or more the index is -1 and the automatic limits stay.
        // Otherwise a quarter of the band's width is added on each side: a band of 90 to 98 gives
        // a window of 88 to 100.
        if (from >= 0)
        {
            var span = high[from] - low[from];
            plot.Axes.SetLimitsY(low[from] - (0.25 * span), high[from] + (0.25 * span));
        }

        plot.ShowLegend(Alignment.UpperRight);
        return plot;
    }

    /// <summary>The exact RTP over every bet pair: red bet across, blue bet up.</summary>
    public static Plot BetPairs(double[,] grid, int winLoseRate)
    {
        var plot = PlotStyle.NewPlot($"Exact RTP of paid spins by bet pair (losing-frame rate {winLoseRate} %)", "red bet levels", "blue bet levels");
        var size = grid.GetLength(0);
        var intensities = new double[size, size];
        for (var r = 0; r < size; r++)
        {
            for (var b = 0; b < size; b++)
            {
                // Row 0 of a heat map is its top row.
                intensities[size - 1 - b, r] = 100 * grid[r, b];
            }
        }

        var map = plot.Add.Heatmap(intensities);
        map.Colormap = new ScottPlot.Colormaps.Viridis();
        // Half a cell of margin centres each cell on its whole bet level.
        map.Extent = new CoordinateRect(-0.5, size - 0.5, -0.5, size - 0.5);
        // The pair (0, 0) stakes nothing and comes in as NaN.
        map.NaNCellColor = Colors.White;
        var bar = plot.Add.ColorBar(map);
        bar.Label = "RTP (%)";
        plot.Axes.SetLimits(-0.5, size - 0.5, -0.5, size - 0.5);
        return plot;
    }

    /// <summary>
    /// Draws one bar per losing-frame rate, in list order. The list must not be empty, since Min
    /// and Max throw on an empty sequence.
    /// </summary>
    public static Plot CreditBands(IReadOnlyList<(int Rate, long FromCredit, double Rtp)> bands, int betRed, int betBlue)
    {
        var plot = PlotStyle.NewPlot($"Exact RTP of paid spins by credit band (bets {betRed} + {betBlue})", "machine credit (losing-frame rate)", "RTP (%)");
        var bars = new List<Bar>();
        var ticks = new NumericManual();
        for (var i = 0; i < bands.Count; i++)
        {
            var (rate, from, rtp) = bands[i];
            bars.Add(new Bar { Position = i, Value = 100 * rtp, FillColor = PlotStyle.Exact, Label = (100 * rtp).ToString("F2", System.Globalization.CultureInfo.InvariantCulture), Size = 0.7 });
            // The open-ended first band has long.MinValue as its start, so its label is fixed
            // text; it must be kept in step with the second band's start in
            // MainReturnMap.CreditBands.
            ticks.AddMajor(i, from == long.MinValue ? $"up to 500,000\n({rate} %)" : $"from {from.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)}\n({rate} %)");
        }

        var plottable = plot.Add.Bars(bars);
        plottable.ValueLabelStyle.FontSize = 12;
        plot.Axes.Bottom.TickGenerator = ticks;
        var lowest = bands.Min(b => b.Rtp) * 100;
        var highest = bands.Max(b => b.Rtp) * 100;
        // The axis does not start at 0, so that small differences show: RTPs from 90 to 95 give
        // limits of 88 and 96. Bar heights are therefore not proportional to RTP.
        plot.Axes.SetLimitsY(Math.Floor(lowest * 0.98), Math.Ceiling(highest * 1.01));
        return plot;
    }

    /// <summary>The second machine's exact pay-table RTP by stake, and with the jackpots (coins per spin from the run) added on.</summary>
    public static Plot SecondStakes(double[] tableRtp, double jackpotCoinsPerSpin, int runStake)
    {
        var plot = PlotStyle.NewPlot("Second machine: RTP by stake", "stake (coins, log scale)", "RTP (%)");
        var stakes = Enumerable.Range(1, tableRtp.Length).ToArray();
        var xs = stakes.Select(t => Math.Log10(t)).ToArray();
        var tables = plot.Add.ScatterLine(xs, tableRtp.Select(r => 100 * r).ToArray(), PlotStyle.Exact);
        tables.LegendText = "pay tables (exact)";
        tables.LineWidth = 1.5f;
        // Stake t is stored at index t - 1, so this is the index of the first stake at which the
        // jackpot curve is drawn.
        var from = SecondStakeCurve.FirstLineStake - 1;
        // Jackpot coins per spin are the same at any stake, so their share of RTP falls as 1 / t:
        // 4 coins add 50 points at stake 8 but 5 at stake 80.
        var withJackpots = plot.Add.ScatterLine(
            xs[from..],
            stakes[from..].Select(t => 100 * (tableRtp[t - 1] + (jackpotCoinsPerSpin / t))).ToArray(),
            PlotStyle.MonteCarlo);
        withJackpots.LegendText = "with the jackpots (their coins per spin from the run)";
        withJackpots.LineWidth = 1.5f;
        // The last marker reads index 2,559, so the table needs at least 2,560 entries.
        var screen = plot.Add.Markers(
            Enumerable.Range(1, 32).Select(k => Math.Log10(80.0 * k)).ToArray(),
            Enumerable.Range(1, 32).Select(k => 100 * (tableRtp[(80 * k) - 1] + (jackpotCoinsPerSpin / (80 * k)))).ToArray(),
            MarkerShape.FilledCircle,
            5,
            PlotStyle.MonteCarlo);
        screen.LegendText = "the play screen's stakes (80 to 2,560)";
        var run = plot.Add.VerticalLine(Math.Log10(runStake), 1, Colors.Gray, LinePattern.Dotted);
        run.LegendText = $"this run's stake ({runStake})";
        plot.Axes.Bottom.TickGenerator = PlotStyle.LogTicks(PlotStyle.Coins);
        var top = 100 * (tableRtp[from] + (jackpotCoinsPerSpin / SecondStakeCurve.FirstLineStake));
        // Caps the window at four times the best pay-table RTP, so a steep jackpot curve at small
        // stakes cannot flatten the rest.
        plot.Axes.SetLimitsY(0, Math.Min(top * 1.05, 100 * tableRtp.Max() * 4));
        plot.ShowLegend(Alignment.UpperRight);
        return plot;
    }

    /// <summary>The bin's geometric middle, as a base-10 logarithm.</summary>
    private static double Centre(int bin) => Math.Log10(Math.Sqrt(WinBins.Low(bin) * WinBins.High(bin)));
}
