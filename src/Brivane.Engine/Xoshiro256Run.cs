using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Brivane.Platform;

/// <summary>
/// A run of draws on a <see cref="Xoshiro256Random"/> with its state held in locals (registers) instead
/// of the generator's fields: taken by value, drawn on, then <see cref="Finish"/> puts the state back.
/// The draws are the generator's own, in the same order.
/// </summary>
public struct Xoshiro256Run : IRandomRun
{
    private readonly Xoshiro256Random owner;
    private Xoshiro256State state;

    public Xoshiro256Run(Xoshiro256Random owner)
    {
        this.owner = owner;
        state = owner.State;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Range(int minInclusive, int maxExclusive) => state.Range(minInclusive, maxExclusive);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Pick(ReadOnlySpan<int> list, Span<int> into) => state.Pick(list, into);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector256<int> PickFrame(ReadOnlySpan<int> list, Span<int> frame, out int lastCell) => state.PickFrame(list, frame, out lastCell);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly void Finish()
    {
        owner.State = state;
    }
}
