/*
 * Checks how the controller carries out banner commands. A test writes a word to
 * AdmobInfo.BannerCmd, runs scene.Frame() so that it is acted on, and reads the calls recorded by
 * the scripted banners. Load results are raised by hand on a banner and come back through
 * AdmobInfo.IsHandleAdLoaded, while retry waits follow state.Clock, so no test sleeps.
 */
using Brivane.Advertising;
using Brivane.Platform.Ads;
using Brivane.Tests.Advertising.Fixtures;

namespace Brivane.Tests.Advertising;

public sealed class AdmobControllerBannerTests
{
    private readonly AdTestState state = new();
    private readonly AdScene scene = new();

    [Theory]
    [InlineData("Load", 1, "Load")]
    [InlineData("Show", 1, "Load")]
    [InlineData("Hide", 0, "")]
    [InlineData("Destory", 0, "")]
    [InlineData("Unknown", 0, "")]
    public void A_command_with_no_banner_held(string command, int banners, string calls)
    {
        AdmobInfo.BannerCmd.Value = command;

        scene.Frame();

        Assert.Equal(banners, state.Primary.Banners.Count);
        Assert.Equal(calls, string.Join(",", state.Primary.Banners.SelectMany(b => b.Calls)));
        // A known command is taken out of the flag even when there is no banner to act on; a word
        // that is not a command stays there.
        Assert.Equal(command == "Unknown" ? "Unknown" : "", AdmobInfo.BannerCmd.Value);
        Assert.DoesNotContain("I: HideBanner()", state.Log.Lines);
    }

    [Fact]
    public void Commands_act_on_the_held_banner_one_per_frame()
    {
        AdmobInfo.BannerCmd.Value = "Load";
        scene.Frame();
        var first = state.Primary.Banners.Single();
        Assert.Equal(AdmobController.instance!.androidBanner, first.UnitId);
        Assert.Equal(AdPosition.Bottom, first.Position);
        first.RaiseLoaded();
        Assert.Equal("Yes", AdmobInfo.IsHandleAdLoaded.Value);

        AdmobInfo.BannerCmd.Value = "Hide";
        scene.Frame();
        AdmobInfo.BannerCmd.Value = "Show";
        scene.Frame();
        Assert.Equal(["Load", "Hide", "Show"], first.Calls);
        Assert.Contains("I: HideBanner()", state.Log.Lines);

        // A second command written before the frame replaces the first, which is never carried out.
        AdmobInfo.BannerCmd.Value = "Load";
        AdmobInfo.BannerCmd.Value = "Destory";
        scene.Frame();
        Assert.Equal(["Load", "Hide", "Show", "Destroy"], first.Calls);
        Assert.Single(state.Primary.Banners);

        // The banner was destroyed, so Show has to create another, and that one receives Load
        // alone.
        AdmobInfo.BannerCmd.Value = "Show";
        scene.Frame();
        var second = state.Primary.Banners[1];
        Assert.Equal(["Load"], second.Calls);

        // Load does not reuse a held banner: the second is destroyed and a third takes its place,
        // hence index 2 below.
        AdmobInfo.BannerCmd.Value = "Load";
        scene.Frame();
        Assert.Equal(["Load", "Destroy"], second.Calls);
        state.Primary.Banners[2].RaiseLoadFailed();
        Assert.Equal("Failed", AdmobInfo.IsHandleAdLoaded.Value);
        state.Primary.Banners[2].RaiseOpenedAndClosed();
        Assert.Equal(
            ["I: HandleFailedToReceiveAd event received ", "I: HandleAdOpened event received", "I: HandleAdClosed event received"],
            state.Log.Lines.TakeLast(3));
    }
    [Fact]
    public void A_banner_that_fails_to_load_loads_again_after_its_wait_unless_it_is_gone()
    {
        AdmobInfo.BannerCmd.Value = "Load";
        scene.Frame();
        var banner = state.Primary.Banners.Single();

        banner.RaiseLoadFailed();
        // 4.9 s and then 0.1 s bracket the 5 s wait, and the retry is a second Load on the same
        // banner.
        state.Clock.Advance(TimeSpan.FromSeconds(4.9));
        scene.Frame();
        Assert.Equal(["Load"], banner.Calls);
        state.Clock.Advance(TimeSpan.FromSeconds(0.1));
        scene.Frame();
        Assert.Equal(["Load", "Load"], banner.Calls);
        Assert.Contains("I: Ads: trying the banner load again", state.Log.Lines);

        // This failure leaves a retry pending when the banner is destroyed; ten minutes later no
        // further Load may have reached it, and no new banner may exist.
        banner.RaiseLoadFailed();
        AdmobInfo.BannerCmd.Value = "Destory";
        scene.Frame();
        state.Clock.Advance(TimeSpan.FromMinutes(10));
        scene.Frame();
        Assert.Equal(["Load", "Load", "Destroy"], banner.Calls);
        Assert.Single(state.Primary.Banners);
    }
}
