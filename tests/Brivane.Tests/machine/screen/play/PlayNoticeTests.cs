/*
 * Checks when the play screens put a short notice over the game and when they stay silent. A test
 * brings about a refused spin, a completed mission or the end of a rewarded video, lets the screen
 * react and reads the result through Shown. The mission tests share MissionCompleted, which stops
 * before it is settled whether an advertisement runs. The last test puts the second machine's
 * screen through the short-credit case.
 */
using Brivane.Advertising;
using Brivane.Machine;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;
using Brivane.Tests.SecondMachine.Screen;
using static Brivane.Machine.Screen.Cs_PlayBrivane;

namespace Brivane.Tests.Machine.Screen.Play;

/// <summary>The machines' notices: a refused spin, the mission's coins without an advertisement, an advertisement that gave nothing.</summary>
public sealed class PlayNoticeTests
{
    /// <summary>
    /// A count of 100 keeps the spin mission out of the way. No bet is placed here, so a test that
    /// wants a spin to be paid for calls Bet itself.
    /// </summary>
    private static PlayScreen InPlay(bool english = false)
    {
        var play = new PlayScreen(english, store: s => s.SetInt(PrefKeys.AdsCnt, 100));
        play.StepUntil(PA_PlayGame);
        return play;
    }

    /// <summary>
    /// A missing notice and a hidden one both read as (none), so text left in a hidden notice is
    /// not mistaken for one on show.
    /// </summary>
    private static string Shown(Cs_Notice? notice) => notice is { IsShowing: true } ? notice.Txt_Notice.Text : "(none)";

    [Theory]
    [InlineData(false, "請先押注：按紅色或藍色押注")]
    [InlineData(true, "Place a bet first:\npress RED BET + or BLUE BET +")]
    public void A_spin_with_no_bet_says_to_bet_first_and_goes_after_a_moment(bool english, string text)
    {
        var play = InPlay(english);
        play.Tap(Key.Space);

        Assert.Equal(PA_PlayGame, PlayScreen.State);
        Assert.Equal(text, Shown(play.Screen.Notice));
        Assert.False(play.DialogShown);
        // Steps 0.2 seconds past the notice's own duration, so the check does not fall on the
        // boundary.
        play.Scene.Advance(Cs_Notice.ShowSeconds + 0.2);
        Assert.Equal("(none)", Shown(play.Screen.Notice));
    }

    [Fact]
    public void A_spin_refused_for_too_little_credit_says_what_to_do()
    {
        var play = InPlay(english: true);
        play.Bet(1, 0);
        // One red level costs 80, so 50 cannot cover it. The ready advertisement set next matters
        // too: with nothing to offer, a short purse still spins.
        Tbv_Data.MyCoins = 50;
        AdmobInfo.Rew_IsHandleAdLoaded.Value = AdValues.Yes;
        play.Tap(Key.Space);

        Assert.True(play.Screen.MyBTN_WatchAds.Node.ActiveSelf);
        Assert.Equal(NoticeText.TooLittleCredit.English, Shown(play.Screen.Notice));

        // The notice takes no clicks: the offered button beneath it still answers.
        play.Tap(Key.W);
        Assert.Equal(AdValues.Show, AdmobInfo.Rew_IsAdInterstitial.Value);
    }

    [Fact]
    public void A_paid_spin_shows_no_notice()
    {
        var play = InPlay();
        play.Bet(1, 0);
        play.SpinTo(Frames.Quiet);
        Assert.Equal("(none)", Shown(play.Screen.Notice));
    }

    /// <summary>A screen whose mission has one pass left, in play with one red level, after the losing spin that completes it.</summary>
    private static PlayScreen MissionCompleted(PlayScreen play)
    {
        // Expects a stored count of 1; with a higher one the spin would not reach PA_Ads_Show.
        play.StepUntil(PA_PlayGame);
        play.Bet(1, 0);
        play.SpinTo(Frames.Quiet);
        play.StepUntil(PA_Ads_Show);
        return play;
    }

    [Fact]
    public void The_missions_coins_without_an_advertisement_are_announced_and_play_goes_on()
    {
        var play = MissionCompleted(new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 1)));
        // Nothing is announced yet at PA_Ads_Show. The notice appears on the way from there to
        // PA_PlayGame, once play goes on without an advertisement.
        Assert.Equal("(none)", Shown(play.Screen.Notice));
        play.StepUntil(PA_PlayGame);

        Assert.Equal(NoticeText.MissionCoins.Chinese, Shown(play.Screen.Notice));
        Assert.Equal(10000 - 80 + 5000, PlayScreen.Credit);
        Assert.False(play.DialogShown);
    }

    [Fact]
    public void The_missions_coins_with_an_advertisement_bring_no_notice()
    {
        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 1), createNow: false);
        play.VideoInterstitialLoaded();
        play.Open();
        MissionCompleted(play);
        // Reaching PA_WaitAD shows that the advertisement was taken; the twenty frames give an
        // unwanted notice time to appear.
        play.StepUntil(PA_WaitAD);
        play.Frames(20);
        Assert.Equal("(none)", Shown(play.Screen.Notice));
    }

    [Theory]
    [InlineData(VideoAdsShowCompletionState.SKIPPED, "Ad closed before the end: no reward")]
    [InlineData(VideoAdsShowCompletionState.UNKNOWN, "Ad closed before the end: no reward")]
    public void A_rewarded_video_closed_early_says_there_is_no_reward(VideoAdsShowCompletionState state, string text)
    {
        var play = InPlay(english: true);
        play.VideoRewardedLoaded();
        // The callback carries the rewarded unit's id, and the screen reacts in the following
        // frame. SKIPPED and UNKNOWN end in the same text and leave the purse at 10000.
        play.Agent.OnShowComplete(play.Agent.R_adUnitId, state);
        play.Frame();

        Assert.Equal(text, Shown(play.Screen.Notice));
        Assert.Equal(10000, PlayScreen.Credit);
    }

    [Fact]
    public void A_rewarded_video_that_cannot_be_shown_says_so_and_a_watched_one_says_nothing()
    {
        var play = InPlay(english: true);
        play.Agent.OnShowFailure(play.Agent.R_adUnitId, VideoAdsShowError.INTERNAL_ERROR, "no fill");
        play.Frame();
        Assert.Equal(NoticeText.AdNotShown.English, Shown(play.Screen.Notice));

        // The failure notice has to run out first, or it would still be showing when the watched
        // video is checked for silence.
        play.Scene.Advance(Cs_Notice.ShowSeconds + 0.2);
        play.VideoRewardEarned();
        play.Frame();
        Assert.Equal("(none)", Shown(play.Screen.Notice));
    }

    [Fact]
    public void The_second_machine_says_what_to_do_when_the_credit_is_short()
    {
        var screen = new LmnScreen(english: false, createNow: false);
        // The purse is lowered before Open, so the machine starts play with 50, and the loaded
        // video gives it something to offer.
        BvData.MyCoins = 50;
        screen.VideoRewardedLoaded();
        screen.Open();
        screen.StepUntil(Brivane.SecondMachine.Screen.PlayLmn.PA_PlayGame);
        screen.Tap(Key.Space);

        Assert.Equal(NoticeText.TooLittleCredit.Chinese, Shown(screen.Screen.Notice));
    }
}
