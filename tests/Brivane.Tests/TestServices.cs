using System.Runtime.CompilerServices;
using Brivane.Platform;
using Brivane.Platform.Ads;
using Microsoft.Extensions.Time.Testing;

namespace Brivane.Tests;

/// <summary>
/// Installs the services a test runs on: the doubles it names, and for the rest a seeded random source, a
/// log that drops its lines, a fresh store in memory, ad clients that never answer and a clock that stands
/// still until the test moves it. Every test starts on such a set (<see cref="FreshServicesAttribute"/>).
/// </summary>
public static class TestServices
{
    public static readonly DateTimeOffset ClockStart = new(2026, 12, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>The set the first test starts on.</summary>
#pragma warning disable CA2255 // The test assembly's own start, before any test runs.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void InstallAtLoad() => Install();

    public static ServiceSet Install(
        IRandom? random = null,
        ILog? log = null,
        IPreferenceStore? prefs = null,
        IPrimaryAdClient? primaryAds = null,
        IVideoAdClient? videoAds = null,
        TimeProvider? clock = null,
        ISettingsStore? settings = null)
    {
        var set = new ServiceSet
        {
            Random = random ?? new Xoshiro256Random(1),
            Log = log ?? NullLog.Instance,
            Prefs = prefs ?? new MemoryPreferenceStore(),
            Settings = settings ?? new MemorySettingsStore(),
            PrimaryAds = primaryAds ?? SilentAdClient.Instance,
            VideoAds = videoAds ?? SilentAdClient.Instance,
            Clock = clock ?? new FakeTimeProvider(ClockStart),
        };

        // Not disposed: the next test installs its own set over it.
        Services.Install(set);
        return set;
    }
}
