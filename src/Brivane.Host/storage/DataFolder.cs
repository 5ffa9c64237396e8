namespace Brivane.Platform.Storage;

/// <summary>Where the game keeps its saved state and its log.</summary>
public static class DataFolder
{
    /// <summary>
    /// The override when given; otherwise $XDG_DATA_HOME/brivane (else ~/.local/share/brivane) on Linux,
    /// ~/Library/Application Support/Brivane on macOS and the roaming application-data folder on Windows.
    /// </summary>
    public static string Resolve(string? overridePath)
    {
        if (!string.IsNullOrEmpty(overridePath))
        {
            return Path.GetFullPath(overridePath);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Brivane");
        }

        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", "Brivane");
        }

        return ForXdg(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    /// <summary>
    /// Creates the folder and the parents it lacks, syncing the parent of each new one so that the
    /// folder, and so everything later saved in it, survives a power cut. Throws as
    /// <see cref="Directory.CreateDirectory(string)"/> does.
    /// </summary>
    public static void Create(string folder)
    {
        var created = new Stack<string>();
        for (var level = Path.GetFullPath(folder); level is not null && !Directory.Exists(level); level = Path.GetDirectoryName(level))
        {
            created.Push(level);
        }

        Directory.CreateDirectory(folder);
        foreach (var level in created)
        {
            DirectorySync.Sync(Path.GetDirectoryName(level)!);
        }
    }

    /// <summary>The Linux rule: $XDG_DATA_HOME when it is an absolute path (relative ones are to be ignored), else ~/.local/share.</summary>
    internal static string ForXdg(string? xdgDataHome, string home) =>
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, "brivane")
            : Path.Combine(home, ".local", "share", "brivane");
}
