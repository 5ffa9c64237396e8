namespace Brivane.Recall;

/// <summary>
/// One round of a machine: from a paid spin to the moment the next paid spin starts. It holds the bets,
/// the credit before and after, every spin it played (the paid one, free and bonus spins), the double-up,
/// jackpots and the rewards granted meanwhile. Its lists keep their room when cleared, so a round reused
/// from the history's pool records without allocating.
/// </summary>
public sealed class RoundRecord
{
    /// <summary>Most spins one round keeps (a paid spin, two bonus games, free spins and what they trigger); later ones are counted only.</summary>
    public const int MaxSpins = 64;

    /// <summary>Most rewards and jackpots one round keeps.</summary>
    public const int MaxEvents = 16;

    private readonly List<RecordedSpin> spinPool = [];
    private readonly List<RecordedSpin> spins = [];

    public RecordedMachine Machine;

    /// <summary>When the paid spin started (UTC).</summary>
    public DateTimeOffset StartedAt;

    /// <summary>Red and blue bet levels of the main machine (0 on the second machine).</summary>
    public int BetRed;

    public int BetBlue;

    /// <summary>The coins the paid spin cost.</summary>
    public long Stake;

    /// <summary>The machine credit before the stake was taken.</summary>
    public long CreditBefore;

    /// <summary>The machine credit as the round last left it.</summary>
    public long CreditAfter;

    /// <summary>Seconds the machine's screen was open during the round.</summary>
    public double SecondsPlayed;

    /// <summary>Spins played beyond <see cref="MaxSpins"/>, not kept.</summary>
    public int SpinsNotKept;

    public readonly List<DoubleUpGuess> DoubleUpGuesses = new(8);

    /// <summary>The win put at stake in the double-up (0 when there was none).</summary>
    public long DoubleUpStake;

    /// <summary>The double-up's final multiplier; -1 when the round had no double-up.</summary>
    public int DoubleUpRate = -1;

    public int FreeSpinsPlayed;

    public int FreeSpinsWon;

    public int BonusGames;

    public readonly List<RecordedJackpot> Jackpots = new(MaxEvents);

    public readonly List<RecordedReward> Rewards = new(MaxEvents);

    /// <summary>True once the round's figures were added to the all-time statistics.</summary>
    public bool CountedInStats;

    public IReadOnlyList<RecordedSpin> Spins => spins;

    /// <summary>Coins the round won: the credit's change less the stake's and the rewards' part.</summary>
    public long Won => CreditAfter - CreditBefore + Stake - RewardCoins;

    public long RewardCoins
    {
        get
        {
            long sum = 0;
            foreach (var reward in Rewards)
            {
                sum += reward.Coins;
            }

            return sum;
        }
    }

    public int AllNineSpins
    {
        get
        {
            var count = 0;
            foreach (var spin in spins)
            {
                if (spin.AllNineCode != 0)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public void Clear()
    {
        foreach (var spin in spins)
        {
            spinPool.Add(spin);
        }

        spins.Clear();
        Machine = RecordedMachine.Main;
        StartedAt = default;
        BetRed = 0;
        BetBlue = 0;
        Stake = 0;
        CreditBefore = 0;
        CreditAfter = 0;
        SecondsPlayed = 0;
        SpinsNotKept = 0;
        DoubleUpGuesses.Clear();
        DoubleUpStake = 0;
        DoubleUpRate = -1;
        FreeSpinsPlayed = 0;
        FreeSpinsWon = 0;
        BonusGames = 0;
        Jackpots.Clear();
        Rewards.Clear();
        CountedInStats = false;
    }

    /// <summary>A cleared spin added to the round; null when the round keeps no more.</summary>
    public RecordedSpin? AddSpin()
    {
        if (spins.Count >= MaxSpins)
        {
            SpinsNotKept++;
            return null;
        }

        RecordedSpin spin;
        if (spinPool.Count > 0)
        {
            spin = spinPool[^1];
            spinPool.RemoveAt(spinPool.Count - 1);
        }
        else
        {
            spin = new RecordedSpin();
        }

        spin.Clear();
        spins.Add(spin);
        return spin;
    }

    public void AddReward(RewardKind kind, long coins)
    {
        if (Rewards.Count < MaxEvents)
        {
            Rewards.Add(new RecordedReward(kind, coins));
        }
        else
        {
            // The sum must stay right for the win's figure: the last entry takes the extra coins.
            var last = Rewards[^1];
            Rewards[^1] = last with { Coins = last.Coins + coins };
        }
    }

    public void AddJackpot(int code, long coins)
    {
        if (Jackpots.Count < MaxEvents)
        {
            Jackpots.Add(new RecordedJackpot(code, coins));
        }
    }
}
