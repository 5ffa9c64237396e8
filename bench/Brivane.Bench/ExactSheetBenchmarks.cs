using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Brivane.Sim.Exact;

namespace Brivane.Bench;

/// <summary>
/// The exact main-machine sheet on every core: every path of every kind of spin's draws (389.5 million
/// plays of the machine's spin), the counters' chain and the sheet at bets 1 + 1. Goal: under 30 seconds
/// on a 15-core machine.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
[MemoryDiagnoser]
public class ExactSheetBenchmarks
{
    [Benchmark]
    public double MainMachineExactSheet()
    {
        var kinds = MainSpinKinds.Enumerate(Environment.ProcessorCount);
        return ExactSheetBuilder.Main(kinds, 1, 1, 10_000, MainSpinKinds.WinLoseRate(10_000)).Rtp;
    }
}
