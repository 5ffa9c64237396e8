/*
 * Sets two calculations of a frame's outcomes against each other: the enumeration held in the
 * reduced kinds, and LinearityCheck, which works from a symbol list and the rules. OutcomeCounts
 * brings the enumeration into a form that SameAs can compare. Deliberately altered inputs must
 * make the comparison fail, which shows that it can tell a difference. The sheets' own checks and
 * the shortcut for forced-line frames are tested on the same reduced scale.
 */
using Brivane.Machine;
using Brivane.Sim.Exact;

namespace Brivane.Tests.Sim.Exact;

/// <summary>The enumeration of every path and the linearity route must agree exactly, and must not agree by accident.</summary>
public sealed class TwoRoutesTests
{
    [Fact]
    public void The_ordinary_and_bonus_frames_of_the_main_machine_agree_by_both_routes()
    {
        var kinds = ReducedMachines.MainKinds;

        // The ordinary frame is checked against MainList because that list replaced the machine's
        // own; the bonus lists were not replaced, so they are read from the kinds' tables.
        Assert.True(OutcomeCounts.Of(kinds.OrdinaryFrame).SameAs(LinearityCheck.Of(ReducedMachines.MainList, LineRules.Main, true, AllNineRules.Main)));
        Assert.True(OutcomeCounts.Of(kinds.Bonus01).SameAs(LinearityCheck.Of(kinds.Tables.Bonus01_FinList_01, LineRules.Main, true, AllNineRules.Main)));
        Assert.True(OutcomeCounts.Of(kinds.Bonus02).SameAs(LinearityCheck.Of(kinds.Tables.Bonus02_FinList_01, LineRules.Main, true, AllNineRules.Main)));
    }

    [Fact]
    public void The_ordinary_frame_of_the_second_machine_agrees_by_both_routes()
    {
        var kinds = ReducedMachines.SecondKinds;

        Assert.True(OutcomeCounts.Of(kinds.OrdinaryFrame).SameAs(LinearityCheck.Of(ReducedMachines.SecondList, LineRules.Second, false, AllNineRules.Second)));
    }

    [Fact]
    public void A_route_with_one_list_entry_changed_or_without_the_mixed_all_nines_disagrees()
    {
        var enumerated = OutcomeCounts.Of(ReducedMachines.MainKinds.OrdinaryFrame);
        // MainList is a shared static array, so the change is made on a copy to leave the other
        // tests alone.
        var changed = (int[])ReducedMachines.MainList.Clone();
        // The list begins with nine 0s and fourteen 1s; this makes them eight and fifteen, with
        // the length still 43.
        changed[0] = 1;

        Assert.False(enumerated.SameAs(LinearityCheck.Of(changed, LineRules.Main, true, AllNineRules.Main)));
        // The with expression makes a copy, so the shared rules keep their families.
        Assert.False(enumerated.SameAs(LinearityCheck.Of(ReducedMachines.MainList, LineRules.Main, true, AllNineRules.Main with { Families = [] })));
    }

    [Fact]
    public void Every_self_check_of_a_sheet_agrees()
    {
        var main = ExactSheetBuilder.Main(ReducedMachines.MainKinds, 2, 3, 10_000, 6);
        var second = ExactSheetBuilder.Second(ReducedMachines.SecondKinds, 80);

        Assert.All(main.Checks.Concat(second.Checks), c => Assert.True(c.Agrees, $"{c.Name}: {c.Detail}"));
        // Assert.All passes on an empty list, so the count makes sure that the main sheet's checks
        // are really there.
        Assert.Equal(5, main.Checks.Count);
    }

    [Fact]
    public void A_forced_line_frame_comes_out_the_same_when_the_draws_it_overwrites_are_skipped()
    {
        // 20 + 16 + 15 gives 51 entries, the length of the second machine's list; only three
        // different symbols keep the full enumeration small.
        int[] list = [.. Enumerable.Repeat(0, 20), .. Enumerable.Repeat(5, 16), .. Enumerable.Repeat(8, 15)];
        var skipped = SecondSpinKinds.Enumerate(Environment.ProcessorCount, ReducedMachines.SecondWith(list), skipOverwrittenDraws: true).ForcedOrdinaryFrame;
        var full = SecondSpinKinds.Enumerate(Environment.ProcessorCount, ReducedMachines.SecondWith(list), skipOverwrittenDraws: false).ForcedOrdinaryFrame;

        // Fewer paths prove that the shortcut was taken, while the equal denominator, weights and
        // paid sum below prove that the skipped draws still count in full.
        Assert.True(skipped.Paths < full.Paths);
        Assert.Equal(full.Denominator, skipped.Denominator);
        Assert.Equal(full.Weights.OrderBy(kv => kv.Key.Red).ThenBy(kv => kv.Key.Blue), skipped.Weights.OrderBy(kv => kv.Key.Red).ThenBy(kv => kv.Key.Blue));
        Assert.Equal(full.PaidSum, skipped.PaidSum);
    }
}
