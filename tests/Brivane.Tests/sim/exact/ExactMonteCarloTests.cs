/*
 * Compares two independent routes to the same figures: ExactSheetBuilder computes them from
 * enumerated spin kinds, and the simulators estimate them from random spins. For the two machine
 * tests, chunks run in parallel, their tallies are added up afterwards, and ParSheetBuilder turns
 * the total into a sheet. ExactComparison then pairs the sheets and yields a z value per figure,
 * which the shared helper checks. The bonus test instead drives one machine directly and compares
 * just the mean.
 */
using Brivane.Platform;
using Brivane.Sim;
using Brivane.Sim.Exact;

namespace Brivane.Tests.Sim.Exact;

/// <summary>
/// Monte Carlo runs of a million spins of the machines' own spins, on the reduced lists, land within 4 of
/// their standard errors of every exact figure: the RTP and its sources, the spread, the frequencies.
/// </summary>
public sealed class ExactMonteCarloTests
{
    /// <summary>
    /// Eight chunks of 125,000 give the million spins.
    /// </summary>
    private const int Chunks = 8;
    private const long SpinsPerChunk = 125_000;

    [Theory]
    [InlineData(1, 1, 10_000L)]
    [InlineData(1, 1, 20_000_000L)]
    [InlineData(5, 0, 10_000L)]
    [InlineData(5, 0, 20_000_000L)]
    public void The_main_machine_at_two_bet_pairs_and_two_credits(int red, int blue, long credit)
    {
        // The losing-frame rate depends on the credit, and the exact sheet needs it as an input;
        // the last assertion pins it to 6 at 10,000 and 25 at 20,000,000.
        var rate = MainSpinKinds.WinLoseRate(credit, ReducedMachines.MainWith(ReducedMachines.MainList));
        var exact = ExactSheetBuilder.Main(ReducedMachines.MainKinds, red, blue, credit, rate);
        var tallies = new MainTally[Chunks];
        Parallel.For(0, Chunks, chunk =>
        {
            // Each chunk has its own generator, seeded from 17 and the chunk index, and writes to
            // its own array slot. No lock is needed, and the figures do not depend on scheduling.
            var sim = new MainMachineSim(new Xoshiro256Random(Xoshiro256Random.StreamSeed(17, chunk)), red, blue, credit, features: false);
            // The list must be swapped before the first round; otherwise some spins would come
            // from symbols the exact sheet does not describe.
            ReducedMachines.UseList(sim.Machine, ReducedMachines.MainList);
            for (var i = 0; i < SpinsPerChunk; i++)
            {
                sim.PlayRound();
            }

            tallies[chunk] = sim.Finish();
        });
        var total = new MainTally();
        foreach (var t in tallies)
        {
            total.Add(t);
        }

        var settings = new SimSettings { BetRed = red, BetBlue = blue, Credit = credit, Spins = Chunks * SpinsPerChunk };
        AssertWithin4StandardErrors(ExactComparison.Of(exact, ParSheetBuilder.Main(settings, total, 0)));
        Assert.Equal(credit > 10_000 ? 25 : 6, rate);
    }

    /// <summary>
    /// The low stake checks that both sides agree on line pays of nothing, and 80 that they agree
    /// once lines do pay.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(80)]
    public void The_second_machine_at_a_stake_where_lines_pay_nothing_and_at_one_where_they_pay(int stake)
    {
        var exact = ExactSheetBuilder.Second(ReducedMachines.SecondKinds, stake);
        var tallies = new SecondTally[Chunks];
        Parallel.For(0, Chunks, chunk =>
        {
            var sim = new SecondMachineSim(new Xoshiro256Random(Xoshiro256Random.StreamSeed(23, chunk)), stake);
            // As on the main machine, both sides must use the same reduced list before any spin is
            // played.
            ReducedMachines.UseList(sim.Machine, ReducedMachines.SecondList);
            for (var i = 0; i < SpinsPerChunk; i++)
            {
                sim.PlaySpin();
            }

            tallies[chunk] = sim.Tally;
        });
        var total = new SecondTally();
        foreach (var t in tallies)
        {
            total.Add(t);
        }

        AssertWithin4StandardErrors(ExactComparison.Of(exact, ParSheetBuilder.Second(new SimSettings { Machine = SimMachine.Second, Bet = stake }, total, 0)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Bonus_spins_at_their_exact_mean(int game)
    {
        // The Bonus list counts from 0, so game 1 is entry 0. Stakes of 2 and 3 match the machine
        // built below.
        var bonus = ExactSheetBuilder.Main(ReducedMachines.MainKinds, 2, 3, 10_000, 6).Bonus[game - 1].Figures;
        var machine = new Brivane.Machine.TbvMachine(new Xoshiro256Random(31), NullLog.Instance) { BetRed = 2, BetBlue = 3 };
        const int spins = 200_000;
        double sum = 0;
        for (var i = 0; i < spins; i++)
        {
            if (game == 1)
            {
                machine.Get_Bonus01_RollFrame();
                sum += machine.Bonus01_Win;
            }
            else
            {
                machine.Get_Bonus02_RollFrame();
                sum += machine.Bonus02_Win;
            }
        }

        // The standard error of a mean is StdDev / √spins. With √200,000 ≈ 447, the allowed
        // distance is about 0.009 of one spin's standard deviation.
        Assert.InRange((sum / spins) - bonus.Mean, -4 * bonus.StdDev / Math.Sqrt(spins), 4 * bonus.StdDev / Math.Sqrt(spins));
    }

    private static void AssertWithin4StandardErrors(ExactComparison comparison)
    {
        Assert.Empty(comparison.Impossible);
        // Figures without a z value cannot be judged by standard errors and are left out.
        var compared = comparison.Summary.Concat(comparison.Sources).Where(f => f.Z is not null).ToList();
        // Guards against an empty pass: Assert.All succeeds on an empty list, so a comparison that
        // lost its figures would otherwise go unnoticed.
        Assert.True(compared.Count > 20, $"only {compared.Count} figures compared");
        Assert.All(compared, f => Assert.True(Math.Abs(f.Z!.Value) <= 4, $"{f.Group} {f.Name}: exact {f.Exact}, Monte Carlo {f.MonteCarlo}, z {f.Z}"));
    }
}
