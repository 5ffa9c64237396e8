/*
 * Covers the way out of the second machine and the rewards that can arrive at any point of it.
 * InPlay opens a screen up to PA_PlayGame, and Leave takes it through the exit question and the
 * summary to Pa_GoLobby02, from where each test goes on by itself. Rewards are raised by writing
 * static flow values and are picked up on a following frame. Most checks compare the credit in up
 * to three places: on the screen, in BvData.MyCoins and in the store.
 */
using Brivane.Advertising;
using Brivane.Machine.Screen;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;
using Brivane.SecondMachine;
using Brivane.Shell;
using Brivane.State;
using Brivane.Tests.Machine;
using static Brivane.SecondMachine.Screen.PlayLmn;
using static Brivane.Machine.Screen.MachinePlayScreen;

namespace Brivane.Tests.SecondMachine.Screen;

/// <summary>Leaving (the question, the summary, the interstitial, the credit handed back) and the advertisement rewards.</summary>
public sealed class LmnLeaveAndRewardTests
{
    private static LmnScreen InPlay(bool english = false, bool videoInterstitial = false)
    {
        var screen = new LmnScreen(english, createNow: false);
        if (videoInterstitial)
        {
            // Loaded before Open, so the interstitial is ready for the whole visit.
            screen.VideoInterstitialLoaded();
        }

        screen.Open();
        screen.StepUntil(PA_PlayGame);
        return screen;
    }

    /// <summary>Esc, then Next in the exit dialog, then Next (Enter) on the summary.</summary>
    private static void Leave(LmnScreen screen)
    {
        screen.Tap(Key.Escape);
        screen.DialogGo();
        // Enter is meant for the summary, so the screen must have reached this state before the
        // key is pressed.
        screen.StepUntil(PA_WaitShowAds);
        Assert.True(screen.Screen.GameOverUI.ActiveSelf);
        screen.Tap(Key.Enter);
        screen.StepUntil(Pa_GoLobby02);
    }

    [Theory]
    [InlineData(false, "是否返回選單？", "否", "下一步")]
    [InlineData(true, "Back To Menu?", "No", "Next")]
    public void Exit_asks_first_and_hands_the_credit_back_even_when_answered_no(bool english, string question, string no, string next)
    {
        var screen = InPlay(english);
        screen.PlayRound(LmnScreen.Spin(Frames.Quiet));
        // A wrong value on purpose: finding 9920 (10000 - 80) here after Escape proves that the
        // credit is handed back when the question opens, before any answer.
        BvData.MyCoins = 1;
        screen.Tap(Key.Escape);

        Assert.Equal((question, no, next), (screen.DialogText, screen.Screen.Cs_Tip.Tx_NO.Text, screen.Screen.Cs_Tip.Tx_GO.Text));
        Assert.Equal((9920L, 9920L), (BvData.MyCoins, screen.StoredCredit));
        // A second Escape answers the question with No, and play goes on.
        screen.Tap(Key.Escape);
        Assert.False(screen.DialogShown);
        Assert.Equal(PA_PlayGame, LmnScreen.State);
    }

    [Fact]
    public void Leaving_without_an_interstitial_shows_the_summary_then_the_lobby_with_the_coins_as_shown()
    {
        var screen = InPlay();
        screen.PlayRound(LmnScreen.Spin(Frames.QuietWith((0, 3), (1, 3), (2, 3))));
        // The trace also holds the states of the round before, so the check starts from this mark.
        var mark = screen.Trace.Count;
        Leave(screen);
        var summary = screen.Screen.GameOverUI.Get<Cs_OverShow>()!;
        Assert.Equal(("80", "200"), (summary.Txt_Bet.Text, summary.Txt_win.Text));
        screen.Frames(16);

        Assert.True(screen.Root.IsDestroyed);
        Assert.Equal([PA_GoLobby, PA_WaitShowAds, Pa_GoLobby01, Pa_GoLobby02], screen.Trace.Skip(mark));
        // The line pays 20 × (80 / 8) = 200, so 10000 - 80 + 200 = 10120.
        Assert.Equal((10120L, 10120L), (BvData.MyCoins, screen.StoredCredit));
        var lobby = screen.Scene.Engine.Root.Find("GameLobby")!.Get<Cs_Lobby>()!;
        Assert.Equal("10120", lobby.Txt_MyCredit.Text);
    }

    [Fact]
    public void Leaving_with_an_interstitial_waits_for_its_end()
    {
        var screen = InPlay(videoInterstitial: true);
        Leave(screen);
        screen.StepUntil(ExitGame);
        // Sixteen frames are enough to leave when there is no interstitial, so a screen still
        // alive after twenty is waiting for the advertisement.
        screen.Frames(20);
        Assert.False(screen.Root.IsDestroyed);

        // A skipped advertisement ends the wait as well; it need not be watched to the end.
        screen.VideoInterstitialEnds(VideoAdsShowCompletionState.SKIPPED);
        screen.Frame();
        Assert.True(screen.Root.IsDestroyed);
        Assert.Equal(string.Empty, VideoAdsInfo.Ads_Flow.Value);
    }

    [Fact]
    public void An_interstitial_that_never_ends_holds_the_screen_no_longer_than_the_backstop()
    {
        var screen = InPlay(videoInterstitial: true);
        Leave(screen);
        screen.StepUntil(ExitGame);
        var frames = screen.Flow.StepUntil(() => screen.Root.IsDestroyed, 2_000);

        // The frame count is turned into seconds and may differ from the limit by one second
        // either way. The 2000 frames allowed above have to cover that limit.
        Assert.InRange(frames * LmnScreen.FrameSeconds, AdWaits.InterstitialWaitLimitSeconds - 1, AdWaits.InterstitialWaitLimitSeconds + 1);
    }

    [Fact]
    public void Leaving_confirmed_while_the_reels_run_credits_the_spins_win_before_the_summary()
    {
        var screen = InPlay();
        screen.Draws.Add(LmnScreen.Spin(Frames.QuietWith((0, 3), (1, 3), (2, 3))));
        screen.Tap(Key.Space);
        // The question is opened while the reels are still running, with the win drawn but not yet
        // in the credit.
        screen.Tap(Key.Escape);
        screen.DialogGo();
        screen.StepUntil(PA_WaitShowAds);

        // The win is credited on the way to the summary: 10000 - 80 + 200, on the screen and in
        // the store alike.
        Assert.Equal((10120L, 10120L), (LmnScreen.Credit, screen.StoredCredit));
        Assert.Equal(200, screen.Screen.GameOverUI.Get<Cs_OverShow>()!.Txt_win.Number);
        screen.Tap(Key.Enter);
        screen.Frames(20);
        Assert.Equal(10120, BvData.MyCoins);
    }

    [Fact]
    public void A_reward_pays_3000_in_any_state_stores_it_and_says_so()
    {
        var screen = InPlay();
        screen.Draws.Add(LmnScreen.Spin(Frames.Quiet));
        screen.Tap(Key.Space);
        VideoAdsInfo.Ads_Flow.Value = AdValues.ShowAds_OK;
        screen.Frame();

        Assert.Equal(PA_Roll, LmnScreen.State);
        // 10000 - 80 + 3000: the reward is added in the middle of the spin, and the state stays
        // PA_Roll.
        Assert.Equal((12920L, 12920L), (LmnScreen.Credit, screen.StoredCredit));
        Assert.Equal("+ 3000 \n\n$：12920", screen.DialogText);
        Assert.Equal("12,920", screen.Screen.Txt_Credit.Text);
        // The value is emptied once the reward is paid, so the next frame does not pay it again.
        Assert.Equal(string.Empty, VideoAdsInfo.Ads_Flow.Value);
    }

    [Fact]
    public void Two_primary_rewards_in_one_frame_pay_twice_and_the_second_message_waits_for_the_first()
    {
        var screen = InPlay();
        AdmobInfo.IsVideoShowed.Value = AdValues.Show_Ok;
        AdmobInfo.Rew_IsAdInterstitial_Showed.Value = AdValues.Show_Ok;
        screen.Frame();

        // Both rewards are paid in the same frame, but the messages come one by one. Each keeps
        // the credit as it was after its own payment, so the first says 13000 although the credit
        // is already 16000.
        Assert.Equal((16000L, 16000L), (LmnScreen.Credit, screen.StoredCredit));
        Assert.Equal("+ 3000 \n\n$：13000", screen.DialogText);
        screen.DialogOk();
        screen.Frame();
        Assert.Equal("+ 3000 \n\n$：16000", screen.DialogText);
    }

    [Fact]
    public void A_reward_during_the_exit_question_waits_for_the_answer_and_still_reaches_the_shell()
    {
        var screen = InPlay(english: true);
        screen.Tap(Key.Escape);
        VideoAdsInfo.Ads_Flow.Value = AdValues.ShowAds_OK;
        screen.Frame();

        // The reward's message does not replace the open question; it appears after the answer.
        Assert.Equal("Back To Menu?", screen.DialogText);
        screen.DialogGo();
        screen.StepUntil(PA_WaitShowAds);
        Assert.Equal("+ 3000 \n\n$：13000", screen.DialogText);
        screen.DialogOk();
        screen.Tap(Key.Enter);
        screen.Frames(20);

        Assert.True(screen.Root.IsDestroyed);
        // Escape had already handed back the credit without the reward, so 13000 here shows that
        // it is handed back again on leaving.
        Assert.Equal((13000L, 13000L), (BvData.MyCoins, screen.StoredCredit));
    }

    [Fact]
    public void The_keys_reach_sound_and_the_pay_table_and_the_pay_table_covers_the_spin()
    {
        var screen = InPlay();
        screen.Tap(Key.M);
        Assert.True(Lmn_Data.IsSoundOff);
        Assert.True(screen.Scene.Engine.AudioPaused);
        screen.Tap(Key.M);
        Assert.False(screen.Scene.Engine.AudioPaused);

        screen.Tap(Key.P);
        Assert.True(screen.Screen.PayTableUI.ActiveSelf);
        // With the pay table open, Space must not start a spin behind it.
        screen.Tap(Key.Space);
        Assert.Equal(PA_PlayGame, LmnScreen.State);
        // Escape closes the pay table first and does not bring up the exit question.
        screen.Tap(Key.Escape);
        Assert.False(screen.Screen.PayTableUI.ActiveSelf);
        Assert.False(screen.DialogShown);
    }

    [Fact]
    public void The_summary_and_the_dialog_route_this_screens_mode_to_this_screen_only()
    {
        var screen = InPlay();
        // The main machine's static state is given a text that this machine also passes through.
        // If the dialog or the summary acted on the wrong machine, this value would change.
        Brivane.Machine.Screen.Cs_PlayBrivane.Play_PA = "PA_WaitShowAds";
        screen.Tap(Key.Escape);
        Assert.Equal(GoLobby_Lmn, screen.Screen.Cs_Tip.Go_Mode);
        screen.DialogGo();
        screen.StepUntil(PA_WaitShowAds);
        screen.Tap(Key.Enter);

        Assert.Equal([PA_GoLobby, PA_WaitShowAds, Pa_GoLobby01, Pa_GoLobby02], screen.Trace.TakeLast(4));
        Assert.Equal("PA_WaitShowAds", Brivane.Machine.Screen.Cs_PlayBrivane.Play_PA);
    }
}
