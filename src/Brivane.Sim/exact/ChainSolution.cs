namespace Brivane.Sim.Exact;

/// <summary>
/// The long-run shares of the spin classes under the forcing counters (see <see cref="CounterChain"/>),
/// how far the solved distribution is from stationary (<see cref="Residual"/>, the L1 distance to the
/// same distribution one spin later), and the classes' serial covariances.
/// </summary>
public sealed record ChainSolution(double[] ClassShares, double Residual, int Iterations, int States, double[,] Serial)
{
    public double AllNine => Group(CounterChain.AllNineGroup);

    public double AllEight => Group(CounterChain.AllEightGroup);

    public double Ordinary => Group(CounterChain.OrdinaryGroup);

    /// <summary>Ordinary spins forced to a winning line (second machine).</summary>
    public double Forced => Group(CounterChain.ForcedGroup);

    public double Group(int group) => ClassShares[CounterChain.ClassOf(group, false)] + ClassShares[CounterChain.ClassOf(group, true)];
}
