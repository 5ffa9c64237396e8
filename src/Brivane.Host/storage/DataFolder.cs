namespace Brivane.Platform.Storage;

/// <summary>Where the game keeps its saved state and its log.</summary>
public static class DataFolder
{
    /// <summary>
    /// The override when given; otherwise $XDG_DATA_HOME/brivane (else ~/.local/share/brivane) on Linux,
    /// ~/Library/Application Support/Brivane on macOS and the roaming application-data folder on Windows.
    /// Null when none of these is an absolute folder (no usable home): a folder relative to wherever the
    /// game was started would make the coins depend on that.
    /// </summary>
    public static string? Resolve(string? overridePath)
    {
        if (!string.IsNullOrEmpty(overridePath))
        {
            return Path.GetFullPath(overridePath);
        }

        if (OperatingSystem.IsWindows())
        {
            var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return Path.IsPathFullyQualified(appData) ? Path.Combine(appData, "Brivane") : null;
        }

        var home = UsableHome();
        if (OperatingSystem.IsMacOS())
        {
            return home is null ? null : Path.Combine(home, "Library", "Application Support", "Brivane");
        }

        return ForXdg(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    /// <summary>What the user is told when <see cref="Resolve"/> finds no folder.</summary>
    public const string NoFolderMessage =
        "no data folder: the home folder is unset, relative or missing; name one with --data-dir DIR, or set XDG_DATA_HOME to an absolute folder";

    /// <summary>The user's home folder when it is an absolute path to a folder that exists; else null.</summary>
    public static string? UsableHome()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.IsPathFullyQualified(home) && Directory.Exists(home) ? home : null;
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

    /// <summary>
    /// Null when <paramref name="folder"/> exists or can be created (with its parents) and a file can be
    /// made in it; else why not. Leaves nothing behind but the folder.
    /// </summary>
    public static string? WhyNotUsable(string folder)
    {
        try
        {
            Create(folder);
            using (new FileStream(Path.Combine(folder, $".brivane-probe-{Environment.ProcessId}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return Directory.Exists(folder) ? $"cannot be written ({fault.Message})" : $"cannot be created ({fault.Message})";
        }
    }

    /// <summary>
    /// The Linux rule: $XDG_DATA_HOME when it is an absolute path (relative ones are to be ignored), else
    /// ~/.local/share; null when there is neither.
    /// </summary>
    internal static string? ForXdg(string? xdgDataHome, string? home) =>
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)
            ? Path.Combine(xdgDataHome, "brivane")
            : home is null ? null : Path.Combine(home, ".local", "share", "brivane");
}
