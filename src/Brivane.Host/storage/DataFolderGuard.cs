namespace Brivane.Platform.Storage;

/// <summary>
/// Keeps the data folder's lock for the store. A lock that could not be taken at start (a read-only
/// folder, say) is tried again before every write, so no save lands before the lock is held; if by then
/// another game holds it, this one stops saving for good rather than write over that game's file.
/// Called from the store's writer thread.
/// </summary>
public sealed class DataFolderGuard : ISaveClearance, IDisposable
{
    private readonly string folder;
    private readonly object gate = new();
    private DataFolderLock held;
    private volatile string? revoked;

    /// <param name="folder">The data folder.</param>
    /// <param name="taken">The lock as taken at start; <see cref="DataFolderLock.Unheld"/> when it could not be.</param>
    public DataFolderGuard(string folder, DataFolderLock taken)
    {
        this.folder = folder;
        held = taken;
    }

    public string? Revoked => revoked;

    public bool IsHeld
    {
        get
        {
            lock (gate)
            {
                return held.IsHeld;
            }
        }
    }

    public string? Check()
    {
        lock (gate)
        {
            if (revoked is not null)
            {
                return revoked;
            }

            if (held.IsHeld)
            {
                return null;
            }

            var taken = DataFolderLock.TryAcquire(folder, out _);
            if (taken is null)
            {
                revoked = $"another Brivane has taken the data folder {folder}; this game stops saving so as not to write over its coins";
                return revoked;
            }

            if (!taken.IsHeld)
            {
                return "the data folder's lock file cannot be made yet";
            }

            held = taken;
            return null;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            held.Dispose();
        }
    }
}
