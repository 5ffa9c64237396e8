using Brivane.Platform.Replay;
using Brivane.Platform.Storage;

namespace Brivane.Desktop;

/// <summary>The store's files in a data folder, as a recording keeps them and a replay puts them back.</summary>
public static class ReplayFolder
{
    /// <summary>The files of the store and the player's settings, the backup included.</summary>
    public static readonly IReadOnlyList<string> StoreFiles =
        [JsonPreferenceStore.FileName, JsonPreferenceStore.FileName + JsonPreferenceStore.BackupSuffix, JsonSettingsFile.FileName];

    /// <summary>The store's files in <paramref name="folder"/> as they are now, by name (those that exist and can be read).</summary>
    public static Dictionary<string, byte[]> ReadStore(string folder)
    {
        var store = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var name in StoreFiles)
        {
            var read = RegularFile.Read(Path.Combine(folder, name), PreferenceFileFormatLimit);
            if (read.Bytes is { } bytes)
            {
                store[name] = bytes;
            }
        }

        return store;
    }

    /// <summary>
    /// Puts the recorded store into <paramref name="folder"/> (made if need be) for a replay; a text saying
    /// why not when the folder already holds a store, which a replay never overwrites.
    /// </summary>
    public static string? Prepare(string folder, ReplayHeader header)
    {
        if (StoreFiles.FirstOrDefault(name => File.Exists(Path.Combine(folder, name))) is { } present)
        {
            return $"already holds a saved game ({present}); a replay starts from the store it recorded: name an empty folder, or leave --data-dir out";
        }

        try
        {
            Directory.CreateDirectory(folder);
            // Only the store's own files: a file naming others writes nothing else into the folder.
            foreach (var (name, bytes) in header.Store.Where(file => StoreFiles.Contains(file.Key)))
            {
                File.WriteAllBytes(Path.Combine(folder, name), bytes);
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return $"cannot take the recorded store: {fault.Message}";
        }

        return null;
    }

    private const long PreferenceFileFormatLimit = 4 * 1024 * 1024;
}
