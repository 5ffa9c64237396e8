/*
 * Renders a finished ParSheet to a TextWriter, changing nothing in the sheet. WriteText lays out
 * fixed-width columns, turning shares into percentages and odds, while WriteJson keeps shares as
 * plain fractions for other programs to read. Both keep the order of the sheet's lists, and
 * numbers are formatted independently of the system's culture.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Brivane.Sim;

/// <summary>Prints a par sheet as an aligned text table or as JSON.</summary>
public static class ParSheetWriter
{
    /// <summary>
    /// Passed to each number's ToString because a plain interpolated string would format with the
    /// current culture and could change separators.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static void WriteText(ParSheet sheet, TextWriter output)
    {
        output.WriteLine($"Par sheet: {sheet.Machine}");
        foreach (var (key, value) in sheet.Settings)
        {
            output.WriteLine($"  {key,-22}{value}");
        }

        output.WriteLine();
        output.WriteLine($"  {"paid spins",-22}{sheet.PaidSpins.ToString("N0", Inv)}");
        output.WriteLine($"  {"spins drawn",-22}{sheet.SpinsDrawn.ToString("N0", Inv)} (paid, free and bonus)");
        output.WriteLine($"  {"coins staked",-22}{sheet.Staked.ToString("N0", Inv)}");
        output.WriteLine($"  {"coins won",-22}{sheet.Won.ToString("N0", Inv)}");
        output.WriteLine();
        output.WriteLine($"  {"RTP",-22}{Percent(sheet.Rtp)}   95 % CI {Percent(sheet.Rtp - sheet.RtpHalfWidth)} to {Percent(sheet.Rtp + sheet.RtpHalfWidth)}");
        // Math.Max keeps the mean at a finite value when no paid spin was played.
        output.WriteLine($"  {"win per paid spin",-22}mean {((double)sheet.Won / Math.Max(1, sheet.PaidSpins)).ToString("F2", Inv)}, standard deviation {sheet.WinStdDev.ToString("F2", Inv)} coins");
        foreach (var (key, value) in sheet.Frequencies)
        {
            output.WriteLine($"  {key,-22}{Percent(value)}{OneIn(value)}");
        }

        output.WriteLine($"  {"speed",-22}{sheet.SpinsPerSecond.ToString("N0", Inv)} spins per second ({sheet.Seconds.ToString("F2", Inv)} s)");
        output.WriteLine();
        // The source column is 34 wide after two spaces, and rows below use 32 after four, so both
        // end at column 36 and the figures line up.
        output.WriteLine($"  {"RTP by source",-34}{"RTP",12}{"hits",16}{"coins",22}");
        string? group = null;
        foreach (var row in sheet.Rows)
        {
            // Starts as null, so the first row always prints its heading. A group whose rows were
            // split up would get its heading again.
            if (row.Group != group)
            {
                group = row.Group;
                output.WriteLine($"  {group}");
            }

            output.WriteLine($"    {row.Source,-32}{Percent(row.Rtp),12}{row.Hits.ToString("N0", Inv),16}{row.Coins.ToString("N0", Inv),22}");
        }

        output.WriteLine($"  {"total",-34}{Percent(sheet.Rtp),12}{"",16}{sheet.Won.ToString("N0", Inv),22}");
    }

    /// <summary>
    /// Builds the whole document in memory first, so output receives nothing if writing a value
    /// throws, as a NaN or infinite number would.
    /// </summary>
    public static void WriteJson(ParSheet sheet, TextWriter output)
    {
        using var buffer = new MemoryStream();
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("machine", sheet.Machine);
        // Settings and frequencies become objects with the labels as property names, so labels
        // must be unique within each list and renaming one changes the JSON.
        json.WriteStartObject("settings");
        foreach (var (key, value) in sheet.Settings)
        {
            json.WriteString(key, value);
        }

        json.WriteEndObject();
        json.WriteNumber("paidSpins", sheet.PaidSpins);
        json.WriteNumber("spinsDrawn", sheet.SpinsDrawn);
        json.WriteNumber("staked", sheet.Staked);
        json.WriteNumber("won", sheet.Won);
        // RTP and its bounds are fractions here: 0.95 stands for what the text table prints as
        // 95.000 %.
        json.WriteNumber("rtp", sheet.Rtp);
        json.WriteNumber("rtpCi95Low", sheet.Rtp - sheet.RtpHalfWidth);
        json.WriteNumber("rtpCi95High", sheet.Rtp + sheet.RtpHalfWidth);
        json.WriteNumber("winStdDev", sheet.WinStdDev);
        json.WriteStartObject("frequencies");
        foreach (var (key, value) in sheet.Frequencies)
        {
            json.WriteNumber(key, value);
        }

        json.WriteEndObject();
        json.WriteNumber("seconds", sheet.Seconds);
        json.WriteNumber("spinsPerSecond", sheet.SpinsPerSecond);
        json.WriteStartArray("sources");
        foreach (var row in sheet.Rows)
        {
            json.WriteStartObject();
            json.WriteString("group", row.Group);
            json.WriteString("source", row.Source);
            json.WriteNumber("rtp", row.Rtp);
            json.WriteNumber("hits", row.Hits);
            json.WriteNumber("coins", row.Coins);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
        // Utf8JsonWriter holds back output until flushed; without this the buffer would lack the
        // end of the document.
        json.Flush();
        output.WriteLine(Encoding.UTF8.GetString(buffer.ToArray()));
    }

    /// <summary>
    /// Turns 0.95 into "95.000 %".
    /// </summary>
    private static string Percent(double share) => (share * 100).ToString("F3", Inv) + " %";

    /// <summary>
    /// Turns 0.004 into "(1 in 250.0)". A share of 0 has no finite odds, so nothing is added.
    /// </summary>
    private static string OneIn(double share) => share > 0 ? $"   (1 in {(1 / share).ToString("N1", Inv)})" : string.Empty;
}
