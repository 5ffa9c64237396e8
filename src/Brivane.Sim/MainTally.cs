namespace Brivane.Sim;

/// <summary>Coins and counts of one chunk of main-machine play, by source; chunks add up in order.</summary>
public sealed class MainTally
{
    public long PaidSpins;
    public long FreeSpins;
    public long Bonus01Spins;
    public long Bonus02Spins;
    public long Staked;

    /// <summary>Paid spins that won something.</summary>
    public long PaidHits;

    /// <summary>Main spins (paid and free) drawn through the all-nine and all-eight branches, and all-nine wins.</summary>
    public long AllNineSpins;
    public long AllEightSpins;
    public long AllNineWins;

    /// <summary>
    /// Hits of paid spins by red and blue line type, all-nine code and seven pay (colour, count). The bets
    /// are fixed for a run, so each source's coins follow from its hits and the pay tables.
    /// </summary>
    public readonly long[] RedLineHits = new long[14];
    public readonly long[] BlueLineHits = new long[14];
    public readonly long[] AllNineHits = new long[15];
    public readonly long[] RedSevenHits = new long[10];
    public readonly long[] BlueSevenHits = new long[10];
    public readonly long[] AnySevenHits = new long[10];

    /// <summary>Coins won by the paid spins themselves; the sources of paid spins add up to it.</summary>
    public long PaidSpinCoins;

    public long FreeSpinCoins;
    public long FreeSpinAwards;
    public long Bonus01Coins;
    public long Bonus01Games;
    public long Bonus02Coins;
    public long Bonus02Games;

    /// <summary>Sum and exact sum of squares of the coins returned per paid spin with everything it set off.</summary>
    public long RoundWin;
    public UInt128 RoundWinSquares;

    /// <summary>Paid spins by <see cref="WinBins"/> of the coins they returned with everything they set off.</summary>
    public readonly long[] RoundWinBins = new long[WinBins.Count];

    /// <summary>The losing-frame rate in force at the end of the chunk.</summary>
    public int WinLoseRate;

    public void Add(MainTally o)
    {
        PaidSpins += o.PaidSpins;
        FreeSpins += o.FreeSpins;
        Bonus01Spins += o.Bonus01Spins;
        Bonus02Spins += o.Bonus02Spins;
        Staked += o.Staked;
        PaidHits += o.PaidHits;
        AllNineSpins += o.AllNineSpins;
        AllEightSpins += o.AllEightSpins;
        AllNineWins += o.AllNineWins;
        AddInto(RedLineHits, o.RedLineHits);
        AddInto(BlueLineHits, o.BlueLineHits);
        AddInto(AllNineHits, o.AllNineHits);
        AddInto(RedSevenHits, o.RedSevenHits);
        AddInto(BlueSevenHits, o.BlueSevenHits);
        AddInto(AnySevenHits, o.AnySevenHits);
        PaidSpinCoins += o.PaidSpinCoins;
        FreeSpinCoins += o.FreeSpinCoins;
        FreeSpinAwards += o.FreeSpinAwards;
        Bonus01Coins += o.Bonus01Coins;
        Bonus01Games += o.Bonus01Games;
        Bonus02Coins += o.Bonus02Coins;
        Bonus02Games += o.Bonus02Games;
        RoundWin += o.RoundWin;
        RoundWinSquares += o.RoundWinSquares;
        AddInto(RoundWinBins, o.RoundWinBins);
        WinLoseRate = Math.Max(WinLoseRate, o.WinLoseRate);
    }

    internal static void AddInto(long[] into, long[] from)
    {
        for (var i = 0; i < into.Length; i++)
        {
            into[i] += from[i];
        }
    }
}
