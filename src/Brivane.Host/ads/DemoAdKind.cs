namespace Brivane.Platform.Ads;

/// <summary>The kinds of full-screen advertisement the demo networks show.</summary>
public enum DemoAdKind
{
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
    VideoInterstitial,
    VideoRewarded,
}
