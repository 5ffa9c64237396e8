using System.CommandLine;
using System.CommandLine.Parsing;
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

    private readonly Option<string?> mode = new("--ads") { Description = "Demo ad networks: demo (default), off (no fill at all) or flaky (random load and show failures)" };
    private readonly Option<int?> loadMinMs = new("--ad-load-min-ms") { Description = "Shortest delay of an advertisement load, in milliseconds (default 300)" };
    private readonly Option<int?> loadMaxMs = new("--ad-load-max-ms") { Description = "Longest delay of an advertisement load, in milliseconds (default 1500)" };
    private readonly Option<double?> rewardedSeconds = new("--ad-rewarded-seconds") { Description = "Length of a rewarded video, in seconds (default 10)" };
    private readonly Option<double?> interstitialSeconds = new("--ad-interstitial-seconds") { Description = "Length of an interstitial or app-open advertisement, in seconds (default 6)" };
    private readonly Option<double?> skipSeconds = new("--ad-skip-seconds") { Description = "Seconds before an interstitial can be skipped (default 3)" };
    private readonly Option<int?> failPercent = new("--ad-fail-percent") { Description = "Chance in percent that a load or show fails in flaky mode (default 30)" };
    private readonly Option<FileInfo?> settingsFile = new("--ad-settings") { Description = $"The demo ad networks' settings file (default: {AdSettingsFile.FileName} in the config folder)" };
    private readonly Option<string?> preview = new("--ads-preview")
    {
        Description = "Ask for these advertisements in turn, let each play to its end and log its outcome: "
            + string.Join(", ", PreviewNames.Keys) + " (comma-separated)",
    };

    private AdCommandLine()
    {
        mode.Validators.Add(result => Check(result, text => TryParseMode(text, out _) ? null : $"unknown mode '{text}'; use demo, off or flaky"));
        loadMinMs.Validators.Add(result => Range(result, result.GetValueOrDefault<int?>(), 0, 60_000));
        loadMaxMs.Validators.Add(result => Range(result, result.GetValueOrDefault<int?>(), 0, 60_000));
        rewardedSeconds.Validators.Add(result => Range(result, result.GetValueOrDefault<double?>(), 0.5, 300));
        interstitialSeconds.Validators.Add(result => Range(result, result.GetValueOrDefault<double?>(), 0.5, 300));
        skipSeconds.Validators.Add(result => Range(result, result.GetValueOrDefault<double?>(), 0, 300));
        failPercent.Validators.Add(result => Range(result, result.GetValueOrDefault<int?>(), 0, 100));
        preview.Validators.Add(result => Check(result, text => TryParsePreview(text, out _, out var fault) ? null : fault));
    }

    /// <summary>Adds the advertising options to <paramref name="command"/>.</summary>
    public static AdCommandLine AddTo(Command command)
    {
        var line = new AdCommandLine();
        command.Options.Add(line.mode);
        command.Options.Add(line.loadMinMs);
        command.Options.Add(line.loadMaxMs);
        command.Options.Add(line.rewardedSeconds);
        command.Options.Add(line.interstitialSeconds);
        command.Options.Add(line.skipSeconds);
        command.Options.Add(line.failPercent);
        command.Options.Add(line.settingsFile);
        command.Options.Add(line.preview);
        return line;
    }

    public static bool TryParseMode(string text, out DemoAdMode parsed)
    {
        parsed = text.Trim().ToLowerInvariant() switch
        {
            "demo" => DemoAdMode.Demo,
            "off" => DemoAdMode.Off,
            "flaky" => DemoAdMode.Flaky,
            _ => (DemoAdMode)(-1),
        };
        return Enum.IsDefined(parsed);
    }

    public static bool TryParsePreview(string text, out IReadOnlyList<AdPreviewKind> kinds, out string? fault)
    {
        var list = new List<AdPreviewKind>();
        foreach (var name in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!PreviewNames.TryGetValue(name, out var kind))
            {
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
        var path = parsed.GetValue(settingsFile)?.FullName ?? AdSettingsFile.DefaultPath();
        var fromFile = AdSettingsFile.Apply(new DemoAdOptions(), path, log);
        var demo = fromFile with
        {
            Mode = parsed.GetValue(mode) is { } text && TryParseMode(text, out var m) ? m : fromFile.Mode,
            LoadDelayMin = parsed.GetValue(loadMinMs) is { } min ? TimeSpan.FromMilliseconds(min) : fromFile.LoadDelayMin,
            LoadDelayMax = parsed.GetValue(loadMaxMs) is { } max ? TimeSpan.FromMilliseconds(max) : fromFile.LoadDelayMax,
            RewardedSeconds = parsed.GetValue(rewardedSeconds) ?? fromFile.RewardedSeconds,
            InterstitialSeconds = parsed.GetValue(interstitialSeconds) ?? fromFile.InterstitialSeconds,
            SkipAfterSeconds = parsed.GetValue(skipSeconds) ?? fromFile.SkipAfterSeconds,
            FlakyFailPercent = parsed.GetValue(failPercent) ?? fromFile.FlakyFailPercent,
        };
        if (demo.Validate() is { Count: > 0 } faults)
        {
            log.Error($"Ad settings: {string.Join("; ", faults)}; the demo networks use the settings file's values");
            demo = fromFile;
        }

        var kinds = parsed.GetValue(preview) is { } names && TryParsePreview(names, out var list, out _) ? list : [];
        return new DesktopAdSettings(demo, kinds);
    }

    private static void Check(OptionResult result, Func<string, string?> check)
    {
        var text = result.GetValueOrDefault<string?>();
        if (text is not null && check(text) is { } fault)
        {
            result.AddError($"{result.Option.Name}: {fault}");
        }
    }

    private static void Range<T>(OptionResult result, T? value, T min, T max)
        where T : struct, IComparable<T>
    {
        if (value is { } v && (v.CompareTo(min) < 0 || v.CompareTo(max) > 0))
        {
            result.AddError($"{result.Option.Name}: must be between {min} and {max}");
        }
    }
}
