using System.CommandLine;
using System.CommandLine.Parsing;

namespace Brivane.Desktop;

public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Parses and runs a command line; wrong or missing values print one message per fault and give exit code 2.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var root = GameCommand.Create();
        root.Subcommands.Add(SimCommand.Create(output, error));
        root.Subcommands.Add(Bench.WindowBenchCommand.Create(output, error));
        root.Subcommands.Add(Release.IconsCommand.Create(output, error));
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var fault in parsed.Errors)
            {
                error.WriteLine($"brivane: {ValueGivenToAFlag(parsed, args, fault) ?? fault.Message}");
            }

            return 2;
        }

        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    /// <summary>
    /// For a word the parser could not place that follows an option taking no value (sim --json maybe):
    /// a message naming that option, instead of the parser's bare "unrecognized argument".
    /// </summary>
    private static string? ValueGivenToAFlag(ParseResult parsed, string[] args, ParseError fault)
    {
        foreach (var token in parsed.UnmatchedTokens)
        {
            var at = Array.IndexOf(args, token);
            if (at < 1 || !fault.Message.Contains($"'{token}'", StringComparison.Ordinal) || FlagNamed(parsed, args[at - 1]) is not { } flag)
            {
                continue;
            }

            return $"{flag.Name} takes no value, not '{token}': give {flag.Name} alone to turn it on";
        }

        return null;
    }

    /// <summary>The on-or-off option of the command given, or of a command around it, called <paramref name="name"/>.</summary>
    private static Option? FlagNamed(ParseResult parsed, string name)
    {
        for (SymbolResult? result = parsed.CommandResult; result is not null; result = result.Parent)
        {
            if (result is CommandResult command
                && command.Command.Options.FirstOrDefault(o => o.Name == name || o.Aliases.Contains(name)) is { ValueType: var type } option
                && type == typeof(bool))
            {
                return option;
            }
        }

        return null;
    }
}
