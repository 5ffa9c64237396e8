namespace Brivane.Machine.Screen;

/// <summary>
/// The pace of a win counted into the credit, one step a frame: large amounts move in large steps, the
/// last coins one by one, and the whole win always arrives exactly. Shared by the machines' play screens.
/// </summary>
public static class WinTransfer
{
    /// <summary>Thresholds, largest first, with the coins moved while the rest is above each (tested in turn on what is left).</summary>
    private static readonly (long Above, long Move)[] Steps =
    [
        (100_000_000, 100_000_000),
        (10_000_000, 10_000_000),
        (1_000_000, 100_000),
        (100_000, 10_000),
        (10_000, 1_000),
        (1_000, 1_000),
        (100, 100),
        (10, 10),
        (0, 1),
    ];

    /// <summary>The coins to move this frame out of <paramref name="remaining"/> (0 when nothing is left).</summary>
    public static long Step(long remaining)
    {
        var left = remaining;
        foreach (var (above, move) in Steps)
        {
            if (left > above)
            {
                left -= move;
            }
        }

        return remaining - left;
    }
}
