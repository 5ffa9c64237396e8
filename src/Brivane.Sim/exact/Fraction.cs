using System.Globalization;
using System.Numerics;

namespace Brivane.Sim.Exact;

/// <summary>Exact fractions of big integers: reduced, turned into doubles, and printed when they are short.</summary>
public static class Fraction
{
    /// <summary>A fraction is printed as p/q when its reduced denominator is at most this.</summary>
    public const long ShortDenominator = 10_000_000_000;

    public static (BigInteger Numerator, BigInteger Denominator) Reduce(BigInteger numerator, BigInteger denominator)
    {
        if (denominator.IsZero)
        {
            return (0, 1);
        }

        var gcd = BigInteger.GreatestCommonDivisor(numerator, denominator);
        if (denominator.Sign < 0)
        {
            gcd = -gcd;
        }

        return gcd.IsZero ? (0, 1) : (numerator / gcd, denominator / gcd);
    }

    /// <summary>The nearest double, also where numerator and denominator are beyond a double's range.</summary>
    public static double ToDouble(BigInteger numerator, BigInteger denominator)
    {
        if (denominator.IsZero)
        {
            return 0;
        }

        // Scale so the quotient keeps 64 significant bits before the last division.
        var shift = Math.Max(0, 64 - (int)(numerator.GetBitLength() - denominator.GetBitLength()));
        var quotient = (numerator << shift) / denominator;
        return Math.ScaleB((double)quotient, -shift);
    }

    /// <summary>"p/q" in lowest terms when the denominator is short, otherwise null.</summary>
    public static string? Short(BigInteger numerator, BigInteger denominator)
    {
        var (n, d) = Reduce(numerator, denominator);
        if (d > ShortDenominator)
        {
            return null;
        }

        return d.IsOne
            ? n.ToString(CultureInfo.InvariantCulture)
            : $"{n.ToString(CultureInfo.InvariantCulture)}/{d.ToString(CultureInfo.InvariantCulture)}";
    }
}
