namespace Brivane.Sim.Exact;

/// <summary>
/// The counters that force the special spins make spins dependent; this is their Markov chain, solved for
/// its long-run distribution. A state is the pair (spins since the last all-nine spin, spins since the last
/// all-eight spin) before a spin, and for the second machine also the run of spins without a win, whose
/// sixth ordinary spin is forced to a winning line.
/// <para>
/// Each spin adds 1 to the all-nine counter; with chance <c>allNineChance</c> in 500, or always once the
/// counter passes 300, it is an all-nine spin and the counter restarts at 0. The all-eight counter also
/// adds 1 on every spin; a spin that is not an all-nine spin is an all-eight spin with chance 3 in 150, or
/// always once that counter passes 150, and the counter restarts at 0. All-eight counts of 150 and more act
/// alike and are one state.
/// </para>
/// A spin falls in one of a few classes: its group (all-nine, all-eight, ordinary, ordinary with a forced
/// line) and whether it won; the class decides the next state. Between two all-nine spins the chain moves
/// forward one row of all-nine count per spin, so the chain is solved by power iteration over whole cycles
/// from one all-nine spin to the next, which contracts much faster than the chain spin by spin.
/// </summary>
public sealed partial class CounterChain
{
    /// <summary>The all-nine counter restarts by force once it passes this.</summary>
    public const int AllNineLimit = 300;

    /// <summary>The all-eight counter forces its spin once it passes this.</summary>
    public const int AllEightLimit = 150;

    public const int AllNineDenominator = 500;
    public const int AllEightChance = 3;
    public const int AllEightDenominator = 150;

    /// <summary>Spins without a win after which the second machine forces a winning line (its counter passes 4).</summary>
    public const int ForcedAfter = 5;

    /// <summary>Groups of spins: how the counters treat them.</summary>
    public const int AllNineGroup = 0;
    public const int AllEightGroup = 1;
    public const int OrdinaryGroup = 2;
    public const int ForcedGroup = 3;
    public const int Groups = 4;

    /// <summary>Classes: a group and whether the spin won (class = group × 2 + 1 for a win).</summary>
    public const int Classes = Groups * 2;

    private const int Rows = AllNineLimit + 1;
    private const int EightStates = AllEightLimit + 1;

    private readonly double allNineChance;
    private readonly int noWinStates;
    private readonly double[] hitChance;
    private readonly int width;

    // Per class and state: the chance of the class and the state it leads to.
    private readonly double[][] chance = new double[Classes][];
    private readonly int[][] target = new int[Classes][];

    private CounterChain(int allNineChanceIn500, int noWinStates, double[] hitChance)
    {
        allNineChance = (double)allNineChanceIn500 / AllNineDenominator;
        this.noWinStates = noWinStates;
        this.hitChance = hitChance;
        width = EightStates * noWinStates;
        for (var k = 0; k < Classes; k++)
        {
            chance[k] = new double[States];
            target[k] = new int[States];
        }

        for (var i = 0; i < Rows; i++)
        {
            for (var eight = 0; eight < EightStates; eight++)
            {
                for (var noWin = 0; noWin < noWinStates; noWin++)
                {
                    SetTransitions(i, eight, noWin);
                }
            }
        }
    }

    /// <summary>The main machine: the pair of counters alone; a win changes nothing, so every spin counts as won.</summary>
    public static CounterChain Main(int allNineChanceIn500) => new(allNineChanceIn500, 1, [1, 1, 1, 1]);

    /// <summary>
    /// The second machine: the counters and the run of losing spins (0 to 5, where 5 means a forced line is
    /// due), given the chance that an all-eight spin, an ordinary spin and a forced-line spin win (an
    /// all-nine spin always wins).
    /// </summary>
    public static CounterChain Second(int allNineChanceIn500, double hitAllEight, double hitOrdinary, double hitForced) =>
        new(allNineChanceIn500, ForcedAfter + 1, [1, hitAllEight, hitOrdinary, hitForced]);

    /// <summary>States of the chain that can be reached.</summary>
    public int States => Rows * width;

    public static int ClassOf(int group, bool won) => (group * 2) + (won ? 1 : 0);

    /// <summary>The all-nine share of spins from the renewal between all-nine spins: chance p each spin and at the latest the 301st.</summary>
    public static double AllNineClosedForm(int allNineChanceIn500)
    {
        var p = (double)allNineChanceIn500 / AllNineDenominator;
        return p / (1 - Math.Pow(1 - p, AllNineLimit + 1));
    }

    /// <summary>
    /// The long-run distribution, by power iteration over cycles until the distribution at the all-nine
    /// restarts changes by less than <paramref name="tolerance"/> (L1) in a cycle; then the shares of the
    /// classes, the residual of one spin, and the classes' serial covariances.
    /// </summary>
    public ChainSolution Solve(double tolerance = 1e-15, int maxIterations = 10_000)
    {
        var start = new double[width];
        start[0] = 1;
        var pi = new double[States];
        var iterations = 0;
        var change = double.PositiveInfinity;
        while (iterations < maxIterations && change > tolerance)
        {
            var next = Cycle(start, pi);
            Normalise(next);
            change = 0;
            for (var s = 0; s < width; s++)
            {
                change += Math.Abs(next[s] - start[s]);
            }

            start = next;
            iterations++;
        }

        // The mass met in the last cycle, scaled by the mean cycle length, is the stationary distribution.
        Cycle(start, pi);
        Normalise(pi);
        var shares = new double[Classes];
        for (var k = 0; k < Classes; k++)
        {
            for (var x = 0; x < States; x++)
            {
                shares[k] += pi[x] * chance[k][x];
            }
        }

        return new ChainSolution(shares, Residual(pi), iterations, States, SerialCovariance(pi, shares, tolerance));
    }

    /// <summary>The chance of class <paramref name="cls"/> from a state, and the state it leads to (for checks against the machine).</summary>
    internal (double Chance, int AllNine, int AllEight, int NoWin) Transition(int allNine, int allEight, int noWin, int cls)
    {
        var x = (allNine * width) + Index(Math.Min(allEight, AllEightLimit), Math.Min(noWin, noWinStates - 1));
        var to = target[cls][x];
        var s = to % width;
        return (chance[cls][x], to / width, s / noWinStates, s % noWinStates);
    }

    private void SetTransitions(int i, int eight, int noWin)
    {
        var x = (i * width) + Index(eight, noWin);
        var p9 = i + 1 > AllNineLimit ? 1 : allNineChance;
        var q8 = eight + 1 > AllEightLimit ? 1 : (double)AllEightChance / AllEightDenominator;
        var forced = noWinStates > 1 && noWin >= ForcedAfter;
        var nextEight = Math.Min(eight + 1, AllEightLimit);
        var lost = Math.Min(noWin + 1, noWinStates - 1);

        // An all-nine spin restarts its counter and always wins; its all-eight counter goes on counting.
        Set(ClassOf(AllNineGroup, true), x, p9, Index(nextEight, 0));
        if (i + 1 < Rows)
        {
            var row = (i + 1) * width;
            var allEight = (1 - p9) * q8;
            var ordinary = (1 - p9) * (1 - q8);
            var group = forced ? ForcedGroup : OrdinaryGroup;
            Set(ClassOf(AllEightGroup, true), x, allEight * hitChance[AllEightGroup], row + Index(0, 0));
            Set(ClassOf(AllEightGroup, false), x, allEight * (1 - hitChance[AllEightGroup]), row + Index(0, lost));
            Set(ClassOf(group, true), x, ordinary * hitChance[group], row + Index(nextEight, 0));
            Set(ClassOf(group, false), x, ordinary * (1 - hitChance[group]), row + Index(nextEight, lost));
        }
    }

    private void Set(int k, int x, double p, int to)
    {
        chance[k][x] = p;
        target[k][x] = to;
    }

    private int Index(int eight, int noWin) => (eight * noWinStates) + noWin;

    /// <summary>
    /// Moves the mass that starts at all-nine count 0 forward row by row until every part of it has ended in an
    /// all-nine spin; fills <paramref name="met"/> with the mass met at each state and returns where the
    /// all-nine spins leave it. Every move goes one row on or back to row 0, so one pass in row order does it.
    /// </summary>
    private double[] Cycle(double[] start, double[] met)
    {
        var restart = new double[width];
        Array.Clear(met);
        Array.Copy(start, met, width);
        for (var x = 0; x < States; x++)
        {
            var mass = met[x];
            if (mass == 0)
            {
                continue;
            }

            for (var k = 0; k < Classes; k++)
            {
                var p = chance[k][x];
                if (p == 0)
                {
                    continue;
                }

                var to = target[k][x];
                if (to < width)
                {
                    restart[to] += mass * p;
                }
                else
                {
                    met[to] += mass * p;
                }
            }
        }

        return restart;
    }

    /// <summary>The L1 distance between the distribution and the distribution one spin later.</summary>
    private double Residual(double[] pi)
    {
        var after = new double[States];
        for (var x = 0; x < States; x++)
        {
            for (var k = 0; k < Classes; k++)
            {
                after[target[k][x]] += pi[x] * chance[k][x];
            }
        }

        double residual = 0;
        for (var x = 0; x < States; x++)
        {
            residual += Math.Abs(after[x] - pi[x]);
        }

        return residual;
    }

    private static void Normalise(double[] v)
    {
        var sum = v.Sum();
        for (var i = 0; i < v.Length; i++)
        {
            v[i] /= sum;
        }
    }
}
