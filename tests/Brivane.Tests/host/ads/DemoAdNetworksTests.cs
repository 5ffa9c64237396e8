/*
 * Exercises the demo ad networks from the caller's side: loading, showing, closing, banners, app
 * state and option checks. Each test that needs networks builds its own fixture, where Advance
 * moves the fake clock that load delays run on, and Frame or Play moves the frame time that cards
 * run on. Callbacks arrive on the networks' own thread, so a test lets the fixture go idle before
 * it reads what they recorded. Load, Record and LoadedVideo bring an ad to the point of showing
 * and turn its events into comparable lines.
 */
using Brivane.Platform;
using Brivane.Platform.Ads;

namespace Brivane.Tests.Platform.Ads;

public sealed class DemoAdNetworksTests
{
    [Fact]
    public void A_load_completes_after_its_drawn_delay_on_the_networks_thread()
    {
        // The scripted 500 becomes the load delay in milliseconds.
        var random = new ScriptedRandom(500);
        using var demo = new DemoNetworkFixture(random: random);
        IInterstitialAd? loaded = null;
        var onWorker = false;
        demo.Networks.Primary.LoadInterstitial("unit", new AdRequest(), (ad, error) =>
        {
            loaded = ad;
            onWorker = demo.Networks.Worker.IsCurrent;
        });
        // The delay is drawn during the load call, before any time passes. The upper bound is
        // exclusive, so 1501 allows a delay of 1500 ms.
        Assert.Equal([(300, 1501)], random.Asked);

        // One millisecond short of the drawn delay nothing may have arrived; the next millisecond
        // completes the load.
        demo.Advance(TimeSpan.FromMilliseconds(499));
        Assert.Null(loaded);
        demo.Advance(TimeSpan.FromMilliseconds(1));

        Assert.NotNull(loaded);
        Assert.True(onWorker);
        Assert.True(loaded!.CanShowAd());
        Assert.Equal(0, random.Remaining);
    }

    /// <summary>
    /// The first draw is the delay. Off and Demo need no other, while Flaky draws a second number
    /// to decide: 29 fails and 30 fills, which pins the edge of the default fail percentage.
    /// </summary>
    [Theory]
    [InlineData(DemoAdMode.Off, new int[] { 300 }, "No fill.")]
    [InlineData(DemoAdMode.Flaky, new int[] { 300, 29 }, "Internal error.")]
    [InlineData(DemoAdMode.Flaky, new int[] { 300, 30 }, null)]
    [InlineData(DemoAdMode.Demo, new int[] { 1500 }, null)]
    public void Loads_fill_or_fail_by_mode(DemoAdMode mode, int[] draws, string? failure)
    {
        var random = new ScriptedRandom(draws);
        using var demo = new DemoNetworkFixture(new DemoAdOptions { Mode = mode }, random);
        (IRewardedAd? Ad, AdError? Error)? result = null;
        demo.Networks.Primary.LoadRewarded("unit", new AdRequest(), (ad, error) => result = (ad, error));

        // Covers the longest delay in the rows. Without a callback, result would still be null and
        // reading its Value would throw.
        demo.Advance(TimeSpan.FromMilliseconds(1500));

        Assert.Equal(failure, result!.Value.Error?.GetMessage());
        Assert.Equal(failure is null, result.Value.Ad is not null);
        Assert.Equal(0, random.Remaining);
    }

    /// <summary>
    /// The rows sit on both sides of the 10 s length: 9.9 s is 99 frames of 0.1 s and earns
    /// nothing, 10.0 s is 100 frames and pays.
    /// </summary>
    [Theory]
    [InlineData(3.0, false)]
    [InlineData(9.9, false)]
    [InlineData(10.0, true)]
    public void A_rewarded_video_pays_only_when_watched_to_the_end(double watchedSeconds, bool paid)
    {
        using var demo = new DemoNetworkFixture();
        var ad = Load<IRewardedAd>(demo, (client, done) => client.LoadRewarded("unit", new AdRequest(), (a, _) => done(a)));
        var events = Record(ad);
        ad.Show(reward => events.Add("reward"));
        // Show takes effect at once, before any frame: the ad is used up and the stage is taken.
        Assert.False(ad.CanShowAd());
        Assert.True(demo.Stage.IsShowing);

        // The first frame opens the card and raises the opening events; the watching time is
        // played on top of it.
        demo.Frame();
        Assert.Equal(["opened", "impression", "paid 12000 USD"], events);
        demo.Play(watchedSeconds);
        demo.PressClose();
        demo.Idle();

        Assert.Equal(paid, events.Contains("reward"));
        Assert.Equal("closed", events[^1]);
        Assert.False(demo.Stage.IsShowing);
    }

    /// <summary>
    /// After 1 s the close press is ignored and the start stays the last event. After 3 s closing
    /// counts as skipped, and after 6 s the video has run out and counts as completed.
    /// </summary>
    [Theory]
    [InlineData(1.0, false, null)]
    [InlineData(3.0, true, VideoAdsShowCompletionState.SKIPPED)]
    [InlineData(6.0, true, VideoAdsShowCompletionState.COMPLETED)]
    public void A_video_interstitial_can_be_skipped_only_after_a_few_seconds(double seconds, bool closes, VideoAdsShowCompletionState? state)
    {
        using var demo = new DemoNetworkFixture();
        var listener = LoadedVideo(demo, "video");

        demo.Networks.Video.Show("video", listener);
        demo.Frame();
        demo.Play(seconds);
        demo.PressClose();
        demo.Idle();

        Assert.Equal(closes, !demo.Stage.IsShowing);
        Assert.Equal(state is null ? "start video" : $"complete video {state}", listener.Events[^1]);
        Assert.True(listener.AllOnWorker);
    }

    [Fact]
    public void Clicks_on_a_shown_card_are_reported_as_a_real_client_sends_them()
    {
        using var demo = new DemoNetworkFixture();
        var listener = LoadedVideo(demo, "rewardedVideo");
        demo.Networks.Video.Show("rewardedVideo", listener);
        // Show reserves the stage immediately, but the card becomes current only with the next
        // frame.
        Assert.True(demo.Stage.IsShowing);
        Assert.Null(demo.Stage.Current);
        demo.Frame();
        demo.Stage.ClickCurrent();
        demo.Idle();

        // The last two events leave out the init and load lines. The card is still current
        // afterwards, so a click does not close it.
        Assert.Equal(["start rewardedVideo", "click rewardedVideo"], listener.Events.TakeLast(2));
        Assert.Equal(DemoAdKind.VideoRewarded, demo.Stage.Current!.Kind);
    }

    [Fact]
    public void A_unit_shows_once_and_only_one_card_is_on_screen_at_a_time()
    {
        using var demo = new DemoNetworkFixture();
        var listener = LoadedVideo(demo, "video", "rewardedVideo");

        demo.Networks.Video.Show("video", listener);
        // No frame has run yet, but the first Show already holds the stage, so the second unit is
        // refused.
        demo.Networks.Video.Show("rewardedVideo", listener);
        demo.Idle();
        Assert.Equal("show failed rewardedVideo ALREADY_SHOWING", listener.Events[^1]);

        demo.Play(6);
        demo.PressClose();
        // The stage is free again, but the earlier Show used up this unit; without a new load it
        // is not ready.
        demo.Networks.Video.Show("video", listener);
        demo.Idle();
        Assert.Equal("show failed video NOT_READY", listener.Events[^1]);
    }

    [Fact]
    public void A_primary_advertisement_shown_twice_fails_to_open_the_second_time()
    {
        using var demo = new DemoNetworkFixture();
        var ad = Load<IRewardedInterstitialAd>(demo, (client, done) => client.LoadRewardedInterstitial("unit", new AdRequest(), (a, _) => done(a)));
        var events = Record(ad);
        ad.Show(_ => events.Add("reward"));
        demo.Frame();
        ad.Show(_ => events.Add("reward"));
        demo.Idle();
        // A second Show reports its failure through the ad's event and does not throw.
        Assert.Equal("failed The ad has already been shown.", events[^1]);
    }

    [Fact]
    public void Work_handed_to_the_next_frame_runs_on_the_next_frame_step_only()
    {
        using var demo = new DemoNetworkFixture();
        var runs = new List<int>();
        demo.Networks.Primary.RunOnNextFrame(() =>
        {
            runs.Add(1);
            // Work posted while a frame runs its queue waits for the following frame, so 1 and 2
            // land in different frames.
            demo.Networks.Primary.RunOnNextFrame(() => runs.Add(2));
        });
        Assert.Empty(runs);
        demo.Frame();
        Assert.Equal([1], runs);
        demo.Frame();
        Assert.Equal([1, 2], runs);
    }

    [Fact]
    public void A_banner_shows_as_a_strip_at_the_bottom_once_loaded_until_hidden_or_destroyed()
    {
        using var demo = new DemoNetworkFixture();
        var primary = demo.Networks.Primary;
        var banner = primary.CreateBanner("banner", primary.GetAnchoredAdaptiveBannerSize(), AdPosition.Bottom);
        var events = new List<string>();
        banner.OnBannerAdLoaded += () => events.Add("loaded");
        banner.OnAdFullScreenContentOpened += () => events.Add("opened");
        banner.OnAdFullScreenContentClosed += () => events.Add("closed");
        banner.LoadAd(new AdRequest());
        // Asking for the load is not enough: the strip stays hidden until the load delay has
        // passed.
        Assert.Null(demo.Stage.VisibleBanner);

        demo.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(new AdSize(720, 90), demo.Stage.VisibleBanner!.Size);
        demo.Stage.ClickBanner();
        demo.Idle();
        // The banner click yields the opened and closed pair by itself, with no card to close.
        Assert.Equal(["loaded", "opened", "closed"], events);

        banner.Hide();
        Assert.Null(demo.Stage.VisibleBanner);
        // Hiding keeps the loaded banner, so Show brings it back without another LoadAd.
        banner.Show();
        Assert.NotNull(demo.Stage.VisibleBanner);
        banner.Destroy();
        Assert.Null(demo.Stage.VisibleBanner);
    }

    [Fact]
    public void The_foreground_notice_reaches_listeners_on_the_networks_thread()
    {
        using var demo = new DemoNetworkFixture();
        var onWorker = false;
        demo.Networks.Primary.AppStateChanged += state => onWorker = state == AppState.Foreground && demo.Networks.Worker.IsCurrent;
        demo.Networks.Primary.NotifyAppState(AppState.Foreground);
        // The flag is set by a callback on the networks' thread, so wait for it before reading.
        demo.Idle();
        Assert.True(onWorker);
    }

    /// <summary>
    /// Each row breaks one rule: a maximum delay below the minimum, a rewarded length of zero, a
    /// skip time of 7 s, and a percentage above 100. A minimum delay of zero is accepted.
    /// </summary>
    [Theory]
    [InlineData(300, 200, 10, 3, 30)]
    [InlineData(0, 100, 0, 3, 30)]
    [InlineData(0, 100, 10, 7, 30)]
    [InlineData(0, 100, 10, 3, 101)]
    public void Settings_out_of_range_are_refused(int minMs, int maxMs, double rewardedSeconds, double skipAfter, int failPercent)
    {
        var options = new DemoAdOptions
        {
            LoadDelayMin = TimeSpan.FromMilliseconds(minMs),
            LoadDelayMax = TimeSpan.FromMilliseconds(maxMs),
            RewardedSeconds = rewardedSeconds,
            SkipAfterSeconds = skipAfter,
            FlakyFailPercent = failPercent,
        };
        // Exactly one complaint per row shows that the other values in it are valid.
        Assert.Single(options.Validate());
        Assert.Empty(new DemoAdOptions().Validate());
    }

    private static T Load<T>(DemoNetworkFixture demo, Action<DemoPrimaryAdClient, Action<T?>> load)
        where T : class
    {
        T? loaded = null;
        load(demo.Networks.Primary, ad => loaded = ad);
        // Two seconds outlast the longest default delay, and Advance returns only after the
        // callback has run, so loaded is set by then. A failed load would come back as null.
        demo.Advance(TimeSpan.FromSeconds(2));
        return loaded!;
    }

    /// <summary>
    /// Subscribe before showing the ad, or its first events are missed. The list has no lock, so
    /// read it only after Frame or Idle has returned.
    /// </summary>
    private static List<string> Record(IFullScreenAd ad)
    {
        var events = new List<string>();
        ad.OnAdFullScreenContentOpened += () => events.Add("opened");
        ad.OnAdImpressionRecorded += () => events.Add("impression");
        ad.OnAdPaid += value => events.Add($"paid {value.Value} {value.CurrencyCode}");
        ad.OnAdClicked += () => events.Add("clicked");
        ad.OnAdFullScreenContentClosed += () => events.Add("closed");
        ad.OnAdFullScreenContentFailed += error => events.Add("failed " + error.GetMessage());
        return events;
    }

    /// <summary>
    /// Initialises the video network, loads the units and returns a listener that already holds the
    /// init and loaded lines. Tests look at the end of its list for that reason.
    /// </summary>
    private static RecordingVideoListener LoadedVideo(DemoNetworkFixture demo, params string[] units)
    {
        var listener = new RecordingVideoListener(demo.Networks.Worker);
        demo.Networks.Video.Initialize("game", false, listener);
        demo.Advance(TimeSpan.FromSeconds(1));
        foreach (var unit in units)
        {
            demo.Networks.Video.Load(unit, listener);
        }

        demo.Advance(TimeSpan.FromSeconds(2));
        // Load delays are random, so units may finish in any order: init must come first, and the
        // rest is compared sorted.
        Assert.Equal(["init", .. units.Select(u => "loaded " + u).Order()], [listener.Events[0], .. listener.Events.Skip(1).Order()]);
        return listener;
    }
}
