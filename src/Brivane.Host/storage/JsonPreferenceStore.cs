namespace Brivane.Platform.Storage;

/// <summary>
/// The desktop preference store: integer and text entries (64-bit integers as decimal texts) in one JSON file (prefs.json) in the data
/// folder, with a checksum and a backup of the last good file (prefs.json.bak). Reads and writes work
/// on memory; <see cref="Save"/> hands a snapshot to a background writer and returns at once, so a
/// frame never waits on the disk. <see cref="Flush"/> waits until everything saved is durable and
/// <see cref="Dispose"/> flushes. Used from the main thread only.
/// </summary>
public sealed class JsonPreferenceStore : ITypedPreferenceStore, IDisposable
{
    public const string FileName = "prefs.json";

    public const string BackupSuffix = ".bak";

    private readonly Dictionary<string, PrefValue> entries;
    private readonly LoadedPreferences loaded;
    private readonly PreferenceFileWriter writer;
    private readonly ILog log;
    private readonly TimeProvider time;
    private readonly ISaveClearance? clearance;
    private bool disposed;

    private JsonPreferenceStore(string folder, ILog log, TimeProvider time, AtomicFileWriter files, ISaveClearance? clearance)
    {
        this.clearance = clearance;
        this.log = log;
        this.time = time;
        FilePath = Path.Combine(folder, FileName);
        var backupPath = FilePath + BackupSuffix;
        loaded = PreferenceFileLoader.Load(FilePath, backupPath, log, time);
        entries = loaded.Entries;
        writer = new PreferenceFileWriter(FilePath, backupPath, files, log, loaded.Content, loaded.MainHoldsContent, clearance);
    }

    /// <summary>The main file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Loads the store from <paramref name="folder"/>, which must exist; a damaged or missing file never
    /// throws. <paramref name="clearance"/> (the folder's lock) is asked before every write.
    /// </summary>
    public static JsonPreferenceStore Open(string folder, ILog log, TimeProvider? time = null, ISaveClearance? clearance = null) =>
        new(folder, log, time ?? TimeProvider.System, new AtomicFileWriter(log, time), clearance);

    /// <summary>As <see cref="Open(string, ILog, TimeProvider?, ISaveClearance?)"/>, with the file operations given (tests inject faults).</summary>
    internal static JsonPreferenceStore Open(string folder, ILog log, TimeProvider time, AtomicFileWriter files) =>
        new(folder, log, time, files, null);

    /// <summary>Why this store no longer saves (another game took the data folder); null while it saves.</summary>
    public string? SavingStopped => clearance?.Revoked;

    public bool HasKey(string key) => entries.ContainsKey(key);

    public PrefEntryKind KindOf(string key) =>
        !entries.TryGetValue(key, out var value) ? PrefEntryKind.Absent
        : value.IsInt ? PrefEntryKind.Int
        : PrefEntryKind.String;

    public int GetInt(string key) => entries.TryGetValue(key, out var value) && value.IsInt ? value.Number : 0;

    public void SetInt(string key, int value) => entries[key] = PrefValue.Of(value);

    public string GetString(string key) => entries.TryGetValue(key, out var value) && value.TextOrDigits is { } text ? text : string.Empty;

    public void SetString(string key, string value) => entries[key] = PrefValue.Of(value);

    /// <summary>Keeps the number itself (no text built); it reads and is stored as its decimal text.</summary>
    public void SetLong(string key, long value) => entries[key] = PrefValue.OfLong(value);

    public void DeleteKey(string key) => entries.Remove(key);

    /// <summary>Hands a snapshot of the entries to the background writer; returns without touching the disk.</summary>
    public void Save()
    {
        if (disposed)
        {
            log.Error("Preference store: save after the store was closed; the change is not stored");
            return;
        }

        var snapshot = writer.Rent();
        foreach (var entry in entries)
        {
            snapshot.Entries.Add(entry);
        }

        writer.Submit(snapshot);
    }

    /// <summary>Waits until every save so far is durable; false (and an error line already logged) when the disk refused the newest.</summary>
    public bool Flush() => disposed || writer.Flush();

    public string? KeepLoadedFileAside()
    {
        if (loaded.SourcePath is null || loaded.KeptPath is not null)
        {
            return loaded.KeptPath;
        }

        var kept = loaded.KeepAside(time);
        if (loaded.KeptPath is null)
        {
            log.Error($"Preference store: {Path.GetFileName(loaded.SourcePath)} {kept}");
        }

        return loaded.KeptPath;
    }

    /// <summary>True once <see cref="Dispose"/> found that the newest save could not be made durable.</summary>
    public bool LastChangesLost { get; private set; }

    /// <summary>Flushes and stops the writer; quitting waits for it.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (!writer.Stop())
        {
            LastChangesLost = true;
            log.Error($"Preference store: the last changes could not be written to {FilePath}; the file keeps the state of the last successful save");
        }
    }
}
