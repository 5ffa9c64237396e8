namespace Brivane.Sim;

/// <summary>
/// Splits a run into fixed-size chunks, each played with its own random stream derived from the seed,
/// and returns the chunk results in chunk order. The figures therefore do not depend on the thread count.
/// </summary>
public static class ChunkedRun
{
    /// <summary>Spins per chunk: large enough that a fresh machine per chunk is negligible, small enough to balance threads.</summary>
    public const long ChunkSpins = 1 << 18;

    public static TResult[] Run<TResult>(
        long spins,
        int threads,
        Func<long, long, TResult> playChunk,
        Action<long>? spinsDone = null,
        long chunkSpins = ChunkSpins)
    {
        var chunkCount = (int)((spins + chunkSpins - 1) / chunkSpins);
        var results = new TResult[chunkCount];
        var next = -1;
        var workers = new Thread[Math.Max(1, Math.Min(threads, chunkCount))];
        Exception? failure = null;
        for (var w = 0; w < workers.Length; w++)
        {
            workers[w] = new Thread(() =>
            {
                try
                {
                    int index;
                    while ((index = Interlocked.Increment(ref next)) < chunkCount)
                    {
                        var count = Math.Min(chunkSpins, spins - (index * chunkSpins));
                        results[index] = playChunk(index, count);
                        spinsDone?.Invoke(count);
                    }
                }
                catch (Exception e)
                {
                    Interlocked.CompareExchange(ref failure, e, null);
                    Interlocked.Exchange(ref next, chunkCount);
                }
            })
            {
                IsBackground = true,
                Name = $"sim-{w}",
            };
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

        return results;
    }
}
