using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;

namespace Brivane.Advertising;

/// <summary>
/// Drives the secondary video network: initialises it, keeps one interstitial and one rewarded unit
/// loaded, shows them when a screen calls, and posts each show's outcome into <see cref="VideoAdsInfo.Ads_Flow"/>.
/// A unit whose load fails is loaded again later (<see cref="LoadRetry"/>), each unit on its own schedule.
/// Its listener methods may run on the client's thread: they write only whole flags.
/// </summary>
public sealed class VideoAdsAgent : Component, IVideoAdsInitializationListener, IVideoAdsLoadListener, IVideoAdsShowListener
{
    public string gameId = AdSettings.VideoGameId;
    public string I_androidAdUnitId = AdSettings.VideoInterstitialUnit;
    public string R_androidAdUnitId = AdSettings.VideoRewardedUnit;
    public string I_adUnitId = string.Empty;
    public string R_adUnitId = string.Empty;
    public bool _testMode = AdSettings.VideoTestMode;
    public string _gameid = string.Empty;

    private readonly IVideoAdClient client = Services.VideoAds;
    private volatile bool iIsReady;
    private volatile bool rIsReady;
    private volatile bool rShown;
    private readonly LoadRetry interstitialRetry = new("video interstitial");
    private readonly LoadRetry rewardedRetry = new("video rewarded");

    public VideoAdsAgent()
    {
        I_adUnitId = I_androidAdUnitId;
        R_adUnitId = R_androidAdUnitId;
        _gameid = gameId;
    }

    /// <summary>The interstitial unit has loaded and no new load of it has started.</summary>
    public bool I_IsReady => iIsReady;

    /// <summary>The rewarded unit has loaded and no new load of it has started.</summary>
    public bool R_IsReady => rIsReady;

    /// <summary>The rewarded unit is loaded and has not been shown since that load (a show in progress keeps <see cref="R_IsReady"/> set).</summary>
    public bool R_IsUnshown => rIsReady && !rShown;

    private static ILog Log => Services.Log;

    /// <summary>Just before the first frame.</summary>
    protected override void OnStart() => client.Initialize(_gameid, _testMode, this);

    /// <summary>Every frame: loads again a unit whose failed load has waited long enough.</summary>
    protected override void OnFrame()
    {
        if (interstitialRetry.TakeDue())
        {
            LoadAd_I();
        }

        if (rewardedRetry.TakeDue())
        {
            LoadAd_R();
        }
    }

    public bool IsReady() => iIsReady;

    public bool IsReadyShow() => rIsReady;

    public void LoadAd_I()
    {
        iIsReady = false;
        client.Load(I_adUnitId, this);
    }

    public void LoadAd_R()
    {
        rIsReady = false;
        client.Load(R_adUnitId, this);
    }

    /// <summary>Shows the interstitial unit; call only while <see cref="I_IsReady"/>.</summary>
    public void ShowAd()
    {
        PostShowStarted(AdValues.Video_ShowAds);
        client.Show(I_adUnitId, this);
    }

    /// <summary>Shows the rewarded unit; call only while <see cref="R_IsReady"/>.</summary>
    public void ShowRewardedAd()
    {
        rShown = true;
        PostShowStarted(AdValues.ShowRewardAds);
        client.Show(R_adUnitId, this);
    }

    /// <summary>
    /// Posted before the show starts, so an outcome the client reports at once on its own thread is never
    /// overwritten. A rewarded video's "ShowAds_OK" that no screen has taken yet stays: it is a reward
    /// earned (for the wheel, say) that the next screen to look still grants; no screen waits on the show values.
    /// </summary>
    private static void PostShowStarted(string value) =>
        VideoAdsInfo.Ads_Flow.TrySetUnless(value, AdValues.ShowAds_OK, AdValues.ShowAds_OK);

    public void OnInitializationComplete()
    {
        Log.Info("Zarvo Ads initialization complete.");
        LoadAd_I();
        LoadAd_R();
    }

    public void OnInitializationFailed(VideoAdsInitializationError error, string message) =>
        Log.Info($"Zarvo Ads Initialization Failed: {error} - {message}");

    public void OnAdLoaded(string adUnitId)
    {
        Log.Info("loading Ad Unit:" + adUnitId);
        if (adUnitId == R_adUnitId)
        {
            rShown = false;
            rIsReady = true;
            rewardedRetry.Loaded();
        }

        if (adUnitId == I_adUnitId)
        {
            iIsReady = true;
            interstitialRetry.Loaded();
        }
    }

    public void OnAdFailedToLoad(string adUnitId, VideoAdsLoadError error, string message)
    {
        Log.Info($"Error loading Ad Unit: {adUnitId} - {error} - {message}");
        if (adUnitId == R_adUnitId)
        {
            rewardedRetry.Failed();
        }

        if (adUnitId == I_adUnitId)
        {
            interstitialRetry.Failed();
        }
    }

    public void OnShowFailure(string adUnitId, VideoAdsShowError error, string message)
    {
        Log.Info($"Error showing Ad Unit {adUnitId}: {error} - {message}");
        // The unit is spent either way; a failed interstitial still ends the screen's wait.
        if (adUnitId == I_adUnitId)
        {
            VideoAdsInfo.Ads_Flow.Value = AdValues.Video_ShowAds_Failed;
            LoadAd_I();
        }
        else if (adUnitId == R_adUnitId)
        {
            AdNotices.Post(AdNotice.ShowFailed);
            LoadAd_R();
        }
    }

    public void OnShowStart(string adUnitId) => Log.Info(adUnitId + " Ad ShowStart");

    public void OnShowClick(string adUnitId) => Log.Info(adUnitId + " Ad Click");

    public void OnShowComplete(string adUnitId, VideoAdsShowCompletionState state)
    {
        Log.Info(adUnitId + " Ad Completed");
        if (adUnitId == R_adUnitId)
        {
            if (state == VideoAdsShowCompletionState.COMPLETED)
            {
                Log.Info("Zarvo Ads Rewarded Ad Completed");
                VideoAdsInfo.Ads_Flow.Value = AdValues.ShowAds_OK;
            }
            else
            {
                AdNotices.Post(AdNotice.ClosedEarly);
            }

            // Closed early or undetermined: no reward, but the unit was used, so it is loaded again.
            LoadAd_R();
        }

        if (adUnitId == I_adUnitId)
        {
            switch (state)
            {
                case VideoAdsShowCompletionState.COMPLETED:
                    Log.Info("Zarvo Ads Interstitial Ad Completed");
                    VideoAdsInfo.Ads_Flow.Value = AdValues.Video_ShowAds_OK;
                    break;
                case VideoAdsShowCompletionState.SKIPPED:
                    Log.Info("Zarvo Ads Interstitial Ad Skipped");
                    VideoAdsInfo.Ads_Flow.Value = AdValues.Video_ShowAds_Skipped;
                    break;
                default:
                    VideoAdsInfo.Ads_Flow.Value = AdValues.Video_ShowAds_Failed;
                    break;
            }

            LoadAd_I();
        }
    }
}
