using System.Numerics;
using System.Runtime.InteropServices;

namespace Brivane.Sim.Exact;

/// <summary>
/// The exact distribution of one kind of spin: each distinct outcome with its weight, all over one common
/// denominator, and the coins the machine itself paid summed with the same weights (a check on reading the
/// outcomes back into coins). Adding paths of another denominator moves everything to the least common one.
/// </summary>
public sealed class SpinOutcomes
{
    private Dictionary<OutcomeKey, long> weights = new();

    /// <summary>The denominator of every weight; 0 until the first path.</summary>
    public long Denominator { get; private set; }

    /// <summary>The coins the machine paid, summed over the paths with their weights.</summary>
    public Int128 PaidSum { get; private set; }

    /// <summary>Paths played.</summary>
    public long Paths { get; private set; }

    public IReadOnlyDictionary<OutcomeKey, long> Weights => weights;

    /// <summary>The sum of all weights; equals <see cref="Denominator"/> once every path of the kind is in.</summary>
    public long TotalWeight => weights.Values.Sum();

    public void Add(OutcomeKey key, long weight, long denominator, long paid)
    {
        if (denominator != Denominator)
        {
            weight = checked(weight * (MoveTo(denominator) / denominator));
        }

        CollectionsMarshal.GetValueRefOrAddDefault(weights, key, out _) += weight;
        PaidSum += (Int128)weight * paid;
        Paths++;
    }

    public void Add(SpinOutcomes other)
    {
        if (other.Denominator == 0)
        {
            return;
        }

        var scale = MoveTo(other.Denominator) / other.Denominator;
        foreach (var (key, weight) in other.weights)
        {
            CollectionsMarshal.GetValueRefOrAddDefault(weights, key, out _) += checked(weight * scale);
        }

        PaidSum += other.PaidSum * scale;
        Paths += other.Paths;
    }

    /// <summary>The probability of the outcomes that <paramref name="holds"/>, reduced.</summary>
    public (BigInteger Numerator, BigInteger Denominator) Probability(Func<OutcomeKey, bool> holds)
    {
        BigInteger sum = 0;
        foreach (var (key, weight) in weights)
        {
            if (holds(key))
            {
                sum += weight;
            }
        }

        return Fraction.Reduce(sum, Denominator);
    }

    /// <summary>Makes <paramref name="denominator"/> divide the common denominator and returns the new common one.</summary>
    private long MoveTo(long denominator)
    {
        if (Denominator == 0)
        {
            Denominator = denominator;
            return denominator;
        }

        var common = checked(Denominator / (long)BigInteger.GreatestCommonDivisor(Denominator, denominator) * denominator);
        if (common != Denominator)
        {
            var scale = common / Denominator;
            var moved = new Dictionary<OutcomeKey, long>(weights.Count);
            foreach (var (key, weight) in weights)
            {
                moved[key] = checked(weight * scale);
            }

            weights = moved;
            PaidSum *= scale;
            Denominator = common;
        }

        return common;
    }
}
