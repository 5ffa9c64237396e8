namespace Brivane.Sim.Exact;

/// <summary>A figure of the exact sheet beside the Monte Carlo one, and the gap in standard errors.</summary>
public sealed record ComparedFigure(string Group, string Name, double Exact, double? MonteCarlo, double? Z, bool IsShare);

/// <summary>
/// The exact sheet set beside a Monte Carlo sheet of the same settings. Each z-score is the Monte Carlo
/// figure minus the exact one, over the standard error of a run of that many spins, taken from the exact
/// sheet: the spread of one spin and the serial covariance that the forcing counters bring in.
/// </summary>
public sealed class ExactComparison
{
    private ExactComparison(ExactSheet exact, ParSheet monteCarlo, List<ComparedFigure> summary, List<ComparedFigure> sources)
    {
        Exact = exact;
        MonteCarlo = monteCarlo;
        Summary = summary;
        Sources = sources;
    }

    public ExactSheet Exact { get; }

    public ParSheet MonteCarlo { get; }

    /// <summary>RTP, standard deviation and frequencies.</summary>
    public IReadOnlyList<ComparedFigure> Summary { get; }

    /// <summary>The RTP of each source.</summary>
    public IReadOnlyList<ComparedFigure> Sources { get; }

    /// <summary>The figure furthest from its exact value, in standard errors; null when nothing was compared.</summary>
    public ComparedFigure? Furthest => Summary.Concat(Sources).Where(f => f.Z is { } z && double.IsFinite(z)).MaxBy(f => Math.Abs(f.Z!.Value));

    /// <summary>Figures that the Monte Carlo run found although the exact sheet says they cannot happen, or missed though certain.</summary>
    public IEnumerable<ComparedFigure> Impossible => Summary.Concat(Sources).Where(f => f.Z is { } z && !double.IsFinite(z));

    public static ExactComparison Of(ExactSheet exact, ParSheet mc)
    {
        var n = (double)mc.PaidSpins;

        // The second machine's Monte Carlo coins hold its jackpots; the exact sheet leaves them out.
        var jackpots = mc.Rows.Where(r => r.Group == ParSheetBuilder.JackpotsGroup).Sum(r => r.Coins);
        var withJackpots = exact.Machine == "second";
        var mcFigures = new Dictionary<string, double>(mc.Frequencies)
        {
            ["RTP"] = mc.Staked == 0 ? 0 : (double)(mc.Won - jackpots) / mc.Staked,
        };
        if (!withJackpots)
        {
            mcFigures["standard deviation"] = mc.WinStdDev;
        }

        var summary = new List<ComparedFigure>();
        foreach (var f in exact.Summary)
        {
            var name = withJackpots && f.Name is "RTP" or "standard deviation" ? $"{f.Name}, jackpots left out" : f.Name;
            summary.Add(mcFigures.TryGetValue(f.Name, out var value)
                ? Compare(string.Empty, name, f.Value, value, Math.Sqrt(f.ErrorVariance / n), f.IsShare)
                : new ComparedFigure(string.Empty, name, f.Value, null, null, f.IsShare));
        }

        var mcRows = mc.Rows.ToDictionary(r => (r.Group, r.Source));
        var sources = new List<ComparedFigure>();
        foreach (var row in exact.Rows)
        {
            sources.Add(mcRows.TryGetValue((row.Group, row.Source), out var m)
                ? Compare(row.Group, row.Source, row.Rtp, m.Rtp, Math.Sqrt(row.ErrorVariance / n), isShare: true)
                : new ComparedFigure(row.Group, row.Source, row.Rtp, null, null, IsShare: true));
        }

        return new ExactComparison(exact, mc, summary, sources);
    }

    /// <summary>
    /// A figure with no spread has z 0 when the run matches it and an infinite z when it does not (a source
    /// that cannot pay was paid); a figure that is 0 in both has no z.
    /// </summary>
    private static ComparedFigure Compare(string group, string name, double exact, double monteCarlo, double standardError, bool isShare)
    {
        double? z = standardError > 0
            ? (monteCarlo - exact) / standardError
            : exact == 0 && monteCarlo == 0 ? null
            : Math.Abs(monteCarlo - exact) <= 1e-12 * Math.Max(1, Math.Abs(exact)) ? 0
            : double.PositiveInfinity;
        return new ComparedFigure(group, name, exact, monteCarlo, z, isShare);
    }
}
