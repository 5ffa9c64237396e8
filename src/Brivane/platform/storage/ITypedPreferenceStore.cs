namespace Brivane.Platform.Storage;

/// <summary>
/// A preference store that can tell an entry's type and keep the file it loaded aside, so that the
/// game's stored-state check can drop entries of the wrong type and leave the evidence for a person.
/// </summary>
public interface ITypedPreferenceStore : IPreferenceStore
{
    PrefEntryKind KindOf(string key);

    /// <summary>
    /// Keeps a copy of the file the entries were loaded from under a timestamped name (once per load)
    /// and returns its path, or null when there was no file or the copy failed (the store logs why).
    /// </summary>
    string? KeepLoadedFileAside();
}
