using System.Collections.Concurrent;

namespace Brivane.Platform.Ads;

/// <summary>
/// The two local demo ad networks that the desktop game uses in place of real ones. Loads complete after
/// a random delay and may find no fill or fail; shows put a card on the <see cref="Stage"/>; every
/// callback to the game runs on the networks' own thread. The host calls <see cref="Tick"/> once per
/// frame and passes pointer presses to <see cref="Stage"/> before the game sees them.
/// </summary>
public sealed class DemoAdNetworks : IDisposable
{
    /// <summary>The stream of the game's seed that the demo networks draw from, apart from the game's own draws.</summary>
    public const long RandomStream = 0xAD;

    private readonly IRandom random;
    private readonly Lock randomGate = new();
    private readonly TimeProvider time;
    private readonly ConcurrentQueue<Action> nextFrame = new();
    private readonly ConcurrentDictionary<ITimer, byte> timers = new();

    /// <param name="random">The networks' own draws (delays, failures); never the game's source, so ads do not change a replay.</param>
    /// <param name="log">Where a callback to the game that throws on the networks' thread is reported.</param>
    /// <param name="heldBetweenFrames">Callbacks run only between frames (<see cref="AdWorkerThread.RunHeld"/>), for runs that replay.</param>
    public DemoAdNetworks(DemoAdOptions options, IRandom random, TimeProvider time, ILog log, bool heldBetweenFrames = false)
    {
        Options = options;
        this.random = random;
        this.time = time;
        Worker = new AdWorkerThread("Demo ad network", log, heldBetweenFrames);
        Primary = new DemoPrimaryAdClient(this);
        Video = new DemoVideoAdClient(this);
    }

    private bool appOpenCardMade;

    public DemoAdOptions Options { get; }

    public DemoAdStage Stage { get; } = new();

    /// <summary>The thread on which every callback to the game runs.</summary>
    public AdWorkerThread Worker { get; }

    public DemoPrimaryAdClient Primary { get; }

    public DemoVideoAdClient Video { get; }

    /// <summary>Frame step: runs the work handed to the next frame, then advances the card on screen.</summary>
    public void Tick(double now)
    {
        // Only what was queued before this frame: work queued by these actions waits for the next one.
        for (var count = nextFrame.Count; count > 0 && nextFrame.TryDequeue(out var action); count--)
        {
            action();
        }

        Stage.Tick(now);
    }

    public void Dispose()
    {
        foreach (var timer in timers.Keys)
        {
            timer.Dispose();
        }

        Worker.Dispose();
    }

    internal static long PaidMicros(DemoAdKind kind) => DemoAdCard.IsRewarding(kind) ? 12_000 : 4_000;

    internal static AdError PrimaryError(string message) =>
        new(0, message, $"Code: 0, Message: {message}, Domain: demo-primary");

    internal AdError PrimaryLoadError() => Options.Mode == DemoAdMode.Off
        ? new AdError(3, "No fill.", "Code: 3, Message: No fill., Domain: demo-primary")
        : PrimaryError("Internal error.");

    internal void Post(Action callback) => Worker.Post(callback);

    internal void RunOnNextFrame(Action action) => nextFrame.Enqueue(action);

    /// <summary>
    /// Starts a load: its delay and its fate are drawn now, in the caller's order; <paramref name="onDone"/>
    /// runs on the networks' thread when the delay has passed, told whether the load failed.
    /// </summary>
    internal void Load(Action<bool> onDone)
    {
        TimeSpan delay;
        bool failed;
        lock (randomGate)
        {
            var min = (int)Options.LoadDelayMin.TotalMilliseconds;
            var max = (int)Options.LoadDelayMax.TotalMilliseconds;
            delay = TimeSpan.FromMilliseconds(random.Range(min, max + 1));
            failed = Options.Mode switch
            {
                DemoAdMode.Off => true,
                DemoAdMode.Flaky => random.Range(0, 100) < Options.FlakyFailPercent,
                _ => false,
            };
        }

        After(delay, () => onDone(failed));
    }

    /// <summary>Whether a show fails to open (flaky mode only).</summary>
    internal bool ShowFails()
    {
        if (Options.Mode != DemoAdMode.Flaky)
        {
            return false;
        }

        lock (randomGate)
        {
            return random.Range(0, 100) < Options.FlakyFailPercent;
        }
    }

    /// <summary>Whether the cards speak English (else Traditional Chinese); asked as each card opens, so it follows the game's language.</summary>
    public Func<bool> EnglishTexts { get; set; } = static () => true;

    /// <summary>The game runs for the first time on this device: its first app-open card welcomes rather than welcomes back.</summary>
    public bool FirstLaunch { get; set; }

    /// <summary>The texts of the game's language now.</summary>
    public DemoAdTexts Texts => DemoAdTexts.For(EnglishTexts());

    internal DemoAdCard CreateCard(DemoAdKind kind, string unitId, IDemoAdCardListener listener)
    {
        var length = DemoAdCard.IsRewarding(kind) ? Options.RewardedSeconds : Options.InterstitialSeconds;
        var welcome = false;
        if (kind == DemoAdKind.AppOpen)
        {
            welcome = FirstLaunch && !appOpenCardMade;
            appOpenCardMade = true;
        }

        return new DemoAdCard(kind, unitId, length, Options.SkipAfterSeconds, listener, Texts, welcome);
    }

    /// <summary>Runs <paramref name="callback"/> on the networks' thread once <paramref name="delay"/> has passed.</summary>
    internal void After(TimeSpan delay, Action callback)
    {
        // The timer is kept until it fires: an unreferenced timer could be collected and never fire.
        ITimer? timer = null;
        var fired = 0;
        timer = time.CreateTimer(
            _ =>
            {
                if (Interlocked.Exchange(ref fired, 1) == 1)
                {
                    return;
                }

                Post(callback);
                if (timer is not null && timers.TryRemove(timer, out byte _))
                {
                    timer.Dispose();
                }
            },
            null,
            Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan);
        timers[timer] = 0;
        timer.Change(delay, Timeout.InfiniteTimeSpan);
    }
}
