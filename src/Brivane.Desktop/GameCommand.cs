using System.CommandLine;
using System.CommandLine.Parsing;
using Brivane.Desktop.Advertising;
using Brivane.Desktop.Fonts;
using Brivane.Desktop.Window;
using Brivane.Platform.Logging;
using Brivane.Platform.Runtime;
using Brivane.Templates;

namespace Brivane.Desktop;

/// <summary>The root command: runs the game in a window.</summary>
public static class GameCommand
{
    public static RootCommand Create()
    {
        var seed = OptionValues.Optional("--seed", "Replay a run: seed of the random source (default: drawn from the OS and logged)", ulong.MinValue, ulong.MaxValue, OptionValues.SeedRange);
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder of the saved state and the log (default: the user's data folder)" };
        dataDir.Validators.Add(result => OptionValues.Check(result, path => string.IsNullOrWhiteSpace(path) ? "name a folder"
            : File.Exists(path) ? $"{path} is a file, not a folder"
            : null));
        var windowSize = new Option<string?>("--window-size") { Description = "Window size in pixels, WIDTHxHEIGHT (default: three quarters of the monitor's height)" };
        windowSize.Validators.Add(result => OptionValues.Check(result, text => WindowSize.TryParse(text, out _, out var fault) ? null : fault));
        var exitAfter = OptionValues.Optional("--exit-after-frames", "End the program after this many frames (for tests and CI)", 1L, long.MaxValue, "a number of frames of 1 or more");
        var screenshots = new Option<string[]>("--screenshot")
        {
            Description = "Save frame FRAME as a PNG file: FRAME:PATH (repeatable)",
            Arity = ArgumentArity.OneOrMore,
            AllowMultipleArgumentsPerToken = false,
        };
        screenshots.Validators.Add(result =>
        {
            foreach (var text in result.GetValueOrDefault<string[]>() ?? [])
            {
                if (!ScreenshotRequest.TryParse(text, out var shot, out var fault))
                {
                    result.AddError("--screenshot: " + fault);
                }
                else if (ScreenshotTarget.WhyNotWritable(shot!.Path) is { } unwritable)
                {
                    result.AddError($"--screenshot: {LogText.Quote(shot.Path)} {unwritable}");
                }
            }
        });
        var scene = new Option<string>("--scene")
        {
            Description = $"Start on a named scene ({string.Join(", ", GameTemplates.Scenes.Keys)}) or a screen template's path instead of the first screen",
            DefaultValueFactory = _ => GameTemplates.DefaultScene,
        };
        scene.Validators.Add(result => OptionValues.Check(result, name => GameTemplates.Scenes.ContainsKey(name) || GameTemplates.CreateRegistry().Contains(name)
            ? null
            : $"unknown scene '{name}'; known scenes: {string.Join(", ", GameTemplates.Scenes.Keys)}, or a template path"));
        var font = new Option<string?>("--font") { Description = "Font file for the texts (a .ttf, .otf or .ttc; PATH#N picks face N of a collection)" };
        font.Validators.Add(result => OptionValues.Check(result, setting => FontFile.ReadFace(FontChoice.FromSetting(setting), out var fault) is null ? fault : null));

        var language = new Option<string?>("--lang") { Description = "The game's language instead of the system's: zh-TW (Traditional Chinese) or en (English)" };
        language.Validators.Add(result => OptionValues.Check(result, text => TryParseLanguage(text, out _) ? null : $"unknown language '{text}'; use zh-TW or en"));

        var root = new RootCommand("Brivane, an arcade fruit machine") { seed, dataDir, windowSize, exitAfter, screenshots, scene, font, language };
        root.Validators.Add(result =>
        {
            var last = OptionValues.ValueOrDefault(result, exitAfter) ?? 0;
            foreach (var text in OptionValues.ValueOrDefault(result, screenshots) ?? [])
            {
                if (last > 0 && ScreenshotRequest.TryParse(text, out var shot, out _) && shot!.Frame > last)
                {
                    result.AddError($"--screenshot: frame {shot.Frame} comes after the last frame (--exit-after-frames {last})");
                }
            }
        });
        var adOptions = AdCommandLine.AddTo(root);
        root.SetAction(parsed =>
        {
            // The data folder is settled first: one that is not absolute, or a --data-dir that cannot hold the
            // game's files, is refused before anything is stored.
            var given = parsed.GetValue(dataDir);
            if (Platform.Storage.DataFolder.Resolve(given) is not { } folder)
            {
                parsed.InvocationConfiguration.Error.WriteLine($"brivane: {Platform.Storage.DataFolder.NoFolderMessage}");
                return 2;
            }

            if (given is not null && Platform.Storage.DataFolder.WhyNotUsable(folder) is { } unusable)
            {
                parsed.InvocationConfiguration.Error.WriteLine($"brivane: --data-dir: {folder} {unusable}");
                return 2;
            }

            var size = parsed.GetValue(windowSize) is { } sizeText && WindowSize.TryParse(sizeText, out var parsedSize, out _) ? parsedSize : ((int, int)?)null;
            var shots = (parsed.GetValue(screenshots) ?? [])
                .Select(text => ScreenshotRequest.TryParse(text, out var shot, out _) ? shot! : throw new InvalidOperationException(text))
                .OrderBy(shot => shot.Frame)
                .ToList();
            var options = new WindowOptions
            {
                Size = size,
                ExitAfterFrames = parsed.GetValue(exitAfter) ?? 0,
                Screenshots = shots,
                Font = parsed.GetValue(font),
                CacheFolder = Art.ArtCache.FolderFor(given) ?? Path.Combine(folder, "cache"),
                Language = parsed.GetValue(language) is { } named && TryParseLanguage(named, out var chosen) ? chosen : null,
            };

            // The log, the store and the random source for this run; disposing flushes the store and the log.
            HostServices services;
            try
            {
                services = HostServices.Start(parsed.GetValue(seed), new DirectoryInfo(folder));
            }
            catch (DataFolderInUseException fault)
            {
                parsed.InvocationConfiguration.Error.WriteLine($"brivane: {fault.Message}");
                return 1;
            }

            using var owned = services;
            LobbySettingsFile.Apply(LobbySettingsFile.DefaultPath(), services.DataFolder, services.Log);
            using var ads = DesktopAds.Start(adOptions.Read(parsed, services.Log), services.Log);

            // A window that cannot be made ends the process from inside raylib; the saves and the log are made durable on the way out.
            EventHandler atExit = (_, _) => owned.Dispose();
            AppDomain.CurrentDomain.ProcessExit += atExit;
            int code;
            try
            {
                code = DesktopGame.Run(options, parsed.GetValue(scene)!, services.Log, parsed.InvocationConfiguration.Error, ads, () => services.Prefs.SavingStopped);
            }
            finally
            {
                AppDomain.CurrentDomain.ProcessExit -= atExit;
            }

            return StopCode(code, services, parsed.InvocationConfiguration.Error);
        });
        return root;
    }

    /// <summary>Exit code when the game stopped but its last changes could not be saved (a full disk, say).</summary>
    public const int UnsavedExitCode = 3;

    /// <summary>
    /// Closes the services (the store makes every save durable) and gives the run's exit code: whoever
    /// started the game learns from it, and from a line on the standard error, that the last changes were lost.
    /// </summary>
    internal static int StopCode(int code, HostServices services, TextWriter error)
    {
        services.Dispose();
        if (!services.Prefs.LastChangesLost)
        {
            return code;
        }

        error.WriteLine(services.Prefs.SavingStopped is { } why
            ? $"brivane: the last changes were not saved: {why}"
            : $"brivane: the last changes could not be saved to {services.Prefs.FilePath}; it keeps the state of the last successful save");
        return code == 0 ? UnsavedExitCode : code;
    }

    /// <summary>The system language a --lang value stands for: zh-TW for Traditional Chinese, en for English.</summary>
    public static bool TryParseLanguage(string text, out SystemLanguage language)
    {
        language = text.Trim().ToLowerInvariant() switch
        {
            "zh-tw" => SystemLanguage.ChineseTraditional,
            "en" => SystemLanguage.Other,
            _ => (SystemLanguage)(-1),
        };
        return Enum.IsDefined(language);
    }
}
