using Brivane.Platform;
using Brivane.Platform.Logging;
using Brivane.Platform.Ads;
using Brivane.Platform.Storage;

namespace Brivane.Desktop.Advertising;

/// <summary>
/// The small settings file of the demo ad networks, "ads.json" in the game's config folder. Every entry
/// is optional; a missing file means the defaults, and a damaged one is logged and ignored.
/// </summary>
public static class AdSettingsFile
{
    public const string FileName = "ads.json";

    /// <summary>How the config folder's settings files are read: comments and trailing commas allowed, names in any case.</summary>
    internal static readonly System.Text.Json.JsonSerializerOptions Json = SettingsJson.Options;

    /// <summary>
    /// $XDG_CONFIG_HOME/brivane, else ~/.config/brivane; the per-user application data folder on Windows.
    /// Null when none of these is absolute (no usable home): the settings files are then not read.
    /// </summary>
    public static string? ConfigFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return Path.IsPathFullyQualified(appData) ? Path.Combine(appData, "brivane") : null;
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathFullyQualified(xdg))
        {
            return Path.Combine(xdg, "brivane");
        }

        return DataFolder.UsableHome() is { } home ? Path.Combine(home, ".config", "brivane") : null;
    }

    /// <summary>ads.json in the config folder; null when there is no config folder.</summary>
    public static string? DefaultPath() => ConfigFolder() is { } folder ? Path.Combine(folder, FileName) : null;

    /// <summary>The largest settings file read: a few entries need a few hundred bytes.</summary>
    public const long MaxBytes = 1024 * 1024;

    /// <summary>The options with the file's entries applied over them; unchanged (with a log line) when the file is absent or unusable.</summary>
    public static DemoAdOptions Apply(DemoAdOptions options, string path, ILog log)
    {
        var reading = Read(options, path);
        if (reading.Fault is not null)
        {
            log.Error($"Ad settings file {path}: {reading.Fault}; the demo networks use their defaults");
        }
        else if (!reading.Missing)
        {
            log.Info($"Ad settings read from {path}");
        }

        return reading.Options;
    }

    /// <summary>The options with the file's entries applied over them, or the options unchanged with why the file cannot be used.</summary>
    public static Reading Read(DemoAdOptions options, string path)
    {
        var read = RegularFile.Read(path, MaxBytes);
        if (read.IsMissing)
        {
            return new Reading(options, null, Missing: true);
        }

        if (read.Bytes is not { } bytes)
        {
            return new Reading(options, $"the file {read.Problem}", Missing: false);
        }

        var entries = SettingsJson.Read<Entries>(bytes, out var unreadable);
        if (unreadable is not null)
        {
            return new Reading(options, $"cannot be read ({unreadable})", Missing: false);
        }

        if (entries is null)
        {
            return new Reading(options, null, Missing: false);
        }

        if (!AdCommandLine.TryParseMode(entries.Ads ?? "demo", out var mode))
        {
            return new Reading(options, $"unknown mode {LogText.Quote(entries.Ads!)} (demo, off or flaky)", Missing: false);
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
        return faults.Count > 0 ? new Reading(options, string.Join("; ", faults), Missing: false) : new Reading(applied, null, Missing: false);
    }

    /// <summary>What a settings file gave.</summary>
    /// <param name="Options">The settings with the file applied; the settings given when the file cannot be used.</param>
    /// <param name="Fault">Why the file cannot be used; null when it was applied or is missing.</param>
    public readonly record struct Reading(DemoAdOptions Options, string? Fault, bool Missing);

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
