using Brivane.Advertising;
using Brivane.Platform.Ads;
using Brivane.Tests.Advertising.Fixtures;
using Brivane.Tests.Platform.Ads;

namespace Brivane.Tests.Advertising;

/// <summary>The advertising components of the first scene driving the demo networks, frame by frame on a fake clock.</summary>
public sealed class DemoNetworksEndToEndTests : IDisposable
{
    private readonly AdTestState state = new();
    private readonly DemoNetworkFixture demo = new();
    private readonly AdmobController controller;
    private readonly AdmobOpenAdController openAds;
    private double now;

    public DemoNetworksEndToEndTests()
    {
        Brivane.Platform.Services.Log = state.Log;
        AdClients.Primary = demo.Networks.Primary;
        AdClients.Video = demo.Networks.Video;
        AppOpenAdManager.Clock = demo.Clock;
        controller = new AdmobController(demo.Networks.Primary);
        openAds = new AdmobOpenAdController(demo.Networks.Primary);
        controller.Start();
        new Ads().Start();
        demo.Advance(TimeSpan.FromSeconds(1));
        Frame();
        demo.Advance(TimeSpan.FromSeconds(2));
        Frame();
    }

    [Fact]
    public void Every_kind_is_offered_once_loaded()
    {
        Assert.Equal("Yes", AdmobInfo.IsAdInterstitial.Value);
        Assert.Equal("Yes", AdmobInfo.IsVideoLoaded.Value);
        Assert.Equal("Yes", AdmobInfo.Rew_IsHandleAdLoaded.Value);
        Assert.True(Ads.MyVideoAds!.I_IsReady);
        Assert.True(Ads.MyVideoAds.R_IsReady);
        Assert.True(AppOpenAdManager.Instance.IsAdAvailable);
    }

    [Fact]
    public void A_primary_rewarded_video_watched_to_the_end_posts_its_reward_and_is_offered_again()
    {
        AdmobInfo.IsVideoLoaded.Value = "Show";
        Frame();
        Frame();
        Assert.Equal(DemoAdKind.Rewarded, demo.Stage.Current!.Kind);
        Play(10);
        Assert.Equal("Show_Ok", AdmobInfo.IsVideoShowed.Value);
        demo.PressClose();
        demo.Idle();
        Assert.Contains("I: Rewarded ad full screen content closed.", state.Log.Lines);

        demo.Advance(TimeSpan.FromSeconds(2));
        Frame();
        Assert.Equal("Yes", AdmobInfo.IsVideoLoaded.Value);
    }

    [Fact]
    public void A_video_interstitial_skipped_and_a_primary_interstitial_closed_end_the_wait()
    {
        Ads.MyVideoAds!.ShowAd();
        Assert.Equal("Video_ShowAds", VideoAdsInfo.Ads_Flow.Value);
        Frame();
        Play(3);
        demo.PressClose();
        demo.Idle();
        Assert.Equal("Video_ShowAds_Skipped", VideoAdsInfo.Ads_Flow.Value);
        Assert.True(AdWaits.InterstitialEnded());

        VideoAdsInfo.Ads_Flow.Value = "";
        AdmobInfo.IsAdInterstitial.Value = "Show";
        Frame();
        Frame();
        Assert.Equal("Opened", AdmobInfo.IsAdInterstitial.Value);
        Assert.False(AdWaits.InterstitialEnded());
        Play(6);
        demo.PressClose();
        demo.Idle();
        Assert.Equal("Closed", AdmobInfo.IsAdInterstitial_Close.Value);
    }

    [Fact]
    public void Return_to_the_foreground_shows_the_app_open_card_over_a_hidden_banner_then_shows_the_banner()
    {
        AdmobInfo.BannerCmd.Value = "Load";
        Frame();
        demo.Advance(TimeSpan.FromSeconds(2));
        Assert.NotNull(demo.Stage.VisibleBanner);

        demo.Networks.Primary.NotifyAppState(AppState.Foreground);
        demo.Idle();
        Frame();
        Assert.Null(demo.Stage.VisibleBanner);
        Assert.Equal(DemoAdKind.AppOpen, demo.Stage.Current!.Kind);
        Assert.Equal(2, AppOpenAdManager.Instance.NowShowStep);

        Play(3);
        demo.PressClose();
        demo.Idle();
        Assert.Equal(3, AppOpenAdManager.Instance.NowShowStep);
        Frame();
        Frame();
        Assert.NotNull(demo.Stage.VisibleBanner);
        Assert.False(openAds.IsNeedCkBanner);
    }

    public void Dispose()
    {
        openAds.OnDestroy();
        demo.Dispose();
    }

    private void Frame()
    {
        now += 0.1;
        demo.Networks.Tick(now);
        controller.Update();
        openAds.Update();
        demo.Idle();
    }

    private void Play(double seconds)
    {
        for (var frames = (int)Math.Round(seconds * 10); frames > 0; frames--)
        {
            Frame();
        }
    }
}
