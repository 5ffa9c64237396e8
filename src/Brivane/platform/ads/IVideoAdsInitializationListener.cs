/*
 * Receives the outcome of the video network's initialisation, possibly on a thread other than the
 * caller's.
 */
namespace Brivane.Platform.Ads;

public interface IVideoAdsInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(VideoAdsInitializationError error, string message);
}
