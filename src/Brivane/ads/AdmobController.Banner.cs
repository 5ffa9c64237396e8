using Brivane.Platform.Ads;

namespace Brivane.Advertising;

public sealed partial class AdmobController
{
    /// <summary>Replaces any held banner with a new one at the bottom of the screen and loads it.</summary>
    public void RequestBanner()
    {
        var unitId = UnitId(AdSettings.TestBanner, androidBanner);
        bannerView?.Destroy();
        bannerRetry.Cancel();
        var size = client.GetAnchoredAdaptiveBannerSize();
        var banner = client.CreateBanner(unitId, size, AdPosition.Bottom);
        bannerView = banner;
        banner.OnBannerAdLoaded += HandleAdLoaded;
        banner.OnBannerAdLoadFailed += HandleAdFailedToLoad;
        banner.OnAdFullScreenContentOpened += HandleAdOpened;
        banner.OnAdFullScreenContentClosed += HandleAdClosed;
        banner.LoadAd(CreateAdRequest());
    }

    public void ShowBanner()
    {
        if (bannerView is null)
        {
            RequestBanner();
            return;
        }

        bannerView.Show();
    }

    public void HideBanner()
    {
        if (bannerView is null)
        {
            return;
        }

        bannerView.Hide();
        Log.Info("HideBanner()");
    }

    public void DestoryBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
        bannerRetry.Cancel();
    }

    public void HandleAdLoaded()
    {
        AdmobInfo.IsHandleAdLoaded.Value = AdValues.Yes;
        bannerRetry.Loaded();
        Log.Info("HandleAdLoaded event received.");
    }

    public void HandleAdFailedToLoad(AdError error)
    {
        AdmobInfo.IsHandleAdLoaded.Value = AdValues.Failed;
        bannerRetry.Failed();
        Log.Info("HandleFailedToReceiveAd event received ");
    }

    public void HandleAdOpened() => Log.Info("HandleAdOpened event received");

    public void HandleAdClosed() => Log.Info("HandleAdClosed event received");

    /// <summary>
    /// Carries out at most one banner command per frame. The command is cleared only if it is still the
    /// one acted on, so a command another thread posts meanwhile (a "Hide" on return to the foreground) is kept.
    /// </summary>
    private void RunBannerCommand()
    {
        var command = AdmobInfo.BannerCmd;
        if (command.Is(AdValues.Load))
        {
            RequestBanner();
            command.TryTake(AdValues.Load);
        }
        else if (command.Is(AdValues.Show))
        {
            ShowBanner();
            command.TryTake(AdValues.Show);
        }
        else if (command.Is(AdValues.Hide))
        {
            HideBanner();
            command.TryTake(AdValues.Hide);
        }
        else if (command.Is(AdValues.Destory))
        {
            DestoryBanner();
            command.TryTake(AdValues.Destory);
        }
    }
}
