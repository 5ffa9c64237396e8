using Brivane.Platform.Storage;
using Brivane.State;
using Brivane.Tests.Advertising.Fixtures;
using SkiaSharp;
using Xunit.Abstractions;

namespace Brivane.Tests.Acceptance;

/// <summary>
/// The acceptance run: the built game played through in a real 432 × 768 window on a display of its own,
/// by input events from outside the process, each screen compared with its reference picture; then the
/// stored file against what the run's screens showed, and the log for faults. Both languages run unless
/// BRIVANE_ACCEPTANCE_LANGUAGES names fewer (for example "en").
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class AcceptanceRunTests(ITestOutputHelper output) : IDisposable
{
    public const int Width = 432, Height = 768;

    /// <summary>The fixed seed: the same draws, so the same wheel result, reels and cards every run.</summary>
    public const string Seed = "20261226";

    /// <summary>Log lines of faults a headless CI machine has for reasons of its own: no sound device.</summary>
    private static readonly string[] ExpectedFaults = ["Audio: no sound device"];

    private readonly string work = Directory.CreateTempSubdirectory("brivane-acceptance-").FullName;

    public static TheoryData<string> Languages()
    {
        var chosen = Environment.GetEnvironmentVariable("BRIVANE_ACCEPTANCE_LANGUAGES");
        var all = new[] { "en", "zh-TW" };
        var data = new TheoryData<string>();
        foreach (var language in all.Where(l => string.IsNullOrWhiteSpace(chosen) || chosen.Split(',', ' ').Contains(l)))
        {
            data.Add(language);
        }

        return data;
    }

    public void Dispose() => Directory.Delete(work, recursive: true);

    [SkippableTheory]
    [MemberData(nameof(Languages))]
    public void The_game_plays_through_in_a_real_window_as_its_reference_pictures_show_and_stores_what_it_showed(string language)
    {
        PrivateDisplay.SkipUnlessAvailable();
        using var display = PrivateDisplay.Start(Width, Height);
        var data = Path.Combine(work, "data");
        var shots = Directory.CreateDirectory(Path.Combine(work, "shots")).FullName;
        AcceptanceRun run;
        ReferenceScreens screens;
        using (var game = GameUnderTest.Start(display.Name, data, Width, Height, "--seed", Seed, "--lang", language,
                   "--ads", "demo", "--ad-rewarded-seconds", "2", "--ad-interstitial-seconds", "2", "--ad-skip-seconds", "1",
                   "--ad-load-min-ms", "50", "--ad-load-max-ms", "100"))
        {
            game.WaitForWindow(TimeSpan.FromSeconds(60));
            screens = new ReferenceScreens(game, language, shots);
            run = new AcceptanceRun(game, screens);
            try
            {
                run.Play();
            }
            catch (Exception fault) when (fault is TimeoutException or InvalidOperationException)
            {
                game.Screenshot(Path.Combine(shots, "at-fault.png"));
                screens.Keep(Path.Combine(shots, "at-fault.png"));
                throw new InvalidOperationException($"{fault.Message}\nThe window at the fault and the mismatches so far are in {screens.FailureFolder}\n{string.Join("\n", screens.Failures)}", fault);
            }

            Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {game.Output}");
        }

        output.WriteLine($"Screens compared in {language}; shots in {shots}");
        Assert.True(screens.Failures.Count == 0, $"{screens.Failures.Count} screen(s) differ from their references; the pictures are in {screens.FailureFolder}:\n{string.Join("\n", screens.Failures)}");

        // The run's log is read before a new start adds to it.
        CheckLog(data);
        CheckStore(data, run, screens);
    }

    /// <summary>The stored file loads cleanly and holds what the screens showed at the end.</summary>
    private void CheckStore(string data, AcceptanceRun run, ReferenceScreens screens)
    {
        Assert.Empty(Directory.GetFiles(data, "prefs.json.damaged-*"));
        var copy = Directory.CreateDirectory(Path.Combine(work, "store")).FullName;
        File.Copy(Path.Combine(data, JsonPreferenceStore.FileName), Path.Combine(copy, JsonPreferenceStore.FileName));
        var log = new CapturingLog();
        long credit;
        using (var store = JsonPreferenceStore.Open(copy, log))
        {
            Assert.DoesNotContain(log.Lines, line => line.StartsWith("E", StringComparison.Ordinal));
            credit = StoredLong(store, PrefKeys.Credit, -1);
            Assert.Equal(run.StartTickets - run.WheelSpins, StoredLong(store, PrefKeys.Tickets, run.StartTickets));
            Assert.Equal(run.Jackpots, (StoredLong(store, PrefKeys.JpAll, run.Jackpots.All), StoredLong(store, PrefKeys.Jp777Red, run.Jackpots.Red), StoredLong(store, PrefKeys.Jp777Blue, run.Jackpots.Blue)));
        }

        // The coins the last lobby showed are the coins a new start's lobby shows from the stored file.
        using var display = PrivateDisplay.Start(Width, Height);
        var restart = Path.Combine(work, "restart.png");
        var lastLobby = screens.ShotOf("lobby-end");
        using var shown = SKBitmap.Decode(lastLobby);
        var plate = AllBut(140f, 222f, 440f, 96f);
        using var game = GameUnderTest.Start(display.Name, data, Width, Height, "--ads", "off", "--lang", screens.Language);
        game.WaitForWindow(TimeSpan.FromSeconds(60));
        game.WaitForLog($"Start-up load: {credit} coins, {run.StartTickets - run.WheelSpins} tickets", TimeSpan.FromSeconds(30));
        game.WaitForLog(@"Lucky Bonus Game: Pa_Ini-->Pa_Play", TimeSpan.FromSeconds(30));
        game.Key("Escape");
        game.WaitForLog(@"Lucky Bonus Game: Pa_Play-->Pa_Exit", TimeSpan.FromSeconds(15));
        PictureDifference? difference = null;
        try
        {
            GameUnderTest.Poll(() =>
            {
                game.Screenshot(restart);
                using var stored = SKBitmap.Decode(restart);
                difference = PictureDifference.Compare(stored, shown, plate);
                return difference.Matches;
            }, TimeSpan.FromSeconds(10), "the lobby's coins");
        }
        catch (TimeoutException)
        {
            Assert.Fail($"the coins shown at the end differ from the coins stored ({credit}): {difference?.Describe()}; see {screens.Keep(restart)} and {screens.Keep(lastLobby)}");
        }

        output.WriteLine($"stored credit {credit}: the restarted lobby shows the coins the last lobby showed");
        game.Key("Escape");
        game.Key("Return");
        game.WaitForExit(TimeSpan.FromSeconds(30));
    }

    /// <summary>No error or exception in the log but the ones a CI machine has anyway.</summary>
    private static void CheckLog(string data)
    {
        var lines = File.ReadAllLines(Path.Combine(data, "brivane.log"));
        var faults = lines.Where(line => (line.Contains(" ERROR ", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal))
            && !ExpectedFaults.Any(expected => line.Contains(expected, StringComparison.Ordinal))).ToList();
        Assert.True(faults.Count == 0, "the log has faults:\n" + string.Join("\n", faults));
    }

    private static long StoredLong(JsonPreferenceStore store, string key, long fallback) =>
        !store.HasKey(key) ? fallback
        : store.KindOf(key) == PrefEntryKind.Int ? store.GetInt(key)
        : long.Parse(store.GetString(key), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Masks covering the whole screen but one rectangle.</summary>
    private static Mask[] AllBut(float x, float y, float width, float height) =>
    [
        new(0f, 0f, GameUnderTest.VirtualWidth, y),
        new(0f, y + height, GameUnderTest.VirtualWidth, GameUnderTest.VirtualHeight - y - height),
        new(0f, y, x, height),
        new(x + width, y, GameUnderTest.VirtualWidth - x - width, height),
    ];
}
