namespace Brivane.Platform;

/// <summary>A persistent key-value store of 32-bit integers and texts (64-bit integers among them, as decimal texts) with an explicit save.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    /// <summary>The integer under the key; 0 when it is absent or not an integer.</summary>
    int GetInt(string key);

    void SetInt(string key, int value);

    /// <summary>The text under the key; empty when it is absent or not a text.</summary>
    string GetString(string key);

    void SetString(string key, string value);

    /// <summary>
    /// Stores a 64-bit integer as the text entry of its decimal digits (invariant culture): reads,
    /// the entry's kind and the stored file are exactly those of <see cref="SetString"/> with that text.
    /// Storing it builds no text, so the per-spin saves of the credit allocate nothing.
    /// </summary>
    void SetLong(string key, long value);

    /// <summary>Removes the entry; used when a damaged entry is read as absent.</summary>
    void DeleteKey(string key);

    /// <summary>Makes every change so far durable (or hands it to a writer that does, in order).</summary>
    void Save();
}
