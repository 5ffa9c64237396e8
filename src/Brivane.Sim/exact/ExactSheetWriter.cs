/*
 * Renders a finished ExactComparison to a TextWriter, either as a table for reading or as one JSON
 * document. Both forms take the compared figures and their z-scores as they stand and add only
 * small sums, such as the jackpots' total or the win of a whole bonus game. The private helpers
 * hold the shared conventions: a dash for a missing value, percent for shares, coins for amounts.
 * An infinite z marks a result the exact sheet excludes and is written as words in both forms.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Brivane.Sim.Exact;

/// <summary>Prints the exact sheet beside the Monte Carlo one as an aligned text table or as JSON.</summary>
public static class ExactSheetWriter
{
    /// <summary>
    /// Passed wherever a number is formatted, so that the decimal point and the group separators
    /// don't change with the host's culture.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// Columns are set by the widths in the format strings: negative widths align left, positive
    /// ones right, and a longer value is not cut but pushes the rest of its line. A row indented by
    /// two more spaces has a first column two narrower than its heading, for example 4 + 28 under 2
    /// + 30, so the two widths must be changed together.
    /// </summary>
    public static void WriteText(ExactComparison c, TextWriter output)
    {
        var exact = c.Exact;
        var mc = c.MonteCarlo;
        output.WriteLine($"Exact par sheet: {exact.Machine}");
        foreach (var (key, value) in exact.Settings)
        {
            output.WriteLine($"  {key,-22}{value}");
        }

        output.WriteLine($"  {"Monte Carlo",-22}{mc.PaidSpins.ToString("N0", Inv)} spins, seed {Setting(mc, "seed")}, {Setting(mc, "threads")} threads");
        output.WriteLine();
        output.WriteLine($"  {"",-38}{"exact",18}{"Monte Carlo",18}{"z",9}");
        foreach (var f in c.Summary)
        {
            output.WriteLine($"  {f.Name,-38}{Value(f, f.Exact),18}{(f.MonteCarlo is { } m ? Value(f, m) : "-"),18}{Z(f.Z),9}");
        }

        // The comparison takes jackpot coins out of the Monte Carlo RTP because the exact sheet
        // has none, so they get a line of their own without an exact value or z. A run without
        // jackpot rows sums to 0 and prints nothing.
        var jackpots = mc.Rows.Where(r => r.Group == ParSheetBuilder.JackpotsGroup).Sum(r => r.Rtp);
        if (jackpots > 0)
        {
            output.WriteLine($"  {"jackpots (Monte Carlo alone)",-38}{"",18}{Percent(jackpots),18}");
        }

        output.WriteLine("  z: Monte Carlo minus exact, in standard errors of a run of that many spins (from the exact spread, the counters' serial dependence included).");
        output.WriteLine();
        output.WriteLine($"  {"Spin kinds",-30}{"share of spins",16}{"expected win (coins)",24}{"hit chance",13}   exactly");
        foreach (var kind in exact.Kinds)
        {
            var f = kind.Figures;
            // The exact fraction is shown only while its reduced denominator is at most
            // Fraction.ShortDenominator; beyond that Short returns null and a dash stands in. A
            // mean of 50/20 is printed as 2.500000 and 5/2.
            output.WriteLine($"    {kind.Name,-28}{Percent(kind.Share),16}{f.Mean.ToString("F6", Inv),24}{Percent(f.HitChance),13}   {Fraction.Short(f.Coins, f.Denominator) ?? "-"}");
        }

        output.WriteLine();
        output.WriteLine($"  {"RTP by source",-34}{"exact",12}{"Monte Carlo",14}{"z",9}{"hits per spin",16}");
        // Starting from null makes the first row print its group heading. A heading appears
        // whenever the group changes, so rows of one group must be adjacent or it would be
        // repeated.
        string? group = null;
        // Pairs by position, which holds because ExactComparison.Of adds one source per exact row
        // in the same order. The row is needed for its hits, which a compared figure doesn't
        // carry. Filtering or sorting one list alone would put hits beside the wrong source, and
        // Zip would drop a surplus without an error.
        foreach (var (f, row) in c.Sources.Zip(exact.Rows))
        {
            if (f.Group != group)
            {
                group = f.Group;
                output.WriteLine($"  {group}");
            }

            output.WriteLine($"    {f.Name,-32}{Percent(f.Exact),12}{(f.MonteCarlo is { } m ? Percent(m) : "-"),14}{Z(f.Z),9}{row.Hits.ToString("G6", Inv),16}");
        }

        // Taken from the mean win over the stake, not by adding up the rows above.
        output.WriteLine($"  {"total",-34}{Percent(exact.Rtp),12}");
        WriteBonus(exact, output);
        output.WriteLine();
        output.WriteLine("  Checks");
        foreach (var check in exact.Checks)
        {
            output.WriteLine($"    {check.Name}: {(check.Agrees ? "agrees" : "FAILS")}: {check.Detail}");
        }

        // Furthest is null when no figure has a finite z, and otherwise its Z is set, which the
        // null-forgiving operator relies on. The sign is dropped: a z of -2.50 beats one of 1.90
        // and is printed as 2.50.
        if (c.Furthest is { } furthest)
        {
            output.WriteLine($"    Monte Carlo: the largest |z| is {Math.Abs(furthest.Z!.Value).ToString("F2", Inv)} ({Label(furthest)}) over {c.Summary.Concat(c.Sources).Count(f => f.Z is not null)} figures");
        }

        // These are figures with no spread in the exact sheet that the run still missed, such as a
        // source with an exact share of 0 that was paid.
        foreach (var f in c.Impossible)
        {
            output.WriteLine($"    Monte Carlo: {Label(f)} is {Value(f, f.MonteCarlo ?? 0)}, which the exact sheet rules out");
        }

        output.WriteLine();
        foreach (var note in exact.Notes)
        {
            output.WriteLine($"  {note}");
        }

        output.WriteLine($"  Exact figures in {exact.Seconds.ToString("F2", Inv)} s ({exact.Paths.ToString("N0", Inv)} paths of draws played); Monte Carlo in {mc.Seconds.ToString("F2", Inv)} s.");
    }

    /// <summary>
    /// The document is built in memory because Utf8JsonWriter produces bytes while the output takes
    /// text. Nothing reaches the output until the whole document is done, so an exception on the
    /// way, such as WriteNumber raises for NaN or infinity, leaves no half-written JSON behind.
    /// </summary>
    public static void WriteJson(ExactComparison c, TextWriter output)
    {
        var exact = c.Exact;
        using var buffer = new MemoryStream();
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("machine", exact.Machine);
        json.WriteStartObject("settings");
        foreach (var (key, value) in exact.Settings)
        {
            json.WriteString(key, value);
        }

        json.WriteEndObject();
        json.WriteNumber("monteCarloSpins", c.MonteCarlo.PaidSpins);
        json.WriteNumber("rtp", exact.Rtp);
        json.WriteNumber("meanWin", exact.Mean);
        json.WriteNumber("winStdDev", exact.StdDev);
        WriteFigures(json, "figures", c.Summary);
        json.WriteStartArray("kinds");
        foreach (var kind in exact.Kinds)
        {
            json.WriteStartObject();
            json.WriteString("kind", kind.Name);
            json.WriteNumber("share", kind.Share);
            json.WriteNumber("meanWin", kind.Figures.Mean);
            // Written as a string, since these integers can exceed what JSON readers hold exactly.
            // Unlike the text table it has no length limit and keeps a denominator of 1, so a mean
            // of five coins is "5/1".
            var (numerator, denominator) = Fraction.Reduce(kind.Figures.Coins, kind.Figures.Denominator);
            json.WriteString("meanWinExact", $"{numerator.ToString(Inv)}/{denominator.ToString(Inv)}");
            json.WriteNumber("hitChance", kind.Figures.HitChance);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        WriteFigures(json, "sources", c.Sources);
        json.WriteStartArray("bonus");
        foreach (var bonus in exact.Bonus)
        {
            json.WriteStartObject();
            json.WriteString("game", bonus.Name);
            json.WriteNumber("spins", bonus.Spins);
            json.WriteNumber("meanWinPerSpin", bonus.Figures.Mean);
            json.WriteNumber("winStdDevPerSpin", bonus.Figures.StdDev);
            json.WriteNumber("hitChance", bonus.Figures.HitChance);
            json.WriteNumber("allNineChance", bonus.Figures.AllNineChance);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteStartObject("chain");
        json.WriteNumber("states", exact.Chain.States);
        json.WriteNumber("iterations", exact.Chain.Iterations);
        json.WriteNumber("residual", exact.Chain.Residual);
        json.WriteNumber("allNineClosedForm", exact.AllNineClosedForm);
        json.WriteEndObject();
        json.WriteStartArray("checks");
        foreach (var check in exact.Checks)
        {
            json.WriteStartObject();
            json.WriteString("check", check.Name);
            json.WriteBoolean("agrees", check.Agrees);
            json.WriteString("detail", check.Detail);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteStartArray("notes");
        foreach (var note in exact.Notes)
        {
            json.WriteStringValue(note);
        }

        json.WriteEndArray();
        json.WriteNumber("seconds", exact.Seconds);
        json.WriteNumber("monteCarloSeconds", c.MonteCarlo.Seconds);
        json.WriteEndObject();
        // The writer holds bytes back until it is flushed; without this the buffer would be read
        // before the end of the document had arrived.
        json.Flush();
        output.WriteLine(Encoding.UTF8.GetString(buffer.ToArray()));
    }

    private static void WriteBonus(ExactSheet exact, TextWriter output)
    {
        if (exact.Bonus.Count == 0)
        {
            return;
        }

        output.WriteLine();
        output.WriteLine($"  {"Bonus spins (the sheet's bets)",-30}{"expected win",16}{"std. deviation",16}{"hit chance",13}{"all nine",12}{"a whole game",16}   exactly");
        foreach (var bonus in exact.Bonus)
        {
            var f = bonus.Figures;
            // Expected wins add up over spins, so the game's mean is the spin's mean times its
            // length. With a mean of 50 coins, 10 spins and a stake of 100, the last column shows
            // 5.000 stakes.
            var game = f.Mean * bonus.Spins;
            output.WriteLine(
                $"    {$"{bonus.Name} ({bonus.Spins} spins)",-28}{f.Mean.ToString("F4", Inv),16}{f.StdDev.ToString("F2", Inv),16}{Percent(f.HitChance),13}{Percent(f.AllNineChance),12}"
                + $"{(game / bonus.Stake).ToString("F3", Inv) + " stakes",16}   {Fraction.Short(f.Coins, f.Denominator) ?? "-"}");
        }
    }

    /// <summary>
    /// Properties without a value are left out rather than written as null: group for summary
    /// figures, monteCarlo when the run has no such figure, z when none was computed. Readers must
    /// test for their presence.
    /// </summary>
    private static void WriteFigures(Utf8JsonWriter json, string name, IEnumerable<ComparedFigure> figures)
    {
        json.WriteStartArray(name);
        foreach (var f in figures)
        {
            json.WriteStartObject();
            if (f.Group.Length > 0)
            {
                json.WriteString("group", f.Group);
            }

            json.WriteString("figure", f.Name);
            json.WriteNumber("exact", f.Exact);
            if (f.MonteCarlo is { } m)
            {
                json.WriteNumber("monteCarlo", m);
            }

            // JSON has no infinite number, so that case becomes a string, and a reader must expect
            // z as either a number or text.
            if (f.Z is { } z && double.IsFinite(z))
            {
                json.WriteNumber("z", z);
            }
            else if (f.Z is not null)
            {
                json.WriteString("z", "ruled out");
            }

            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// When no key matches, FirstOrDefault gives an empty pair whose Value is null, which turns
    /// into the dash.
    /// </summary>
    private static string Setting(ParSheet sheet, string key) => sheet.Settings.FirstOrDefault(kv => kv.Key == key).Value ?? "-";

    private static string Label(ComparedFigure f) => f.Group.Length > 0 ? $"{f.Group}: {f.Name}" : f.Name;

    private static string Value(ComparedFigure f, double value) => f.IsShare ? Percent(value) : value.ToString("F2", Inv) + " coins";

    /// <summary>
    /// The arm for non-finite values must stand before the general one, which would otherwise
    /// format infinity as a number.
    /// </summary>
    private static string Z(double? z) => z switch
    {
        null => "-",
        { } v when !double.IsFinite(v) => "ruled out",
        { } v => v.ToString("F2", Inv),
    };

    /// <summary>
    /// Expects a fraction of one, not a percentage: 0.95 is printed as 95.0000 %.
    /// </summary>
    private static string Percent(double share) => (share * 100).ToString("F4", Inv) + " %";
}
