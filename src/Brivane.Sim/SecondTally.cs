/*
 * Collects what SecondMachineSim.PlaySpin counts, spin by spin, until PlayChunk hands it back. Add
 * then merges chunks, and ParSheetBuilder.Second reads the sums as rows and frequencies. Array
 * slots are line types, all-nine codes, seven counts, pools or win bins.
 */
namespace Brivane.Sim;

/// <summary>Coins and counts of one chunk of second-machine play, by source; chunks add up in order.</summary>
public sealed class SecondTally
{
    public long Spins;
    public long Staked;
    public long Hits;
    public long AllNineSpins;
    /// <summary>
    /// Leaves out spins already counted as all-nine, so the two counts do not overlap.
    /// </summary>
    public long AllEightSpins;
    public long AllNineWins;
    /// <summary>
    /// Counts spins that began with NoWin_Cnt above 4 and were neither all-nine nor all-eight.
    /// </summary>
    public long ForcedLineSpins;

    public readonly long[] LineCoins = new long[14];
    public readonly long[] LineHits = new long[14];
    /// <summary>
    /// Slot 0 stays empty, as codes start at 1.
    /// </summary>
    public readonly long[] AllNineCoins = new long[14];
    public readonly long[] AllNineHits = new long[14];
    /// <summary>
    /// Only slots 2 to 9 fill, because a single seven is not tallied.
    /// </summary>
    public readonly long[] RedSevenCoins = new long[10];
    public readonly long[] RedSevenHits = new long[10];
    public readonly long[] BlueSevenCoins = new long[10];
    public readonly long[] BlueSevenHits = new long[10];
    public readonly long[] AnySevenCoins = new long[10];
    public readonly long[] AnySevenHits = new long[10];

    /// <summary>Jackpot coins by pool: 0 the all-nine pool (whole), 1 the all-nine pool (half), 2 red sevens, 3 blue sevens.</summary>
    public readonly long[] JackpotCoins = new long[4];
    public readonly long[] JackpotHits = new long[4];

    public long TotalWin;
    /// <summary>
    /// Whole-number squares in 128 bits keep the sum exact, so merging loses no precision before
    /// StdDev.
    /// </summary>
    public UInt128 WinSquares;

    /// <summary>Spins by <see cref="WinBins"/> of their win.</summary>
    public readonly long[] WinBins = new long[Sim.WinBins.Count];

    /// <summary>
    /// A new counter has to be added here as well, or merging drops it.
    /// </summary>
    public void Add(SecondTally o)
    {
        Spins += o.Spins;
        Staked += o.Staked;
        Hits += o.Hits;
        AllNineSpins += o.AllNineSpins;
        AllEightSpins += o.AllEightSpins;
        AllNineWins += o.AllNineWins;
        ForcedLineSpins += o.ForcedLineSpins;
        MainTally.AddInto(LineCoins, o.LineCoins);
        MainTally.AddInto(LineHits, o.LineHits);
        MainTally.AddInto(AllNineCoins, o.AllNineCoins);
        MainTally.AddInto(AllNineHits, o.AllNineHits);
        MainTally.AddInto(RedSevenCoins, o.RedSevenCoins);
        MainTally.AddInto(RedSevenHits, o.RedSevenHits);
        MainTally.AddInto(BlueSevenCoins, o.BlueSevenCoins);
        MainTally.AddInto(BlueSevenHits, o.BlueSevenHits);
        MainTally.AddInto(AnySevenCoins, o.AnySevenCoins);
        MainTally.AddInto(AnySevenHits, o.AnySevenHits);
        MainTally.AddInto(JackpotCoins, o.JackpotCoins);
        MainTally.AddInto(JackpotHits, o.JackpotHits);
        TotalWin += o.TotalWin;
        WinSquares += o.WinSquares;
        MainTally.AddInto(WinBins, o.WinBins);
    }
}
