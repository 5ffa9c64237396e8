namespace Brivane.Platform;

/// <summary>The engine's random source: uniform integers, each draw a separate call.</summary>
public interface IRandom
{
    /// <summary>A uniform integer in [minInclusive, maxExclusive): each value equally likely.</summary>
    int Range(int minInclusive, int maxExclusive);
}
