/*
 * Exercises the JSON preference store against real files: round trips, the backup, interrupted and
 * overlapping saves, and recovery from damage. A typical test saves through one instance, disposes
 * it or damages its files, and opens a second instance to see what reached the disk. Save returns
 * before the data is on disk, so tests that look at the files or open them again first call Flush
 * or dispose the store. The fault and timing tests hook into AtomicFileWriter just before the
 * finished file replaces the old one. The folder, log and fixed clock are shared by the instances
 * within a test, so logged lines add up across openings.
 */
using System.Text.Json;
using Brivane.Platform.Storage;
using Brivane.State;
using Brivane.Tests.Platform.Logging;

namespace Brivane.Tests.Platform.Storage;

public sealed class JsonPreferenceStoreTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 12, 23, 4, 30, 0, TimeSpan.Zero);
    /// <summary>
    /// The stamp is the value of Now in UTC, so the two have to change together.
    /// </summary>
    private const string Aside = "prefs.json.damaged-20261223T043000Z";

    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();
    private readonly FixedTime time = new(Now);

    public void Dispose() => folder.Dispose();

    private string MainPath => folder.File(JsonPreferenceStore.FileName);

    private string BackupPath => MainPath + JsonPreferenceStore.BackupSuffix;

    [Fact]
    public void Entries_keep_their_type_and_value_in_a_new_instance()
    {
        // The block disposes the writer before the second instance opens, so what is read below
        // has been through the file.
        using (var store = Open())
        {
            store.SetInt("int", -7);
            store.SetInt("min", int.MinValue);
            store.SetString("digits", "5");
            store.SetString("empty", string.Empty);
            store.SetString("odd", "quote \" backslash \\ newline \n 中文");
            store.SetInt("replaced", 1);
            // Setting a key under another type replaces the entry; the int 1 must not linger
            // beside the text.
            store.SetString("replaced", "now a text");
            store.SetInt("gone", 3);
            store.DeleteKey("gone");
            store.Save();
            Assert.True(store.Flush());
        }

        using var again = Open();
        Assert.Equal(-7, again.GetInt("int"));
        Assert.Equal(int.MinValue, again.GetInt("min"));
        Assert.Equal("5", again.GetString("digits"));
        Assert.Equal(PrefEntryKind.String, again.KindOf("digits"));
        // A text is not converted on reading: "5" read as an int gives 0, the same as a missing
        // key. That is why KindOf is needed to tell the two apart.
        Assert.Equal(0, again.GetInt("digits"));
        Assert.Equal(PrefEntryKind.String, again.KindOf("empty"));
        Assert.Equal("quote \" backslash \\ newline \n 中文", again.GetString("odd"));
        Assert.Equal(PrefEntryKind.String, again.KindOf("replaced"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(PrefEntryKind.Absent, again.KindOf("gone"));
        Assert.Empty(log.Errors);

        // Reads the raw file as well, because the type is carried by the JSON itself: a number for
        // an int and a string for a text, even when the text is all digits.
        using var document = JsonDocument.Parse(File.ReadAllBytes(MainPath));
        var entries = document.RootElement.GetProperty("entries");
        Assert.Equal(JsonValueKind.Number, entries.GetProperty("int").ValueKind);
        Assert.Equal(JsonValueKind.String, entries.GetProperty("digits").ValueKind);
    }

    [Fact]
    public void Changes_not_saved_are_not_stored()
    {
        using (var store = Open())
        {
            store.SetInt("saved", 1);
            store.Save();
            // Set after the last Save. Disposing the store completes the save already asked for
            // but does not make a new one for this change.
            store.SetInt("unsaved", 2);
        }

        using var again = Open();
        Assert.True(again.HasKey("saved"));
        Assert.False(again.HasKey("unsaved"));
    }

    [Fact]
    public void The_backup_holds_the_file_as_it_was_before_the_last_save()
    {
        SaveVersions(("11111", 3), ("22222", 4));

        // The quotes are part of the search, so the credit must be there as a complete text and
        // not as digits inside something else, such as the checksum.
        Assert.Contains("\"22222\"", File.ReadAllText(MainPath));
        Assert.Contains("\"11111\"", File.ReadAllText(BackupPath));
    }

    [Fact]
    public void A_fault_between_writing_and_renaming_leaves_the_old_file_intact_and_loadable()
    {
        var files = new AtomicFileWriter();
        var store = JsonPreferenceStore.Open(folder.Path, log, time, files);
        store.SetString(PrefKeys.Credit, "11111");
        store.Save();
        Assert.True(store.Flush());
        // Taken after a successful flush and before the hook is set, so these are the bytes of a
        // complete save to compare with after the failed one.
        var before = File.ReadAllBytes(MainPath);

        files.BeforeReplace = path =>
        {
            // Only the replacement of the main file fails. If the hook is called for another path,
            // that write goes through.
            if (path == MainPath)
            {
                throw new IOException("simulated power cut");
            }
        };
        store.SetString(PrefKeys.Credit, "22222");
        store.Save();

        // The exception thrown on writing does not reach the caller of Save; it shows as a false
        // result from Flush and as one error line.
        Assert.False(store.Flush());
        Assert.Equal(before, File.ReadAllBytes(MainPath));
        // The new content had already been written to the temporary file when the fault struck,
        // which is what a real power cut would leave behind.
        Assert.True(File.Exists(MainPath + AtomicFileWriter.TemporarySuffix));
        Assert.Contains("simulated power cut", Assert.Single(log.Errors));

        // The process dies here: a new instance finds the old file, whole, and clears the leftover.
        using (var reloaded = JsonPreferenceStore.Open(folder.Path, log, time))
        {
            Assert.Equal("11111", reloaded.GetString(PrefKeys.Credit));
        }

        Assert.False(File.Exists(MainPath + AtomicFileWriter.TemporarySuffix));

        // Once the disk works again, the next save succeeds and says so.
        files.BeforeReplace = null;
        store.SetString(PrefKeys.Credit, "33333");
        store.Save();
        Assert.True(store.Flush());
        // Disposed by hand, since this store is not in a using statement and must be finished
        // before the last instance opens.
        store.Dispose();
        Assert.Contains(log.Infos, line => line.Contains("works again"));
        using var last = Open();
        Assert.Equal("33333", last.GetString(PrefKeys.Credit));
    }

    [Fact]
    public void Saves_made_while_the_disk_is_busy_end_with_the_newest_on_disk()
    {
        var files = new AtomicFileWriter();
        // Both events are declared before the store, so they are disposed after it and the writer
        // cannot touch a disposed event.
        using var writerEntered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var mainWrites = 0;
        files.BeforeReplace = path =>
        {
            // Holds back only the first replacement of the main file. The counter is raised with
            // Interlocked because the hook runs on the store's writing thread while the test
            // thread goes on saving.
            if (path == MainPath && Interlocked.Increment(ref mainWrites) == 1)
            {
                writerEntered.Set();
                release.Wait();
            }
        };

        using var store = JsonPreferenceStore.Open(folder.Path, log, time, files);
        store.SetInt("n", 1);
        store.Save();
        // Without this wait the save of 1 could be superseded before its writing began, and the
        // count of two writes below would no longer be certain.
        writerEntered.Wait();
        for (var n = 2; n <= 50; n++)
        {
            store.SetInt("n", n);
            store.Save();
        }

        // The held write finishes with 1, and one more write follows with 50. Flush returns only
        // after that second one, so the counter can be read.
        release.Set();
        Assert.True(store.Flush());

        // The 48 saves that were superseded while the first write was held are never written.
        Assert.Equal(2, mainWrites);
        using var again = JsonPreferenceStore.Open(folder.Path, log, time);
        Assert.Equal(50, again.GetInt("n"));
    }

    [Fact]
    public void Many_saves_in_a_row_end_with_the_newest_on_disk()
    {
        using (var store = Open())
        {
            for (var n = 1; n <= 500; n++)
            {
                store.SetInt("n", n);
                store.Save();
            }

            // Unlike the test above, nothing holds the disk here, so how many of the 500 saves are
            // written depends on timing. Only the final value is checked.
            Assert.True(store.Flush());
        }

        using var again = Open();
        Assert.Equal(500, again.GetInt("n"));
    }

    /// <summary>
    /// The flag says whether the backup is left in place. Without it the store has nothing to load
    /// and must start empty.
    /// </summary>
    public static TheoryData<string, bool> FileDamage => new()
    {
        { "unreadable JSON", true },
        { "unreadable JSON", false },
        { "truncated", true },
        { "truncated", false },
        { "empty", true },
        { "checksum mismatch", true },
        { "checksum mismatch", false },
        { "not a preference file", true },
        { "unknown format", true },
    };

    [Theory]
    [MemberData(nameof(FileDamage))]
    public void A_damaged_main_file_is_kept_aside_and_the_backup_is_used_when_good(string damage, bool withBackup)
    {
        // Leaves 22222 and 4 in the main file and 11111 and 3 in the backup, so the values alone
        // tell which file was loaded.
        SaveVersions(("11111", 3), ("22222", 4));
        if (!withBackup)
        {
            File.Delete(BackupPath);
        }

        var damaged = Damage(File.ReadAllBytes(MainPath), damage);
        File.WriteAllBytes(MainPath, damaged);

        using var store = OpenChecked();

        var line = Assert.Single(log.Errors);
        Assert.Contains("prefs.json is damaged", line);
        Assert.Contains(Aside, line);
        Assert.Equal(damaged, File.ReadAllBytes(folder.File(Aside)));
        if (withBackup)
        {
            Assert.Contains("loaded the backup", line);
            // The backup is one save behind, so recovery costs the last save but gives a matching
            // pair of credit and tickets.
            Assert.Equal("11111", store.GetString(PrefKeys.Credit));
            Assert.Equal(3, store.GetInt(PrefKeys.Tickets));
        }
        else
        {
            Assert.False(store.HasKey(PrefKeys.Credit));
            Assert.False(store.HasKey(PrefKeys.Tickets));
        }
    }

    [Fact]
    public void When_both_files_are_damaged_both_are_kept_aside_and_the_store_starts_empty()
    {
        SaveVersions(("11111", 3), ("22222", 4));
        File.WriteAllText(MainPath, "{ not json");
        File.WriteAllText(BackupPath, "{ not json either");

        using (var store = OpenChecked())
        {
            Assert.False(store.HasKey(PrefKeys.Credit));
            Assert.Equal(2, log.Errors.Count);
            Assert.Contains("backup prefs.json.bak is damaged", log.Errors[1]);

            // The game stores its defaults again, and they survive.
            store.SetString(PrefKeys.Credit, "10000");
            // No Flush is needed, because disposing the store at the end of the block writes the
            // pending save.
            store.Save();
        }

        // There is no new prefs.json.bak: the damaged main file had been moved away, so this first
        // save had no earlier file to keep as a backup.
        Assert.Equal([JsonPreferenceStore.FileName, "prefs.json.bak.damaged-20261223T043000Z", Aside], folder.Names());
        using var again = Open();
        Assert.Equal("10000", again.GetString(PrefKeys.Credit));
    }

    [Fact]
    public void A_missing_main_file_is_restored_from_the_backup()
    {
        SaveVersions(("11111", 3), ("22222", 4));
        File.Delete(MainPath);

        using var store = OpenChecked();

        Assert.Equal("11111", store.GetString(PrefKeys.Credit));
        // A missing main file is not treated as damage. The recovery is logged as information, and
        // there is no file to set aside.
        Assert.Empty(log.Errors);
        Assert.Contains(log.Infos, line => line.Contains("loaded the backup"));
    }

    [Fact]
    public void A_fresh_folder_starts_empty_without_an_error()
    {
        using var store = OpenChecked();

        Assert.False(store.HasKey(PrefKeys.Credit));
        Assert.Empty(log.Errors);
        // Opening and checking write nothing; files appear only after a save.
        Assert.Empty(folder.Names());
    }

    /// <summary>
    /// Tickets must be a whole number that fits an int, so 3000000000 fails against the limit of
    /// 2147483647, as do 1.5, true and the text "4". Credit must be a text holding a number in
    /// range: the bare number 22222, "22x22" and null fail, and so do twenty nines, which are more
    /// than 64 bits can hold.
    /// </summary>
    public static TheoryData<string, string, string> EntryDamage => new()
    {
        // entries JSON, the damaged key, the key that must survive
        { """{"Lmn_Tickets":true,"Vorn022_Credit":"22222"}""", PrefKeys.Tickets, PrefKeys.Credit },
        { """{"Lmn_Tickets":3000000000,"Vorn022_Credit":"22222"}""", PrefKeys.Tickets, PrefKeys.Credit },
        { """{"Lmn_Tickets":1.5,"Vorn022_Credit":"22222"}""", PrefKeys.Tickets, PrefKeys.Credit },
        { """{"Lmn_Tickets":"4","Vorn022_Credit":"22222"}""", PrefKeys.Tickets, PrefKeys.Credit },
        { """{"Lmn_Tickets":4,"Vorn022_Credit":22222}""", PrefKeys.Credit, PrefKeys.Tickets },
        { """{"Lmn_Tickets":4,"Vorn022_Credit":"22x22"}""", PrefKeys.Credit, PrefKeys.Tickets },
        { """{"Lmn_Tickets":4,"Vorn022_Credit":"99999999999999999999"}""", PrefKeys.Credit, PrefKeys.Tickets },
        { """{"Lmn_Tickets":4,"Vorn022_Credit":null}""", PrefKeys.Credit, PrefKeys.Tickets },
    };

    [Theory]
    [MemberData(nameof(EntryDamage))]
    public void A_damaged_entry_reads_as_absent_and_the_file_is_kept_aside(string entries, string damagedKey, string goodKey)
    {
        // The checksum is made to match, so the file as a whole loads and only the single entry
        // can be rejected.
        WriteWithValidChecksum(MainPath, entries);
        var original = File.ReadAllBytes(MainPath);

        using (var store = OpenChecked())
        {
            Assert.False(store.HasKey(damagedKey));
            Assert.True(store.HasKey(goodKey));
            var line = Assert.Single(log.Errors);
            Assert.Contains($"\"{damagedKey}\"", line);
            Assert.Contains(Aside, line);
        }

        Assert.Equal(original, File.ReadAllBytes(folder.File(Aside)));
        // Opened without the stored-state check, so the damaged key must already be missing from
        // what loading yields after the first run.
        using var again = Open();
        Assert.False(again.HasKey(damagedKey));
        Assert.True(again.HasKey(goodKey));
    }

    [Fact]
    public void Several_damaged_entries_keep_one_copy_and_name_each_key()
    {
        WriteWithValidChecksum(MainPath, """{"Jp_All":"x","Lmn_Tickets":false,"Vorn022_Credit":5}""");

        using var store = OpenChecked();

        Assert.Equal(3, log.Errors.Count);
        Assert.Contains(log.Errors, line => line.Contains("\"Jp_All\""));
        Assert.Contains(log.Errors, line => line.Contains("\"Lmn_Tickets\""));
        Assert.Contains(log.Errors, line => line.Contains("\"Vorn022_Credit\""));
        // Three bad entries give three error lines but only one copy, since the file is the same
        // for each of them.
        Assert.Single(folder.Names(), name => name.Contains("damaged"));
    }

    private JsonPreferenceStore Open() => JsonPreferenceStore.Open(folder.Path, log, time);

    /// <summary>Loads as the host does: the store, then the stored-state check.</summary>
    private JsonPreferenceStore OpenChecked()
    {
        var store = Open();
        StoredStateCheck.Run(store, log);
        return store;
    }

    /// <summary>
    /// Saves the versions in order and flushes after each one. Without the flush a version could be
    /// superseded before it was written, and the backup would not hold the last but one.
    /// </summary>
    private void SaveVersions(params (string Credit, int Tickets)[] versions)
    {
        using var store = Open();
        foreach (var (credit, tickets) in versions)
        {
            store.SetString(PrefKeys.Credit, credit);
            store.SetInt(PrefKeys.Tickets, tickets);
            store.Save();
            Assert.True(store.Flush());
        }
    }

    /// <summary>
    /// Returns new bytes for the named damage. For a checksum mismatch, 22222 becomes 99999: the
    /// JSON and the types stay valid, so only the checksum gives it away. For an unknown format
    /// only the number changes, so the version check must object. Both depend on the store's own
    /// spacing and on 22222 being the saved credit; if the text were not found, the file would stay
    /// good and the test would fail.
    /// </summary>
    private static byte[] Damage(byte[] good, string damage) => damage switch
    {
        "unreadable JSON" => "{ \"format\": 1, \"entries\": { oops"u8.ToArray(),
        "truncated" => good[..(good.Length / 2)],
        "empty" => [],
        "checksum mismatch" => System.Text.Encoding.UTF8.GetBytes(System.Text.Encoding.UTF8.GetString(good).Replace("22222", "99999")),
        "not a preference file" => "[1, 2, 3]"u8.ToArray(),
        "unknown format" => System.Text.Encoding.UTF8.GetBytes(System.Text.Encoding.UTF8.GetString(good).Replace("\"format\": 1", "\"format\": 7")),
        _ => throw new ArgumentException(damage),
    };

    /// <summary>A file whose checksum matches its entries, however odd they are: damage that only the type checks can see.</summary>
    private static void WriteWithValidChecksum(string path, string entries)
    {
        // Has to stay open until the checksum is computed, because the listed properties read from
        // this document.
        using var document = JsonDocument.Parse(entries);
        // The checksum is computed over the names in ordinal order, while the file keeps the
        // entries in the order given.
        var properties = document.RootElement.EnumerateObject().OrderBy(p => p.Name, StringComparer.Ordinal).ToList();
        File.WriteAllText(path, $$"""{"format":1,"sha256":"{{PreferenceFileFormat.Checksum(properties)}}","entries":{{entries}}}""");
    }
}
