using System.Runtime.InteropServices;

namespace Brivane.Platform.Storage;

/// <summary>
/// An exclusive lock on the data folder for the life of one game process, so two windows never save
/// over each other's coins. On Linux and macOS it is an advisory flock on a lock file (the runtime's
/// own file sharing is not enforced between processes there); elsewhere the file is opened unshared.
/// The lock file stays; the lock goes with the process.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "brivane.lock";

    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

    /// <summary>The OS errors of a file held by another open: a sharing violation on Windows, "would block" on Linux and macOS.</summary>
    private static readonly int[] HeldElsewhere = [32, 33, 11, 35];

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>A lock that holds nothing: the folder cannot hold a lock file.</summary>
    public static DataFolderLock Unheld => new(null);

    public bool IsHeld => file is not null;

    /// <summary>
    /// Takes the lock; null when another process holds it. A folder that cannot hold a lock file at all
    /// (missing, read-only, no libc) gives an unheld lock and the reason in <paramref name="fault"/>: the
    /// game still runs.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string? fault)
    {
        fault = null;
        var path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult & 0xFFFF))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = $"Data folder lock {path} cannot be taken ({e.Message}); it is tried again before each save, and nothing is saved until it is held";
            return Unheld;
        }

        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return new DataFolderLock(stream);
        }

        try
        {
            if (flock((int)stream.SafeFileHandle.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0)
            {
                return new DataFolderLock(stream);
            }

            stream.Dispose();
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            fault = $"Data folder lock {path} cannot be taken (no flock); a second game on this folder would not be stopped";
            return new DataFolderLock(stream);
        }
    }

    public void Dispose() => file?.Dispose();

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int descriptor, int operation);
}
