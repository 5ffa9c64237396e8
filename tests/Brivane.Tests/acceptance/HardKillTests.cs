using System.Globalization;
using Brivane.Platform.Storage;
using Brivane.Shell;
using Brivane.State;
using Brivane.Tests.Advertising.Fixtures;
using Xunit.Abstractions;

namespace Brivane.Tests.Acceptance;

/// <summary>
/// The built game in auto-play, killed with SIGKILL at random moments, again and again on one data folder:
/// after every kill the store loads without setting a file aside, and it holds the credit of the last save
/// that reached the disk before the kill (read while the process was stopped just before it).
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class HardKillTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 30;

    private readonly string work = Directory.CreateTempSubdirectory("brivane-kill-").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    [SkippableFact]
    public void Killed_thirty_times_in_auto_play_the_store_always_loads_with_the_last_credit_it_stored()
    {
        PrivateDisplay.SkipUnlessAvailable();
        using var display = PrivateDisplay.Start(AcceptanceRunTests.Width, AcceptanceRunTests.Height);
        var data = Path.Combine(work, "data");

        // The moments are drawn from a fixed seed, so a failing kill can be found again (the game's timing still varies).
        var moments = new Random(22);
        var credits = new HashSet<long>();
        long? stored = null;
        for (var kill = 0; kill < Kills; kill++)
        {
            using var game = GameUnderTest.Start(display.Name, data, AcceptanceRunTests.Width, AcceptanceRunTests.Height,
                "--scene", "play-en", "--ads", "off", "--seed", (1000 + kill).ToString(CultureInfo.InvariantCulture));
            var startup = game.WaitForLog(@"Start-up load: (\d+) coins", TimeSpan.FromSeconds(60));
            var loaded = long.Parse(startup.Groups[1].Value, CultureInfo.InvariantCulture);
            if (stored is { } before)
            {
                Assert.True(loaded == before || (before <= StartupLoad.EmptyPurse && loaded == StartupLoad.RefillCoins),
                    $"kill {kill}: the game started with {loaded} coins, but {before} were stored when it was killed");
            }

            game.WaitForWindow(TimeSpan.FromSeconds(60));
            game.WaitForLog(@"Tbv_PlayBV: \w+-->PA_PlayGame", TimeSpan.FromSeconds(30));
            game.Key("r");
            game.Key("b");
            game.Key("a");
            game.WaitForLog(@"Tbv_PlayBV: PA_PlayGame-->PA_Roll", TimeSpan.FromSeconds(30));
            Thread.Sleep(TimeSpan.FromMilliseconds(moments.Next(100, 2500)));

            // Stopped, the file on disk is the last save that reached it; then killed without a chance to write.
            Tools.Run(display.Name, "kill", "-STOP", game.ProcessId.ToString(CultureInfo.InvariantCulture));
            var frozen = ReadCredit(data, $"kill {kill}, before");
            game.KillHard();

            Assert.Empty(Directory.GetFiles(data, "prefs.json.damaged-*"));
            var after = ReadCredit(data, $"kill {kill}, after");
            Assert.Equal(frozen, after);
            stored = after;
            credits.Add(after);
        }

        output.WriteLine($"{Kills} kills; the stored credits seen: {string.Join(", ", credits.Order())}");
        Assert.True(credits.Count > 1, "auto-play never changed the stored credit, so the kills tested nothing");
    }

    /// <summary>Loads a copy of the store as the game does; it must load from the main file without a fault.</summary>
    private long ReadCredit(string data, string when)
    {
        var copy = Path.Combine(work, "store");
        if (Directory.Exists(copy))
        {
            Directory.Delete(copy, recursive: true);
        }

        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(data, JsonPreferenceStore.FileName + "*"))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }

        var log = new CapturingLog();
        using var store = JsonPreferenceStore.Open(copy, log);
        Assert.True(!log.Lines.Any(line => line.StartsWith("E", StringComparison.Ordinal) || line.Contains("backup", StringComparison.Ordinal)),
            $"{when}: the store did not load cleanly: {string.Join("; ", log.Lines)}");
        return store.HasKey(PrefKeys.Credit) ? long.Parse(store.GetString(PrefKeys.Credit), CultureInfo.InvariantCulture) : -1;
    }
}
