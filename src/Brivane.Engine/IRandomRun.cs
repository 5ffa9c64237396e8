using System.Runtime.Intrinsics;

namespace Brivane.Platform;

/// <summary>A random source taken by value for a run of draws; <see cref="Finish"/> ends the run and keeps where it stands.</summary>
public interface IRandomRun : IRandom
{
    /// <summary>
    /// <see cref="IRandom.Pick"/> into a frame of nine cells; returns the first eight as a vector, so that a
    /// reader need not load them back.
    /// </summary>
    Vector256<int> PickFrame(ReadOnlySpan<int> list, Span<int> frame, out int lastCell);

    /// <summary>Puts the source's state back where its next draws will find it.</summary>
    void Finish();
}
