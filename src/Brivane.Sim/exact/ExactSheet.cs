namespace Brivane.Sim.Exact;

/// <summary>One kind of spin: its long-run share of spins and its exact figures given that kind.</summary>
public sealed record ExactKind(string Name, double Share, KindFigures Figures);

/// <summary>
/// A figure per spin, and the variance per spin of a long run's average of it (<see cref="CounterChain.SerialVariance"/>):
/// a run of n spins estimates the figure with a standard error of sqrt(ErrorVariance / n).
/// </summary>
public sealed record ExactFigure(string Name, double Value, double ErrorVariance, bool IsShare);

/// <summary>One source of coins: its share of the stake, its hits per spin and the error variance of its share.</summary>
public sealed record ExactRow(string Group, string Source, double Rtp, double Hits, double ErrorVariance);

/// <summary>One spin of a bonus game at the sheet's bets, and the game's length in spins.</summary>
public sealed record ExactBonus(string Name, int Spins, KindFigures Figures, long Stake);

/// <summary>A built-in check of the sheet: what was compared, and whether it agreed.</summary>
public sealed record ExactCheck(string Name, bool Agrees, string Detail);

/// <summary>
/// The exact long-run figures of a machine at fixed bets: the spin kinds with their shares, the mixture's
/// moments per spin, the frequencies and the sources in the Monte Carlo sheet's terms, the bonus spins and
/// the self-checks.
/// </summary>
public sealed class ExactSheet
{
    public required string Machine { get; init; }

    public required IReadOnlyList<KeyValuePair<string, string>> Settings { get; init; }

    /// <summary>Coins staked per spin.</summary>
    public required long Stake { get; init; }

    public required IReadOnlyList<ExactKind> Kinds { get; init; }

    public required ChainSolution Chain { get; init; }

    /// <summary>The renewal formula's share of all-nine spins, against which the chain is checked.</summary>
    public required double AllNineClosedForm { get; init; }

    /// <summary>Mean and standard deviation of the coins won per spin.</summary>
    public required double Mean { get; init; }

    public required double StdDev { get; init; }

    /// <summary>The RTP, the standard deviation and the frequencies, labelled as on the Monte Carlo sheet where it has them.</summary>
    public required IReadOnlyList<ExactFigure> Summary { get; init; }

    public required IReadOnlyList<ExactRow> Rows { get; init; }

    public required IReadOnlyList<ExactBonus> Bonus { get; init; }

    public required IReadOnlyList<ExactCheck> Checks { get; init; }

    /// <summary>What the sheet leaves out, in a sentence each.</summary>
    public required IReadOnlyList<string> Notes { get; init; }

    /// <summary>Paths of draws played to enumerate the outcomes.</summary>
    public required long Paths { get; init; }

    public double Seconds { get; set; }

    public double Rtp => Stake == 0 ? 0 : Mean / Stake;

    public bool ChecksAgree => Checks.All(c => c.Agrees);
}
