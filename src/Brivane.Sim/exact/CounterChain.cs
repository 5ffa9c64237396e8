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
/// The chain is solved by power iteration on the all-eight (and no-win) part of the state at the moments an
/// all-nine spin restarts the other counter: between two of them the chain moves forward one row per spin,
/// so one iteration is one pass over the rows, and it contracts much faster than the chain spin by spin.
/// </summary>
public sealed class CounterChain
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

    private const int Rows = AllNineLimit + 1;
    private const int EightStates = AllEightLimit + 1;

    private readonly double allNineChance;
    private readonly int noWinStates;
    private readonly double hitAllEight;
    private readonly double hitOrdinary;
    private readonly double hitForced;

    private CounterChain(int allNineChanceIn500, int noWinStates, double hitAllEight, double hitOrdinary, double hitForced)
    {
        allNineChance = (double)allNineChanceIn500 / AllNineDenominator;
        this.noWinStates = noWinStates;
        this.hitAllEight = hitAllEight;
        this.hitOrdinary = hitOrdinary;
        this.hitForced = hitForced;
    }

    /// <summary>The main machine: the pair of counters alone.</summary>
    public static CounterChain Main(int allNineChanceIn500) => new(allNineChanceIn500, 1, 0, 0, 0);

    /// <summary>
    /// The second machine: the counters and the run of losing spins (0 to 5, where 5 means a forced line is
    /// due), given the chance that an all-eight spin, an ordinary spin and a forced-line spin win (an
    /// all-nine spin always wins).
    /// </summary>
    public static CounterChain Second(int allNineChanceIn500, double hitAllEight, double hitOrdinary, double hitForced) =>
        new(allNineChanceIn500, ForcedAfter + 1, hitAllEight, hitOrdinary, hitForced);

    /// <summary>States of the chain that can be reached.</summary>
    public int States => Rows * EightStates * noWinStates;

    /// <summary>The long-run share of spins of each kind, and how far the solution is from stationary.</summary>
    public ChainSolution Solve(double tolerance = 1e-15, int maxIterations = 10_000)
    {
        var width = EightStates * noWinStates;
        var start = new double[width];
        start[0] = 1;
        var rows = NewRows(width);
        var iterations = 0;
        var change = double.PositiveInfinity;
        while (iterations < maxIterations && change > tolerance)
        {
            var next = Cycle(start, rows);
            Normalise(next);
            change = 0;
            for (var s = 0; s < width; s++)
            {
                change += Math.Abs(next[s] - start[s]);
            }

            start = next;
            iterations++;
        }

        // The rows of the last pass, scaled by the mean cycle length, are the stationary distribution.
        Cycle(start, rows);
        var mass = rows.Sum(r => r.Sum());
        foreach (var row in rows)
        {
            for (var s = 0; s < width; s++)
            {
                row[s] /= mass;
            }
        }

        return Figures(rows, iterations);
    }

    /// <summary>The all-nine share of spins from the renewal between all-nine spins: chance p each spin and at the latest the 301st.</summary>
    public static double AllNineClosedForm(int allNineChanceIn500)
    {
        var p = (double)allNineChanceIn500 / AllNineDenominator;
        return p / (1 - Math.Pow(1 - p, AllNineLimit + 1));
    }

    private double AllNineChance(int row) => row + 1 > AllNineLimit ? 1 : allNineChance;

    private static double AllEightChanceAt(int eight) => eight + 1 > AllEightLimit ? 1 : (double)AllEightChance / AllEightDenominator;

    private int Index(int eight, int noWin) => (eight * noWinStates) + noWin;

    private double[][] NewRows(int width)
    {
        var rows = new double[Rows][];
        for (var i = 0; i < Rows; i++)
        {
            rows[i] = new double[width];
        }

        return rows;
    }

    /// <summary>
    /// Moves the mass that starts at all-nine count 0 forward row by row until every part of it has ended in an
    /// all-nine spin; fills <paramref name="rows"/> with the mass met at each state and returns where the
    /// all-nine spins leave it.
    /// </summary>
    private double[] Cycle(double[] start, double[][] rows)
    {
        var restart = new double[start.Length];
        Array.Copy(start, rows[0], start.Length);
        for (var i = 0; i < Rows; i++)
        {
            var next = i + 1 < Rows ? rows[i + 1] : null;
            if (next is not null)
            {
                Array.Clear(next);
            }

            Step(rows[i], i, next, restart);
        }

        return restart;
    }

    /// <summary>
    /// One spin from every state of row <paramref name="i"/>: all-nine spins add to <paramref name="restart"/>
    /// (row 0), the others to <paramref name="next"/> (row i + 1; the last row has none).
    /// </summary>
    private void Step(double[] row, int i, double[]? next, double[] restart)
    {
        var p9 = AllNineChance(i);
        for (var eight = 0; eight < EightStates; eight++)
        {
            var q8 = AllEightChanceAt(eight);
            for (var noWin = 0; noWin < noWinStates; noWin++)
            {
                var mass = row[Index(eight, noWin)];
                if (mass == 0)
                {
                    continue;
                }

                // An all-nine spin always wins; its all-eight counter goes on counting.
                restart[Index(Math.Min(eight + 1, AllEightLimit), 0)] += mass * p9;
                var rest = mass * (1 - p9);
                if (next is null || rest == 0)
                {
                    continue;
                }

                var allEight = rest * q8;
                Spread(next, 0, noWin, allEight, hitAllEight);
                var ordinary = rest - allEight;
                if (ordinary > 0)
                {
                    Spread(next, Math.Min(eight + 1, AllEightLimit), noWin, ordinary, IsForced(noWin) ? hitForced : hitOrdinary);
                }
            }
        }
    }

    private bool IsForced(int noWin) => noWinStates > 1 && noWin >= ForcedAfter;

    /// <summary>A spin's mass moves to the next row: a win restarts the no-win run, a loss lengthens it.</summary>
    private void Spread(double[] next, int eight, int noWin, double mass, double hit)
    {
        if (noWinStates == 1)
        {
            next[Index(eight, 0)] += mass;
            return;
        }

        next[Index(eight, 0)] += mass * hit;
        next[Index(eight, Math.Min(noWin + 1, ForcedAfter))] += mass * (1 - hit);
    }

    private static void Normalise(double[] v)
    {
        var sum = v.Sum();
        for (var i = 0; i < v.Length; i++)
        {
            v[i] /= sum;
        }
    }

    /// <summary>The kinds' shares from the stationary rows, and the residual of one full step of the chain.</summary>
    private ChainSolution Figures(double[][] pi, int iterations)
    {
        double allNine = 0, allEight = 0, ordinary = 0, forced = 0;
        for (var i = 0; i < Rows; i++)
        {
            var p9 = AllNineChance(i);
            for (var eight = 0; eight < EightStates; eight++)
            {
                var q8 = AllEightChanceAt(eight);
                for (var noWin = 0; noWin < noWinStates; noWin++)
                {
                    var mass = pi[i][Index(eight, noWin)];
                    allNine += mass * p9;
                    allEight += mass * (1 - p9) * q8;
                    var plain = mass * (1 - p9) * (1 - q8);
                    if (IsForced(noWin))
                    {
                        forced += plain;
                    }
                    else
                    {
                        ordinary += plain;
                    }
                }
            }
        }

        return new ChainSolution(allNine, allEight, ordinary, forced, Residual(pi), iterations, States);
    }

    /// <summary>The L1 distance between the distribution and the distribution one spin later.</summary>
    private double Residual(double[][] pi)
    {
        var width = pi[0].Length;
        var after = NewRows(width);
        for (var i = 0; i < Rows; i++)
        {
            Step(pi[i], i, i + 1 < Rows ? after[i + 1] : null, after[0]);
        }

        double residual = 0;
        for (var i = 0; i < Rows; i++)
        {
            for (var s = 0; s < width; s++)
            {
                residual += Math.Abs(after[i][s] - pi[i][s]);
            }
        }

        return residual;
    }
}
