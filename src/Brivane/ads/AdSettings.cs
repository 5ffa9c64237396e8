namespace Brivane.Advertising;

/// <summary>
/// Build settings of the advertising components, in one place: unit ids, game ids and test-mode
/// switches. The values are the local demo networks'; a release build replaces them here.
/// </summary>
public static class AdSettings
{
    // Primary network, the configured unit ids (trimmed before use, except the app-open id).
    public const string androidInterstitial = "demo-primary/interstitial";
    public const string androidBanner = "demo-primary/banner";
    public const string androidRewardedVideo = "demo-primary/rewarded";
    public const string android_OpenAds = "demo-primary/app-open";
    public const string Rew_androidInterstitial = "demo-primary/rewarded-interstitial";

    /// <summary>When true, the banner and the three full-screen kinds use the network's test unit ids.</summary>
    public const bool IsTestMode = false;

    // The primary network's published test unit ids, one per kind.
    public const string TestBanner = "demo-primary/test/banner";
    public const string TestInterstitial = "demo-primary/test/interstitial";
    public const string TestRewardedVideo = "demo-primary/test/rewarded";
    public const string TestRewardedInterstitial = "demo-primary/test/rewarded-interstitial";
    public const string TestAppOpen = "demo-primary/test/app-open";

    /// <summary>The targeting keyword added to every request the primary controller builds.</summary>
    public const string RequestKeyword = "casino-arcade-game";

    // Secondary video network.
    public const string VideoGameId = "demo-video-5500001";
    public const string VideoInterstitialUnit = "video";
    public const string VideoRewardedUnit = "rewardedVideo";
    public const bool VideoTestMode = false;
}
