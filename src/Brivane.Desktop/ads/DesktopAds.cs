using Brivane.Advertising;
using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.Platform.Replay;
using Brivane.Platform.Runtime;
using Brivane.State;
using Raylib_cs;

namespace Brivane.Desktop.Advertising;

/// <summary>
/// The desktop game's advertising: the two local demo networks installed as the ad clients, their overlay
/// on top of the scene, the window's minimise and restore as the foreground notices, and the keys kept
/// from the game while a card is up. Dispose at exit: the networks' thread and timers stop.
/// </summary>
public sealed class DesktopAds : IDisposable
{
    private readonly ServiceInstallation installation;

    private DesktopAds(DemoAdNetworks networks, DesktopAdSettings settings, ServiceInstallation installation)
    {
        Networks = networks;
        Settings = settings;
        this.installation = installation;
    }

    public DemoAdNetworks Networks { get; }

    public DesktopAdSettings Settings { get; }

    /// <summary>Installs the demo networks as the ad clients, beside the host's other services; call before the first scene is created.</summary>
    /// <param name="frameClock">For a run that records or replays: the clock the networks and the ads go by, moved by the frames (see <see cref="Wrap"/>); null for the system's.</param>
    public static DesktopAds Start(DesktopAdSettings settings, ILog log, FrameClock? frameClock = null)
    {
        var seed = Services.Random is Xoshiro256Random game ? game.Seed : Xoshiro256Random.SeedFromOs();
        // The demo video network serves the agent's rewarded unit as a rewarded video, its other units as interstitials.
        var demoOptions = WithVideoUnits(settings.Demo);
        var networks = DemoNetworkSetup.Create(demoOptions, seed, frameClock ?? TimeProvider.System, log, heldBetweenFrames: frameClock is not null);
        var installation = Services.Install(Services.Installed with
        {
            PrimaryAds = networks.Primary,
            VideoAds = networks.Video,
            Clock = frameClock ?? Services.Installed.Clock,
        });
        var demo = demoOptions;
        log.Info($"Ads: demo networks in {demo.Mode.ToString().ToLowerInvariant()} mode; loads {demo.LoadDelayMin.TotalMilliseconds:F0}-{demo.LoadDelayMax.TotalMilliseconds:F0} ms, "
            + $"rewarded {demo.RewardedSeconds:0.#} s, interstitial {demo.InterstitialSeconds:0.#} s, skip after {demo.SkipAfterSeconds:0.#} s");
        return new DesktopAds(networks, settings, installation) { frameClock = frameClock };
    }

    /// <summary>The demo options as the networks run them: the agent's rewarded unit is the video network's rewarded video.</summary>
    public static DemoAdOptions WithVideoUnits(DemoAdOptions demo) => demo with { RewardedVideoUnits = [AdSettings.VideoRewardedUnit] };

    private FrameClock? frameClock;

    /// <summary>
    /// Puts the demo networks' overlay and the window watcher over the scene that
    /// <see cref="Templates.GameTemplates.Boot"/> made, and the preview beside the advertising components.
    /// </summary>
    /// <param name="minimised">Whether the window is minimised, asked once a frame (a recorded or replayed run gives its own); null asks the window.</param>
    public void Attach(Engine engine, Func<bool>? minimised = null)
    {
        var overlay = DemoAdOverlay.Attach(engine, Networks);
        overlay.Node.Add<AppStateWatcher>().Watch(minimised ?? (() => Raylib.IsWindowMinimized()), Networks.Primary.NotifyAppState);
        if (Settings.Preview.Count > 0)
        {
            var node = engine.Root.Find(AdvertisingComponents.NodeName) ?? overlay.Node;
            node.Add<AdPreview>().Run(Settings.Preview, Networks.Stage);
        }
    }

    /// <summary>
    /// The backend the loop runs on: the window's, with its keys held back while a card is up; on a frame
    /// clock, each frame first moves the clock and runs the networks' held callbacks.
    /// </summary>
    public IBackend Wrap(IBackend backend) =>
        new DemoAdInputFilter(frameClock is null ? backend : new FrameDrivenAds(backend, frameClock, Networks.Worker), Networks.Stage);

    public void Dispose()
    {
        installation.Dispose();
        Networks.Dispose();
    }
}
