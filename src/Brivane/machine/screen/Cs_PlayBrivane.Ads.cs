using Brivane.Advertising;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Machine.Screen;

/// <summary>
/// Advertisements: the interstitials of the spin mission and of leaving, and the messages of the flow whose
/// OK moves the play on (the reward check is the shared base's).
/// </summary>
public sealed partial class Cs_PlayBrivane
{
    /// <summary>The dialog mode whose OK moves the play state on ("PA_Ads_Wait01").</summary>
    public const string PendingMode = "ShowAD_Brivane";

    /// <summary>Asks for the spin mission's interstitial; true when one was asked for.</summary>
    public bool ShowAppAds() => RequestInterstitial();

    /// <summary>Asks for the interstitial shown on leaving; true when one was asked for.</summary>
    public bool ShowAds() => PlayAds.RequestLeavingInterstitial(ref Ads_mode);

    /// <summary>A rewarded advertisement is ready on either network.</summary>
    private static bool RewardedAdReady() => PlayAds.RewardedAdReady();

    /// <summary>One interstitial from whichever network has one, taking turns while both have; false when neither has.</summary>
    private bool RequestInterstitial() => PlayAds.RequestInterstitial(ref Ads_mode);

    /// <summary>The interstitial asked for has ended (watched, skipped, closed or failed), or the backstop has run out.</summary>
    private bool InterstitialOver(bool acceptPrimaryFailed) =>
        PlayAds.InterstitialEnded(acceptPrimaryFailed) || DelayTime_Ck(AdWaits.InterstitialWaitLimitSeconds);

    private static void TakeInterstitialEnd() => PlayAds.TakeInterstitialEnd();

    /// <summary>A message whose OK moves the play state on ("PA_Ads_Wait01").</summary>
    private void ShowPendingMessage(string message) => ShowMessage(message, PendingMode);
}
