/*
 * Exercises ChunkedRun, which splits a spin count into chunks, plays them on several threads and
 * hands the results to merge in index order. The tests pass small lambdas as playChunk and merge,
 * so the order, the chunk sizes and the failure path can be observed directly.
 */
using Brivane.Sim;

namespace Brivane.Tests.Sim;

public sealed class ChunkedRunTests
{
    [Fact]
    public void Chunks_are_merged_in_order_however_they_finish_and_none_runs_far_ahead()
    {
        const int threads = 3;
        const int ahead = threads * 4;
        var merged = new List<long>();
        var playedAhead = 0;
        var farthest = 0L;
        // Chunk 0 waits for chunks 1 to 11, so the count is 12 - 1 = 11. A window narrower than 12
        // would never release it, and the test would hang.
        using var othersPlayed = new CountdownEvent(ahead - 1);

        ChunkedRun.Run(
            spins: 100 * 10,
            threads,
            playChunk: (index, count) =>
            {
                if (index == 0)
                {
                    // The first chunk finishes last of the window: every chunk it lets through is merged after it.
                    othersPlayed.Wait();
                }
                else if (index < ahead)
                {
                    Interlocked.Increment(ref playedAhead);
                    othersPlayed.Signal();
                }

                lock (merged)
                {
                    // With nothing merged yet, chunk 11 gives 11 - 0 = 11, which passes; chunk 12
                    // played before chunk 0 is merged would give 12 and fail.
                    farthest = Math.Max(farthest, index - merged.Count);
                }

                return index;
            },
            merge: index => merged.Add(index),
            chunkSpins: 10);

        Assert.Equal(Enumerable.Range(0, 100).Select(i => (long)i), merged);
        Assert.Equal(ahead - 1, playedAhead);
        Assert.True(farthest < ahead, $"a chunk was played {farthest} chunks ahead of the merge");
    }

    [Fact]
    public void A_spin_count_at_the_64_bit_limit_is_split_without_overflow()
    {
        var counts = new List<long>();

        // long.MaxValue is 2^63 - 1, so three chunks of 2^61 leave 2^61 - 1 for the fourth.
        // Rounding up by adding the chunk size before dividing would overflow here.
        ChunkedRun.Run(long.MaxValue, threads: 2, playChunk: (index, count) => count, merge: counts.Add, chunkSpins: 1L << 61);

        Assert.Equal(4, counts.Count);
        Assert.Equal([1L << 61, 1L << 61, 1L << 61, long.MaxValue - (3 * (1L << 61))], counts);
    }

    /// <summary>
    /// The worker's exception arrives as the InnerException of an InvalidOperationException. A
    /// worker left waiting would keep Run from returning.
    /// </summary>
    [Fact]
    public void A_failing_chunk_ends_the_run_with_its_exception_and_no_worker_left_waiting()
    {
        var fault = Assert.Throws<InvalidOperationException>(() => ChunkedRun.Run(
            spins: 1000,
            threads: 4,
            playChunk: (index, count) => index == 3 ? throw new ArithmeticException("chunk 3") : index,
            merge: _ => { },
            chunkSpins: 1));

        Assert.Equal("chunk 3", fault.InnerException?.Message);
    }
}
