namespace Brivane.Sim.Exact;

/// <summary>
/// The values of one draw that lead to the same result, in groups: each group is played once through a
/// representative value and weighs as many values as it holds.
/// </summary>
public sealed class DrawGroups
{
    private readonly int[] representatives;
    private readonly int[] weights;

    private DrawGroups(int[] representatives, int[] weights)
    {
        this.representatives = representatives;
        this.weights = weights;
    }

    public int Count => representatives.Length;

    public int Representative(int group) => representatives[group];

    public int Weight(int group) => weights[group];

    /// <summary>
    /// Indices into a symbol list, grouped by the symbol they pick: a draw of an index in [0, length) that only
    /// selects an entry is played once per distinct symbol, weighted by how often the symbol stands in the list.
    /// Groups come in the order of the symbols' first entries.
    /// </summary>
    public static DrawGroups OfList(IReadOnlyList<int> list)
    {
        var firstIndex = new List<int>();
        var count = new List<int>();
        var seen = new Dictionary<int, int>();
        for (var i = 0; i < list.Count; i++)
        {
            if (seen.TryGetValue(list[i], out var group))
            {
                count[group]++;
            }
            else
            {
                seen[list[i]] = firstIndex.Count;
                firstIndex.Add(i);
                count.Add(1);
            }
        }

        return new DrawGroups([.. firstIndex], [.. count]);
    }

    /// <summary>A draw whose value does not matter: one value stands for the whole range.</summary>
    public static DrawGroups Whole(int min, int size) => new([min], [size]);
}
