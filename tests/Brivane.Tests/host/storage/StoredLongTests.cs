/*
 * Runs two stores side by side, one given the credit through SetString and the other through
 * SetLong, and compares what they read and the files they write. The two temporary folders start
 * out alike and receive the same other entries, so the way the credit is set is the only
 * difference. Stores are closed before their files are compared, then the number's folder is
 * opened again to check what was loaded. A last test replaces one kind of entry with another in
 * memory.
 */
using System.Globalization;
using Brivane.Platform.Storage;
using Brivane.State;
using Brivane.Tests.Platform.Logging;

namespace Brivane.Tests.Platform.Storage;

/// <summary>
/// A 64-bit value stored as a number (<see cref="JsonPreferenceStore.SetLong"/>) against the same value
/// stored as its decimal text, as the credit was stored before: same reads, same kind, same file bytes.
/// </summary>
public sealed class StoredLongTests : IDisposable
{
    private readonly TempFolder asText = new();
    private readonly TempFolder asNumber = new();
    private readonly RecordingLog log = new();

    /// <summary>
    /// Covers zero, negatives, the coin ceiling on both sides and both ends of the 64-bit range;
    /// long.MinValue has no positive counterpart, so code that negates before formatting would fail
    /// on it.
    /// </summary>
    public static TheoryData<long> Values => [0, 10000, -5, -CoinCeiling.Max, CoinCeiling.Max, long.MinValue, long.MaxValue];

    public void Dispose()
    {
        asText.Dispose();
        asNumber.Dispose();
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void A_number_reads_and_is_stored_exactly_as_its_decimal_text(long value)
    {
        // The invariant culture keeps the minus sign the same whatever the machine's regional
        // settings.
        var text = value.ToString(CultureInfo.InvariantCulture);
        using (var byText = Open(asText))
        using (var byNumber = Open(asNumber))
        {
            WriteOthers(byText);
            WriteOthers(byNumber);
            byText.SetString(PrefKeys.Credit, text);
            byNumber.SetLong(PrefKeys.Credit, value);

            // Checked before Save, so the number must already read as text while it is only in
            // memory.
            AssertReadsAs(text, byNumber);
            byText.Save();
            byNumber.Save();
            Assert.True(byText.Flush());
            Assert.True(byNumber.Flush());
        }

        var bytes = File.ReadAllBytes(asNumber.File(JsonPreferenceStore.FileName));
        Assert.Equal(File.ReadAllBytes(asText.File(JsonPreferenceStore.FileName)), bytes);
        // Equal files could still share a wrong form, so this pins the credit to a quoted string.
        Assert.Contains($"\"{PrefKeys.Credit}\": \"{text}\"", System.Text.Encoding.UTF8.GetString(bytes));

        using var again = Open(asNumber);
        AssertReadsAs(text, again);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Storing_a_number_over_a_loaded_file_keeps_its_other_entries_and_its_bytes_match_the_text_path()
    {
        // Gives both folders the same starting file. The save in the next block turns that file
        // into the backup, which is why the backups are compared too.
        foreach (var folder in new[] { asText, asNumber })
        {
            using var first = Open(folder);
            WriteOthers(first);
            first.SetString(PrefKeys.Credit, "22222");
            first.SetString(PrefKeys.JpAll, "15990");
            first.Save();
        }

        using (var byText = Open(asText))
        using (var byNumber = Open(asNumber))
        {
            byText.SetString(PrefKeys.Credit, "999999999999999");
            byNumber.SetLong(PrefKeys.Credit, 999_999_999_999_999);
            byText.Save();
            byNumber.Save();
            // A later change reaches the file only with the next save, in either kind of entry.
            byNumber.SetLong(PrefKeys.JpAll, 1);
        }

        Assert.Equal(File.ReadAllBytes(asText.File(JsonPreferenceStore.FileName)), File.ReadAllBytes(asNumber.File(JsonPreferenceStore.FileName)));
        Assert.Equal(File.ReadAllBytes(asText.File(JsonPreferenceStore.FileName + JsonPreferenceStore.BackupSuffix)), File.ReadAllBytes(asNumber.File(JsonPreferenceStore.FileName + JsonPreferenceStore.BackupSuffix)));

        using var again = Open(asNumber);
        Assert.Equal("999999999999999", again.GetString(PrefKeys.Credit));
        // The 1 set after the last Save must not appear here, so the value from the first round
        // remains.
        Assert.Equal("15990", again.GetString(PrefKeys.JpAll));
        Assert.Equal(4, again.GetInt(PrefKeys.Tickets));
        Assert.Equal(int.MinValue, again.GetInt(PrefKeys.Fever01));
        Assert.Equal("text", again.GetString("other"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_number_gives_way_to_an_integer_or_a_text_set_after_it()
    {
        using var store = Open(asNumber);
        // Too large for an int, so the SetInt that follows must replace the kind as well as the
        // value.
        store.SetLong("k", 5_000_000_000);
        store.SetInt("k", 7);
        // Reading an entry as the other kind gives a default: an empty text for an integer, and 0
        // for a text below.
        Assert.Equal((PrefEntryKind.Int, 7, string.Empty), (store.KindOf("k"), store.GetInt("k"), store.GetString("k")));
        store.SetLong("k", -1);
        store.SetString("k", "x");
        Assert.Equal((PrefEntryKind.String, 0, "x"), (store.KindOf("k"), store.GetInt("k"), store.GetString("k")));
        store.SetLong("k", 3);
        store.DeleteKey("k");
        Assert.Equal((PrefEntryKind.Absent, false), (store.KindOf("k"), store.HasKey("k")));
    }

    /// <summary>
    /// The entry counts as a text even when its value would fit an int: 10000 reads as "10000"
    /// through GetString and as 0 through GetInt.
    /// </summary>
    private static void AssertReadsAs(string text, JsonPreferenceStore store)
    {
        Assert.True(store.HasKey(PrefKeys.Credit));
        Assert.Equal(PrefEntryKind.String, store.KindOf(PrefKeys.Credit));
        Assert.Equal(text, store.GetString(PrefKeys.Credit));
        Assert.Equal(0, store.GetInt(PrefKeys.Credit));
    }

    private static void WriteOthers(JsonPreferenceStore store)
    {
        store.SetInt(PrefKeys.Tickets, 4);
        store.SetInt(PrefKeys.Fever01, int.MinValue);
        store.SetString("other", "text");
    }

    /// <summary>
    /// Stores opened here share one log, so a single check for no errors covers them together.
    /// </summary>
    private JsonPreferenceStore Open(TempFolder folder) => JsonPreferenceStore.Open(folder.Path, log);
}
