using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Brivane.Platform;

/// <summary>
/// The state of <see cref="Xoshiro256Random"/> as a value, for a run of draws held in registers: copy it
/// out with <see cref="Xoshiro256Random.State"/>, draw on the copy, and put it back. Every draw gives what
/// the generator itself would give from the same state.
/// </summary>
public struct Xoshiro256State : IXoshiroSteps
{
    private ulong a, b, c, d;

    internal Xoshiro256State(ulong a, ulong b, ulong c, ulong d) => (this.a, this.b, this.c, this.d) = (a, b, c, d);

    internal readonly void Deconstruct(out ulong a, out ulong b, out ulong c, out ulong d) => (a, b, c, d) = (this.a, this.b, this.c, this.d);

    /// <summary>One step of xoshiro256**: its output, and the state moved on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong NextUInt64() => Step(ref a, ref b, ref c, ref d);

    /// <summary>One step of xoshiro256** on the state a, b, c, d: its output, and the state moved on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static ulong Step(ref ulong a, ref ulong b, ref ulong c, ref ulong d)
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

    /// <summary>
    /// The list entry at the next draw's index in [0, <paramref name="span"/>), the list's length, and the
    /// low half of the draw's product, by which <see cref="Range"/> decides whether to reject it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Next(ref int first, ulong span, out uint lowHalf)
    {
        var m = (NextUInt64() >> 32) * span;
        lowHalf = (uint)m;

        // m >> 32 is below span whatever the draw: no check is needed.
        return Unsafe.Add(ref first, (nint)(m >> 32));
    }

    /// <summary>Four draws of <see cref="Next"/> in a row: their entries, and their low halves beside them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector128<int> NextFour(ref int first, ulong span, out Vector128<uint> lowHalves)
    {
        var cells = Vector128.CreateScalarUnsafe(Next(ref first, span, out var half));
        lowHalves = Vector128.CreateScalarUnsafe(half);
        cells = cells.WithElement(1, Next(ref first, span, out half));
        lowHalves = lowHalves.WithElement(1, half);
        cells = cells.WithElement(2, Next(ref first, span, out half));
        lowHalves = lowHalves.WithElement(2, half);
        cells = cells.WithElement(3, Next(ref first, span, out half));
        lowHalves = lowHalves.WithElement(3, half);
        return cells;
    }

    /// <summary>A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>), by Lemire's multiply-and-reject.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Range(int minInclusive, int maxExclusive) => Range(ref this, minInclusive, maxExclusive);

    /// <summary>
    /// A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>) from the outputs
    /// of <paramref name="steps"/>, by Lemire's multiply-and-reject: the one reduction behind the generator's
    /// draws, whether its state is in its fields or in registers.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int Range<TSteps>(ref TSteps steps, int minInclusive, int maxExclusive)
        where TSteps : struct, IXoshiroSteps
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var span = (uint)(maxExclusive - minInclusive);
        var m = (ulong)(uint)(steps.NextUInt64() >> 32) * span;
        var low = (uint)m;
        if (low < span)
        {
            // Reject the few values that would make some results more likely than others.
            var threshold = (uint)-span % span;
            while (low < threshold)
            {
                m = (ulong)(uint)(steps.NextUInt64() >> 32) * span;
                low = (uint)m;
            }
        }

        return minInclusive + (int)(m >> 32);
    }

    /// <summary>
    /// Sets each cell of <paramref name="into"/>, first to last, to the entry of <paramref name="list"/> at a
    /// uniform index: the same numbers as one <see cref="Range"/>(0, length) per cell. A frame of nine cells
    /// is drawn with the state in registers and written as a vector and one cell, so a reader that loads
    /// the first eight as one vector finds them at once instead of waiting for eight small writes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Pick(ReadOnlySpan<int> list, Span<int> into)
    {
        if (into.Length != 9 || list.IsEmpty || !Vector256.IsHardwareAccelerated)
        {
            this = PickOneByOne(this, list, into);
            return;
        }

        PickFrame(list, into, out _);
    }

    /// <summary>
    /// <see cref="Pick"/> into a frame of nine cells, which also returns the first eight as a vector, as
    /// they are written.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector256<int> PickFrame(ReadOnlySpan<int> list, Span<int> frame, out int lastCell)
    {
        if (frame.Length != 9 || list.IsEmpty || !Vector256.IsHardwareAccelerated)
        {
            this = PickOneByOne(this, list, frame);
            lastCell = frame[8];
            return Vector256.Create((ReadOnlySpan<int>)frame);
        }

        var before = this;

        // Each draw's cell and the low half of its product go into vectors side by side; one test of the low
        // halves afterwards finds a draw that Range might reject, which is cheaper than a test per draw.
        ref var first = ref MemoryMarshal.GetReference(list);
        ulong span = (uint)list.Length;
        var low = NextFour(ref first, span, out var lowHalves);
        var high = NextFour(ref first, span, out var highHalves);
        var last = Next(ref first, span, out var lastHalf);
        ref var cells = ref MemoryMarshal.GetReference(frame);
        var eight = Vector256.Create(low, high);
        eight.StoreUnsafe(ref cells);
        Unsafe.Add(ref cells, 8) = last;

        // A low half below the span is one at most span - 1: its minimum with span - 1 is itself.
        var halves = Vector256.Create(lowHalves, highHalves);
        if (lastHalf >= span && !Vector256.EqualsAny(Vector256.Min(halves, Vector256.Create((uint)span - 1)), halves))
        {
            lastCell = last;
            return eight;
        }

        // A draw that Range might reject came up (about 1 in 10^8): the run is made again draw by draw from
        // the state before it.
        this = PickOneByOne(before, list, frame);
        lastCell = Unsafe.Add(ref cells, 8);
        return Vector256.LoadUnsafe(ref cells);
    }

    /// <summary>
    /// <see cref="Pick"/> one <see cref="Range"/> per cell, from <paramref name="state"/>; returns the state
    /// after the draws. Out of line, so that the caller's state is passed by value and stays in registers.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Xoshiro256State PickOneByOne(Xoshiro256State state, ReadOnlySpan<int> list, Span<int> into)
    {
        for (var i = 0; i < into.Length; i++)
        {
            into[i] = list[state.Range(0, list.Length)];
        }

        return state;
    }
}
