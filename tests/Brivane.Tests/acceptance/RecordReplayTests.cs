/*
 * Plays one session twice and compares what the two runs leave in separate data folders. The first
 * run takes scripted keys and a click on a private display and writes the tape; it must end with
 * exit code 0 before RunHeadless plays that tape into the second folder. StateTrace then reduces
 * each folder's log to its state changes, and both the traces and the stored files must be equal.
 */
using System.Diagnostics;
using Brivane.Desktop;
using Xunit.Abstractions;

namespace Brivane.Tests.Acceptance;

/// <summary>
/// The built game recorded in a real window while driven through real input (XTEST), then played back
/// from its file by the built game without a window: the replay ends with the same stored file, byte for
/// byte, and the same state trace.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class RecordReplayTests(ITestOutputHelper output) : IDisposable
{
    private readonly string work = Directory.CreateTempSubdirectory("brivane-replay-").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    [SkippableFact]
    public void A_session_recorded_in_a_window_replays_headless_to_the_same_store_and_state_trace()
    {
        PrivateDisplay.SkipUnlessAvailable();
        using var display = PrivateDisplay.Start(AcceptanceRunTests.Width, AcceptanceRunTests.Height);
        var recorded = Path.Combine(work, "recorded");
        var tape = Path.Combine(work, "session.replay");
        // Nothing here closes the game: the frame limit among the arguments ends it, and
        // WaitForExit below relies on that.
        using (var game = GameUnderTest.Start(display.Name, recorded, AcceptanceRunTests.Width, AcceptanceRunTests.Height,
            "--scene", "play-en", "--seed", "2207", "--ad-load-min-ms", "100", "--ad-load-max-ms", "300", "--ad-rewarded-seconds", "2",
            "--ad-interstitial-seconds", "1", "--ad-skip-seconds", "0.5", "--record", tape, "--exit-after-frames", "1200"))
        {
            game.WaitForWindow(TimeSpan.FromSeconds(60));
            // Input waits for the log to show the state that takes it; keys sent on a fixed delay
            // could arrive too early on a slow machine.
            game.WaitForLog(@"Tbv_PlayBV: \w+-->PA_PlayGame", TimeSpan.FromSeconds(30));
            game.Key("r");
            game.Key("b");
            game.Key("b");
            game.Key("a");
            game.WaitForLog(@"Tbv_PlayBV: PA_PlayGame-->PA_Roll", TimeSpan.FromSeconds(30));
            game.Click(360, 1000);
            game.Key("space");
            game.WaitForExit(TimeSpan.FromSeconds(90));
            Assert.True(game.ExitCode == 0, game.Output);
        }

        var replayed = Path.Combine(work, "replayed");
        var (code, said) = RunHeadless("--replay", tape, "--headless", "--data-dir", replayed);
        Assert.True(code == 0, said);

        var trace = StateTrace(recorded);
        output.WriteLine($"{trace.Count} state changes; {File.ReadLines(tape).Count()} lines in the replay file");
        // Two empty traces would compare equal, so this keeps the next check from passing on
        // nothing.
        Assert.NotEmpty(trace);
        Assert.Equal(trace, StateTrace(replayed));
        Assert.Equal(File.ReadAllBytes(Path.Combine(recorded, "prefs.json")), File.ReadAllBytes(Path.Combine(replayed, "prefs.json")));
    }

    /// <summary>The "A-->B" lines of the folder's log, without their times.</summary>
    private static List<string> StateTrace(string dataFolder) =>
        [.. File.ReadLines(Path.Combine(dataFolder, "brivane.log")).Where(line => line.Contains("-->", StringComparison.Ordinal)).Select(line => line[(line.IndexOf(' ') + 1)..])];

    private static (int Code, string Output) RunHeadless(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The child inherits this process's environment, so DISPLAY is removed to leave it no X
        // server to fall back on.
        start.Environment.Remove("DISPLAY");
        start.ArgumentList.Add(typeof(GameCommand).Assembly.Location);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read, because a
        // child blocks once a pipe nobody reads is full.
        var errors = process.StandardError.ReadToEndAsync();
        var said = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "the replay did not end within 120 s");
        }

        return (process.ExitCode, said + errors.Result);
    }
}
