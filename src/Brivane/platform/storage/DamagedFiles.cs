using System.Globalization;

namespace Brivane.Platform.Storage;

/// <summary>Keeps a damaged file for a person to look at, under a timestamped name beside it (prefs.json.damaged-20261223T043000Z).</summary>
internal static class DamagedFiles
{
    /// <summary>Moves or copies the file aside; returns the new name, or null with the reason when that failed.</summary>
    public static string? KeepAside(string path, bool move, TimeProvider time, out string? failure)
    {
        failure = null;
        try
        {
            var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            var aside = $"{path}.damaged-{stamp}";
            for (var n = 2; File.Exists(aside); n++)
            {
                aside = $"{path}.damaged-{stamp}-{n}";
            }

            if (move)
            {
                File.Move(path, aside);
            }
            else
            {
                File.Copy(path, aside);
            }

            return aside;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            failure = fault.Message;
            return null;
        }
    }

    /// <summary>"kept aside as NAME" or why it could not be, for a log line.</summary>
    public static string Describe(string? aside, string? failure) =>
        aside is not null ? $"kept aside as {Path.GetFileName(aside)}" : $"could not be kept aside ({failure})";
}
