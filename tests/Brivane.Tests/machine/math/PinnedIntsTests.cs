using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Brivane.Machine;

namespace Brivane.Tests.Machine;

public sealed class PinnedIntsTests
{
    /// <summary>Two cache lines: what the processor fetches together.</summary>
    private const int LinePair = 128;

    [Fact]
    public void Arrays_made_on_different_threads_share_no_cache_line_even_where_dead_arrays_left_gaps()
    {
        // Pinned buffers that died leave gaps in the pinned heap, which it fills first.
        var between = LeaveGaps();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);

        // Machines made at once on worker threads, as the simulator makes them: eight arrays each.
        var arrays = new ConcurrentBag<int[]>();
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ =>
        {
            for (var i = 0; i < 8; i++)
            {
                arrays.Add(PinnedInts.Allocate(i % 2 == 0 ? 9 : 10));
            }
        });

        var sorted = arrays.OrderBy(a => Unsafe.ByteOffset(ref arrays.First()[0], ref a[0])).ToArray();
        for (var i = 1; i < sorted.Length; i++)
        {
            var previous = sorted[i - 1];
            var gap = Unsafe.ByteOffset(ref previous[0], ref sorted[i][0]) - (previous.Length * sizeof(int));
            Assert.True(gap >= LinePair, $"only {gap} bytes between the end of one array and the start of the next");
        }

        GC.KeepAlive(between);
    }

    /// <summary>
    /// Pinned buffers of other sizes, as the runtime and libraries allocate them, every other one dropped:
    /// returns those kept, which hold the gaps apart.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<byte[]> LeaveGaps()
    {
        var kept = new List<byte[]>();
        for (var i = 0; i < 400; i++)
        {
            var buffer = GC.AllocateArray<byte>(8 + (i * 37 % 300), pinned: true);
            if (i % 2 == 0)
            {
                kept.Add(buffer);
            }
        }

        return kept;
    }
}
