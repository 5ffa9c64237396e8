using Brivane.Platform.Ads;

namespace Brivane.Platform;

/// <summary>
/// The services one host gives the game, installed together by <see cref="Services.Install"/>. The random
/// source, the log and the preference store have no stand-in: one left out fails at its first use. The ad
/// clients default to ones that never answer (no advertisements), the settings to ones kept in memory
/// (nothing remembered to the next run), the clock to the system's.
/// </summary>
public sealed record ServiceSet
{
    /// <summary>Nothing installed.</summary>
    public static readonly ServiceSet None = new();

    public IRandom? Random { get; init; }

    public ILog? Log { get; init; }

    public IPreferenceStore? Prefs { get; init; }

    /// <summary>The player's settings, beside the preference store.</summary>
    public ISettingsStore Settings { get; init; } = new MemorySettingsStore();

    public IPrimaryAdClient PrimaryAds { get; init; } = SilentAdClient.Instance;

    public IVideoAdClient VideoAds { get; init; } = SilentAdClient.Instance;

    /// <summary>The wall clock (UTC) of what is measured in real time: the age of a loaded app-open advertisement.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
