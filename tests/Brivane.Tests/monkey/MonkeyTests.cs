using System.Globalization;
using System.Numerics;
using Brivane.Machine.Screen;
using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.Platform.Replay;
using Brivane.Platform.Runtime;
using Brivane.SecondMachine.Screen;
using Brivane.Shell;
using Brivane.State;
using Brivane.Tests.Platform.Replay;
using Xunit.Abstractions;

namespace Brivane.Tests.Monkey;

/// <summary>
/// A monkey plays the whole game headless from the loading screen: clicks at the shown buttons and at random
/// points, the keys bound to the shown buttons and the game's other keys, on flaky demo ad networks (loads
/// and shows fail at random, cards are closed at random moments), with invariants checked after every frame.
/// The run is deterministic for its seed; BRIVANE_MONKEY_FRAMES sets its length, BRIVANE_MONKEY_SEED its seed.
/// It is recorded as --record records the game, and a failing run is saved as a replay file (named in the failure).
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int DefaultFrames = 20_000;
    private const double FrameSeconds = 1.0 / 60.0;

    /// <summary>The longest any screen may be without a way on: the longest advertisement card, with room for its load.</summary>
    private const double LongestWaitSeconds = DemoAdOptions.LongestCardSeconds + 10;

    private static readonly Key[] OtherKeys = [Key.Escape, Key.Space, Key.Enter, Key.Up, Key.Down, Key.Left, Key.Right];

    [Fact]
    public void A_monkey_plays_every_screen_and_never_breaks_an_invariant()
    {
        var frames = Setting("BRIVANE_MONKEY_FRAMES", DefaultFrames);
        var seed = Setting("BRIVANE_MONKEY_SEED", 22);
        var (_, quits, screens) = Play(frames, seed, new MonkeyLog(), new MemoryPreferenceStore());
        output.WriteLine($"{frames} frames, seed {seed}, {quits} quits; screens seen: {string.Join(", ", screens.Order())}");
        Assert.Contains(screens, name => name.Contains("Lobby", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The demo networks as the monkey plays on them: flaky, with short loads and cards.</summary>
    public static readonly DemoAdOptions FlakyAds = new()
    {
        Mode = DemoAdMode.Flaky,
        LoadDelayMin = TimeSpan.FromMilliseconds(100),
        LoadDelayMax = TimeSpan.FromMilliseconds(600),
        RewardedSeconds = 3,
        InterstitialSeconds = 2,
        SkipAfterSeconds = 1,
        RewardedVideoUnits = [Brivane.Advertising.AdSettings.VideoRewardedUnit],
    };

    /// <summary>
    /// Plays <paramref name="frames"/> frames of the monkey on <paramref name="seed"/>, checking the invariants
    /// every frame; returns the run's replay file, how often the monkey quit and the screens it saw.
    /// </summary>
    public static (byte[] Replay, int Quits, HashSet<string> Screens) Play(int frames, int seed, MonkeyLog log, MemoryPreferenceStore prefs)
    {
        var options = FlakyAds;

        // Run as --record runs the game, into memory: a failing run is saved as a replay file that plays it again.
        var header = DeterministicRun.HeaderFor((ulong)seed, "loading", options);
        using var run = new DeterministicRun(header, log, prefs);
        var tape = new MemoryStream();
        var writer = new ReplayWriter(tape, header, ownsStream: false);
        var backend = new HeadlessBackend();
        var recorder = new RecordingBackend(backend, writer);
        var input = run.Drive(recorder);
        var engine = run.Boot(recorder);
        void Restart()
        {
            backend = new HeadlessBackend();
            recorder.Restart(backend);
            engine = run.Boot(recorder);
        }

        var quits = 0;
        var monkey = new Random(seed);
        var screens = new HashSet<string>();
        var stuckSeconds = 0.0;
        var release = 0;
        var held = Key.None;
        var networks = run.Networks;

        var frame = 0;
        try
        {
            for (; frame < frames; frame++)
            {
                var buttons = ShownButtons(engine.Root);
                if (release > 0 && --release == 0)
                {
                    backend.SetPointerDown(false);
                }

                if (held != Key.None)
                {
                    backend.KeyUp(held);
                    held = Key.None;
                }

                if (release == 0)
                {
                    Act(monkey, backend, buttons, networks.Stage, ref release, ref held);
                }

                if (!input.BeginFrame(out var frameInput))
                {
                    // The monkey quit through the question: the screens write what they hold, and the game starts again.
                    ShutdownHook.Run(engine);
                    quits++;
                    Restart();
                    release = 0;
                    continue;
                }

                engine.Step(frameInput);

                screens.UnionWith(engine.Root.Children.Where(node => node.ActiveInHierarchy).Select(node => node.Name));
                var where = $"frame {frame} (seed {seed})";
                Assert.False(log.Fault is not null, $"{where}: the log has a fault: {log.Fault}\n{log.Tail()}");
                Assert.True(BvData.MyTickets >= 0, $"{where}: tickets {BvData.MyTickets}");
                Assert.True(BvData.MyCoins >= 0 && Brivane.Machine.Tbv_Data.MyCoins >= 0 && Brivane.SecondMachine.Lmn_Data.MyCoins >= 0, $"{where}: coins {BvData.MyCoins}");
                CheckStoredCredit(engine, prefs, where, log);

                stuckSeconds = buttons.Count > 0 || networks.Stage.IsShowing ? 0 : stuckSeconds + FrameSeconds;
                Assert.True(stuckSeconds < LongestWaitSeconds, $"{where}: no button to press for {stuckSeconds:F0} s\n{log.Tail()}");
            }
        }
        catch (Exception fault)
        {
            writer.Dispose();
            var saved = SaveReplay(tape, seed);
            var what = fault is Xunit.Sdk.XunitException ? fault.Message : $"frame {frame} (seed {seed}): {fault.GetType().Name}: {fault.Message}\n{log.Tail()}";
            throw new InvalidOperationException($"{what}\nThe run is saved as {saved}; play it again with: brivane --replay {saved} --headless", fault);
        }

        // The run ends as the game ends: the screens write what they hold.
        ShutdownHook.Run(engine);
        writer.Dispose();
        return (tape.ToArray(), quits, screens);
    }

    /// <summary>Once the machine is idle (its transfer ended) or the lobby alone is up, the stored credit is the credit held.</summary>
    private static void CheckStoredCredit(Engine engine, MemoryPreferenceStore prefs, string where, MonkeyLog log)
    {
        var main = engine.Find<Cs_PlayBrivane>();
        var second = engine.Find<PlayLmn>();
        // The wheel over the lobby counts its prize into the coins frame by frame and stores them when the count ends.
        var wheelCounting = Brivane.Wheel.Cs_LuckyBonusGame.Play_PA == Brivane.Wheel.Cs_LuckyBonusGame.Pa_Add;
        var idle = (main is null && second is null && engine.Find<Cs_Lobby>() is not null && !wheelCounting)
            || (main is not null && Cs_PlayBrivane.Play_PA == Cs_PlayBrivane.PA_PlayGame)
            || (second is not null && PlayLmn.Play_PA == PlayLmn.PA_PlayGame);
        if (!idle || !prefs.HasKey(PrefKeys.Credit))
        {
            return;
        }

        var stored = long.Parse(prefs.GetString(PrefKeys.Credit), CultureInfo.InvariantCulture);

        // Each machine counts in its own copy of the purse while it is up.
        var held = second is not null ? Brivane.SecondMachine.Lmn_Data.MyCoins : main is not null ? Brivane.Machine.Tbv_Data.MyCoins : BvData.MyCoins;
        var screen = main is not null ? "main machine" : second is not null ? "second machine" : "lobby";
        Assert.True(stored == held, $"{where}: {held} coins held, {stored} stored, in the {screen}\n{log.Tail()}");
    }

    private static void Act(Random monkey, HeadlessBackend backend, IReadOnlyList<(Button Button, RectF Rect)> buttons, DemoAdStage stage, ref int release, ref Key held)
    {
        var roll = monkey.NextDouble();
        if (roll < 0.55)
        {
            return;
        }

        if (roll < 0.75 && buttons.Count > 0)
        {
            var (_, rect) = buttons[monkey.Next(buttons.Count)];
            Press(backend, new Vector2(rect.X + (rect.Width * (float)monkey.NextDouble()), rect.Y + (rect.Height * (float)monkey.NextDouble())), monkey, ref release);
        }
        else if (roll < 0.82)
        {
            Press(backend, new Vector2(monkey.Next(0, 720), monkey.Next(0, 1280)), monkey, ref release);
        }
        else if (roll < 0.97)
        {
            var bound = buttons.SelectMany(b => b.Button.Keys).Distinct().ToList();
            var key = bound.Count > 0 && monkey.NextDouble() < 0.7 ? bound[monkey.Next(bound.Count)] : OtherKeys[monkey.Next(OtherKeys.Length)];
            backend.KeyDown(key);
            held = key;
        }
        else if (stage.IsShowing)
        {
            // Escape presses a card's close button (the input filter does it), as a player would.
            backend.KeyDown(Key.Escape);
            held = Key.Escape;
        }
    }

    /// <summary>The pointer goes down at <paramref name="at"/> and up one to four frames later (a quick or a held click).</summary>
    private static void Press(HeadlessBackend backend, Vector2 at, Random monkey, ref int release)
    {
        backend.MovePointer(at);
        backend.SetPointerDown(true);
        release = monkey.Next(1, 5);
    }

    /// <summary>Every shown, interactable button with the rectangle it is clicked in.</summary>
    private static List<(Button Button, RectF Rect)> ShownButtons(Node root)
    {
        var found = new List<(Button, RectF)>();
        Walk(root, WorldTransform.Identity, found);
        return found;
    }

    private static void Walk(Node node, WorldTransform parent, List<(Button, RectF)> found)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        var world = parent.Then(node);
        if (node.Get<Button>() is { Interactable: true, Target: { } target } button && target.Node == node)
        {
            found.Add((button, target.ScreenRect(world)));
        }

        foreach (var child in node.Children)
        {
            Walk(child, world, found);
        }
    }

    /// <summary>Writes the recorded run to artifacts/monkey/ (BRIVANE_MONKEY_REPLAYS names another folder); returns its path.</summary>
    private static string SaveReplay(MemoryStream tape, int seed)
    {
        var folder = Environment.GetEnvironmentVariable("BRIVANE_MONKEY_REPLAYS") is { Length: > 0 } named
            ? named
            : Path.Combine(Brivane.Tests.Acceptance.ReferenceScreens.RepositoryRoot, "artifacts", "monkey");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, $"monkey-seed-{seed.ToString(CultureInfo.InvariantCulture)}.replay");
        File.WriteAllBytes(path, tape.ToArray());
        return path;
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value > 0 ? value : fallback;
}
