namespace Brivane.Platform;

/// <summary>The engine's random source: uniform integers, each draw a separate call.</summary>
public interface IRandom
{
    /// <summary>A uniform integer in [minInclusive, maxExclusive): each value equally likely.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>
    /// Sets each cell of <paramref name="into"/>, first to last, to the entry of <paramref name="list"/> at a
    /// uniform index: the same draws, in the same order, as <c>into[i] = list[Range(0, list.Length)]</c> cell
    /// by cell. A source may do it faster in one call.
    /// </summary>
    void Pick(ReadOnlySpan<int> list, Span<int> into)
    {
        for (var i = 0; i < into.Length; i++)
        {
            into[i] = list[Range(0, list.Length)];
        }
    }
}
