using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brivane.Sim;

/// <summary>
/// Bins of a win in coins, two to an octave: bin 0 holds a win of nothing, bin 1 a win of 1, and a win w of 2
/// or more falls in bin 2 × floor(log2 w) + (the bit below the top one), so each bin's wins lie within a factor
/// of about 1.4. Cheap enough to count every paid spin.
/// </summary>
public static class WinBins
{
    /// <summary>Bins for every win below 2^63.</summary>
    public const int Count = 2 * 63;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Of(long win)
    {
        if (win <= 1)
        {
            return win <= 0 ? 0 : 1;
        }

        var top = BitOperations.Log2((ulong)win);
        return (2 * top) + (int)(((ulong)win >> (top - 1)) & 1);
    }

    /// <summary>The smallest win of a bin (bin 0: 0).</summary>
    public static double Low(int bin) => bin switch
    {
        0 => 0,
        1 => 1,
        _ => Math.Pow(2, bin / 2) * (bin % 2 == 0 ? 1 : 1.5),
    };

    /// <summary>The smallest win of the next bin.</summary>
    public static double High(int bin) => bin == 0 ? 1 : Low(bin + 1);
}
