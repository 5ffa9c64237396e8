using Brivane.Machine;
using Brivane.Sim.Exact;

namespace Brivane.Sim.Report;

/// <summary>
/// The main machine's exact return of paid spins at any bet pair and losing-frame rate, from one enumeration.
/// A line pays on its own colour's bet and a seven or all-nine pay on both, so a kind's expected win at bets
/// (R, B), both above 0, is R × red + B × blue + (R + B) × both, three numbers read from the pays at (1, 0),
/// (0, 1) and (1, 1); with one colour at 0 it is that colour's bet times the win at (1, 0) or (0, 1). The
/// counters' chain does not depend on the bets, and the losing-frame rate only splits the ordinary spins.
/// </summary>
public sealed class MainReturnMap
{
    /// <summary>The losing-frame rates a credit can set, with the lowest credit that sets each (the first is the start rate).</summary>
    public static readonly (int Rate, long FromCredit)[] CreditBands =
        [(6, long.MinValue), (8, 500_001), (10, 1_000_001), (15, 3_000_001), (20, 5_000_001), (25, 10_000_001)];

    private const int AllNine = 0, AllEight = 1, Losing = 2, Ordinary = 3;

    private readonly ChainSolution chain;
    private readonly long oneBet;

    // Per kind, the expected win at bets (1, 0), (0, 1) and (1, 1).
    private readonly double[,] means = new double[4, 3];

    public MainReturnMap(MainSpinKinds kinds, ChainSolution chain)
    {
        this.chain = chain;
        oneBet = kinds.Tables.OneBet;
        SpinOutcomes[] outcomes = [kinds.AllNine, kinds.AllEight, kinds.LosingFrame, kinds.OrdinaryFrame];
        (int Red, int Blue)[] basis = [(1, 0), (0, 1), (1, 1)];
        for (var k = 0; k < outcomes.Length; k++)
        {
            for (var b = 0; b < basis.Length; b++)
            {
                means[k, b] = KindFigures.Of(outcomes[k], new MainPay(kinds.Tables, basis[b].Red, basis[b].Blue, bonusSpin: false)).Mean;
            }
        }
    }

    /// <summary>The long-run RTP of paid spins at bets (red, blue), not both 0, and a losing-frame rate in percent.</summary>
    public double Rtp(int red, int blue, int winLoseRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(red + blue, 1);
        var losing = winLoseRate / 100.0;
        var mean = (chain.AllNine * Mean(AllNine, red, blue))
            + (chain.AllEight * Mean(AllEight, red, blue))
            + (chain.Ordinary * ((losing * Mean(Losing, red, blue)) + ((1 - losing) * Mean(Ordinary, red, blue))));
        return mean / ((red + blue) * oneBet);
    }

    /// <summary>RTP by red bet (first index) and blue bet (second), 0 to <paramref name="maxBet"/>; the pair (0, 0) is NaN.</summary>
    public double[,] Grid(int maxBet, int winLoseRate)
    {
        var grid = new double[maxBet + 1, maxBet + 1];
        for (var r = 0; r <= maxBet; r++)
        {
            for (var b = 0; b <= maxBet; b++)
            {
                grid[r, b] = r + b == 0 ? double.NaN : Rtp(r, b, winLoseRate);
            }
        }

        return grid;
    }

    private double Mean(int kind, int red, int blue)
    {
        if (blue == 0)
        {
            return red * means[kind, 0];
        }

        if (red == 0)
        {
            return blue * means[kind, 1];
        }

        var redOnly = means[kind, 2] - means[kind, 1];
        var blueOnly = means[kind, 2] - means[kind, 0];
        var both = means[kind, 0] + means[kind, 1] - means[kind, 2];
        return (red * redOnly) + (blue * blueOnly) + ((red + blue) * both);
    }
}
