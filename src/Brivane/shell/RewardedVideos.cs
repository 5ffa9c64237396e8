using Brivane.Advertising;

namespace Brivane.Shell;

/// <summary>The lobby's and the wheel's request for a rewarded video, alternating between the two networks when both have one.</summary>
public static class RewardedVideos
{
    /// <summary>
    /// Asks the video network (when <paramref name="adsMode"/> is 0, which then becomes 1) or the primary network
    /// (otherwise, then 0) when both have a video; else whichever has one. False when neither has.
    /// </summary>
    public static bool Request(ref int adsMode)
    {
        // Until the advertising components have started there is no agent: its video is not ready.
        var agent = Ads.MyVideoAds;
        var videoReady = agent is { R_IsReady: true };
        var primaryReady = AdmobInfo.IsVideoLoaded.Is(AdValues.Yes);
        if (videoReady && primaryReady)
        {
            if (adsMode != AdTurn.VideoNetwork)
            {
                AdmobInfo.IsVideoLoaded.TryReplace(AdValues.Yes, AdValues.Show);
                adsMode = AdTurn.VideoNetwork;
            }
            else
            {
                agent!.ShowRewardedAd();
                adsMode = AdTurn.PrimaryNetwork;
            }
        }
        else if (videoReady)
        {
            agent!.ShowRewardedAd();
        }
        else if (primaryReady)
        {
            AdmobInfo.IsVideoLoaded.TryReplace(AdValues.Yes, AdValues.Show);
        }
        else
        {
            return false;
        }

        return true;
    }
}
