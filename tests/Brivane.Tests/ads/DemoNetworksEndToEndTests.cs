/*
 * Runs the advertising components against the demo networks, with the overlay's card and banner as
 * real nodes that can be clicked. The constructor installs the services, builds the scene with a
 * game button and steps it until the advertisements are loaded, so each test starts with them on
 * offer. Tests then ask for an advertisement through the shared static fields or a direct call,
 * step frames, click or press keys, and read the outcome from those same fields. Time passes in
 * frames of 0.1 s, with larger clock jumps for loading.
 */
using Brivane.Advertising;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;
using Brivane.Tests.Advertising.Fixtures;
using Brivane.Tests.Platform.Ads;

namespace Brivane.Tests.Advertising;

/// <summary>
/// The advertising components of the first scene driving the demo networks and their overlay in a
/// headless scene, frame by frame on a fake clock, with a game button beneath the overlay.
/// </summary>
public sealed class DemoNetworksEndToEndTests : IDisposable
{
    private readonly AdTestState state = new();
    private readonly DemoNetworkFixture demo = new();
    private readonly AdScene scene;
    private int gameClicks;

    public DemoNetworksEndToEndTests()
    {
        // The demo networks and their clock are installed before the scene is constructed, so its
        // components meet these services; the captured log is kept for the assertions.
        TestServices.Install(log: state.Log, primaryAds: demo.Networks.Primary, videoAds: demo.Networks.Video, clock: demo.Clock);
        scene = new AdScene();
        var game = scene.Driver.Engine.CreateNode("Game");
        var spin = game.Engine.CreateNode("Spin", game);
        spin.LocalPosition = new(360, 1000);
        spin.Add<ImageElement>().Size = new(240, 100);
        spin.Add<Button>().Click += () => gameClicks++;
        DemoAdOverlay.Attach(scene.Driver.Engine, demo.Networks);

        // Start-up needs a frame between the clock jumps, so that what came due in the first
        // second is acted on before the next two pass.
        Frame();
        demo.Advance(TimeSpan.FromSeconds(1));
        Frame();
        demo.Advance(TimeSpan.FromSeconds(2));
        Frame();
    }

    [Fact]
    public void Every_kind_is_offered_once_loaded()
    {
        // Nothing is requested here: the three frames stepped by the constructor must already have
        // brought each of these to its ready value.
        Assert.Equal("Yes", AdmobInfo.IsAdInterstitial.Value);
        Assert.Equal("Yes", AdmobInfo.IsVideoLoaded.Value);
        Assert.Equal("Yes", AdmobInfo.Rew_IsHandleAdLoaded.Value);
        Assert.True(Ads.MyVideoAds!.I_IsReady);
        Assert.True(Ads.MyVideoAds.R_IsReady);
        Assert.True(AppOpenAdManager.Instance.IsAdAvailable);
    }

    [Fact]
    public void A_card_swallows_clicks_meant_for_the_game_until_it_is_closed()
    {
        // This first click proves that the button is reachable; otherwise an unchanged count under
        // the card would prove nothing.
        scene.Driver.Click("Game/Spin");
        Assert.Equal(1, gameClicks);

        // The field works both ways: it reads "Yes" once a video is loaded, and writing "Show"
        // asks for it to be played.
        AdmobInfo.IsVideoLoaded.Value = "Show";
        Frames(2);
        Assert.True(scene.Driver.Node("DemoAds/Card").ActiveInHierarchy);
        scene.Driver.Click("Game/Spin");
        Assert.Equal(1, gameClicks);

        Assert.True(scene.Driver.Engine.AudioPaused);
        scene.Driver.Click("DemoAds/Card/Close");
        // The click happens outside Frame(), so the demo networks are brought to rest here before
        // the next frame.
        demo.Idle();
        Frame();
        Assert.False(scene.Driver.Node("DemoAds/Card").ActiveInHierarchy);
        Assert.False(scene.Driver.Engine.AudioPaused);
        scene.Driver.Click("Game/Spin");
        Assert.Equal(2, gameClicks);
        // The card was closed well before the video's end, so no reward was posted.
        Assert.Equal("", AdmobInfo.IsVideoShowed.Value);
    }

    [Fact]
    public void A_primary_rewarded_video_watched_to_the_end_posts_its_reward_and_is_offered_again()
    {
        // The game's own sound pause (its mute) outlasts the advertisement.
        scene.Driver.Engine.AudioPaused = true;
        AdmobInfo.IsVideoLoaded.Value = "Show";
        Frames(2);
        Assert.Equal(DemoAdKind.Rewarded, demo.Stage.Current!.Kind);
        // 100 frames are 10 s of scene time, enough for the video to reach its end. The reward is
        // posted at that point, while the card is still up and before Close is clicked.
        Frames(100);
        Assert.Equal("Show_Ok", AdmobInfo.IsVideoShowed.Value);
        scene.Driver.Click("DemoAds/Card/Close");
        demo.Idle();
        Assert.Contains("I: Rewarded ad full screen content closed.", state.Log.Lines);

        demo.Advance(TimeSpan.FromSeconds(2));
        Frame();
        Assert.Equal("Yes", AdmobInfo.IsVideoLoaded.Value);
        // Still paused, because closing the card returns the sound to its state before the
        // advertisement rather than always resuming it.
        Assert.True(scene.Driver.Engine.AudioPaused);
    }

    [Fact]
    public void A_video_interstitial_skipped_and_a_primary_interstitial_closed_end_the_wait()
    {
        Ads.MyVideoAds!.ShowAd();
        Assert.Equal("Video_ShowAds", VideoAdsInfo.Ads_Flow.Value);
        Frames(2);
        // Only 0.2 s have passed, so this click has no effect and the card stays. After 30 more
        // frames, about 3.2 s in, the same click is accepted and counts as a skip.
        scene.Driver.Click("DemoAds/Card/Close");
        Assert.True(demo.Stage.IsShowing);
        Frames(30);
        scene.Driver.Click("DemoAds/Card/Close");
        demo.Idle();
        Assert.Equal("Video_ShowAds_Skipped", VideoAdsInfo.Ads_Flow.Value);
        Assert.True(AdWaits.InterstitialEnded());

        // Clears the first outcome; left in place, "Video_ShowAds_Skipped" would make the wait
        // look ended while the second interstitial is still open.
        VideoAdsInfo.Ads_Flow.Value = "";
        AdmobInfo.IsAdInterstitial.Value = "Show";
        Frames(2);
        Assert.Equal("Opened", AdmobInfo.IsAdInterstitial.Value);
        Assert.False(AdWaits.InterstitialEnded());
        Frames(60);
        scene.Driver.Click("DemoAds/Card/Close");
        demo.Idle();
        Assert.Equal("Closed", AdmobInfo.IsAdInterstitial_Close.Value);
    }

    [Fact]
    public void Return_to_the_foreground_shows_the_app_open_card_over_a_hidden_banner_then_shows_the_banner()
    {
        AdmobInfo.BannerCmd.Value = "Load";
        Frame();
        demo.Advance(TimeSpan.FromSeconds(2));
        Frame();
        Assert.True(scene.Driver.Node("DemoAds/Banner").ActiveInHierarchy);

        demo.Networks.Primary.NotifyAppState(AppState.Foreground);
        demo.Idle();
        Frames(2);
        Assert.False(scene.Driver.Node("DemoAds/Banner").ActiveInHierarchy);
        Assert.Equal(DemoAdKind.AppOpen, demo.Stage.Current!.Kind);
        // Step 2 means the card has opened; the banner must already be hidden by then and return
        // only after step 3.
        Assert.Equal(2, AppOpenAdManager.Instance.NowShowStep);

        Frames(30);
        scene.Driver.Click("DemoAds/Card/Close");
        demo.Idle();
        Assert.Equal(3, AppOpenAdManager.Instance.NowShowStep);
        Frames(2);
        Assert.True(scene.Driver.Node("DemoAds/Banner").ActiveInHierarchy);
        Assert.False(scene.OpenAds.IsNeedCkBanner);
    }

    [Fact]
    public void Keys_do_not_reach_the_game_while_a_card_is_up_and_escape_closes_it_once_allowed()
    {
        var filter = new DemoAdInputFilter(scene.Driver.Backend, demo.Stage);
        Ads.MyVideoAds!.ShowAd();
        Frames(2);
        // Both keys go down while the card is about 0.2 s old. The press of Space is withheld from
        // the game although its held state is still reported, and Escape is too early to close
        // anything.
        scene.Driver.Backend.KeyDown(Key.Space);
        scene.Driver.Backend.KeyDown(Key.Escape);
        Assert.True(filter.BeginFrame(out var input));
        Assert.True(input.Keys.Pressed.IsEmpty);
        Assert.True(input.Keys.IsHeld(Key.Space));
        Assert.True(demo.Stage.IsShowing);

        Frames(30);
        // Releases still pass through the filter, so the game does not see Space stuck down.
        // Escape must also come up before the tap below can count as a new press.
        scene.Driver.Backend.KeyUp(Key.Escape);
        scene.Driver.Backend.KeyUp(Key.Space);
        filter.BeginFrame(out input);
        Assert.True(input.Keys.IsReleased(Key.Space));
        scene.Driver.Backend.TapKey(Key.Escape);
        filter.BeginFrame(out _);
        demo.Idle();
        Assert.False(demo.Stage.IsShowing);
        Assert.Equal("Video_ShowAds_Skipped", VideoAdsInfo.Ads_Flow.Value);

        scene.Driver.Backend.TapKey(Key.Space);
        filter.BeginFrame(out input);
        Assert.True(input.Keys.IsPressed(Key.Space));
    }

    [Fact]
    public void Restoring_the_minimised_window_is_a_return_to_the_foreground()
    {
        var minimised = false;
        var notices = new List<AppState>();
        // Polled on each frame but reported only on a change: the first frame gives no notice, and
        // two minimised frames give a single Background.
        scene.Node.Add<AppStateWatcher>().Watch(() => minimised, notices.Add);
        Frame();
        minimised = true;
        Frames(2);
        minimised = false;
        Frame();
        Assert.Equal([AppState.Background, AppState.Foreground], notices);
    }

    [Fact]
    public void The_preview_asks_for_each_kind_plays_it_to_the_end_and_takes_its_outcome()
    {
        scene.Node.Add<AdPreview>().Run([AdPreviewKind.Rewarded, AdPreviewKind.VideoInterstitial, AdPreviewKind.AppOpen], demo.Stage);
        // Stops at six preview lines, two for each of the three kinds, or after 600 frames (60 s
        // of scene time), so a stalled preview fails the comparison below instead of hanging.
        for (var frame = 0; frame < 600 && state.Log.Lines.Count(l => l.StartsWith("I: Ad preview:", StringComparison.Ordinal)) < 6; frame++)
        {
            Frame();
        }

        Assert.Equal(
            [
                "I: Ad preview: Rewarded asked for",
                "I: Ad preview: Rewarded ended; IsVideoShowed = \"Show_Ok\"",
                "I: Ad preview: VideoInterstitial asked for",
                "I: Ad preview: VideoInterstitial ended; Ads_Flow = \"Video_ShowAds_OK\"",
                "I: Ad preview: AppOpen asked for",
                "I: Ad preview: AppOpen ended; NowShowStep = 3",
            ],
            state.Log.Lines.Where(l => l.StartsWith("I: Ad preview:", StringComparison.Ordinal)));
        // The preview empties the outcome fields after logging them, so a later wait cannot
        // mistake them for its own result.
        Assert.Equal("", AdmobInfo.IsVideoShowed.Value);
        Assert.Equal("", VideoAdsInfo.Ads_Flow.Value);
    }

    public void Dispose() => demo.Dispose();

    /// <summary>
    /// One step of 0.1 s, after which the demo networks are brought to rest so that assertions see
    /// settled results.
    /// </summary>
    private void Frame()
    {
        scene.Driver.Frame(0.1);
        demo.Idle();
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }
}
