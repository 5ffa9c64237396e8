/*
 * Plays losing spins on the screen to pin down when the spin mission completes, what it pays and
 * how its interstitial hands control back to play. The count stored under PrefKeys.AdsCnt carries
 * the mission from one opening to the next: openings and spins both lower it, but completion needs
 * a spin and sets it to 2 again. Tests that want an advertisement build the screen with createNow:
 * false, post the advertisement as ready and then call Open. The advertising values are static, so
 * the tests read and set them directly.
 */
using Brivane.Advertising;
using Brivane.Machine;
using Brivane.Platform.Ads;
using Brivane.State;
using static Brivane.Machine.Screen.Cs_PlayBrivane;
using static Brivane.Machine.Screen.MachinePlayScreen;

namespace Brivane.Tests.Machine.Screen.Play;

/// <summary>The spin mission: its count, its 5000 coins, its interstitial and the message that resumes play.</summary>
public sealed class PlayMissionTests
{
    /// <summary>From the opening of a screen whose mission has one pass left: a bet and the losing spin that completes it.</summary>
    private static void FirstSpinCompletes(PlayScreen play)
    {
        play.StepUntil(PA_PlayGame);
        play.Bet(1, 0);
        // When this returns, PA_InitGame is already in the trace, so a mark taken afterwards
        // starts at PA_Ads_Show.
        play.SpinTo(Frames.Quiet);
    }

    /// <summary>
    /// Needs a bet already placed. The extra frame after PA_InitGame lets the screen choose its
    /// next state, so a caller can read PlayScreen.State at once and find PA_Ads_Show if this spin
    /// completed the mission.
    /// </summary>
    private static PlayScreen LosingSpin(PlayScreen play)
    {
        play.SpinTo(Frames.Quiet);
        play.StepUntil(PA_InitGame);
        play.Frame();
        return play;
    }

    /// <summary>
    /// The opening leaves the count at 1. Spin 1 completes the mission and sets it to 2, spin 2
    /// lowers it to 1 and spin 3 completes it again, hence 1, 3, 5.
    /// </summary>
    [Fact]
    public void A_fresh_store_completes_the_mission_at_the_first_spin_and_every_second_spin_after()
    {
        var play = new PlayScreen();
        Assert.Equal(1, play.Prefs.GetInt(PrefKeys.AdsCnt));
        play.StepUntil(PA_PlayGame);
        play.Bet(1, 0);

        var missions = new List<int>();
        for (var spin = 1; spin <= 5; spin++)
        {
            LosingSpin(play);
            if (PlayScreen.State == PA_Ads_Show)
            {
                missions.Add(spin);
                Assert.True(play.Screen.WaitUI.ActiveSelf);
                Assert.Equal(2, play.Prefs.GetInt(PrefKeys.AdsCnt));
            }

            play.StepUntil(PA_PlayGame);
            Assert.False(play.Screen.WaitUI.ActiveSelf);
        }

        Assert.Equal([1, 3, 5], missions);
        // Five stakes and three payments: 10000 - 400 + 15000 = 24600.
        Assert.Equal(10000 - (5 * 80) + (3 * 5000), PlayScreen.Credit);
        Assert.Equal(PlayScreen.Credit, play.StoredCredit);
        Assert.False(play.DialogShown);
    }

    [Fact]
    public void A_store_holding_1_completes_the_mission_at_the_first_spin_not_at_the_opening()
    {
        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 1));
        // The opening takes the count from 1 to 0 but pays nothing, since PA_Ads_Show is not among
        // the states passed.
        Assert.Equal([PA_InitGame, PA_PlayGame], play.Trace);
        Assert.Equal(10000, PlayScreen.Credit);
        Assert.Equal(0, play.Prefs.GetInt(PrefKeys.AdsCnt));

        FirstSpinCompletes(play);
        play.StepUntil(PA_Ads_Show);
        Assert.Equal(10000 - 80 + 5000, PlayScreen.Credit);
        Assert.Equal(PlayScreen.Credit, play.StoredCredit);
        Assert.Equal(2, play.Prefs.GetInt(PrefKeys.AdsCnt));
    }

    [Fact]
    public void Opening_and_leaving_without_a_spin_never_completes_it_and_the_first_spin_of_a_visit_does()
    {
        var play = new PlayScreen();
        // With the opening done by the constructor, six reopenings make seven. The count stops at
        // 0 instead of going negative, and the mission stays due until a spin happens.
        for (var visit = 1; visit <= 6; visit++)
        {
            play.StepUntil(PA_PlayGame);
            play.Frames(20);
            play.Screen.Fun_BTN_GameExit();
            play.Screen.Cs_Tip.MyBTN_GO();
            play.StepUntil(PA_WaitShowAds);
            play.Screen.GameOverUI.Get<Brivane.Machine.Screen.Cs_OverShow>()!.Fun_Btn_Next();
            play.Frames(20);
            Assert.True(play.Root.IsDestroyed);
            Assert.Equal((10000L, 10000L), (BvData.MyCoins, play.StoredCredit));
            play.Open();
        }

        Assert.DoesNotContain(PA_Ads_Show, play.Trace);
        Assert.Equal(0, play.Prefs.GetInt(PrefKeys.AdsCnt));
        play.StepUntil(PA_PlayGame);
        play.Bet(1, 0);
        LosingSpin(play);
        Assert.Equal(PA_Ads_Show, PlayScreen.State);
        Assert.Equal(10000 - 80 + 5000, PlayScreen.Credit);
        Assert.Equal(2, play.Prefs.GetInt(PrefKeys.AdsCnt));
    }

    [Theory]
    [InlineData(false, "完成2次SPIN任務!\n\n+ 5000 分")]
    [InlineData(true, "Complete!2SPIN!\n\n+ 5000 ")]
    public void The_interstitial_ends_then_the_mission_message_waits_for_its_OK(bool english, string message)
    {
        // The screen stays closed until the interstitial is posted as loaded, so the completed
        // mission finds one ready.
        var play = new PlayScreen(english, s => s.SetInt(PrefKeys.AdsCnt, 1), createNow: false);
        play.VideoInterstitialLoaded();
        play.Open();
        FirstSpinCompletes(play);
        var mark = play.Trace.Count;
        play.StepUntil(PA_WaitAD);
        Assert.Equal(AdValues.Video_ShowAds, VideoAdsInfo.Ads_Flow.Value);
        play.Frames(20);
        Assert.Equal(PA_WaitAD, PlayScreen.State);

        play.VideoInterstitialEnds(VideoAdsShowCompletionState.SKIPPED);
        play.StepUntil(PA_Ads_cnt);
        Assert.Equal(message, play.DialogText);
        Assert.Equal("14920", play.Screen.Txt_Credit.Text);
        // Even with auto play on, thirty frames must not dismiss the message.
        play.Screen.IsAutoPlay = true;
        play.Frames(30);
        Assert.Equal(PA_Ads_cnt, PlayScreen.State);

        play.DialogOk();
        play.Frame();
        // PA_InitGame is absent: the OK leads back to play without another pass through it.
        Assert.Equal([PA_Ads_Show, PA_WaitAD, PA_Ads_cnt, PA_Ads_Wait01, PA_PlayGame], play.TraceFrom(mark));
    }

    [Fact]
    public void Both_networks_take_turns_and_an_old_end_value_does_not_end_the_next_wait()
    {
        // Both networks are ready, so their order is what is tested. The first mission asks the
        // video network and leaves the primary value at Yes; the second turns that value to Show.
        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 1), createNow: false);
        play.VideoInterstitialLoaded();
        AdmobInfo.IsAdInterstitial.Value = AdValues.Yes;
        play.Open();
        FirstSpinCompletes(play);
        play.StepUntil(PA_WaitAD);
        Assert.Equal([play.Agent.I_adUnitId], play.Ads.Video.Shows);
        Assert.Equal(AdValues.Yes, AdmobInfo.IsAdInterstitial.Value);
        play.VideoInterstitialEnds(VideoAdsShowCompletionState.COMPLETED);
        play.StepUntil(PA_Ads_cnt);
        play.DialogOk();
        play.StepUntil(PA_PlayGame);

        // The video network's "watched" is still posted when the second mission asks the primary network.
        play.VideoInterstitialLoaded();
        // Completion set the count to 2, so the next mission takes two losing spins.
        LosingSpin(play);
        LosingSpin(play);
        play.StepUntil(PA_WaitAD);
        Assert.Equal(AdValues.Show, AdmobInfo.IsAdInterstitial.Value);
        // If the leftover value from the first show could end this wait, it would do so within
        // these frames. The primary network's own Closed has to arrive first.
        play.Frames(50);
        Assert.Equal(PA_WaitAD, PlayScreen.State);

        AdmobInfo.IsAdInterstitial_Close.Value = AdValues.Closed;
        play.StepUntil(PA_Ads_cnt);
    }

    [Theory]
    [InlineData("failed video show")]
    [InlineData("failed primary show")]
    [InlineData("no answer at all")]
    public void An_interstitial_that_never_ends_does_not_hold_the_screen(string how)
    {
        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 1), createNow: false);
        if (how == "failed primary show")
        {
            AdmobInfo.IsAdInterstitial.Value = AdValues.Yes;
        }
        else
        {
            play.VideoInterstitialLoaded();
        }

        play.Open();
        FirstSpinCompletes(play);
        play.StepUntil(PA_WaitAD);
        var asked = play.Scene.Engine.Now;
        // The case without an answer matches no branch: nothing is posted, and the wait has to run
        // out by itself.
        switch (how)
        {
            case "failed video show":
                play.Agent.OnShowFailure(play.Agent.I_adUnitId, VideoAdsShowError.NOT_READY, "gone");
                break;
            case "failed primary show":
                AdmobInfo.IsAdInterstitial_Close.Value = AdValues.Failed;
                break;
        }

        play.StepUntil(PA_Ads_cnt, 1_000);
        var waited = play.Scene.Engine.Now - asked;
        if (how == "no answer at all")
        {
            // The wait gives up after 60 seconds of engine time; the extra half second allows for
            // the length of a frame.
            Assert.InRange(waited, 60f, 60.5f);
        }
        else
        {
            Assert.True(waited < 0.5f);
        }

        // The message comes up after a failed or unanswered show too, and its OK is still what
        // resumes play.
        play.DialogOk();
        play.StepUntil(PA_PlayGame);
    }
}
