/*
 * Turns the advertising options into settings by laying three layers over each other: built-in
 * defaults, the settings file, then what was typed. AddTo creates the options and registers their
 * checks, which run while the command line is parsed; Read is called afterwards with the parse
 * result. The check of contradicting values and Read both merge through OverFile, so what is
 * checked is built the same way as what the game runs on. The option objects are also the keys for
 * finding values, so the instance returned by AddTo must be the one that reads.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Brivane.Advertising;
using Brivane.Platform;
using Brivane.Platform.Ads;

namespace Brivane.Desktop.Advertising;

/// <summary>
/// The game's advertising options: the demo networks' mode and lengths (over the settings file's values)
/// and the advertisement preview. <see cref="AddTo"/> puts them on the command; <see cref="Read"/> gives the settings.
/// </summary>
public sealed class AdCommandLine
{
    /// <summary>
    /// The one list of preview names: parsing, the help text and the error for an unknown name all
    /// take them from here, so a new entry shows up in all three.
    /// </summary>
    private static readonly Dictionary<string, AdPreviewKind> PreviewNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["banner"] = AdPreviewKind.Banner,
        ["rewarded"] = AdPreviewKind.Rewarded,
        ["interstitial"] = AdPreviewKind.Interstitial,
        ["rewarded-interstitial"] = AdPreviewKind.RewardedInterstitial,
        ["video-interstitial"] = AdPreviewKind.VideoInterstitial,
        ["video-rewarded"] = AdPreviewKind.VideoRewarded,
        ["app-open"] = AdPreviewKind.AppOpen,
    };

    /// <summary>
    /// The options are nullable and have no default value, so null means "not typed" and lets the
    /// settings file's value through. The defaults named in the descriptions are text alone;
    /// changing one there changes no behaviour.
    /// </summary>
    private readonly Option<string?> mode = new("--ads") { Description = "Demo ad networks: demo (default), off (no fill at all) or flaky (random load and show failures)" };
    private readonly Option<int?> loadMinMs = OptionValues.Optional("--ad-load-min-ms", "Shortest delay of an advertisement load, in milliseconds (default 300)", 0, 60_000, Milliseconds);
    private readonly Option<int?> loadMaxMs = OptionValues.Optional("--ad-load-max-ms", "Longest delay of an advertisement load, in milliseconds (default 1500)", 0, 60_000, Milliseconds);
    private readonly Option<double?> rewardedSeconds = OptionValues.Optional("--ad-rewarded-seconds", "Length of a rewarded video, in seconds (default 10)", 0.5, DemoAdOptions.LongestCardSeconds, "a number of seconds of 0.5 to 50");
    private readonly Option<double?> interstitialSeconds = OptionValues.Optional("--ad-interstitial-seconds", "Length of an interstitial or app-open advertisement, in seconds (default 6)", 0.5, DemoAdOptions.LongestCardSeconds, "a number of seconds of 0.5 to 50");
    /// <summary>
    /// Zero is in range here, unlike for the two lengths above, which start at 0.5.
    /// </summary>
    private readonly Option<double?> skipSeconds = OptionValues.Optional("--ad-skip-seconds", "Seconds before an interstitial can be skipped (default 3)", 0.0, DemoAdOptions.LongestCardSeconds, "a number of seconds of 0 to 50");
    private readonly Option<int?> failPercent = OptionValues.Optional("--ad-fail-percent", "Chance in percent that a load or show fails in flaky mode (default 30)", 0, 100, "a whole percentage of 0 to 100");
    private readonly Option<string?> settingsFile = new("--ad-settings") { Description = $"The demo ad networks' settings file (default: {AdSettingsFile.FileName} in the config folder)" };
    private readonly Option<string?> preview = new("--ads-preview")
    {
        Description = "Ask for these advertisements in turn, let each play to its end and log its outcome: "
            + string.Join(", ", PreviewNames.Keys) + " (comma-separated)",
    };

    /// <summary>
    /// Null when there is no usable config folder; the settings file layer is then skipped unless
    /// --ad-settings is typed.
    /// </summary>
    private readonly string? defaultSettingsPath;

    private AdCommandLine(string? defaultSettingsPath)
    {
        this.defaultSettingsPath = defaultSettingsPath;
        // The function given to Check returns null for a good value or the text of the fault.
        mode.Validators.Add(result => OptionValues.Check(result, text => TryParseMode(text, out _) ? null : $"unknown mode '{text}'; use demo, off or flaky"));
        preview.Validators.Add(result => OptionValues.Check(result, text => TryParsePreview(text, out _, out var fault) ? null : fault));
        // A file named by the user is read during the parse, so a missing or unusable one stops
        // the command. The default file gets no such check: Read logs its fault and goes on with
        // the defaults.
        settingsFile.Validators.Add(result => OptionValues.Check(result, path =>
        {
            // Missing is tested first because a missing file has no Fault and would otherwise pass
            // as good.
            var reading = AdSettingsFile.Read(new DemoAdOptions(), path);
            return reading.Missing ? $"no settings file at '{path}'" : reading.Fault is { } fault ? $"{path}: {fault}" : null;
        }));
    }

    private const string Milliseconds = "a whole number of milliseconds of 0 to 60000";

    /// <summary>Adds the advertising options to <paramref name="command"/>.</summary>
    /// <param name="defaultSettingsPath">The settings file read when --ad-settings is not given (default: the one in the config folder).</param>
    public static AdCommandLine AddTo(Command command, string? defaultSettingsPath = null)
    {
        // DefaultPath may itself return null, so the path can still be null after this.
        var line = new AdCommandLine(defaultSettingsPath ?? AdSettingsFile.DefaultPath());
        command.Options.Add(line.mode);
        command.Options.Add(line.loadMinMs);
        command.Options.Add(line.loadMaxMs);
        command.Options.Add(line.rewardedSeconds);
        command.Options.Add(line.interstitialSeconds);
        command.Options.Add(line.skipSeconds);
        command.Options.Add(line.failPercent);
        command.Options.Add(line.settingsFile);
        command.Options.Add(line.preview);
        // This check sits on the command and not on an option because it compares several options
        // with each other.
        command.Validators.Add(line.CheckTogether);
        return line;
    }

    /// <summary>
    /// Spaces around the word and its case are ignored, so " Flaky " is accepted, but a number such
    /// as "1" is not. The settings file's mode goes through here too, so both accept the same
    /// words. On false, the out value is not a usable mode.
    /// </summary>
    public static bool TryParseMode(string text, out DemoAdMode parsed)
    {
        parsed = text.Trim().ToLowerInvariant() switch
        {
            "demo" => DemoAdMode.Demo,
            "off" => DemoAdMode.Off,
            "flaky" => DemoAdMode.Flaky,
            _ => (DemoAdMode)(-1),
        };
        // Unknown words became -1 above, which counts as a failure as long as no member of the
        // enum has that value.
        return Enum.IsDefined(parsed);
    }

    /// <summary>
    /// Splits at commas and drops empty pieces: "banner,,Rewarded" gives two kinds, while "," gives
    /// none and is a fault. Order and repeats are kept, since the advertisements are asked for in
    /// turn.
    /// </summary>
    public static bool TryParsePreview(string text, out IReadOnlyList<AdPreviewKind> kinds, out string? fault)
    {
        var list = new List<AdPreviewKind>();
        foreach (var name in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!PreviewNames.TryGetValue(name, out var kind))
            {
                // One unknown name discards the names already read, so a caller gets the whole
                // list or nothing.
                kinds = [];
                fault = $"unknown advertisement '{name}'; known: {string.Join(", ", PreviewNames.Keys)}";
                return false;
            }

            list.Add(kind);
        }

        kinds = list;
        fault = list.Count == 0 ? "name at least one advertisement" : null;
        return list.Count > 0;
    }

    /// <summary>The settings: defaults, then the settings file, then the options given on the command line.</summary>
    public DesktopAdSettings Read(ParseResult parsed, ILog log)
    {
        // Apply, unlike the quiet AdSettingsFile.Read used during the parse, logs whether the file
        // was used.
        var fromFile = SettingsPath(parsed) is { } path ? AdSettingsFile.Apply(new DemoAdOptions(), path, log) : new DemoAdOptions();
        var demo = OverFile(fromFile, parsed.RootCommandResult);
        if (demo.Validate() is { Count: > 0 } faults)
        {
            // The parse refuses these; kept as a guard so a game never runs on settings that contradict each other.
            log.Error($"Ad settings: {string.Join("; ", faults)}; the demo networks use the settings file's values");
            // The fallback drops all the typed values, not just the contradicting ones, because
            // the file's values are known to fit together.
            demo = fromFile;
        }

        // The validator has already parsed this text but its list was not kept, so it is parsed
        // again. Without --ads-preview the list is empty and no preview runs.
        var kinds = parsed.GetValue(preview) is { } names && TryParsePreview(names, out var list, out _) ? list : [];
        return new DesktopAdSettings(demo, kinds);
    }

    /// <summary>
    /// A relative path is taken from the current directory, and the full form is what the log
    /// shows.
    /// </summary>
    private string? SettingsPath(ParseResult parsed) => parsed.GetValue(settingsFile) is { } path ? Path.GetFullPath(path) : defaultSettingsPath;

    /// <summary>
    /// Replaces just the values that were typed. With loadMinMs 500 in the file and
    /// "--ad-load-max-ms 2000" typed, the delays become 500 to 2000 ms. A typed 0 is a value, not
    /// an absence, so "--ad-skip-seconds 0" overrides the file. Taking a SymbolResult lets it serve
    /// both during the parse and after it.
    /// </summary>
    private DemoAdOptions OverFile(DemoAdOptions fromFile, SymbolResult parsed) => fromFile with
    {
        Mode = OptionValues.ValueOrDefault(parsed, mode) is { } text && TryParseMode(text, out var m) ? m : fromFile.Mode,
        LoadDelayMin = OptionValues.ValueOrDefault(parsed, loadMinMs) is { } min ? TimeSpan.FromMilliseconds(min) : fromFile.LoadDelayMin,
        LoadDelayMax = OptionValues.ValueOrDefault(parsed, loadMaxMs) is { } max ? TimeSpan.FromMilliseconds(max) : fromFile.LoadDelayMax,
        RewardedSeconds = OptionValues.ValueOrDefault(parsed, rewardedSeconds) ?? fromFile.RewardedSeconds,
        InterstitialSeconds = OptionValues.ValueOrDefault(parsed, interstitialSeconds) ?? fromFile.InterstitialSeconds,
        SkipAfterSeconds = OptionValues.ValueOrDefault(parsed, skipSeconds) ?? fromFile.SkipAfterSeconds,
        FlakyFailPercent = OptionValues.ValueOrDefault(parsed, failPercent) ?? fromFile.FlakyFailPercent,
    };

    /// <summary>
    /// Values that are each fine but contradict each other, or the settings file, once merged: refused
    /// like any wrong value, naming the options typed.
    /// </summary>
    private void CheckTogether(CommandResult result)
    {
        // Without one of these four there is no typed option to blame, and the settings file need
        // not be read.
        if (!AnyTyped(result, loadMinMs, loadMaxMs, skipSeconds, interstitialSeconds))
        {
            return;
        }

        // An empty --ad-settings falls back to the default path here, because Path.GetFullPath
        // throws on an empty string.
        var path = OptionValues.ValueOrDefault(result, settingsFile) is { Length: > 0 } given ? Path.GetFullPath(given) : defaultSettingsPath;
        // An unusable file yields the plain defaults here, so the typed values are then compared
        // with those.
        var merged = OverFile(path is null ? new DemoAdOptions() : AdSettingsFile.Read(new DemoAdOptions(), path).Options, result);
        // Typing one of the pair is enough to clash with the file: loadMaxMs 1000 there and
        // "--ad-load-min-ms 1200" typed is refused, with just the typed option named. Equal values
        // pass. The second condition matters when the typed option belongs to the other pair.
        if (merged.LoadDelayMin > merged.LoadDelayMax && AnyTyped(result, loadMinMs, loadMaxMs))
        {
            result.AddError(string.Create(CultureInfo.InvariantCulture, $"{Typed(result, loadMinMs, loadMaxMs)}: the shortest load delay ({merged.LoadDelayMin.TotalMilliseconds} ms) is longer than the longest ({merged.LoadDelayMax.TotalMilliseconds} ms)"));
        }

        // Tested apart from the load delays, so one command line can get both errors. A skip delay
        // of 4 s against an interstitial of 3.5 s is refused; the invariant culture prints 3.5
        // with a point on any system.
        if (merged.SkipAfterSeconds > merged.InterstitialSeconds && AnyTyped(result, skipSeconds, interstitialSeconds))
        {
            result.AddError(string.Create(CultureInfo.InvariantCulture, $"{Typed(result, skipSeconds, interstitialSeconds)}: the skip delay ({merged.SkipAfterSeconds} s) is longer than the interstitial ({merged.InterstitialSeconds} s)"));
        }
    }

    /// <summary>The name of the first advertising option typed on the command line, or null.</summary>
    public string? FirstTyped(CommandResult result) =>
        new Option[] { mode, loadMinMs, loadMaxMs, rewardedSeconds, interstitialSeconds, skipSeconds, failPercent, settingsFile, preview }
            .FirstOrDefault(option => result.GetResult(option) is { Implicit: false })?.Name;

    /// <summary>The advertisement preview was asked for.</summary>
    public bool PreviewTyped(CommandResult result) => result.GetResult(preview) is { Implicit: false };

    /// <summary>
    /// Looks at whether an option was written out, not at its value, so typing the value already in
    /// force still counts.
    /// </summary>
    private static bool AnyTyped(CommandResult result, params Option[] options) => options.Any(option => result.GetResult(option) is { Implicit: false });

    /// <summary>"--a", "--b" or "--a and --b": the options of a pair that were typed.</summary>
    private static string Typed(CommandResult result, Option first, Option second) =>
        string.Join(" and ", new[] { first, second }.Where(option => result.GetResult(option) is { Implicit: false }).Select(option => option.Name));
}
