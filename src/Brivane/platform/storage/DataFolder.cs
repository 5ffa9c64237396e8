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

    /// <summary>The Linux rule: $XDG_DATA_HOME when it is an absolute path (relative ones are to be ignored), else ~/.local/share.</summary>
    internal static string ForXdg(string? xdgDataHome, string home) =>
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, "brivane")
            : Path.Combine(home, ".local", "share", "brivane");
}
