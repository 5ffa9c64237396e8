using Brivane.Machine;
using Brivane.Platform;

namespace Brivane.Sim.Exact;

/// <summary>
/// Every outcome of each kind of main spin, found by playing the machine's own spin over every path of its
/// draws: the counters are set so that the spin is of the kind wanted, the draws that choose the kind are
/// held (see <see cref="KindDraws"/>), and every later draw is enumerated. Bets (1, 1) score both colours;
/// any bet pair follows from the outcomes.
/// </summary>
public sealed class MainSpinKinds
{
    public required SpinOutcomes AllNine { get; init; }

    public required SpinOutcomes AllEight { get; init; }

    public required SpinOutcomes LosingFrame { get; init; }

    public required SpinOutcomes OrdinaryFrame { get; init; }

    public required SpinOutcomes Bonus01 { get; init; }

    public required SpinOutcomes Bonus02 { get; init; }

    /// <summary>The machine's fresh tables, for the pays and the symbol lists.</summary>
    public required TbvMachine Tables { get; init; }

    public static TbvMachine NewMachine(IRandom random) => new(random, NullLog.Instance);

    public static MainSpinKinds Enumerate(int threads, Func<IRandom, TbvMachine>? newMachine = null)
    {
        newMachine ??= NewMachine;
        var tables = newMachine(new Xoshiro256Random(0));
        return new MainSpinKinds
        {
            Tables = tables,
            AllNine = Main(new PathSpec { Conditions = KindDraws.AllNineSpin }, newMachine, threads, CounterChain.AllNineLimit, 0, Kind.AllNine),
            AllEight = Main(new PathSpec { Conditions = KindDraws.AllEightSpin }, newMachine, threads, 0, CounterChain.AllEightLimit, Kind.AllEight),
            LosingFrame = Main(new PathSpec { Conditions = KindDraws.LosingFrameSpin }, newMachine, threads, 0, 0, Kind.Ordinary),
            OrdinaryFrame = Ordinary(threads, newMachine),
            Bonus01 = Bonus(tables.Bonus01_FinList_01, newMachine, threads, m => m.Get_Bonus01_RollFrame(), m => m.Bonus01_Win),
            Bonus02 = Bonus(tables.Bonus02_FinList_01, newMachine, threads, m => m.Get_Bonus02_RollFrame(), m => m.Bonus02_Win),
        };
    }

    /// <summary>The ordinary frame alone: nine cells from the machine's symbol list.</summary>
    public static SpinOutcomes Ordinary(int threads, Func<IRandom, TbvMachine>? newMachine = null)
    {
        newMachine ??= NewMachine;
        var list = newMachine(new Xoshiro256Random(0)).FinList_02;
        return Main(new PathSpec { Conditions = KindDraws.OrdinaryFrameSpin, Groups = PathSpec.ListGroups(list) }, newMachine, threads, 0, 0, Kind.Ordinary);
    }

    /// <summary>The losing-frame rate in percent that a credit sets, read from a fresh machine after one spin.</summary>
    public static int WinLoseRate(long credit, Func<IRandom, TbvMachine>? newMachine = null)
    {
        var machine = (newMachine ?? NewMachine)(new Xoshiro256Random(1));
        machine.MyCoins = credit;
        machine.BetRed = 1;
        machine.Get_RollFrame();
        return machine.WinLose_Rate;
    }

    private enum Kind
    {
        AllNine,
        AllEight,
        Ordinary,
    }

    private static TbvMachine BothColours(TbvMachine m)
    {
        m.BetRed = 1;
        m.BetBlue = 1;
        return m;
    }

    private static SpinOutcomes Bonus(int[] list, Func<IRandom, TbvMachine> newMachine, int threads, Action<TbvMachine> spin, Func<TbvMachine, long> win) =>
        ParallelPaths.Enumerate(new PathSpec { Groups = PathSpec.ListGroups(list) }, r => BothColours(newMachine(r)), spin, OutcomeKey.Of, win, threads);

    private static SpinOutcomes Main(PathSpec spec, Func<IRandom, TbvMachine> newMachine, int threads, int allNineCount, int allEightCount, Kind kind) =>
        ParallelPaths.Enumerate(
            spec,
            r => BothColours(newMachine(r)),
            m =>
            {
                m.No_All9Cnt = allNineCount;
                m.No_All8Cnt = allEightCount;
                m.Get_RollFrame();
                var actual = m.No_All9Cnt == 0 ? Kind.AllNine : m.No_All8Cnt == 0 ? Kind.AllEight : Kind.Ordinary;
                if (actual != kind)
                {
                    throw new InvalidOperationException($"A spin set up as {kind} was {actual}: the draws that choose the kind have changed.");
                }
            },
            OutcomeKey.Of,
            m => m.WinScoreNum,
            threads);
}
