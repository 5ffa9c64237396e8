/*
 * Satisfies both network interfaces with empty methods, so callers need no null checks when there
 * are no advertisements. Callbacks and listeners passed in are dropped without being called, so
 * code that waits for an answer before going on would wait forever. One instance can stand in for
 * both clients.
 */
namespace Brivane.Platform.Ads;

/// <summary>An ad client that never answers: nothing initialises, loads or shows, so nothing is offered.</summary>
public sealed class SilentAdClient : IPrimaryAdClient, IVideoAdClient
{
    /// <summary>
    /// Shared freely, because the object keeps no state.
    /// </summary>
    public static readonly SilentAdClient Instance = new();

    /// <summary>
    /// Handlers are discarded and not stored, so subscribing does not keep the subscriber alive.
    /// </summary>
    public event Action<AppState>? AppStateChanged
    {
        add { }
        remove { }
    }

    public void SetPauseWhileFullScreen(bool pause)
    {
    }

    public void Initialize(Action<string> onComplete)
    {
    }

    /// <summary>
    /// The action is dropped and not run later, so nothing essential may depend on it.
    /// </summary>
    public void RunOnNextFrame(Action action)
    {
    }

    public AdSize GetAnchoredAdaptiveBannerSize() => default;

    /// <summary>
    /// Returns a real object, so callers can subscribe, load, show and destroy as usual; every call
    /// gets the same one.
    /// </summary>
    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => SilentBanner.Instance;

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded)
    {
    }

    public void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded)
    {
    }

    public void LoadRewardedInterstitial(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> onLoaded)
    {
    }

    public void LoadAppOpen(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded)
    {
    }

    public void Initialize(string gameId, bool testMode, IVideoAdsInitializationListener listener)
    {
    }

    public void Load(string adUnitId, IVideoAdsLoadListener listener)
    {
    }

    public void Show(string adUnitId, IVideoAdsShowListener listener)
    {
    }

    public void HideBanner()
    {
    }

    /// <summary>
    /// Ignores each call and subscription, so Destroy by one holder has no effect on others sharing
    /// the instance.
    /// </summary>
    private sealed class SilentBanner : IBannerView
    {
        public static readonly SilentBanner Instance = new();

        public event Action? OnBannerAdLoaded { add { } remove { } }

        public event Action<AdError>? OnBannerAdLoadFailed { add { } remove { } }

        public event Action? OnAdFullScreenContentOpened { add { } remove { } }

        public event Action? OnAdFullScreenContentClosed { add { } remove { } }

        public void LoadAd(AdRequest request)
        {
        }

        public void Show()
        {
        }

        public void Hide()
        {
        }

        public void Destroy()
        {
        }
    }
}
