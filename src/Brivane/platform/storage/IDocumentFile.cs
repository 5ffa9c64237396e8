namespace Brivane.Platform.Storage;

/// <summary>
/// A whole-file document beside the preference file (history.json, stats.json), read once at start and
/// replaced whole on every save without the caller waiting for the disk.
/// </summary>
public interface IDocumentFile
{
    /// <summary>The file's bytes, or null when it is missing or unusable (an unusable one is kept aside with a log line).</summary>
    byte[]? Load();

    /// <summary>The file as loaded cannot be understood: it is kept aside for a look, and the next save starts a new one.</summary>
    void KeepAside(string problem);

    /// <summary>Hands the content to the writer (copied) and returns at once.</summary>
    void Save(ReadOnlySpan<byte> content);
}
