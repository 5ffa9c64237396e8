using System.Numerics;

namespace Brivane.Platform.Runtime;

/// <summary>A set of <see cref="Key"/>s as a 128-bit mask: a value, copied freely, never allocating.</summary>
public readonly record struct KeySet(ulong Low, ulong High)
{
    public static readonly KeySet Empty = default;

    public bool IsEmpty => (Low | High) == 0;

    public bool Contains(Key key)
    {
        var bit = (int)key;
        return bit < 64 ? (Low & (1UL << bit)) != 0 : (High & (1UL << (bit - 64))) != 0;
    }

    public KeySet With(Key key)
    {
        var bit = (int)key;
        return key == Key.None ? this : bit < 64 ? new(Low | (1UL << bit), High) : new(Low, High | (1UL << (bit - 64)));
    }

    public KeySet Without(Key key)
    {
        var bit = (int)key;
        return bit < 64 ? new(Low & ~(1UL << bit), High) : new(Low, High & ~(1UL << (bit - 64)));
    }

    public KeySet Union(KeySet other) => new(Low | other.Low, High | other.High);

    /// <summary>The lowest key of the set; <see cref="Key.None"/> for an empty set. With <see cref="Without"/> it walks the set.</summary>
    public Key First() =>
        Low != 0 ? (Key)BitOperations.TrailingZeroCount(Low)
        : High != 0 ? (Key)(64 + BitOperations.TrailingZeroCount(High))
        : Key.None;

    public static KeySet Of(params ReadOnlySpan<Key> keys)
    {
        var set = Empty;
        foreach (var key in keys)
        {
            set = set.With(key);
        }

        return set;
    }
}
