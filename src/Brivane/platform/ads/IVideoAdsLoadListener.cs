/*
 * Receives the outcome of loading one video unit, named by its id so that one listener can serve
 * several.
 */
namespace Brivane.Platform.Ads;

public interface IVideoAdsLoadListener
{
    void OnAdLoaded(string adUnitId);

    void OnAdFailedToLoad(string adUnitId, VideoAdsLoadError error, string message);
}
