/*
 * Checks that the enumerated outcomes depend neither on the number of threads nor on the depth at
 * which the paths are split. The local Run enumerates one bonus list, first on one thread and then
 * on six, and the two results must match in weights and paid sum.
 */
using Brivane.Machine;
using Brivane.Sim.Exact;

namespace Brivane.Tests.Sim.Exact;

public sealed class ParallelPathsTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_outcomes_are_the_same_on_one_thread_and_on_many_whatever_the_split(int splitDepth)
    {
        SpinOutcomes Run(int threads)
        {
            var list = MainSpinKinds.NewMachine(new Brivane.Platform.Xoshiro256Random(0)).Bonus02_FinList_01;
            return ParallelPaths.Enumerate(
                new PathSpec { Groups = PathSpec.ListGroups(list) },
                r => new TbvMachine(r, Brivane.Platform.NullLog.Instance) { BetRed = 1, BetBlue = 1 },
                m => m.Get_Bonus02_RollFrame(),
                OutcomeKey.Of,
                m => m.Bonus02_Win,
                threads,
                splitDepth);
        }

        var one = Run(1);
        var many = Run(6);

        // 19,683 is 3 to the power 9: nine draws, each choosing among three groups of equal
        // entries.
        Assert.Equal(19_683, one.Paths);
        Assert.Equal(one.Denominator, one.TotalWeight);
        // Both sides are sorted by key because the order in which the weights come out is no part
        // of the result.
        Assert.Equal(one.Weights.OrderBy(kv => kv.Key.Red).ThenBy(kv => kv.Key.Blue), many.Weights.OrderBy(kv => kv.Key.Red).ThenBy(kv => kv.Key.Blue));
        Assert.Equal(one.PaidSum, many.PaidSum);
    }
}
