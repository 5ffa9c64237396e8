/*
 * Builds the "sim" command: its options, the checks across them, and the action that runs the
 * simulator. A run first refuses option mixes that make no sense, then packs the values into one
 * SimSettings and takes one of three paths: a report folder, the exact sheet beside the Monte
 * Carlo one, or the Monte Carlo sheet alone. Results go to the output writer and messages to the
 * error writer, while progress goes to the console's own error stream. The exit code is 0 for
 * success, 1 when a self-check disagrees and 2 for a refused mix.
 */
using System.CommandLine;
using Brivane.Desktop.Fonts;
using Brivane.Platform;
using Brivane.Sim;
using Brivane.Sim.Exact;
using Brivane.Sim.Report;
using Brivane.State;

namespace Brivane.Desktop;

/// <summary>The par-sheet simulator: plays spins through the machines' real operations and prints the figures.</summary>
public static class SimCommand
{
    /// <summary>The most paid spins of one run: the run's coin totals at the highest stake (15,840 coins a spin) still fit in 64 bits.</summary>
    public const long MaxSpins = 100_000_000_000_000;

    /// <summary>
    /// The options are locals captured by the action, which looks values up by these same objects;
    /// an option added here must also go into the command's list to be parsed.
    /// </summary>
    public static Command Create(TextWriter output, TextWriter error)
    {
        var machine = new Option<string>("--machine") { Description = "Which machine: main or second", DefaultValueFactory = _ => "main" };
        // The match is case-sensitive, so "Main" is refused. The action treats whatever is not
        // "second" as the main machine, so without this check a misspelt name would quietly run
        // the main one.
        machine.Validators.Add(r =>
        {
            if (r.Tokens.Count > 0 && r.Tokens[^1].Value is not ("main" or "second"))
            {
                r.AddError($"--machine must be main or second, not '{r.Tokens[^1].Value}'.");
            }
        });
        var spins = Whole("--spins", "Paid spins to play", 10_000_000, 1, MaxSpins, $"a whole number of 1 to {MaxSpins}");
        var red = Whole("--red", "Red bet levels, 0 to 99 (main machine)", 1, 0, 99, "a bet level of 0 to 99");
        var blue = Whole("--blue", "Blue bet levels, 0 to 99 (main machine)", 1, 0, 99, "a bet level of 0 to 99");
        // The default of 80 means a value is there even when nobody typed --bet, so the action
        // asks Given, not the value, whether it was used.
        var bet = Whole("--bet", "Stake in coins, 1 to 2560 (second machine)", 80, 1, 2560, "a stake of 1 to 2560 coins");
        // This option has no default: its value is null when not typed, and the action then draws
        // a seed.
        var seed = OptionValues.Optional("--seed", "Seed of the random streams (default: drawn from the OS and printed)", ulong.MinValue, ulong.MaxValue, OptionValues.SeedRange);
        var threads = Whole("--threads", "Worker threads (default: all cores)", Environment.ProcessorCount, 1, 1024, "a thread count of 1 to 1024");
        var credit = Whole("--credit", "Machine credit held during the run; it sets the losing-frame rate", 10000, -CoinCeiling.Max, CoinCeiling.Max, $"a whole number of coins of {CoinCeiling.Range}");
        var features = new Option<bool>("--features") { Description = "Play the fever meters, bonus games and free spins (main machine)" };
        var json = new Option<bool>("--json") { Description = "Print the par sheet as JSON" };
        var exact = new Option<bool>("--exact") { Description = "Compute the exact par sheet by enumeration and print it beside the Monte Carlo one" };
        var report = new Option<string?>("--report")
        {
            Description = "Write a report of both machines into this folder: index.html with the figures beside it as SVG and PNG (exact beside Monte Carlo, features included)",
        };

        var command = new Command("sim", "Par-sheet simulator: RTP by source, hit frequency, volatility")
        {
            machine, spins, red, blue, bet, seed, threads, features, credit, json, exact, report,
        };
        command.SetAction(parsed =>
        {
            // Checks across options run here, after each option's own checks have passed.
            var isMain = parsed.GetValue(machine) != "second";
            // Null means --report was not typed, while an empty text was typed and is refused. In
            // the switch below the first matching arm wins, so the report arms come before those
            // that tie options to one machine. For example, "--machine second --red 3" gives
            // (false, false, true) and is refused, but adding "--report out" makes it valid.
            var reportFolder = parsed.GetValue(report);

            // A report covers both machines, so it takes the options of each.
            var fault = (isMain, Given(parsed, bet), Given(parsed, red) || Given(parsed, blue) || Given(parsed, features)) switch
            {
                _ when reportFolder is { Length: 0 } => "--report needs a folder to write into.",
                _ when reportFolder is not null && parsed.GetValue(red) == 0 && parsed.GetValue(blue) == 0 => "--red and --blue cannot both be 0: a spin needs a stake.",
                _ when reportFolder is not null => null,
                (true, true, _) => "--bet applies to --machine second; the main machine takes --red and --blue.",
                (false, _, true) => "--red, --blue and --features apply to --machine main; the second machine takes --bet.",
                (false, _, _) when Given(parsed, credit) => "--credit applies to --machine main; the second machine's losing frames do not depend on a credit.",
                (true, _, _) when parsed.GetValue(red) == 0 && parsed.GetValue(blue) == 0 => "--red and --blue cannot both be 0: a spin needs a stake.",
                _ when parsed.GetValue(exact) && parsed.GetValue(features) => "--exact covers paid spins alone; the feature flow of --features is left to the Monte Carlo sheet.",
                _ => null,
            };
            // Nothing has been run or written yet, so a refused mix leaves no partial result.
            if (fault is not null)
            {
                error.WriteLine($"brivane: {fault}");
                return 2;
            }

            // The casts to int cannot overflow, as the ranges above end at 99, 2560 and 1024.
            // Options of the machine not chosen still fill their fields with defaults. The seed is
            // settled once here, so whichever path follows gets the same settings.
            var settings = new SimSettings
            {
                Machine = parsed.GetValue(machine) == "second" ? SimMachine.Second : SimMachine.Main,
                Spins = parsed.GetValue(spins),
                BetRed = (int)parsed.GetValue(red),
                BetBlue = (int)parsed.GetValue(blue),
                Bet = (int)parsed.GetValue(bet),
                Seed = parsed.GetValue(seed) ?? Xoshiro256Random.SeedFromOs(),
                Threads = (int)parsed.GetValue(threads),
                Features = parsed.GetValue(features),
                Credit = parsed.GetValue(credit),
            };
            // The report is tested first, so with --report the --exact and --json options change
            // nothing.
            if (reportFolder is not null)
            {
                return WriteReport(settings, reportFolder, output, error);
            }

            if (parsed.GetValue(exact))
            {
                // The last argument is a factory: a new progress display is made when the runner
                // calls it, whereas the plain run below hands over one that already exists.
                var comparison = ExactRunner.Run(settings, error.WriteLine, () => new SimProgress(Console.Error, !Console.IsErrorRedirected, settings.Spins).Add);
                if (parsed.GetValue(json))
                {
                    ExactSheetWriter.WriteJson(comparison, output);
                }
                else
                {
                    ExactSheetWriter.WriteText(comparison, output);
                }

                // The sheet is printed before this, so a failed self-check still shows its figures
                // and is told by the exit code.
                return comparison.Exact.ChecksAgree ? 0 : 1;
            }

            var progress = new SimProgress(Console.Error, !Console.IsErrorRedirected, settings.Spins);
            var sheet = SimRunner.Run(settings, progress.Add);
            if (parsed.GetValue(json))
            {
                ParSheetWriter.WriteJson(sheet, output);
            }
            else
            {
                ParSheetWriter.WriteText(sheet, output);
            }

            return 0;
        });
        return command;
    }

    /// <summary>Computes and writes the report; exit code 1 when a self-check fails, as for --exact.</summary>
    private static int WriteReport(SimSettings settings, string folder, TextWriter output, TextWriter error)
    {
        // Here the factory takes the number of spins from the runner instead of from the settings.
        var data = ReportRunner.Run(
            settings,
            error.WriteLine,
            spins => new SimProgress(Console.Error, !Console.IsErrorRedirected, spins).Add);
        // A missing font is not a failure: the path passed on is null and the report is still
        // written. The bold font is looked up separately and may be null on its own.
        var font = FontLocator.Match("sans-serif", NullLog.Instance);
        if (font is null)
        {
            error.WriteLine("brivane: no font was found (fontconfig's fc-match); the figures are drawn without their text.");
        }

        var figures = ReportWriter.Write(data, folder, font?.Path, FontLocator.Match("sans-serif:bold", NullLog.Instance)?.Path);
        // Both machines must pass: if main agrees and second does not, the files stay written and
        // the exit code is 1.
        var agrees = data.Main.Exact.ChecksAgree && data.Second.Exact.ChecksAgree;
        output.WriteLine($"report: {Path.Combine(folder, ReportWriter.PageName)} with {figures.Count} figures as SVG and PNG, in {data.Seconds:F1} s");
        output.WriteLine($"self-checks: {(agrees ? "all agree" : "some FAIL (see the page)")}");
        return agrees ? 0 : 1;
    }

    /// <summary>
    /// A result filled in from a default is implicit, so "--bet 80" counts as given although 80 is
    /// also the default. An option with no result at all counts as not given.
    /// </summary>
    private static bool Given(ParseResult parsed, Option option) => parsed.GetResult(option) is { Implicit: false };

    private static Option<long> Whole(string name, string description, long fallback, long min, long max, string what) =>
        OptionValues.WithDefault(name, description, fallback, min, max, what);
}
