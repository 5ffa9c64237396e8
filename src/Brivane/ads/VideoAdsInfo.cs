namespace Brivane.Advertising;

/// <summary>The secondary video network's show state and result.</summary>
public static class VideoAdsInfo
{
    /// <summary>
    /// "Video_ShowAds" / "ShowRewardAds" while a show runs, then "ShowAds_OK", "Video_ShowAds_OK",
    /// "Video_ShowAds_Skipped" or "Video_ShowAds_Failed"; "" once a screen has taken it. Initially "nothing".
    /// </summary>
    public static readonly AdFlag Ads_Flow = new(AdValues.Nothing);

    public static void ResetToStart() => Ads_Flow.Reset();
}
