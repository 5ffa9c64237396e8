using Brivane.Machine;
using Brivane.Platform;
using Brivane.SecondMachine;

namespace Brivane.Recall;

/// <summary>
/// What the play screens tell the records, one call at each moment of a round. Every call only writes
/// the open round (kept arrays and lists, nothing allocated once the pool has grown); the history is
/// handed to its file when a round starts, and when the screen is idle again after a change.
/// </summary>
public static class RoundRecorder
{
    /// <summary>A paid spin starts: the open round of the machine closes and a new one begins.</summary>
    public static void BeginRound(RecordedMachine machine, long creditBefore, int betRed, int betBlue, long stake)
    {
        PlayRecords.CloseOpenRound(machine);
        var round = PlayRecords.Of(machine).Add();
        round.StartedAt = Services.Clock.GetUtcNow();
        round.CreditBefore = creditBefore;
        round.CreditAfter = creditBefore - stake;
        round.BetRed = betRed;
        round.BetBlue = betBlue;
        round.Stake = stake;
        PlayRecords.SaveHistory();
    }

    /// <summary>A main-machine spin was drawn and scored; <paramref name="win"/> is its win before any double-up.</summary>
    public static void MainSpin(SpinKind kind, TbvMachine m, long win)
    {
        if (PlayRecords.OpenRound(RecordedMachine.Main) is not { } round)
        {
            return;
        }

        if (kind == SpinKind.Free)
        {
            round.FreeSpinsPlayed++;
        }

        if (round.AddSpin() is not { } spin)
        {
            return;
        }

        spin.Kind = kind;
        FillFrame(spin, m);
        long lines = 0;
        for (var i = 0; i < RecordedSpin.LinesPerColour; i++)
        {
            if (m.LineWin[i] == 1)
            {
                spin.RedLineType[i] = m.LineWinType[i];
                spin.RedLinePay[i] = (long)m.Rate_Line[m.LineWinType[i]] * m.BetRed * 10;
                lines += spin.RedLinePay[i];
            }

            if (m.LineWin_B[i] == 1)
            {
                spin.BlueLineType[i] = m.LineWinType_B[i];
                spin.BlueLinePay[i] = (long)m.Rate_Line[m.LineWinType_B[i]] * m.BetBlue * 10;
                lines += spin.BlueLinePay[i];
            }
        }

        spin.Win = win;
        // An all-nine frame pays nothing else; otherwise what the lines did not pay, the sevens did.
        spin.AllNinePay = spin.AllNineCode != 0 ? win : 0;
        spin.SevensPay = spin.AllNineCode != 0 ? 0 : Math.Max(0, win - lines);
        PlayRecords.HistoryDirty = true;
    }

    /// <summary>A second-machine spin was drawn and scored; the jackpot it took, if any.</summary>
    public static void SecondSpin(LmnMachine m, long jackpotWon)
    {
        if (PlayRecords.OpenRound(RecordedMachine.Second) is not { } round || round.AddSpin() is not { } spin)
        {
            return;
        }

        FillFrame(spin, m);
        long lines = 0;
        var lineStake = m.TotalBet / 8;
        for (var i = 0; i < RecordedSpin.LinesPerColour; i++)
        {
            if (m.LineWin[i] > 0)
            {
                spin.RedLineType[i] = m.LineWinType[i];
                spin.RedLinePay[i] = (long)m.Rate_Line[m.LineWinType[i]] * lineStake;
                lines += spin.RedLinePay[i];
            }
        }

        spin.Win = m.WinScoreNum;
        spin.AllNinePay = spin.AllNineCode != 0 ? ((long)m.Rate_All[spin.AllNineCode - 1] * m.TotalBet) + jackpotWon : 0;
        spin.SevensPay = Math.Max(0, spin.Win - lines - spin.AllNinePay);
        if (spin.AllNineCode != 0 && jackpotWon > 0)
        {
            round.AddJackpot(spin.AllNineCode, jackpotWon);
        }

        PlayRecords.HistoryDirty = true;
    }

    /// <summary>One guess of the main machine's double-up.</summary>
    public static void DoubleUpGuess(int card, bool big, bool won)
    {
        if (PlayRecords.OpenRound(RecordedMachine.Main) is { } round)
        {
            round.DoubleUpGuesses.Add(new DoubleUpGuess(card, big, won));
            PlayRecords.HistoryDirty = true;
        }
    }

    /// <summary>The double-up ended: the win that was at stake and the multiplier it ended with.</summary>
    public static void DoubleUpEnded(long stake, int rate)
    {
        if (PlayRecords.OpenRound(RecordedMachine.Main) is { } round)
        {
            round.DoubleUpStake = stake;
            round.DoubleUpRate = rate;
            PlayRecords.HistoryDirty = true;
        }
    }

    public static void BonusGameStarted()
    {
        if (PlayRecords.OpenRound(RecordedMachine.Main) is { } round)
        {
            round.BonusGames++;
            PlayRecords.HistoryDirty = true;
        }
    }

    public static void FreeSpinsWon(int count)
    {
        if (PlayRecords.OpenRound(RecordedMachine.Main) is { } round)
        {
            round.FreeSpinsWon += count;
            PlayRecords.HistoryDirty = true;
        }
    }

    /// <summary>
    /// Coins granted on a machine besides its wins. Before the machine's first round of the run they
    /// count into the statistics only; the credit they add is then part of the next round's start.
    /// </summary>
    public static void Reward(RecordedMachine machine, RewardKind kind, long coins)
    {
        if (PlayRecords.OpenRound(machine) is { } round)
        {
            round.AddReward(kind, coins);
            PlayRecords.HistoryDirty = true;
        }
        else if (kind == RewardKind.Advertisement)
        {
            foreach (var totals in (ReadOnlySpan<MachineTotals>)[PlayRecords.Session[(int)machine], PlayRecords.AllTime[(int)machine]])
            {
                totals.AdsWatched++;
                totals.AdCoins += coins;
            }
        }
    }

    /// <summary>
    /// Every frame of a machine's play screen: the open round follows the credit and the time; once the
    /// screen is idle again after a change, the history is handed to its file.
    /// </summary>
    public static void Track(RecordedMachine machine, long credit, double seconds, bool idle)
    {
        if (PlayRecords.OpenRound(machine) is { } round)
        {
            if (round.CreditAfter != credit)
            {
                round.CreditAfter = credit;
                PlayRecords.HistoryDirty = true;
            }

            round.SecondsPlayed += seconds;
        }

        if (idle && PlayRecords.HistoryDirty)
        {
            PlayRecords.SaveHistory();
        }
    }

    private static void FillFrame(RecordedSpin spin, NineCellMachine m)
    {
        m.RollFrame.AsSpan(0, RecordedSpin.Cells).CopyTo(spin.Frame);
        spin.AllNineCode = m.LineWin[9];
        spin.RedSevens = m.Red7_Cnt;
        spin.BlueSevens = m.Blue7_Cnt;
    }
}
