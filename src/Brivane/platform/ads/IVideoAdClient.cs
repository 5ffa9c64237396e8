namespace Brivane.Platform.Ads;

/// <summary>
/// The secondary video ad network's client: units are loaded and shown by id, and every outcome comes
/// to a listener, possibly on another thread.
/// </summary>
public interface IVideoAdClient
{
    void Initialize(string gameId, bool testMode, IVideoAdsInitializationListener listener);

    void Load(string adUnitId, IVideoAdsLoadListener listener);

    void Show(string adUnitId, IVideoAdsShowListener listener);

    /// <summary>Hides the network's banner without destroying it.</summary>
    void HideBanner();
}
