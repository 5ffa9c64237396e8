using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;

namespace Brivane.Advertising;

/// <summary>
/// Drives the primary ad network. Loads an interstitial, a rewarded video and a rewarded interstitial
/// once the client is ready, and on every frame posts offers into <see cref="AdmobInfo"/>, takes the
/// screens' commands, shows, and loads a replacement after every show. A load that fails is tried again
/// later (<see cref="LoadRetry"/>), each kind on its own schedule. Client callbacks may arrive on
/// another thread: they write only whole flags and replace the held advertisements whole.
/// </summary>
public sealed partial class AdmobController : Component
{
    public static AdmobController? instance;

    public bool IsTestMode = AdSettings.IsTestMode;
    public string androidInterstitial = AdSettings.androidInterstitial;
    public string androidBanner = AdSettings.androidBanner;
    public string androidRewardedVideo = AdSettings.androidRewardedVideo;
    public string android_OpenAds = AdSettings.android_OpenAds;
    public string Rew_androidInterstitial = AdSettings.Rew_androidInterstitial;

    private readonly IPrimaryAdClient client = Services.PrimaryAds;
    private IBannerView? bannerView;
    private IInterstitialAd? interstitialAd;
    private IRewardedAd? rewardedAd;
    private IRewardedInterstitialAd? rewardedInterstitialAd;
    private readonly LoadRetry interstitialRetry = new("interstitial");
    private readonly LoadRetry rewardedRetry = new("rewarded");
    private readonly LoadRetry rewardedInterstitialRetry = new("rewarded interstitial");
    private readonly LoadRetry bannerRetry = new("banner");

    private static ILog Log => Services.Log;

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        client.SetPauseWhileFullScreen(true);
        client.Initialize(HandleInitCompleteAction);
    }

    /// <summary>The client's initialisation callback: the loads run on the frame thread, one frame later.</summary>
    public void HandleInitCompleteAction(string status) => client.RunOnNextFrame(LoadAllOnInit);

    /// <summary>Every frame: rewarded interstitial, interstitial, rewarded video, then at most one banner command.</summary>
    protected override void OnFrame()
    {
        // Taking a rewarded command leaves its result flag alone: the only value it can hold is a reward
        // earned earlier that no screen has taken yet (the lobby ignores one earned for the wheel until its
        // next press), and clearing it would lose that reward.
        if (AdmobInfo.Rew_IsAdInterstitial.Is(AdValues.Show))
        {
            // Cleared before the show starts, so a close the client reports at once is not wiped.
            AdmobInfo.Rew_IsAdInterstitial_Close.Value = AdValues.None;
            AdmobInfo.Rew_IsAdInterstitial.TryTake(AdValues.Show);
            ShowRewardedInterstitialAd();
        }

        if (AdmobInfo.IsAdInterstitial.TryTake(AdValues.Show))
        {
            AdmobInfo.IsAdInterstitial_Close.Value = AdValues.None;
            if (!ShowInterstitial())
            {
                PostInterstitialFailed();
            }
        }
        else
        {
            CheckInterstitialLoaded();
        }

        if (AdmobInfo.IsVideoLoaded.TryTake(AdValues.Show))
        {
            ShowRewardBasedVideo();
        }
        else
        {
            CheckRewardBasedVideo();
        }

        RunBannerCommand();
        RetryFailedLoads();
    }

    /// <summary>Loads again each kind whose failed load has waited long enough.</summary>
    private void RetryFailedLoads()
    {
        if (interstitialRetry.TakeDue())
        {
            RequestInterstitial();
        }

        if (rewardedRetry.TakeDue())
        {
            RequestRewardedAd();
        }

        if (rewardedInterstitialRetry.TakeDue())
        {
            Request_Rewarded_Interstitial();
        }

        if (bannerRetry.TakeDue())
        {
            bannerView?.LoadAd(CreateAdRequest());
        }

        var appOpen = AppOpenAdManager.Instance;
        if (appOpen.Retry.TakeDue())
        {
            appOpen.LoadAd(appOpen.AD_UNIT_ID);
        }
    }

    /// <summary>A new request with the fixed targeting keyword.</summary>
    public AdRequest CreateAdRequest() => new(AdSettings.RequestKeyword);

    private void LoadAllOnInit()
    {
        AppOpenAdManager.Instance.LoadAd(android_OpenAds);
        RequestInterstitial();
        RequestRewardedAd();
        Request_Rewarded_Interstitial();
    }

    private string UnitId(string testId, string configured) => IsTestMode ? testId : configured.Trim();

    /// <summary>Logs a load's outcome as "Interstitial" or "Rewarded"; true when an advertisement arrived (else a retry waits).</summary>
    private static bool Arrived([NotNullWhen(true)] object? ad, AdError? error, string kind, LoadRetry retry)
    {
        if (error is not null)
        {
            Log.Info(kind + " ad failed to load with error: " + error.GetMessage());
            retry.Failed();
            return false;
        }

        if (ad is null)
        {
            Log.Info(kind + " ad failed to load.");
            retry.Failed();
            return false;
        }

        Log.Info(kind + " ad loaded.");
        retry.Loaded();
        return true;
    }

    private static string Format(string pattern, object a, object b) =>
        string.Format(CultureInfo.InvariantCulture, pattern, a, b);
}
