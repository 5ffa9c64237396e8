namespace Brivane.Sim;

/// <summary>
/// Splits a run into fixed-size chunks, each played with its own random stream derived from the seed,
/// and merges the chunk results in chunk order as they complete. The figures therefore do not depend
/// on the thread count, and memory stays flat however many chunks a run has: a worker that gets far
/// ahead of the oldest unmerged chunk waits for it.
/// </summary>
public static class ChunkedRun
{
    /// <summary>Spins per chunk: large enough that a fresh machine per chunk is negligible, small enough to balance threads.</summary>
    public const long ChunkSpins = 1 << 18;

    /// <summary>How many chunks per thread may wait, played but not yet merged.</summary>
    private const int AheadPerThread = 4;

    public static void Run<TResult>(
        long spins,
        int threads,
        Func<long, long, TResult> playChunk,
        Action<TResult> merge,
        Action<long>? spinsDone = null,
        long chunkSpins = ChunkSpins)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(spins);
        ArgumentOutOfRangeException.ThrowIfLessThan(chunkSpins, 1);

        // Written so that no spin count near the 64-bit limit overflows.
        var chunkCount = (spins / chunkSpins) + (spins % chunkSpins == 0 ? 0 : 1);
        var workerCount = (int)Math.Max(1, Math.Min(threads, chunkCount));
        var ahead = (long)workerCount * AheadPerThread;
        var gate = new object();
        var played = new Dictionary<long, TResult>();
        var nextToMerge = 0L;
        var next = -1L;
        Exception? failure = null;

        void Work()
        {
            try
            {
                long index;
                while ((index = Interlocked.Increment(ref next)) < chunkCount)
                {
                    lock (gate)
                    {
                        while (index >= nextToMerge + ahead && failure is null)
                        {
                            Monitor.Wait(gate);
                        }

                        if (failure is not null)
                        {
                            return;
                        }
                    }

                    var count = Math.Min(chunkSpins, spins - (index * chunkSpins));
                    var result = playChunk(index, count);
                    lock (gate)
                    {
                        played.Add(index, result);
                        while (played.Remove(nextToMerge, out var inOrder))
                        {
                            merge(inOrder);
                            nextToMerge++;
                        }

                        Monitor.PulseAll(gate);
                    }

                    spinsDone?.Invoke(count);
                }
            }
            catch (Exception e)
            {
                lock (gate)
                {
                    failure ??= e;
                    Monitor.PulseAll(gate);
                }

                Interlocked.Exchange(ref next, chunkCount);
            }
        }

        var workers = new Thread[workerCount];
        for (var w = 0; w < workers.Length; w++)
        {
            workers[w] = new Thread(Work) { IsBackground = true, Name = $"sim-{w}" };
            workers[w].Start();
        }

        foreach (var worker in workers)
        {
            worker.Join();
        }

        if (failure is not null)
        {
            throw new InvalidOperationException("A simulation worker failed.", failure);
        }
    }
}
