using Microsoft.Win32.SafeHandles;

namespace Brivane.Platform.Storage;

/// <summary>
/// Reads a whole file only when it is a regular file no larger than a limit, so that a FIFO never
/// blocks the start and a link to an endless device or a huge file is never read into memory.
/// On Linux the file is opened without waiting for a FIFO's writer and its type is checked on the
/// open handle (no window for a swap in between); elsewhere the read itself stops at the limit.
/// </summary>
public static partial class RegularFile
{
    /// <summary>The file's bytes; or <see cref="FileRead.Missing"/>; or why it cannot be used.</summary>
    public static FileRead Read(string path, long maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(maxBytes, Array.MaxLength - 1L);
        SafeFileHandle handle;
        long sizeHint;
        try
        {
            var opened = OperatingSystem.IsLinux() ? OpenChecked(path, maxBytes) : OpenPortable(path);
            if (opened.Handle is null)
            {
                return opened.Problem is null ? FileRead.Missing : FileRead.Refused(opened.Problem);
            }

            (handle, sizeHint) = (opened.Handle, opened.Size);
        }
        catch (Exception fault) when (fault is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileRead.Missing;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return FileRead.Refused($"cannot be read: {fault.Message}");
        }

        using (handle)
        {
            try
            {
                return ReadAtMost(handle, maxBytes, sizeHint);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                return FileRead.Refused($"cannot be read: {fault.Message}");
            }
        }
    }

    /// <summary>
    /// Null when <paramref name="path"/> is a regular file of at most <paramref name="maxBytes"/>, else why
    /// not ("does not exist", "is a FIFO, not a regular file"); for a file another reader will open. Reads nothing.
    /// </summary>
    public static string? WhyNotReadable(string path, long maxBytes)
    {
        try
        {
            var opened = OperatingSystem.IsLinux() ? OpenChecked(path, maxBytes) : OpenPortable(path);
            using (opened.Handle)
            {
                if (opened.Handle is null)
                {
                    return opened.Problem ?? "does not exist";
                }

                return !OperatingSystem.IsLinux() && RandomAccess.GetLength(opened.Handle) > maxBytes ? TooLarge(maxBytes) : null;
            }
        }
        catch (Exception fault) when (fault is FileNotFoundException or DirectoryNotFoundException)
        {
            return "does not exist";
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read: {fault.Message}";
        }
    }

    /// <summary>Outside Linux: the usual open, refusing a folder; the bounded read guards the rest.</summary>
    private static Opened OpenPortable(string path)
    {
        if (Directory.Exists(path))
        {
            return new Opened(null, 0, "is a folder, not a regular file");
        }

        if (!File.Exists(path))
        {
            return new Opened(null, 0, null);
        }

        var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return new Opened(handle, 0, null);
    }

    private static FileRead ReadAtMost(SafeFileHandle handle, long maxBytes, long sizeHint)
    {
        // Sized for the whole file when its size is known, so a large font is read without copies.
        var buffer = new byte[(int)Math.Min(sizeHint > 0 ? sizeHint : 64 * 1024, maxBytes)];
        var total = 0;
        Span<byte> probe = stackalloc byte[1];
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        while (true)
        {
            if (total == buffer.Length)
            {
                // Full: one more byte tells a file that fits from one that is too large (or still growing).
                if (stream.Read(probe) == 0)
                {
                    break;
                }

                if (buffer.Length >= maxBytes)
                {
                    return FileRead.Refused(TooLarge(maxBytes));
                }

                Array.Resize(ref buffer, (int)Math.Min(maxBytes, Math.Max(1, buffer.Length * 2L)));
                buffer[total++] = probe[0];
                continue;
            }

            var read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0)
            {
                break;
            }

            total += read;
        }

        if (total != buffer.Length)
        {
            Array.Resize(ref buffer, total);
        }

        return FileRead.Of(buffer);
    }

    private static string TooLarge(long maxBytes) =>
        maxBytes % (1024 * 1024) == 0 ? $"is larger than {maxBytes / (1024 * 1024)} MiB" : $"is larger than {maxBytes} bytes";

    private readonly record struct Opened(SafeFileHandle? Handle, long Size, string? Problem);
}
