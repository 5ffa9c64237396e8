using Brivane.Recall;

namespace Brivane.Tests.Recall;

/// <summary>
/// Recorded rounds with every part of a recall page in use and the widest figures a page shows: all sixteen
/// lines paying, sevens and an all-nine, free and bonus spins, five double-up guesses, jackpots and every
/// kind of reward; and a plain round before each.
/// </summary>
public static class FullRounds
{
    /// <summary>Records a plain round and a full one on each machine (the full one newest).</summary>
    public static void Record()
    {
        foreach (var machine in new[] { RecordedMachine.Main, RecordedMachine.Second })
        {
            Plain(machine);
            Full(machine);
        }
    }

    private static void Plain(RecordedMachine machine)
    {
        var round = Start(machine, new DateTimeOffset(2026, 12, 26, 6, 19, 21, TimeSpan.Zero));
        (round.Stake, round.CreditBefore, round.CreditAfter) = (20, 10_000, 9_980);
        round.AddSpin();
        round.CountedInStats = true;
        PlayRecords.Session[(int)machine].Add(round);
        PlayRecords.AllTime[(int)machine].Add(round);
    }

    private static void Full(RecordedMachine machine)
    {
        var round = Start(machine, new DateTimeOffset(2026, 12, 31, 23, 59, 58, TimeSpan.Zero));
        (round.Stake, round.CreditBefore, round.CreditAfter) = (machine == RecordedMachine.Main ? 1_280 : 800, 1_234_567_890, 1_288_888_888);
        foreach (var kind in new[] { SpinKind.Paid, SpinKind.BonusOne, SpinKind.BonusTwo, SpinKind.Free })
        {
            var spin = round.AddSpin()!;
            spin.Kind = kind;
            for (var line = 0; line < RecordedSpin.LinesPerColour; line++)
            {
                (spin.RedLineType[line], spin.RedLinePay[line]) = (line, 12_000);
                if (machine == RecordedMachine.Main)
                {
                    (spin.BlueLineType[line], spin.BlueLinePay[line]) = (line, 12_000);
                }
            }

            (spin.RedSevens, spin.BlueSevens, spin.SevensPay) = (3, 3, 250_000);
            (spin.AllNineCode, spin.AllNinePay, spin.Win) = (12, 5_000_000, 5_442_000);
        }

        for (var i = 0; i < 5; i++)
        {
            round.DoubleUpGuesses.Add(new DoubleUpGuess(1 + (i * 11), Big: i % 2 == 1, Won: i < 4));
        }

        (round.DoubleUpStake, round.DoubleUpRate) = (5_442_000, 16);
        (round.BonusGames, round.FreeSpinsWon, round.FreeSpinsPlayed) = (2, 30, 30);
        round.SecondsPlayed = 100 * 3600;
        round.AddJackpot(12, 3_000_000);
        round.AddJackpot(11, 1_500_000);
        round.AddJackpot(10, 750_000);
        round.AddReward(RewardKind.Advertisement, 3_000);
        round.AddReward(RewardKind.SpinMission, 5_000);
        round.AddReward(RewardKind.Refill, 10_000);
        round.AddReward(RewardKind.Advertisement, 3_000);
    }

    private static RoundRecord Start(RecordedMachine machine, DateTimeOffset at)
    {
        var round = PlayRecords.Of(machine).Add();
        round.Machine = machine;
        round.StartedAt = at;
        if (machine == RecordedMachine.Main)
        {
            (round.BetRed, round.BetBlue) = (8, 8);
        }

        return round;
    }
}
