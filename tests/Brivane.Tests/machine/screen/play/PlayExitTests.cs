/*
 * Follows the player from the exit question to the lobby and checks that the credit arrives whole
 * in BvData and in the store. InPlay opens a screen with one bet level placed, and Leave walks
 * through the question and the summary to Pa_GoLobby02. From there the screen is destroyed at once
 * or, if an interstitial is shown, waits in ExitGame for its end. The advertisement results are
 * posted through static values that the screen polls in its frames, so tests set them and then
 * step.
 */
using Brivane.Advertising;
using Brivane.Machine;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;
using Brivane.State;
using static Brivane.Machine.Screen.Cs_PlayBrivane;
using static Brivane.Machine.Screen.MachinePlayScreen;

namespace Brivane.Tests.Machine.Screen.Play;

/// <summary>Leaving: the exit question, the summary, the leaving interstitial and the credit handed back.</summary>
public sealed class PlayExitTests
{
    /// <summary>
    /// The screen is created but not opened at first, so that a video interstitial can be loaded
    /// before the play screen starts.
    /// </summary>
    private static PlayScreen InPlay(bool english = false, bool videoInterstitial = false)
    {
        var play = new PlayScreen(english, s => s.SetInt(PrefKeys.AdsCnt, 100), createNow: false);
        if (videoInterstitial)
        {
            play.VideoInterstitialLoaded();
        }

        play.Open();
        play.StepUntil(PA_PlayGame);
        play.Bet(1, 0);
        return play;
    }

    /// <summary>Esc, then Next in the exit dialog, then Next on the summary.</summary>
    private static void Leave(PlayScreen play)
    {
        play.Tap(Key.Escape);
        play.DialogGo();
        // The summary has to be up before Enter is tapped, because Enter presses its Next button
        // only while it is shown.
        play.StepUntil(PA_WaitShowAds);
        Assert.True(play.Screen.GameOverUI.ActiveSelf);
        play.Tap(Key.Enter);
        play.StepUntil(Pa_GoLobby02);
    }

    [Theory]
    [InlineData(false, "是否返回選單？", "否", "下一步")]
    [InlineData(true, "Black To Menu?", "No", "Next")]
    public void Exit_asks_first_and_hands_the_credit_back_even_when_answered_no(bool english, string question, string no, string next)
    {
        var play = InPlay(english);
        play.SpinTo(Frames.Quiet);
        play.StepUntil(PA_PlayGame);
        // A deliberately wrong value, so the later equality proves that pressing Exit itself wrote
        // the credit.
        BvData.MyCoins = 1;
        play.Click(play.Screen.Node.Find("TopBar/BTN_Exit")!.Get<Button>()!);

        Assert.Equal((question, no, next), (play.DialogText, play.Screen.Cs_Tip.Tx_NO.Text, play.Screen.Cs_Tip.Tx_GO.Text));
        Assert.Equal("GoLobby", play.Screen.Cs_Tip.Go_Mode);
        // Checked before the question is answered: the credit is handed over when the dialog
        // opens, so answering no cannot undo it.
        Assert.Equal(PlayScreen.Credit, BvData.MyCoins);
        play.DialogNo();
        Assert.False(play.DialogShown);
        Assert.Equal(PA_PlayGame, PlayScreen.State);
    }

    [Fact]
    public void Leaving_without_an_interstitial_shows_the_summary_then_the_lobby_at_once()
    {
        var play = InPlay();
        play.SpinTo(Frames.QuietWith((0, 0), (1, 0), (2, 0)));
        play.StepUntil(PA_Compare);
        play.Tap(Key.Space);
        play.StepUntil(PA_PlayGame);
        // Marks the trace so that the sequence checked below holds only the states of leaving, not
        // those of the spin.
        var mark = play.Trace.Count;
        Leave(play);
        var summary = play.Screen.GameOverUI.Get<Cs_OverShow>()!;
        Assert.Equal(("80", "100"), (summary.Txt_Bet.Text, summary.Txt_win.Text));
        play.Frames(16);

        Assert.True(play.Root.IsDestroyed);
        // ExitGame is absent from the sequence: with no interstitial to wait for, the flow ends at
        // Pa_GoLobby02.
        Assert.Equal([PA_GoLobby, PA_WaitShowAds, Pa_GoLobby01, Pa_GoLobby02], play.TraceFrom(mark));
        Assert.NotNull(play.Scene.Engine.Find<Brivane.Shell.Cs_Lobby>());
        Assert.Equal(10000 - 80 + 100, BvData.MyCoins);
        Assert.Equal(BvData.MyCoins, play.StoredCredit);
    }

    [Fact]
    public void Leaving_with_an_interstitial_waits_for_its_end_and_takes_only_the_end_value()
    {
        var play = InPlay(videoInterstitial: true);
        Leave(play);
        play.StepUntil(ExitGame);
        Assert.Contains("I: AdmobInfo.IsAdInterstitial:", play.Ads.Log.Lines);
        // Twenty frames are more than the sixteen that suffice without an interstitial, so the
        // screen is truly waiting for the end value.
        play.Frames(20);
        Assert.False(play.Root.IsDestroyed);

        play.VideoInterstitialEnds(Brivane.Platform.Ads.VideoAdsShowCompletionState.COMPLETED);
        play.Frame();
        Assert.True(play.Root.IsDestroyed);
        // The end value is consumed when it is taken, so it cannot be read a second time.
        Assert.Equal(string.Empty, VideoAdsInfo.Ads_Flow.Value);
        // The bet was placed but never spun, so no stake has been charged.
        Assert.Equal(10000, BvData.MyCoins);
    }

    [Fact]
    public void A_reward_posted_in_the_frame_the_exit_interstitial_closes_is_paid_handed_back_and_announced_on_the_lobby()
    {
        var play = InPlay();
        AdmobInfo.IsAdInterstitial.Value = AdValues.Yes;
        Leave(play);
        play.StepUntil(ExitGame);
        AdmobInfo.IsAdInterstitial_Close.Value = AdValues.Closed;
        // Both values are posted before the same frame, so the reward must be paid before the
        // credit is handed back and the screen destroyed. The 10,000 then becomes 13,000 in both
        // places.
        VideoAdsInfo.Ads_Flow.Value = AdValues.ShowAds_OK;
        play.Frame();

        Assert.True(play.Root.IsDestroyed);
        Assert.Equal(13000, BvData.MyCoins);
        Assert.Equal(13000, play.StoredCredit);
        Assert.Equal(string.Empty, AdmobInfo.IsAdInterstitial_Close.Value);

        // Announced where the player is: on the lobby.
        play.Frame();
        var lobby = play.Scene.Engine.Find<Brivane.Shell.Cs_Lobby>()!;
        Assert.True(lobby.MsgTip.ActiveSelf);
        Assert.Equal("+ 3000 \n\n$：13000", lobby.Cs_Tip.Tx_Note.Text);
    }

    [Fact]
    public void Exit_confirmed_during_a_transfer_pays_the_rest_before_the_summary()
    {
        var play = InPlay();
        play.SpinTo(Frames.QuietWith((0, 3), (1, 3), (2, 3)));
        play.StepUntil(PA_Compare);
        play.Tap(Key.Space);
        // Three frames leave the transfer of 2,000 unfinished, so the credit lies strictly between
        // 9,920 and 11,920.
        play.Frames(3);
        Assert.Equal(PA_AddCoin, PlayScreen.State);
        var counted = PlayScreen.Credit;
        Assert.InRange(counted, 10000 - 80 + 1, 10000 - 80 + 1999);

        play.Tap(Key.Escape);
        // The exit question hands over the partly counted credit, so a later step has to write the
        // final amount again.
        Assert.Equal(counted, BvData.MyCoins);
        play.Frames(2);
        play.DialogGo();
        Assert.Equal(PA_WaitShowAds, PlayScreen.State);
        // Read straight after the confirmation: the rest of the win is already in the credit,
        // 10,000 - 80 + 2,000 = 11,920, before the summary is answered.
        var kept = PlayScreen.Credit;
        play.StepUntil(PA_WaitShowAds);
        play.Tap(Key.Enter);
        play.Frames(20);

        Assert.True(play.Root.IsDestroyed);
        Assert.Equal(10000 - 80 + 2000, kept);
        Assert.Equal(kept, BvData.MyCoins);
        Assert.Equal(kept, play.StoredCredit);
        Assert.Equal(2000, play.Screen.GameOverUI.Get<Cs_OverShow>()!.Txt_win.Number);
    }

    [Fact]
    public void Leaving_while_the_mission_waits_hides_the_wait_overlay_so_the_summary_can_be_answered()
    {
        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 100));
        play.StepUntil(PA_PlayGame);
        play.Tap(Key.Escape);
        // Puts the wait overlay and the mission state in place by hand while the exit question is
        // open, as if the mission had begun behind it.
        play.Screen.WaitUI.Show();
        Cs_PlayBrivane.ChangePlayFlow(PA_Ads_Show);
        play.DialogGo();
        play.Frame();

        Assert.Equal(PA_WaitShowAds, PlayScreen.State);
        Assert.False(play.Screen.WaitUI.ActiveSelf);
        // This tap reaches Next only because the wait overlay is gone; otherwise the flow would
        // stay in PA_WaitShowAds.
        play.Tap(Key.Enter);
        Assert.Equal(Pa_GoLobby02, PlayScreen.State);
    }

    [Fact]
    public void A_primary_show_that_failed_at_the_mission_does_not_end_the_leaving_wait_for_the_video_network()
    {
        // A count of 1 brings the mission's advertisement after a single spin.
        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 1), createNow: false);
        AdmobInfo.IsAdInterstitial.Value = AdValues.Yes;
        play.Open();
        play.StepUntil(PA_PlayGame);
        play.Bet(1, 0);
        play.SpinTo(Frames.Quiet);
        play.StepUntil(PA_WaitAD);
        Assert.Equal(AdValues.Show, AdmobInfo.IsAdInterstitial.Value);

        // The primary controller could not show it; no replacement has loaded yet.
        AdmobInfo.IsAdInterstitial.Value = AdValues.Failed;
        // This failure value stays behind after the mission and is what the leaving wait must not
        // mistake for its own end.
        AdmobInfo.IsAdInterstitial_Close.Value = AdValues.Failed;
        play.StepUntil(PA_Ads_cnt);
        play.DialogOk();
        play.StepUntil(PA_PlayGame);

        // Loaded only after the failure, so the interstitial shown on leaving has to come from the
        // video network.
        play.VideoInterstitialLoaded();
        Leave(play);
        play.StepUntil(ExitGame);
        Assert.Equal([play.Agent.I_adUnitId], play.Ads.Video.Shows);
        play.Frames(20);
        // The screen is still there although the old failure was posted long before, so only the
        // video network's own end value can release it.
        Assert.False(play.Root.IsDestroyed);

        play.VideoInterstitialEnds(Brivane.Platform.Ads.VideoAdsShowCompletionState.COMPLETED);
        play.Frame();
        Assert.True(play.Root.IsDestroyed);
    }
}
