namespace Brivane.Sim.Exact;

/// <summary>The serial covariance of the spin classes, for the error of a long run's averages.</summary>
public sealed partial class CounterChain
{
    /// <summary>
    /// Γ(c, c') = Σ over k ≥ 1 of Cov(spin 0 is of class c, spin k is of class c'), in the stationary chain.
    /// With G_c' = Σ_j P^j (P(c' | x) − share of c'), the solution of the chain's Poisson equation,
    /// Γ(c, c') = E[1{class c} G_c'(state after the spin)]. G is found like the distribution: given its
    /// values at the all-nine restarts, one backward pass over the rows gives it everywhere, and the
    /// values at the restarts are iterated to their fixed point (less any constant, which Γ never sees).
    /// </summary>
    private double[,] SerialCovariance(double[] pi, double[] shares, double tolerance)
    {
        var gamma = new double[Classes, Classes];
        var restartWeights = new double[width];
        Array.Copy(pi, restartWeights, width);
        Normalise(restartWeights);
        Parallel.For(0, Classes, c2 =>
        {
            if (shares[c2] == 0)
            {
                return;
            }

            var g = Poisson(c2, shares[c2], restartWeights, tolerance);
            for (var c = 0; c < Classes; c++)
            {
                double sum = 0;
                for (var x = 0; x < States; x++)
                {
                    sum += pi[x] * chance[c][x] * g[target[c][x]];
                }

                gamma[c, c2] = sum;
            }
        });
        return gamma;
    }

    private double[] Poisson(int cls, double share, double[] restartWeights, double tolerance)
    {
        var g = new double[States];
        var atRestart = new double[width];
        for (var iteration = 0; iteration < 10_000; iteration++)
        {
            for (var x = States - 1; x >= 0; x--)
            {
                var value = chance[cls][x] - share;
                for (var k = 0; k < Classes; k++)
                {
                    var p = chance[k][x];
                    if (p != 0)
                    {
                        var to = target[k][x];
                        value += p * (to < width ? atRestart[to] : g[to]);
                    }
                }

                g[x] = value;
            }

            // Take out the constant part, which the iteration would otherwise carry on adding to.
            double level = 0;
            for (var s = 0; s < width; s++)
            {
                level += restartWeights[s] * g[s];
            }

            double change = 0, size = 1;
            for (var s = 0; s < width; s++)
            {
                var v = g[s] - level;
                change = Math.Max(change, Math.Abs(v - atRestart[s]));
                size = Math.Max(size, Math.Abs(v));
                atRestart[s] = v;
            }

            if (change <= tolerance * size * 1000)
            {
                break;
            }
        }

        // The last pass's rows stand on the previous restart values; shift them onto the same level.
        for (var x = 0; x < width; x++)
        {
            g[x] = atRestart[x];
        }

        return g;
    }

    /// <summary>
    /// The variance per spin of a long run's average of a figure, from its variance in one spin and its mean
    /// in each class: var + 2 Σ m̄(c) Γ(c, c') m̄(c'), with m̄ the class means less the overall mean.
    /// </summary>
    public static double SerialVariance(ChainSolution chain, double singleSpinVariance, ReadOnlySpan<double> classMeans)
    {
        double mean = 0;
        for (var c = 0; c < Classes; c++)
        {
            mean += chain.ClassShares[c] * classMeans[c];
        }

        double covariance = 0;
        for (var c = 0; c < Classes; c++)
        {
            for (var c2 = 0; c2 < Classes; c2++)
            {
                covariance += (classMeans[c] - mean) * chain.Serial[c, c2] * (classMeans[c2] - mean);
            }
        }

        return Math.Max(0, singleSpinVariance + (2 * covariance));
    }
}
