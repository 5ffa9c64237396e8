using System.CommandLine;
using System.CommandLine.Parsing;
using Brivane.Desktop.Advertising;
using Brivane.Desktop.Window;
using Brivane.Platform.Runtime;
using Brivane.Templates;

namespace Brivane.Desktop;

/// <summary>The root command: runs the game in a window.</summary>
public static class GameCommand
{
    public static RootCommand Create()
    {
        var seed = new Option<ulong?>("--seed") { Description = "Replay a run: seed of the random source (default: drawn from the OS and logged)" };
        var dataDir = new Option<DirectoryInfo?>("--data-dir") { Description = "Folder of the saved state and the log (default: the user's data folder)" };
        var windowSize = new Option<string?>("--window-size") { Description = "Window size in pixels, WIDTHxHEIGHT (default: three quarters of the monitor's height)" };
        windowSize.Validators.Add(result => Check(result, text => WindowSize.TryParse(text, out _, out var fault) ? null : fault));
        var exitAfter = new Option<long>("--exit-after-frames") { Description = "End the program after this many frames (for tests and CI)" };
        exitAfter.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<long>() < 1)
            {
                result.AddError("--exit-after-frames: the number of frames must be 1 or more");
            }
        });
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
                if (!ScreenshotRequest.TryParse(text, out _, out var fault))
                {
                    result.AddError("--screenshot: " + fault);
                }
            }
        });
        var scene = new Option<string>("--scene")
        {
            Description = $"Start on a named scene ({string.Join(", ", GameTemplates.Scenes.Keys)}) or a screen template's path instead of the first screen",
            DefaultValueFactory = _ => GameTemplates.DefaultScene,
        };
        scene.Validators.Add(result => Check(result, name => GameTemplates.Scenes.ContainsKey(name) || GameTemplates.CreateRegistry().Contains(name)
            ? null
            : $"unknown scene '{name}'; known scenes: {string.Join(", ", GameTemplates.Scenes.Keys)}, or a template path"));
        var font = new Option<string?>("--font") { Description = "Font file for the texts (a .ttf, .otf or .ttc; PATH#N picks face N of a collection)" };
        font.Validators.Add(result => Check(result, path => File.Exists(FontChoiceSetting(path)) ? null : $"no font file at '{FontChoiceSetting(path)}'"));

        var language = new Option<string?>("--lang") { Description = "The game's language instead of the system's: zh-TW (Traditional Chinese) or en (English)" };
        language.Validators.Add(result => Check(result, text => TryParseLanguage(text, out _) ? null : $"unknown language '{text}'; use zh-TW or en"));

        var root = new RootCommand("Brivane, an arcade fruit machine") { seed, dataDir, windowSize, exitAfter, screenshots, scene, font, language };
        root.Validators.Add(result =>
        {
            var last = result.GetValue(exitAfter);
            foreach (var text in result.GetValue(screenshots) ?? [])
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
            var size = parsed.GetValue(windowSize) is { } sizeText && WindowSize.TryParse(sizeText, out var parsedSize, out _) ? parsedSize : ((int, int)?)null;
            var shots = (parsed.GetValue(screenshots) ?? [])
                .Select(text => ScreenshotRequest.TryParse(text, out var shot, out _) ? shot! : throw new InvalidOperationException(text))
                .OrderBy(shot => shot.Frame)
                .ToList();
            var options = new WindowOptions
            {
                Size = size,
                ExitAfterFrames = parsed.GetValue(exitAfter),
                Screenshots = shots,
                Font = parsed.GetValue(font),
                Language = parsed.GetValue(language) is { } named && TryParseLanguage(named, out var chosen) ? chosen : null,
            };

            // The log, the store and the random source for this run; disposing flushes the store and the log.
            HostServices services;
            try
            {
                services = HostServices.Start(parsed.GetValue(seed), parsed.GetValue(dataDir));
            }
            catch (DataFolderInUseException fault)
            {
                parsed.InvocationConfiguration.Error.WriteLine($"brivane: {fault.Message}");
                return 1;
            }

            using var owned = services;
            LobbySettingsFile.Apply(LobbySettingsFile.DefaultPath(), services.DataFolder, services.Log);
            using var ads = DesktopAds.Start(adOptions.Read(parsed, services.Log), services.Log);
            return DesktopGame.Run(options, parsed.GetValue(scene)!, services.Log, parsed.InvocationConfiguration.Error, ads);
        });
        return root;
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

    private static string FontChoiceSetting(string setting) => Fonts.FontChoice.FromSetting(setting).Path;

    /// <summary>Adds the option's name and the fault to the parse errors when the check finds one.</summary>
    private static void Check(OptionResult result, Func<string, string?> check)
    {
        var text = result.GetValueOrDefault<string?>();
        if (text is not null && check(text) is { } fault)
        {
            result.AddError($"{result.Option.Name}: {fault}");
        }
    }
}
