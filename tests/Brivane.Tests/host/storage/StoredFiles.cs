using System.Text;
using Brivane.Platform;
using Brivane.Platform.Storage;
using Brivane.State;

namespace Brivane.Tests.Platform.Storage;

/// <summary>
/// A main file and its backup as the real store writes them: every key of the game, saved once with
/// the backup's values and once more with the main file's, so each file's values are known and differ.
/// </summary>
public sealed class StoredFiles
{
    /// <summary>The values of the first save, which the second save turns into the backup.</summary>
    public static readonly IReadOnlyDictionary<string, object> BackupValues = new Dictionary<string, object>
    {
        [PrefKeys.Credit] = "11111",
        [PrefKeys.Tickets] = 3,
        [PrefKeys.TbvFever01] = 9,
        [PrefKeys.TbvFever02] = 5,
        [PrefKeys.AdsCnt] = 2,
        [PrefKeys.JpAll] = "15880",
        [PrefKeys.Jp777Blue] = "25880",
        [PrefKeys.Jp777Red] = "35880",
        [PrefKeys.Fever01] = 0,
        [PrefKeys.Fever02] = 0,
    };

    /// <summary>The values of the second save, which the main file holds.</summary>
    public static readonly IReadOnlyDictionary<string, object> MainValues = new Dictionary<string, object>
    {
        [PrefKeys.Credit] = "22222",
        [PrefKeys.Tickets] = 4,
        [PrefKeys.TbvFever01] = 8,
        [PrefKeys.TbvFever02] = 4,
        [PrefKeys.AdsCnt] = 1,
        [PrefKeys.JpAll] = "15990",
        [PrefKeys.Jp777Blue] = "25990",
        [PrefKeys.Jp777Red] = "35990",
        [PrefKeys.Fever01] = 1,
        [PrefKeys.Fever02] = 2,
    };

    private static readonly Lazy<StoredFiles> Written = new(Write);

    private StoredFiles(byte[] main, byte[] backup)
    {
        Main = main;
        Backup = backup;
    }

    /// <summary>prefs.json as the store wrote it.</summary>
    public byte[] Main { get; }

    /// <summary>prefs.json.bak as the store wrote it.</summary>
    public byte[] Backup { get; }

    /// <summary>The files, written once per test run by a real store in a folder of its own.</summary>
    public static StoredFiles Real => Written.Value;

    /// <summary>The byte ranges of the main file that hold the entries' key names.</summary>
    public IEnumerable<(int Start, int Length)> KeyNameSpans() =>
        MainValues.Keys.Select(key => Find($"\"{key}\":") + 1).Zip(MainValues.Keys, (start, key) => (start, key.Length));

    /// <summary>The byte range of the main file that holds the checksum's 64 hex digits.</summary>
    public (int Start, int Length) ChecksumSpan() => (Find("\"sha256\": \"") + 11, 64);

    /// <summary>The main file's bytes with <paramref name="text"/> put in place of <paramref name="old"/> (which must occur).</summary>
    public byte[] MainWith(string old, string text)
    {
        var main = Encoding.UTF8.GetString(Main);
        Assert.Contains(old, main);
        return Encoding.UTF8.GetBytes(main.Replace(old, text));
    }

    /// <summary>Writes both files into <paramref name="folder"/>.</summary>
    public void WriteTo(string folder, byte[]? main = null)
    {
        File.WriteAllBytes(Path.Combine(folder, JsonPreferenceStore.FileName), main ?? Main);
        File.WriteAllBytes(Path.Combine(folder, JsonPreferenceStore.FileName + JsonPreferenceStore.BackupSuffix), Backup);
    }

    /// <summary>Asserts that the store holds exactly these entries, with their types.</summary>
    public static void AssertHolds(IReadOnlyDictionary<string, object> values, IPreferenceStore store)
    {
        foreach (var (key, value) in values)
        {
            Assert.True(store.HasKey(key), key);
            if (value is int number)
            {
                Assert.Equal(number, store.GetInt(key));
            }
            else
            {
                Assert.Equal(value, store.GetString(key));
            }
        }
    }

    private int Find(string text)
    {
        var at = Encoding.UTF8.GetString(Main).IndexOf(text, StringComparison.Ordinal);
        Assert.True(at >= 0, text);
        return Encoding.UTF8.GetByteCount(Encoding.UTF8.GetString(Main)[..at]);
    }

    private static StoredFiles Write()
    {
        using var folder = new TempFolder();
        using (var store = JsonPreferenceStore.Open(folder.Path, NullLog.Instance))
        {
            foreach (var values in new[] { BackupValues, MainValues })
            {
                foreach (var (key, value) in values)
                {
                    if (value is int number)
                    {
                        store.SetInt(key, number);
                    }
                    else
                    {
                        store.SetString(key, (string)value);
                    }
                }

                store.Save();
                Assert.True(store.Flush());
            }
        }

        return new StoredFiles(
            File.ReadAllBytes(folder.File(JsonPreferenceStore.FileName)),
            File.ReadAllBytes(folder.File(JsonPreferenceStore.FileName + JsonPreferenceStore.BackupSuffix)));
    }
}
