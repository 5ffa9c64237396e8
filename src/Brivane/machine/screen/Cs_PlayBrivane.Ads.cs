using Brivane.Advertising;
using Brivane.Platform;
using Brivane.Platform.Runtime;

namespace Brivane.Machine.Screen;

/// <summary>
/// Advertisements: the interstitials of the spin mission and of leaving, the watch-advertisement button,
/// and the reward check that credits every rewarded advertisement watched to its end.
/// </summary>
public sealed partial class Cs_PlayBrivane
{
    /// <summary>The dialog mode whose OK moves the play state on.</summary>
    private const string PendingMode = "ShowAD_Brivane";

    /// <summary>A reward message waiting for the mission or bonus-game message in the dialog to be answered.</summary>
    private string? queuedRewardMessage;

    /// <summary>Asks for the spin mission's interstitial; true when one was asked for.</summary>
    public bool ShowAppAds() => RequestInterstitial();

    /// <summary>Asks for the interstitial shown on leaving; true when one was asked for.</summary>
    public bool ShowAds()
    {
        Services.Log.Info("AdmobInfo.IsAdInterstitial:" + AdmobInfo.IsAdInterstitial.Value);
        return RequestInterstitial();
    }

    /// <summary>Plays a rewarded advertisement; the reward comes through <see cref="Check_Ads_FreeCoins"/>.</summary>
    public void Fun_BTN_WatchAds()
    {
        MyBTN_WatchAds.Node.Hide();
        if (AdmobInfo.Rew_IsHandleAdLoaded.Is(AdValues.Yes))
        {
            AdmobInfo.Rew_IsAdInterstitial.Value = AdValues.Show;
        }
        else if (AdmobInfo.IsVideoLoaded.Is(AdValues.Yes))
        {
            AdmobInfo.IsVideoLoaded.Value = AdValues.Show;
        }
        else if (Ads.MyVideoAds is { R_IsReady: true } agent)
        {
            agent.ShowRewardedAd();
        }
    }

    /// <summary>Every frame, in every state: 3000 coins for each rewarded advertisement reported earned.</summary>
    public void Check_Ads_FreeCoins()
    {
        if (queuedRewardMessage != null && !Tip.ActiveSelf)
        {
            ShowMessage(queuedRewardMessage, "Nothing");
            queuedRewardMessage = null;
        }

        if (VideoAdsInfo.Ads_Flow.TryTake(AdValues.ShowAds_OK))
        {
            GrantReward();
            return;
        }

        if (AdmobInfo.IsVideoShowed.TryTake(AdValues.Show_Ok))
        {
            GrantReward();
        }

        if (AdmobInfo.Rew_IsAdInterstitial_Showed.TryTake(AdValues.Show_Ok))
        {
            GrantReward();
        }
    }

    /// <summary>A rewarded advertisement is ready on either network.</summary>
    private static bool RewardedAdReady() =>
        AdmobInfo.IsVideoLoaded.Is(AdValues.Yes)
        || Ads.MyVideoAds is { R_IsReady: true }
        || AdmobInfo.Rew_IsHandleAdLoaded.Is(AdValues.Yes);

    /// <summary>
    /// One interstitial from whichever network has one, taking turns while both have; false when neither has.
    /// The end values of an earlier interstitial are taken first, so the wait that follows waits for this one.
    /// </summary>
    private bool RequestInterstitial()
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
            if (Ads_mode != 0)
            {
                AdmobInfo.IsAdInterstitial.Value = AdValues.Show;
                Ads_mode = 0;
            }
            else
            {
                agent!.ShowAd();
                Ads_mode = 1;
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

    /// <summary>The interstitial asked for has ended (watched, skipped, closed or failed), or the backstop has run out.</summary>
    private bool InterstitialOver(bool acceptPrimaryFailed) =>
        AdWaits.InterstitialEnded()
        || (acceptPrimaryFailed && AdmobInfo.IsAdInterstitial.Is(AdValues.Failed))
        || DelayTime_Ck(AdWaits.InterstitialWaitLimitSeconds);

    /// <summary>Clears the values that end an interstitial's wait, and only those (never a reward waiting to be taken).</summary>
    private static void TakeInterstitialEnd()
    {
        var flow = VideoAdsInfo.Ads_Flow;
        _ = flow.TryTake(AdValues.Video_ShowAds_OK) || flow.TryTake(AdValues.Video_ShowAds_Skipped) || flow.TryTake(AdValues.Video_ShowAds_Failed);
        var close = AdmobInfo.IsAdInterstitial_Close;
        _ = close.TryTake(AdValues.Closed) || close.TryTake(AdValues.Failed);

        // A failed primary show also ends the wait for leaving; a replacement's load posts "Yes" over it again.
        AdmobInfo.IsAdInterstitial.TryTake(AdValues.Failed);
    }

    private void GrantReward()
    {
        Tbv_Data.MyCoins += RewardCoins;
        var message = "+ 3000 \n\n$：" + TextElement.Format(Tbv_Data.MyCoins);
        if (Tip.ActiveSelf && Cs_Tip.Go_Mode == PendingMode)
        {
            // Replacing a mission or bonus-game message would take away the OK that moves the play on.
            queuedRewardMessage = message;
        }
        else
        {
            ShowMessage(message, "Nothing");
        }

        StoreCredit();
        Txt_Credit.SetNumber(Tbv_Data.MyCoins, NumberStyle.Grouped);
    }

    /// <summary>A message whose OK moves the play state on ("PA_Ads_Wait01").</summary>
    private void ShowPendingMessage(string message) => ShowMessage(message, PendingMode);

    private void ShowMessage(string message, string mode)
    {
        Tip.Show();
        Cs_Tip.SetText(message, string.Empty, string.Empty, "OK", mode);
    }
}
