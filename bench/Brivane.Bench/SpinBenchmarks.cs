using BenchmarkDotNet.Attributes;
using Brivane.Machine;
using Brivane.Platform;
using Brivane.SecondMachine;

namespace Brivane.Bench;

/// <summary>
/// A main spin (draw and evaluation) against drawing the same number of random integers alone on the same
/// generator: one <see cref="Xoshiro256Random.Range"/> call per draw (the baseline, as any caller draws), and
/// on a run with the state in registers (<see cref="Xoshiro256Run"/>), as the spin itself now draws. The
/// draw count per spin is measured, not assumed: 12 on the ordinary path, more on a losing frame, fewer on
/// the all-nine and all-eight spins. Nothing but that generator ever draws in the process, as in the simulator.
/// </summary>
[MemoryDiagnoser]
public class SpinBenchmarks
{
    private const int SpinsPerInvoke = 1000;

    private Xoshiro256Random random = null!;
    private TbvMachine main = null!;
    private LmnMachine second = null!;
    private int drawsPerInvoke;

    [GlobalSetup]
    public void Setup()
    {
        // An average of 12.034 draws per spin would become 12,034 draws per invocation, so
        // rounding shifts the baseline by at most half a draw in 1,000 spins.
        drawsPerInvoke = (int)Math.Round(MeasureDrawsPerSpin() * SpinsPerInvoke);
        Console.WriteLine($"// Draws per main spin: {drawsPerInvoke / (double)SpinsPerInvoke:F3}");
        random = new Xoshiro256Random(1);
        main = NewMain(random);
        second = new LmnMachine(random) { TotalBet = 80 };
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = SpinsPerInvoke)]
    public int DrawsAlone()
    {
        // Returning the sum keeps the draws from being optimised away. With values up to 42 and
        // about 12,000 draws it stays near 500,000 at most, far inside an int.
        var sum = 0;
        for (var i = 0; i < drawsPerInvoke; i++)
        {
            sum += random.Range(0, 43);
        }

        return sum;
    }

    /// <summary>
    /// The same draws on a run of the generator, its state in registers: how the spin itself now draws. The
    /// honest measure of what a spin's draws cost; the ratio to it is the evaluation's share.
    /// </summary>
    [Benchmark(OperationsPerInvoke = SpinsPerInvoke)]
    public int DrawsInRegisters()
    {
        var run = new Xoshiro256Run(random);
        var sum = 0;
        for (var i = 0; i < drawsPerInvoke; i++)
        {
            sum += run.Range(0, 43);
        }

        run.Finish();
        return sum;
    }

    [Benchmark(OperationsPerInvoke = SpinsPerInvoke)]
    public long MainSpin()
    {
        long won = 0;
        for (var i = 0; i < SpinsPerInvoke; i++)
        {
            main.Get_RollFrame();
            won += main.WinScoreNum;
        }

        return won;
    }

    [Benchmark(OperationsPerInvoke = SpinsPerInvoke)]
    public long Bonus01Spin()
    {
        long won = 0;
        for (var i = 0; i < SpinsPerInvoke; i++)
        {
            main.Get_Bonus01_RollFrame();
            won += main.Bonus01_Win;
        }

        return won;
    }

    [Benchmark(OperationsPerInvoke = SpinsPerInvoke)]
    public long SecondMachineSpin()
    {
        long won = 0;
        for (var i = 0; i < SpinsPerInvoke; i++)
        {
            second.Get_RollFrame();
            won += second.WinScoreNum;
        }

        return won;
    }

    private static TbvMachine NewMain(IRandom random) => new(random, NullLog.Instance) { BetRed = 1, BetBlue = 1 };

    /// <summary>
    /// Counts the draws a spin makes by where the generator stands afterwards: each draw takes one output of
    /// the generator (a rejected one, about 1 in 10^8, takes two), so a twin of it is stepped until it stands
    /// at the same place. The spins run on the generator the benchmark uses: a counting wrapper here would
    /// teach the JIT's profile a second kind of random source and slow the spins it then measures.
    /// </summary>
    private static double MeasureDrawsPerSpin()
    {
        const int spins = 1_000_000;
        var played = new Xoshiro256Random(2);
        var machine = NewMain(played);
        for (var i = 0; i < spins; i++)
        {
            machine.Get_RollFrame();
        }

        var (next, after) = (played.NextUInt64(), played.NextUInt64());
        var twin = new Xoshiro256Random(2);
        var (a, b) = (twin.NextUInt64(), twin.NextUInt64());
        var steps = 0L;
        while (a != next || b != after)
        {
            (a, b) = (b, twin.NextUInt64());
            steps++;
        }

        return steps / (double)spins;
    }
}
