using Brivane.Sim.Exact;

namespace Brivane.Sim.Report;

/// <summary>
/// The second machine's exact return of its pay tables at every stake, jackpots left out, from one
/// enumeration. Below a stake of 8 no line pays, so the wins are the sevens and all-nines alone and scale
/// with the stake; from 8 on every line pays its rate × (stake / 8) in whole coins and the rest scales with
/// the stake, so the expected win is (stake / 8) × lines + stake × rest, both read from the sheets at 8 and 9.
/// Which spins win, and so the forced lines, is the same at every stake from 8 on (and at every stake below).
/// </summary>
public sealed class SecondStakeCurve
{
    public const int FirstLineStake = 8;

    private readonly double belowPerCoin;
    private readonly double lines;
    private readonly double rest;

    public SecondStakeCurve(SecondSpinKinds kinds)
    {
        belowPerCoin = ExactSheetBuilder.Second(kinds, 1).Mean;
        var at8 = ExactSheetBuilder.Second(kinds, FirstLineStake).Mean;
        var at9 = ExactSheetBuilder.Second(kinds, FirstLineStake + 1).Mean;
        rest = at9 - at8;
        lines = at8 - (FirstLineStake * rest);
    }

    /// <summary>The long-run RTP of the pay tables at a stake of at least 1 coin.</summary>
    public double Rtp(int stake)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(stake, 1);
        var mean = stake < FirstLineStake ? stake * belowPerCoin : ((stake / FirstLineStake) * lines) + (stake * rest);
        return mean / stake;
    }
}
