using Brivane.Platform.Storage;

namespace Brivane.Desktop.Window;

/// <summary>
/// Where a screenshot may be written: checked before the game starts, and written so that nothing at
/// the path (a FIFO without a reader, a device) can hold up the frame.
/// </summary>
public static class ScreenshotTarget
{
    /// <summary>
    /// Null when a PNG file can be put at <paramref name="path"/>: nothing there yet or a regular file (a
    /// link is judged by what it leads to), under folders that exist or can be made. Else why not.
    /// Creates nothing; what stands at the path is opened without waiting, as the store's reads are.
    /// </summary>
    public static string? WhyNotWritable(string path)
    {
        var full = Path.GetFullPath(path);
        for (var folder = Path.GetDirectoryName(full); folder is not null && !Directory.Exists(folder); folder = Path.GetDirectoryName(folder))
        {
            if (Path.Exists(folder))
            {
                return $"lies under {folder}, which is not a folder";
            }
        }

        if (Directory.Exists(full))
        {
            return "is a folder";
        }

        if (!Path.Exists(full))
        {
            return null;
        }

        var why = RegularFile.WhyNotReadable(full, long.MaxValue);
        return why is null || why.StartsWith("cannot be read", StringComparison.Ordinal) ? null : why;
    }

    /// <summary>
    /// Writes <paramref name="png"/> beside the path and renames it into place: the path itself is never
    /// opened, so whatever stands there cannot block the write.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> png)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temporary = $"{full}.{Environment.ProcessId}.tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(png);
            }

            File.Move(temporary, full, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }
}
