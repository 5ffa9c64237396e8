namespace Brivane.Sim.Exact;

/// <summary>
/// The long-run shares of spins of each kind under the forcing counters: all-nine spins, all-eight spins,
/// ordinary spins, and (second machine) ordinary spins forced to a winning line. <see cref="Residual"/> is
/// the L1 distance between the solved distribution and the same one spin later.
/// </summary>
public sealed record ChainSolution(double AllNine, double AllEight, double Ordinary, double Forced, double Residual, int Iterations, int States);
