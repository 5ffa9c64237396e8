/*
 * Builds the game's command line and, in the command's action, takes one run from checked options
 * to an exit code. Create hangs validators on the options and on the root, so a bad value or a
 * clashing pair is reported while parsing, and the action can parse the same texts again without a
 * fault path. The action settles the data folder, opens the host services, builds a tape when the
 * run is recorded or replayed, starts advertising, and hands over to DesktopGame with or without a
 * window. The order matters: the folder is checked, and its store read for a recording, before
 * HostServices.Start. StopCode closes the services first and then decides the exit code from what
 * the store reports.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Brivane.Desktop.Advertising;
using Brivane.Desktop.Fonts;
using Brivane.Desktop.Window;
using Brivane.Platform.Logging;
using Brivane.Platform.Replay;
using Brivane.Platform.Runtime;
using Brivane.Templates;

namespace Brivane.Desktop;

/// <summary>The root command: runs the game in a window.</summary>
public static class GameCommand
{
    public static RootCommand Create()
    {
        // The whole ulong range is accepted, zero included. An absent option stays null, which
        // lets the host services pick the seed.
        var seed = OptionValues.Optional("--seed", "Replay a run: seed of the random source (default: drawn from the OS and logged)", ulong.MinValue, ulong.MaxValue, OptionValues.SeedRange);
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder of the saved state and the log (default: the user's data folder)" };
        // The check lambdas here return null for an accepted value and the text of the complaint
        // otherwise. A folder that does not exist yet passes; whether it can hold the game's files
        // is asked later, in the action.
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
        // Goes through the whole list instead of stopping at the first fault, so two bad requests
        // give two messages. The target path is tried here too, because a capture that cannot be
        // written would otherwise show up only at its frame, deep into the run.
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
        // A name is good if it is a key of the scene table or a template path in a freshly made
        // registry. The default value comes from the factory, so the action can rely on a scene
        // name being there.
        scene.Validators.Add(result => OptionValues.Check(result, name => GameTemplates.Scenes.ContainsKey(name) || GameTemplates.CreateRegistry().Contains(name)
            ? null
            : $"unknown scene '{name}'; known scenes: {string.Join(", ", GameTemplates.Scenes.Keys)}, or a template path"));
        var font = new Option<string?>("--font") { Description = "Font file for the texts (a .ttf, .otf or .ttc; PATH#N picks face N of a collection)" };
        // The face is read just to learn whether it can be used; the action passes on the
        // setting's text, not the face. A bad --font therefore stops the run at the command line.
        font.Validators.Add(result => OptionValues.Check(result, setting => FontFile.ReadFace(FontChoice.FromSetting(setting), out var fault) is null ? fault : null));

        var language = new Option<string?>("--lang") { Description = "The game's language instead of the system's: zh-TW (Traditional Chinese) or en (English)" };
        language.Validators.Add(result => OptionValues.Check(result, text => TryParseLanguage(text, out _) ? null : $"unknown language '{text}'; use zh-TW or en"));

        var record = new Option<string?>("--record") { Description = "Record the run to FILE: the seed, the window size, the options, the store it starts from and every frame's input" };
        record.Validators.Add(result => OptionValues.Check(result, path => string.IsNullOrWhiteSpace(path) ? "name a file" : ScreenshotTarget.WhyNotWritable(path) is { } unwritable ? $"{LogText.Quote(path)} {unwritable}" : null));
        // Shared between the --replay validator, which fills it during parsing, and the action,
        // which plays it, so the file is not read a second time. It belongs to this command object
        // and holds the result of the latest parse: invoke a parse before parsing again with the
        // same command.
        ReplayFile? loaded = null;
        var replay = new Option<string?>("--replay") { Description = "Play a recorded run back frame for frame from FILE (in a window, or with --headless without one), in a fresh data folder" };
        replay.Validators.Add(result => OptionValues.Check(result, path =>
        {
            loaded = ReplayFile.TryRead(path, out var fault);
            return fault is null ? null : $"{LogText.Quote(path)} {fault}";
        }));
        var headless = new Option<bool>("--headless") { Description = "With --replay: play the file without a window, as fast as it goes" };

        var root = new RootCommand("Brivane, an arcade fruit machine") { seed, dataDir, windowSize, exitAfter, screenshots, scene, font, language, record, replay, headless };
        // Compares two options, so it sits on the root. With --exit-after-frames 100, a capture at
        // frame 100 is accepted and one at frame 101 is refused.
        root.Validators.Add(result =>
        {
            // Zero stands for no limit, which cannot clash with a typed value because the option
            // starts at 1.
            var last = OptionValues.ValueOrDefault(result, exitAfter) ?? 0;
            foreach (var text in OptionValues.ValueOrDefault(result, screenshots) ?? [])
            {
                // A text that does not parse is passed over here, since the option's own validator
                // has already reported it.
                if (last > 0 && ScreenshotRequest.TryParse(text, out var shot, out _) && shot!.Frame > last)
                {
                    result.AddError($"--screenshot: frame {shot.Frame} comes after the last frame (--exit-after-frames {last})");
                }
            }
        });
        // Has to come before the tape check below, which needs the advertising options to see
        // whether one was typed.
        var adOptions = AdCommandLine.AddTo(root);
        // The first list holds options whose values a replay takes from its file, the second those
        // that make sense only with a window. A new option of either kind must be added to its
        // list, or it will be accepted without effect. --window-size is in neither: a replay may
        // be shown at another size.
        root.Validators.Add(result => CheckTape(result, record, replay, headless, adOptions, [seed, scene, language], [screenshots, exitAfter]));
        // Exit codes: 0 for a clean run, 1 when the folder is in use or no window opens, 2 when
        // the folder or the recording file is refused, and UnsavedExitCode when an otherwise clean
        // run lost its last changes.
        root.SetAction(parsed =>
        {
            // The data folder is settled first: one that is not absolute, or a --data-dir that cannot hold the
            // game's files, is refused before anything is stored.
            var given = parsed.GetValue(dataDir);
            var tapeFile = parsed.GetValue(replay) is null ? null : loaded;
            if (tapeFile is not null && given is null)
            {
                // A replay never touches the player's own store: without --data-dir it runs in a folder of its own.
                given = Path.Combine(Path.GetTempPath(), $"brivane-replay-{Guid.NewGuid():N}");
            }

            if (Platform.Storage.DataFolder.Resolve(given) is not { } folder)
            {
                parsed.InvocationConfiguration.Error.WriteLine($"brivane: {Platform.Storage.DataFolder.NoFolderMessage}");
                return 2;
            }

            // Asked when a folder was named or made up for a replay; the default folder is not
            // tested here.
            if (given is not null && Platform.Storage.DataFolder.WhyNotUsable(folder) is { } unusable)
            {
                parsed.InvocationConfiguration.Error.WriteLine($"brivane: --data-dir: {folder} {unusable}");
                return 2;
            }

            // Must run before the services start, so that the folder is ready when the store in it
            // is opened. A non-null result is the reason for refusing the folder.
            if (tapeFile is not null && ReplayFolder.Prepare(folder, tapeFile.Header) is { } notEmpty)
            {
                parsed.InvocationConfiguration.Error.WriteLine($"brivane: --data-dir: {folder} {notEmpty}");
                return 2;
            }

            // Read before the services open the store, so the recording carries the state the run
            // began with and not one it has already changed. Null means the run is not recorded,
            // which the language choice below also relies on.
            var storeAtStart = parsed.GetValue(record) is null ? null : ReplayFolder.ReadStore(folder);
            var size = parsed.GetValue(windowSize) is { } sizeText && WindowSize.TryParse(sizeText, out var parsedSize, out _) ? parsedSize : ((int, int)?)null;
            // The validator has accepted these texts, so the throw marks a broken assumption and
            // not a user's mistake. Sorting by frame is stable: two captures of one frame keep
            // their order on the command line.
            var shots = (parsed.GetValue(screenshots) ?? [])
                .Select(text => ScreenshotRequest.TryParse(text, out var shot, out _) ? shot! : throw new InvalidOperationException(text))
                .OrderBy(shot => shot.Frame)
                .ToList();
            // The language is taken from the first source that has one: the replay's header, then
            // --lang, then the system's language when recording. Otherwise it stays null and the
            // stored setting may fill it once the services are open.
            var options = new WindowOptions
            {
                Size = size,
                ExitAfterFrames = parsed.GetValue(exitAfter) ?? 0,
                Screenshots = shots,
                Font = parsed.GetValue(font),
                CacheFolder = Art.ArtCache.FolderFor(given) ?? Path.Combine(folder, "cache"),
                Language = tapeFile is not null ? tapeFile.Header.Language
                    : parsed.GetValue(language) is { } named && TryParseLanguage(named, out var chosen) ? chosen
                    : storeAtStart is not null ? SystemLanguageReader.Read()
                    : null,
            };
            // The recorded size gives way to a typed --window-size. It is null-checked because a
            // header may hold no window size.
            if (tapeFile?.Header.Window is { } recordedSize && size is null)
            {
                options = options with { Size = recordedSize };
            }

            // The log, the store and the random source for this run; disposing flushes the store and the log.
            HostServices services;
            try
            {
                // The replay's seed comes first; CheckTape has refused a typed --seed beside it.
                // If this throws there are no services to close, so the handler returns directly
                // instead of going through StopCode.
                services = HostServices.Start(tapeFile?.Header.Seed ?? parsed.GetValue(seed), new DirectoryInfo(folder));
            }
            catch (DataFolderInUseException fault)
            {
                parsed.InvocationConfiguration.Error.WriteLine($"brivane: {fault.Message}");
                return 1;
            }

            // Covers exceptions on the way out. On the normal path StopCode has already disposed
            // the services, so their Dispose must tolerate being called again.
            using var owned = services;
            // The stored text is read with the same parser as --lang, so the settings must keep
            // the same spellings; any other text leaves the language null.
            if (options.Language is null && services.Settings.GetText(State.PlayerSettings.LanguageKey) is { } stored && TryParseLanguage(stored, out var remembered))
            {
                // The language chosen in the settings panel, unless --lang names one for this run.
                options = options with { Language = remembered };
            }

            LobbySettingsFile.Apply(LobbySettingsFile.DefaultPath(), services.DataFolder, services.Log);
            // A replay uses the settings in its header and does not read the advertising options,
            // so the components see the same configuration as in the recorded run.
            var adSettings = tapeFile is not null ? new DesktopAdSettings(tapeFile.Header.Ads, []) : adOptions.Read(parsed, services.Log);
            var sceneName = tapeFile?.Header.Scene ?? parsed.GetValue(scene)!;
            RunTape? tape = null;
            if (tapeFile is not null)
            {
                // The clock starts at the recorded instant instead of now, and the advertising
                // below is given the same clock.
                tape = new RunTape(new FrameClock(tapeFile.Header.Start)) { Replay = tapeFile };
                services.Log.Info($"Replay of {parsed.GetValue(replay)} in the data folder {folder}");
            }
            else if (parsed.GetValue(record) is { } recordPath)
            {
                if (OpenRecording(recordPath, parsed.InvocationConfiguration.Error) is not { } file)
                {
                    // The services are open by now, so leaving goes through StopCode to close
                    // them; a code of 2 is kept even if saving fails.
                    return StopCode(2, services, parsed.InvocationConfiguration.Error);
                }

                var clock = new FrameClock(TimeProvider.System.GetUtcNow());
                // The seed is read from the running random source, so a drawn seed is recorded as
                // well as a typed one. The start is the clock's own, which lets a replay begin at
                // the same instant. The window size is missing here because DesktopGame.Run adds
                // it once the window exists.
                var header = new ReplayHeader
                {
                    Seed = services.Random.Seed,
                    Start = clock.Start,
                    Scene = sceneName,
                    Language = options.Language ?? SystemLanguage.Other,
                    Ads = adSettings.Demo,
                    Store = storeAtStart!,
                    Arguments = [.. parsed.Tokens.Select(token => token.Value)],
                };
                tape = new RunTape(clock) { Recording = (file, Path.GetFullPath(recordPath), header) };
            }

            using var ads = DesktopAds.Start(adSettings, services.Log, tape?.Clock);

            // A window that cannot be made ends the process from inside raylib; the saves and the log are made durable on the way out.
            EventHandler atExit = (_, _) => owned.Dispose();
            // The handler is removed in the finally block, so it covers just the time the game
            // runs and does not keep the services reachable afterwards.
            AppDomain.CurrentDomain.ProcessExit += atExit;
            int code;
            try
            {
                // CheckTape lets --headless through only beside --replay, so the tape handed to
                // RunHeadless has a replay, from which it takes scene and language. The saving
                // state is passed as a function because it can change during the run.
                code = tape is not null && parsed.GetValue(headless)
                    ? DesktopGame.RunHeadless(tape, services.Log, ads, () => services.Prefs.SavingStopped)
                    : DesktopGame.Run(options, sceneName, services.Log, parsed.InvocationConfiguration.Error, ads, () => services.Prefs.SavingStopped, tape);
            }
            finally
            {
                AppDomain.CurrentDomain.ProcessExit -= atExit;
            }

            return StopCode(code, services, parsed.InvocationConfiguration.Error);
        });
        return root;
    }

    /// <summary>
    /// The options of a recorded or replayed run that do not go together: a replay takes its seed, scene,
    /// language and advertising settings from its file, and a run without a window has no frames to capture.
    /// </summary>
    private static void CheckTape(CommandResult result, Option<string?> record, Option<string?> replay, Option<bool> headless, AdCommandLine ads, Option[] fromFile, Option[] windowOnly)
    {
        // An option with a default, such as --scene, has a result even when the user left it out;
        // Implicit tells the two apart. Without this test every replay would be refused for its
        // default scene.
        bool Typed(Option option) => result.GetResult(option) is { Implicit: false };
        if (Typed(record) && Typed(replay))
        {
            result.AddError("--record: not with --replay (a replay is played, not recorded again)");
        }

        // The value is looked at as well as the presence, so --headless false counts as a run with
        // a window.
        if (Typed(headless) && OptionValues.ValueOrDefault(result, headless) && !Typed(replay))
        {
            result.AddError("--headless: only with --replay FILE (without a window the input comes from a replay file)");
        }

        if (Typed(replay))
        {
            foreach (var option in fromFile.Where(Typed))
            {
                result.AddError($"{option.Name}: not with --replay (the replay runs on the value it recorded)");
            }

            if (ads.FirstTyped(result) is { } adOption)
            {
                result.AddError($"{adOption}: not with --replay (the replay runs on the advertising settings it recorded)");
            }
        }
        else if (Typed(record) && ads.PreviewTyped(result))
        {
            // Reached only without --replay, where the branch above has already refused any
            // advertising option.
            result.AddError("--ads-preview: not with --record (the preview's requests are not input a replay can give)");
        }

        if (Typed(headless) && OptionValues.ValueOrDefault(result, headless))
        {
            foreach (var option in windowOnly.Where(Typed))
            {
                result.AddError($"{option.Name}: not with --headless (a run without a window)");
            }
        }
    }

    /// <summary>The recording's file, made new; null after a message when it cannot be.</summary>
    private static FileStream? OpenRecording(string path, TextWriter error)
    {
        try
        {
            // Create empties an existing file of that name. Read sharing lets another program look
            // at the recording while it grows, and a buffer size of 1 turns off FileStream's own
            // buffering, so written bytes go to the system at once and do not wait in the process.
            return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"brivane: --record: {LogText.Quote(path)} cannot be written: {fault.Message}");
            return null;
        }
    }

    /// <summary>Exit code when the game stopped but its last changes could not be saved (a full disk, say).</summary>
    public const int UnsavedExitCode = 3;

    /// <summary>
    /// Closes the services (the store makes every save durable) and gives the run's exit code: whoever
    /// started the game learns from it, and from a line on the standard error, that the last changes were lost.
    /// </summary>
    internal static int StopCode(int code, HostServices services, TextWriter error)
    {
        // Disposal must come first: it makes the final save, and only then does LastChangesLost
        // tell how that save ended. The preferences are therefore read after they are closed.
        services.Dispose();
        if (!services.Prefs.LastChangesLost)
        {
            return code;
        }

        error.WriteLine(services.Prefs.SavingStopped is { } why
            ? $"brivane: the last changes were not saved: {why}"
            : $"brivane: the last changes could not be saved to {services.Prefs.FilePath}; it keeps the state of the last successful save");
        // An earlier failure outranks the lost save: 0 becomes 3, while 1 and 2 stay as they are.
        // The message above is written in both cases.
        return code == 0 ? UnsavedExitCode : code;
    }

    /// <summary>The system language a --lang value stands for: zh-TW for Traditional Chinese, en for English.</summary>
    public static bool TryParseLanguage(string text, out SystemLanguage language)
    {
        // Case and surrounding blanks do not matter, so " ZH-tw " is accepted, but a bare "zh" is
        // not. Other texts give -1, which the IsDefined test below turns into false; this holds as
        // long as the enum has no member of that value. After false the out value must not be
        // used.
        language = text.Trim().ToLowerInvariant() switch
        {
            "zh-tw" => SystemLanguage.ChineseTraditional,
            "en" => SystemLanguage.Other,
            _ => (SystemLanguage)(-1),
        };
        return Enum.IsDefined(language);
    }
}
