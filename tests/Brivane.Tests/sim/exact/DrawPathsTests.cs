/*
 * Covers DrawPaths, a random source that walks through every sequence of draws a play can make.
 * ForEachPath replays the play once per path, and Range answers with the choice that belongs to
 * the current path. After each replay the second callback receives that path's weight and
 * denominator. The play must therefore ask for the same ranges whenever its earlier draws are the
 * same.
 */
using Brivane.Sim.Exact;

namespace Brivane.Tests.Sim.Exact;

public sealed class DrawPathsTests
{
    /// <summary>A list of two symbols, 0 twice and 1 once: a cell is 0 with chance 2/3.</summary>
    private static readonly int[] TwoSymbols = [0, 0, 1];

    [Fact]
    public void A_three_cell_frame_of_a_two_symbol_list_has_eight_paths_weighted_by_the_list()
    {
        // Grouping equal symbols leaves two choices per cell, so there are 2^3 = 8 paths instead
        // of 3^3 = 27; the group sizes go into the weights.
        var paths = new DrawPaths(groupsByRange: PathSpec.ListGroups(TwoSymbols));
        var cells = new int[3];
        var seen = new Dictionary<string, long>();
        long denominator = 0;
        paths.ForEachPath(
            () =>
            {
                for (var i = 0; i < 3; i++)
                {
                    cells[i] = TwoSymbols[paths.Range(0, TwoSymbols.Length)];
                }
            },
            (weight, d) =>
            {
                seen[string.Concat(cells)] = weight;
                denominator = d;
            });

        // By hand: each 0 weighs 2, each 1 weighs 1, over 3^3.
        Assert.Equal(27, denominator);
        Assert.Equal(
            new Dictionary<string, long> { ["000"] = 8, ["001"] = 4, ["010"] = 4, ["011"] = 2, ["100"] = 4, ["101"] = 2, ["110"] = 2, ["111"] = 1 },
            seen);
        Assert.Equal(9, seen["000"] + seen["111"]);
    }

    [Fact]
    public void Ranges_that_depend_on_earlier_draws_are_followed_and_the_chances_add_up_to_one()
    {
        var paths = new DrawPaths();
        var probability = 0.0;
        var count = 0;
        paths.ForEachPath(
            () =>
            {
                if (paths.Range(0, 4) < 3)
                {
                    paths.Range(0, 8);
                }
                else
                {
                    paths.Range(8, 10);
                }
            },
            (weight, denominator) =>
            {
                probability += (double)weight / denominator;
                count++;
            });

        // Three of the four first draws lead to 8 paths each and the last to 2, 26 in all. Their
        // chances are 24 × 1/32 + 2 × 1/8 = 1.
        Assert.Equal((3 * 8) + 2, count);
        Assert.Equal(1.0, probability, 12);
    }

    [Fact]
    public void Conditions_come_first_and_weigh_nothing_fixed_positions_keep_one_group_and_ignored_ones_the_whole_range()
    {
        // Positions are counted after the conditions, so fixed position 0 is the play's second
        // draw and ignored position 1 its third.
        var paths = new DrawPaths(
            conditions: [499],
            fixedChoices: new Dictionary<int, int> { [0] = 2 },
            ignored: new HashSet<int> { 1 });
        var played = new List<(int Condition, int Fixed, int Ignored, int Free, long Weight, long Denominator)>();
        int c = 0, f = 0, i = 0, free = 0;
        paths.ForEachPath(
            () => (c, f, i, free) = (paths.Range(0, 500), paths.Range(0, 5), paths.Range(3, 9), paths.Range(0, 2)),
            (weight, denominator) => played.Add((c, f, i, free, weight, denominator)));

        // The fixed draw weighs 1 of 5, the ignored one 6 of 6 and returns its lowest value 3, and
        // the free one 1 of 2. That makes 6 over 5 × 6 × 2 = 60, with the condition's 500 left
        // out.
        Assert.Equal([(499, 2, 3, 0, 6L, 60L), (499, 2, 3, 1, 6L, 60L)], played);
    }

    [Fact]
    public void A_play_that_asks_for_another_range_on_replay_or_breaks_a_condition_fails_loudly()
    {
        var calls = 0;
        var changing = new DrawPaths();
        Assert.Throws<InvalidOperationException>(() => changing.ForEachPath(
            () =>
            {
                // The first play sees a range of 2 and later ones a range of 3, so the replay
                // contradicts the recorded path.
                changing.Range(0, calls++ == 0 ? 2 : 3);
                changing.Range(0, 2);
            },
            (_, _) => { }));

        // A condition of 7 lies outside the range 0 to 4 that the play asks for.
        var condition = new DrawPaths(conditions: [7]);
        Assert.Throws<InvalidOperationException>(() => condition.ForEachPath(() => condition.Range(0, 5), (_, _) => { }));
    }
}
