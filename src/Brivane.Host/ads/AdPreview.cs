using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;

namespace Brivane.Advertising;

/// <summary>
/// A developer's check of the advertising chain in a real window: asks for each listed kind through the
/// mailbox as a screen would, lets each card play to its end, closes it, and logs and takes the outcome
/// that arrived in the mailbox. Outcomes are taken so that no reward is left for a screen to grant.
/// </summary>
public sealed class AdPreview : Component
{
    /// <summary>How long to wait for an offer before giving up on a kind (an "off" or flaky network).</summary>
    private const double OfferTimeoutSeconds = 20;

    private const double PauseSeconds = 1;

    private readonly Queue<AdPreviewKind> kinds = new();
    private DemoAdStage? stage;
    private AdPreviewKind current;
    private Phase phase = Phase.Idle;
    private double since;

    private enum Phase
    {
        Idle,
        Offer,
        Showing,
        Pause,
    }

    public void Run(IEnumerable<AdPreviewKind> list, DemoAdStage demoStage)
    {
        foreach (var kind in list)
        {
            kinds.Enqueue(kind);
        }

        stage = demoStage;
    }

    protected override void OnFrame()
    {
        var now = Engine.Time;
        switch (phase)
        {
            case Phase.Idle when kinds.Count > 0:
                current = kinds.Dequeue();
                phase = Phase.Offer;
                since = now;
                break;
            case Phase.Offer:
                if (TryAsk(current))
                {
                    Services.Log.Info($"Ad preview: {current} asked for");
                    phase = current == AdPreviewKind.Banner ? Phase.Pause : Phase.Showing;
                    since = now;
                }
                else if (now - since > OfferTimeoutSeconds)
                {
                    Services.Log.Info($"Ad preview: no {current} was offered");
                    phase = Phase.Pause;
                    since = now;
                }

                break;
            case Phase.Showing:
                Watch(now);
                break;
            case Phase.Pause when now - since > PauseSeconds:
                phase = Phase.Idle;
                break;
        }
    }

    private static bool TryAsk(AdPreviewKind kind)
    {
        var agent = Ads.MyVideoAds;
        switch (kind)
        {
            case AdPreviewKind.Banner:
                AdmobInfo.BannerCmd.Value = AdValues.Load;
                return true;
            case AdPreviewKind.Rewarded:
                return AdmobInfo.IsVideoLoaded.TryReplace(AdValues.Yes, AdValues.Show);
            case AdPreviewKind.Interstitial:
                return AdmobInfo.IsAdInterstitial.TryReplace(AdValues.Yes, AdValues.Show);
            case AdPreviewKind.RewardedInterstitial when AdmobInfo.Rew_IsHandleAdLoaded.Is(AdValues.Yes):
                AdmobInfo.Rew_IsAdInterstitial.Value = AdValues.Show;
                return true;
            case AdPreviewKind.VideoInterstitial when agent is { I_IsReady: true }:
                agent.ShowAd();
                return true;
            case AdPreviewKind.VideoRewarded when agent is { R_IsReady: true }:
                agent.ShowRewardedAd();
                return true;
            case AdPreviewKind.AppOpen when AppOpenAdManager.Instance.IsAdAvailable:
                AppOpenAdManager.Instance.ShowAdIfAvailable();
                return true;
            default:
                return false;
        }
    }

    private void Watch(double now)
    {
        var card = stage?.Current;
        if (card is { Watched: true })
        {
            stage!.CloseCurrent();
            return;
        }

        // Once the card is gone (and its callbacks had a moment to arrive), the outcome is in the mailbox.
        if (card is null && !(stage?.IsShowing ?? false) && now - since > 0.5)
        {
            Services.Log.Info($"Ad preview: {current} ended; {TakeOutcome(current)}");
            phase = Phase.Pause;
            since = now;
        }
        else if (card is not null)
        {
            since = now;
        }
    }

    private static string TakeOutcome(AdPreviewKind kind)
    {
        var (name, flag) = kind switch
        {
            AdPreviewKind.Rewarded => ("IsVideoShowed", AdmobInfo.IsVideoShowed),
            AdPreviewKind.Interstitial => ("IsAdInterstitial_Close", AdmobInfo.IsAdInterstitial_Close),
            AdPreviewKind.RewardedInterstitial => ("Rew_IsAdInterstitial_Showed", AdmobInfo.Rew_IsAdInterstitial_Showed),
            AdPreviewKind.AppOpen => ("NowShowStep", null),
            _ => ("Ads_Flow", VideoAdsInfo.Ads_Flow),
        };
        if (flag is null)
        {
            return $"{name} = {AppOpenAdManager.Instance.NowShowStep}";
        }

        var value = flag.Value;
        flag.TryTake(value);
        return $"{name} = \"{value}\"";
    }
}
