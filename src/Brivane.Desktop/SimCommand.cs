using System.CommandLine;

namespace Brivane.Desktop;

/// <summary>The par-sheet simulator: plays spins through the machines' real operations and prints the figures.</summary>
public static class SimCommand
{
    public static Command Create(TextWriter output)
    {
        var command = new Command("sim", "Par-sheet simulator");
        command.SetAction(_ =>
        {
            output.WriteLine("not built yet");
            return 1;
        });
        return command;
    }
}
