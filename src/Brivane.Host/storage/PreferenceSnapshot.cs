namespace Brivane.Platform.Storage;

/// <summary>A copy of the entries taken at a save; recycled by the writer so that saving allocates nothing once warm.</summary>
internal sealed class PreferenceSnapshot
{
    public List<KeyValuePair<string, PrefValue>> Entries { get; } = new();

    /// <summary>Order of the save that took it: a later one supersedes it.</summary>
    public long Version { get; set; }
}
