using Brivane.Desktop.Advertising;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Platform.Storage;
using Brivane.Shell;

namespace Brivane.Desktop;

/// <summary>
/// The lobby's settings file, "lobby.json" beside "ads.json" in the config folder: the address the more-games
/// button opens ("moreGamesAddress"). A missing file means the default; a damaged one or an address that is
/// not http or https is logged and ignored.
/// </summary>
public static class LobbySettingsFile
{
    public const string FileName = "lobby.json";

    /// <summary>lobby.json in the config folder; null when there is no config folder.</summary>
    public static string? DefaultPath() => AdSettingsFile.ConfigFolder() is { } folder ? Path.Combine(folder, FileName) : null;

    /// <summary>Tells the shell this installation's folders and reads the more-games address from <paramref name="path"/> (none when null).</summary>
    public static void Apply(string? path, string dataFolder, ILog log)
    {
        ShellSettings.DataFolder = dataFolder;
        ShellSettings.ConfigFolder = Path.GetDirectoryName(path) ?? string.Empty;
        ShellSettings.MoreGamesAddress = (path is null ? null : Read(path, log)) ?? ShellSettings.DefaultMoreGamesAddress;
    }

    /// <summary>The file's more-games address, or null when the file is absent, unusable or names none.</summary>
    public static string? Read(string path, ILog log)
    {
        var read = RegularFile.Read(path, AdSettingsFile.MaxBytes);
        if (read.IsMissing)
        {
            return null;
        }

        string? fault = null;
        var entries = read.Bytes is { } bytes ? SettingsJson.Read<Entries>(bytes, out fault) : null;
        fault ??= read.Bytes is null ? "the file " + read.Problem : null;
        if (fault is not null)
        {
            log.Error($"Lobby settings file {path} cannot be read ({fault}); the default more-games address is used");
            return null;
        }

        if (entries?.MoreGamesAddress is not { } address)
        {
            return null;
        }

        if (!WebPage.IsWebAddress(address))
        {
            log.Error($"Lobby settings file {path}: moreGamesAddress is not an http or https address; the default is used");
            return null;
        }

        log.Info($"Lobby settings read from {path}");
        return address;
    }

    private sealed record Entries(string? MoreGamesAddress);
}
