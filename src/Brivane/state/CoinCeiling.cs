using System.Globalization;
using Brivane.Platform;

namespace Brivane.State;

/// <summary>
/// The most coins a purse, a machine credit or a jackpot holds. Additions stop there instead of
/// wrapping round to a negative purse, and a stored value beyond it is damage. 10^15 - 1 is the
/// largest fifteen-digit count: far beyond anything play reaches, and with fifty times it still inside
/// 64 bits, no sum or double-up of values under it can overflow before it is cut.
/// </summary>
public static class CoinCeiling
{
    public const long Max = 999_999_999_999_999;

    /// <summary>The range's description for messages.</summary>
    public static readonly string Range = string.Create(CultureInfo.InvariantCulture, $"{-Max} to {Max}");

    /// <summary>True when a stored or given coin value lies within the ceiling on either side.</summary>
    public static bool Holds(long coins) => coins is >= -Max and <= Max;

    /// <summary>
    /// <paramref name="held"/> plus <paramref name="amount"/>, saturated at <see cref="Max"/>; logged when
    /// an addition reaches it. Allocates nothing unless it logs.
    /// </summary>
    public static long Add(long held, long amount)
    {
        if (amount <= 0 || held < Max - amount)
        {
            return held + amount;
        }

        if (held < Max)
        {
            Services.Log.Error(string.Create(CultureInfo.InvariantCulture, $"Coins: {held} + {amount} reaches the ceiling of {Max} coins; the rest is not added"));
        }

        return Math.Max(held, Max);
    }

    /// <summary>As <see cref="Add"/>, without the log line: for the machines' own arithmetic, which runs on the simulator's threads too.</summary>
    public static long Sum(long held, long amount) =>
        amount <= 0 || held < Max - amount ? held + amount : Math.Max(held, Max);
}
