using Brivane.Platform;

namespace Brivane.Advertising;

/// <summary>
/// The mailbox steps that both machines' play screens take alike: whether a rewarded advertisement is
/// ready, playing one, one interstitial from whichever network has one (taking turns while both have),
/// when its wait is over, and the rewards reported earned.
/// </summary>
public static class PlayAds
{
    /// <summary>The write of the rewarded interstitial's "Yes" that a play screen last showed; it is spent until the next load writes the flag again.</summary>
    private static int shownRewardedInterstitialWrite = -1;

    /// <summary>A rewarded advertisement is ready on either network, and not one already shown that has not reloaded since.</summary>
    public static bool RewardedAdReady() =>
        AdmobInfo.IsVideoLoaded.Is(AdValues.Yes)
        || Ads.MyVideoAds is { R_IsUnshown: true }
        || RewardedInterstitialReady();

    /// <summary>
    /// The primary network's rewarded interstitial is loaded and not the one already shown: its readiness flag
    /// still reads "Yes" after a show until the replacement's load writes it again, and keeps that meaning
    /// for its other readers.
    /// </summary>
    private static bool RewardedInterstitialReady()
    {
        var loaded = AdmobInfo.Rew_IsHandleAdLoaded;
        return loaded.Is(AdValues.Yes) && loaded.Writes != Volatile.Read(ref shownRewardedInterstitialWrite);
    }

    /// <summary>
    /// Plays a rewarded advertisement: the primary network's rewarded interstitial, else its rewarded video,
    /// else the video network's; an advertisement already shown waits for its reload. Nothing when none is ready. The reward comes through <see cref="TakeRewards"/>.
    /// </summary>
    public static void ShowRewardedAd()
    {
        if (RewardedInterstitialReady())
        {
            Volatile.Write(ref shownRewardedInterstitialWrite, AdmobInfo.Rew_IsHandleAdLoaded.Writes);
            AdmobInfo.Rew_IsAdInterstitial.Value = AdValues.Show;
        }
        else if (AdmobInfo.IsVideoLoaded.Is(AdValues.Yes))
        {
            AdmobInfo.IsVideoLoaded.Value = AdValues.Show;
        }
        else if (Ads.MyVideoAds is { R_IsUnshown: true } agent)
        {
            agent.ShowRewardedAd();
        }
    }

    /// <summary>
    /// One interstitial from whichever network has one; while both have, they take turns by
    /// <paramref name="adsMode"/> (0: the video network next). False when neither has one. The end values of an
    /// earlier interstitial are taken first, so the wait that follows waits for this one.
    /// </summary>
    public static bool RequestInterstitial(ref int adsMode)
    {
        var agent = Ads.MyVideoAds;
        var videoReady = agent is { I_IsReady: true };
        var primaryReady = AdmobInfo.IsAdInterstitial.Is(AdValues.Yes);
        if (!videoReady && !primaryReady)
        {
            return false;
        }

        TakeInterstitialEnd();
        if (videoReady && primaryReady)
        {
            if (adsMode != AdTurn.VideoNetwork)
            {
                AdmobInfo.IsAdInterstitial.Value = AdValues.Show;
                adsMode = AdTurn.VideoNetwork;
            }
            else
            {
                agent!.ShowAd();
                adsMode = AdTurn.PrimaryNetwork;
            }
        }
        else if (videoReady)
        {
            agent!.ShowAd();
        }
        else
        {
            AdmobInfo.IsAdInterstitial.Value = AdValues.Show;
        }

        return true;
    }

    /// <summary>The interstitial on the way out of a machine: logs the primary network's interstitial state, then asks as <see cref="RequestInterstitial"/>.</summary>
    public static bool RequestLeavingInterstitial(ref int adsMode)
    {
        Services.Log.Info("AdmobInfo.IsAdInterstitial:" + AdmobInfo.IsAdInterstitial.Value);
        return RequestInterstitial(ref adsMode);
    }

    /// <summary>The interstitial asked for has ended (watched, skipped, closed or failed; the primary's load failure too when <paramref name="acceptPrimaryFailed"/>).</summary>
    public static bool InterstitialEnded(bool acceptPrimaryFailed) =>
        AdWaits.InterstitialEnded() || (acceptPrimaryFailed && AdmobInfo.IsAdInterstitial.Is(AdValues.Failed));

    /// <summary>
    /// Clears the values that end an interstitial's wait, and only those (never a reward waiting to be taken).
    /// A failed primary show ends the way-out wait too, so it goes with them: left over from an earlier
    /// show, it would end the next wait at once. A replacement's load posts "Yes" over it again.
    /// </summary>
    public static void TakeInterstitialEnd()
    {
        var flow = VideoAdsInfo.Ads_Flow;
        _ = flow.TryTake(AdValues.Video_ShowAds_OK) || flow.TryTake(AdValues.Video_ShowAds_Skipped) || flow.TryTake(AdValues.Video_ShowAds_Failed);
        var close = AdmobInfo.IsAdInterstitial_Close;
        _ = close.TryTake(AdValues.Closed) || close.TryTake(AdValues.Failed);
        AdmobInfo.IsAdInterstitial.TryTake(AdValues.Failed);
    }

    /// <summary>
    /// Takes the rewards reported earned since the last frame and returns how many to grant (0 to 2): the
    /// video network's reward alone, else the primary's rewarded video and its rewarded interstitial.
    /// </summary>
    public static int TakeRewards()
    {
        if (VideoAdsInfo.Ads_Flow.TryTake(AdValues.ShowAds_OK))
        {
            return 1;
        }

        var rewards = 0;
        if (AdmobInfo.IsVideoShowed.TryTake(AdValues.Show_Ok))
        {
            rewards++;
        }

        if (AdmobInfo.Rew_IsAdInterstitial_Showed.TryTake(AdValues.Show_Ok))
        {
            rewards++;
        }

        return rewards;
    }
}
