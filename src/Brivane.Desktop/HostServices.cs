using Brivane.Platform;
using Brivane.Platform.Logging;
using Brivane.Platform.Storage;
using Brivane.State;

namespace Brivane.Desktop;

/// <summary>
/// The desktop game's engine services for one run: the data folder, the log, the preference store
/// (loaded and checked), the player's settings file and the seeded random source, installed into <see cref="Services"/> (without ad
/// clients until <see cref="Advertising.DesktopAds"/> adds its own). Dispose at exit: it makes every save
/// durable, flushes the log and puts the previous services back.
/// </summary>
public sealed class HostServices : IDisposable
{
    private readonly ServiceInstallation installation;
    private bool disposed;

    private readonly DataFolderGuard folderLock;

    private readonly DocumentFile historyFile;
    private readonly DocumentFile statsFile;

    private HostServices(string dataFolder, DataFolderGuard folderLock, FileLog log, JsonPreferenceStore prefs, JsonSettingsFile settings, Xoshiro256Random random, DocumentFile historyFile, DocumentFile statsFile)
    {
        this.historyFile = historyFile;
        this.statsFile = statsFile;
        this.folderLock = folderLock;
        DataFolder = dataFolder;
        Log = log;
        Prefs = prefs;
        Settings = settings;
        Random = random;
        installation = Services.Install(new ServiceSet { Random = random, Log = log, Prefs = prefs, Settings = settings });
    }

    public string DataFolder { get; }

    public FileLog Log { get; }

    public JsonPreferenceStore Prefs { get; }

    public JsonSettingsFile Settings { get; }

    public Xoshiro256Random Random { get; }

    /// <param name="seed">The random seed (--seed), or null to draw one from the OS; either way it is logged so the run can be replayed.</param>
    /// <param name="dataDir">The data folder (--data-dir), or null for the user's usual one.</param>
    /// <param name="console">Where the log's console lines go (the standard error stream by default).</param>
    /// <exception cref="DataFolderInUseException">Another game process is running on the same data folder.</exception>
    public static HostServices Start(ulong? seed, DirectoryInfo? dataDir, TextWriter? console = null)
    {
        var folder = Platform.Storage.DataFolder.Resolve(dataDir?.FullName) ?? throw new IOException(Platform.Storage.DataFolder.NoFolderMessage);
        string? folderFault = null;
        try
        {
            Platform.Storage.DataFolder.Create(folder);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            folderFault = fault.Message;
        }

        // Taken before the log or the store touch the folder's files, which belong to the process that holds it.
        string? lockFault = null;
        var folderLock = folderFault is null
            ? DataFolderLock.TryAcquire(folder, out lockFault) ?? throw new DataFolderInUseException(folder)
            : DataFolderLock.Unheld;
        var log = new FileLog(Path.Combine(folder, FileLog.FileName), console ?? Console.Error, TimeProvider.System);
        log.Info($"Data folder: {folder}");
        if (folderFault is not null)
        {
            log.Error($"Data folder {folder} cannot be created ({folderFault}); the game runs but nothing it stores survives the run");
        }

        // A lock not taken now (a read-only folder) is tried again before each save.
        var guard = new DataFolderGuard(folder, folderLock);
        var prefs = JsonPreferenceStore.Open(folder, log, clearance: guard);
        StoredStateCheck.Run(prefs, log);
        var random = new Xoshiro256Random(seed ?? Xoshiro256Random.SeedFromOs());
        log.Info($"Random seed: {random.Seed}");
        if (lockFault is not null)
        {
            log.Error(lockFault);
        }

        var settings = JsonSettingsFile.Open(folder, log, clearance: guard);
        var history = new DocumentFile(Path.Combine(folder, Recall.PlayRecords.HistoryFileName), log, clearance: guard);
        var stats = new DocumentFile(Path.Combine(folder, Recall.PlayRecords.StatsFileName), log, clearance: guard);
        Recall.PlayRecords.Attach(history, stats, log);
        return new HostServices(folder, guard, log, prefs, settings, random, history, stats);
    }

    /// <summary>Makes every save durable, flushes the log, and reinstalls the services that were there before.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        installation.Dispose();
        if (Recall.PlayRecords.HistoryDirty)
        {
            Recall.PlayRecords.SaveHistory();
        }

        Recall.PlayRecords.Reset();
        historyFile.Dispose();
        statsFile.Dispose();
        Prefs.Dispose();
        Settings.Dispose();
        Log.Dispose();
        folderLock.Dispose();
    }
}
