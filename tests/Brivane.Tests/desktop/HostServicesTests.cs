/*
 * Checks the life of the host services: starting them on a data folder, using them through the
 * static `Services` members, and ending them. `HostServices.Start` installs preferences, log and
 * random source; disposing the host writes what is pending, puts the earlier preferences back and
 * frees the folder for the next start. The tests read the console writer, the log file or a
 * reopened store to see the result, and use a plain file as a parent folder to make storage fail.
 */
using Brivane.Desktop;
using Brivane.Platform;
using Brivane.Platform.Logging;
using Brivane.Platform.Storage;
using Brivane.State;
using Brivane.Tests.Platform.Storage;

namespace Brivane.Tests.Desktop;

public sealed class HostServicesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly StringWriter console = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Start_installs_the_services_logs_folder_and_seed_and_dispose_makes_saves_durable()
    {
        // Neither level of this path exists yet, so the start has to create both.
        var dataDir = new DirectoryInfo(Path.Combine(folder.Path, "nested", "data"));
        var before = Services.Prefs;

        using (var host = HostServices.Start(123, dataDir, console))
        {
            Assert.Same(host.Prefs, Services.Prefs);
            Assert.Same(host.Log, Services.Log);
            // A second generator with the same seed must give the same first number, which holds
            // only if the start itself draws nothing from `Services.Random`.
            var replay = new Xoshiro256Random(123);
            Assert.Equal(replay.Range(0, 1000), Services.Random.Range(0, 1000));
            // The amount is larger than a 32-bit integer can hold; it is stored as text, which is
            // why it is read back with `GetString`.
            MyTools.SetLong(PrefKeys.Credit, 123456789012);
            Services.Prefs.Save();
        }

        Assert.Same(before, Services.Prefs);
        var log = File.ReadAllText(Path.Combine(dataDir.FullName, FileLog.FileName));
        Assert.Contains($"Data folder: {dataDir.FullName}", log);
        Assert.Contains("Random seed: 123", log);
        // Reopened only after the host has ended, so the value must come from disk and not from
        // the host's memory.
        using var store = JsonPreferenceStore.Open(dataDir.FullName, NullLog.Instance);
        Assert.Equal("123456789012", store.GetString(PrefKeys.Credit));
    }

    /// <summary>
    /// The credit is kept as text, so an integer stored under its key counts as damaged. The start
    /// removes the entry and reports it instead of reading 5.
    /// </summary>
    [Fact]
    public void A_damaged_stored_entry_is_removed_at_start()
    {
        using (var store = JsonPreferenceStore.Open(folder.Path, NullLog.Instance))
        {
            store.SetInt(PrefKeys.Credit, 5);
            store.Save();
        }

        using var host = HostServices.Start(1, new DirectoryInfo(folder.Path), console);

        Assert.False(Services.Prefs.HasKey(PrefKeys.Credit));
        // Flushed first, so the check does not depend on when the log writes its lines.
        host.Log.Flush();
        Assert.Contains("\"Vorn022_Credit\" is damaged", console.ToString());
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_gives_error_lines_and_a_working_game()
    {
        // A folder cannot be created below a plain file, which makes the failure certain without
        // changing permissions.
        File.WriteAllText(folder.File("plain"), string.Empty);
        var dataDir = new DirectoryInfo(Path.Combine(folder.File("plain"), "data"));

        using (var host = HostServices.Start(7, dataDir, console))
        {
            Services.Prefs.SetInt(PrefKeys.Tickets, 3);
            Services.Prefs.Save();
            // The write fails and says so, yet the value of 3 stays readable in memory, so play
            // can go on.
            Assert.False(host.Prefs.Flush());
            Assert.Equal(3, Services.Prefs.GetInt(PrefKeys.Tickets));
        }

        var text = console.ToString();
        Assert.Contains("cannot be created", text);
        Assert.Contains("logging to the console only", text);
        Assert.Contains("Random seed: 7", text);
        Assert.Contains("saving", text);
    }

    /// <summary>
    /// A failed last write turns a successful run's 0 into `UnsavedExitCode`, while a run that
    /// already failed with 1 keeps its own code. The message is expected in both of those cases.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(false, 0, GameCommand.UnsavedExitCode)]
    [InlineData(false, 1, 1)]
    public void A_stop_whose_last_changes_could_not_be_written_ends_non_zero_and_says_so(bool writable, int runCode, int exitCode)
    {
        File.WriteAllText(folder.File("plain"), string.Empty);
        var dataDir = new DirectoryInfo(writable ? folder.File("data") : Path.Combine(folder.File("plain"), "data"));
        var error = new StringWriter();
        var host = HostServices.Start(7, dataDir, console);
        Services.Prefs.SetInt(PrefKeys.Tickets, 3);
        Services.Prefs.Save();

        Assert.Equal(exitCode, GameCommand.StopCode(runCode, host, error));

        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (writable)
        {
            Assert.Empty(lines);
        }
        else
        {
            Assert.Contains("the last changes could not be saved", Assert.Single(lines));
        }
    }

    /// <summary>
    /// The second start must throw while the first host is alive and name the folder in its
    /// message; the third succeeds because disposing the first host released the folder.
    /// </summary>
    [Fact]
    public void A_second_game_on_the_same_data_folder_is_refused_until_the_first_ends()
    {
        var dataDir = new DirectoryInfo(folder.Path);

        using (HostServices.Start(1, dataDir, console))
        {
            var refused = Assert.Throws<DataFolderInUseException>(() => HostServices.Start(2, dataDir, console));
            Assert.Contains(folder.Path, refused.Message);
        }

        using var next = HostServices.Start(3, dataDir, console);
        Assert.Same(next.Prefs, Services.Prefs);
    }
}
