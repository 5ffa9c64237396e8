using System.Globalization;
using Brivane.Platform;
using Brivane.Platform.Logging;
using Brivane.Platform.Storage;

namespace Brivane.State;

/// <summary>
/// Checks the stored keys' types after the store is loaded. A 64-bit key that is not a decimal text
/// (or holds more coins than <see cref="CoinCeiling.Max"/> either way) and an integer key that is not an integer are deleted, so they read as absent and the screens take
/// the value a first run starts with; each gives one error line naming the key, and the loaded file is
/// kept aside for a person to look at.
/// </summary>
public static class StoredStateCheck
{
    /// <summary>Deletes the damaged entries (and saves when there were any); returns their keys.</summary>
    public static IReadOnlyList<string> Run(ITypedPreferenceStore prefs, ILog log)
    {
        var damaged = new List<(string Key, string Reason)>();
        foreach (var key in PrefKeys.LongKeys)
        {
            var kind = prefs.KindOf(key);
            if (kind == PrefEntryKind.Int)
            {
                damaged.Add((key, "an integer where a 64-bit decimal text belongs"));
            }
            else if (kind == PrefEntryKind.String && !MyTools.IsLongText(prefs.GetString(key)))
            {
                damaged.Add((key, $"the text {LogText.Quote(prefs.GetString(key))} is not a 64-bit decimal integer"));
            }
            else if (kind == PrefEntryKind.String && !CoinCeiling.Holds(long.Parse(prefs.GetString(key), CultureInfo.InvariantCulture)))
            {
                damaged.Add((key, $"{prefs.GetString(key)} lies beyond the {CoinCeiling.Max} coins a value may hold"));
            }
        }

        foreach (var key in PrefKeys.IntKeys)
        {
            if (prefs.KindOf(key) == PrefEntryKind.String)
            {
                damaged.Add((key, "a text where an integer belongs"));
            }
        }

        if (damaged.Count == 0)
        {
            return [];
        }

        var aside = prefs.KeepLoadedFileAside();
        var kept = aside is null ? string.Empty : $"; the stored file is kept aside as {Path.GetFileName(aside)}";
        foreach (var (key, reason) in damaged)
        {
            prefs.DeleteKey(key);
            log.Error($"Stored state: \"{key}\" is damaged ({reason}) and reads as absent{kept}");
        }

        prefs.Save();
        return damaged.ConvertAll(d => d.Key);
    }
}
