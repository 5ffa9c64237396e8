namespace Brivane.Sim.Exact;

/// <summary>
/// Which frames are all-nine frames, written out for the linearity check independently of the machines'
/// own test: nine equal symbols give their own code, and a frame of several members of one family gives
/// the family's code. All-nine frames are scored by that code alone, without lines or sevens.
/// </summary>
public sealed record AllNineRules(IReadOnlyDictionary<int, int> NineAlike, IReadOnlyList<(int[] Members, int Code)> Families)
{
    /// <summary>The main machine: symbols 0 to 9 give codes 1 to 10 and nine 11s code 14; nine blanks pay nothing.</summary>
    public static AllNineRules Main { get; } = new(
        Enumerable.Range(0, 10).ToDictionary(s => s, s => s + 1).Append(new(11, 14)).ToDictionary(),
        [([8, 9], 11), ([5, 6, 7], 12), ([0, 1, 2, 4], 13)]);

    /// <summary>The second machine: symbols 0 to 9 give codes 1 to 10; its low family holds 3 instead of 4.</summary>
    public static AllNineRules Second { get; } = new(
        Enumerable.Range(0, 10).ToDictionary(s => s, s => s + 1),
        [([8, 9], 11), ([5, 6, 7], 12), ([0, 1, 2, 3], 13)]);
}
