/*
 * Picks the machine from the settings, gives ChunkedRun a chunk player and a tally's Add, then
 * turns the filled tally and the elapsed seconds into the sheet.
 */
using System.Diagnostics;

namespace Brivane.Sim;

/// <summary>Runs a simulation across threads and builds its par sheet.</summary>
public static class SimRunner
{
    public static ParSheet Run(SimSettings s, Action<long>? spinsDone = null, long chunkSpins = ChunkedRun.ChunkSpins)
    {
        // Read as an argument before the sheet builder runs, so the time covers the play but not
        // the building.
        var clock = Stopwatch.StartNew();
        // Any value other than Main takes the else branch, even an undefined enum value.
        if (s.Machine == SimMachine.Main)
        {
            var total = new MainTally();
            // The tally is read straight after this call, so every chunk must be added before it
            // returns.
            ChunkedRun.Run(
                s.Spins,
                s.Threads,
                (index, count) => MainMachineSim.PlayChunk(s.Seed, index, count, s.BetRed, s.BetBlue, s.Credit, s.Features),
                total.Add,
                spinsDone,
                chunkSpins);

            return ParSheetBuilder.Main(s, total, clock.Elapsed.TotalSeconds);
        }
        else
        {
            var total = new SecondTally();
            // Only Bet sets the stake here; BetRed, BetBlue, Credit and Features never reach these
            // chunks.
            ChunkedRun.Run(
                s.Spins,
                s.Threads,
                (index, count) => SecondMachineSim.PlayChunk(s.Seed, index, count, s.Bet),
                total.Add,
                spinsDone,
                chunkSpins);

            return ParSheetBuilder.Second(s, total, clock.Elapsed.TotalSeconds);
        }
    }
}
