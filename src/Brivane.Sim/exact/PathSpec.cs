namespace Brivane.Sim.Exact;

/// <summary>
/// Which paths of a spin's draws to enumerate (see <see cref="DrawPaths"/>): the conditions that select the
/// kind of spin, the grouped ranges, positions fixed to one group and positions whose value is overwritten.
/// </summary>
public sealed record PathSpec
{
    public int[] Conditions { get; init; } = [];

    public IReadOnlyDictionary<(int Min, int Max), DrawGroups> Groups { get; init; } = new Dictionary<(int, int), DrawGroups>();

    public IReadOnlyDictionary<int, int> Fixed { get; init; } = new Dictionary<int, int>();

    public IReadOnlySet<int> Ignored { get; init; } = new HashSet<int>();

    /// <summary>Draws of [0, length of <paramref name="list"/>) pick an entry of the list: one path per distinct symbol.</summary>
    public static IReadOnlyDictionary<(int Min, int Max), DrawGroups> ListGroups(int[] list) =>
        new Dictionary<(int, int), DrawGroups> { [(0, list.Length)] = DrawGroups.OfList(list) };

    public DrawPaths NewPaths(IReadOnlyDictionary<int, int>? moreFixed = null, IEnumerable<int>? moreIgnored = null)
    {
        var fixedChoices = new Dictionary<int, int>(Fixed);
        foreach (var (position, group) in moreFixed ?? new Dictionary<int, int>())
        {
            fixedChoices[position] = group;
        }

        var ignored = new HashSet<int>(Ignored);
        ignored.UnionWith(moreIgnored ?? []);
        return new DrawPaths(Conditions, Groups, fixedChoices, ignored);
    }
}
