using Brivane.Platform;
using Brivane.Platform.Ads;

namespace Brivane.Desktop.Advertising;

/// <summary>
/// The small settings file of the demo ad networks, "ads.json" in the game's config folder. Every entry
/// is optional; a missing file means the defaults, and a damaged one is logged and ignored.
/// </summary>
public static class AdSettingsFile
{
    public const string FileName = "ads.json";

    /// <summary>$XDG_CONFIG_HOME/brivane, else ~/.config/brivane; the per-user application data folder on Windows.</summary>
    public static string ConfigFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "brivane");
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(string.IsNullOrWhiteSpace(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".config") : xdg, "brivane");
    }

    public static string DefaultPath() => Path.Combine(ConfigFolder(), FileName);

    /// <summary>The options with the file's entries applied over them; unchanged when the file is absent or unusable.</summary>
    public static DemoAdOptions Apply(DemoAdOptions options, string path, ILog log)
    {
        var entries = JsonSettingsFile.Read<Entries>(path, "Ad settings file", "the demo networks use their defaults", log);
        if (entries is null)
        {
            return options;
        }

        if (!AdCommandLine.TryParseMode(entries.Ads ?? "demo", out var mode))
        {
            log.Error($"Ad settings file {path}: unknown mode '{entries.Ads}' (demo, off or flaky); the demo networks use their defaults");
            return options;
        }

        var applied = options with
        {
            Mode = entries.Ads is null ? options.Mode : mode,
            LoadDelayMin = entries.LoadMinMs is { } min ? TimeSpan.FromMilliseconds(min) : options.LoadDelayMin,
            LoadDelayMax = entries.LoadMaxMs is { } max ? TimeSpan.FromMilliseconds(max) : options.LoadDelayMax,
            RewardedSeconds = entries.RewardedSeconds ?? options.RewardedSeconds,
            InterstitialSeconds = entries.InterstitialSeconds ?? options.InterstitialSeconds,
            SkipAfterSeconds = entries.SkipSeconds ?? options.SkipAfterSeconds,
            FlakyFailPercent = entries.FailPercent ?? options.FlakyFailPercent,
        };
        var faults = applied.Validate();
        if (faults.Count > 0)
        {
            log.Error($"Ad settings file {path}: {string.Join("; ", faults)}; the demo networks use their defaults");
            return options;
        }

        log.Info($"Ad settings read from {path}");
        return applied;
    }

    /// <summary>The file's entries, each optional.</summary>
    private sealed record Entries(
        string? Ads,
        int? LoadMinMs,
        int? LoadMaxMs,
        double? RewardedSeconds,
        double? InterstitialSeconds,
        double? SkipSeconds,
        int? FailPercent);
}
