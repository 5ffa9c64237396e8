using Brivane.Machine;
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
        if (roundWin > 0)
        {
            tally.PaidHits++;
            TallyPaidSpin();
        }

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
        tally.RoundWinBins[WinBins.Of(roundWin)]++;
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
        switch (PostWinFlow.Run(machine, machine.IsBigWin, freeGameCnt))
        {
            case PostWinStep.CheckBonus01:
                return PlayBonus01(FeverRules.StartBonus01(machine));
            case PostWinStep.CheckBonus02:
                return PlayBonus02(FeverRules.StartBonus02(machine));
            case PostWinStep.CheckBonus03:
                freeGameCnt += FeverRules.AddFreeSpins();
                FeverRules.ResetFever03(machine);
                tally.FreeSpinAwards++;
                return 0;
            default:
                return 0;
        }
    }

    private long PlayBonus01(int spins)
    {
        var total = 0L;
        for (var i = 0; i < spins; i++)
        {
            machine.Get_Bonus01_RollFrame();
            total += machine.Bonus01_Win;
        }

        tally.Bonus01Games++;
        tally.Bonus01Spins += spins;
        tally.Bonus01Coins += total;
        return total;
    }

    private long PlayBonus02(int spins)
    {
        var total = 0L;
        for (var i = 0; i < spins; i++)
        {
            machine.Get_Bonus02_RollFrame();
            total += machine.Bonus02_Win;
        }

        tally.Bonus02Games++;
        tally.Bonus02Spins += spins;
        tally.Bonus02Coins += total;
        return total;
    }

    /// <summary>Counts the paid spin's win by source from the result fields (branch-free over the lines).</summary>
    private void TallyPaidSpin()
    {
        var m = machine;
        tally.PaidSpinCoins += m.WinScoreNum;
        var code = m.LineWin[9];
        if (code > 0)
        {
            tally.AllNineHits[code]++;
            return;
        }

        // A line that did not win has a flag of 0 and adds nothing to whatever type it holds.
        var redHits = tally.RedLineHits;
        var blueHits = tally.BlueLineHits;
        for (var i = 0; i < 8; i++)
        {
            redHits[m.LineWinType[i]] += m.LineWin[i];
            blueHits[m.LineWinType_B[i]] += m.LineWin_B[i];
        }

        if (m.Any7_Cnt > 1)
        {
            tally.AnySevenHits[m.Any7_Cnt]++;
        }
        else if (m.Blue7_Cnt > 1)
        {
            tally.BlueSevenHits[m.Blue7_Cnt]++;
        }
        else if (m.Red7_Cnt > 1)
        {
            tally.RedSevenHits[m.Red7_Cnt]++;
        }
    }
}
