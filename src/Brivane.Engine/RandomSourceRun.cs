using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Brivane.Platform;

/// <summary>A run of draws on any <see cref="IRandom"/>: each draw goes straight to it, so there is nothing to put back.</summary>
public readonly struct RandomSourceRun(IRandom source) : IRandomRun
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Range(int minInclusive, int maxExclusive) => source.Range(minInclusive, maxExclusive);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Pick(ReadOnlySpan<int> list, Span<int> into) => source.Pick(list, into);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector256<int> PickFrame(ReadOnlySpan<int> list, Span<int> frame, out int lastCell)
    {
        source.Pick(list, frame);
        lastCell = frame[8];
        return Vector256.Create((ReadOnlySpan<int>)frame);
    }

    public void Finish()
    {
    }
}
