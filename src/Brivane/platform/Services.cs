namespace Brivane.Platform;

/// <summary>
/// The engine services that the system's class-wide holders reach (the random source, the debug log and
/// the preference store). The host installs the real ones at start; tests install doubles.
/// </summary>
public static class Services
{
    public static IRandom Random { get; set; } = new UnseededRandom();

    public static ILog Log { get; set; } = NullLog.Instance;

    public static IPreferenceStore Prefs { get; set; } = new MemoryPreferenceStore();

    /// <summary>Until a host installs its random source: the runtime's shared generator.</summary>
    private sealed class UnseededRandom : IRandom
    {
        public int Range(int minInclusive, int maxExclusive) => System.Random.Shared.Next(minInclusive, maxExclusive);
    }
}
