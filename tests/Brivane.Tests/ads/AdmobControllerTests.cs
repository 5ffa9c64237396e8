/*
 * Drives the advertisement controller with a scripted client and a clock moved by hand, and checks
 * the AdmobInfo flags, the log and the loads it asks for. Most tests begin with Initialised, which
 * leaves one load of each kind in flight. Fill or Fail then answers a load, and the Raise calls on
 * the advertisement play the callbacks of a show. The game's side is played by writing "Show" to a
 * flag, which the controller acts on in the next scene.Frame().
 */
using Brivane.Advertising;
using Brivane.Tests.Advertising.Fixtures;

namespace Brivane.Tests.Advertising;

public sealed class AdmobControllerTests
{
    private readonly AdTestState state = new();
    private readonly AdScene scene = new();

    private ScriptedPrimaryAdClient Client => state.Primary;

    /// <summary>
    /// In test mode the three identifiers from AdSettings replace the configured ones; otherwise
    /// the configured ones are used.
    /// </summary>
    [Theory]
    [InlineData(false, "demo-primary/interstitial", "demo-primary/rewarded", "demo-primary/rewarded-interstitial")]
    [InlineData(true, AdSettings.TestInterstitial, AdSettings.TestRewardedVideo, AdSettings.TestRewardedInterstitial)]
    public void Initialisation_loads_everything_one_frame_later_in_order(bool testMode, string interstitial, string rewarded, string rewardedInterstitial)
    {
        var controller = scene.Controller;
        Assert.Same(controller, AdmobController.instance);
        controller.IsTestMode = testMode;
        // The blanks are deliberate: the first row expects this identifier without them.
        controller.androidInterstitial = "  demo-primary/interstitial ";
        controller.android_OpenAds = " open ";
        // Initialisation starts in the first frame and not when the scene is built, so the
        // settings written above are in place before the client is used.
        Assert.Null(Client.InitCallback);
        scene.Frame();
        Assert.True(Client.PauseWhileFullScreen);
        Client.CompleteInit();
        // Completing the initialisation loads nothing by itself; the loads wait for the client's
        // frame actions, which run next.
        Assert.Empty(Client.Loads);

        Client.RunFrameActions();

        // The app-open id is passed on untrimmed and is the same in test mode.
        Assert.Equal(
            [("app-open", " open "), ("interstitial", interstitial), ("rewarded", rewarded), ("rewarded-interstitial", rewardedInterstitial)],
            Client.Loads.Select(l => (l.Kind, l.UnitId)));
        // Index 1 is the interstitial, which carries the keyword; index 0 is the app-open load,
        // which carries none.
        Assert.Equal([AdSettings.RequestKeyword], Client.Loads[1].Request.Keywords);
        Assert.Empty(Client.Loads[0].Request.Keywords);
        Assert.Empty(Client.Banners);
    }

    [Fact]
    public void Interstitial_is_offered_shown_and_replaced_with_one_offer_log_per_load()
    {
        Initialised();
        var ad = Client.Fill("interstitial");
        Assert.Contains("I: Interstitial ad loaded.", state.Log.Lines);
        // A completed load is logged at once, but the offer reaches the flag only with the next
        // frame.
        Assert.Equal("", AdmobInfo.IsAdInterstitial.Value);

        // The second frame finds the same advertisement still on offer and must not log it again.
        scene.Frame();
        scene.Frame();
        Assert.Equal("Yes", AdmobInfo.IsAdInterstitial.Value);
        Assert.Equal(1, state.Log.Count("I: HandleInterstitialLoaded event received."));

        // A result left by an earlier show is planted here. The command has to clear it, or a
        // screen waiting for this show would take the old "Closed" as its own.
        AdmobInfo.IsAdInterstitial_Close.Value = "Closed";
        AdmobInfo.IsAdInterstitial.Value = "Show";
        scene.Frame();
        Assert.Equal(1, ad.Shows);
        Assert.Equal("", AdmobInfo.IsAdInterstitial.Value);
        Assert.Equal("", AdmobInfo.IsAdInterstitial_Close.Value);
        Assert.Contains("I: Showing interstitial ad.", state.Log.Lines);

        // An advertisement that has been shown cannot be shown again, so the script withdraws it
        // before the callbacks.
        ad.CanShow = false;
        ad.RaiseOpened();
        Assert.Equal("Opened", AdmobInfo.IsAdInterstitial.Value);
        ad.RaiseClosed();
        Assert.Equal("Closed", AdmobInfo.IsAdInterstitial.Value);
        Assert.Equal("Closed", AdmobInfo.IsAdInterstitial_Close.Value);
        Assert.True(ad.Destroyed);
        Assert.Equal(2, Client.LoadCount("interstitial"));

        // The replacement is still loading, so this frame leaves "Closed" in place. Once it is
        // filled, the next frame overwrites the offer flag with "Yes" but leaves the close flag
        // alone.
        scene.Frame();
        Assert.Equal("Closed", AdmobInfo.IsAdInterstitial.Value);
        Client.Fill("interstitial");
        scene.Frame();
        Assert.Equal("Yes", AdmobInfo.IsAdInterstitial.Value);
        Assert.Equal("Closed", AdmobInfo.IsAdInterstitial_Close.Value);
        Assert.Equal(2, state.Log.Count("I: HandleInterstitialLoaded event received."));
    }

    [Fact]
    public void Interstitial_command_with_nothing_showable_is_consumed_and_ends_the_wait_with_failed()
    {
        Initialised();
        var ad = Client.Fill("interstitial");
        ad.CanShow = false;
        AdmobInfo.IsAdInterstitial.Value = "Show";

        scene.Frame();

        Assert.Equal(0, ad.Shows);
        // Both flags receive "Failed", so AdWaits.InterstitialEnded() is true and a screen waiting
        // for the advertisement can go on.
        Assert.Equal("Failed", AdmobInfo.IsAdInterstitial.Value);
        Assert.Equal("Failed", AdmobInfo.IsAdInterstitial_Close.Value);
        Assert.True(AdWaits.InterstitialEnded());
        Assert.Equal(1, state.Log.Count("E: Interstitial ad is not ready yet."));
        // The refused advertisement is kept: the count is still the one load from initialisation.
        Assert.Equal(1, Client.LoadCount("interstitial"));
    }

    [Theory]
    [InlineData("interstitial", "Failed", "E: Interstitial ad failed to open full screen content with error : Code: 7, Message: boom")]
    [InlineData("rewarded", "", "E: Rewarded ad failed to open full screen content with error : Code: 7, Message: boom")]
    public void A_show_that_fails_to_open_is_logged_and_loaded_again(string kind, string result, string line)
    {
        // Each kind has its own pair of flags, one for the command and one for the result, so the
        // same steps can serve both rows.
        var (command, resultFlag) = kind == "interstitial"
            ? (AdmobInfo.IsAdInterstitial, AdmobInfo.IsAdInterstitial_Close)
            : (AdmobInfo.IsVideoLoaded, AdmobInfo.IsVideoShowed);
        Initialised();
        var ad = Client.Fill(kind);
        scene.Frame();
        command.Value = "Show";
        scene.Frame();

        ad.RaiseFailed();

        // The interstitial reports "Failed" here, while the rewarded video leaves its result
        // empty, since that flag speaks only of a reward.
        Assert.Equal(result, resultFlag.Value);
        Assert.Contains(line, state.Log.Lines);
        // A failed show is followed by a new load at once, without the wait that a failed load
        // has.
        Assert.Equal(2, Client.LoadCount(kind));
    }

    [Theory]
    [InlineData("interstitial", "I: Interstitial ad failed to load with error: boom")]
    [InlineData("rewarded", "I: Rewarded ad failed to load with error: boom")]
    public void A_failed_load_is_logged_offers_nothing_and_is_not_retried_before_its_wait(string kind, string line)
    {
        Initialised();
        Client.Fail(kind);
        // The test does not move the clock between these frames, so a controller that retried on
        // each frame would be caught by the count below.
        for (var frame = 0; frame < 3; frame++)
        {
            scene.Frame();
        }

        Assert.Contains(line, state.Log.Lines);
        Assert.Equal(1, Client.LoadCount(kind));
        Assert.Equal("", AdmobInfo.IsAdInterstitial.Value);
        Assert.Equal("", AdmobInfo.IsVideoLoaded.Value);
    }

    [Theory]
    [InlineData("interstitial", "interstitial")]
    [InlineData("rewarded", "rewarded")]
    [InlineData("rewarded-interstitial", "rewarded interstitial")]
    [InlineData("app-open", "app-open")]
    public void A_failed_load_is_tried_again_after_5_s_then_10_s_and_a_success_ends_the_retries(string kind, string name)
    {
        Initialised();
        // Kept so that the retry can be shown to ask for the same identifier as the first load.
        var unit = Client.Loads.Last(l => l.Kind == kind).UnitId;

        Client.Fail(kind);
        Assert.Contains($"I: Ads: the {name} load failed; it is tried again in 5 s", state.Log.Lines);
        // Stopping 0.1 s short and then adding the rest pins the wait to 5 s; the second failure
        // below does the same for 10 s.
        AfterSeconds(4.9);
        Assert.Equal(1, Client.LoadCount(kind));
        AfterSeconds(0.1);
        Assert.Equal(2, Client.LoadCount(kind));
        Assert.Equal(unit, Client.Loads.Last(l => l.Kind == kind).UnitId);
        Assert.Contains($"I: Ads: trying the {name} load again", state.Log.Lines);

        Client.Fail(kind);
        AfterSeconds(9.9);
        Assert.Equal(2, Client.LoadCount(kind));
        AfterSeconds(0.1);
        Assert.Equal(3, Client.LoadCount(kind));

        Client.Fill(kind);
        // 600 s is longer than the longest wait of 300 s, so a retry left over after the success
        // would show up as a fourth load.
        AfterSeconds(600);
        Assert.Equal(3, Client.LoadCount(kind));
    }

    [Fact]
    public void Each_kind_waits_on_its_own_and_a_flaky_network_never_waits_more_than_5_minutes()
    {
        Initialised();
        // Rewarded fails at 0 s and is due at 5 s; interstitial fails at 3 s and is due at 8 s.
        // The counts are therefore (2, 1) at 5 s and (2, 2) at 8 s, which a single shared timer
        // would not give.
        Client.Fail("rewarded");
        AfterSeconds(3);
        Client.Fail("interstitial");
        AfterSeconds(2);
        Assert.Equal((2, 1), (Client.LoadCount("rewarded"), Client.LoadCount("interstitial")));
        AfterSeconds(3);
        Assert.Equal((2, 2), (Client.LoadCount("rewarded"), Client.LoadCount("interstitial")));

        // 10, 20, 40, 80, 160 s, then 300 s at most however many failures follow.
        foreach (var wait in new[] { 10, 20, 40, 80, 160, 300, 300 })
        {
            // The 5 s wait was used up above, so the row starts at 10. Each wait doubles the one
            // before until 160, whose double, 320, is cut to 300. The load must be absent one
            // second before its time and present on it.
            var loads = Client.LoadCount("rewarded");
            Client.Fail("rewarded");
            AfterSeconds(wait - 1);
            Assert.Equal(loads, Client.LoadCount("rewarded"));
            AfterSeconds(1);
            Assert.Equal(loads + 1, Client.LoadCount("rewarded"));
        }

        // A success starts the row afresh: the failure after it announces 5 s again and not 300.
        Client.Fill("rewarded");
        Client.Fail("rewarded");
        Assert.Contains("I: Ads: the rewarded load failed; it is tried again in 5 s", state.Log.Lines.TakeLast(2));
    }

    /// <summary>The wall clock moves on by <paramref name="seconds"/>, then one frame.</summary>
    private void AfterSeconds(double seconds)
    {
        // The clock moves first, so a retry that falls due at the new time can run in this very
        // frame.
        state.Clock.Advance(TimeSpan.FromSeconds(seconds));
        scene.Frame();
    }

    [Fact]
    public void Rewarded_video_pays_only_on_the_reward_callback_and_is_reloaded_after_close()
    {
        Initialised();
        var ad = Client.Fill("rewarded");
        scene.Frame();
        Assert.Equal("Yes", AdmobInfo.IsVideoLoaded.Value);

        AdmobInfo.IsVideoLoaded.Value = "Show";
        scene.Frame();
        Assert.Equal(1, ad.Shows);
        Assert.Equal("", AdmobInfo.IsVideoLoaded.Value);

        ad.CanShow = false;
        ad.RaiseOpened();
        ad.RaiseImpression();
        ad.RaisePaid();
        ad.RaiseClicked();
        // Opening, impression, payment and click leave the result empty; only the reward callback
        // writes "Show_Ok".
        Assert.Equal("", AdmobInfo.IsVideoShowed.Value);
        ad.RaiseReward();
        Assert.Equal("Show_Ok", AdmobInfo.IsVideoShowed.Value);
        ad.RaiseClosed();
        // Closing, not the reward, starts the next load for this kind.
        Assert.Equal(2, Client.LoadCount("rewarded"));
        Assert.Equal(
            [
                "I: Rewarded ad full screen content opened.",
                "I: Rewarded ad recorded an impression.",
                "I: Rewarded ad paid 1234 USD.",
                "I: Rewarded ad was clicked.",
                "I: Rewarded ad rewarded the user. Type: coins, amount: 5.",
                "I: Rewarded ad full screen content closed.",
            ],
            state.Log.Lines.TakeLast(6));
    }

    [Fact]
    public void Rewarded_command_while_the_video_cannot_be_shown_is_consumed_silently()
    {
        Initialised();
        var ad = Client.Fill("rewarded");
        scene.Frame();
        ad.CanShow = false;
        // A reward not yet taken is planted so the test can show that a refused command leaves it
        // alone.
        AdmobInfo.IsVideoShowed.Value = "Show_Ok";
        AdmobInfo.IsVideoLoaded.Value = "Show";
        // Clears the lines from initialisation and the offer, so the empty log below speaks for
        // the two refused frames alone.
        state.Log.Clear();

        scene.Frame();
        scene.Frame();

        Assert.Equal(0, ad.Shows);
        Assert.Equal("", AdmobInfo.IsVideoLoaded.Value);
        // A reward earned earlier and not yet taken is still there for the next screen that looks.
        Assert.Equal("Show_Ok", AdmobInfo.IsVideoShowed.Value);
        Assert.Empty(state.Log.Lines);

        // The same advertisement is offered again once it can be shown; no new load is needed.
        ad.CanShow = true;
        scene.Frame();
        Assert.Equal("Yes", AdmobInfo.IsVideoLoaded.Value);
    }

    [Fact]
    public void Rewarded_interstitial_offer_command_reward_and_close()
    {
        Initialised();
        var ad = Client.Fill("rewarded-interstitial");
        // Unlike the other two kinds, this offer is written as the load completes, without waiting
        // for a frame.
        Assert.Equal("Yes", AdmobInfo.Rew_IsHandleAdLoaded.Value);
        Assert.Contains("I: Rewarded HandleAdLoaded event received.", state.Log.Lines);

        AdmobInfo.Rew_IsAdInterstitial_Close.Value = "Close";
        AdmobInfo.Rew_IsAdInterstitial.Value = "Show";
        scene.Frame();
        Assert.Equal(1, ad.Shows);
        Assert.Equal("", AdmobInfo.Rew_IsAdInterstitial.Value);
        Assert.Equal("", AdmobInfo.Rew_IsAdInterstitial_Close.Value);
        Assert.Equal("", AdmobInfo.Rew_IsAdInterstitial_Showed.Value);

        ad.RaiseReward();
        // TryTake also empties the flag, which is why it is still empty at the end of the test.
        Assert.True(AdmobInfo.Rew_IsAdInterstitial_Showed.TryTake("Show_Ok"));
        // This kind reloads on the reward and again on the close, so one finished show raises the
        // count from 1 to 3.
        Assert.Equal(2, Client.LoadCount("rewarded-interstitial"));
        ad.RaiseClosed();
        Assert.Equal("Close", AdmobInfo.Rew_IsAdInterstitial_Close.Value);
        Assert.Equal(3, Client.LoadCount("rewarded-interstitial"));
        // Still the answer of the first load, as neither of the two reloads has completed.
        Assert.Equal("Yes", AdmobInfo.Rew_IsHandleAdLoaded.Value);

        // A second command before a reload completes goes to the advertisement already shown, unasked.
        ad.CanShow = false;
        AdmobInfo.Rew_IsAdInterstitial.Value = "Show";
        scene.Frame();
        Assert.Equal(2, ad.Shows);
        ad.RaiseFailed();
        Assert.Contains("I: Rewarded interstitial ad failed to open full screen content.", state.Log.Lines);
        // A show that fails to open ends the wait with "Close", as a normal close does, but leaves
        // no reward.
        Assert.Equal("Close", AdmobInfo.Rew_IsAdInterstitial_Close.Value);
        Assert.Equal("", AdmobInfo.Rew_IsAdInterstitial_Showed.Value);
        Assert.Equal(4, Client.LoadCount("rewarded-interstitial"));
    }

    [Theory]
    [InlineData("rewarded")]
    [InlineData("rewarded-interstitial")]
    public void A_reward_earned_earlier_and_not_yet_taken_survives_the_next_show_command(string kind)
    {
        var (command, result) = kind == "rewarded"
            ? (AdmobInfo.IsVideoLoaded, AdmobInfo.IsVideoShowed)
            : (AdmobInfo.Rew_IsAdInterstitial, AdmobInfo.Rew_IsAdInterstitial_Showed);
        Initialised();
        var first = Client.Fill(kind);
        command.Value = "Show";
        scene.Frame();
        first.RaiseReward();
        first.RaiseClosed();

        // No screen took it (the lobby's mode read "Tickets"); the lobby's next press asks for another.
        var second = Client.Fill(kind);
        command.Value = "Show";
        scene.Frame();

        Assert.Equal(1, second.Shows);
        Assert.Equal("", command.Value);
        // The new command must not empty the result flag, or a reward the player has already
        // earned would be lost.
        Assert.Equal("Show_Ok", result.Value);
    }

    [Fact]
    public void Rewarded_interstitial_loads_in_flight_leave_the_result_of_the_last_to_complete()
    {
        Initialised();
        var ad = Client.Fill("rewarded-interstitial");
        AdmobInfo.Rew_IsAdInterstitial.Value = "Show";
        scene.Frame();
        ad.RaiseReward();
        ad.RaiseClosed();
        // The reward started the earlier of these two loads and the close the later one.
        var onReward = Client.Loads[^2];
        var onClose = Client.Loads[^1];

        // They are answered in reverse order: the newer load succeeds first and the older then
        // fails. The flag ends on "Failed", so it follows the last answer and not the newest
        // request.
        onClose.Complete(new ScriptedAd(), null);
        Assert.Equal("Yes", AdmobInfo.Rew_IsHandleAdLoaded.Value);
        onReward.Complete(null, ScriptedAd.Error);
        Assert.Equal("Failed", AdmobInfo.Rew_IsHandleAdLoaded.Value);

        // A failed rewarded-interstitial load logs nothing.
        Assert.DoesNotContain(state.Log.Lines, l => l.Contains("failed to load", StringComparison.Ordinal));
    }

    [Fact]
    public void Rewarded_interstitial_command_with_none_held_is_consumed()
    {
        Initialised();
        // The load is still in flight, so no advertisement is held. The command must go all the
        // same, or it would stay in the flag for later frames.
        AdmobInfo.Rew_IsAdInterstitial.Value = "Show";
        scene.Frame();
        Assert.Equal("", AdmobInfo.Rew_IsAdInterstitial.Value);
    }

    /// <summary>
    /// Opened and closed without a reward gives ClosedEarly, a reward before the close gives None,
    /// and a show that never opens gives ShowFailed; both rewarded kinds follow the same three
    /// cases.
    /// </summary>
    [Theory]
    [InlineData("rewarded", "IsVideoLoaded", true, false, AdNotice.ClosedEarly)]
    [InlineData("rewarded", "IsVideoLoaded", true, true, AdNotice.None)]
    [InlineData("rewarded", "IsVideoLoaded", false, false, AdNotice.ShowFailed)]
    [InlineData("rewarded-interstitial", "Rew_IsAdInterstitial", true, false, AdNotice.ClosedEarly)]
    [InlineData("rewarded-interstitial", "Rew_IsAdInterstitial", true, true, AdNotice.None)]
    [InlineData("rewarded-interstitial", "Rew_IsAdInterstitial", false, false, AdNotice.ShowFailed)]
    public void A_rewarded_advertisement_that_earns_nothing_leaves_a_notice_for_the_player(string kind, string command, bool opens, bool earns, AdNotice expected)
    {
        Initialised();
        var ad = Client.Fill(kind);
        scene.Frame();
        (command == "IsVideoLoaded" ? AdmobInfo.IsVideoLoaded : AdmobInfo.Rew_IsAdInterstitial).Value = "Show";
        scene.Frame();
        Assert.Equal(1, ad.Shows);
        if (!opens)
        {
            ad.RaiseFailed();
        }
        else
        {
            ad.RaiseOpened();
            if (earns)
            {
                ad.RaiseReward();
            }

            ad.RaiseClosed();
        }

        Assert.Equal(expected, AdNotices.Take());
        // Taking a notice removes it, so the player is told once.
        Assert.Equal(AdNotice.None, AdNotices.Take());
    }

    /// <summary>
    /// Brings the controller to the point where its first loads are in flight. The order matters:
    /// the frame hands the client its callback, CompleteInit calls it, and RunFrameActions then
    /// starts the loads that Fill and Fail answer.
    /// </summary>
    private void Initialised()
    {
        scene.Frame();
        Client.CompleteInit();
        Client.RunFrameActions();
    }
}
