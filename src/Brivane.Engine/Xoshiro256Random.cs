using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Brivane.Platform;

/// <summary>
/// The game's random source: xoshiro256** seeded through SplitMix64, with Lemire's unbiased
/// multiply-and-reject range reduction. Fast, allocation-free and replayable from its seed.
/// </summary>
public sealed class Xoshiro256Random : IRandom
{
    private ulong s0, s1, s2, s3;

    public Xoshiro256Random(ulong seed) => Reseed(seed);

    /// <summary>The seed this generator was made from; logged so that a run can be replayed.</summary>
    public ulong Seed { get; private set; }

    /// <summary>Puts the generator where a new one made from <paramref name="seed"/> would stand (an effect started again, without a new object).</summary>
    internal void Reseed(ulong seed)
    {
        Seed = seed;
        var x = seed;
        s0 = SplitMix64(ref x);
        s1 = SplitMix64(ref x);
        s2 = SplitMix64(ref x);
        s3 = SplitMix64(ref x);
    }

    /// <summary>A seed drawn from the operating system's secure source.</summary>
    public static ulong SeedFromOs()
    {
        Span<byte> bytes = stackalloc byte[8];
        RandomNumberGenerator.Fill(bytes);
        return BitConverter.ToUInt64(bytes);
    }

    /// <summary>The seed of independent stream <paramref name="index"/> derived from <paramref name="seed"/> (parallel runs).</summary>
    public static ulong StreamSeed(ulong seed, long index)
    {
        var x = seed ^ (0xD1B54A32D192ED03UL * (ulong)(index + 1));
        return SplitMix64(ref x);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong NextUInt64()
    {
        ulong a = s0, b = s1, c = s2, d = s3;
        var result = Step(ref a, ref b, ref c, ref d);
        (s0, s1, s2, s3) = (a, b, c, d);
        return result;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var span = (uint)(maxExclusive - minInclusive);
        var m = (ulong)(uint)(NextUInt64() >> 32) * span;
        var low = (uint)m;
        if (low < span)
        {
            // Reject the few values that would make some results more likely than others.
            var threshold = (uint)-span % span;
            while (low < threshold)
            {
                m = (ulong)(uint)(NextUInt64() >> 32) * span;
                low = (uint)m;
            }
        }

        return minInclusive + (int)(m >> 32);
    }

    /// <summary>
    /// <see cref="IRandom.Pick"/> with the generator's state held in locals for the whole run of draws: the
    /// same numbers as one <see cref="Range"/> per cell, without a round trip through memory per draw.
    /// </summary>
    public void Pick(ReadOnlySpan<int> list, Span<int> into)
    {
        var span = (uint)list.Length;
        if (span == 0 && !into.IsEmpty)
        {
            // Range(0, 0) draws nothing and gives 0, so an empty list fails as the plain loop does.
            into[0] = list[0];
        }

        ulong a = s0, b = s1, c = s2, d = s3;

        // Negative once a draw's low half fell below span, the only draws Range might reject.
        var rejectWatch = 0UL;
        ref var first = ref MemoryMarshal.GetReference(list);
        ulong factor = span;

        // One moving reference through the cells and the end to compare it with: fewer registers in the loop.
        ref var cell = ref MemoryMarshal.GetReference(into);
        ref var end = ref Unsafe.Add(ref cell, into.Length);
        while (Unsafe.IsAddressLessThan(ref cell, ref end))
        {
            cell = PickNext(ref a, ref b, ref c, ref d, ref first, factor, ref rejectWatch);
            cell = ref Unsafe.Add(ref cell, 1);
        }

        if ((long)rejectWatch < 0)
        {
            // A draw that Range might reject came up (about 1 in 10^8): the fields still hold the state
            // before the first draw, so the run is made again draw by draw.
            for (var i = 0; i < into.Length; i++)
            {
                into[i] = list[Range(0, list.Length)];
            }

            return;
        }

        (s0, s1, s2, s3) = (a, b, c, d);
    }

    /// <summary>One step of the generator on state held in locals, and the list entry its draw picks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int PickNext(ref ulong a, ref ulong b, ref ulong c, ref ulong d, ref int first, ulong span, ref ulong rejectWatch)
    {
        var m = (Step(ref a, ref b, ref c, ref d) >> 32) * span;
        rejectWatch |= (ulong)(uint)m - span;

        // m >> 32 is below span, the list's length, whatever the draw: no check is needed.
        return Unsafe.Add(ref first, (nint)(m >> 32));
    }

    /// <summary>One step of xoshiro256** on the state a, b, c, d: its output, and the state moved on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Step(ref ulong a, ref ulong b, ref ulong c, ref ulong d)
    {
        var result = BitOperations.RotateLeft(b * 5, 7) * 9;
        var t = b << 17;
        c ^= a;
        d ^= b;
        b ^= c;
        a ^= d;
        c ^= t;
        d = BitOperations.RotateLeft(d, 45);
        return result;
    }

    private static ulong SplitMix64(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
