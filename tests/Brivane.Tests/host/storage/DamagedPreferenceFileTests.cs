/*
 * Checks what opening a preference store does when the main file beside an intact backup has been
 * spoiled, from single flipped bits to a FIFO, a folder or a link in its place. A test writes the
 * sample files through StoredFiles, spoils the main one, then opens the store in a temporary
 * folder and runs the stored-state check. It then looks at three things: the values in the store,
 * the error lines in the recording log, and what lies under the set-aside name. That name carries
 * a time stamp, so the store is given a fixed clock. The helpers at the end build the spoiled
 * bytes, and they fail the test if the text to be replaced is not there.
 */
using System.Diagnostics;
using System.Text;
using Brivane.Platform.Storage;
using Brivane.State;
using Brivane.Tests.Platform.Logging;

namespace Brivane.Tests.Platform.Storage;

/// <summary>
/// Damage to a main file the real store wrote, with its intact backup beside it: whatever the damage,
/// opening never throws, the store holds the backup's values, the damaged file is kept aside and one
/// error line says so.
/// </summary>
public sealed class DamagedPreferenceFileTests : IDisposable
{
    /// <summary>
    /// Must match the time given to the FixedTime below: the suffix is that instant in UTC, so
    /// changing one without the other breaks the checks on the kept file.
    /// </summary>
    private const string Aside = "prefs.json.damaged-20261223T043000Z";

    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();
    private readonly FixedTime time = new(new DateTimeOffset(2026, 12, 23, 4, 30, 0, TimeSpan.Zero));

    public void Dispose() => folder.Dispose();

    private static StoredFiles Files => StoredFiles.Real;

    private string MainPath => folder.File(JsonPreferenceStore.FileName);

    public static TheoryData<string> Damages => new(DamagedBytes.Keys);

    private static readonly Dictionary<string, Func<byte[]>> DamagedBytes = new()
    {
        ["0xDF at offset 299, inside a key name"] = () => WithByte(Files.Main, 299, 0xDF),
        ["0xFF inside the checksum text"] = () => WithByte(Files.Main, Files.ChecksumSpan().Start + 5, 0xFF),
        ["a truncated two-byte sequence inside a text value"] = () => Cut(Files.MainWith("\"22222\"", "\"22\u00e9222\""), "\u00e9"),
        ["an overlong slash inside a key name"] = () => Replace(Files.Main, "Lmn_Tickets"u8.ToArray(), [(byte)'L', 0xC0, 0xAF, (byte)'n']),
        ["a lone high surrogate escape in a key name"] = () => Files.MainWith("\"Lmn_Tickets\"", "\"Lmn_\\uD800Tickets\""),
        ["a lone low surrogate escape in a text value"] = () => Files.MainWith("\"22222\"", "\"22\\uDC00222\""),
        ["a lone surrogate escape in the checksum text"] = () => Files.MainWith("\"sha256\": \"", "\"sha256\": \"\\uD800"),
        ["a lone surrogate escape as the format"] = () => Files.MainWith("\"format\": 1", "\"format\": \"\\uD800\""),
        ["format as a text"] = () => Files.MainWith("\"format\": 1", "\"format\": \"1\""),
        ["format null"] = () => Files.MainWith("\"format\": 1", "\"format\": null"),
        ["format true"] = () => Files.MainWith("\"format\": 1", "\"format\": true"),
        ["format an object"] = () => Files.MainWith("\"format\": 1", "\"format\": {}"),
        ["format an array"] = () => Files.MainWith("\"format\": 1", "\"format\": [1]"),
        ["format a fraction"] = () => Files.MainWith("\"format\": 1", "\"format\": 1.5"),
        ["format beyond 64 bits"] = () => Files.MainWith("\"format\": 1", "\"format\": 123456789012345678901234567890"),
        ["the checksum a number"] = () => Files.MainWith("\"sha256\": \"", "\"sha256\": 5, \"x\": \""),
        ["entries nested beyond the reader's depth"] = () => Files.MainWith("\"Ads_cnt\": 1", "\"Ads_cnt\": " + new string('[', 100) + new string(']', 100)),
        ["a duplicate key"] = () => Files.MainWith("\"Ads_cnt\": 1", "\"Ads_cnt\": 1, \"Ads_cnt\": 1"),
        ["a NUL byte inside a key name"] = () => WithByte(Files.Main, Files.KeyNameSpans().First().Start + 2, 0x00),
        ["only a byte-order mark"] = () => [0xEF, 0xBB, 0xBF],
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_main_file_is_kept_aside_and_the_backup_loaded_with_one_error_line(string damage)
    {
        // Built once and kept, because the last assertion compares the set-aside file with these
        // same bytes.
        var damaged = DamagedBytes[damage]();
        Files.WriteTo(folder.Path, damaged);

        using var store = OpenChecked();

        StoredFiles.AssertHolds(StoredFiles.BackupValues, store);
        // Single also guards against a second line, for example one from the stored-state check
        // that runs after loading.
        var line = Assert.Single(log.Errors);
        Assert.Contains("prefs.json is damaged", line);
        Assert.Contains("loaded the backup", line);
        Assert.Contains(Aside, line);
        // Byte equality shows that the damaged file was kept as it was, not re-encoded or cut
        // short on the way.
        Assert.Equal(damaged, File.ReadAllBytes(folder.File(Aside)));
    }

    /// <summary>
    /// One row per region and bit position, sixteen in all. The loop over the bytes is inside the
    /// test, which keeps the number of reported cases small.
    /// </summary>
    public static TheoryData<string, int> BitFlipRegions => new()
    {
        { "key names", 0 }, { "key names", 1 }, { "key names", 2 }, { "key names", 3 },
        { "key names", 4 }, { "key names", 5 }, { "key names", 6 }, { "key names", 7 },
        { "checksum", 0 }, { "checksum", 1 }, { "checksum", 2 }, { "checksum", 3 },
        { "checksum", 4 }, { "checksum", 5 }, { "checksum", 6 }, { "checksum", 7 },
    };

    /// <summary>
    /// Every single-bit flip of one bit position in a region, one file after another. A flip that leaves
    /// an equivalent file (a checksum digit changing case) loads the main file without an error; every
    /// other flip loads the backup.
    /// </summary>
    [Theory]
    [MemberData(nameof(BitFlipRegions))]
    public void Each_bit_flip_of_the_key_names_and_the_checksum_loads_the_backup_or_an_equivalent_file(string region, int bit)
    {
        // The checksum is one span and the key names are several, so the single span is wrapped in
        // a list to let one loop serve both.
        var spans = region == "key names" ? Files.KeyNameSpans() : [Files.ChecksumSpan()];
        foreach (var (start, length) in spans)
        {
            for (var offset = start; offset < start + length; offset++)
            {
                // The exclusive or changes just the chosen bit. With bit 0, 'L' (0x4C) becomes 'M'
                // (0x4D), which is still valid JSON, so only the checksum can reveal the changed
                // key name.
                var damaged = WithByte(Files.Main, offset, (byte)(Files.Main[offset] ^ (1 << bit)));
                // Bit 5 is the ASCII case bit: 'a' (0x61) becomes 'A' (0x41), and the checksum
                // still means the same number. On a digit the same flip gives a control character,
                // '3' (0x33) becoming 0x13, so digits are not counted as equivalent.
                var equivalent = region == "checksum" && bit == 5 && char.IsAsciiLetter((char)Files.Main[offset]);
                AssertLoadsBackupOrEquivalent(damaged, equivalent, $"offset {offset}, bit {bit}");
            }
        }
    }

    [SkippableFact]
    public async Task A_fifo_as_the_main_file_is_not_waited_on_and_is_kept_aside()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "FIFOs are checked on Linux");
        Files.WriteTo(folder.Path);
        File.Delete(MainPath);
        // The old file has to be deleted first, since mkfifo refuses a path that exists. Opening
        // the store is a blocking call, so it then runs on a pool thread, where the 20-second
        // limit can end the wait with a TimeoutException.
        MakeFifo(MainPath);

        // A read that waited for a writer would never end: fail instead of hanging the run.
        using var store = await Task.Run(OpenChecked).WaitAsync(TimeSpan.FromSeconds(20));

        StoredFiles.AssertHolds(StoredFiles.BackupValues, store);
        var line = Assert.Single(log.Errors);
        Assert.Contains("not a regular file", line);
        Assert.Contains(Aside, line);
        // The FIFO must have been moved, not copied; left in place, it would meet the next start
        // again.
        Assert.False(File.Exists(MainPath));
    }

    [SkippableTheory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    [InlineData("huge sparse file")]
    public void A_link_to_an_endless_or_huge_file_is_not_read_whole_and_is_kept_aside(string target)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "devices are checked on Linux");
        if (target == "huge sparse file")
        {
            // The parameter is reused for the real path, so the link and the final assertion both
            // see the file and not the label from the theory row.
            target = folder.File("huge");
            using var huge = File.Create(target);
            // The length is 8 GiB, set without writing data. The L matters: as an int, 8 << 30
            // overflows to 0 and the file would be empty. No single byte array can hold 8 GiB, so
            // a reader that loads the whole file cannot succeed.
            huge.SetLength(8L << 30);
        }

        Files.WriteTo(folder.Path);
        // CreateSymbolicLink fails on an existing path, so the sample main file has to go first.
        File.Delete(MainPath);
        File.CreateSymbolicLink(MainPath, target);

        using var store = OpenChecked();

        StoredFiles.AssertHolds(StoredFiles.BackupValues, store);
        var line = Assert.Single(log.Errors);
        Assert.Contains(Aside, line);
        // Reading LinkTarget at the set-aside name proves that the link itself was moved and still
        // points where it did; the endless target was neither copied nor moved.
        Assert.Equal(target, new FileInfo(folder.File(Aside)).LinkTarget);
    }

    [Fact]
    public void A_folder_in_place_of_the_main_file_is_moved_aside_and_the_next_save_works()
    {
        Files.WriteTo(folder.Path);
        File.Delete(MainPath);
        // CreateDirectory also makes the missing parent, so this one call turns the main path into
        // a folder that is not empty.
        Directory.CreateDirectory(Path.Combine(MainPath, "inside"));

        using (var store = OpenChecked())
        {
            StoredFiles.AssertHolds(StoredFiles.BackupValues, store);
            Assert.Contains(Aside, Assert.Single(log.Errors));
            Assert.True(Directory.Exists(Path.Combine(folder.File(Aside), "inside")));
            // Saving has to work in the same session, which it can only do if the folder no longer
            // occupies the main file's name.
            store.SetInt(PrefKeys.Tickets, 7);
            store.Save();
            Assert.True(store.Flush());
        }

        // Opened after the block has disposed the first store, so the 7 is read from disk and not
        // from memory.
        using var again = Open();
        Assert.Equal(7, again.GetInt(PrefKeys.Tickets));
    }

    [SkippableTheory]
    [InlineData("a folder", "is a folder, not a regular file")]
    [InlineData("nothing", "is a link to nothing")]
    public void A_link_in_place_of_the_main_file_is_kept_aside_as_a_link_and_logged_as_damage(string target, string problem)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "links are checked on Linux");
        // The "gone" path is never created, which leaves the link dangling; "elsewhere" becomes a
        // real folder with something in it.
        var pointsTo = folder.File(target == "a folder" ? "elsewhere" : "gone");
        if (target == "a folder")
        {
            Directory.CreateDirectory(Path.Combine(pointsTo, "inside"));
        }

        Files.WriteTo(folder.Path);
        File.Delete(MainPath);
        File.CreateSymbolicLink(MainPath, pointsTo);

        using (var store = OpenChecked())
        {
            StoredFiles.AssertHolds(StoredFiles.BackupValues, store);
            var line = Assert.Single(log.Errors);
            Assert.Contains("prefs.json is damaged", line);
            Assert.Contains(problem, line);
            Assert.Contains($"kept aside as {Aside}", line);
            Assert.Equal(pointsTo, new FileInfo(folder.File(Aside)).LinkTarget);
            // The link is looked for as well as the path, so the name has to be free whether or
            // not the link's target exists.
            Assert.False(Path.Exists(MainPath) || new FileInfo(MainPath).LinkTarget is not null);
            store.SetInt(PrefKeys.Tickets, 8);
            store.Save();
            Assert.True(store.Flush());
        }

        // After the save the main path must be a plain file, so the new data was not written
        // through the old link.
        Assert.Null(new FileInfo(MainPath).LinkTarget);
        // For a linked folder this checks that its contents outlived the move and the save. For
        // the dangling link both sides are false.
        Assert.Equal(target == "a folder", Directory.Exists(Path.Combine(pointsTo, "inside")));
        using var again = Open();
        Assert.Equal(8, again.GetInt(PrefKeys.Tickets));
    }

    [Fact]
    public void Both_files_damaged_start_the_store_empty_with_both_kept_aside()
    {
        // Both files are written by hand here, because this case needs a damaged backup as well.
        File.WriteAllBytes(MainPath, WithByte(Files.Main, 299, 0xDF));
        File.WriteAllBytes(MainPath + JsonPreferenceStore.BackupSuffix, Files.MainWith("\"format\": 1", "\"format\": null"));

        using var store = OpenChecked();

        Assert.False(store.HasKey(PrefKeys.Credit));
        Assert.Equal(2, log.Errors.Count);
        // The complete list shows that both original names are vacated and that opening alone
        // writes no new preference file.
        Assert.Equal(["prefs.json.bak.damaged-20261223T043000Z", Aside], folder.Names());
    }

    /// <summary>
    /// Works in a folder and log of its own for each flip. The clock is fixed, so set-aside files
    /// in a shared folder would have the same name, and errors from earlier flips would spoil the
    /// counts.
    /// </summary>
    private void AssertLoadsBackupOrEquivalent(byte[] damaged, bool equivalent, string what)
    {
        using var case_ = new TempFolder();
        var caseLog = new RecordingLog();
        Files.WriteTo(case_.Path, damaged);
        using var store = JsonPreferenceStore.Open(case_.Path, caseLog, time);
        StoredStateCheck.Run(store, caseLog);
        var errors = caseLog.Errors;
        if (equivalent)
        {
            StoredFiles.AssertHolds(StoredFiles.MainValues, store);
            // The text in what names the offset and bit, without which a failure inside the loops
            // could not be traced to its flip.
            Assert.True(errors.Count == 0, what);
            return;
        }

        StoredFiles.AssertHolds(StoredFiles.BackupValues, store);
        Assert.True(errors.Count == 1, $"{what}: {string.Join(" | ", errors)}");
        Assert.Equal(damaged, File.ReadAllBytes(case_.File(Aside)));
    }

    private JsonPreferenceStore Open() => JsonPreferenceStore.Open(folder.Path, log, time);

    /// <summary>
    /// Runs the stored-state check on the same log, so the error counts in the tests cover loading
    /// and checking together.
    /// </summary>
    private JsonPreferenceStore OpenChecked()
    {
        var store = Open();
        StoredStateCheck.Run(store, log);
        return store;
    }

    private static byte[] WithByte(byte[] bytes, int offset, byte value)
    {
        // Works on a copy, so the caller's array stays intact for the next offset.
        var copy = (byte[])bytes.Clone();
        copy[offset] = value;
        return copy;
    }

    /// <summary>
    /// Swaps the first occurrence only, and the new bytes may differ in length. The assertion stops
    /// a case from quietly running on an undamaged file once the sample no longer contains the old
    /// bytes.
    /// </summary>
    private static byte[] Replace(byte[] bytes, byte[] old, byte[] with)
    {
        var at = bytes.AsSpan().IndexOf(old);
        Assert.True(at >= 0);
        return [.. bytes[..at], .. with, .. bytes[(at + old.Length)..]];
    }

    /// <summary>Drops the continuation byte of the first occurrence of a two-byte character, leaving its lead byte alone.</summary>
    private static byte[] Cut(byte[] bytes, string twoByteCharacter)
    {
        var encoded = Encoding.UTF8.GetBytes(twoByteCharacter);
        return Replace(bytes, encoded, encoded[..1]);
    }

    /// <summary>
    /// Starts the mkfifo command and waits for it to finish, so the FIFO exists on return. A
    /// non-zero exit code fails the test here, not later as a confusing store error.
    /// </summary>
    internal static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
