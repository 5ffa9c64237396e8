/*
 * Puts obstacles in the way of JsonPreferenceStore and checks what the next saves do. Folders, a
 * FIFO or a link stand at temporary names, the folder lock is missing or held elsewhere, or the
 * disk is full. Tests set a value, call Save and then read Flush, whose result tells whether the
 * save reached the disk. The recording log shows how often the trouble was reported, and reopening
 * the folder or reading its files shows what was kept.
 */
using System.Diagnostics;
using Brivane.Platform.Storage;
using Brivane.State;
using Brivane.Tests.Platform.Logging;

namespace Brivane.Tests.Platform.Storage;

/// <summary>What stands in a save's way, and a disk too full to keep evidence: saves carry on, and nothing misleading is left.</summary>
public sealed class BlockedSaveTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();
    /// <summary>
    /// A fixed time makes the names of files moved aside predictable: this one gives the ending
    /// 20261223T043000Z.
    /// </summary>
    private readonly FixedTime time = new(new DateTimeOffset(2026, 12, 23, 4, 30, 0, TimeSpan.Zero));

    public void Dispose() => folder.Dispose();

    private string MainPath => folder.File(JsonPreferenceStore.FileName);

    [Theory]
    [InlineData("prefs.json.tmp")]
    [InlineData("prefs.json.bak.tmp")]
    public void A_folder_at_a_temporary_name_is_moved_aside_once_and_every_save_works(string temporary)
    {
        StoredFiles.Real.WriteTo(folder.Path);
        // A file cannot be created over a folder, and the file put inside shows later that the
        // folder was moved with its content and not deleted.
        Directory.CreateDirectory(folder.File(temporary));
        File.WriteAllText(Path.Combine(folder.File(temporary), "someone's file"), "kept");

        using (var store = JsonPreferenceStore.Open(folder.Path, log, time))
        {
            // Saves 10, 11 and 12 in turn. With the folder moved aside at the first obstacle, the
            // later saves find the name free, so a single error line is expected and 12 is the
            // value read back.
            for (var tickets = 10; tickets < 13; tickets++)
            {
                store.SetInt(PrefKeys.Tickets, tickets);
                store.Save();
                Assert.True(store.Flush());
            }
        }

        var line = Assert.Single(log.Errors);
        Assert.Contains($"a folder stood in the way of {temporary}", line);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder.File($"{temporary}.damaged-20261223T043000Z"), "someone's file")));
        using var again = JsonPreferenceStore.Open(folder.Path, log, time);
        Assert.Equal(12, again.GetInt(PrefKeys.Tickets));
    }

    [SkippableFact]
    public async Task A_fifo_or_a_link_at_the_temporary_name_is_removed_not_opened()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "FIFOs are made on Linux");
        var outside = folder.File("outside.txt");
        File.WriteAllText(outside, "untouched");
        using var store = JsonPreferenceStore.Open(folder.Path, log, time);

        // Made while the game runs, after the start's clean-up.
        DamagedPreferenceFileTests.MakeFifo(MainPath + AtomicFileWriter.TemporarySuffix);
        store.SetInt(PrefKeys.Tickets, 1);
        store.Save();
        // Opening a FIFO to write blocks until someone reads from it. Flush therefore runs on
        // another thread with a limit of 20 seconds, so a store that opened it would fail the test
        // and not hang it.
        Assert.True(await Task.Run(store.Flush).WaitAsync(TimeSpan.FromSeconds(20)));

        File.Delete(MainPath + JsonPreferenceStore.BackupSuffix);
        // Writing through this link would change outside.txt, which is why that file's text is
        // checked at the end.
        File.CreateSymbolicLink(MainPath + JsonPreferenceStore.BackupSuffix + AtomicFileWriter.TemporarySuffix, outside);
        store.SetInt(PrefKeys.Tickets, 2);
        store.Save();
        Assert.True(store.Flush());

        Assert.Equal("untouched", File.ReadAllText(outside));
        // A null LinkTarget means that the saved file is an ordinary file and not a link moved
        // into its place.
        Assert.Null(new FileInfo(MainPath).LinkTarget);
        Assert.Empty(log.Errors);
    }

    /// <summary>A store whose folder lock could not be taken at start (a read-only folder, say): the lock is tried again at each save.</summary>
    private JsonPreferenceStore OpenWithoutTheLock(out DataFolderGuard guard)
    {
        // The guard starts with a lock that is not held. The caller gets it back to watch IsHeld
        // and has to dispose it.
        guard = new DataFolderGuard(folder.Path, DataFolderLock.Unheld);
        return JsonPreferenceStore.Open(folder.Path, log, time, guard);
    }

    [Fact]
    public void A_lock_not_taken_at_start_is_taken_at_the_first_save_and_then_keeps_a_second_game_out()
    {
        using var store = OpenWithoutTheLock(out var guard);
        using (guard)
        {
            store.SetInt(PrefKeys.Tickets, 4);
            store.Save();

            Assert.True(store.Flush());
            Assert.True(guard.IsHeld);
            // While the guard holds the lock, a second attempt on the same folder gets null, even
            // from within this process.
            Assert.Null(DataFolderLock.TryAcquire(folder.Path, out _));
            Assert.Null(store.SavingStopped);
            Assert.Empty(log.Errors);
        }
    }

    [Fact]
    public void When_another_game_took_the_folder_before_the_first_save_this_one_stops_saving_and_says_so_once()
    {
        var theirs = folder.File(JsonPreferenceStore.FileName);
        using var store = OpenWithoutTheLock(out var guard);
        using (guard)
        using (var other = DataFolderLock.TryAcquire(folder.Path, out _))
        {
            Assert.True(other!.IsHeld);
            File.WriteAllText(theirs, "the other game's file");
            // Each of the three saves must fail, yet only one error line may appear in the log.
            for (var tickets = 1; tickets <= 3; tickets++)
            {
                store.SetInt(PrefKeys.Tickets, tickets);
                store.Save();
                Assert.False(store.Flush());
            }

            Assert.Equal("the other game's file", File.ReadAllText(theirs));
            // No backup either: the store must stop before it copies or replaces anything that
            // belongs to the other game.
            Assert.False(File.Exists(theirs + JsonPreferenceStore.BackupSuffix));
            Assert.Contains("another Brivane has taken the data folder", Assert.Single(log.Errors));
            Assert.NotNull(store.SavingStopped);
        }

        // The other game has gone, but a store that stopped saving stays stopped: what it holds may be stale.
        store.SetInt(PrefKeys.Tickets, 9);
        store.Save();
        Assert.False(store.Flush());
        Assert.Equal("the other game's file", File.ReadAllText(theirs));
    }

    [Fact]
    public void While_the_lock_file_cannot_be_made_nothing_is_saved_and_the_first_save_after_takes_the_lock()
    {
        var lockPath = folder.File(DataFolderLock.FileName);
        // A folder at the lock file's path keeps the file from being made. No other game holds the
        // lock in this case, so the store may recover, and SavingStopped is still null at the end.
        Directory.CreateDirectory(lockPath);
        using var store = OpenWithoutTheLock(out var guard);
        using (guard)
        {
            store.SetInt(PrefKeys.Tickets, 5);
            store.Save();
            Assert.False(store.Flush());
            Assert.False(File.Exists(MainPath));
            Assert.Contains("lock file cannot be made", Assert.Single(log.Errors));

            Directory.Delete(lockPath);
            store.SetInt(PrefKeys.Tickets, 6);
            store.Save();

            Assert.True(store.Flush());
            Assert.True(guard.IsHeld);
            Assert.Contains(log.Infos, line => line.Contains("works again"));
            Assert.Null(store.SavingStopped);
        }

        // The first store is not yet disposed here, so the 6 read back must have reached the disk
        // through Flush.
        using var again = JsonPreferenceStore.Open(folder.Path, log, time);
        Assert.Equal(6, again.GetInt(PrefKeys.Tickets));
    }

    /// <summary>A real full disk: a small file system mounted for the test (needs root; skipped elsewhere).</summary>
    [SkippableFact]
    public void On_a_full_disk_a_failed_evidence_copy_leaves_no_file_and_says_so()
    {
        var disk = folder.File("disk");
        Directory.CreateDirectory(disk);
        // Run gives false when mount is missing or not permitted, and the test is then skipped.
        // This stands before the try, so umount only runs for a disk that was mounted.
        Skip.IfNot(OperatingSystem.IsLinux() && Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", disk), "cannot mount a small file system here");
        try
        {
            // An entry of the wrong type in an intact file: the store keeps a copy of the file as evidence.
            var prefs = Path.Combine(disk, JsonPreferenceStore.FileName);
            // The pad brings the file to over 16,000 bytes, far more than is left on the 64k disk
            // once Fill has run, so a second copy cannot fit.
            var padded = StoredFiles.Real.MainWith("\"Vorn022_Credit\": \"22222\"", "\"Vorn022_Credit\": \"22222\", \"pad\": \"" + new string('p', 16_000) + "\"");
            File.WriteAllBytes(prefs, Rechecked(padded));
            // Filled after the store's file is in place and before the store opens, so the file
            // can be read but no copy of it can be made.
            Fill(disk);

            using (var store = JsonPreferenceStore.Open(disk, log, time))
            {
                // Shows that the padded file itself was loaded; had it been rejected as a whole,
                // the check would not be working on its entries.
                Assert.True(store.HasKey("pad"));
                store.SetInt(PrefKeys.Credit, 5);
                StoredStateCheck.Run(store, log);
            }

            // A copy that failed partway must not stay behind, as it would pass for complete
            // evidence.
            Assert.DoesNotContain(Directory.GetFiles(disk), name => name.Contains("damaged"));
            Assert.Contains(log.Errors, line => line.Contains("could not be kept aside"));
        }
        finally
        {
            // The lazy option detaches the mount even if something still has a file open there, so
            // that the temporary folder can be removed afterwards.
            Run("umount", "-l", disk);
        }
    }

    [Fact]
    public void The_data_folder_is_made_with_its_missing_parents()
    {
        var nested = Path.Combine(folder.Path, "a", "b", "brivane");

        DataFolder.Create(nested);
        // The second call finds the folder already there and must accept it without an error.
        DataFolder.Create(nested);

        Assert.True(Directory.Exists(nested));
    }

    /// <summary>The file with its checksum made valid again, so only the entries' types tell the damage.</summary>
    private static byte[] Rechecked(byte[] file)
    {
        using var document = System.Text.Json.JsonDocument.Parse(file);
        var entries = document.RootElement.GetProperty("entries");
        // The checksum is taken over the entries in ordinal order of their names, while the
        // entries are written out below in the order and spelling they had.
        var properties = entries.EnumerateObject().OrderBy(p => p.Name, StringComparer.Ordinal).ToList();
        return System.Text.Encoding.UTF8.GetBytes($$"""{"format":1,"sha256":"{{PreferenceFileFormat.Checksum(properties)}}","entries":{{entries.GetRawText()}}}""");
    }

    /// <summary>
    /// Writes 4 KB blocks until the disk refuses one. The flush after each block brings the error
    /// out inside the try. Call it only on a small mounted disk, since nothing else ends the loop.
    /// </summary>
    private static void Fill(string disk)
    {
        using var filler = new FileStream(Path.Combine(disk, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>
    /// True only for exit code 0. A program that cannot be started gives false like one that fails,
    /// which lets the caller skip the test.
    /// </summary>
    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true });
            process!.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
