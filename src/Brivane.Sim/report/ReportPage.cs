/*
 * Turns a finished ReportData and the list of figures into one HTML string, without playing a spin
 * or touching the disk. Html appends the sections in page order and hands the two machines' tables
 * to MainTables and SecondTable, which write to the same StringBuilder. Figures are looked up by
 * name through Exact, Freq and Z; a miss comes back as NaN or null, which the percent helpers
 * print as a dash or as a value without an interval. The number helpers format with the invariant
 * culture, and text taken from the data goes through E before it enters the markup, so new output
 * should take the same route.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Brivane.Sim.Exact;

namespace Brivane.Sim.Report;

/// <summary>
/// Writes the report's page: one HTML file with its style inline and no script, which shows the figures
/// from the files beside it and names no address outside its folder.
/// </summary>
public static class ReportPage
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// The Svg and Png of the figures become relative links, so they must name files in the folder
    /// the page is put in. The exact and Monte Carlo sheets in the data must already be complete,
    /// since the page only reads them.
    /// </summary>
    public static string Html(ReportData d, IReadOnlyList<FigureFile> figures)
    {
        var s = d.Settings;
        var main = d.Main;
        var second = d.Second;
        var html = new StringBuilder();
        html.AppendLine("<!DOCTYPE html>");
        html.AppendLine("<html lang=\"en\"><head><meta charset=\"utf-8\">");
        html.AppendLine("<meta name=\"viewport\" content=\"width=device-width, initial-scale=1\">");
        html.AppendLine("<title>Brivane par sheet report</title>");
        html.AppendLine("<style>");
        html.AppendLine("body{font-family:sans-serif;max-width:1000px;margin:2em auto;padding:0 1em;color:#222;line-height:1.45}");
        html.AppendLine("table{border-collapse:collapse;margin:0.5em 0 1.5em}td,th{border-bottom:1px solid #ddd;padding:0.25em 0.8em;text-align:right}");
        html.AppendLine("td:first-child,th:first-child{text-align:left}figure{margin:1.5em 0}img{max-width:100%;border:1px solid #eee}");
        html.AppendLine("figcaption{font-size:0.95em;margin-top:0.4em}.fails{color:#b00;font-weight:bold}.agrees{color:#070}.note{color:#555;font-size:0.9em}");
        html.AppendLine("</style></head><body>");
        html.AppendLine("<h1>Par sheet report</h1>");
        Para(html, $"Both machines of Brivane, figured exactly by enumerating every path of their random draws and played by Monte Carlo "
            + $"({Whole(s.Spins)} paid spins per run). The main machine is played at {s.BetRed} red and {s.BetBlue} blue bet levels "
            + $"({Whole(main.Exact.Stake)} coins a spin), the second machine at a stake of {Whole(s.Bet)} coins.");

        html.AppendLine("<h2>Settings</h2>");
        // The losing-frame rate is read from the exact sheet's settings, not from the run's. The
        // session length is the last checkpoint of the first session, and an empty session list
        // gives 0.
        Table(html, ["setting", "value"],
        [
            ["main machine bets", $"red {s.BetRed}, blue {s.BetBlue} ({Whole(main.Exact.Stake)} coins a paid spin)"],
            ["credit held at", $"{Whole(s.Credit)} coins ({Setting(main.Exact.Settings, "losing-frame rate")} losing frames)"],
            ["second machine stake", $"{Whole(s.Bet)} coins"],
            ["paid spins per Monte Carlo run", Whole(s.Spins)],
            ["sessions of the convergence figure", $"{ReportRunner.Sessions} of {Whole(d.Sessions.FirstOrDefault()?.Spins[^1] ?? 0)} paid spins"],
            ["seed", s.Seed.ToString(Inv)],
            ["threads", s.Threads.ToString(Inv)],
            ["build", d.Build],
            ["time taken", $"{d.Seconds.ToString("F1", Inv)} s"],
        ]);

        html.AppendLine("<h2>Self-checks</h2>");
        Para(html, "The exact sheets check themselves: the counters' chain against its closed form, the machine's own pays on every path against the pays read back from the outcomes, and the frames against a second route by linearity. The Monte Carlo runs are set against the exact figures in standard errors (z).");
        // Each row holds exactly three cells by position: label, verdict, detail. The loop that
        // writes the table reads them by index and picks the colour from the second.
        var checks = new List<string[]>();
        foreach (var (name, c) in new[] { ("main", main), ("second", second) })
        {
            foreach (var check in c.Exact.Checks)
            {
                checks.Add([$"{name}: {check.Name}", Verdict(check.Agrees), check.Detail]);
            }

            // No row is added when no figure has a z to compare. Otherwise the one furthest off
            // stands for them all: with z at -3.2 the row shows 3.20 and agrees, while anything
            // above 4.5 fails. A NaN also fails, because its comparison with 4.5 is false.
            if (c.Furthest is { } far)
            {
                var z = Math.Abs(far.Z!.Value);
                checks.Add([$"{name}: Monte Carlo against exact", z <= 4.5 ? "agrees" : "FAILS",
                    $"the largest |z| is {z.ToString("F2", Inv)} ({Label(far)}) over {c.Summary.Concat(c.Sources).Count(f => f.Z is not null)} figures"]);
            }

            // These figures get a fixed FAILS apart from the z test above, so a run can fail here
            // even when its largest |z| is small.
            foreach (var f in c.Impossible)
            {
                checks.Add([$"{name}: {Label(f)}", "FAILS", "the Monte Carlo run found what the exact sheet rules out"]);
            }
        }

        // Written by hand instead of through Table because the verdict cell needs a class and the
        // detail column must override the stylesheet's right alignment.
        html.Append("<table><tr><th>check</th><th>verdict</th><th style=\"text-align:left\">detail</th></tr>");
        foreach (var row in checks)
        {
            // Only the exact word "agrees" gets the green class; any other verdict is shown as a
            // failure, so this spelling must stay the same as in Verdict and in the Monte Carlo
            // row.
            html.Append($"<tr><td>{E(row[0])}</td><td class=\"{(row[1] == "agrees" ? "agrees" : "fails")}\">{E(row[1])}</td><td style=\"text-align:left\" class=\"note\">{E(row[2])}</td></tr>");
        }

        html.AppendLine("</table>");

        MainTables(html, d);
        SecondTable(html, d);

        html.AppendLine("<h2>Figures</h2>");
        foreach (var figure in figures)
        {
            html.AppendLine($"<figure id=\"{E(figure.Name)}\"><h3>{E(figure.Title)}</h3><img src=\"{E(figure.Svg)}\" width=\"{figure.Width}\" height=\"{figure.Height}\" alt=\"{E(figure.Title)}\">");
            html.AppendLine($"<figcaption>{E(figure.Caption)} <a href=\"{E(figure.Png)}\">PNG</a> · <a href=\"{E(figure.Svg)}\">SVG</a></figcaption></figure>");
        }

        html.AppendLine("<h2>Notes</h2><ul>");
        // The prefixes keep the two machines' notes apart, since both end up in one list with the
        // main machine's first.
        foreach (var note in main.Exact.Notes.Select(n => "Main machine: " + n).Concat(second.Exact.Notes.Select(n => "Second machine: " + n)))
        {
            html.AppendLine($"<li>{E(note)}</li>");
        }

        html.AppendLine($"<li>{E($"Volatility index: {SourceRow.Z95.ToString("F2", Inv)} × the standard deviation of the win of one paid spin per coin staked, the confidence factor of 95 %. Over n spins the RTP then strays from its long-run value by less than the index over √n about 19 times in 20 (spins taken as independent).")}</li>");
        // The chunk size is part of the literal text and is not read from the runner, so it does
        // not follow a change made there.
        html.AppendLine($"<li>{E("Monte Carlo intervals are 95 %: from the exact spread of a run of that many spins where there is an exact figure (the counters' serial dependence included), else by batch means over the run's chunks of 262,144 paid spins.")}</li>");
        html.AppendLine("</ul></body></html>");
        return html.ToString();
    }

    /// <summary>
    /// Sets three sources side by side: the exact sheet, the Monte Carlo run of paid spins and the
    /// run with the features on. The features have no exact chance, so their rows carry dashes in
    /// the exact columns.
    /// </summary>
    private static void MainTables(StringBuilder html, ReportData d)
    {
        var c = d.Main;
        var mc = c.MonteCarlo;
        var f = d.MainFeatures;
        var stake = (double)c.Exact.Stake;
        html.AppendLine("<h2>Main machine</h2>");
        var exactStd = c.Exact.StdDev;
        // The two intervals have different origins. The paid-spin run takes its half-width from
        // the exact error variance through Z, while the features run uses its own batch error
        // under TotalRow times Z95. The volatility index is Z95 × deviation / stake: a deviation
        // of 300 coins at a stake of 60 gives 5 × Z95.
        Table(html, ["figure", "exact, paid spins", "Monte Carlo, paid spins", "Monte Carlo, with the features"],
        [
            ["RTP", Pct(c.Exact.Rtp), PctCi(mc.Rtp, Z(c, "RTP")), PctCi(f.Rtp, d.MainFeaturesSpread.Error(ReportRunner.TotalRow) * SourceRow.Z95)],
            ["hit frequency", Pct(Exact(c, "hit frequency")), Pct(Freq(mc, "hit frequency")), Pct(Freq(f, "hit frequency"))],
            ["standard deviation of the win (coins)", Num(exactStd), Num(mc.WinStdDev), Num(f.WinStdDev)],
            ["volatility index", Num(SourceRow.Z95 * exactStd / stake), Num(SourceRow.Z95 * mc.WinStdDev / stake), Num(SourceRow.Z95 * f.WinStdDev / stake)],
        ]);

        html.AppendLine("<h3>How often: features and special spins</h3>");
        Para(html, "The chance per paid spin and the mean number of paid spins from one to the next. The special spins are counted over all main spins (paid and free); the features come from the run with the features on.");
        var rows = new List<string[]>();
        foreach (var name in new[] { "all-nine spins", "all-eight spins", "all-nine wins" })
        {
            // A name missing from the sheet gives NaN, which both Pct and Between print as a dash.
            // A chance of 0.004 prints as "0.400 %" and as 250.0 spins between.
            var p = Exact(c, name);
            rows.Add([name, Pct(p), Between(p), Pct(Freq(mc, name)), Between(Freq(mc, name))]);
        }

        rows.Add(["losing frames", Pct(Exact(c, "losing frames")), Between(Exact(c, "losing frames")), "-", "-"]);
        foreach (var name in new[] { "bonus game I", "bonus game II", "free spins award" })
        {
            var p = Freq(f, name);
            rows.Add([name, "-", "-", Pct(p), Between(p)]);
        }

        Table(html, ["", "exact chance", "exact mean spins between", "Monte Carlo chance", "Monte Carlo mean spins between"], rows);

        // Scales the mean of one bonus spin up to a whole game and then to stakes: a mean of 30
        // coins over 8 spins is 240 coins a game, or 4.00 stakes when the stake is 60. With no
        // bonus figures the table is left out.
        var bonusRows = c.Exact.Bonus.Select(b => new[]
        {
            b.Name, Num(b.Figures.Mean), Num(b.Figures.Mean * b.Spins), Num(b.Figures.Mean * b.Spins / b.Stake),
        }).ToList();
        if (bonusRows.Count > 0)
        {
            Table(html, ["bonus game (exact)", "coins a spin", "coins a game", "stakes a game"], bonusRows);
        }
    }

    private static void SecondTable(StringBuilder html, ReportData d)
    {
        var c = d.Second;
        var mc = c.MonteCarlo;
        var stake = (double)c.Exact.Stake;
        // Sums the return of the jackpot rows as a share of the stake. Taking it off the run's
        // total RTP leaves a figure comparable with the exact sheet, which has no jackpots.
        var jackpots = mc.Rows.Where(r => r.Group == ParSheetBuilder.JackpotsGroup).Sum(r => r.Rtp);
        html.AppendLine("<h2>Second machine</h2>");
        Para(html, $"The exact sheet leaves the jackpots out (what a pool pays depends on its history); the Monte Carlo run holds them: they return {Pct(jackpots)} of the stake at {Whole(c.Exact.Stake)} coins, {Pct(mc.Rtp == 0 ? 0 : jackpots / mc.Rtp)} of everything returned.");
        // The middle column has a value only for the RTP, where the jackpots can be subtracted.
        // The run's deviation and hit frequency include jackpot wins and cannot be split that way
        // here, so they appear only in the last column.
        Table(html, ["figure", "exact, no jackpots", "Monte Carlo, no jackpots", "Monte Carlo, with the jackpots"],
        [
            ["RTP", Pct(c.Exact.Rtp), PctCi(mc.Rtp - jackpots, Z(c, "RTP, jackpots left out")), PctCi(mc.Rtp, d.SecondSpread.Error(ReportRunner.TotalRow) * SourceRow.Z95)],
            ["hit frequency", Pct(Exact(c, "hit frequency")), "-", Pct(Freq(mc, "hit frequency"))],
            ["standard deviation of the win (coins)", Num(c.Exact.StdDev), "-", Num(mc.WinStdDev)],
            ["volatility index", Num(SourceRow.Z95 * c.Exact.StdDev / stake), "-", Num(SourceRow.Z95 * mc.WinStdDev / stake)],
            ["all-nine spins", Pct(Exact(c, "all-nine spins")), "-", Pct(Freq(mc, "all-nine spins"))],
            ["all-nine wins", Pct(Exact(c, "all-nine wins")), "-", Pct(Freq(mc, "all-nine wins"))],
            ["forced-line spins", Pct(Exact(c, "forced-line spins")), "-", Pct(Freq(mc, "forced-line spins"))],
        ]);
    }

    /// <summary>The 95 % half-width of a compared figure from its exact error.</summary>
    private static double? Z(ExactComparison c, string name)
    {
        // The test runs from the longer name to the shorter: "RTP, jackpots left out" also finds a
        // summary figure called "RTP". The first match in summary order wins, so a figure whose
        // name is a prefix of another's can be taken in its place.
        var exact = c.Exact.Summary.FirstOrDefault(f => name.StartsWith(f.Name, StringComparison.Ordinal));
        // ErrorVariance is per paid spin, so it is divided by the spins before the root: a
        // variance of 100 over 1,000,000 spins gives an error of 0.01, then times Z95. Null, for
        // an unknown figure or a run of no spins, makes PctCi leave out the interval.
        return exact is null || c.MonteCarlo.PaidSpins == 0 ? null : SourceRow.Z95 * Math.Sqrt(exact.ErrorVariance / c.MonteCarlo.PaidSpins);
    }

    private static double Exact(ExactComparison c, string name) => c.Exact.Summary.FirstOrDefault(f => f.Name == name)?.Value ?? double.NaN;

    /// <summary>
    /// When nothing has this key, the lookup yields a default whose key is null and the pattern
    /// fails. The result is then NaN, shown as a dash, where a plain default would read as a
    /// measured 0 %.
    /// </summary>
    private static double Freq(ParSheet sheet, string name) => sheet.Frequencies.FirstOrDefault(f => f.Key == name) is { Key: not null } kv ? kv.Value : double.NaN;

    /// <summary>
    /// Keeps only the first word of the setting's value and adds the percent sign, so a value
    /// starting with "6 " becomes "6 %".
    /// </summary>
    private static string Setting(IReadOnlyList<KeyValuePair<string, string>> settings, string key) =>
        (settings.FirstOrDefault(kv => kv.Key == key).Value ?? "-").Split(' ')[0] + " %";

    private static string Label(ComparedFigure f) => f.Group.Length > 0 ? $"{f.Group}: {f.Name}" : f.Name;

    private static string Verdict(bool agrees) => agrees ? "agrees" : "FAILS";

    private static string Pct(double share) => double.IsNaN(share) ? "-" : (100 * share).ToString("F3", Inv) + " %";

    /// <summary>
    /// The half-width is a share like the value and is scaled by 100 too: 0.95 with 0.0012 prints
    /// "95.000 % ± 0.120".
    /// </summary>
    private static string PctCi(double share, double? halfWidth) =>
        halfWidth is { } h ? $"{Pct(share)} ± {(100 * h).ToString("F3", Inv)}" : Pct(share);

    /// <summary>
    /// Mean number of spins from one event to the next, as 1 / chance. Zero and NaN both fail the
    /// test and give a dash, which avoids printing infinity.
    /// </summary>
    private static string Between(double chance) => chance > 0 ? (1 / chance).ToString("N1", Inv) : "-";

    private static string Num(double value) => value.ToString("N2", Inv);

    private static string Whole(long value) => value.ToString("N0", Inv);

    /// <summary>
    /// Encodes quotes as well as angle brackets and ampersands, so the result can also stand inside
    /// the double-quoted attributes of the figures.
    /// </summary>
    private static string E(string text) => WebUtility.HtmlEncode(text);

    private static void Para(StringBuilder html, string text) => html.AppendLine($"<p>{E(text)}</p>");

    /// <summary>
    /// Head and cells are encoded here, so callers pass plain text; markup in a cell would show up
    /// literally. Row lengths are not compared with the head, so callers must keep them equal.
    /// </summary>
    private static void Table(StringBuilder html, string[] head, IEnumerable<string[]> rows)
    {
        html.Append("<table><tr>");
        foreach (var h in head)
        {
            html.Append($"<th>{E(h)}</th>");
        }

        html.Append("</tr>");
        foreach (var row in rows)
        {
            html.Append("<tr>");
            foreach (var cell in row)
            {
                html.Append($"<td>{E(cell)}</td>");
            }

            html.Append("</tr>");
        }

        html.AppendLine("</table>");
    }
}
