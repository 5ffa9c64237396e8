using Brivane.Platform;
using Brivane.SecondMachine;

namespace Brivane.Sim.Exact;

/// <summary>
/// Every outcome of each kind of second-machine spin, found as for the main machine (see
/// <see cref="MainSpinKinds"/>) by playing the machine's own spin over every path of its draws. The stake is
/// 8 coins, so every line pays; the jackpot pools are emptied before each spin, which leaves their coins out.
/// The ordinary and the losing frame come twice: as drawn, and forced to a winning line after five spins
/// without a win.
/// </summary>
public sealed class SecondSpinKinds
{
    /// <summary>The share in percent of ordinary spins that take the losing frame (c below 5).</summary>
    public const int LosingFramePercent = 5;

    /// <summary>The stake the outcomes are enumerated on: the smallest at which a line pays.</summary>
    public const int EnumerationStake = 8;

    /// <summary>Draw positions after the kind's conditions: the nine cells, then the forced line.</summary>
    private const int ForcedLineDraw = 9;

    public required SpinOutcomes AllNine { get; init; }

    public required SpinOutcomes AllEight { get; init; }

    public required SpinOutcomes LosingFrame { get; init; }

    public required SpinOutcomes OrdinaryFrame { get; init; }

    public required SpinOutcomes ForcedLosingFrame { get; init; }

    public required SpinOutcomes ForcedOrdinaryFrame { get; init; }

    public required LmnMachine Tables { get; init; }

    public static LmnMachine NewMachine(IRandom random) => new(random);

    public static SecondSpinKinds Enumerate(int threads, Func<IRandom, LmnMachine>? newMachine = null, bool skipOverwrittenDraws = true)
    {
        newMachine ??= NewMachine;
        var tables = newMachine(new Xoshiro256Random(0));
        var ordinary = new PathSpec { Conditions = KindDraws.OrdinaryFrameSpin, Groups = PathSpec.ListGroups(tables.FinList_M1) };
        var losing = new PathSpec { Conditions = KindDraws.LosingFrameSpin };
        return new SecondSpinKinds
        {
            Tables = tables,
            AllNine = Spin(new PathSpec { Conditions = KindDraws.AllNineSpin }, newMachine, threads, CounterChain.AllNineLimit, 0, 0),
            AllEight = Spin(new PathSpec { Conditions = KindDraws.AllEightSpin }, newMachine, threads, 0, CounterChain.AllEightLimit, 0),
            LosingFrame = Spin(losing, newMachine, threads, 0, 0, 0),
            OrdinaryFrame = Spin(ordinary, newMachine, threads, 0, 0, 0),
            ForcedLosingFrame = Spin(losing, newMachine, threads, 0, 0, CounterChain.ForcedAfter),
            ForcedOrdinaryFrame = skipOverwrittenDraws
                ? ForcedByLine(ordinary, tables, newMachine, threads)
                : Spin(ordinary, newMachine, threads, 0, 0, CounterChain.ForcedAfter),
        };
    }

    /// <summary>
    /// The forced ordinary frame, one forced line at a time: the draws of the cells that the forced line
    /// overwrites cannot change the outcome, so each is played once with the weight of its whole range.
    /// </summary>
    private static SpinOutcomes ForcedByLine(PathSpec ordinary, LmnMachine tables, Func<IRandom, LmnMachine> newMachine, int threads)
    {
        var total = new SpinOutcomes();
        for (var line = 0; line < tables.LineData_Num.Length; line++)
        {
            // The line takes the symbol of cell number `line`, which keeps its own draw.
            var overwritten = tables.LineData_Num[line].Where(cell => cell != line).ToHashSet();
            var spec = ordinary with { Fixed = new Dictionary<int, int> { [ForcedLineDraw] = line }, Ignored = overwritten };
            total.Add(Spin(spec, newMachine, threads, 0, 0, CounterChain.ForcedAfter));
        }

        return total;
    }

    private static SpinOutcomes Spin(PathSpec spec, Func<IRandom, LmnMachine> newMachine, int threads, int allNineCount, int allEightCount, int noWinCount) =>
        ParallelPaths.Enumerate(
            spec,
            r =>
            {
                var m = newMachine(r);
                m.TotalBet = EnumerationStake;
                return m;
            },
            m =>
            {
                m.No_All9Cnt = allNineCount;
                m.No_All8Cnt = allEightCount;
                m.NoWin_Cnt = noWinCount;
                m.Jp_AllScore = 0;
                m.Jp_777Red = 0;
                m.Jp_777Blue = 0;
                m.Get_RollFrame();
                var special = m.No_All9Cnt == 0 ? 9 : m.No_All8Cnt == 0 ? 8 : 0;
                var wanted = allNineCount > 0 ? 9 : allEightCount > 0 ? 8 : 0;
                if (special != wanted)
                {
                    throw new InvalidOperationException("A second-machine spin was not of the kind it was set up as: the draws that choose the kind have changed.");
                }
            },
            OutcomeKey.Of,
            m => m.WinScoreNum,
            threads);
}
