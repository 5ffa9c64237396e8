/*
 * Turns an array of per-machine totals into JSON and back, with RecordFileJson handling the file
 * around them. An entry's place in the array selects its name in RecordFileJson.MachineNames, so
 * both must keep the same order. Reading fills the caller's own objects and checks values as it
 * goes; a problem leaves them all cleared.
 */
using System.Text.Json;

namespace Brivane.Recall;

/// <summary>stats.json: each machine's all-time statistics.</summary>
internal static class StatsJson
{
    /// <summary>
    /// Shared by Write and Read, so both sides pass the same number.
    /// </summary>
    public const int Version = 1;

    public static void Write(Utf8JsonWriter json, MachineTotals[] allTime) =>
        RecordFileJson.Write(json, Version, allTime, static (json, allTime) =>
        {
            for (var m = 0; m < allTime.Length; m++)
            {
                var t = allTime[m];
                json.WriteStartObject(RecordFileJson.MachineNames[m]);
                json.WriteNumber("seconds", t.SecondsPlayed);
                json.WriteNumber("paidSpins", t.PaidSpins);
                json.WriteNumber("staked", t.Staked);
                json.WriteNumber("won", t.Won);
                json.WriteNumber("biggestWin", t.BiggestWin);
                json.WriteNumber("bonusGames", t.BonusGames);
                json.WriteNumber("freeSpinsWon", t.FreeSpinsWon);
                json.WriteNumber("allNineSpins", t.AllNineSpins);
                json.WriteNumber("jackpots", t.Jackpots);
                json.WriteNumber("doubleUpsWon", t.DoubleUpsWon);
                json.WriteNumber("doubleUpsLost", t.DoubleUpsLost);
                json.WriteNumber("adsWatched", t.AdsWatched);
                json.WriteNumber("adCoins", t.AdCoins);
                json.WriteEndObject();
            }
        });

    /// <summary>Fills the totals from <paramref name="bytes"/>; null when read, else why the file is refused (the totals are then zero).</summary>
    public static string? Read(ReadOnlySpan<byte> bytes, MachineTotals[] allTime)
    {
        // Needed even for a good file: a machine with no entry in it is skipped below and must
        // show zero, not its earlier figures.
        Clear(allTime);
        var problem = RecordFileJson.Read(bytes, Version, machines =>
        {
            for (var m = 0; m < allTime.Length; m++)
            {
                if (machines.TryGetProperty(RecordFileJson.MachineNames[m], out var e))
                {
                    ReadTotals(e, allTime[m]);
                }
            }
        });
        if (problem is not null)
        {
            // The callback writes straight into the caller's totals, so a failure at the second
            // machine would otherwise leave the first one filled.
            Clear(allTime);
        }

        return problem;
    }

    /// <summary>
    /// GetProperty throws when a name is absent, so a machine's entry must be complete; a field
    /// added here makes entries stored without it unreadable. GetInt64 likewise throws on a
    /// fraction such as 2.5.
    /// </summary>
    private static void ReadTotals(JsonElement e, MachineTotals t)
    {
        t.SecondsPlayed = NotNegative(e.GetProperty("seconds").GetDouble());
        t.PaidSpins = NotNegative(e.GetProperty("paidSpins").GetInt64());
        t.Staked = NotNegative(e.GetProperty("staked").GetInt64());
        t.Won = e.GetProperty("won").GetInt64();
        t.BiggestWin = e.GetProperty("biggestWin").GetInt64();
        t.BonusGames = NotNegative(e.GetProperty("bonusGames").GetInt64());
        t.FreeSpinsWon = NotNegative(e.GetProperty("freeSpinsWon").GetInt64());
        t.AllNineSpins = NotNegative(e.GetProperty("allNineSpins").GetInt64());
        t.Jackpots = NotNegative(e.GetProperty("jackpots").GetInt64());
        t.DoubleUpsWon = NotNegative(e.GetProperty("doubleUpsWon").GetInt64());
        t.DoubleUpsLost = NotNegative(e.GetProperty("doubleUpsLost").GetInt64());
        t.AdsWatched = NotNegative(e.GetProperty("adsWatched").GetInt64());
        t.AdCoins = NotNegative(e.GetProperty("adCoins").GetInt64());
    }

    private static void Clear(MachineTotals[] allTime)
    {
        foreach (var t in allTime)
        {
            t.Clear();
        }
    }

    /// <summary>
    /// Zero passes; -1 throws, which abandons the rest of the entry.
    /// </summary>
    private static long NotNegative(long value) => value >= 0 ? value : throw new FormatException("a negative count");

    /// <summary>
    /// The finite check stops infinity, which would pass the comparison with zero.
    /// </summary>
    private static double NotNegative(double value) => double.IsFinite(value) && value >= 0 ? value : throw new FormatException("a time that is negative or not a number");
}
