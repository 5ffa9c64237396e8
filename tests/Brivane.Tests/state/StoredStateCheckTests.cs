/*
 * Writes entries into a real preference store in a temporary folder, runs StoredStateCheck over it
 * and looks at what is left, what is reported as removed and what is logged. An entry must have
 * both the type and the form its key calls for. Keys the check does not know are left alone,
 * whatever they hold.
 */
using Brivane.Platform.Storage;
using Brivane.State;
using Brivane.Tests.Platform.Logging;
using Brivane.Tests.Platform.Storage;

namespace Brivane.Tests.State;

public sealed class StoredStateCheckTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The value column is object so that its runtime type selects SetInt or SetString: Credit as
    /// the int 10000 is removed, as the text "10000" it stays. 9223372036854775807 still fits a
    /// long but exceeds the coin ceiling, while 9223372036854775808 does not fit at all.
    /// </summary>
    public static TheoryData<string, object, bool> Entries => new()
    {
        // key, stored value (int or string), still there after the check
        { PrefKeys.Credit, "10000", true },
        { PrefKeys.Credit, "-5", true },
        { PrefKeys.Credit, "9223372036854775807", false },
        { PrefKeys.Credit, "999999999999999", true },
        { PrefKeys.Credit, "1000000000000000", false },
        { PrefKeys.Credit, "-999999999999999", true },
        { PrefKeys.Credit, "-1000000000000000", false },
        { PrefKeys.JpAll, "1000000000000000", false },
        { PrefKeys.Jp777Blue, "999999999999999", true },
        { PrefKeys.Credit, "9223372036854775808", false },
        { PrefKeys.Credit, "", false },
        { PrefKeys.Credit, " 5", false },
        { PrefKeys.Credit, "1,000", false },
        { PrefKeys.Credit, "+5", false },
        { PrefKeys.Credit, 10000, false },
        { PrefKeys.Jp777Red, "35880", true },
        { PrefKeys.Jp777Red, "abc", false },
        { PrefKeys.Tickets, 1, true },
        { PrefKeys.Tickets, "1", false },
        { PrefKeys.AdsCnt, -3, true },
        { PrefKeys.Fever02, "", false },
        { "Some_Other_Key", "anything", true },
        { "Some_Other_Key", 7, true },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Only_entries_of_the_wrong_type_or_form_are_removed(string key, object value, bool kept)
    {
        using var store = JsonPreferenceStore.Open(folder.Path, log);
        if (value is int number)
        {
            store.SetInt(key, number);
        }
        else
        {
            store.SetString(key, (string)value);
        }

        // The returned keys and the log must tell the same story: nothing in either for a kept
        // entry, exactly one key and one line naming it for a removed one.
        var removed = StoredStateCheck.Run(store, log);

        Assert.Equal(kept, store.HasKey(key));
        if (kept)
        {
            Assert.Empty(removed);
            Assert.Empty(log.Errors);
        }
        else
        {
            Assert.Equal([key], removed);
            Assert.Contains($"\"{key}\"", Assert.Single(log.Errors));
        }
    }

    [Fact]
    public void A_huge_stored_text_full_of_control_characters_gives_one_short_escaped_line()
    {
        using var store = JsonPreferenceStore.Open(folder.Path, log);
        // 14 leading characters, three of them control characters, then 3,000,000 digits and an
        // "x" that spoils the number: 3,000,015 in all.
        var text = "\u001b]0;pwned\u0007\u001b[2J" + new string('9', 3_000_000) + "x";
        store.SetString(PrefKeys.Credit, text);

        StoredStateCheck.Run(store, log);

        var line = Assert.Single(log.Errors);
        // Control characters must appear as \x escapes, so stored text cannot steer a terminal
        // showing the log. The line quotes only the start of the text but gives its full length.
        Assert.Contains(@"the text ""\x1B]0;pwned\x07\x1B[2J999", line);
        Assert.Contains($"… ({text.Length} characters)", line);
        Assert.True(line.Length < 300, line);
    }

    [Fact]
    public void Removing_an_entry_is_saved()
    {
        // The inner block disposes the first store before the folder is opened again, so the
        // second store can only know what reached the disk. The ticket entry shows that valid
        // neighbours survive the removal.
        using (var store = JsonPreferenceStore.Open(folder.Path, log))
        {
            store.SetString(PrefKeys.Credit, "12x");
            store.SetInt(PrefKeys.Tickets, 2);
            StoredStateCheck.Run(store, log);
        }

        using var again = JsonPreferenceStore.Open(folder.Path, log);
        Assert.False(again.HasKey(PrefKeys.Credit));
        Assert.Equal(2, again.GetInt(PrefKeys.Tickets));
    }
}
