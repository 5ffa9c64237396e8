namespace Brivane.Platform;

/// <summary>Settings kept in memory only: the test double, and the settings of a host that keeps nothing.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, bool> values = new(StringComparer.Ordinal);

    public bool? GetBool(string key) => values.TryGetValue(key, out var value) ? value : null;

    public void SetBool(string key, bool value) => values[key] = value;
}
