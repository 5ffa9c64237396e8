using System.Text.Json;

namespace Brivane.Recall;

/// <summary>stats.json: each machine's all-time statistics.</summary>
internal static class StatsJson
{
    public const int Version = 1;

    private static readonly string[] MachineNames = ["main", "second"];

    public static void Write(Utf8JsonWriter json, MachineTotals[] allTime)
    {
        json.WriteStartObject();
        json.WriteNumber("version", Version);
        json.WriteStartObject("machines");
        for (var m = 0; m < allTime.Length; m++)
        {
            var t = allTime[m];
            json.WriteStartObject(MachineNames[m]);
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

        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
    }

    /// <summary>Fills the totals from <paramref name="bytes"/>; null when read, else why the file is refused (the totals are then zero).</summary>
    public static string? Read(ReadOnlySpan<byte> bytes, MachineTotals[] allTime)
    {
        foreach (var t in allTime)
        {
            t.Clear();
        }

        try
        {
            using var document = JsonDocument.Parse(bytes.ToArray());
            var root = document.RootElement;
            if (root.GetProperty("version").GetInt32() != Version)
            {
                throw new FormatException("an unknown version");
            }

            var machines = root.GetProperty("machines");
            for (var m = 0; m < allTime.Length; m++)
            {
                if (!machines.TryGetProperty(MachineNames[m], out var e))
                {
                    continue;
                }

                var t = allTime[m];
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

            return null;
        }
        catch (Exception fault) when (fault is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or OverflowException)
        {
            foreach (var t in allTime)
            {
                t.Clear();
            }

            return fault.Message;
        }
    }

    private static long NotNegative(long value) => value >= 0 ? value : throw new FormatException("a negative count");

    private static double NotNegative(double value) => double.IsFinite(value) && value >= 0 ? value : throw new FormatException("a time that is negative or not a number");
}
