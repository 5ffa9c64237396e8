using System.CommandLine;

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
                error.WriteLine($"brivane: {fault.Message}");
            }

            return 2;
        }

        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }
}
