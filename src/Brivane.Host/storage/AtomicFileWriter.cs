namespace Brivane.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash or power cut at any moment leaves either the old or the new file,
/// never a torn one: write a temporary file beside it, sync it to the disk, rename it over the old
/// one, then sync the folder so the rename itself survives.
/// </summary>
internal sealed class AtomicFileWriter(ILog? log = null, TimeProvider? time = null)
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Runs after the temporary file is on the disk and before the rename (tests inject a fault here).</summary>
    public Action<string>? BeforeReplace { get; set; }

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + TemporarySuffix;
        ClearWay(temporary);
        using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        BeforeReplace?.Invoke(path);
        File.Move(temporary, path, overwrite: true);
        DirectorySync.Sync(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>
    /// Removes what a crash left at the temporary name, or anything else there (a link is removed, not
    /// followed; a FIFO is never opened); a folder is moved aside, as it may hold someone's files.
    /// Otherwise every save would fail the same way, in every run.
    /// </summary>
    private void ClearWay(string temporary)
    {
        try
        {
            File.Delete(temporary);
            return;
        }
        catch (Exception fault) when ((fault is IOException or UnauthorizedAccessException) && Directory.Exists(temporary))
        {
            // A folder: moved aside below.
        }

        var aside = DamagedFiles.MoveAside(temporary, time ?? TimeProvider.System, out var failure)
            ?? throw new IOException($"a folder stands in the way of {Path.GetFileName(temporary)} and cannot be moved aside ({failure})");
        log?.Error($"Preference store: a folder stood in the way of {Path.GetFileName(temporary)}; moved aside as {Path.GetFileName(aside)}");
    }
}
