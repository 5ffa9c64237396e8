using Brivane.Platform;

namespace Brivane.Sim.Exact;

/// <summary>
/// A random source that plays an operation once for every path of its draws, so that whatever the operation
/// computes can be summed over all its outcomes with their exact weights. The operation is replayed from the
/// start for each path: draws already decided return their recorded value, the first new draw opens a branch.
/// <para>
/// Conditions are values for the first draws of each play; they select a case (the kind of spin) and add no
/// weight. Values of a range can be grouped (list indices that name the same symbol): one representative is
/// played, weighted by the group's size. A position can be fixed to one group (to split the paths into tasks)
/// or ignored (its value is overwritten later, so one value stands for the whole range).
/// </para>
/// A path's probability is its weight over its denominator, the product of the range sizes of its draws.
/// </summary>
public sealed class DrawPaths : IRandom
{
    /// <summary>The most draws one play may make.</summary>
    public const int MaxDepth = 64;

    private readonly int[] conditions;
    private readonly IReadOnlyDictionary<(int Min, int Max), DrawGroups> groupsByRange;

    /// <summary>Per position: the fixed group, or -1 where the position is enumerated.</summary>
    private readonly int[] fixedAt = new int[MaxDepth];
    private readonly bool[] ignoredAt = new bool[MaxDepth];

    // The current path: per position its range, its groups, the chosen group and the products up to it.
    private readonly (int Min, int Max)[] ranges = new (int, int)[MaxDepth];
    private readonly DrawGroups?[] groups = new DrawGroups?[MaxDepth];
    private readonly int[] choice = new int[MaxDepth];
    private readonly long[] weightBefore = new long[MaxDepth + 1];
    private readonly long[] denominatorBefore = new long[MaxDepth + 1];
    private int known;
    private int conditionsUsed;
    private int depth;

    public DrawPaths(
        int[]? conditions = null,
        IReadOnlyDictionary<(int Min, int Max), DrawGroups>? groupsByRange = null,
        IReadOnlyDictionary<int, int>? fixedChoices = null,
        IReadOnlySet<int>? ignored = null)
    {
        this.conditions = conditions ?? [];
        this.groupsByRange = groupsByRange ?? new Dictionary<(int, int), DrawGroups>();
        Array.Fill(fixedAt, -1);
        foreach (var (position, group) in fixedChoices ?? new Dictionary<int, int>())
        {
            fixedAt[position] = group;
        }

        foreach (var position in ignored ?? new HashSet<int>())
        {
            ignoredAt[position] = true;
        }

        weightBefore[0] = 1;
        denominatorBefore[0] = 1;
    }

    /// <summary>Draws the last play made after its conditions.</summary>
    public int Depth => depth;

    /// <summary>The chosen group at each position of the last play (the path's address).</summary>
    public ReadOnlySpan<int> Choices => choice.AsSpan(0, depth);

    /// <summary>
    /// Plays <paramref name="play"/> once per path and hands each path's weight and denominator to
    /// <paramref name="visit"/>, right after its play. Paths come in a fixed order.
    /// </summary>
    public void ForEachPath(Action play, Action<long, long> visit)
    {
        known = 0;
        while (true)
        {
            conditionsUsed = 0;
            depth = 0;
            play();
            if (conditionsUsed != conditions.Length)
            {
                throw new InvalidOperationException($"The play made {conditionsUsed} draws, fewer than its {conditions.Length} conditions.");
            }

            visit(weightBefore[depth], denominatorBefore[depth]);
            known = depth;
            if (!Advance())
            {
                return;
            }
        }
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (conditionsUsed < conditions.Length)
        {
            var value = conditions[conditionsUsed++];
            if (value < minInclusive || value >= maxExclusive)
            {
                throw new InvalidOperationException($"Condition {conditionsUsed} is {value}, outside the asked range [{minInclusive}, {maxExclusive}).");
            }

            return value;
        }

        var p = depth++;
        if (p >= MaxDepth)
        {
            throw new InvalidOperationException($"A play made more than {MaxDepth} draws.");
        }

        if (p < known)
        {
            // Replaying a decided draw: the operation must ask for the same range as before.
            if (ranges[p] != (minInclusive, maxExclusive))
            {
                throw new InvalidOperationException($"Draw {p} asked for [{minInclusive}, {maxExclusive}) on replay, [{ranges[p].Min}, {ranges[p].Max}) before.");
            }

            return Value(p);
        }

        ranges[p] = (minInclusive, maxExclusive);
        var size = Math.Max(1, maxExclusive - minInclusive);
        groups[p] = ignoredAt[p]
            ? DrawGroups.Whole(minInclusive, size)
            : groupsByRange.TryGetValue((minInclusive, maxExclusive), out var g) ? g : null;
        choice[p] = ignoredAt[p] ? 0 : Math.Max(0, fixedAt[p]);
        var groupCount = groups[p]?.Count ?? size;
        if (choice[p] < 0 || choice[p] >= groupCount)
        {
            throw new InvalidOperationException($"Fixed choice {choice[p]} at draw {p} is not one of its {groupCount} groups.");
        }

        known = p + 1;
        SetProducts(p, size);
        return Value(p);
    }

    private int Value(int p) => groups[p] is { } g ? g.Representative(choice[p]) : ranges[p].Min + choice[p];

    private void SetProducts(int p, int size)
    {
        var weight = groups[p] is { } g ? g.Weight(choice[p]) : 1;
        weightBefore[p + 1] = checked(weightBefore[p] * weight);
        denominatorBefore[p + 1] = checked(denominatorBefore[p] * size);
    }

    /// <summary>Moves to the next path: the deepest free position with another group left takes it and everything after it is undecided.</summary>
    private bool Advance()
    {
        for (var p = known - 1; p >= 0; p--)
        {
            if (fixedAt[p] >= 0 || ignoredAt[p])
            {
                continue;
            }

            var size = Math.Max(1, ranges[p].Max - ranges[p].Min);
            var groupCount = groups[p]?.Count ?? size;
            if (choice[p] + 1 < groupCount)
            {
                choice[p]++;
                SetProducts(p, size);
                known = p + 1;
                return true;
            }
        }

        return false;
    }
}
