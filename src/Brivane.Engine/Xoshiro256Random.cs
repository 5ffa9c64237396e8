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

    /// <summary>The generator's state, to draw on a copy held in registers and put back (a run of draws in one place).</summary>
    public Xoshiro256State State
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => new(s0, s1, s2, s3);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        set => (s0, s1, s2, s3) = value;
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
        var result = Xoshiro256State.Step(ref a, ref b, ref c, ref d);
        (s0, s1, s2, s3) = (a, b, c, d);
        return result;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Range(int minInclusive, int maxExclusive)
    {
        // Each step writes the state back to the fields at once, before the reduction: measured faster than
        // one write after it.
        var steps = new FieldSteps(this);
        return Xoshiro256State.Range(ref steps, minInclusive, maxExclusive);
    }

    /// <summary>
    /// <see cref="IRandom.Pick"/> with the generator's state held in locals for the whole run of draws. Kept
    /// out of line: inlined, its unrolled draws would use up the caller's budget for inlining its other calls.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Pick(ReadOnlySpan<int> list, Span<int> into)
    {
        var run = State;
        run.Pick(list, into);
        State = run;
    }

    /// <summary>The generator's own steps, on its fields, for the shared range reduction.</summary>
    private readonly struct FieldSteps(Xoshiro256Random generator) : IXoshiroSteps
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public ulong NextUInt64() => generator.NextUInt64();
    }

    private static ulong SplitMix64(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
