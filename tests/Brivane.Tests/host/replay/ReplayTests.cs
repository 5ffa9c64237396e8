/*
 * Checks recording and replay from both ends. Some tests record a run, read the tape back and play
 * it through DeterministicRun, Program.Run or a ReplayBackend, then compare logs, stores or frame
 * input. Others feed hand-written text, built on the Header constant, to the reader or to the
 * command line and look at the exit code, the message and what is left on disk. A last one steps
 * the FrameClock that replays run on. The games run on process-wide statics, so these are reset
 * between runs.
 */
using System.Numerics;
using System.Text;
using Brivane.Desktop;
using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.Platform.Replay;
using Brivane.Platform.Runtime;
using Brivane.Platform.Storage;
using Brivane.State;
using Brivane.Tests.Advertising.Fixtures;
using Brivane.Tests.Monkey;
using Brivane.Tests.Platform.Storage;

namespace Brivane.Tests.Platform.Replay;

/// <summary>
/// A recorded run played back: the same input frame for frame, and from it the same log, the same state
/// trace and the same store, in memory and through the game's own --replay; damaged or foreign files refused.
/// </summary>
public sealed class ReplayTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        // The statics outlive the test instance, so a run's leftovers would otherwise reach the
        // next test.
        GameStatics.ResetAll();
        folder.Dispose();
    }

    [Fact]
    public void A_monkey_run_replayed_gives_the_same_log_state_trace_and_store()
    {
        var log = new MonkeyLog(keepAll: true);
        var prefs = new MemoryPreferenceStore();
        // Records 6,000 frames' worth of monkey play into a tape; the log and the store are filled
        // by the same call and serve as the expected result.
        var (tape, quits, _) = MonkeyTests.Play(6_000, 5, log, prefs);
        var file = Read(tape);
        Assert.True(file.Complete);

        var replayLog = new CapturingLog();
        // A separate, empty store: whatever it holds at the end was written by the replay alone.
        var replayPrefs = new MemoryPreferenceStore();
        DeterministicRun.Replay(file, replayLog, replayPrefs);

        var trace = log.All.Where(line => line.Contains("-->", StringComparison.Ordinal)).ToList();
        // Two empty traces would compare equal, so the run has to show at least 21 state changes
        // before the comparison counts for anything.
        Assert.True(trace.Count > 20, $"only {trace.Count} state changes in the run");
        // Compared ahead of the whole log, so a replay that drifts fails first on the short list
        // of state changes.
        Assert.Equal(trace, replayLog.Lines.Where(line => line.Contains("-->", StringComparison.Ordinal)));
        Assert.Equal(log.All, replayLog.Lines);
        Assert.Equal(StoreOf(prefs), StoreOf(replayPrefs));
        // StoreOf leaves out missing keys, so two unused stores would match as well; this key
        // shows that the run did save something.
        Assert.True(prefs.HasKey(PrefKeys.Credit));
        Assert.True(quits >= 0);
    }

    [Fact]
    public void The_games_headless_replay_of_a_recorded_run_ends_with_its_store_and_state_trace()
    {
        var log = new MonkeyLog(keepAll: true);
        var prefs = new MemoryPreferenceStore();
        var (tape, _, _) = MonkeyTests.Play(4_000, 9, log, prefs);
        var path = folder.File("run.replay");
        File.WriteAllBytes(path, tape);
        // The recording ran in this same process, so its statics are put back before the game
        // starts on them.
        GameStatics.ResetAll();

        // Only a path so far; the game makes the folder itself during the replay.
        var data = folder.File("data");
        var error = new StringWriter();
        var code = Program.Run(["--replay", path, "--headless", "--data-dir", data], new StringWriter(), error);

        Assert.True(code == 0, error.ToString());
        var replayed = File.ReadAllLines(Path.Combine(data, "brivane.log"));
        // The two logs put different text before the message: three characters in the monkey log,
        // a time and level in the log file. Both are cut off so that only the messages are
        // compared.
        Assert.Equal(
            log.All.Where(line => line.Contains("-->", StringComparison.Ordinal)).Select(line => line[3..]),
            replayed.Where(line => line.Contains("-->", StringComparison.Ordinal)).Select(WithoutTimestamp));
        var frames = Read(tape).FrameCount;
        Assert.Contains(replayed, line => line.Contains($"Replay played {frames} frames to the end", StringComparison.Ordinal));
        // Opened from disk after the game has returned, so it shows what was really saved and not
        // what the game held in memory.
        using var stored = JsonPreferenceStore.Open(data, NullLog.Instance);
        Assert.Equal(StoreOf(prefs), StoreOf(stored));
    }

    [Fact]
    public void Every_input_of_a_frame_comes_back_as_it_was_recorded()
    {
        var backend = new HeadlessBackend();
        var stream = new MemoryStream();
        // Captured by the recorder's callback, so a frame script switches the recorded state just
        // by assigning it.
        var minimised = false;
        var recorded = new List<FrameInput>();
        var frames = new List<PointerEvent[]>();
        using (var writer = new ReplayWriter(stream, DeterministicRun.HeaderFor(3, "loading", new DemoAdOptions()), ownsStream: false))
        {
            var recorder = new RecordingBackend(backend, writer, () => minimised);
            // Records one frame. The script and the elapsed time have to be set before BeginFrame,
            // which hands them out as that frame's input; a null elapsed leaves the backend's own
            // time in place.
            void Frame(Action script, double? elapsed = null)
            {
                script();
                if (elapsed is { } seconds)
                {
                    backend.SetNextElapsed(seconds);
                }

                Assert.True(recorder.BeginFrame(out var input));
                recorded.Add(input);
                // Kept as an array of its own, so the comparison does not depend on what the
                // backend does with its events in later frames.
                frames.Add(input.PointerEvents.ToArray());
            }

            Frame(() => { });
            Frame(() => { backend.MovePointer(new Vector2(100.25f, 200.5f)); backend.ClickPointer(); }, 0.0333);
            Frame(() => { backend.KeyDown(Key.Space); backend.KeyDown(Key.Shift); });
            Frame(() => backend.RepeatKey(Key.Space), 0.25);
            // This is index 4, the first minimised frame. The flag stays set through index 5 and
            // is cleared by the script of index 6.
            Frame(() => { backend.KeyUp(Key.Space); backend.TapKey(Key.Slash); minimised = true; });
            // A negative and a fractional coordinate, to show that positions are neither clamped
            // nor rounded on the way through the file.
            Frame(() => { backend.MovePointer(new Vector2(-3f, 1279.75f)); backend.SetPointerDown(true); });
            // Release and press within one frame: the button ends down as it began, so only the
            // list of pointer events can tell that anything happened.
            Frame(() => { backend.SetPointerDown(false); backend.SetPointerDown(true); minimised = false; });
            // Zero is a given time, unlike null: the pattern in Frame matches it, and the file
            // must bring back exactly 0.
            Frame(() => backend.KeyUp(Key.Shift), 0);
            Frame(() => backend.HoldPad(GamepadButtons.A | GamepadButtons.DPadLeft));
            Frame(() => backend.Gamepad = new GamepadState(true, GamepadButtons.None, -0.75f, 0.5f));
            Frame(() => { });
            Frame(() => backend.Gamepad = GamepadState.None);
        }

        // Read after the using block has disposed the writer. The player gets a fresh headless
        // backend, so none of the scripted input can reach it except through the file.
        var player = new ReplayBackend(Read(stream.ToArray()), new HeadlessBackend());
        for (var i = 0; i < recorded.Count; i++)
        {
            Assert.True(player.BeginFrame(out var played), $"frame {i + 1}");
            Assert.Equal(recorded[i].Elapsed, played.Elapsed);
            Assert.Equal(recorded[i].Pointer, played.Pointer);
            Assert.Equal(recorded[i].Keys, played.Keys);
            Assert.Equal(frames[i], played.PointerEvents.ToArray());
            Assert.Equal(recorded[i].Gamepad, played.Gamepad);
            // Minimised is not part of FrameInput, so it is checked against the script: true for
            // the fifth and sixth frames, false for the others.
            Assert.Equal(i is 4 or 5, player.Minimised);
        }

        // With the twelve recorded frames used up, the next BeginFrame returns false and the
        // player reports that it has finished.
        Assert.False(player.BeginFrame(out _));
        Assert.True(player.Finished);
    }

    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "", "is empty" },
        { "just text\n", "is not a Brivane replay file" },
        { "{\"format\":\"something-else\",\"version\":1}\n", "is not a Brivane replay file" },
        { Header.Replace("\"version\":1", "\"version\":3") + "\n", "format version 3; this game reads versions 1 to 2" },
        { Header.Replace("\"seed\":\"4\"", "\"seed\":\"-4\"") + "\n", "line 1: the seed \"-4\" is not a whole number" },
        { Header.Replace("\"mode\":\"demo\"", "\"mode\":\"loud\"") + "\n", "line 1: unknown ad mode \"loud\"" },
        { Header.Replace("\"loadMinMs\":300", "\"loadMinMs\":3000") + "\n", "line 1: the ad settings are not usable" },
        { Header + "\n{\"f\":2,\"dt\":0.01}\n", "line 2: frame 1 expected, found 2" },
        { Header + "\n{\"f\":1,\"dt\":0.01\n{\"f\":2,\"dt\":0.01}\n", "line 2: not a line of JSON (the file is damaged)" },
        { Header + "\n{\"f\":1,\"dt\":0.01,\"kd\":[\"Hyper\"]}\n", "line 2: unknown key \"Hyper\"" },
        { Header + "\n{\"f\":1,\"dt\":-1}\n", "line 2: the elapsed time is not a number of seconds" },
        { Header + "\n{\"f\":1,\"dt\":0.01,\"gp\":[1,16]}\n", "line 2: a gamepad is not [connected, buttons, x, y]" },
        { Header + "\n{\"f\":1,\"dt\":0.01}\n{\"end\":2}\n", "line 3: the end line counts 2 frames, the file holds 1" },
        { Header + "\n{\"f\":1,\"dt\":0.01}\n{\"end\":1}\n{\"f\":2,\"dt\":0.01}\n", "line 4: a line after the end line" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_or_foreign_file_is_refused_with_exit_code_2_and_one_message_saying_what(string content, string fault)
    {
        var path = folder.File("bad.replay");
        File.WriteAllText(path, content);
        // Left unmade on purpose, so that the last assertion can show the refusal came before any
        // data folder was created.
        var data = folder.File("data");
        var error = new StringWriter();

        var code = Program.Run(["--replay", path, "--headless", "--data-dir", data], new StringWriter(), error);

        Assert.Equal(2, code);
        // Dropping empty entries removes the piece after the final newline; Single then fails on a
        // second message as well as on none.
        var message = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"brivane: --replay: {Brivane.Platform.Logging.LogText.Quote(path)} ", message);
        Assert.Contains(fault, message);
        Assert.False(Directory.Exists(data));
    }

    [Theory]
    [InlineData("{\"f\":1,\"dt\":0.01}\n{\"f\":2,\"dt\":0.02}\n")]
    [InlineData("{\"f\":1,\"dt\":0.01}\n{\"f\":2,\"dt\":0.02}\n{\"f\":3,\"d")]
    public void A_file_cut_off_by_a_kill_plays_its_whole_frames(string frames)
    {
        // Neither text has an end line, and the second also stops inside frame 3. That unfinished
        // last line is dropped without a fault, so both give 2 frames and Complete is false.
        var file = ReplayFile.TryRead(new StringReader(Header + "\n" + frames), out var fault);

        Assert.Null(fault);
        Assert.False(file!.Complete);
        Assert.Equal(2, file.FrameCount);
    }

    [Theory]
    [InlineData(new[] { "--headless" }, "--headless: only with --replay")]
    [InlineData(new[] { "--record", "{file}", "--replay", "{replay}" }, "--record: not with --replay")]
    [InlineData(new[] { "--replay", "{replay}", "--seed", "5" }, "--seed: not with --replay")]
    [InlineData(new[] { "--replay", "{replay}", "--scene", "lobby" }, "--scene: not with --replay")]
    [InlineData(new[] { "--replay", "{replay}", "--ads", "off" }, "--ads: not with --replay")]
    [InlineData(new[] { "--replay", "{replay}", "--headless", "--screenshot", "5:{file}.png" }, "--screenshot: not with --headless")]
    [InlineData(new[] { "--record", "{file}", "--ads-preview", "banner" }, "--ads-preview: not with --record")]
    public void Options_that_do_not_go_with_a_recording_or_a_replay_are_refused(string[] given, string fault)
    {
        var replay = folder.File("good.replay");
        // A valid replay of one frame with a matching end line, so a refusal can only come from
        // the combination of options.
        File.WriteAllText(replay, Header + "\n{\"f\":1,\"dt\":0.01}\n{\"end\":1}\n");
        var data = folder.File("data");
        // Attribute arguments must be constants, so the rows carry placeholders that become paths
        // in this test's own folder here.
        var args = given.Select(arg => arg.Replace("{replay}", replay).Replace("{file}", folder.File("out"))).Concat(["--data-dir", data]).ToArray();
        var error = new StringWriter();

        var code = Program.Run(args, new StringWriter(), error);

        Assert.Equal(2, code);
        var message = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(fault, message);
        Assert.False(Directory.Exists(data));
        Assert.False(File.Exists(folder.File("out")));
    }

    [Fact]
    public void A_replay_never_overwrites_a_data_folder_that_holds_a_saved_game()
    {
        var replay = folder.File("good.replay");
        File.WriteAllText(replay, Header + "\n{\"f\":1,\"dt\":0.01}\n{\"end\":1}\n");
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        // Not even JSON, yet the replay must refuse the folder: a file under the store's name is
        // enough.
        File.WriteAllText(Path.Combine(data, JsonPreferenceStore.FileName), "the player's own");
        var error = new StringWriter();

        var code = Program.Run(["--replay", replay, "--headless", "--data-dir", data], new StringWriter(), error);

        Assert.Equal(2, code);
        Assert.Contains("--data-dir", error.ToString());
        Assert.Contains("already holds a saved game", error.ToString());
        Assert.Equal("the player's own", File.ReadAllText(Path.Combine(data, JsonPreferenceStore.FileName)));
    }

    [Fact]
    public void Frame_clock_timers_fire_in_the_frame_they_fall_due_earliest_first()
    {
        var clock = new FrameClock(TestServices.ClockStart);
        var fired = new List<string>();
        // Created out of due order, so the expected order below cannot come from the order of
        // creation.
        using var late = clock.CreateTimer(_ => fired.Add("late"), null, TimeSpan.FromMilliseconds(50), Timeout.InfiniteTimeSpan);
        using var early = clock.CreateTimer(_ => fired.Add("early"), null, TimeSpan.FromMilliseconds(20), Timeout.InfiniteTimeSpan);
        var dropped = clock.CreateTimer(_ => fired.Add("dropped"), null, TimeSpan.FromMilliseconds(10), Timeout.InfiniteTimeSpan);
        using var ticking = clock.CreateTimer(_ => fired.Add("tick"), null, TimeSpan.FromMilliseconds(30), TimeSpan.FromMilliseconds(30));
        dropped.Dispose();

        clock.Advance(0.015);
        // At 15 ms the timer due at 10 ms would have fired, had it not been disposed; the next one
        // is due at 20 ms.
        Assert.Empty(fired);
        // One step from 15 to 55 ms passes three due times, 20, 30 and 50 ms, and they fire in
        // that order. The repeating timer is next due at 60 ms.
        clock.Advance(0.040);
        Assert.Equal(["early", "tick", "late"], fired);
        // A NaN step moves nothing, so the next 10 ms lead from 55 to 65 ms and pass the tick at
        // 60 ms.
        clock.Advance(double.NaN);
        clock.Advance(0.010);
        Assert.Equal(["early", "tick", "late", "tick"], fired);
        Assert.Equal(TestServices.ClockStart.AddMilliseconds(65), clock.GetUtcNow());
    }

    /// <summary>
    /// A valid header without its line break, which callers add. DamagedFiles edits it by exact
    /// text, so a change in spelling or spacing here has to be matched there.
    /// </summary>
    private const string Header = "{\"format\":\"brivane-replay\",\"version\":1,\"seed\":\"4\",\"start\":\"2026-12-01T12:00:00.0000000+00:00\",\"scene\":\"loading\",\"language\":\"en\","
        + "\"ads\":{\"mode\":\"demo\",\"loadMinMs\":300,\"loadMaxMs\":1500,\"rewardedSeconds\":10,\"interstitialSeconds\":6,\"skipSeconds\":3,\"failPercent\":30,\"rewardedVideoUnits\":[\"rewardedVideo\"]},\"store\":{}}";

    /// <summary>
    /// Reads a tape that is expected to be good; if it is refused, the test fails with the reader's
    /// own fault text.
    /// </summary>
    private static ReplayFile Read(byte[] bytes)
    {
        var file = ReplayFile.TryRead(new StringReader(Encoding.UTF8.GetString(bytes)), out var fault);
        Assert.True(file is not null, fault);
        return file!;
    }

    /// <summary>The stored values of every key the game keeps.</summary>
    private static Dictionary<string, string> StoreOf(IPreferenceStore prefs) =>
        PrefKeys.LongKeys.Concat(PrefKeys.IntKeys).Where(prefs.HasKey).ToDictionary(key => key, key => PrefKeys.LongKeys.Contains(key) ? prefs.GetString(key) : prefs.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A log file's information line without its time and level.</summary>
    private static string WithoutTimestamp(string line) => line[(line.IndexOf(" INFO  ", StringComparison.Ordinal) is var at and >= 0 ? at + 7 : 0)..];
}
