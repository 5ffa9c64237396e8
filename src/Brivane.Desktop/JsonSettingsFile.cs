using System.Text.Json;
using Brivane.Platform;

namespace Brivane.Desktop;

/// <summary>Reads the small JSON settings files of the config folder: comments and trailing commas allowed, names in any case.</summary>
public static class JsonSettingsFile
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// The file's entries; null when it is absent, and null with an error line ("... cannot be read (why);
    /// <paramref name="fallback"/>") when it cannot be read or parsed.
    /// </summary>
    public static T? Read<T>(string path, string what, string fallback, ILog log)
        where T : class
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllText(path), Json) : null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Error($"{what} {path} cannot be read ({fault.Message}); {fallback}");
            return null;
        }
    }
}
