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

    /// <summary>
    /// Line hits not yet added to the tally, in byte lanes: line types 0, 2, ..., 12 in the even word and
    /// 1, 3, ..., 13 in the odd one, red and blue apart. A spin adds at most 8 to a lane, so the lanes are
    /// emptied into the tally every <see cref="LaneSpins"/> spins, before one can overflow.
    /// </summary>
    private ulong redEven, redOdd, blueEven, blueOdd;
    private int laneSpins;

    /// <summary>The last main spin's winning lines by type (<see cref="LineRules.CountByType"/>), red and blue.</summary>
    private ulong redCounts, blueCounts;

    private const int LaneSpins = 255 / 8;
    private const ulong LowNibbles = 0x0F0F_0F0F_0F0F_0F0FUL;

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

        // Counted whether or not the spin won (a losing spin adds nothing): whether it won cannot be predicted.
        tally.PaidHits += roundWin > 0 ? 1 : 0;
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
        var high = Math.BigMul((ulong)roundWin, (ulong)roundWin, out var low);
        tally.RoundWinSquares += new UInt128(high, low);
        tally.RoundWinBins[WinBins.Of(roundWin)]++;
    }

    public MainTally Finish()
    {
        EmptyLanes();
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

        // The winning lines by type, read once for the tally and the fever meters. A spin without a win has
        // no line flag set, so it counts none.
        redCounts = LineRules.CountByType(machine.LineWin, machine.LineWinType);
        blueCounts = LineRules.CountByType(machine.LineWin_B, machine.LineWinType_B);
        return machine.WinScoreNum;
    }

    /// <summary>The meters and bonus checks that follow a win in the play screen; returns the coins of a bonus game played.</summary>
    private long AfterWin()
    {
        if (machine.WinScoreNum < 1)
        {
            return 0;
        }

        FeverRules.LowerBy(machine, redCounts, blueCounts);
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

    /// <summary>
    /// Counts the paid spin's win by source from the result fields and the lines counted by type; a spin
    /// that won nothing adds nothing (no line counted, no group of sevens paid).
    /// </summary>
    private void TallyPaidSpin()
    {
        var m = machine;
        tally.PaidSpinCoins += m.WinScoreNum;
        var code = m.LineWin[9];

        // An all-nine or a group of sevens pays on any stake; at no stake at all it won nothing and is not counted.
        var paid = m.WinScoreNum > 0 ? 1 : 0;
        if (code > 0)
        {
            tally.AllNineHits[code] += paid;
            return;
        }

        // Each colour's winning lines counted by type in four-bit fields (a line that did not win has a flag
        // of 0 and adds nothing), then spread into the byte lanes: no memory is touched per line.
        redEven += redCounts & LowNibbles;
        redOdd += (redCounts >> 4) & LowNibbles;
        blueEven += blueCounts & LowNibbles;
        blueOdd += (blueCounts >> 4) & LowNibbles;
        if (++laneSpins == LaneSpins)
        {
            EmptyLanes();
        }

        if (m.Any7_Cnt > 1)
        {
            tally.AnySevenHits[m.Any7_Cnt] += paid;
        }
        else if (m.Blue7_Cnt > 1)
        {
            tally.BlueSevenHits[m.Blue7_Cnt] += paid;
        }
        else if (m.Red7_Cnt > 1)
        {
            tally.RedSevenHits[m.Red7_Cnt] += paid;
        }
    }

    private void EmptyLanes()
    {
        for (var lane = 0; lane < 7; lane++)
        {
            var shift = 8 * lane;
            tally.RedLineHits[2 * lane] += (long)((redEven >> shift) & 0xFF);
            tally.RedLineHits[(2 * lane) + 1] += (long)((redOdd >> shift) & 0xFF);
            tally.BlueLineHits[2 * lane] += (long)((blueEven >> shift) & 0xFF);
            tally.BlueLineHits[(2 * lane) + 1] += (long)((blueOdd >> shift) & 0xFF);
        }

        (redEven, redOdd, blueEven, blueOdd) = (0, 0, 0, 0);
        laneSpins = 0;
    }
}
