namespace Brivane.Platform.Storage;

/// <summary>What a preference file held: its entries, or why none of it can be trusted.</summary>
internal sealed class PreferenceFileContent
{
    /// <summary>Why the whole file is unusable; null when its entries can be read.</summary>
    public string? Problem { get; private init; }

    public Dictionary<string, PrefValue> Entries { get; } = new(StringComparer.Ordinal);

    /// <summary>Entries whose value is neither a 32-bit integer nor a text, with the reason.</summary>
    public List<(string Key, string Reason)> DamagedEntries { get; } = new();

    public static PreferenceFileContent Unusable(string problem) => new() { Problem = problem };
}
