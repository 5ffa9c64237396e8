using Brivane.Sim.Exact;

namespace Brivane.Sim.Report;

/// <summary>The exact chance of a spin's win falling in each <see cref="WinBins"/> bin: the spin kinds' outcomes weighed by the kinds' long-run shares.</summary>
public static class ExactWinDistribution
{
    public static double[] Of(IEnumerable<(double Share, SpinOutcomes Outcomes)> kinds, PayModel pay)
    {
        var bins = new double[WinBins.Count];
        var coins = new long[pay.SourceCount];
        var hits = new long[pay.SourceCount];
        foreach (var (share, outcomes) in kinds)
        {
            if (share == 0 || outcomes.Denominator == 0)
            {
                continue;
            }

            foreach (var (key, weight) in outcomes.Weights)
            {
                bins[WinBins.Of(pay.Pay(key, coins, hits))] += share * weight / outcomes.Denominator;
            }
        }

        return bins;
    }
}
