using Brivane.Advertising;
using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.Platform.Replay;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;
using Brivane.Templates;

namespace Brivane.Tests.Platform.Replay;

/// <summary>
/// A headless run that a replay file can repeat: the statics at their start, the services on the header's
/// seed and frame clock, and the demo networks on that clock with their callbacks run between frames,
/// as <c>--record</c> and <c>--replay</c> run them.
/// </summary>
public sealed class DeterministicRun : IDisposable
{
    public DeterministicRun(ReplayHeader header, ILog log, IPreferenceStore prefs)
    {
        Header = header;
        GameStatics.ResetAll();
        Clock = new FrameClock(header.Start);
        var random = new Xoshiro256Random(header.Seed);

        // The networks read the store (a first launch or not), so it is installed before they are made.
        TestServices.Install(random: random, log: log, prefs: prefs, clock: Clock);
        Networks = DemoNetworkSetup.Create(header.Ads, header.Seed, Clock, log, heldBetweenFrames: true);
        TestServices.Install(random: random, log: log, prefs: prefs, primaryAds: Networks.Primary, videoAds: Networks.Video, clock: Clock);
    }

    public ReplayHeader Header { get; }

    public FrameClock Clock { get; }

    public DemoAdNetworks Networks { get; }

    /// <summary>The header of a run in memory from <see cref="TestServices.ClockStart"/>, with a fresh store.</summary>
    public static ReplayHeader HeaderFor(ulong seed, string scene, DemoAdOptions ads) =>
        new() { Seed = seed, Start = TestServices.ClockStart, Scene = scene, Ads = ads };

    /// <summary>The header's scene with the networks' overlay on top.</summary>
    public Engine Boot(IBackend backend)
    {
        var engine = GameTemplates.Boot(backend, Header.Scene);
        DemoAdOverlay.Attach(engine, Networks);
        return engine;
    }

    /// <summary>What the loop takes its frames from: the frame clock and the networks moved first, the keys held back under a card.</summary>
    public IBackend Drive(IBackend source) => new DemoAdInputFilter(new FrameDrivenAds(source, Clock, Networks.Worker), Networks.Stage);

    /// <summary>Plays <paramref name="file"/> headless on a fresh run; returns the engine of its last start.</summary>
    public static Engine Replay(ReplayFile file, ILog log, IPreferenceStore prefs)
    {
        using var run = new DeterministicRun(file.Header, log, prefs);
        var headless = new HeadlessBackend();
        headless.HeadlessHost.Language = file.Header.Language;
        var player = new ReplayBackend(file, headless);
        var engine = ReplayLoop.Run(run.Drive(player), player, () => run.Boot(player), last => ShutdownHook.Run(last));
        ShutdownHook.Run(engine);
        return engine;
    }

    public void Dispose() => Networks.Dispose();
}
