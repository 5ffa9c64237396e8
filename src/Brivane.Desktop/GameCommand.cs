using System.CommandLine;

namespace Brivane.Desktop;

/// <summary>The root command: runs the game in a window.</summary>
public static class GameCommand
{
    public static RootCommand Create()
    {
        var seed = new Option<ulong?>("--seed") { Description = "Replay a run: seed of the random source (default: drawn from the OS and logged)" };
        var dataDir = new Option<DirectoryInfo?>("--data-dir") { Description = "Folder of the saved state and the log (default: the user's data folder)" };
        var root = new RootCommand("Brivane, an arcade fruit machine") { seed, dataDir };
        root.SetAction(parsed =>
        {
            Console.Error.WriteLine("brivane: the game window is not built yet");
            return 1;
        });
        return root;
    }
}
