using Brivane.Platform;

namespace Brivane.Sim.Exact;

/// <summary>
/// Enumerates every path of a spin's draws on several threads: the paths are split into tasks by the groups
/// of their first draws, each task plays on a machine of its own, and the outcomes are summed in integers,
/// so the result does not depend on the thread count or the order the tasks finish in.
/// </summary>
public static class ParallelPaths
{
    /// <summary>Draws of the task split: 9^3 tasks for a nine-cell frame of nine symbols.</summary>
    public const int DefaultSplitDepth = 3;

    public static SpinOutcomes Enumerate<TMachine>(
        PathSpec spec,
        Func<IRandom, TMachine> newMachine,
        Action<TMachine> play,
        Func<TMachine, OutcomeKey> outcome,
        Func<TMachine, long> paid,
        int threads,
        int splitDepth = DefaultSplitDepth)
    {
        var prefixes = Prefixes(spec, newMachine, play, splitDepth);
        var total = new SpinOutcomes();
        var gate = new object();
        Parallel.For(
            0,
            prefixes.Count,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) },
            () => new SpinOutcomes(),
            (task, _, local) =>
            {
                var fixedPrefix = new Dictionary<int, int>();
                for (var p = 0; p < prefixes[task].Length; p++)
                {
                    fixedPrefix[p] = prefixes[task][p];
                }

                var paths = spec.NewPaths(fixedPrefix);
                var machine = newMachine(paths);
                paths.ForEachPath(() => play(machine), (weight, denominator) => local.Add(outcome(machine), weight, denominator, paid(machine)));
                return local;
            },
            local =>
            {
                lock (gate)
                {
                    total.Add(local);
                }
            });
        return total;
    }

    /// <summary>The distinct choices of the first <paramref name="depth"/> draws, found by playing with every later draw held at one value.</summary>
    private static List<int[]> Prefixes<TMachine>(PathSpec spec, Func<IRandom, TMachine> newMachine, Action<TMachine> play, int depth)
    {
        var prefixes = new List<int[]>();
        var paths = spec.NewPaths(moreIgnored: Enumerable.Range(depth, DrawPaths.MaxDepth - depth));
        var machine = newMachine(paths);
        paths.ForEachPath(() => play(machine), (_, _) => prefixes.Add(paths.Choices[..Math.Min(depth, paths.Depth)].ToArray()));
        return prefixes;
    }
}
