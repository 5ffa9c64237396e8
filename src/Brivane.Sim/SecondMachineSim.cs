using Brivane.Platform;
using Brivane.SecondMachine;

namespace Brivane.Sim;

/// <summary>Plays spins of the second machine at a fixed stake and splits each win into its sources.</summary>
public sealed class SecondMachineSim
{
    private readonly LmnMachine machine;
    private readonly SecondTally tally = new();

    /// <summary>
    /// A machine whose pools stand where a paid jackpot leaves them. Nothing raises a pool, so after its first
    /// hit a pool only ever holds its restart value (halved by the mixed all-nines): the start values of a fresh
    /// install are paid once per player, not once per chunk, and would overstate the long-run return.
    /// </summary>
    public SecondMachineSim(IRandom random, int totalBet)
    {
        machine = new LmnMachine(random)
        {
            TotalBet = totalBet,
            Jp_AllScore = LmnMachine.JpAllRestart,
            Jp_777Red = LmnMachine.Jp777RedRestart,
            Jp_777Blue = LmnMachine.Jp777BlueRestart,
        };
    }

    public LmnMachine Machine => machine;

    public SecondTally Tally => tally;

    public static SecondTally PlayChunk(ulong seed, long chunkIndex, long spins, int totalBet)
    {
        var sim = new SecondMachineSim(new Xoshiro256Random(Xoshiro256Random.StreamSeed(seed, chunkIndex)), totalBet);
        for (var i = 0L; i < spins; i++)
        {
            sim.PlaySpin();
        }

        return sim.tally;
    }

    public void PlaySpin()
    {
        var m = machine;
        var forcedBefore = m.NoWin_Cnt > 4;
        var jpAll = m.Jp_AllScore;
        var jpRed = m.Jp_777Red;
        var jpBlue = m.Jp_777Blue;
        m.Get_RollFrame();

        var win = m.WinScoreNum;
        tally.Spins++;
        tally.Staked += m.TotalBet;
        tally.TotalWin += win;
        tally.WinSquares += (UInt128)(ulong)win * (ulong)win;
        tally.WinBins[WinBins.Of(win)]++;
        if (win > 0)
        {
            tally.Hits++;
        }

        var special = m.No_All9Cnt == 0 || m.No_All8Cnt == 0;
        if (m.No_All9Cnt == 0)
        {
            tally.AllNineSpins++;
        }
        else if (m.No_All8Cnt == 0)
        {
            tally.AllEightSpins++;
        }

        if (forcedBefore && !special)
        {
            tally.ForcedLineSpins++;
        }

        var code = m.LineWin[9];
        if (code > 0)
        {
            tally.AllNineWins++;
            tally.AllNineCoins[code] += m.Rate_All[code - 1] * m.TotalBet;
            tally.AllNineHits[code]++;
            var pool = code switch { 9 => 2, 10 => 3, >= 11 => 1, _ => 0 };
            var jackpot = pool switch { 2 => jpRed, 3 => jpBlue, 1 => jpAll / 2, _ => jpAll };
            tally.JackpotCoins[pool] += jackpot;
            tally.JackpotHits[pool]++;
            return;
        }

        var linePay = m.TotalBet / 8;
        for (var i = 0; i < 8; i++)
        {
            if (m.LineWin[i] > 0)
            {
                var type = m.LineWinType[i];
                tally.LineCoins[type] += m.Rate_Line[type] * linePay;
                tally.LineHits[type]++;
            }
        }

        if (m.Any7_Cnt > 1)
        {
            tally.AnySevenCoins[m.Any7_Cnt] += m.Any7_PayRate[m.Any7_Cnt] * m.TotalBet;
            tally.AnySevenHits[m.Any7_Cnt]++;
        }
        else if (m.Blue7_Cnt > 1)
        {
            tally.BlueSevenCoins[m.Blue7_Cnt] += m.Blue7_PayRate[m.Blue7_Cnt] * m.TotalBet;
            tally.BlueSevenHits[m.Blue7_Cnt]++;
        }
        else if (m.Red7_Cnt > 1)
        {
            tally.RedSevenCoins[m.Red7_Cnt] += m.Red7_PayRate[m.Red7_Cnt] * m.TotalBet;
            tally.RedSevenHits[m.Red7_Cnt]++;
        }
    }
}
