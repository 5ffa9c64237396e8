/*
 * Drives the bonus wheel headless, frame by frame, and checks its odds, turning, count-up,
 * tickets, advertisements, sounds and early exits. A typical test sets coins or tickets, calls
 * Open, queues a landing index with Draw, spins, then steps frames until the wheel's static state
 * reaches the phase of interest. That state moves from Pa_Ini to Pa_Play, and a spin takes it
 * through Pa_Roll, Pa_Roll_1, Pa_Roll_2 and Pa_Add back to Pa_Play. The index must be queued
 * before the spin, because the draw happens inside the spin call.
 */
using Brivane.Advertising;
using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;
using Brivane.Tests.Shell;
using Brivane.Wheel;

namespace Brivane.Tests.Wheel;

public sealed class Cs_LuckyBonusGameTests
{
    /// <summary>
    /// xUnit builds a new instance of the class per test case, so the scene is new each time, while
    /// the state in BvData, Ads and Play_PA is static and outlives a test.
    /// </summary>
    private readonly ShellScene shell = new();
    private Cs_LuckyBonusGame wheel = null!;

    /// <summary>
    /// Language 1 gives the English texts the assertions expect; the one test that wants Chinese
    /// sets 0 itself before opening the wheel.
    /// </summary>
    public Cs_LuckyBonusGameTests() => BvData.LanguageMode = 1;

    /// <summary>
    /// Read from a static member, so it still answers after the wheel's node has been destroyed.
    /// </summary>
    private string State => Cs_LuckyBonusGame.Play_PA;

    /// <summary>
    /// Runs one frame after opening, so the wheel has left Pa_Ini and stands in Pa_Play, ready to
    /// spin. It also fills the field that Dialog and the assertions read.
    /// </summary>
    private Cs_LuckyBonusGame Open()
    {
        wheel = shell.Open(Cs_LuckyBonusGame.Path).Get<Cs_LuckyBonusGame>()!;
        shell.Scene.Frame();
        return wheel;
    }

    /// <summary>The first index of the landing table that gives <paramref name="segment"/>.</summary>
    private static int Draw(int segment) => Array.IndexOf(Cs_LuckyBonusGame.LandingTable, segment);

    private string Dialog => wheel.MsgTip.ActiveSelf ? wheel.Cs_Tip.Tx_Note.Text : "(hidden)";

    [Fact]
    public void The_landing_table_gives_the_documented_chances()
    {
        // Sorting by key puts the count of segment k at position k. The counts add up to 22, so
        // segment 0 has 7 chances in 22 and segment 1, the largest prize, has 2. A segment absent
        // from the table would shorten the list and fail the comparison.
        var counts = Cs_LuckyBonusGame.LandingTable.CountBy(k => k).OrderBy(p => p.Key).Select(p => p.Value);

        Assert.Equal([7, 2, 5, 3, 3, 2], counts);
        Assert.Equal([1000, 50000, 3000, 30000, 5000, 10000], new Cs_LuckyBonusGame().Bonus_Score);
    }

    [Theory]
    [InlineData(0, -6f, 1)]
    [InlineData(1, -60f, 10)]
    [InlineData(2, -120f, 20)]
    [InlineData(3, -180f, 30)]
    [InlineData(4, -240f, 40)]
    [InlineData(5, -300f, 50)]
    public void The_wheel_turns_eight_fast_turns_then_lands_segment_k_under_the_pointer(int segment, float rest, int slowFrames)
    {
        Open();
        shell.Random.Add(Draw(segment));

        wheel.Fun_MyBTN_Spin();
        // One draw is made, and its upper bound equals the number of entries in the landing table.
        Assert.Equal([(0, 22)], shell.Random.Asked);
        var fast = shell.Flow.StepUntilState(() => State, Cs_LuckyBonusGame.Pa_Roll_1, maxFrames: 200);
        var slow = shell.Flow.StepUntilState(() => State, Cs_LuckyBonusGame.Pa_Roll_2, maxFrames: 200);

        // Fast turning moves 30 degrees a frame, so a turn takes 12 frames and eight take 96. Slow
        // turning moves 6 degrees a frame down to -60 times the segment: segment 2 rests at -120
        // after 20 frames. Segment 0 still takes one slow step, which is why it rests at -6 and
        // not at 0.
        Assert.Equal((96, slowFrames), (fast, slow));
        Assert.Equal(rest, wheel.z);
        Assert.Equal(rest, wheel.rc.LocalRotation);
        Assert.Equal("+ " + wheel.Bonus_Score[segment], wheel.Txt_WinScore.Text);
        Assert.Contains("I: Win Bonus:" + wheel.Bonus_Score[segment], shell.Log.Lines);
        Assert.False(wheel.MyBTN_Spin.Interactable);
    }

    [Fact]
    public void A_spin_after_landing_on_segment_0_starts_from_minus_6_and_still_makes_eight_turns()
    {
        BvData.MyTickets = 2;
        Open();
        shell.Random.Add(Draw(0), Draw(0));
        wheel.Fun_MyBTN_Spin();
        // The second spin has to wait until the first prize is counted and the wheel is back in
        // Pa_Play.
        shell.Flow.StepUntilState(() => State, Cs_LuckyBonusGame.Pa_Play, maxFrames: 400);
        Assert.Equal(-6f, wheel.z);

        wheel.Fun_MyBTN_Spin();
        var fast = shell.Flow.StepUntilState(() => State, Cs_LuckyBonusGame.Pa_Roll_1, maxFrames: 200);

        // The first counted turn is shorter: from -6 it crosses -360 after 12 frames at -366.
        Assert.Equal(96, fast);
        // The overshoot past -360 is dropped, so the slow turn starts from 0 and its resting
        // angles don't depend on where the last spin ended.
        Assert.Equal(0f, wheel.z);
    }

    /// <summary>
    /// The frame counts follow from the steps 1111, 111, 11 and 1. For example, 1000 is nine steps
    /// of 111 and one of 1, so 10 frames; 30000 is 19 of 1111, 80 of 111 and one of 11, so 100
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(2, 30)]
    [InlineData(4, 50)]
    [InlineData(5, 100)]
    [InlineData(3, 100)]
    [InlineData(1, 120)]
    public void Each_prize_is_counted_in_its_number_of_frames_and_stored_at_the_end(int segment, int frames)
    {
        BvData.MyCoins = 10000;
        var counted = CountUp(segment);

        Assert.Equal(frames, counted.Count);
        Assert.Equal(10000L + wheel.Bonus_Score[segment], BvData.MyCoins);
        Assert.Equal(BvData.MyCoins, shell.StoredCredit);
        Assert.Equal((Cs_LuckyBonusGame.Pa_Play, true, ""), (State, wheel.MyBTN_Spin.Interactable, wheel.Txt_WinScore.Text));
        Assert.Equal(TextElement.Format(BvData.MyCoins, NumberStyle.Grouped), wheel.MyCoins.Text);
        Assert.False(wheel.Roll_Audio.IsPlaying);
    }

    [Fact]
    public void Fifty_thousand_is_counted_as_37_times_1111_then_80_times_111_then_11_then_1_and_1()
    {
        var moved = CountUp(1);

        // Folds the moves of single frames into runs of equal steps: 111, 111, 1 would become
        // (111, 2), (1, 1).
        var runs = moved.Aggregate(new List<(long Coins, int Frames)>(), (list, coins) =>
        {
            if (list.Count > 0 && list[^1].Coins == coins)
            {
                list[^1] = (coins, list[^1].Frames + 1);
            }
            else
            {
                list.Add((coins, 1));
            }

            return list;
        });
        // 37 steps of 1111 leave 8893, 80 of 111 leave 13, then 11 and two of 1 finish it: 120
        // frames in all.
        Assert.Equal([(1111L, 37), (111L, 80), (11L, 1), (1L, 2)], runs);
    }

    /// <summary>
    /// Pins the edge of the large step: the 50000 prize still takes 1111 with 10004 left, but
    /// exactly 10000 goes down by 111 from the start.
    /// </summary>
    [Fact]
    public void Ten_thousand_never_uses_the_thousand_step()
    {
        Assert.DoesNotContain(CountUp(5), coins => coins > 111L);
    }

    [Fact]
    public void The_coins_show_plain_digits_when_the_wheel_opens_and_grouped_digits_once_counting_starts()
    {
        BvData.MyCoins = 20000;
        Open();
        Assert.Equal("20000", wheel.MyCoins.Text);
        shell.Random.Add(Draw(0));
        wheel.Fun_MyBTN_Spin();
        shell.Flow.StepUntilState(() => State, Cs_LuckyBonusGame.Pa_Add);
        // Reaching Pa_Add moves no coins yet; this frame makes the first step of 111, leaving 889
        // of the 1000.
        shell.Scene.Frame();

        Assert.Equal("20,111", wheel.MyCoins.Text);
        Assert.Equal("+ 889", wheel.Txt_WinScore.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Without_a_ticket_spin_offers_an_advertisement_and_changes_nothing(int tickets)
    {
        shell.Prefs.SetInt(PrefKeys.Tickets, tickets);
        Open();

        wheel.Fun_MyBTN_Spin();
        shell.Scene.Frame();

        // A count stored below zero is read as none.
        Assert.Equal((Cs_LuckyBonusGame.Pa_Play, 0), (State, BvData.MyTickets));
        Assert.Equal("Lottery is not enough!\n\n Watch Ad +2", Dialog);
        Assert.Equal(("No", "Yes", "ShowAD"), (wheel.Cs_Tip.Tx_NO.Text, wheel.Cs_Tip.Tx_GO.Text, wheel.Cs_Tip.Go_Mode));
        Assert.False(wheel.Cs_Tip.Btn_OK.ActiveSelf);
        // No draw was asked for, so the spin stopped before choosing a segment.
        Assert.Empty(shell.Random.Asked);
    }

    [Fact]
    public void The_last_ticket_is_spent_and_stored_before_the_wheel_moves()
    {
        Open();
        shell.Random.Add(Draw(2));

        // No frame runs after this call, so the assertions show that the click itself spends and
        // stores the ticket.
        wheel.Fun_MyBTN_Spin();

        Assert.Equal((0, 0, "0"), (BvData.MyTickets, shell.StoredTickets, wheel.MyTickets.Text));
        Assert.Equal(0f, wheel.z);
        Assert.Equal(Cs_LuckyBonusGame.Pa_Roll, State);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Yes_in_the_no_ticket_dialog_asks_for_a_video_and_the_watched_video_gives_two_stored_tickets(int stored)
    {
        shell.Prefs.SetInt(PrefKeys.Tickets, stored);
        Open();
        var agent = shell.VideoAgent(rewarded: true);
        shell.Scene.Backend.TapKey(Key.Space);
        shell.Scene.Frame();
        Assert.Equal("Lottery is not enough!\n\n Watch Ad +2", Dialog);

        shell.Scene.Backend.TapKey(Key.Enter);
        shell.Scene.Frames(2);
        Assert.Equal([agent.R_adUnitId], shell.Ads.Video.Shows);
        Assert.Equal((AdValues.Tickets, Cs_LuckyBonusGame.Pa_Play), (Ads.Ads_mode.Value, State));

        // Plays the part of the finished video: the wheel picks the value up on its next frame,
        // pays, and clears it.
        VideoAdsInfo.Ads_Flow.Value = AdValues.ShowAds_OK;
        shell.Scene.Frame();

        Assert.Equal((2, 2, "2"), (BvData.MyTickets, shell.StoredTickets, wheel.MyTickets.Text));
        Assert.Equal("+ 2 Tickets ", Dialog);
        Assert.Equal(string.Empty, VideoAdsInfo.Ads_Flow.Value);
    }

    /// <summary>
    /// With both videos ready, Ads_mode alternates them: 0 picks the video and becomes 1, 1 picks
    /// the primary and becomes 0. With one ready, that one is taken whatever the turn.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, "video", 1)]
    [InlineData(true, true, 1, "primary", 0)]
    [InlineData(true, false, 1, "video", 1)]
    [InlineData(false, true, 0, "primary", 0)]
    [InlineData(false, false, 0, "none", 0)]
    public void The_ticket_request_picks_a_rewarded_video_and_never_the_rewarded_interstitial(bool video, bool primary, int adsMode, string chosen, int adsModeAfter)
    {
        Open();
        shell.VideoAgent(rewarded: video);
        AdmobInfo.IsVideoLoaded.Value = primary ? AdValues.Yes : AdValues.None;
        // The rewarded interstitial is ready in all the cases, so leaving it unasked is a choice
        // and not a lack of supply.
        AdmobInfo.Rew_IsHandleAdLoaded.Value = AdValues.Yes;
        wheel.Ads_mode = adsMode;

        wheel.Fun_MyBTN_Ads();

        var got = AdmobInfo.IsVideoLoaded.Is(AdValues.Show) ? "primary" : VideoAdsInfo.Ads_Flow.Is(AdValues.ShowRewardAds) ? "video" : "none";
        Assert.Equal((chosen, adsModeAfter), (got, wheel.Ads_mode));
        Assert.Equal(string.Empty, AdmobInfo.Rew_IsAdInterstitial.Value);
        Assert.Equal(AdValues.Tickets, Ads.Ads_mode.Value);
        Assert.Equal(chosen == "none" ? "Sorry！No Ad Video. \nPlease try again later!" : "(hidden)", Dialog);
    }

    [Fact]
    public void A_primary_video_reward_gives_tickets_whatever_the_results_owner_reads()
    {
        Ads.Ads_mode.Value = AdValues.Coins;
        BvData.LanguageMode = 0;
        Open();

        AdmobInfo.IsVideoShowed.Value = AdValues.Show_Ok;
        shell.Scene.Frame();

        // The new scene starts with one ticket, and the reward adds two.
        Assert.Equal((3, "+ 2 彩票 "), (BvData.MyTickets, Dialog));
        Assert.Equal(string.Empty, AdmobInfo.IsVideoShowed.Value);
    }

    /// <summary>Frames after the spin until the moment: turning fast, turning slowly, landed (the pause), ten frames into the count-up.</summary>
    private void StepTo(string moment)
    {
        switch (moment)
        {
            case "fast":
                shell.Scene.Frames(30);
                Assert.Equal(Cs_LuckyBonusGame.Pa_Roll, State);
                break;
            case "slow":
                shell.Flow.StepUntilState(() => State, Cs_LuckyBonusGame.Pa_Roll_1);
                break;
            case "landed":
                shell.Flow.StepUntilState(() => State, Cs_LuckyBonusGame.Pa_Roll_2);
                break;
            case "counting":
                shell.Flow.StepUntilState(() => State, Cs_LuckyBonusGame.Pa_Add);
                // Needs a prize that takes more than ten frames to count; 1000 would be finished
                // by then. With 50000, 11110 coins have moved and leaving must still pay 38890.
                shell.Scene.Frames(10);
                Assert.Equal(Cs_LuckyBonusGame.Pa_Add, State);
                break;
        }
    }

    [Theory]
    [InlineData("fast", "exit button")]
    [InlineData("slow", "exit button")]
    [InlineData("landed", "exit button")]
    [InlineData("counting", "exit button")]
    [InlineData("fast", "Esc")]
    [InlineData("landed", "Esc")]
    [InlineData("fast", "window closed")]
    [InlineData("landed", "window closed")]
    [InlineData("counting", "window closed")]
    public void A_spin_paid_for_pays_its_whole_prize_however_the_wheel_is_left(string moment, string how)
    {
        BvData.MyCoins = 10000;
        Open();
        shell.Random.Add(Draw(1));
        wheel.Fun_MyBTN_Spin();
        StepTo(moment);

        switch (how)
        {
            case "exit button":
                wheel.Fun_MyBTN_Exit();
                break;
            case "Esc":
                shell.Scene.Backend.TapKey(Key.Escape);
                break;
            case "window closed":
                ShutdownHook.Run(shell.Engine);
                break;
        }

        // Lets the Esc key take effect, and would also reveal a prize that went on being paid
        // after leaving.
        shell.Scene.Frames(3);

        Assert.Equal((60000L, 60000L), (BvData.MyCoins, shell.StoredCredit));
        Assert.Equal((0, 0), (BvData.MyTickets, shell.StoredTickets));
        // Leaving pays the segment already drawn and does not draw again.
        Assert.Single(shell.Random.Asked);
        if (how != "window closed")
        {
            Assert.True(wheel.Node.IsDestroyed);
            Assert.Equal(Cs_LuckyBonusGame.Pa_Exit, State);
            Assert.True(BvData.ReShowCoins);
        }
    }

    [Fact]
    public void Closing_a_standing_wheel_after_a_paid_spin_pays_nothing_more()
    {
        BvData.MyCoins = 10000;
        Open();
        shell.Random.Add(Draw(0));
        wheel.Fun_MyBTN_Spin();
        shell.Flow.StepUntil(() => State == Cs_LuckyBonusGame.Pa_Play, 400);
        ShutdownHook.Run(shell.Engine);
        // Shutdown and exit both run after the prize was counted, so a second payment by either
        // would push the total above 11000.
        wheel.Fun_MyBTN_Exit();

        Assert.Equal((11000L, 11000L), (BvData.MyCoins, shell.StoredCredit));
    }

    [Fact]
    public void Every_new_wheel_starts_at_Pa_Ini_with_its_tickets_reloaded_and_two_linear_sound_sources()
    {
        shell.Prefs.SetInt(PrefKeys.Tickets, 9);
        // Leaves the static state as a closed wheel would, to show that creating a new one resets
        // it before any frame runs.
        Cs_LuckyBonusGame.Play_PA = Cs_LuckyBonusGame.Pa_Exit;

        var node = shell.Engine.Create(Cs_LuckyBonusGame.Path)!;
        Assert.Equal(Cs_LuckyBonusGame.Pa_Ini, State);
        wheel = node.Get<Cs_LuckyBonusGame>()!;
        shell.Scene.Frame();

        Assert.Equal((9, "9", Cs_LuckyBonusGame.Pa_Play), (BvData.MyTickets, wheel.MyTickets.Text, State));
        var sources = node.Components.OfType<AudioSource>().ToList();
        Assert.Equal(2, sources.Count);
        Assert.All(sources, s => Assert.Equal(VolumeRollOff.Linear, s.RollOff));
        Assert.Same(sources[0], wheel.Roll_Audio);
        Assert.Equal("LUCKY WHEEL", node.Get<TextElement>("Title")!.Text);
    }

    [Fact]
    public void The_spin_sound_plays_once_the_prize_sound_on_landing_and_the_coin_sound_loops_through_the_count()
    {
        Open();
        shell.Random.Add(Draw(0));

        wheel.Fun_MyBTN_Spin();
        Assert.Equal((SoundCatalogue.WheelSpin, false), (wheel.Roll_Audio.Clip, wheel.Roll_Audio.Loop));
        shell.Flow.StepUntilState(() => State, Cs_LuckyBonusGame.Pa_Roll_2);
        Assert.Equal(SoundCatalogue.Win, wheel.Roll_Audio.Clip);
        shell.Flow.StepUntilState(() => State, Cs_LuckyBonusGame.Pa_Add);
        shell.Scene.Frame();

        Assert.Equal((SoundCatalogue.CoinCount, true), (wheel.Roll_Audio.Clip, wheel.Roll_Audio.Loop));
        Assert.True(wheel.Roll_Audio.IsPlaying);
    }

    /// <summary>Opens a wheel, spins it onto <paramref name="segment"/> and returns the coins moved on each frame of the count-up.</summary>
    private List<long> CountUp(int segment)
    {
        Open();
        return CountUpAgain(segment);
    }

    private List<long> CountUpAgain(int segment)
    {
        // Without a ticket the spin would open the advertisement dialog and never reach Pa_Add. A
        // larger count is kept.
        BvData.MyTickets = Math.Max(BvData.MyTickets, 1);
        shell.Random.Add(Draw(segment));
        wheel.Fun_MyBTN_Spin();
        shell.Flow.StepUntilState(() => State, Cs_LuckyBonusGame.Pa_Add, maxFrames: 400);
        var moved = new List<long>();
        // The frame that moves the last coins also leaves Pa_Add, so the list has one entry per
        // counting frame and no closing zero.
        while (State == Cs_LuckyBonusGame.Pa_Add)
        {
            var before = BvData.MyCoins;
            shell.Scene.Frame();
            moved.Add(BvData.MyCoins - before);
        }

        return moved;
    }
}
