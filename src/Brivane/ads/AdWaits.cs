namespace Brivane.Advertising;

/// <summary>
/// When a screen's wait for an interstitial is over. Both controllers post a failure value when a show
/// cannot happen ("Failed" from the primary, "Video_ShowAds_Failed" from the video network), so a wait
/// that tests these always ends once the networks have answered.
/// </summary>
public static class AdWaits
{
    /// <summary>
    /// A backstop for a waiting screen, in seconds of its delay timer: a network that never answers at all
    /// (neither an end nor a failure) must not hold the game either. Well beyond an interstitial's usual length.
    /// </summary>
    public const float InterstitialWaitLimitSeconds = 60f;

    /// <summary>The interstitial asked for has ended: watched, skipped, closed or failed.</summary>
    public static bool InterstitialEnded() =>
        VideoAdsInfo.Ads_Flow.Is(AdValues.Video_ShowAds_OK)
        || VideoAdsInfo.Ads_Flow.Is(AdValues.Video_ShowAds_Skipped)
        || VideoAdsInfo.Ads_Flow.Is(AdValues.Video_ShowAds_Failed)
        || AdmobInfo.IsAdInterstitial_Close.Is(AdValues.Closed)
        || AdmobInfo.IsAdInterstitial_Close.Is(AdValues.Failed);
}
