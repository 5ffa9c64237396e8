/*
 * Sums up rounds of play in plain counters that start at zero. PlayRecords keeps separate
 * instances per machine for the session and for all time, adds a round to both when it closes, and
 * builds display figures by copying a total and adding the open round to the copy. Adding a round
 * does not check its CountedInStats, so the caller must see that none goes in twice. A new field
 * needs a line in both Add methods and in Clear.
 */
namespace Brivane.Recall;

/// <summary>The statistics of one machine over some span of play (this session, or all time).</summary>
public sealed class MachineTotals
{
    public double SecondsPlayed;

    public long PaidSpins;

    public long Staked;

    public long Won;

    public long BiggestWin;

    public long BonusGames;

    public long FreeSpinsWon;

    public long AllNineSpins;

    public long Jackpots;

    public long DoubleUpsWon;

    public long DoubleUpsLost;

    public long AdsWatched;

    public long AdCoins;

    /// <summary>What was won per coin staked, in per cent; 0 before anything was staked.</summary>
    public double ReturnPercent => Staked > 0 ? 100.0 * Won / Staked : 0.0;

    /// <summary>Adds one round's figures.</summary>
    public void Add(RoundRecord round)
    {
        SecondsPlayed += round.SecondsPlayed;
        // One per round added, however many free or bonus spins it holds.
        PaidSpins++;
        Staked += round.Stake;
        var won = round.Won;
        Won += won;
        BiggestWin = Math.Max(BiggestWin, won);
        BonusGames += round.BonusGames;
        FreeSpinsWon += round.FreeSpinsWon;
        AllNineSpins += round.AllNineSpins;
        Jackpots += round.Jackpots.Count;
        // Rate 2 counts as won and 0 as lost; 1 or a negative rate counts as neither.
        if (round.DoubleUpRate > 1)
        {
            DoubleUpsWon++;
        }
        else if (round.DoubleUpRate == 0)
        {
            DoubleUpsLost++;
        }

        foreach (var reward in round.Rewards)
        {
            // Mission and refill rewards stay out of both advertisement figures.
            if (reward.Kind == RewardKind.Advertisement)
            {
                AdsWatched++;
                AdCoins += reward.Coins;
            }
        }
    }

    public void Add(MachineTotals other)
    {
        SecondsPlayed += other.SecondsPlayed;
        PaidSpins += other.PaidSpins;
        Staked += other.Staked;
        Won += other.Won;
        // A maximum, not a sum: 300 and 500 give 500.
        BiggestWin = Math.Max(BiggestWin, other.BiggestWin);
        BonusGames += other.BonusGames;
        FreeSpinsWon += other.FreeSpinsWon;
        AllNineSpins += other.AllNineSpins;
        Jackpots += other.Jackpots;
        DoubleUpsWon += other.DoubleUpsWon;
        DoubleUpsLost += other.DoubleUpsLost;
        AdsWatched += other.AdsWatched;
        AdCoins += other.AdCoins;
    }

    public void CopyFrom(MachineTotals other)
    {
        // Clearing first turns the sum into a copy, so other must be a different instance.
        Clear();
        Add(other);
    }

    public void Clear()
    {
        SecondsPlayed = 0;
        PaidSpins = 0;
        Staked = 0;
        Won = 0;
        BiggestWin = 0;
        BonusGames = 0;
        FreeSpinsWon = 0;
        AllNineSpins = 0;
        Jackpots = 0;
        DoubleUpsWon = 0;
        DoubleUpsLost = 0;
        AdsWatched = 0;
        AdCoins = 0;
    }
}
