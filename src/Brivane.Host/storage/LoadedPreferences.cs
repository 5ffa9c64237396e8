namespace Brivane.Platform.Storage;

/// <summary>The entries a store starts with and the file they came from.</summary>
/// <param name="Content">The bytes of the file that passed its check, empty when none did.</param>
/// <param name="MainHoldsContent">True when that file is the main one (it becomes the backup at the next write).</param>
/// <param name="SourcePath">The file the entries came from, null when the store starts empty.</param>
internal sealed record LoadedPreferences(Dictionary<string, PrefValue> Entries, byte[] Content, bool MainHoldsContent, string? SourcePath)
{
    private string? keptAs;

    /// <summary>Keeps a copy of the source file's content aside once; "kept aside as NAME" (or why not) for a log line.</summary>
    public string KeepAside(TimeProvider time)
    {
        if (keptAs is null && SourcePath is not null)
        {
            var aside = DamagedFiles.KeepCopy(SourcePath, Content, time, out var failure);
            keptAs = DamagedFiles.Describe(aside, failure);
            KeptPath = aside;
        }

        return keptAs ?? "not on disk";
    }

    /// <summary>The copy made by <see cref="KeepAside"/>, if it succeeded.</summary>
    public string? KeptPath { get; private set; }
}
