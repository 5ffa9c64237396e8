/*
 * Checks two independent routes to the same number: a full exact sheet built for one case, and the
 * cheaper maps, curves and bins the report draws from. The sheet is the yardstick and the derived
 * figure must match it to 12 decimals. The machines come from ReducedMachines. The last test needs
 * no sheet and pins the edges of the win bins.
 */
using Brivane.Sim;
using Brivane.Sim.Exact;
using Brivane.Sim.Report;
using Brivane.Tests.Sim.Exact;

namespace Brivane.Tests.Sim.Report;

/// <summary>The report's figures derived from one enumeration agree with the exact sheet built for each case.</summary>
public sealed class ExactDerivationTests
{
    [Theory]
    [InlineData(1, 1, 6)]
    [InlineData(3, 7, 6)]
    [InlineData(99, 1, 10)]
    [InlineData(0, 5, 25)]
    [InlineData(5, 0, 15)]
    [InlineData(99, 99, 8)]
    public void The_bet_pair_map_gives_the_sheets_rtp_at_any_pair_and_rate(int red, int blue, int rate)
    {
        var kinds = ReducedMachines.MainKinds;
        var sheet = ExactSheetBuilder.Main(kinds, red, blue, 10_000, rate);
        var map = new MainReturnMap(kinds, sheet.Chain);

        Assert.Equal(sheet.Rtp, map.Rtp(red, blue, rate), 12);
        // Indexing [99, 99] shows that the grid runs from 0 to its limit inclusive, 100 entries a
        // side.
        Assert.Equal(sheet.Rtp, map.Grid(99, rate)[red, blue], 12);
    }

    [Fact]
    public void The_credit_bands_are_the_rates_a_credit_sets()
    {
        // The loop passes over the first band; the assertion after it pins one credit, 500,000, to
        // a literal rate of 6.
        foreach (var (rate, fromCredit) in MainReturnMap.CreditBands.Skip(1))
        {
            Assert.Equal(rate, MainSpinKinds.WinLoseRate(fromCredit));
        }

        Assert.Equal(6, MainSpinKinds.WinLoseRate(500_000));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(15)]
    [InlineData(80)]
    [InlineData(81)]
    [InlineData(2560)]
    public void The_stake_curve_gives_the_second_machines_sheet_at_any_stake(int stake)
    {
        var kinds = ReducedMachines.SecondKinds;

        Assert.Equal(ExactSheetBuilder.Second(kinds, stake).Rtp, new SecondStakeCurve(kinds).Rtp(stake), 12);
    }

    [Fact]
    public void The_exact_distribution_sums_to_one_and_its_no_win_bin_is_the_missed_hits()
    {
        var kinds = ReducedMachines.MainKinds;
        var sheet = ExactSheetBuilder.Main(kinds, 2, 1, 10_000, 6);
        // Zip pairs by position, so the four outcomes must stand in the same order as sheet.Kinds,
        // or each share would weight the wrong outcome.
        var bins = ExactWinDistribution.Of(
            sheet.Kinds.Zip([kinds.AllNine, kinds.AllEight, kinds.LosingFrame, kinds.OrdinaryFrame], (k, o) => (k.Share, o)),
            new MainPay(kinds.Tables, 2, 1, bonusSpin: false));

        Assert.Equal(1, bins.Sum(), 12);
        Assert.Equal(1 - sheet.Summary.Single(f => f.Name == "hit frequency").Value, bins[0], 12);
    }

    [Fact]
    public void Win_bins_split_each_doubling_in_two_and_hold_their_edges()
    {
        Assert.Equal([0, 1, 2, 3, 4, 4, 5, 5, 6], new long[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }.Select(WinBins.Of));
        // High is exclusive, so its ceiling less 1 is the largest whole win in a bin: bin 4 holds
        // 4 and 5. The last bin is left out because it also takes long.MaxValue.
        for (var bin = 1; bin < WinBins.Count - 1; bin++)
        {
            Assert.Equal(bin, WinBins.Of((long)WinBins.Low(bin)));
            Assert.Equal(bin, WinBins.Of((long)Math.Ceiling(WinBins.High(bin)) - 1));
        }

        Assert.Equal(WinBins.Count - 1, WinBins.Of(long.MaxValue));
        Assert.Equal(0, WinBins.Of(-5));
    }
}
