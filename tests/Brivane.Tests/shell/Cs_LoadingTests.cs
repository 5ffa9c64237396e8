/*
 * Runs the loading screen on a headless shell scene and checks how long it waits, which
 * advertisement it shows and what it leaves behind when the lobby opens. The constructor creates
 * the screen but runs no frame, so a test can still load an advertisement, change the language or
 * fill the preferences before the first one. Tests then step frames of 0.3 s, long enough for one
 * blink step each, and read the screen's own counter and state. The advertising side is played
 * through shared static flags (AdmobInfo, VideoAdsInfo), which the tests both write and check.
 */
using Brivane.Advertising;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;
using Brivane.Templates;
using Brivane.Tests.Advertising.Fixtures;

namespace Brivane.Tests.Shell;

public sealed class Cs_LoadingTests
{
    /// <summary>Each frame is one blink step: a little longer than 0.29 s.</summary>
    private const double StepFrame = 0.3;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the scene, the node and the screen are
    /// not shared between cases.
    /// </summary>
    private readonly ShellScene shell = new();
    private readonly Node node;
    private readonly Cs_Loading loading;

    public Cs_LoadingTests()
    {
        // This flag is static and makes the next lobby open the wheel over itself; it is cleared
        // so that leaving the loading screen opens the lobby alone.
        BvData.IsShowBonusGameUI = false;
        node = shell.Engine.Create(LoadingTemplate.Path)!;
        loading = node.Get<Cs_Loading>()!;
    }

    /// <summary>
    /// The screen destroys its node when it leaves. The component object can still be read
    /// afterwards, which is how the tests get its final Tcnt and Pa.
    /// </summary>
    private bool Left => node.IsDestroyed;

    private bool LobbyOpen => shell.Engine.Root.Find("GameLobby") is not null;

    /// <summary>Blink-step frames until the loading screen has left; the blink steps it had counted.</summary>
    private int StepsUntilLeft()
    {
        // The limit of 200 frames lies above the longest wait tested here, so a screen that never
        // leaves fails with a timeout. The result is Tcnt and not the frame count, because the
        // first frame adds no step.
        shell.Flow.StepUntil(() => Left, maxFrames: 200, seconds: StepFrame, what: "the loading screen leaves");
        return loading.Tcnt;
    }

    [Fact]
    public void Without_any_advertisement_the_lobby_opens_at_the_16th_blink_step_and_the_banner_is_asked_for()
    {
        Assert.Equal(Cs_Loading.AdWaitSteps, StepsUntilLeft());

        Assert.True(LobbyOpen);
        Assert.Equal(AdValues.Load, AdmobInfo.BannerCmd.Value);
        // Leaving from "ad_01" clears neither flag.
        Assert.Equal(AdValues.Nothing, VideoAdsInfo.Ads_Flow.Value);
        Assert.Equal(Cs_Loading.ad_01, loading.Pa);
    }

    [Fact]
    public void The_text_blinks_every_step_shown_first_and_the_device_is_asked_for_its_display()
    {
        // The first frame hides the text but does not count as a step: after the four frames
        // below, five in all, Tcnt is 4.
        shell.Scene.Frame(StepFrame);
        Assert.False(loading.Txt_Load.Node.ActiveSelf);
        Assert.Equal("Loading...", loading.Txt_Load.Text);
        Assert.Equal((720, 1280, true), shell.Host.Resolution);
        Assert.False(shell.Host.SleepAllowed);

        var shown = new List<bool>();
        for (var step = 0; step < 4; step++)
        {
            shell.Scene.Frame(StepFrame);
            shown.Add(loading.Txt_Load.Node.ActiveSelf);
        }

        Assert.Equal([true, false, true, false], shown);
        Assert.Equal(4, loading.Tcnt);
    }

    [Fact]
    public void A_steady_frame_rate_takes_a_blink_step_only_after_more_than_029_seconds()
    {
        shell.Scene.Frame(1.0 / 60);
        // With the first frame not counted, 17 frames make 17/60 = 0.283 s, still under 0.29. The
        // 18th brings it to 0.3 s and gives the first step.
        shell.Scene.Frames(17, 1.0 / 60);
        Assert.Equal(0, loading.Tcnt);

        shell.Scene.Frame(1.0 / 60);

        Assert.Equal(1, loading.Tcnt);
    }

    [Fact]
    public void An_app_open_advertisement_ready_on_the_first_frame_is_shown_at_once_and_its_close_opens_the_lobby()
    {
        var ad = LoadedAppOpenAd();

        shell.Scene.Frame(StepFrame);

        Assert.Equal((1, 0, Cs_Loading.ad_02), (ad.Shows, loading.Tcnt, loading.Pa));
        // Neither passing frames nor the opened event ends this wait; the closed event does, on
        // the next frame.
        shell.Scene.Frames(5, StepFrame);
        Assert.False(Left);

        ad.RaiseOpened();
        shell.Scene.Frame(StepFrame);
        Assert.False(Left);
        ad.RaiseClosed();
        shell.Scene.Frame(StepFrame);

        Assert.True(Left && LobbyOpen);
        Assert.Equal(AdValues.Load, AdmobInfo.BannerCmd.Value);
    }

    [Fact]
    public void An_app_open_advertisement_whose_end_never_comes_is_left_after_101_blink_steps()
    {
        LoadedAppOpenAd();

        // The wait ends on the step after LastWaitStep, so an advertisement that never reports its
        // close cannot hold the player here for good.
        Assert.Equal(Cs_Loading.LastWaitStep + 1, StepsUntilLeft());
        Assert.True(LobbyOpen);
    }

    [Fact]
    public void The_video_interstitial_is_shown_only_at_the_16th_blink_step()
    {
        var agent = shell.VideoAgent(interstitial: true);

        // Stops one step short of AdWaitSteps to prove that a ready interstitial is not shown
        // early; the next frame is the deciding step.
        shell.Flow.StepUntil(() => loading.Tcnt == Cs_Loading.AdWaitSteps - 1, maxFrames: 100, seconds: StepFrame);
        Assert.Empty(shell.Ads.Video.Shows);
        shell.Scene.Frame(StepFrame);

        Assert.Equal([agent.I_adUnitId], shell.Ads.Video.Shows);
        Assert.Equal(Cs_Loading.ad_03, loading.Pa);
        Assert.Equal(AdValues.Video_ShowAds, VideoAdsInfo.Ads_Flow.Value);
    }

    [Theory]
    [InlineData(AdValues.Video_ShowAds_OK)]
    [InlineData(AdValues.Video_ShowAds_Skipped)]
    [InlineData(AdValues.Video_ShowAds_Failed)]
    public void The_video_interstitial_ends_the_wait_on_the_frame_its_outcome_arrives_and_both_flags_are_cleared(string outcome)
    {
        shell.VideoAgent(interstitial: true);
        shell.Flow.StepUntil(() => loading.Pa == Cs_Loading.ad_03, maxFrames: 100, seconds: StepFrame);
        // The other network's close flag is set first to show that it does not end a wait for the
        // video network. It still has to be cleared on leaving, as the last check but one shows.
        AdmobInfo.IsAdInterstitial_Close.Value = AdValues.Closed;
        shell.Scene.Frames(3, StepFrame);
        Assert.False(Left);

        VideoAdsInfo.Ads_Flow.Value = outcome;
        shell.Scene.Frame(StepFrame);

        Assert.True(Left && LobbyOpen);
        Assert.Equal((Cs_Loading.ad_04, "", ""), (loading.Pa, VideoAdsInfo.Ads_Flow.Value, AdmobInfo.IsAdInterstitial_Close.Value));
        Assert.Equal(AdValues.Load, AdmobInfo.BannerCmd.Value);
    }

    [Fact]
    public void A_video_interstitial_that_never_reports_is_left_after_101_blink_steps_with_the_flags_cleared()
    {
        shell.VideoAgent(interstitial: true);

        Assert.Equal(Cs_Loading.LastWaitStep + 1, StepsUntilLeft());
        Assert.Equal((Cs_Loading.ad_04, ""), (loading.Pa, VideoAdsInfo.Ads_Flow.Value));
    }

    [Fact]
    public void Before_the_advertising_components_have_started_the_video_network_counts_as_not_ready()
    {
        // No video agent has been made here, so the screen has to cope with a null MyVideoAds and
        // still wait its usual number of steps.
        Assert.Null(Ads.MyVideoAds);

        Assert.Equal(Cs_Loading.AdWaitSteps, StepsUntilLeft());
        Assert.True(LobbyOpen);
    }

    [Fact]
    public void The_loading_screen_loads_the_player_state_and_picks_the_language_before_its_first_frame()
    {
        shell.Prefs.SetString(PrefKeys.Credit, "777");
        // The constructor has already created the screen, so the Chinese text shows that the
        // language is read on the first frame and not at creation. MyCoins reads 10000 after it,
        // not the stored 777.
        shell.Host.Language = SystemLanguage.ChineseTraditional;

        shell.Scene.Frame(StepFrame);

        Assert.Equal((10000L, 0), (BvData.MyCoins, BvData.LanguageMode));
        Assert.Equal("載入中...", loading.Txt_Load.Text);
    }

    private ScriptedAd LoadedAppOpenAd()
    {
        // Asks the manager for a load and then lets the scripted network fill it. The returned
        // advertisement lets a test count its shows and raise its opened and closed events.
        AppOpenAdManager.Instance.LoadAd("app-open-unit");
        return shell.Ads.Primary.Fill("app-open");
    }
}
