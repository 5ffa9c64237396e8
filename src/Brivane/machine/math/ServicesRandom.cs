using Brivane.Platform;

namespace Brivane.Machine;

/// <summary>Draws from whatever random source <see cref="Services"/> holds at the moment of the draw.</summary>
internal sealed class ServicesRandom : IRandom
{
    public static readonly ServicesRandom Instance = new();

    public int Range(int minInclusive, int maxExclusive) => Services.Random.Range(minInclusive, maxExclusive);
}
