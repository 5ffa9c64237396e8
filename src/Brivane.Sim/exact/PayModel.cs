namespace Brivane.Sim.Exact;

/// <summary>
/// Turns an outcome into coins by source at fixed bets. The sources are the rows of the par sheet, in its
/// order: the line types 0 to 13, the seven pays (red, blue, mixed; counts 2 to 9), then the all-nine codes.
/// </summary>
public abstract class PayModel
{
    public const int LineSources = OutcomeKey.LineTypes;
    public const int SevenSources = 24;
    public const int FirstAllNineSource = LineSources + SevenSources;

    protected PayModel(int allNineCodes) => SourceCount = FirstAllNineSource + allNineCodes;

    public int SourceCount { get; }

    /// <summary>The coins a spin costs.</summary>
    public abstract long Stake { get; }

    /// <summary>The source of a seven pay of the given colour (1 red, 2 blue, 3 mixed) and count (2 to 9).</summary>
    public static int SevenSource(int colour, int count) => LineSources + ((colour - 1) * 8) + (count - 2);

    /// <summary>
    /// Fills each source's coins and hits (winning lines for a line type, 1 for a seven or all-nine pay)
    /// and returns the spin's coins, the sum of the sources.
    /// </summary>
    public long Pay(OutcomeKey key, Span<long> coins, Span<long> hits)
    {
        coins.Clear();
        hits.Clear();
        var code = key.AllNineCode;
        if (code > 0)
        {
            var source = FirstAllNineSource + code - 1;
            coins[source] = AllNinePay(code);
            hits[source] = 1;
            return coins[source];
        }

        long total = 0;
        for (var type = 0; type < LineSources; type++)
        {
            (coins[type], hits[type]) = LinePay(type, key.RedLines(type), key.BlueLines(type));
            total += coins[type];
        }

        if (key.SevenColour > 0)
        {
            var source = SevenSource(key.SevenColour, key.SevenCount);
            coins[source] = SevenPay(key.SevenColour, key.SevenCount);
            hits[source] = 1;
            total += coins[source];
        }

        return total;
    }

    protected abstract long AllNinePay(int code);

    protected abstract (long Coins, long Hits) LinePay(int type, int redLines, int blueLines);

    protected abstract long SevenPay(int colour, int count);
}
