using System.CommandLine;
using Brivane.Platform;
using Brivane.Sim;

namespace Brivane.Desktop;

/// <summary>The par-sheet simulator: plays spins through the machines' real operations and prints the figures.</summary>
public static class SimCommand
{
    public static Command Create(TextWriter output)
    {
        var machine = new Option<string>("--machine") { Description = "Which machine: main or second", DefaultValueFactory = _ => "main" };
        machine.AcceptOnlyFromAmong("main", "second");
        var spins = new Option<long>("--spins") { Description = "Paid spins to play", DefaultValueFactory = _ => 10_000_000 };
        spins.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<long>() < 1)
            {
                r.AddError("--spins must be a whole number of at least 1.");
            }
        });
        var red = BetLevel("--red", "Red bet levels, 0 to 99 (main machine)");
        var blue = BetLevel("--blue", "Blue bet levels, 0 to 99 (main machine)");
        var bet = new Option<int?>("--bet") { Description = "Stake in coins, 1 to 2560 (second machine; default 80)" };
        bet.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is < 1 or > 2560)
            {
                r.AddError("--bet must be a stake of 1 to 2560 coins.");
            }
        });
        var seed = new Option<ulong?>("--seed") { Description = "Seed of the random streams (default: drawn from the OS and printed)" };
        var threads = new Option<int>("--threads") { Description = "Worker threads (default: all cores)", DefaultValueFactory = _ => Environment.ProcessorCount };
        threads.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int>() < 1)
            {
                r.AddError("--threads must be at least 1.");
            }
        });
        var features = new Option<bool>("--features") { Description = "Play the fever meters, bonus games and free spins (main machine)" };
        var credit = new Option<long>("--credit") { Description = "Machine credit held during the run; it sets the losing-frame rate", DefaultValueFactory = _ => 10000 };
        var json = new Option<bool>("--json") { Description = "Print the par sheet as JSON" };

        var command = new Command("sim", "Par-sheet simulator: RTP by source, hit frequency, volatility")
        {
            machine, spins, red, blue, bet, seed, threads, features, credit, json,
        };
        command.Validators.Add(r =>
        {
            var isMain = r.GetValue(machine) != "second";
            if (isMain && r.GetResult(bet) is { Implicit: false })
            {
                r.AddError("--bet applies to --machine second; the main machine takes --red and --blue.");
            }

            if (!isMain && (r.GetResult(red) is { Implicit: false } || r.GetResult(blue) is { Implicit: false } || r.GetResult(features) is { Implicit: false }))
            {
                r.AddError("--red, --blue and --features apply to --machine main; the second machine takes --bet.");
            }

            if (isMain && r.GetValue(red) == 0 && r.GetValue(blue) == 0)
            {
                r.AddError("--red and --blue cannot both be 0: a spin needs a stake.");
            }
        });

        command.SetAction(parsed =>
        {
            var settings = new SimSettings
            {
                Machine = parsed.GetValue(machine) == "second" ? SimMachine.Second : SimMachine.Main,
                Spins = parsed.GetValue(spins),
                BetRed = parsed.GetValue(red),
                BetBlue = parsed.GetValue(blue),
                Bet = parsed.GetValue(bet) ?? 80,
                Seed = parsed.GetValue(seed) ?? Xoshiro256Random.SeedFromOs(),
                Threads = parsed.GetValue(threads),
                Features = parsed.GetValue(features),
                Credit = parsed.GetValue(credit),
            };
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

    private static Option<int> BetLevel(string name, string description)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => 1 };
        option.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int>() is < 0 or > 99)
            {
                r.AddError($"{name} must be a bet level of 0 to 99.");
            }
        });
        return option;
    }
}
