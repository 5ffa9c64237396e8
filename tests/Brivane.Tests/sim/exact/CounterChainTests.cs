/*
 * Checks the Markov chain of the spin counters, which gives the long-run share of each spin class,
 * against independent sources. Solved chains are compared with renewal formulas for the gap
 * between all-nine spins. Single transitions are compared with exact fractions, obtained by
 * running the machines' own roll code through DrawPaths, or with products worked out by hand. A
 * class pairs a spin group with whether the spin hit.
 */
using System.Numerics;
using Brivane.Machine;
using Brivane.Platform;
using Brivane.SecondMachine;
using Brivane.Sim.Exact;

namespace Brivane.Tests.Sim.Exact;

public sealed class CounterChainTests
{
    [Theory]
    [InlineData(6)]
    [InlineData(3)]
    public void The_all_nine_share_is_the_renewal_formula_and_the_solution_is_stationary(int chanceIn500)
    {
        var chain = CounterChain.Main(chanceIn500).Solve();

        Assert.Equal(CounterChain.AllNineClosedForm(chanceIn500), chain.AllNine, 14);
        // The residual measures how far the shares move when the chain takes one more step; a
        // stationary solution leaves just rounding error.
        Assert.True(chain.Residual < 1e-14, $"residual {chain.Residual}");
        Assert.Equal(1.0, chain.ClassShares.Sum(), 14);
    }

    [Fact]
    public void The_serial_variance_of_the_all_nine_count_is_the_renewal_one_var_T_over_mean_T_cubed()
    {
        // The gap T between all-nine spins: p each spin, at the latest the 301st.
        const double p = 6.0 / 500;
        double mean = 0, square = 0;
        for (var k = 1; k <= 301; k++)
        {
            // For k up to 300 this is k - 1 misses followed by a hit, for example 0.012 × 0.988 =
            // 0.011856 at k = 2. The 301st takes the remaining (1 - p)^300, so the chances sum to
            // 1.
            var chance = k <= 300 ? p * Math.Pow(1 - p, k - 1) : Math.Pow(1 - p, 300);
            mean += k * chance;
            square += (double)k * k * chance;
        }

        var chain = CounterChain.Main(6).Solve();
        var classMeans = new double[CounterChain.Classes];
        // A mean of 1 for the all-nine class and 0 elsewhere turns the pay into a count of
        // all-nine spins; share × (1 - share) below is then the variance of one spin's count.
        classMeans[CounterChain.ClassOf(CounterChain.AllNineGroup, true)] = 1;
        var share = chain.AllNine;

        var serial = CounterChain.SerialVariance(chain, share * (1 - share), classMeans);

        Assert.Equal((square - (mean * mean)) / (mean * mean * mean), serial, 12);
    }

    /// <summary>
    /// The start values sit at and around the limits of 300 and 150, where a forced spin takes over
    /// from the drawn one.
    /// </summary>
    [Theory]
    [InlineData(299, 0)]
    [InlineData(300, 0)]
    [InlineData(0, 149)]
    [InlineData(0, 150)]
    [InlineData(300, 151)]
    public void The_chains_kinds_and_next_counters_are_the_machines(int allNine, int allEight)
    {
        foreach (var (chanceIn500, spin) in new (int, Func<IRandom, NineCellMachine>)[]
        {
            (6, r => new TbvMachine(r, NullLog.Instance) { BetRed = 1 }),
            (3, r => new LmnMachine(r) { TotalBet = 80 }),
        })
        {
            // Only r and r2 (or the all-nine symbol draw after r) are enumerated; what follows does not move the counters.
            var paths = new DrawPaths(ignored: Enumerable.Range(2, DrawPaths.MaxDepth - 2).ToHashSet());
            var machine = spin(paths);
            var chances = new Dictionary<(int, int, int), (BigInteger N, BigInteger D)>();
            paths.ForEachPath(
                () =>
                {
                    (machine.No_All9Cnt, machine.No_All8Cnt) = (allNine, allEight);
                    // The play runs once per path and the roll changes both counters, so they are
                    // put back before each roll.
                    switch (machine)
                    {
                        case TbvMachine m: m.Get_RollFrame(); break;
                        case LmnMachine m: m.Get_RollFrame(); break;
                    }
                },
                (weight, denominator) =>
                {
                    // A counter at 0 after the roll names the group, because a roll that does not
                    // reset a counter raises it. All-nine is tested first.
                    var group = machine.No_All9Cnt == 0 ? CounterChain.AllNineGroup : machine.No_All8Cnt == 0 ? CounterChain.AllEightGroup : CounterChain.OrdinaryGroup;
                    var key = (group, machine.No_All9Cnt, Math.Min(machine.No_All8Cnt, CounterChain.AllEightLimit));
                    var (n, d) = chances.GetValueOrDefault(key, (0, 1));
                    // Different paths can end in the same state, so their chances are added as
                    // exact fractions: n/d + weight/denominator over the common denominator. The
                    // default (0, 1) is zero.
                    chances[key] = Fraction.Reduce((n * denominator) + (weight * d), d * denominator);
                });

            var chain = CounterChain.Main(chanceIn500);
            foreach (var ((group, nextNine, nextEight), chance) in chances)
            {
                var t = chain.Transition(allNine, allEight, 0, CounterChain.ClassOf(group, true));
                Assert.Equal(Fraction.ToDouble(chance.N, chance.D), t.Chance, 14);
                Assert.Equal((nextNine, nextEight), (t.AllNine, t.AllEight));
            }

            // The loop above visits just the groups the machine reached. This sum catches any
            // chance the chain gives to a group the machine cannot produce.
            var modelled = Enumerable.Range(0, CounterChain.Groups).Sum(g => chain.Transition(allNine, allEight, 0, CounterChain.ClassOf(g, true)).Chance);
            Assert.Equal(1.0, modelled, 14);
        }
    }

    [Fact]
    public void A_loss_lengthens_the_no_win_run_a_win_ends_it_and_the_sixth_ordinary_spin_is_forced()
    {
        var chain = CounterChain.Second(3, hitAllEight: 0.5, hitOrdinary: 0.25, hitForced: 0.75);
        // Four losses make this the fifth spin, still ordinary: 0.994 for no all-nine, 0.98 for no
        // all-eight and 1 - 0.25 = 0.75 for the loss. The run then stands at 5, which forces the
        // next spin.
        var ordinaryLoss = chain.Transition(10, 10, 4, CounterChain.ClassOf(CounterChain.OrdinaryGroup, false));
        var forcedWin = chain.Transition(10, 10, 5, CounterChain.ClassOf(CounterChain.ForcedGroup, true));
        var allNine = chain.Transition(10, 10, 5, CounterChain.ClassOf(CounterChain.AllNineGroup, true));

        Assert.Equal((11, 11, 5), (ordinaryLoss.AllNine, ordinaryLoss.AllEight, ordinaryLoss.NoWin));
        Assert.Equal((1 - 0.006) * (1 - 0.02) * 0.75, ordinaryLoss.Chance, 14);
        Assert.Equal((11, 11, 0), (forcedWin.AllNine, forcedWin.AllEight, forcedWin.NoWin));
        Assert.Equal((1 - 0.006) * (1 - 0.02) * 0.75, forcedWin.Chance, 14);
        Assert.Equal((0, 11, 0), (allNine.AllNine, allNine.AllEight, allNine.NoWin));
        Assert.Equal(0.0, chain.Transition(10, 10, 4, CounterChain.ClassOf(CounterChain.ForcedGroup, true)).Chance);
    }
}
