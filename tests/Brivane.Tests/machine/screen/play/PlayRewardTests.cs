/*
 * Checks that a rewarded advertisement pays 3000 coins whatever the screen is doing, and that the
 * watch button is offered when it should be. Tests post a result in the static advertising values
 * and run a frame, in which the screen pays and stores the coins. The payment is immediate, but
 * its message queues behind a dialog already open, so that dialog keeps its meaning and its
 * answer. The later tests lower the purse to 50, below the stake of 80, to reach the offer, the
 * spin without an offer and the refill.
 */
using Brivane.Advertising;
using Brivane.Machine;
using Brivane.State;
using static Brivane.Machine.Screen.Cs_PlayBrivane;
using static Brivane.Machine.Screen.MachinePlayScreen;

namespace Brivane.Tests.Machine.Screen.Play;

/// <summary>Rewarded advertisements: 3000 coins each, in any state, and the watch-advertisement button.</summary>
public sealed class PlayRewardTests
{
    /// <summary>
    /// One red level is bet, so a paid spin costs 80; the count of 100 keeps mission coins out of
    /// the sums.
    /// </summary>
    private static PlayScreen InPlay()
    {
        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 100));
        play.StepUntil(PA_PlayGame);
        play.Bet(1, 0);
        return play;
    }

    [Fact]
    public void A_reward_in_the_middle_of_a_spin_is_granted_and_the_spin_goes_on()
    {
        var play = InPlay();
        // The draws are scripted before the click, and ten frames later the reels are still
        // rolling, so the reward lands in mid-spin.
        play.Script(MachineDraws.Spin(Frames.Quiet));
        play.Click(play.Screen.MyBTN_Spin);
        play.Frames(10);
        VideoAdsInfo.Ads_Flow.Value = AdValues.ShowAds_OK;
        play.Frame();

        Assert.Equal(PA_Roll, PlayScreen.State);
        Assert.Equal(10000 - 80 + 3000, PlayScreen.Credit);
        Assert.Equal(PlayScreen.Credit, play.StoredCredit);
        Assert.Equal("+ 3000 \n\n$：12920", play.DialogText);
        Assert.Equal("12,920", play.Screen.Txt_Credit.Text);
        Assert.Equal("Nothing", play.Screen.Cs_Tip.Go_Mode);
        // The value is emptied once it is paid, so the next frame does not pay the same reward
        // again.
        Assert.Equal(string.Empty, VideoAdsInfo.Ads_Flow.Value);
        play.StepUntil(PA_PlayGame);
    }

    [Fact]
    public void Two_primary_rewards_in_one_frame_are_two_grants_and_a_video_reward_goes_first()
    {
        var play = InPlay();
        // Two separate primary values are raised together, and one frame pays both: 10000 + 2 ×
        // 3000 = 16000.
        AdmobInfo.IsVideoShowed.Value = AdValues.Show_Ok;
        AdmobInfo.Rew_IsAdInterstitial_Showed.Value = AdValues.Show_Ok;
        play.Frame();
        Assert.Equal(16000, PlayScreen.Credit);

        // The second reward's message waits for the first one's OK.
        Assert.Equal("+ 3000 \n\n$：13000", play.DialogText);
        play.DialogOk();
        Assert.Equal("+ 3000 \n\n$：16000", play.DialogText);
        play.DialogOk();

        VideoAdsInfo.Ads_Flow.Value = AdValues.ShowAds_OK;
        AdmobInfo.IsVideoShowed.Value = AdValues.Show_Ok;
        play.Frame();
        Assert.Equal(19000, PlayScreen.Credit);
        // With a video reward in the same frame, the primary one is not lost: its value stays
        // raised and is paid a frame later, 16000 to 19000 to 22000.
        Assert.Equal(AdValues.Show_Ok, AdmobInfo.IsVideoShowed.Value);
        play.Frame();
        Assert.Equal(22000, PlayScreen.Credit);
        Assert.Equal(22000, play.StoredCredit);
    }

    [Fact]
    public void A_reward_during_a_bonus_game_message_waits_behind_it_so_its_OK_still_resumes_play()
    {
        var play = new PlayScreen(store: s =>
        {
            s.SetInt(PrefKeys.AdsCnt, 100);
            s.SetInt(PrefKeys.TbvFever01, 1);
        });
        play.StepUntil(PA_PlayGame);
        play.Bet(1, 0);
        play.SpinTo(Frames.QuietWith((0, 0), (1, 0), (2, 0)));
        var bar = Frames.Nine(10);
        bar[0] = bar[1] = bar[2] = 5;
        // Ten bonus spins are scripted, five blank, one with three BARs worth 300 and four blank,
        // so the game is still rolling when the first reward arrives.
        play.Script([.. MachineDraws.Bonus01Blanks(5), .. MachineDraws.Bonus01(bar), .. MachineDraws.Bonus01Blanks(4)]);
        play.StepUntil(PA_Compare);
        play.Click(play.Screen.MyBTN_Score);
        play.StepUntil(PA_Bonus01_Roll, 20_000);

        // A reward in the middle of the bonus game: granted at once.
        AdmobInfo.IsVideoShowed.Value = AdValues.Show_Ok;
        play.Frame();
        var withReward = 10000 - 80 + 100 + 3000;
        Assert.Equal(withReward, PlayScreen.Credit);
        // Closes the first reward's message, so the bonus game's own message is the one open at
        // PA_Ads_Wait.
        play.DialogOk();

        play.StepUntil(PA_Ads_Wait, 20_000);
        Assert.Equal("BOUNS I WIN!\n\n 300", play.DialogText);
        AdmobInfo.Rew_IsAdInterstitial_Showed.Value = AdValues.Show_Ok;
        play.Frame();
        // 10000 - 80 + 100 + 3000 = 13020 before the bonus, then 300 and a second 3000 make 16320.
        Assert.Equal(withReward + 300 + 3000, PlayScreen.Credit);
        Assert.Equal("BOUNS I WIN!\n\n 300", play.DialogText);

        play.DialogOk();
        Assert.Equal("+ 3000 \n\n$：" + PlayScreen.Credit, play.DialogText);
        // The reward's message is still open here: the OK on the bonus message was the one that
        // resumed play.
        play.StepUntil(PA_PlayGame);
        Assert.Equal("Nothing", play.Screen.Cs_Tip.Go_Mode);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reward_during_the_exit_question_is_paid_at_once_and_its_message_waits_for_the_answer(bool leave)
    {
        var play = InPlay();
        play.Tap(Brivane.Platform.Runtime.Key.Escape);
        VideoAdsInfo.Ads_Flow.Value = AdValues.ShowAds_OK;
        play.Frame();

        Assert.Equal((13000L, 13000L), (PlayScreen.Credit, play.StoredCredit));
        Assert.Equal("是否返回選單？", play.DialogText);
        // The mode must stay GoLobby. If the reward replaced it, the player's answer would no
        // longer belong to the exit question.
        Assert.Equal("GoLobby", play.Screen.Cs_Tip.Go_Mode);
        play.Frames(5);
        Assert.Equal("是否返回選單？", play.DialogText);

        if (leave)
        {
            play.DialogGo();
            play.StepUntil(PA_WaitShowAds);
        }
        else
        {
            play.DialogNo();
            play.Frame();
            Assert.Equal(PA_PlayGame, PlayScreen.State);
        }

        // Both answers bring up the waiting message, even the one that has already led to
        // PA_WaitShowAds.
        Assert.Equal("+ 3000 \n\n$：13000", play.DialogText);
        Assert.Equal("Nothing", play.Screen.Cs_Tip.Go_Mode);
    }

    [Fact]
    public void Too_little_credit_with_a_rewarded_ad_ready_offers_it_instead_of_spinning()
    {
        var play = InPlay();
        Tbv_Data.MyCoins = 50;
        AdmobInfo.Rew_IsHandleAdLoaded.Value = AdValues.Yes;
        play.Click(play.Screen.MyBTN_Spin);
        Assert.Equal(PA_PlayGame, PlayScreen.State);
        Assert.True(play.Screen.MyBTN_WatchAds.Node.ActiveSelf);

        // The W key does the button's work: the offer disappears and the advertisement is
        // requested, but no coins are paid for asking.
        play.Tap(Brivane.Platform.Runtime.Key.W);
        Assert.False(play.Screen.MyBTN_WatchAds.Node.ActiveSelf);
        Assert.Equal(AdValues.Show, AdmobInfo.Rew_IsAdInterstitial.Value);
        Assert.Equal(50, PlayScreen.Credit);
    }

    [Theory]
    [InlineData("rewarded interstitial")]
    [InlineData("video network")]
    public void A_rewarded_ad_already_shown_is_not_offered_again_until_its_next_load_lands(string which)
    {
        var play = InPlay();
        // Makes the chosen kind of advertisement ready; called once for the first offer and once
        // more for the reload.
        void Loads()
        {
            if (which == "rewarded interstitial")
            {
                AdmobInfo.Rew_IsHandleAdLoaded.Value = AdValues.Yes;
            }
            else
            {
                play.VideoRewardedLoaded();
            }
        }

        Loads();
        Tbv_Data.MyCoins = 50;
        play.Click(play.Screen.MyBTN_Spin);
        Assert.True(play.Screen.MyBTN_WatchAds.Node.ActiveSelf);
        play.Click(play.Screen.MyBTN_WatchAds);
        Assert.Equal(which == "video network" ? 1 : 0, play.Ads.Video.Shows.Count);

        // Shown and not reloaded: its readiness still reads loaded, but the spin is no longer refused for it.
        Assert.True(which == "video network" ? play.Agent.R_IsReady : AdmobInfo.Rew_IsHandleAdLoaded.Is(AdValues.Yes));
        // The purse is still 50, short of 80, yet this spin runs because the advertisement on
        // record has already been used.
        play.Script(MachineDraws.Spin(Frames.Quiet));
        play.Click(play.Screen.MyBTN_Spin);
        Assert.Equal(PA_Roll, PlayScreen.State);
        Assert.False(play.Screen.MyBTN_WatchAds.Node.ActiveSelf);
        play.StepUntil(PA_PlayGame);
        play.DialogOk();

        if (which == "video network")
        {
            // Ends the video show before its next load is posted. SKIPPED is used, so no reward is
            // earned.
            play.Agent.OnShowComplete(play.Agent.R_adUnitId, Brivane.Platform.Ads.VideoAdsShowCompletionState.SKIPPED);
        }

        Loads();
        Tbv_Data.MyCoins = 50;
        play.Click(play.Screen.MyBTN_Spin);
        Assert.Equal(PA_PlayGame, PlayScreen.State);
        Assert.True(play.Screen.MyBTN_WatchAds.Node.ActiveSelf);
    }

    [Fact]
    public void Too_little_credit_with_nothing_ready_spins_and_a_purse_below_zero_is_refilled_at_once()
    {
        var play = InPlay();
        Tbv_Data.MyCoins = 50;
        // The stake takes the purse from 50 to -30, and the refill sets it to 10000 rather than
        // adding to what was left.
        play.SpinTo(Frames.Quiet);
        Assert.Equal(10000, PlayScreen.Credit);
        Assert.Equal(10000, play.StoredCredit);
        Assert.False(play.Screen.MyBTN_WatchAds.Node.ActiveSelf);
    }
}
