/*
 * Keeps one primary-network interstitial in hand and reports its progress through two mailbox
 * flags. OnFrame calls the show when a screen has posted "Show", and otherwise the check that
 * posts the offer "Yes". A close or a failed opening posts its outcome and then requests a
 * replacement, whose arrival fills the shared field again.
 */
using Brivane.Platform.Ads;

namespace Brivane.Advertising;

public sealed partial class AdmobController
{
    public void RequestInterstitial()
    {
        var unitId = UnitId(AdSettings.TestInterstitial, androidInterstitial);
        Interlocked.Exchange(ref interstitialAd, null)?.Destroy();
        client.LoadInterstitial(unitId, CreateAdRequest(), OnInterstitialLoaded);
    }

    /// <summary>Shows the held interstitial; false when there is none that can be shown.</summary>
    public bool ShowInterstitial()
    {
        var ad = Volatile.Read(ref interstitialAd);
        if (ad is null || !ad.CanShowAd())
        {
            Log.Error("Interstitial ad is not ready yet.");
            return false;
        }

        Log.Info("Showing interstitial ad.");
        ad.Show();
        return true;
    }

    public void CheckInterstitialLoaded()
    {
        var ad = Volatile.Read(ref interstitialAd);
        // "Closed" or "Failed" turns back into "Yes" once a replacement can be shown. A standing
        // "Yes" is not rewritten or logged again, and a "Show" posted since OnFrame looked is kept
        // for the next frame.
        if (ad is not null && ad.CanShowAd() && AdmobInfo.IsAdInterstitial.TrySetUnless(AdValues.Yes, AdValues.Yes, AdValues.Show))
        {
            Log.Info("HandleInterstitialLoaded event received.");
        }
    }

    public void HandleInterstitialOpened()
    {
        AdmobInfo.IsAdInterstitial.Value = AdValues.Opened;
        Log.Info("HandleInterstitialOpened event received");
    }

    public void HandleInterstitialClosed()
    {
        // The next offer overwrites this flag with "Yes", so the second one holds "Closed" for
        // AdWaits until the next show clears it.
        AdmobInfo.IsAdInterstitial.Value = AdValues.Closed;
        AdmobInfo.IsAdInterstitial_Close.Value = AdValues.Closed;
        Log.Info("HandleInterstitialClosed event received");
        RequestInterstitial();
    }

    private void HandleInterstitialFailedToOpen(AdError error)
    {
        Log.Error("Interstitial ad failed to open full screen content with error : " + error);
        PostInterstitialFailed();
        RequestInterstitial();
    }

    /// <summary>A show that cannot happen ends the screen's wait: "Failed" where "Closed" would have come.</summary>
    private static void PostInterstitialFailed()
    {
        AdmobInfo.IsAdInterstitial.Value = AdValues.Failed;
        AdmobInfo.IsAdInterstitial_Close.Value = AdValues.Failed;
    }

    private void OnInterstitialLoaded(IInterstitialAd? ad, AdError? error)
    {
        if (!Arrived(ad, error, "Interstitial", interstitialRetry))
        {
            return;
        }

        // Handlers are attached before the field is set, because the frame thread may show the
        // advertisement as soon as it is held.
        ad.OnAdFullScreenContentFailed += HandleInterstitialFailedToOpen;
        ad.OnAdFullScreenContentOpened += HandleInterstitialOpened;
        ad.OnAdFullScreenContentClosed += HandleInterstitialClosed;
        Interlocked.Exchange(ref interstitialAd, ad)?.Destroy();
    }
}
