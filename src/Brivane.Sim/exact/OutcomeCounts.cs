using System.Numerics;

namespace Brivane.Sim.Exact;

/// <summary>
/// Expected counts per spin, as numerators over <see cref="Denominator"/>: winning red and blue lines of
/// each type, seven pays by colour × 10 + count, and all-nine wins by code. Every coin figure is linear
/// in these, so two routes that agree on them agree on the expected win at any bets.
/// </summary>
public sealed class OutcomeCounts
{
    public OutcomeCounts(BigInteger denominator) => Denominator = denominator;

    public BigInteger Denominator { get; }

    public BigInteger[] Red { get; } = new BigInteger[OutcomeKey.LineTypes];

    public BigInteger[] Blue { get; } = new BigInteger[OutcomeKey.LineTypes];

    public BigInteger[] Sevens { get; } = new BigInteger[40];

    public BigInteger[] AllNine { get; } = new BigInteger[16];

    /// <summary>The counts of an enumeration, read from its outcomes.</summary>
    public static OutcomeCounts Of(SpinOutcomes outcomes)
    {
        var counts = new OutcomeCounts(outcomes.Denominator);
        foreach (var (key, weight) in outcomes.Weights)
        {
            for (var t = 0; t < OutcomeKey.LineTypes; t++)
            {
                counts.Red[t] += weight * (long)key.RedLines(t);
                counts.Blue[t] += weight * (long)key.BlueLines(t);
            }

            if (key.SevenColour > 0)
            {
                counts.Sevens[(key.SevenColour * 10) + key.SevenCount] += weight;
            }

            if (key.AllNineCode > 0)
            {
                counts.AllNine[key.AllNineCode] += weight;
            }
        }

        return counts;
    }

    /// <summary>Every count equal as a fraction.</summary>
    public bool SameAs(OutcomeCounts other)
    {
        static bool Same(BigInteger[] a, BigInteger da, BigInteger[] b, BigInteger db)
        {
            for (var i = 0; i < a.Length; i++)
            {
                if (a[i] * db != b[i] * da)
                {
                    return false;
                }
            }

            return true;
        }

        return Same(Red, Denominator, other.Red, other.Denominator)
            && Same(Blue, Denominator, other.Blue, other.Denominator)
            && Same(Sevens, Denominator, other.Sevens, other.Denominator)
            && Same(AllNine, Denominator, other.AllNine, other.Denominator);
    }

    /// <summary>The expected coins per spin that these counts give under <paramref name="pay"/>.</summary>
    public (BigInteger Numerator, BigInteger Denominator) ExpectedCoins(PayModel pay)
    {
        BigInteger sum = 0;
        Span<long> coins = stackalloc long[pay.SourceCount];
        Span<long> hits = stackalloc long[pay.SourceCount];
        for (var t = 0; t < OutcomeKey.LineTypes; t++)
        {
            sum += Red[t] * pay.Pay(Single(t, 1, 0), coins, hits);
            sum += Blue[t] * pay.Pay(Single(t, 0, 1), coins, hits);
        }

        for (var s = 0; s < Sevens.Length; s++)
        {
            if (!Sevens[s].IsZero)
            {
                sum += Sevens[s] * pay.Pay(OutcomeKey.From([], [], s / 10, s % 10, 0), coins, hits);
            }
        }

        for (var code = 1; code < AllNine.Length; code++)
        {
            if (!AllNine[code].IsZero)
            {
                sum += AllNine[code] * pay.Pay(OutcomeKey.From([], [], 0, 0, code), coins, hits);
            }
        }

        return Fraction.Reduce(sum, Denominator);
    }

    private static OutcomeKey Single(int type, int red, int blue)
    {
        Span<int> r = stackalloc int[OutcomeKey.LineTypes];
        Span<int> b = stackalloc int[OutcomeKey.LineTypes];
        r[type] = red;
        b[type] = blue;
        return OutcomeKey.From(r, b, 0, 0, 0);
    }
}
