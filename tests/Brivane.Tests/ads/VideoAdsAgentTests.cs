/*
 * Drives the video ad agent through a scripted client and pins what reaches the client, the log
 * and the flow value other game code polls. A scene frame creates the agent, completed
 * initialisation asks for both units, and load or show callbacks then change the readiness flags
 * and `VideoAdsInfo.Ads_Flow`. The agent and the flow value are reached through static members,
 * while the clock, log and client come from `AdTestState`. Time moves only when a test advances
 * the clock, and a due reload is seen after the next frame.
 */
using Brivane.Advertising;
using Brivane.Platform.Ads;
using Brivane.Tests.Advertising.Fixtures;

namespace Brivane.Tests.Advertising;

public sealed class VideoAdsAgentTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so these two fields are never
    /// carried from one case to the next.
    /// </summary>
    private readonly AdTestState state = new();
    private readonly AdScene scene = new();

    private ScriptedVideoAdClient Client => state.Video;

    /// <summary>
    /// Initialising and loading are separate steps: the first frame only passes the game id on, and
    /// no load may be asked for before the client reports completion.
    /// </summary>
    [Fact]
    public void Bootstrap_creates_the_agent_which_initialises_with_the_game_id_and_loads_interstitial_first()
    {
        Assert.Null(Ads.MyVideoAds);
        scene.Frame();
        var agent = Ads.MyVideoAds!;
        Assert.Equal((AdSettings.VideoGameId, false), Client.Initialized);
        Assert.Empty(Client.Loads);

        Client.CompleteInit();

        Assert.Equal(["video", "rewardedVideo"], Client.Loads);
        Assert.Equal("I: Zarvo Ads initialization complete.", state.Log.Lines[0]);
        Assert.False(agent.I_IsReady);
        Assert.False(agent.R_IsReady);

        // The rewarded unit is answered first, against the order of the requests, to show that
        // each flag follows its own unit and not the load sequence.
        Client.Loaded("rewardedVideo");
        Assert.True(agent.R_IsReady);
        Assert.False(agent.I_IsReady);
        Client.Loaded("video");
        Assert.True(agent.IsReady());
        Assert.True(agent.IsReadyShow());
        Assert.Contains("I: loading Ad Unit:video", state.Log.Lines);
    }

    /// <summary>
    /// Each row gives the unit, how the show ended, the flow value expected and the extra log line,
    /// if any. A rewarded video that is skipped or ends as UNKNOWN leaves the flow at
    /// "ShowRewardAds", so no reward is posted; an interstitial posts a distinct value for each of
    /// the three endings.
    /// </summary>
    [Theory]
    [InlineData("rewardedVideo", VideoAdsShowCompletionState.COMPLETED, "ShowAds_OK", "Zarvo Ads Rewarded Ad Completed")]
    [InlineData("rewardedVideo", VideoAdsShowCompletionState.SKIPPED, "ShowRewardAds", null)]
    [InlineData("rewardedVideo", VideoAdsShowCompletionState.UNKNOWN, "ShowRewardAds", null)]
    [InlineData("video", VideoAdsShowCompletionState.COMPLETED, "Video_ShowAds_OK", "Zarvo Ads Interstitial Ad Completed")]
    [InlineData("video", VideoAdsShowCompletionState.SKIPPED, "Video_ShowAds_Skipped", "Zarvo Ads Interstitial Ad Skipped")]
    [InlineData("video", VideoAdsShowCompletionState.UNKNOWN, "Video_ShowAds_Failed", null)]
    public void A_completed_show_posts_its_outcome_and_loads_the_unit_again(string unit, VideoAdsShowCompletionState completion, string flow, string? line)
    {
        var agent = ReadyAgent();
        if (unit == "video")
        {
            agent.ShowAd();
            Assert.Equal("Video_ShowAds", VideoAdsInfo.Ads_Flow.Value);
        }
        else
        {
            agent.ShowRewardedAd();
            Assert.Equal("ShowRewardAds", VideoAdsInfo.Ads_Flow.Value);
        }

        Assert.Equal([unit], Client.Shows);
        // Start-up has already written log lines and requested both units. Clearing them here lets
        // the checks below count just what the end of the show causes.
        state.Log.Clear();
        Client.Loads.Clear();

        Client.Completed(unit, completion);

        Assert.Equal(flow, VideoAdsInfo.Ads_Flow.Value);
        Assert.Equal("I: " + unit + " Ad Completed", state.Log.Lines[0]);
        // The generic "Ad Completed" line comes first for all endings; a second line follows only
        // where the row names one, so a skipped rewarded video logs one line and a skipped
        // interstitial two.
        Assert.Equal(line is null ? 1 : 2, state.Log.Lines.Count);
        if (line is not null)
        {
            Assert.Equal("I: " + line, state.Log.Lines[1]);
        }

        // Every ended show spends the unit: it is loaded again and reads not ready until that load completes.
        Assert.Equal([unit], Client.Loads);
        // Only the unit that was shown loses its readiness. After "video" ends, I_IsReady is false
        // while R_IsReady stays true, and the other way round for "rewardedVideo".
        Assert.Equal(unit != "video", agent.I_IsReady);
        Assert.Equal(unit != "rewardedVideo", agent.R_IsReady);
        Client.Loaded(unit);
        Assert.True(agent.I_IsReady && agent.R_IsReady);
    }

    /// <summary>
    /// "ShowAds_OK" is a reward still to be collected, so starting either kind of show must leave
    /// it in place. Other earlier values, the empty one and unknown text included, are overwritten:
    /// "Video_ShowAds_OK" becomes "ShowRewardAds" when a rewarded show starts.
    /// </summary>
    [Theory]
    [InlineData("rewardedVideo", "ShowAds_OK", "ShowAds_OK")]
    [InlineData("video", "ShowAds_OK", "ShowAds_OK")]
    [InlineData("rewardedVideo", "nothing", "ShowRewardAds")]
    [InlineData("rewardedVideo", "Video_ShowAds_OK", "ShowRewardAds")]
    [InlineData("video", "Video_ShowAds_Skipped", "Video_ShowAds")]
    [InlineData("video", "", "Video_ShowAds")]
    public void A_new_show_replaces_an_earlier_outcome_but_never_a_reward_not_yet_taken(string unit, string before, string after)
    {
        var agent = ReadyAgent();
        // A rewarded video watched for the wheel, left for the lobby until its next press writes "Coins".
        VideoAdsInfo.Ads_Flow.Value = before;

        if (unit == "video")
        {
            agent.ShowAd();
        }
        else
        {
            agent.ShowRewardedAd();
        }

        // Keeping the old reward must not block the new show: the client still receives it.
        Assert.Equal([unit], Client.Shows);
        Assert.Equal(after, VideoAdsInfo.Ads_Flow.Value);
    }

    [Fact]
    public void A_failed_interstitial_show_ends_the_wait_with_a_failure_and_a_failed_rewarded_show_grants_nothing()
    {
        var agent = ReadyAgent();
        agent.ShowAd();
        Client.ShowFailed("video");
        Assert.Equal("Video_ShowAds_Failed", VideoAdsInfo.Ads_Flow.Value);
        // Code waiting for the interstitial must be released by a failure too, otherwise it would
        // wait for an ending that never comes.
        Assert.True(AdWaits.InterstitialEnded());
        Assert.Contains("I: Error showing Ad Unit video: NOT_READY - gone", state.Log.Lines);
        Assert.False(agent.I_IsReady);

        agent.ShowRewardedAd();
        Client.ShowFailed("rewardedVideo");
        // The rewarded show replaced the interstitial's failure when it started, and its own
        // failure then leaves that start value alone.
        Assert.Equal("ShowRewardAds", VideoAdsInfo.Ads_Flow.Value);
        Assert.False(agent.R_IsReady);
        // The first two entries are the loads after initialisation; the last two show that a
        // failed show also spends its unit and requests it again.
        Assert.Equal(["video", "rewardedVideo", "video", "rewardedVideo"], Client.Loads);
    }

    [Fact]
    public void Failures_to_initialise_or_load_are_logged_and_never_retried()
    {
        scene.Frame();
        var agent = Ads.MyVideoAds!;
        Worker.Run(() => Client.InitListener!.OnInitializationFailed(VideoAdsInitializationError.INTERNAL_ERROR, "down"));
        Assert.Equal(["I: Zarvo Ads Initialization Failed: INTERNAL_ERROR - down"], state.Log.Lines);
        Assert.Empty(Client.Loads);

        // Completion after a reported failure is still honoured and starts both loads.
        Client.CompleteInit();
        Client.LoadFailed("video");
        Assert.Contains("I: Error loading Ad Unit: video - NO_FILL - none", state.Log.Lines);
        // No time passes and no frame runs after the failed load, so the count of two shows that
        // the failure callback itself requests nothing. The delayed reload is covered by the test
        // with the clock.
        Assert.Equal(2, Client.Loads.Count);
        Assert.False(agent.I_IsReady);
    }

    [Fact]
    public void Show_start_and_click_only_log()
    {
        var agent = ReadyAgent();
        agent.ShowAd();
        Worker.Run(() => Client.ShowListener!.OnShowStart("video"));
        Worker.Run(() => Client.ShowListener!.OnShowClick("video"));
        Assert.Equal(["I: video Ad ShowStart", "I: video Ad Click"], state.Log.Lines.TakeLast(2));
        Assert.Equal("Video_ShowAds", VideoAdsInfo.Ads_Flow.Value);
        // Starting a show and clicking on it do not spend the unit; readiness drops only once the
        // show ends or fails.
        Assert.True(agent.I_IsReady);
    }

    /// <summary>
    /// Follows the order the agent needs: a frame to create it, then initialisation, then one load
    /// answer per unit. On return `Client.Loads` already holds two entries.
    /// </summary>
    private VideoAdsAgent ReadyAgent()
    {
        scene.Frame();
        Client.CompleteInit();
        Client.Loaded("video");
        Client.Loaded("rewardedVideo");
        return Ads.MyVideoAds!;
    }
    /// <summary>
    /// Seconds from the first failure: rewarded fails at 0 and is due at 5; video fails at 4 and is
    /// due at 9; rewarded fails again at 5 and now waits 10, so it is due at 15. The frames at 4,
    /// 5, 9 and 15 check that each unit keeps its own delay.
    /// </summary>
    [Fact]
    public void A_unit_that_fails_to_load_is_loaded_again_after_5_s_then_10_s_each_unit_on_its_own()
    {
        scene.Frame();
        var agent = Ads.MyVideoAds!;
        Client.CompleteInit();
        Client.LoadFailed("rewardedVideo");
        Assert.Contains("I: Ads: the video rewarded load failed; it is tried again in 5 s", state.Log.Lines);

        state.Clock.Advance(TimeSpan.FromSeconds(4));
        scene.Frame();
        Client.LoadFailed("video");
        state.Clock.Advance(TimeSpan.FromSeconds(1));
        scene.Frame();
        // The frame at 4 s requested nothing, and the one at 5 s requested only the rewarded unit,
        // since video has waited just 1 s.
        Assert.Equal(["video", "rewardedVideo", "rewardedVideo"], Client.Loads);

        Client.LoadFailed("rewardedVideo");
        state.Clock.Advance(TimeSpan.FromSeconds(4));
        scene.Frame();
        Assert.Equal(["video", "rewardedVideo", "rewardedVideo", "video"], Client.Loads);
        state.Clock.Advance(TimeSpan.FromSeconds(6));
        scene.Frame();
        Assert.Equal(["video", "rewardedVideo", "rewardedVideo", "video", "rewardedVideo"], Client.Loads);

        Client.Loaded("rewardedVideo");
        Client.Loaded("video");
        // Once both loads succeed no retry may stay pending, so even ten more minutes add no
        // request.
        state.Clock.Advance(TimeSpan.FromMinutes(10));
        scene.Frame();
        Assert.Equal(5, Client.Loads.Count);
        Assert.True(agent.IsReady() && agent.IsReadyShow());
    }
}
