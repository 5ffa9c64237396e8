namespace Brivane.Advertising;

/// <summary>The advertisements the preview can ask for, each the way a screen asks for it.</summary>
public enum AdPreviewKind
{
    Banner,
    Rewarded,
    Interstitial,
    RewardedInterstitial,
    VideoInterstitial,
    VideoRewarded,
    AppOpen,
}
