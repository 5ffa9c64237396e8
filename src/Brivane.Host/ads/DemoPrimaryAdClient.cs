/*
 * Offers the shared demo core as a primary network client. The four full-screen loads differ only
 * in their kind and meet in Load, while banners are registered with the stage, which the overlay
 * draws from. Results come back later through the network's callbacks, not from the calls
 * themselves.
 */
namespace Brivane.Platform.Ads;

/// <summary>The demo primary network's client: its loads, banners and app-state notices go through the shared demo core.</summary>
public sealed class DemoPrimaryAdClient : IPrimaryAdClient
{
    private readonly DemoAdNetworks network;

    internal DemoPrimaryAdClient(DemoAdNetworks network) => this.network = network;

    public event Action<AppState>? AppStateChanged;

    public void SetPauseWhileFullScreen(bool pause) => network.Stage.PauseWhileFullScreen = pause;

    /// <summary>
    /// Always reports completion, after the shortest load delay; flaky mode plays no part here.
    /// </summary>
    public void Initialize(Action<string> onComplete) =>
        network.After(network.Options.LoadDelayMin, () => onComplete("Initialization complete."));

    public void RunOnNextFrame(Action action) => network.RunOnNextFrame(action);

    /// <summary>
    /// An eighth of the width, kept between 50 and 90: a width of 720 gives 90, 480 gives 60, and
    /// 320 gives 40, raised to 50.
    /// </summary>
    public AdSize GetAnchoredAdaptiveBannerSize()
    {
        var width = network.Stage.Width;
        return new AdSize(width, Math.Clamp(width / 8, 50, 90));
    }

    /// <summary>
    /// The stage holds one banner, so a new view takes the place of the previous one at once,
    /// though it is not drawn until its own load succeeds.
    /// </summary>
    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var view = new DemoBannerView(network, adUnitId, size, position);
        network.Stage.SetBanner(view);
        return view;
    }

    /// <summary>
    /// DemoFullScreenAd implements all four advertisement interfaces, so this load and the three
    /// below can share one method.
    /// </summary>
    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded) =>
        Load(DemoAdKind.Interstitial, adUnitId, (ad, error) => onLoaded(ad, error));

    public void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
        Load(DemoAdKind.Rewarded, adUnitId, (ad, error) => onLoaded(ad, error));

    public void LoadRewardedInterstitial(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> onLoaded) =>
        Load(DemoAdKind.RewardedInterstitial, adUnitId, (ad, error) => onLoaded(ad, error));

    public void LoadAppOpen(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded) =>
        Load(DemoAdKind.AppOpen, adUnitId, (ad, error) => onLoaded(ad, error));

    /// <summary>The window moved to the foreground or the background; listeners hear it on the network's thread.</summary>
    public void NotifyAppState(AppState state) => network.Post(() => AppStateChanged?.Invoke(state));

    /// <summary>
    /// Exactly one of the two callback arguments is non-null: the error when the load failed,
    /// otherwise a new advertisement, good for one show.
    /// </summary>
    private void Load(DemoAdKind kind, string adUnitId, Action<DemoFullScreenAd?, AdError?> onLoaded) =>
        network.Load(failed =>
        {
            if (failed)
            {
                onLoaded(null, network.PrimaryLoadError());
            }
            else
            {
                onLoaded(new DemoFullScreenAd(network, kind, adUnitId), null);
            }
        });
}
