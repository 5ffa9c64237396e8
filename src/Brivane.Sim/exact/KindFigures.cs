using System.Numerics;

namespace Brivane.Sim.Exact;

/// <summary>
/// The exact figures of one kind of spin at fixed bets: the moments of its coins, its hit chance, the
/// chance of an all-nine win, and each source's coins, square and hits, all as integer sums over the
/// kind's common denominator (the third and fourth moments, needed only for error bounds, in doubles).
/// Figures can be taken over the winning or the losing outcomes alone: every sum then counts those outcomes
/// only, still over the kind's denominator.
/// </summary>
public sealed class KindFigures
{
    private KindFigures(int sources, BigInteger denominator)
    {
        Denominator = denominator;
        SourceCoins = new BigInteger[sources];
        SourceSquares = new BigInteger[sources];
        SourceHits = new BigInteger[sources];
    }

    public BigInteger Denominator { get; }

    /// <summary>Weight of the outcomes counted (the whole denominator unless filtered).</summary>
    public BigInteger Weight { get; private set; }

    public BigInteger Coins { get; private set; }

    public BigInteger Squares { get; private set; }

    public double Cubes { get; private set; }

    public double Fourths { get; private set; }

    /// <summary>Weight of the outcomes that pay something.</summary>
    public BigInteger Hits { get; private set; }

    /// <summary>Weight of the outcomes with an all-nine win.</summary>
    public BigInteger AllNineWins { get; private set; }

    public BigInteger[] SourceCoins { get; }

    public BigInteger[] SourceSquares { get; }

    public BigInteger[] SourceHits { get; }

    /// <summary>The coins the machine paid at bets (1, 1) as enumerated, for the check against <see cref="Coins"/>.</summary>
    public BigInteger Paid { get; private set; }

    /// <summary>The share of the kind's outcomes counted.</summary>
    public double WeightShare => Fraction.ToDouble(Weight, Denominator);

    public double Mean => Fraction.ToDouble(Coins, Denominator);

    public double MeanSquare => Fraction.ToDouble(Squares, Denominator);

    public double MeanCube => Cubes / (double)Denominator;

    public double MeanFourth => Fourths / (double)Denominator;

    /// <summary>The standard deviation of the coins of one spin of the kind (over all its outcomes).</summary>
    public double StdDev => Math.Sqrt(Math.Max(0, MeanSquare - (Mean * Mean)));

    public double HitChance => Fraction.ToDouble(Hits, Denominator);

    public double AllNineChance => Fraction.ToDouble(AllNineWins, Denominator);

    /// <summary>The figures of the outcomes that pay something (<paramref name="won"/> true), pay nothing (false), or all (null).</summary>
    public static KindFigures Of(SpinOutcomes outcomes, PayModel pay, bool? won = null)
    {
        var figures = new KindFigures(pay.SourceCount, outcomes.Denominator) { Paid = (BigInteger)outcomes.PaidSum };
        Span<long> coins = stackalloc long[pay.SourceCount];
        Span<long> hits = stackalloc long[pay.SourceCount];
        Int128 sum = 0, squares = 0, hitWeight = 0, allNine = 0, counted = 0;
        double cubes = 0, fourths = 0;
        var sourceCoins = new Int128[pay.SourceCount];
        var sourceSquares = new Int128[pay.SourceCount];
        var sourceHits = new Int128[pay.SourceCount];
        foreach (var (key, weight) in outcomes.Weights)
        {
            var total = pay.Pay(key, coins, hits);
            if (won is { } w && w != total > 0)
            {
                continue;
            }

            counted += weight;
            sum += (Int128)weight * total;
            squares += (Int128)weight * total * total;
            var t = (double)total;
            cubes += weight * t * t * t;
            fourths += weight * t * t * t * t;
            if (total > 0)
            {
                hitWeight += weight;
            }

            if (key.AllNineCode > 0)
            {
                allNine += weight;
            }

            for (var s = 0; s < coins.Length; s++)
            {
                if (hits[s] != 0 || coins[s] != 0)
                {
                    sourceCoins[s] += (Int128)weight * coins[s];
                    sourceSquares[s] += (Int128)weight * coins[s] * coins[s];
                    sourceHits[s] += (Int128)weight * hits[s];
                }
            }
        }

        figures.Weight = (BigInteger)counted;
        figures.Coins = (BigInteger)sum;
        figures.Squares = (BigInteger)squares;
        figures.Cubes = cubes;
        figures.Fourths = fourths;
        figures.Hits = (BigInteger)hitWeight;
        figures.AllNineWins = (BigInteger)allNine;
        for (var s = 0; s < coins.Length; s++)
        {
            figures.SourceCoins[s] = (BigInteger)sourceCoins[s];
            figures.SourceSquares[s] = (BigInteger)sourceSquares[s];
            figures.SourceHits[s] = (BigInteger)sourceHits[s];
        }

        return figures;
    }
}
