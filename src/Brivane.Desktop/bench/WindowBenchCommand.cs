/*
 * Builds the command line of the window benchmark and runs it. Each option's validator adds its
 * error while the arguments are parsed, and a parse error keeps the action from running, so the
 * action can convert the same text again without checking it. The action gathers the values into a
 * WindowBenchSettings, starts the host services on a data folder and hands both to
 * WindowBench.Run, whose result becomes the exit code.
 */
using System.CommandLine;
using Brivane.Desktop.Window;
using Brivane.Platform.Runtime;
using Brivane.Templates;

namespace Brivane.Desktop.Bench;

/// <summary>The bench-window command: the window's frame rate, CPU and memory beside an empty raylib window's.</summary>
public static class WindowBenchCommand
{
    /// <summary>
    /// Has to be text that WindowSize.TryParse accepts, as the action parses it like a typed size.
    /// </summary>
    public const string DefaultSize = "432x768";

    public static Command Create(TextWriter output, TextWriter error)
    {
        var scene = new Option<string>("--scene")
        {
            Description = $"The scene to measure ({string.Join(", ", GameTemplates.Scenes.Keys)}, a template path, or '{WindowBench.EmptyScene}' for the empty window alone)",
            DefaultValueFactory = _ => GameTemplates.DefaultScene,
        };
        scene.Validators.Add(result =>
        {
            var name = result.GetValueOrDefault<string>();
            // The registry is created only when the name is neither the empty window nor a listed
            // scene.
            if (name != WindowBench.EmptyScene && !GameTemplates.Scenes.ContainsKey(name) && !GameTemplates.CreateRegistry().Contains(name))
            {
                result.AddError($"--scene: unknown scene '{name}'; known scenes: {string.Join(", ", GameTemplates.Scenes.Keys)}, {WindowBench.EmptyScene}, or a template path");
            }
        });
        var frames = new Option<long>("--frames") { Description = "Frames of each loop", DefaultValueFactory = _ => 2000 };
        frames.Validators.Add(result =>
        {
            // With 0 frames the empty window's rate would be 0, and WindowBench divides by it for
            // the ratio.
            if (result.GetValueOrDefault<long>() < 1)
            {
                result.AddError("--frames: the number of frames must be 1 or more");
            }
        });
        var windowSize = new Option<string>("--window-size") { Description = "Window size in pixels, WIDTHxHEIGHT", DefaultValueFactory = _ => DefaultSize };
        windowSize.Validators.Add(result =>
        {
            if (!WindowSize.TryParse(result.GetValueOrDefault<string>(), out _, out var fault))
            {
                result.AddError("--window-size: " + fault);
            }
        });
        var vsync = new Option<bool>("--vsync") { Description = "Run both loops at 60 frames a second, as the game does (for the CPU figures)" };
        var spaceEvery = new Option<double>("--space-every")
        {
            Description = "Press Space every this many seconds so a scene whose Space spins keeps spinning (0: never)",
            DefaultValueFactory = _ => 1.5,
        };
        spaceEvery.Validators.Add(result =>
        {
            // Written as a negated range so that NaN, which fails both comparisons, is refused
            // along with -1 and 3601; 0 passes and ScenePresser then adds no repeated Space.
            if (!(result.GetValueOrDefault<double>() is >= 0 and <= 3600))
            {
                result.AddError("--space-every: seconds must be from 0 to 3600");
            }
        });
        var press = new Option<string?>("--press") { Description = "Keys pressed once each, in turn, from two seconds after the scene opens (R,A on the play screen: a red bet, then auto-play)" };
        press.Validators.Add(result =>
        {
            // Without the option the list is empty and nothing is checked.
            foreach (var name in Keys(result.GetValueOrDefault<string?>()))
            {
                if (!Enum.TryParse<Key>(name, ignoreCase: true, out _))
                {
                    result.AddError($"--press: '{name}' is not a key (A to Z, D0 to D9, Space, Enter, Escape, ...)");
                }
            }
        });
        var dataDir = new Option<DirectoryInfo?>("--data-dir") { Description = "Folder of the saved state and the log (default: a new temporary folder, removed afterwards)" };
        var seed = new Option<ulong?>("--seed") { Description = "Seed of the random source" };

        var command = new Command("bench-window", "For measurement only: frame rate, CPU and peak memory of the game's window beside an empty raylib window's")
        {
            scene, frames, windowSize, vsync, spaceEvery, press, dataDir, seed,
        };
        command.SetAction(parsed =>
        {
            WindowSize.TryParse(parsed.GetValue(windowSize)!, out var size, out _);
            // The order typed is the order pressed: for R,A ScenePresser presses R at 2.0 s of
            // running time and A at 2.3 s.
            var keys = Keys(parsed.GetValue(press)).Select(name => Enum.Parse<Key>(name, ignoreCase: true)).ToArray();
            var settings = new WindowBenchSettings(parsed.GetValue(scene)!, parsed.GetValue(frames), size, parsed.GetValue(vsync), parsed.GetValue(spaceEvery), keys);
            var given = parsed.GetValue(dataDir);
            // A temporary folder is made only when none was given, and the finally block deletes
            // only that one; a folder the user named is kept.
            var folder = given ?? Directory.CreateTempSubdirectory("brivane-bench-");
            try
            {
                // Declared inside the try so the services are disposed before the finally block
                // deletes their folder. Without --seed the seed is 1, so runs start from the same
                // one.
                using var services = HostServices.Start(parsed.GetValue(seed) ?? 1, folder, TextWriter.Null);
                return WindowBench.Run(settings, services.DataFolder, services.Log, output, error);
            }
            catch (DataFolderInUseException fault)
            {
                // A data folder already in use ends in a message and exit code 1, the code
                // WindowBench.Run also returns when no window opens.
                error.WriteLine($"brivane: {fault.Message}");
                return 1;
            }
            finally
            {
                if (given is null)
                {
                    folder.Delete(recursive: true);
                }
            }
        });
        return command;
    }

    /// <summary>
    /// Splits at commas, trims each name and drops blanks, so "R, ,a" gives R and a, and null gives
    /// an empty array; the validator and the action share it and so see the same names.
    /// </summary>
    private static string[] Keys(string? list) => list?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) ?? [];
}
