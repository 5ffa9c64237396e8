/*
 * Exercises the string flags that carry ad results and commands between threads: their start
 * values, the exact-text take, and two races between posting threads and the frame thread. A
 * poster writes a text into a flag and waits until it is gone; the taker removes it with TryTake
 * or by stepping AdmobController. The flags are static, so each test depends on a new AdTestState
 * having put them back to their start values. The race tests compare exact counts, so one lost or
 * doubled message fails them.
 */
using System.Diagnostics;
using Brivane.Advertising;
using Brivane.Tests.Advertising.Fixtures;

namespace Brivane.Tests.Advertising;

public sealed class MailboxTests
{
    /// <summary>
    /// Rounds each worker posts. The final counts are compared with this number exactly, not as a
    /// lower bound.
    /// </summary>
    private const int Posts = 2000;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this initialiser resets the
    /// shared ad state before every test body.
    /// </summary>
    private readonly AdTestState state = new();

    [Fact]
    public void With_nothing_loaded_every_flag_holds_its_start_value()
    {
        // Three flags are dirtied first, so the second AdTestState has something to undo;
        // otherwise the checks below could pass without any reset.
        AdmobInfo.IsVideoLoaded.Value = "Show";
        VideoAdsInfo.Ads_Flow.Value = "";
        Ads.Ads_mode.Value = "Coins";
        _ = new AdTestState();

        AdFlag[] primary =
        [
            AdmobInfo.IsAdInterstitial_Close, AdmobInfo.IsAdInterstitial, AdmobInfo.IsHandleAdLoaded, AdmobInfo.IsVideoLoaded,
            AdmobInfo.IsVideoShowed, AdmobInfo.BannerCmd, AdmobInfo.Rew_IsHandleAdLoaded, AdmobInfo.Rew_IsAdInterstitial_Close,
            AdmobInfo.Rew_IsAdInterstitial, AdmobInfo.Rew_IsAdInterstitial_Showed,
        ];
        Assert.All(primary, flag => Assert.Equal("", flag.Value));
        Assert.Equal("nothing", VideoAdsInfo.Ads_Flow.Value);
        Assert.Equal("", Ads.Ads_mode.Value);
        Assert.Null(Ads.MyVideoAds);
        Assert.Equal(0, AppOpenAdManager.Instance.NowShowStep);
        Assert.False(AppOpenAdManager.Instance.IsAdAvailable);
        Assert.False(AdWaits.InterstitialEnded());
    }

    /// <summary>
    /// The third row keeps a trailing space: "Show_Ok " is not matched by "Show_Ok", so the take
    /// fails and the text stays. Taking "" from an empty flag counts as a match.
    /// </summary>
    [Theory]
    [InlineData("Show_Ok", "Show_Ok", true, "")]
    [InlineData("Show_Ok", "show_ok", false, "Show_Ok")]
    [InlineData("Show_Ok ", "Show_Ok", false, "Show_Ok ")]
    [InlineData("", "", true, "")]
    public void A_take_matches_the_exact_text_and_clears_only_what_it_matched(string posted, string taken, bool took, string left)
    {
        var flag = new AdFlag("");
        // A value built at run time must match as well as a literal.
        flag.Value = new string(posted.ToCharArray());
        Assert.Equal(took, flag.TryTake(taken));
        Assert.Equal(left, flag.Value);
    }

    [Fact]
    public void Results_posted_by_worker_threads_are_each_taken_exactly_once_by_the_frame_thread()
    {
        (AdFlag Flag, string Value)[] results =
        [
            (AdmobInfo.IsVideoShowed, "Show_Ok"),
            (AdmobInfo.Rew_IsAdInterstitial_Showed, "Show_Ok"),
            (VideoAdsInfo.Ads_Flow, "ShowAds_OK"),
            (AdmobInfo.IsAdInterstitial_Close, "Closed"),
        ];
        // Ads_Flow starts as "nothing", which the loop below would count as torn, since it accepts
        // only "" or the posted text.
        VideoAdsInfo.Ads_Flow.Value = "";
        var taken = new int[results.Length];
        var torn = 0;
        // One 30 second limit shared by both sides. If a result gets lost, all loops end and the
        // asserts fail instead of the test hanging.
        var guard = Stopwatch.StartNew();
        var workers = results.Select(r => new Thread(() =>
        {
            for (var i = 0; i < Posts; i++)
            {
                r.Flag.Value = r.Value;
                var spin = new SpinWait();
                // The next post waits until this one has been taken. Posting over an untaken text
                // would merge two results into one, and the count would fall short of 2000.
                while (r.Flag.Is(r.Value) && guard.Elapsed < TimeSpan.FromSeconds(30))
                {
                    spin.SpinOnce();
                }
            }
        })).ToList();
        workers.ForEach(w => w.Start());

        while (taken.Sum() < Posts * results.Length && guard.Elapsed < TimeSpan.FromSeconds(30))
        {
            for (var i = 0; i < results.Length; i++)
            {
                // Only one text is ever posted to each flag here, so a read that is neither empty
                // nor that text means a mixed or misplaced value.
                var seen = results[i].Flag.Value;
                if (seen != "" && seen != results[i].Value)
                {
                    torn++;
                }

                if (results[i].Flag.TryTake(results[i].Value))
                {
                    taken[i]++;
                }
            }
        }

        workers.ForEach(w => w.Join());
        Assert.Equal(0, torn);
        // Fewer than 2000 means a lost result, more means one post was taken twice.
        Assert.All(taken, count => Assert.Equal(Posts, count));
    }

    [Fact]
    public void A_banner_command_posted_on_a_worker_while_the_controller_acts_on_another_is_never_lost()
    {
        var controller = new AdmobController();
        // The first frame acts on "Load" before the worker starts, so the controller has a banner
        // to hide from the first "Hide" on.
        AdmobInfo.BannerCmd.Value = "Load";
        controller.OnFrame();
        var guard = Stopwatch.StartNew();
        var posted = 0;
        var worker = new Thread(() =>
        {
            for (var i = 0; i < Posts && guard.Elapsed < TimeSpan.FromSeconds(30); i++)
            {
                // Written over whatever command is pending, as the foreground notice does.
                var spin = new SpinWait();
                AdmobInfo.BannerCmd.Value = "Hide";
                posted++;
                // Two "Hide" commands posted without this wait could be seen as one, and the
                // totals below would no longer equal the number of posts.
                while (AdmobInfo.BannerCmd.Is("Hide") && guard.Elapsed < TimeSpan.FromSeconds(30))
                {
                    spin.SpinOnce();
                }
            }
        });
        worker.Start();

        // The frame thread keeps posting its own commands and stepping the controller, as the screens do.
        while (worker.IsAlive)
        {
            // "Show" goes in only over an empty flag, so the frame thread cannot wipe out a "Hide"
            // the worker has just posted.
            AdmobInfo.BannerCmd.TryReplace("", "Show");
            controller.OnFrame();
        }

        controller.OnFrame();
        Assert.Equal(Posts, posted);
        // Hides are summed over all banners, as the calls may be spread over more than one. The
        // log gives a second count of the same event.
        Assert.Equal(Posts, state.Primary.Banners.Sum(b => b.Calls.Count(c => c == "Hide")));
        Assert.Equal(Posts, state.Log.Count("I: HideBanner()"));
    }
}
