/*
 * Runs the rewarded interstitial, whose offer is posted by the load callback and not renewed on
 * each frame. A "Show" command reaches the held advertisement through OnFrame; the reward then
 * posts "Show_Ok", while a close or a failed opening posts "Close". These callbacks also request
 * the next advertisement, and the earned flag tells a rewarded close from an early one.
 */
using Brivane.Platform.Ads;

namespace Brivane.Advertising;

public sealed partial class AdmobController
{
    public void Request_Rewarded_Interstitial()
    {
        var unitId = UnitId(AdSettings.TestRewardedInterstitial, Rew_androidInterstitial);
        client.LoadRewardedInterstitial(unitId, CreateAdRequest(), OnRewardedInterstitialLoaded);
    }

    /// <summary>Passes the show to the held advertisement without asking whether it can still be shown.</summary>
    public void ShowRewardedInterstitialAd()
    {
        var ad = Volatile.Read(ref rewardedInterstitialAd);
        if (ad is null)
        {
            AdNotices.Post(AdNotice.ShowFailed);
            return;
        }

        // Reset for this show before any of its callbacks can run, so a reward from the previous
        // show cannot hide an early close.
        Volatile.Write(ref rewardedInterstitialEarned, false);
        ad.Show(userEarnedRewardCallback);
    }

    /// <summary>The rewarded interstitial now showing earned its reward (a close without it tells the player).</summary>
    private bool rewardedInterstitialEarned;

    public void userEarnedRewardCallback(Reward reward)
    {
        Log.Info("Reward the user");
        Volatile.Write(ref rewardedInterstitialEarned, true);
        Request_Rewarded_Interstitial();
        AdmobInfo.Rew_IsAdInterstitial_Showed.Value = AdValues.Show_Ok;
    }

    /// <summary>
    /// Posts the same "Close" as a normal end, so only the ShowFailed notice tells the two apart.
    /// </summary>
    public void HandleAdFailedToPresent(AdError error)
    {
        Log.Info("Rewarded interstitial ad failed to open full screen content.");
        AdNotices.Post(AdNotice.ShowFailed);
        Request_Rewarded_Interstitial();
        AdmobInfo.Rew_IsAdInterstitial_Close.Value = AdValues.Close;
    }

    public void HandleAdDidOpened() => Log.Info("Rewarded interstitial ad full screen content opened.");

    public void HandleAdDidClosed()
    {
        Log.Info("Rewarded interstitial ad full screen content closed.");
        if (!Volatile.Read(ref rewardedInterstitialEarned))
        {
            AdNotices.Post(AdNotice.ClosedEarly);
        }

        Request_Rewarded_Interstitial();
        AdmobInfo.Rew_IsAdInterstitial_Close.Value = AdValues.Close;
    }

    public void HandlePaidEvent(AdValue value) => Log.Info("Rewarded interstitial ad has received a paid event.");

    private void OnRewardedInterstitialLoaded(IRewardedInterstitialAd? ad, AdError? error)
    {
        // Handled here and not through Arrived because the result is also the offer: "Failed"
        // withdraws the "Yes" of an earlier load, and the retry later requests again from
        // RetryFailedLoads.
        if (error is not null || ad is null)
        {
            AdmobInfo.Rew_IsHandleAdLoaded.Value = AdValues.Failed;
            rewardedInterstitialRetry.Failed();
            return;
        }

        rewardedInterstitialRetry.Loaded();

        ad.OnAdFullScreenContentFailed += HandleAdFailedToPresent;
        ad.OnAdFullScreenContentOpened += HandleAdDidOpened;
        ad.OnAdFullScreenContentClosed += HandleAdDidClosed;
        ad.OnAdPaid += HandlePaidEvent;
        // Stored before "Yes" is posted, so a screen that answers the offer with "Show" finds the
        // advertisement held.
        Volatile.Write(ref rewardedInterstitialAd, ad);
        AdmobInfo.Rew_IsHandleAdLoaded.Value = AdValues.Yes;
        Log.Info("Rewarded HandleAdLoaded event received.");
    }
}
