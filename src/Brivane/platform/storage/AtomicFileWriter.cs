namespace Brivane.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash or power cut at any moment leaves either the old or the new file,
/// never a torn one: write a temporary file beside it, sync it to the disk, rename it over the old
/// one, then sync the folder so the rename itself survives.
/// </summary>
internal sealed class AtomicFileWriter
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Runs after the temporary file is on the disk and before the rename (tests inject a fault here).</summary>
    public Action<string>? BeforeReplace { get; set; }

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        BeforeReplace?.Invoke(path);
        File.Move(temporary, path, overwrite: true);
        DirectorySync.Sync(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }
}
