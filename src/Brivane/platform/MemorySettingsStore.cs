/*
 * Keeps switches, numbers and texts in separate dictionaries that live as long as the instance, so
 * a key set as one kind still reads as null through the other kinds.
 */
namespace Brivane.Platform;

/// <summary>Settings kept in memory only: the test double, and the settings of a host that keeps nothing.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    /// <summary>
    /// Ordinal comparison makes keys case-sensitive.
    /// </summary>
    private readonly Dictionary<string, bool> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> numbers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    /// <summary>
    /// A stored false comes back as false, not null, so callers can tell it from a missing key.
    /// </summary>
    public bool? GetBool(string key) => values.TryGetValue(key, out var value) ? value : null;

    public void SetBool(string key, bool value) => values[key] = value;

    public double? GetNumber(string key) => numbers.TryGetValue(key, out var value) ? value : null;

    public void SetNumber(string key, double value) => numbers[key] = value;

    public string? GetText(string key) => texts.TryGetValue(key, out var value) ? value : null;

    public void SetText(string key, string value) => texts[key] = value;
}
