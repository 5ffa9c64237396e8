using Brivane.Advertising;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;

namespace Brivane.Machine.Screen;

/// <summary>
/// Advertisements: the interstitials of the spin mission and of leaving, the watch-advertisement button,
/// and the reward check that credits every rewarded advertisement watched to its end.
/// </summary>
public sealed partial class Cs_PlayBrivane
{
    /// <summary>The dialog mode whose OK moves the play state on.</summary>
    private const string PendingMode = Cs_MsgTip.ShowAD_Brivane;

    /// <summary>A reward message waiting for the mission or bonus-game message in the dialog to be answered.</summary>
    private string? queuedRewardMessage;

    /// <summary>Asks for the spin mission's interstitial; true when one was asked for.</summary>
    public bool ShowAppAds() => RequestInterstitial();

    /// <summary>Asks for the interstitial shown on leaving; true when one was asked for.</summary>
    public bool ShowAds() => PlayAds.RequestLeavingInterstitial(ref Ads_mode);

    /// <summary>Every frame, in every state: 3000 coins for each rewarded advertisement reported earned.</summary>
    public override void Check_Ads_FreeCoins()
    {
        if (queuedRewardMessage != null && !Tip.ActiveSelf)
        {
            ShowMessage(queuedRewardMessage, Cs_MsgTip.Nothing);
            queuedRewardMessage = null;
        }

        for (var rewards = PlayAds.TakeRewards(); rewards > 0; rewards--)
        {
            GrantReward();
        }
    }

    /// <summary>A rewarded advertisement is ready on either network.</summary>
    private static bool RewardedAdReady() => PlayAds.RewardedAdReady();

    /// <summary>One interstitial from whichever network has one, taking turns while both have; false when neither has.</summary>
    private bool RequestInterstitial() => PlayAds.RequestInterstitial(ref Ads_mode);

    /// <summary>The interstitial asked for has ended (watched, skipped, closed or failed), or the backstop has run out.</summary>
    private bool InterstitialOver(bool acceptPrimaryFailed) =>
        PlayAds.InterstitialEnded(acceptPrimaryFailed) || DelayTime_Ck(AdWaits.InterstitialWaitLimitSeconds);

    private static void TakeInterstitialEnd() => PlayAds.TakeInterstitialEnd();

    private void GrantReward()
    {
        Tbv_Data.MyCoins = CoinCeiling.Add(Tbv_Data.MyCoins, RewardCoins);
        var message = "+ 3000 \n\n$：" + TextElement.Format(Tbv_Data.MyCoins);
        if (Tip.ActiveSelf && Cs_Tip.Go_Mode == PendingMode)
        {
            // Replacing a mission or bonus-game message would take away the OK that moves the play on.
            queuedRewardMessage = message;
        }
        else
        {
            ShowMessage(message, Cs_MsgTip.Nothing);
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
