/*
 * Checks the settings file, a flat JSON object of switches that is written without an explicit
 * save call. A test sets a value, disposes or flushes the settings, and then reads the raw JSON or
 * opens the file again. Failures must show up as log lines and never as exceptions, with the value
 * still usable in memory. The last test adds a clearance that can refuse writing, which the
 * settings consult before they touch the disk.
 */
using System.Text;
using System.Text.Json.Nodes;
using Brivane.Platform.Storage;
using Brivane.Tests.Platform.Logging;

namespace Brivane.Tests.Platform.Storage;

public sealed class JsonSettingsFileTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 12, 23, 4, 30, 0, TimeSpan.Zero);
    /// <summary>
    /// Contains the fixed time Now as a UTC stamp, so both must be changed together.
    /// </summary>
    private const string Aside = "settings.json.damaged-20261223T043000Z";

    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();
    private readonly FixedTime time = new(Now);

    public void Dispose() => folder.Dispose();

    private string SettingsPath => folder.File(JsonSettingsFile.FileName);

    private JsonSettingsFile Open() => JsonSettingsFile.Open(folder.Path, log, time);

    [Fact]
    public void A_setting_survives_into_the_next_run_and_a_fresh_folder_holds_none()
    {
        using (var first = Open())
        {
            // Null means that nothing is stored, which callers can tell apart from a stored false.
            Assert.Null(first.GetBool("soundOff"));
            first.SetBool("soundOff", true);
            Assert.True(first.GetBool("soundOff"));
        }

        Assert.True(JsonNode.Parse(File.ReadAllText(SettingsPath))!["soundOff"]!.GetValue<bool>());
        using (var second = Open())
        {
            Assert.True(second.GetBool("soundOff"));
            second.SetBool("soundOff", false);
        }

        using var third = Open();
        // Assert.False also fails on null, so this proves that false was stored and not merely
        // left unset.
        Assert.False(third.GetBool("soundOff"));
        Assert.Empty(log.Errors);
        Assert.DoesNotContain(folder.Names(), name => name.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void A_byte_order_mark_is_accepted_and_entries_this_build_does_not_know_are_kept()
    {
        // Writes the three bytes of the UTF-8 mark in front of the JSON. The unknown entries must
        // come through the rewrite that SetBool causes.
        File.WriteAllBytes(SettingsPath, [.. Encoding.UTF8.GetPreamble(), .. """{ "soundOff": true, "musicVolume": 0.5, "language": "en" }"""u8.ToArray()]);

        using (var settings = Open())
        {
            Assert.True(settings.GetBool("soundOff"));
            settings.SetBool("reduceMotion", true);
        }

        var written = JsonNode.Parse(File.ReadAllText(SettingsPath))!.AsObject();
        Assert.Equal(0.5, written["musicVolume"]!.GetValue<double>());
        Assert.Equal("en", written["language"]!.GetValue<string>());
        Assert.True(written["soundOff"]!.GetValue<bool>());
        Assert.True(written["reduceMotion"]!.GetValue<bool>());
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The rows are broken JSON, two valid documents that are not objects, and a doubled byte-order
    /// mark. One mark is accepted, so the second one is what makes the last row damaged.
    /// </summary>
    [Theory]
    [InlineData("{ \"soundOff\": tru")]
    [InlineData("[true]")]
    [InlineData("\"soundOff\"")]
    [InlineData("\uFEFF\uFEFF{}")]
    public void A_damaged_file_is_logged_kept_aside_and_the_settings_start_from_their_defaults(string content)
    {
        File.WriteAllText(SettingsPath, content);

        using (var settings = Open())
        {
            Assert.Null(settings.GetBool("soundOff"));
            settings.SetBool("soundOff", true);
        }

        Assert.Single(log.Errors, line => line.Contains("settings start from their defaults", StringComparison.Ordinal) && line.Contains(Aside, StringComparison.Ordinal));
        // WriteAllText adds no mark of its own, so the plain encoding of the content is exactly
        // what was on disk.
        Assert.Equal(Encoding.UTF8.GetBytes(content), File.ReadAllBytes(folder.File(Aside)));
        using var again = Open();
        Assert.True(again.GetBool("soundOff"));
    }

    [Fact]
    public void An_entry_of_another_type_reads_as_unset_and_a_file_that_cannot_be_written_is_logged()
    {
        File.WriteAllText(SettingsPath, """{ "soundOff": "yes" }""");
        using var settings = Open();
        Assert.Null(settings.GetBool("soundOff"));

        // With its folder gone, the file cannot be written, which forces the failure on the next
        // flush.
        Directory.Delete(folder.Path, recursive: true);
        settings.SetBool("soundOff", true);
        settings.Flush();

        Assert.True(settings.GetBool("soundOff"));
        Assert.Single(log.Errors, line => line.Contains("cannot be written", StringComparison.Ordinal));
        // Put back before the settings and then the temporary folder are disposed at the end of
        // the test.
        Directory.CreateDirectory(folder.Path);
    }
    [Fact]
    public void Nothing_is_written_while_the_data_folders_lock_refuses_and_a_later_change_asks_again()
    {
        var clearance = new Clearance { Refusal = "another game holds the folder" };
        using var settings = JsonSettingsFile.Open(folder.Path, log, time, clearance);

        settings.SetBool("soundOff", true);
        settings.Flush();
        // The change stays in memory only. Flush returns normally, and the reason for the refusal
        // appears in the error line.
        Assert.False(File.Exists(SettingsPath));
        Assert.Single(log.Errors, line => line.Contains("not written (another game holds the folder)", StringComparison.Ordinal));

        clearance.Refusal = null;
        // A refusal is not remembered: this change leads to a new check, which now passes, so
        // false reaches the disk.
        settings.SetBool("soundOff", false);
        settings.Flush();
        Assert.False(JsonNode.Parse(File.ReadAllText(SettingsPath))!["soundOff"]!.GetValue<bool>());
    }

    private sealed class Clearance : ISaveClearance
    {
        /// <summary>
        /// Null allows writing and a text refuses it with that reason. Volatile, so a change made
        /// by the test is seen by a check on another thread.
        /// </summary>
        public volatile string? Refusal;

        public string? Revoked => null;

        public string? Check() => Refusal;
    }
}
