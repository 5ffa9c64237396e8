using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Brivane.Sim;

namespace Brivane.Bench;

/// <summary>
/// The simulator on every core with the features on: wall time of a long run. One billion paid spins
/// should take at most 7 seconds on a 15-core machine; the figure per billion is the mean × 1e9 / Spins.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
[MemoryDiagnoser]
public class SimBenchmarks
{
    [Params(100_000_000L)]
    public long Spins { get; set; }

    [Benchmark]
    public long MainMachineWithFeatures() =>
        SimRunner.Run(new SimSettings { Spins = Spins, Seed = 1, Features = true, BetRed = 1, BetBlue = 1 }).Won;
}
