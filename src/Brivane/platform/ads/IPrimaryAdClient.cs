namespace Brivane.Platform.Ads;

/// <summary>
/// The primary ad network's client: banners, interstitials, rewarded and rewarded-interstitial videos,
/// app-open advertisements and the application-state notifier. Load completions and advertisement
/// events may arrive on any thread; only <see cref="RunOnNextFrame"/> brings work to the frame thread.
/// </summary>
public interface IPrimaryAdClient
{
    /// <summary>Raised when the application moves to the foreground or the background.</summary>
    event Action<AppState>? AppStateChanged;

    /// <summary>Pause the game while a full-screen advertisement is displayed (where the platform supports it).</summary>
    void SetPauseWhileFullScreen(bool pause);

    /// <summary>Initialises the client; <paramref name="onComplete"/> receives a status text, possibly on another thread.</summary>
    void Initialize(Action<string> onComplete);

    /// <summary>Runs <paramref name="action"/> on the frame thread during the next frame step.</summary>
    void RunOnNextFrame(Action action);

    /// <summary>The anchored adaptive banner size for the current orientation at the full screen width.</summary>
    AdSize GetAnchoredAdaptiveBannerSize();

    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded);

    void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded);

    void LoadRewardedInterstitial(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> onLoaded);

    void LoadAppOpen(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded);
}
