using Brivane.Platform.Ads;

namespace Brivane.Platform;

/// <summary>
/// The one place where a host installs the game's process-wide services (<see cref="ServiceSet"/>): the
/// random source, the debug log and the preference store that the static holders and screens reach, the
/// two ad network clients and the wall clock. Install before the first scene; a service that was never
/// installed throws at its first use rather than falling back to something that silently loses replays
/// or saves.
/// </summary>
public static class Services
{
    private static ServiceSet installed = ServiceSet.None;

    /// <summary>The set installed now.</summary>
    public static ServiceSet Installed => Volatile.Read(ref installed);

    public static IRandom Random => Installed.Random ?? throw Missing("random source");

    public static ILog Log => Installed.Log ?? throw Missing("debug log");

    public static IPreferenceStore Prefs => Installed.Prefs ?? throw Missing("preference store");

    /// <inheritdoc cref="ServiceSet.Settings"/>
    public static ISettingsStore Settings => Installed.Settings;

    public static IPrimaryAdClient PrimaryAds => Installed.PrimaryAds;

    public static IVideoAdClient VideoAds => Installed.VideoAds;

    /// <inheritdoc cref="ServiceSet.Clock"/>
    public static TimeProvider Clock => Installed.Clock;

    /// <summary>Installs <paramref name="services"/> in place of the current set; disposing the result puts that set back.</summary>
    public static ServiceInstallation Install(ServiceSet services)
    {
        ArgumentNullException.ThrowIfNull(services);
        return new ServiceInstallation(Interlocked.Exchange(ref installed, services));
    }

    internal static void Reinstall(ServiceSet services) => Volatile.Write(ref installed, services);

    private static InvalidOperationException Missing(string service) =>
        new($"No {service} is installed: the host installs the game's services with Services.Install before the game runs.");
}
