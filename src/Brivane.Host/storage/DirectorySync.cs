using System.Runtime.InteropServices;

namespace Brivane.Platform.Storage;

/// <summary>
/// Makes a rename in a folder durable by syncing the folder itself, where the operating system
/// allows it (Linux and macOS through libc); elsewhere, and on any failure, it does nothing.
/// </summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;

    public static void Sync(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return;
        }

        try
        {
            var descriptor = open(folder, ReadOnly);
            if (descriptor < 0)
            {
                return;
            }

            _ = fsync(descriptor);
            _ = close(descriptor);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            // No usable libc: the rename itself is still atomic, only its durability is left to the OS.
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int fsync(int descriptor);

    [LibraryImport("libc")]
    private static partial int close(int descriptor);
}
