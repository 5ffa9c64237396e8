using Brivane.Sim.Exact;

namespace Brivane.Sim.Report;

/// <summary>Everything the report shows: both machines' exact and Monte Carlo sheets and the figures derived from them.</summary>
public sealed class ReportData
{
    public required SimSettings Settings { get; init; }

    /// <summary>The build that made the report: version and commit.</summary>
    public required string Build { get; init; }

    /// <summary>The main machine's exact sheet beside a Monte Carlo run of paid spins (features off).</summary>
    public required ExactComparison Main { get; init; }

    /// <summary>A Monte Carlo run of the same settings with the fever meters, bonus games and free spins on.</summary>
    public required ParSheet MainFeatures { get; init; }

    /// <summary>Batch-means errors of the features run's ratios, by row name (see <see cref="ReportRunner"/>).</summary>
    public required BatchSpread MainFeaturesSpread { get; init; }

    /// <summary>The exact chance of each <see cref="WinBins"/> bin for a paid main spin.</summary>
    public required double[] MainExactBins { get; init; }

    public required SessionCurve[] Sessions { get; init; }

    /// <summary>The exact RTP of paid spins by red bet and blue bet (0 to 99) at the run's losing-frame rate.</summary>
    public required double[,] BetPairs { get; init; }

    /// <summary>The exact RTP at the run's bets for each losing-frame rate a credit can set.</summary>
    public required IReadOnlyList<(int Rate, long FromCredit, double Rtp)> CreditBands { get; init; }

    /// <summary>The second machine's exact sheet (jackpots left out) beside a Monte Carlo run (jackpots in).</summary>
    public required ExactComparison Second { get; init; }

    public required BatchSpread SecondSpread { get; init; }

    public required double[] SecondExactBins { get; init; }

    /// <summary>The second machine's exact pay-table RTP by stake, 1 to <see cref="SecondStakes"/>.</summary>
    public required double[] SecondStakeRtp { get; init; }

    /// <summary>Jackpot coins per spin in the Monte Carlo run: the pools do not depend on the stake.</summary>
    public required double JackpotCoinsPerSpin { get; init; }

    public required double Seconds { get; init; }

    /// <summary>The second machine's stakes: 1 to 2560 coins.</summary>
    public const int SecondStakes = 2560;
}
