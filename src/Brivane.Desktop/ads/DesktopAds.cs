using Brivane.Advertising;
using Brivane.Platform;
using Brivane.Platform.Ads;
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
    /// <summary>The stream of the game's seed that the demo networks draw from, apart from the game's own draws.</summary>
    private const long AdRandomStream = 0xAD;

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
    public static DesktopAds Start(DesktopAdSettings settings, ILog log)
    {
        var seed = Services.Random is Xoshiro256Random game ? game.Seed : Xoshiro256Random.SeedFromOs();
        var random = new Xoshiro256Random(Xoshiro256Random.StreamSeed(seed, AdRandomStream));
        // The demo video network serves the agent's rewarded unit as a rewarded video, its other units as interstitials.
        var demoOptions = settings.Demo with { RewardedVideoUnits = [AdSettings.VideoRewardedUnit] };
        var networks = new DemoAdNetworks(demoOptions, random, TimeProvider.System, log)
        {
            // The cards speak the game's language; a store without the credit yet is the first launch.
            EnglishTexts = static () => BvData.English,
            FirstLaunch = !Services.Prefs.HasKey(PrefKeys.Credit),
        };
        var installation = Services.Install(Services.Installed with { PrimaryAds = networks.Primary, VideoAds = networks.Video });
        var demo = demoOptions;
        log.Info($"Ads: demo networks in {demo.Mode.ToString().ToLowerInvariant()} mode; loads {demo.LoadDelayMin.TotalMilliseconds:F0}-{demo.LoadDelayMax.TotalMilliseconds:F0} ms, "
            + $"rewarded {demo.RewardedSeconds:0.#} s, interstitial {demo.InterstitialSeconds:0.#} s, skip after {demo.SkipAfterSeconds:0.#} s");
        return new DesktopAds(networks, settings, installation);
    }

    /// <summary>
    /// Puts the demo networks' overlay and the window watcher over the scene that
    /// <see cref="Templates.GameTemplates.Boot"/> made, and the preview beside the advertising components.
    /// </summary>
    public void Attach(Engine engine)
    {
        var overlay = DemoAdOverlay.Attach(engine, Networks);
        overlay.Node.Add<AppStateWatcher>().Watch(() => Raylib.IsWindowMinimized(), Networks.Primary.NotifyAppState);
        if (Settings.Preview.Count > 0)
        {
            var node = engine.Root.Find(AdvertisingComponents.NodeName) ?? overlay.Node;
            node.Add<AdPreview>().Run(Settings.Preview, Networks.Stage);
        }
    }

    /// <summary>The backend the loop runs on: the window's, with its keys held back while a card is up.</summary>
    public IBackend Wrap(IBackend backend) => new DemoAdInputFilter(backend, Networks.Stage);

    public void Dispose()
    {
        installation.Dispose();
        Networks.Dispose();
    }
}
