using Brivane.Platform.Logging;

namespace Brivane.Platform.Storage;

/// <summary>
/// Loads the store at start. A main file that fails its check is moved aside and the backup is used;
/// when both fail the store starts empty. Each damaged file gives one error line; entries of a type the
/// store cannot hold read as absent. Nothing here throws for a damaged or unreadable file.
/// </summary>
internal static class PreferenceFileLoader
{
    public static LoadedPreferences Load(string mainPath, string backupPath, ILog log, TimeProvider time)
    {
        DeleteLeftover(mainPath + AtomicFileWriter.TemporarySuffix);
        DeleteLeftover(backupPath + AtomicFileWriter.TemporarySuffix);

        var main = ReadFile(mainPath, out var mainBytes);
        if (main is { Problem: null })
        {
            return Accept(mainPath, main, mainBytes, mainIsSource: true, log, time);
        }

        var mainName = Path.GetFileName(mainPath);
        var backupName = Path.GetFileName(backupPath);
        string? mainDamage = null;
        if (main is not null)
        {
            var aside = DamagedFiles.MoveAside(mainPath, time, out var failure);
            mainDamage = $"Preference store: {mainName} is damaged ({main.Problem}); {DamagedFiles.Describe(aside, failure)}";
        }

        var backup = ReadFile(backupPath, out var backupBytes);
        if (backup is { Problem: null })
        {
            if (mainDamage is not null)
            {
                log.Error($"{mainDamage}; loaded the backup {backupName}");
            }
            else
            {
                log.Info($"Preference store: {mainName} is missing; loaded the backup {backupName}");
            }

            return Accept(backupPath, backup, backupBytes, mainIsSource: false, log, time);
        }

        if (backup is null)
        {
            if (mainDamage is not null)
            {
                log.Error($"{mainDamage}; there is no backup, starting with an empty store");
            }
            else
            {
                log.Info($"Preference store: no saved state in {Path.GetDirectoryName(mainPath)}, starting fresh");
            }

            return new LoadedPreferences(new Dictionary<string, PrefValue>(StringComparer.Ordinal), [], MainHoldsContent: false, SourcePath: null);
        }

        if (mainDamage is not null)
        {
            log.Error($"{mainDamage}; the backup is damaged too");
        }

        var backupAside = DamagedFiles.MoveAside(backupPath, time, out var backupFailure);
        log.Error($"Preference store: the backup {backupName} is damaged ({backup.Problem}); {DamagedFiles.Describe(backupAside, backupFailure)}; starting with an empty store");
        return new LoadedPreferences(new Dictionary<string, PrefValue>(StringComparer.Ordinal), [], MainHoldsContent: false, SourcePath: null);
    }

    private static LoadedPreferences Accept(string path, PreferenceFileContent content, byte[] bytes, bool mainIsSource, ILog log, TimeProvider time)
    {
        var loaded = new LoadedPreferences(content.Entries, bytes, mainIsSource, path);
        if (content.DamagedEntries.Count > 0)
        {
            var kept = loaded.KeepAside(time);
            foreach (var (key, reason) in content.DamagedEntries)
            {
                log.Error($"Preference store: the entry {LogText.Quote(key)} in {Path.GetFileName(path)} is damaged ({reason}) and reads as absent; the file is {kept}");
            }
        }

        return loaded;
    }

    /// <summary>The file's content, or null when there is no file.</summary>
    private static PreferenceFileContent? ReadFile(string path, out byte[] bytes)
    {
        var read = RegularFile.Read(path, PreferenceFileFormat.MaxBytes);
        bytes = read.Bytes ?? [];
        if (read.IsMissing && new FileInfo(path).LinkTarget is { } target)
        {
            // A link that leads nowhere is not an absent file: something replaced the file, and it is kept for a look.
            return PreferenceFileContent.Unusable($"is a link to nothing ({LogText.Quote(target)} does not exist)");
        }

        return read.IsMissing ? null
            : read.Problem is { } problem ? PreferenceFileContent.Unusable(problem)
            : PreferenceFileFormat.Read(bytes);
    }

    private static void DeleteLeftover(string temporary)
    {
        try
        {
            // A temporary file is what a crash before the rename leaves; the file it was meant to replace is intact.
            File.Delete(temporary);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next write replaces it.
        }
    }
}
