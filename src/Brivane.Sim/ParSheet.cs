namespace Brivane.Sim;

/// <summary>One source of coins on a par sheet: its coins, how often it paid, and its share of the stake.</summary>
public sealed record ParSheetRow(string Group, string Source, long Coins, long Hits, double Rtp);

/// <summary>The figures of one simulator run, ready to print as text or JSON.</summary>
public sealed class ParSheet
{
    public required string Machine { get; init; }

    /// <summary>The run's settings, in print order (machine, bets, credit, losing-frame rate, seed, threads).</summary>
    public required IReadOnlyList<KeyValuePair<string, string>> Settings { get; init; }

    public required long PaidSpins { get; init; }

    /// <summary>Every spin drawn: paid, free and bonus spins.</summary>
    public required long SpinsDrawn { get; init; }

    public required long Staked { get; init; }

    public required long Won { get; init; }

    public required IReadOnlyList<ParSheetRow> Rows { get; init; }

    /// <summary>Frequencies in print order, each a share of the spins named in its label.</summary>
    public required IReadOnlyList<KeyValuePair<string, double>> Frequencies { get; init; }

    /// <summary>Standard deviation of the coins won per paid spin (with everything that spin set off).</summary>
    public required double WinStdDev { get; init; }

    public required double Seconds { get; init; }

    /// <summary>Paid spins by <see cref="Sim.WinBins"/> of their win (with everything the spin set off).</summary>
    public IReadOnlyList<long> WinBins { get; init; } = [];

    public double Rtp => Staked == 0 ? 0 : (double)Won / Staked;

    /// <summary>Half-width of the 95 % confidence interval of the RTP (normal approximation).</summary>
    public double RtpHalfWidth => PaidSpins == 0 || Staked == 0
        ? 0
        : 1.959964 * WinStdDev / Math.Sqrt(PaidSpins) / ((double)Staked / PaidSpins);

    public double SpinsPerSecond => Seconds > 0 ? SpinsDrawn / Seconds : 0;

    /// <summary>Population standard deviation from a count, a sum and an exact sum of squares.</summary>
    public static double StdDev(long n, long sum, UInt128 squares)
    {
        if (n < 2)
        {
            return 0;
        }

        var mean = (double)sum / n;
        var variance = ((double)squares / n) - (mean * mean);
        return Math.Sqrt(Math.Max(0, variance));
    }
}
