using System.Globalization;
using System.Runtime.InteropServices;

namespace Brivane.Platform.Storage;

/// <summary>Keeps a damaged file for a person to look at, under a timestamped name beside it (prefs.json.damaged-20261223T043000Z).</summary>
internal static partial class DamagedFiles
{
    /// <summary>
    /// Renames whatever stands at the path (a file, a link, a FIFO, a folder) out of the way; returns
    /// the new name, or null with the reason when that failed.
    /// </summary>
    public static string? MoveAside(string path, TimeProvider time, out string? failure)
    {
        failure = null;
        try
        {
            var aside = FreeName(path, time);
            if (new FileInfo(path).LinkTarget is not null && !OperatingSystem.IsWindows())
            {
                // The link itself, whatever it leads to (a folder, nothing at all): the runtime's moves follow it.
                RenameEntry(path, aside);
            }
            else if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }

            return aside;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            failure = fault.Message;
            return null;
        }
    }

    /// <summary>
    /// Writes a copy of a file's content (as it was read) beside it; returns the new name, or null with
    /// the reason when that failed, in which case no partial copy is left behind.
    /// </summary>
    public static string? KeepCopy(string path, ReadOnlySpan<byte> content, TimeProvider time, out string? failure)
    {
        failure = null;
        string aside;
        FileStream copy;
        try
        {
            aside = FreeName(path, time);
            copy = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            failure = fault.Message;
            return null;
        }

        try
        {
            using (copy)
            {
                copy.Write(content);
                copy.Flush(flushToDisk: true);
            }

            return aside;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // A full disk: an empty or cut copy is no evidence, and the log says there is none.
            failure = fault.Message;
            TryDelete(aside);
            return null;
        }
    }

    private static void RenameEntry(string path, string aside)
    {
        int result;
        try
        {
            result = rename(path, aside);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            File.Move(path, aside);
            return;
        }

        if (result != 0)
        {
            throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        }
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int rename(string from, string to);

    /// <summary>"kept aside as NAME" or why it could not be, for a log line.</summary>
    public static string Describe(string? aside, string? failure) =>
        aside is not null ? $"kept aside as {Path.GetFileName(aside)}" : $"could not be kept aside ({failure})";

    private static string FreeName(string path, TimeProvider time)
    {
        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 2; Taken(aside); n++)
        {
            aside = $"{path}.damaged-{stamp}-{n}";
        }

        return aside;
    }

    /// <summary>Anything there, a dangling link included.</summary>
    private static bool Taken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done about it here; the log line says the copy failed.
        }
    }
}
