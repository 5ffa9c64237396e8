/*
 * Pins how coin sums are cut at CoinCeiling.Max, when reaching it is logged, and which values
 * count as within it. CoinCeiling is static and takes no log, so the constructor installs a
 * recording one before each test. xUnit creates a new instance per case, so the error count starts
 * at zero.
 */
using Brivane.State;
using Brivane.Tests.Platform.Logging;

namespace Brivane.Tests.State;

public sealed class CoinCeilingTests
{
    private const long Max = CoinCeiling.Max;

    private readonly RecordingLog log = new();

    public CoinCeilingTests() => TestServices.Install(log: log);

    [Theory]
    [InlineData(10_000L, 3000L, 13_000L, false)]
    [InlineData(Max - 3000, 3000L, Max, true)]
    [InlineData(Max - 2999, 3000L, Max, true)]
    [InlineData(Max - 3001, 3000L, Max - 1, false)]
    [InlineData(Max, 1L, Max, false)]
    [InlineData(Max, 0L, Max, false)]
    [InlineData(0L, Max, Max, true)]
    [InlineData(1L, long.MaxValue, Max, true)]
    [InlineData(Max, long.MaxValue, Max, false)]
    [InlineData(-Max, Max, 0L, false)]
    [InlineData(-5L, 3000L, 2995L, false)]
    public void An_addition_stops_at_the_ceiling_and_says_so_once_when_it_reaches_it(long held, long amount, long expected, bool logged)
    {
        // Both methods must agree on the result, yet the two calls together may leave one error
        // line at most. Max - 3000 plus 3000 lands on Max and is logged; a balance already at Max
        // stays silent. 1 + long.MaxValue would wrap if added before the cut.
        Assert.Equal(expected, CoinCeiling.Add(held, amount));
        Assert.Equal(expected, CoinCeiling.Sum(held, amount));

        Assert.Equal(logged ? 1 : 0, log.Errors.Count);
        if (logged)
        {
            Assert.Contains("ceiling of 999999999999999 coins", log.Errors[0]);
        }
    }

    [Fact]
    public void Fifty_times_the_ceiling_still_fits_in_64_bits()
    {
        // A double-up of a win under the ceiling, or two values under it added, cannot wrap before the cut.
        Assert.True(Max <= long.MaxValue / 51);
    }

    /// <summary>
    /// The range is symmetric and includes both ends. long.MinValue is a case of its own because it
    /// has no positive counterpart in 64 bits.
    /// </summary>
    [Theory]
    [InlineData(Max, true)]
    [InlineData(-Max, true)]
    [InlineData(Max + 1, false)]
    [InlineData(-Max - 1, false)]
    [InlineData(long.MaxValue, false)]
    [InlineData(long.MinValue, false)]
    public void A_value_is_held_within_the_ceiling_on_either_side(long coins, bool holds) =>
        Assert.Equal(holds, CoinCeiling.Holds(coins));
}
