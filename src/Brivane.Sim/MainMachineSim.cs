using Brivane.Machine.Math;
using Brivane.Platform;

namespace Brivane.Sim;

/// <summary>
/// Plays paid main spins on a machine of its own, and with features on, the fever meters, both bonus games
/// and the free spins the way the play screen runs them after a win that is taken (the double-up is never
/// played, so every win is transferred unchanged).
/// </summary>
public sealed class MainMachineSim
{
    private readonly TbvMachine machine;
    private readonly MainTally tally = new();
    private readonly long credit;
    private readonly bool features;
    private int freeGameCnt;

    public MainMachineSim(IRandom random, int betRed, int betBlue, long credit, bool features)
    {
        machine = new TbvMachine(random, NullLog.Instance)
        {
            BetRed = betRed,
            BetBlue = betBlue,
        };
        this.credit = credit;
        this.features = features;
    }

    public TbvMachine Machine => machine;

    public static MainTally PlayChunk(ulong seed, long chunkIndex, long spins, int betRed, int betBlue, long credit, bool features)
    {
        var sim = new MainMachineSim(new Xoshiro256Random(Xoshiro256Random.StreamSeed(seed, chunkIndex)), betRed, betBlue, credit, features);
        for (var i = 0L; i < spins; i++)
        {
            sim.PlayRound();
        }

        return sim.Finish();
    }

    /// <summary>One paid spin and everything it sets off before the next paid spin.</summary>
    public void PlayRound()
    {
        var stake = (machine.BetRed + machine.BetBlue) * machine.OneBet;
        tally.PaidSpins++;
        tally.Staked += stake;

        var roundWin = MainSpin();
        if (machine.WinScoreNum > 0)
        {
            tally.PaidHits++;
        }

        TallyPaidSpin();
        if (features)
        {
            roundWin += AfterWin();
            while (freeGameCnt > 0)
            {
                freeGameCnt--;
                var win = MainSpin();
                tally.FreeSpins++;
                tally.FreeSpinCoins += win;
                roundWin += win + AfterWin();
            }
        }

        tally.RoundWin += roundWin;
        tally.RoundWinSquares += (UInt128)(ulong)roundWin * (ulong)roundWin;
    }

    public MainTally Finish()
    {
        tally.WinLoseRate = machine.WinLose_Rate;
        return tally;
    }

    private long MainSpin()
    {
        // The credit is held fixed, so the losing-frame rate is the one that credit sets.
        machine.MyCoins = credit;
        machine.Get_RollFrame();
        if (machine.No_All9Cnt == 0)
        {
            tally.AllNineSpins++;
        }
        else if (machine.No_All8Cnt == 0)
        {
            tally.AllEightSpins++;
        }

        if (machine.LineWin[9] > 0)
        {
            tally.AllNineWins++;
        }

        return machine.WinScoreNum;
    }

    /// <summary>The meters and bonus checks that follow a win in the play screen; returns the coins of a bonus game played.</summary>
    private long AfterWin()
    {
        if (machine.WinScoreNum < 1)
        {
            return 0;
        }

        FeverRules.Cul_Fever(machine);
        if (machine.IsBigWin)
        {
            return 0;
        }

        if (FeverRules.IsBonus01Due(machine))
        {
            machine.Fever_01 = FeverRules.Fever01Reset;
            return PlayBonus01();
        }

        if (freeGameCnt != 0)
        {
            return 0;
        }

        if (FeverRules.IsBonus02Due(machine))
        {
            machine.Fever_02 = FeverRules.Fever02Reset;
            return PlayBonus02();
        }

        if (FeverRules.IsFreeGameDue(machine))
        {
            freeGameCnt += FeverRules.FreeGameSpins;
            machine.Fever_03 = FeverRules.Fever03Reset;
            tally.FreeSpinAwards++;
        }

        return 0;
    }

    private long PlayBonus01()
    {
        var total = 0L;
        for (var i = 0; i < FeverRules.Bonus01Spins; i++)
        {
            machine.Get_Bonus01_RollFrame();
            total += machine.Bonus01_Win;
        }

        tally.Bonus01Games++;
        tally.Bonus01Spins += FeverRules.Bonus01Spins;
        tally.Bonus01Coins += total;
        return total;
    }

    private long PlayBonus02()
    {
        var total = 0L;
        for (var i = 0; i < FeverRules.Bonus02Spins; i++)
        {
            machine.Get_Bonus02_RollFrame();
            total += machine.Bonus02_Win;
        }

        tally.Bonus02Games++;
        tally.Bonus02Spins += FeverRules.Bonus02Spins;
        tally.Bonus02Coins += total;
        return total;
    }

    /// <summary>Splits the paid spin's win into its sources from the result fields.</summary>
    private void TallyPaidSpin()
    {
        if (machine.WinScoreNum == 0)
        {
            return;
        }

        var m = machine;
        var totalBet = m.TotalBet;
        var code = m.LineWin[9];
        if (code > 0)
        {
            tally.AllNineCoins[code] += (long)(totalBet * m.Rate_All[code - 1] * 8) * 10;
            tally.AllNineHits[code]++;
            return;
        }

        for (var i = 0; i < 8; i++)
        {
            if (m.LineWin[i] > 0)
            {
                var type = m.LineWinType[i];
                tally.LineCoins[type] += (long)(m.Rate_Line[type] * m.BetRed) * 10;
                tally.LineHits[type]++;
            }

            if (m.LineWin_B[i] > 0)
            {
                var type = m.LineWinType_B[i];
                tally.LineCoins[type] += (long)(m.Rate_Line[type] * m.BetBlue) * 10;
                tally.LineHits[type]++;
            }
        }

        if (m.Any7_Cnt > 1)
        {
            tally.AnySevenCoins[m.Any7_Cnt] += (long)(m.Any7_PayRate[m.Any7_Cnt] * totalBet) * 10;
            tally.AnySevenHits[m.Any7_Cnt]++;
        }
        else if (m.Blue7_Cnt > 1)
        {
            tally.BlueSevenCoins[m.Blue7_Cnt] += (long)(m.Blue7_PayRate[m.Blue7_Cnt] * totalBet) * 10;
            tally.BlueSevenHits[m.Blue7_Cnt]++;
        }
        else if (m.Red7_Cnt > 1)
        {
            tally.RedSevenCoins[m.Red7_Cnt] += (long)(m.Red7_PayRate[m.Red7_Cnt] * totalBet) * 10;
            tally.RedSevenHits[m.Red7_Cnt]++;
        }
    }
}
