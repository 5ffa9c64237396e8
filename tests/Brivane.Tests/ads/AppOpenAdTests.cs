/*
 * Plays the life of an app-open advertisement by hand through a scripted client and a clock that
 * moves only when told. Many tests begin with Loaded, then show the advertisement or raise an
 * app-state change, and fire its opened, closed or failed event themselves. Results are read from
 * the manager's step number, the log, the client's list of loads and the static banner command.
 * The scene's controller acts on frames, so a banner change that follows a close is visible only
 * after a frame has been run.
 */
using Brivane.Advertising;
using Brivane.Platform.Ads;
using Brivane.Tests.Advertising.Fixtures;

namespace Brivane.Tests.Advertising;

public sealed class AppOpenAdTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, and field initializers run from top to
    /// bottom, so the ad state is in place before the scene is built.
    /// </summary>
    private readonly AdTestState state = new();
    private readonly AdScene scene = new();

    private ScriptedPrimaryAdClient Client => state.Primary;

    private static AppOpenAdManager Manager => AppOpenAdManager.Instance;

    /// <summary>
    /// The limit is exclusive: 239 minutes still counts as fresh, while 240 (4 × 60) is already too
    /// old. A refused show leaves step 99 and an error line, an accepted one step 1.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(239, true)]
    [InlineData(240, false)]
    [InlineData(241, false)]
    public void An_advertisement_is_shown_only_when_loaded_strictly_less_than_four_hours_ago(int minutesOld, bool shown)
    {
        var ad = Loaded();
        state.Clock.Advance(TimeSpan.FromMinutes(minutesOld));

        Assert.Equal(shown, Manager.IsAdAvailable);
        Manager.ShowAdIfAvailable();

        Assert.Equal(shown ? 1 : 0, ad.Shows);
        Assert.Equal(shown ? 1 : 99, Manager.NowShowStep);
        Assert.Equal(shown ? "I: Showing app open ad." : "E: App open ad is not ready yet.", state.Log.Lines[^1]);
        // Nothing replaces an expired advertisement.
        Assert.Equal(1, Client.LoadCount("app-open"));
    }

    [Fact]
    public void A_load_logs_both_steps_and_keeps_the_unit_id_for_reloads()
    {
        Assert.Equal(AdSettings.TestAppOpen, Manager.AD_UNIT_ID);
        var first = Loaded();
        Assert.Equal(
            ["I: Loading the app open ad.00", "I: Loading the app open ad.01", "I: App open ad loaded with response : scripted response"],
            state.Log.Lines);
        // The id given to LoadAd replaces the test default, and the reload after closing must use
        // it again.
        Assert.Equal("unit-a", Manager.AD_UNIT_ID);

        Manager.ShowAdIfAvailable();
        first.RaiseOpened();
        Assert.Equal(2, Manager.NowShowStep);
        first.RaiseClosed();
        Assert.Equal(3, Manager.NowShowStep);
        Assert.True(first.Destroyed);
        // Closing destroys the shown advertisement and requests another at once. That request is
        // still unanswered here, so nothing is available yet.
        Assert.Equal(("app-open", "unit-a"), (Client.Loads[^1].Kind, Client.Loads[^1].UnitId));
        Assert.Empty(Client.Loads[^1].Request.Keywords);
        Assert.False(Manager.IsAdAvailable);

        Client.Fill("app-open").RaiseFailed();
        Assert.Equal(4, Manager.NowShowStep);
        Assert.Contains("E: App open ad failed to open full screen content with error : Code: 7, Message: boom", state.Log.Lines);
        // Three loads: the first, the one after the close and the one after the failed show.
        Assert.Equal(3, Client.LoadCount("app-open"));
    }

    [Fact]
    public void A_failed_load_posts_999_and_is_not_retried_on_a_return_to_the_foreground()
    {
        Manager.LoadAd("unit-a");
        Client.Fail("app-open");

        Assert.Equal(999, Manager.NowShowStep);
        Assert.False(Manager.IsAdAvailable);
        Assert.Contains("E: app open ad failed to load an ad with error : Code: 7, Message: boom", state.Log.Lines);

        Client.RaiseAppState(AppState.Foreground);
        // The refused show overwrites 999 with 99, while the load count of 1 proves that no new
        // request went out.
        Assert.Equal(99, Manager.NowShowStep);
        Assert.Equal(1, Client.LoadCount("app-open"));
    }

    [Fact]
    public void Return_to_the_foreground_hides_the_banner_shows_the_advertisement_and_shows_the_banner_after_it_closes()
    {
        var ad = Loaded();
        var controller = scene.OpenAds;
        Assert.Equal(1, Client.AppStateListeners);
        state.Log.Clear();

        Client.RaiseAppState(AppState.Foreground);
        // The number in the first line is the step from before the notice was handled, hence 0
        // although the show then sets 1.
        Assert.Equal(["I: OnAppStateChanged :0", "I: App State is Foreground", "I: Showing app open ad."], state.Log.Lines);
        Assert.Equal("Hide", AdmobInfo.BannerCmd.Value);
        Assert.True(controller.IsNeedCkBanner);
        Assert.Equal(1, ad.Shows);

        // Blanking the command makes the next write visible: a frame during step 2 must write
        // nothing, and the frame after the close must write Show.
        AdmobInfo.BannerCmd.Value = "";
        ad.RaiseOpened();
        scene.Frame();
        Assert.Equal("", AdmobInfo.BannerCmd.Value);
        ad.RaiseClosed();
        Assert.Equal(2, Client.LoadCount("app-open"));
        scene.Frame();
        Assert.Equal("Show", AdmobInfo.BannerCmd.Value);
        Assert.False(controller.IsNeedCkBanner);

        scene.Node.Destroy();
        scene.Frame();
        Assert.Equal(0, Client.AppStateListeners);
    }

    /// <summary>
    /// The earlier close leaves step 3 behind. A frame that took it for the close of the present
    /// show would write Show and drop IsNeedCkBanner, so both are checked after a frame is forced
    /// into the middle of the notice. One row interrupts the query to a ready advertisement, the
    /// other the log line of a refused show.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_frame_step_during_the_foreground_notice_does_not_take_the_last_show_s_close_for_this_one(bool nextReady)
    {
        // The start-up show has closed (3) and a replacement is loading or held.
        var first = Loaded();
        Manager.ShowAdIfAvailable();
        first.RaiseOpened();
        first.RaiseClosed();
        var next = nextReady ? Client.Fill("app-open") : null;
        var controller = scene.OpenAds;
        AdmobInfo.BannerCmd.Value = "";

        // The notice runs on the client's thread; the frame thread steps the controller while it is half done.
        var stepped = false;
        if (next is not null)
        {
            next.WhileAsked = () =>
            {
                controller.OnFrame();
                stepped = true;
            };
        }
        else
        {
            state.Log.WhileWriting = line =>
            {
                if (line == "E: App open ad is not ready yet.")
                {
                    controller.OnFrame();
                    stepped = true;
                }
            };
        }

        Client.RaiseAppState(AppState.Foreground);
        state.Log.WhileWriting = null;

        // Without this check the test could pass although the hook never ran.
        Assert.True(stepped);
        Assert.Equal("Hide", AdmobInfo.BannerCmd.Value);
        Assert.True(controller.IsNeedCkBanner);
        Assert.Equal(nextReady ? 1 : 99, Manager.NowShowStep);
    }

    [Fact]
    public void Return_to_the_foreground_with_nothing_ready_leaves_the_banner_hidden_and_background_only_logs()
    {
        var controller = scene.OpenAds;
        Client.RaiseAppState(AppState.Background);
        Assert.Equal(["I: OnAppStateChanged :0", "I: App State is Background"], state.Log.Lines);
        Assert.Equal("", AdmobInfo.BannerCmd.Value);
        Assert.False(controller.IsNeedCkBanner);

        Client.RaiseAppState(AppState.Foreground);
        Assert.Equal(99, Manager.NowShowStep);
        Assert.Contains("E: App open ad is not ready yet.", state.Log.Lines);
        // Step 99 is not a close, so the frame writes no Show and the flag stays up.
        AdmobInfo.BannerCmd.Value = "";
        scene.Frame();
        Assert.True(controller.IsNeedCkBanner);
        Assert.Equal("", AdmobInfo.BannerCmd.Value);
        Client.RaiseAppState(AppState.Background);
        Assert.Equal("I: OnAppStateChanged :99", state.Log.Lines[^2]);
    }

    [Fact]
    public void The_primary_controller_has_the_first_app_open_advertisement_loaded_for_its_unit_id()
    {
        scene.Controller.IsTestMode = true;
        scene.Frame();
        // The load is looked for only after initialization has completed and the queued frame
        // actions have run.
        Client.CompleteInit();
        Client.RunFrameActions();
        Assert.Equal(AdSettings.android_OpenAds, Client.Loads[0].UnitId);
        Client.Loads[0].Complete(new ScriptedAd(), null);
        Assert.True(Manager.IsAdAvailable);
    }

    [Fact]
    public void The_singleton_is_created_once_when_first_asked_from_several_threads()
    {
        var seen = new AppOpenAdManager[8];
        // The barrier releases the eight threads together so that their first calls overlap. Each
        // writes its own slot, and the joins come before the slots are read.
        using var start = new Barrier(seen.Length);
        var threads = Enumerable.Range(0, seen.Length).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            seen[i] = AppOpenAdManager.Instance;
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.All(seen, m => Assert.Same(seen[0], m));
    }

    /// <summary>
    /// Requests an advertisement and has the client answer it, returning the scripted one so that a
    /// test can raise its events.
    /// </summary>
    private ScriptedAd Loaded()
    {
        Manager.LoadAd("unit-a");
        return Client.Fill("app-open");
    }
}
