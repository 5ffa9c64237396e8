/*
 * Loads and shows the primary network's rewarded video and posts its reward as "Show_Ok". OnFrame
 * either shows the held video on a "Show" command or renews the offer. The earned flag links the
 * callbacks of one show: it is cleared before the show, set by the reward and read at the close,
 * which then requests the next video.
 */
using Brivane.Platform.Ads;

namespace Brivane.Advertising;

public sealed partial class AdmobController
{
    /// <summary>The rewarded video now showing earned its reward (a close without it tells the player).</summary>
    private bool rewardedEarned;

    public void RequestRewardedAd()
    {
        var unitId = UnitId(AdSettings.TestRewardedVideo, androidRewardedVideo);
        client.LoadRewarded(unitId, CreateAdRequest(), OnRewardedLoaded);
    }

    /// <summary>Shows the held rewarded video; with none that can be shown the command is simply consumed.</summary>
    public void ShowRewardBasedVideo()
    {
        var ad = Volatile.Read(ref rewardedAd);
        if (ad is null || !ad.CanShowAd())
        {
            AdNotices.Post(AdNotice.ShowFailed);
            return;
        }

        // Cleared before Show, since the callbacks may run on another thread; clearing it
        // afterwards could wipe a reward just earned and report an early close.
        Volatile.Write(ref rewardedEarned, false);
        ad.Show(OnRewardedEarned);
    }

    public void CheckRewardBasedVideo()
    {
        var ad = Volatile.Read(ref rewardedAd);
        if (ad is not null && ad.CanShowAd())
        {
            // Leaves a "Show" that arrived after OnFrame's test in place, so the command is
            // carried out on the next frame instead of being overwritten by an offer.
            AdmobInfo.IsVideoLoaded.TrySetUnless(AdValues.Yes, AdValues.Yes, AdValues.Show);
        }
    }

    private void OnRewardedEarned(Reward reward)
    {
        Log.Info(Format("Rewarded ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount));
        Volatile.Write(ref rewardedEarned, true);
        AdmobInfo.IsVideoShowed.Value = AdValues.Show_Ok;
    }

    private void OnRewardedLoaded(IRewardedAd? ad, AdError? error)
    {
        if (!Arrived(ad, error, "Rewarded", rewardedRetry))
        {
            return;
        }

        ad.OnAdPaid += value => Log.Info(Format("Rewarded ad paid {0} {1}.", value.Value, value.CurrencyCode));
        ad.OnAdImpressionRecorded += () => Log.Info("Rewarded ad recorded an impression.");
        ad.OnAdClicked += () => Log.Info("Rewarded ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => Log.Info("Rewarded ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("Rewarded ad full screen content closed.");
            // A reward followed by the close posts no notice; a close with the flag still false
            // posts ClosedEarly.
            if (!Volatile.Read(ref rewardedEarned))
            {
                AdNotices.Post(AdNotice.ClosedEarly);
            }

            RequestRewardedAd();
        };
        ad.OnAdFullScreenContentFailed += failure =>
        {
            Log.Error("Rewarded ad failed to open full screen content with error : " + failure);
            AdNotices.Post(AdNotice.ShowFailed);
            RequestRewardedAd();
        };
        Volatile.Write(ref rewardedAd, ad);
    }
}
