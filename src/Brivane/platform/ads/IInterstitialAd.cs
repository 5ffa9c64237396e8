/*
 * Adds a show without a reward callback to the common full-screen contract, so its outcome is
 * known only through the inherited events.
 */
namespace Brivane.Platform.Ads;

public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}
