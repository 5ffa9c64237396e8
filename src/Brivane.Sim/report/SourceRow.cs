using Brivane.Sim.Exact;

namespace Brivane.Sim.Report;

/// <summary>One bar pair of the RTP-by-source figure: the exact share of the stake (where there is one) and the Monte Carlo share with its 95 % half-width.</summary>
public sealed record SourceRow(string Label, double? Exact, double MonteCarlo, double? HalfWidth)
{
    /// <summary>Sources below this share of the stake in both the exact sheet and the run are left out of the figure.</summary>
    public const double Smallest = 0.0005;

    public const double Z95 = 1.959964;

    /// <summary>The paid spins' sources of a comparison worth showing, with the run's interval from the exact error.</summary>
    public static List<SourceRow> Of(ExactComparison c)
    {
        var n = (double)c.MonteCarlo.PaidSpins;
        var rows = new List<SourceRow>();
        foreach (var (f, row) in c.Sources.Zip(c.Exact.Rows))
        {
            var mc = f.MonteCarlo ?? 0;
            if (Math.Max(f.Exact, mc) < Smallest)
            {
                continue;
            }

            rows.Add(new SourceRow($"{Short(f.Group)}: {f.Name}", f.Exact, mc, n > 0 ? Z95 * Math.Sqrt(row.ErrorVariance / n) : null));
        }

        return rows;
    }

    /// <summary>Rows of a Monte Carlo sheet alone (features, jackpots), with intervals from the batch errors.</summary>
    public static IEnumerable<SourceRow> MonteCarloOnly(ParSheet sheet, string group, BatchSpread spread, Func<ParSheetRow, string>? spreadName = null) =>
        sheet.Rows.Where(r => r.Group == group && r.Rtp >= Smallest)
            .Select(r => new SourceRow($"{Short(group)}: {r.Source}", null, r.Rtp, spread.Error(spreadName?.Invoke(r) ?? r.Source) * Z95));

    private static string Short(string group) => group switch
    {
        ParSheetBuilder.MainLinesGroup or ParSheetBuilder.SecondLinesGroup => "line",
        ParSheetBuilder.MainAllNineGroup or ParSheetBuilder.SecondAllNineGroup => "all nine",
        ParSheetBuilder.SevensGroup => "sevens",
        _ => group,
    };
}
