using System.Globalization;

namespace Brivane.Platform;

/// <summary>An in-memory preference store: the test double, and the store of a host that keeps nothing.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, string> strings = new();
    private readonly Dictionary<string, long> longs = new();

    /// <summary>How many times Save was called; tests check that a handler saved.</summary>
    public int SaveCount { get; private set; }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key) || longs.ContainsKey(key);

    public int GetInt(string key) => ints.TryGetValue(key, out var v) ? v : 0;

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        longs.Remove(key);
        ints[key] = value;
    }

    public string GetString(string key) =>
        strings.TryGetValue(key, out var text) ? text
        : longs.TryGetValue(key, out var number) ? number.ToString(CultureInfo.InvariantCulture)
        : string.Empty;

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        longs.Remove(key);
        strings[key] = value;
    }

    /// <summary>Keeps the number; it reads as its decimal text, as a text entry would.</summary>
    public void SetLong(string key, long value)
    {
        ints.Remove(key);
        strings.Remove(key);
        longs[key] = value;
    }

    public void DeleteKey(string key)
    {
        ints.Remove(key);
        strings.Remove(key);
        longs.Remove(key);
    }

    public void Save() => SaveCount++;
}
