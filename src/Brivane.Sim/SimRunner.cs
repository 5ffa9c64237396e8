using System.Diagnostics;

namespace Brivane.Sim;

/// <summary>Runs a simulation across threads and builds its par sheet.</summary>
public static class SimRunner
{
    public static ParSheet Run(SimSettings s, Action<long>? spinsDone = null, long chunkSpins = ChunkedRun.ChunkSpins)
    {
        var clock = Stopwatch.StartNew();
        if (s.Machine == SimMachine.Main)
        {
            var chunks = ChunkedRun.Run(
                s.Spins,
                s.Threads,
                (index, count) => MainMachineSim.PlayChunk(s.Seed, index, count, s.BetRed, s.BetBlue, s.Credit, s.Features),
                spinsDone,
                chunkSpins);
            var total = new MainTally();
            foreach (var chunk in chunks)
            {
                total.Add(chunk);
            }

            return ParSheetBuilder.Main(s, total, clock.Elapsed.TotalSeconds);
        }
        else
        {
            var chunks = ChunkedRun.Run(
                s.Spins,
                s.Threads,
                (index, count) => SecondMachineSim.PlayChunk(s.Seed, index, count, s.Bet),
                spinsDone,
                chunkSpins);
            var total = new SecondTally();
            foreach (var chunk in chunks)
            {
                total.Add(chunk);
            }

            return ParSheetBuilder.Second(s, total, clock.Elapsed.TotalSeconds);
        }
    }
}
