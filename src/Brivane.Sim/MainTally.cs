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

    /// <summary>Coins and hits of paid spins by line type, all-nine code and seven pay (colour, count).</summary>
    public readonly long[] LineCoins = new long[14];
    public readonly long[] LineHits = new long[14];
    public readonly long[] AllNineCoins = new long[15];
    public readonly long[] AllNineHits = new long[15];
    public readonly long[] RedSevenCoins = new long[10];
    public readonly long[] RedSevenHits = new long[10];
    public readonly long[] BlueSevenCoins = new long[10];
    public readonly long[] BlueSevenHits = new long[10];
    public readonly long[] AnySevenCoins = new long[10];
    public readonly long[] AnySevenHits = new long[10];

    public long FreeSpinCoins;
    public long FreeSpinAwards;
    public long Bonus01Coins;
    public long Bonus01Games;
    public long Bonus02Coins;
    public long Bonus02Games;

    /// <summary>Sum and exact sum of squares of the coins returned per paid spin with everything it set off.</summary>
    public long RoundWin;
    public UInt128 RoundWinSquares;

    /// <summary>The losing-frame rate in force at the end of the chunk.</summary>
    public int WinLoseRate;

    public long TotalWin => RoundWin;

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
        AddInto(LineCoins, o.LineCoins);
        AddInto(LineHits, o.LineHits);
        AddInto(AllNineCoins, o.AllNineCoins);
        AddInto(AllNineHits, o.AllNineHits);
        AddInto(RedSevenCoins, o.RedSevenCoins);
        AddInto(RedSevenHits, o.RedSevenHits);
        AddInto(BlueSevenCoins, o.BlueSevenCoins);
        AddInto(BlueSevenHits, o.BlueSevenHits);
        AddInto(AnySevenCoins, o.AnySevenCoins);
        AddInto(AnySevenHits, o.AnySevenHits);
        FreeSpinCoins += o.FreeSpinCoins;
        FreeSpinAwards += o.FreeSpinAwards;
        Bonus01Coins += o.Bonus01Coins;
        Bonus01Games += o.Bonus01Games;
        Bonus02Coins += o.Bonus02Coins;
        Bonus02Games += o.Bonus02Games;
        RoundWin += o.RoundWin;
        RoundWinSquares += o.RoundWinSquares;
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
