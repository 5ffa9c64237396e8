using System.Numerics;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace Brivane.Platform;

/// <summary>
/// The game's random source: xoshiro256** seeded through SplitMix64, with Lemire's unbiased
/// multiply-and-reject range reduction. Fast, allocation-free and replayable from its seed.
/// </summary>
public sealed class Xoshiro256Random : IRandom
{
    private ulong s0, s1, s2, s3;

    public Xoshiro256Random(ulong seed)
    {
        Seed = seed;
        var x = seed;
        s0 = SplitMix64(ref x);
        s1 = SplitMix64(ref x);
        s2 = SplitMix64(ref x);
        s3 = SplitMix64(ref x);
    }

    /// <summary>The seed this generator was made from; logged so that a run can be replayed.</summary>
    public ulong Seed { get; }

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
        var result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 17;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 45);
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

    private static ulong SplitMix64(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
