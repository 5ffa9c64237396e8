/*
 * Plays the machine through its pointer and keyboard controls and checks the bets, the spin, the
 * double-up, the dialogs and the sound button. InPlay brings a new screen to PA_PlayGame and
 * switches to short frames, after which a test sends input and steps the scene. Bets and the sound
 * flag live in static Tbv_Data, and creating a PlayScreen starts them afresh. Outcomes are
 * scripted with MachineDraws before the spin that uses them, so credits can be checked exactly.
 */
using Brivane.Content;
using Brivane.Machine;
using Brivane.Platform.Runtime;
using Brivane.State;
using static Brivane.Machine.Screen.Cs_PlayBrivane;

namespace Brivane.Tests.Machine.Screen.Play;

/// <summary>Bets, their hold-repeat, and the keys bound to the controls.</summary>
public sealed class PlayControlsTests
{
    /// <summary>
    /// Seconds per frame, well below the shortest repeat interval of 0.05, so that each gap can be
    /// measured to within one frame.
    /// </summary>
    private const double Tick = 0.01;

    private static PlayScreen InPlay()
    {
        // The stored count decides when an advertisement interrupts play: PlayExitTests starts
        // from 1 and reaches PA_WaitAD after one spin, while 100 leaves the few spins made here
        // undisturbed.
        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 100));
        play.StepUntil(PA_PlayGame);
        // Set only once play is reached, so the start-up runs at the frame length the screen was
        // created with.
        play.Scene.Backend.FrameSeconds = Tick;
        return play;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Holding_a_bet_repeats_slowly_then_faster_and_the_release_clicks_once(bool byKey)
    {
        var play = InPlay();
        var button = play.Screen.MyBTN_BetRed;
        if (byKey)
        {
            play.Scene.Backend.KeyDown(Key.R);
        }
        else
        {
            play.Scene.Backend.MovePointer(button.Node.World.Position);
            play.Scene.Backend.SetPointerDown(true);
        }

        // This frame registers the press. It must not raise the bet, because the single click
        // comes with the release.
        play.Frame();
        var pressed = play.Scene.Engine.Time;
        Assert.Equal(0, Tbv_Data.BetRed);
        var repeats = new List<double>();
        while (play.Scene.Engine.Time < pressed + 2.0)
        {
            var level = Tbv_Data.BetRed;
            play.Frame();
            if (Tbv_Data.BetRed != level)
            {
                repeats.Add(play.Scene.Engine.Time);
            }
        }

        // Putting the press time in front makes the first gap run from the press to the first
        // repeat, and the others from one repeat to the next.
        var gaps = repeats.Prepend(pressed).Zip(repeats, (a, b) => b - a).ToList();
        // Six gaps of 0.2 and five of 0.1 take 1.7 seconds, leaving 0.3 for about six gaps of
        // 0.05, or 17 in all. Each gap may run up to a frame late, which lowers the number, hence
        // the range of 13 to 18.
        var expected = Enumerable.Repeat(0.2, 6).Concat(Enumerable.Repeat(0.1, 5)).Concat(Enumerable.Repeat(0.05, gaps.Count - 11)).ToList();
        Assert.InRange(gaps.Count, 13, 18);
        for (var i = 0; i < gaps.Count; i++)
        {
            // A repeat can fall only on a frame, so it is never early and at most one tick late.
            // The small extra absorbs rounding.
            Assert.InRange(gaps[i], expected[i], expected[i] + Tick + 1e-4);
        }

        var held = Tbv_Data.BetRed;
        if (byKey)
        {
            play.Scene.Backend.KeyUp(Key.R);
        }
        else
        {
            play.Scene.Backend.SetPointerDown(false);
        }

        // Thirty frames last 0.3 seconds, longer than the slowest repeat, so a repeat that
        // outlived the release would show up as more than one added level.
        play.Frames(30);
        Assert.Equal(held + 1, Tbv_Data.BetRed);
        Assert.Equal(((held + 1) * 80).ToString(System.Globalization.CultureInfo.InvariantCulture), play.Screen.Txt_AllBetRed.Text);
        Assert.All(play.Screen.Txt_BetRed, t => Assert.Equal(Tbv_Data.BetRed, t.Number));
        Assert.All(play.Screen.Txt_BetBlue, t => Assert.Equal(0L, t.Number ?? 0L));
    }

    [Fact]
    public void The_bets_stop_at_99_and_act_only_in_play()
    {
        var play = InPlay();
        play.Scene.Backend.KeyDown(Key.B);
        // At the repeat rates above, eight seconds would give well over 100 levels, so it is the
        // limit that holds the bet at 99.
        play.Scene.Advance(8);
        Assert.Equal(99, Tbv_Data.BetBlue);
        Assert.Equal("7920", play.Screen.Txt_AllBetBlue.Text);
        play.Scene.Backend.KeyUp(Key.B);
        // The release still clicks once, and that click must not pass the limit either.
        play.Frame();
        Assert.Equal(99, Tbv_Data.BetBlue);

        play.Script(MachineDraws.Spin(Frames.Quiet));
        play.Tap(Key.Space);
        Assert.Equal(PA_Roll, PlayScreen.State);
        // The stake is taken when the spin starts: 99 levels at 80 each are 7,920, leaving 2,080.
        Assert.Equal(10000 - (99 * 80), PlayScreen.Credit);
        // Counted before the key so that a refused bet during the roll is also shown to be silent.
        var sounds = play.Scene.Backend.HeadlessAudio.Played.Count;
        play.Tap(Key.R);
        Assert.Equal(0, Tbv_Data.BetRed);
        Assert.Equal(sounds, play.Scene.Backend.HeadlessAudio.Played.Count);
    }

    [Fact]
    public void Space_spins_then_stops_then_takes_the_win()
    {
        var play = InPlay();
        // With no bet placed the spin is refused with a sound and the state stays.
        play.Tap(Key.Space);
        Assert.Equal(PA_PlayGame, PlayScreen.State);
        Assert.Equal(SoundCatalogue.Refused, play.Scene.Backend.HeadlessAudio.Played[^1].Clip);

        play.Tap(Key.R);
        play.Script(MachineDraws.Spin(Frames.QuietWith((0, 0), (1, 0), (2, 0))));
        play.Tap(Key.Space);
        Assert.Equal(PA_Roll, PlayScreen.State);
        Assert.True(play.Screen.MyBTN_Stop.Node.ActiveSelf);
        play.Frames(5);
        play.Tap(Key.Space);
        Assert.False(play.Screen.MyBTN_Stop.Interactable);
        // Counts fixed steps from the stop request to the end of the roll, which bounds how long
        // the reels may still run after Space.
        var stopped = play.Scene.Engine.FixedStepCount;
        play.StepWhile(PA_Roll);
        Assert.InRange(play.Scene.Engine.FixedStepCount - stopped, 1, 37);

        play.StepUntil(PA_Compare);
        play.Tap(Key.Space);
        // Looks in the trace and not at the current state, so it holds even if the flow has
        // already moved on from PA_AddCoin.
        Assert.Contains(PA_AddCoin, play.Trace);
        Assert.False(play.Screen.MyBTN_Score.Node.ActiveSelf);
    }

    [Fact]
    public void D_opens_the_double_up_and_its_own_keys_play_it()
    {
        var play = InPlay();
        play.Tap(Key.R);
        play.SpinTo(Frames.QuietWith((0, 0), (1, 0), (2, 0)));
        play.StepUntil(PA_Compare);
        play.Tap(Key.D);
        Assert.Equal(PA_CkCompare, PlayScreen.State);
        Assert.True(play.Screen.PlayCompareUI.ActiveSelf);
        play.Frame();
        // The double-up keeps a flow state of its own, and it must be waiting before its keys are
        // tried.
        Assert.Equal("PA_Wait", play.Screen.Tbv_CompareUI.Play_PA);

        // Score in the double-up takes the win at rate 1; Space reaches it, not the play screen's buttons beneath.
        play.Tap(Key.Space);
        play.StepUntil(PA_PlayGame);
        // One level costs 80 and the three cells win 100, so taking the win at rate 1 ends at
        // 10,020.
        Assert.Equal(10000 - 80 + 100, PlayScreen.Credit);
    }

    [Fact]
    public void A_M_P_Esc_and_W_act_only_where_a_click_could()
    {
        var play = InPlay();
        play.Tap(Key.A);
        Assert.True(play.Screen.IsAutoPlay);
        Assert.True(play.Screen.MyBTN_AutoStop.Node.ActiveSelf);
        Assert.False(play.Screen.MyBTN_AutoSpin.Node.ActiveSelf);
        play.Tap(Key.A);
        Assert.False(play.Screen.IsAutoPlay);

        play.Tap(Key.M);
        Assert.True(Tbv_Data.IsSoundOff);
        Assert.True(play.Scene.Engine.AudioPaused);
        Assert.Equal(ArtCatalogue.Icons[ArtCatalogue.IconSoundOff], play.Screen.Img_Sound.Sprite);

        play.Tap(Key.P);
        Assert.True(play.Screen.PayTableUI.ActiveSelf);
        // Escape closes the topmost thing first: here the pay table, without raising the exit
        // question. Only the next Escape, with nothing open, asks it, and a third one dismisses
        // it.
        play.Tap(Key.Escape);
        Assert.False(play.Screen.PayTableUI.ActiveSelf);
        Assert.False(play.DialogShown);

        play.Tap(Key.W);
        Assert.Equal(string.Empty, Brivane.Advertising.AdmobInfo.Rew_IsAdInterstitial.Value);

        play.Tap(Key.Escape);
        Assert.True(play.DialogShown);
        // While the question is up the keys beneath it are blocked, so R places no bet.
        play.Tap(Key.R);
        Assert.Equal(0, Tbv_Data.BetRed);
        play.Tap(Key.Escape);
        Assert.False(play.DialogShown);
        Assert.Equal(PA_PlayGame, PlayScreen.State);
    }

    [Fact]
    public void A_new_screen_shows_the_sound_button_of_the_real_state()
    {
        var play = InPlay();
        play.Tap(Key.M);
        var again = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 100));
        Assert.False(Tbv_Data.IsSoundOff);
        Tbv_Data.IsSoundOff = true;
        var third = new PlayScreen(createNow: false);
        // Creating a PlayScreen clears the flag, so it has to be set between the constructor and
        // Open for the screen to be built in the muted state.
        Tbv_Data.IsSoundOff = true;
        third.Open();
        Assert.Equal(ArtCatalogue.Icons[ArtCatalogue.IconSoundOff], third.Screen.Img_Sound.Sprite);
        // The older screen keeps its sound-on icon, since writing the flag directly does not
        // redraw a screen that already exists.
        Assert.Equal(ArtCatalogue.Icons[ArtCatalogue.IconSoundOn], again.Screen.Img_Sound.Sprite);
    }

    [Fact]
    public void Auto_play_with_no_bet_retries_every_frame_with_the_error_sound()
    {
        var play = InPlay();
        // Returns to the normal frame length in place of the short tick used for measuring holds.
        play.Scene.Backend.FrameSeconds = PlayScreen.FrameSeconds;
        play.Tap(Key.A);
        play.Scene.Advance(1.6);
        var audio = play.Scene.Backend.HeadlessAudio;
        var before = audio.Played.Count(p => p.Clip == SoundCatalogue.Refused);
        play.Frames(10);
        // Counting from a mark ignores earlier refusals, so ten frames must add exactly ten
        // sounds: one retry per frame with no pause between.
        Assert.Equal(before + 10, audio.Played.Count(p => p.Clip == SoundCatalogue.Refused));
        Assert.Equal(PA_PlayGame, PlayScreen.State);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_minus_and_shift_key_lower_a_bet_one_level_never_below_0(bool red, bool byKey)
    {
        var play = InPlay();
        var key = red ? Key.R : Key.B;
        var minus = red ? play.Screen.MyBTN_BetRedDown : play.Screen.MyBTN_BetBlueDown;
        int Level() => red ? Tbv_Data.BetRed : Tbv_Data.BetBlue;
        var total = red ? play.Screen.Txt_AllBetRed : play.Screen.Txt_AllBetBlue;
        void Lower()
        {
            if (byKey)
            {
                // Shift has to be down before the letter is tapped. The frame after its release
                // lets the screen see it go up, or the next plain tap could still count as
                // lowering.
                play.Scene.Backend.KeyDown(Key.Shift);
                play.Tap(key);
                play.Scene.Backend.KeyUp(Key.Shift);
                play.Frame();
            }
            else
            {
                play.Click(minus);
            }
        }

        play.Tap(key);
        play.Tap(key);
        Assert.Equal(2, Level());
        var audio = play.Scene.Backend.HeadlessAudio;
        var sounds = audio.Played.Count;
        Lower();
        Assert.Equal(1, Level());
        Assert.Equal("80", total.Text);
        Assert.Equal(sounds + 1, audio.Played.Count);
        Lower();
        // The third call finds the bet at 0, so three calls give two sounds: a click that changes
        // nothing stays silent.
        Lower();
        Assert.Equal(0, Level());
        Assert.Equal("0", total.Text);
        Assert.Equal(sounds + 2, audio.Played.Count);
        // The other colour's bet must be untouched by either way of lowering.
        Assert.Equal(0, red ? Tbv_Data.BetBlue : Tbv_Data.BetRed);

        // During a spin the level stays.
        play.Tap(key);
        play.Script(MachineDraws.Spin(Frames.Quiet));
        play.Tap(Key.Space);
        Assert.Equal(PA_Roll, PlayScreen.State);
        Lower();
        Assert.Equal(1, Level());
    }

    [Fact]
    public void Holding_the_minus_repeats_down_to_0_and_R_alone_still_raises()
    {
        var play = InPlay();
        play.Scene.Backend.KeyDown(Key.R);
        // Roughly six slow repeats and three faster ones fit into 1.5 seconds, and the release
        // adds one more, so about ten levels are expected.
        play.Scene.Advance(1.5);
        play.Scene.Backend.KeyUp(Key.R);
        play.Frame();
        var raised = Tbv_Data.BetRed;
        Assert.InRange(raised, 8, 20);

        play.Scene.Backend.MovePointer(play.Screen.MyBTN_BetRedDown.Node.World.Position);
        play.Scene.Backend.SetPointerDown(true);
        // One second covers only slow repeats, 0.2 apart, so at least four levels go but the bet
        // does not yet reach 0.
        play.Scene.Advance(1.0);
        Assert.InRange(Tbv_Data.BetRed, 1, raised - 4);
        // Three seconds of holding allow far more repeats than the 20 levels at most raised above,
        // so the bet must rest at 0, and the release click must leave it there.
        play.Scene.Advance(2.0);
        Assert.Equal(0, Tbv_Data.BetRed);
        play.Scene.Backend.SetPointerDown(false);
        play.Frame();
        Assert.Equal(0, Tbv_Data.BetRed);

        play.Tap(Key.R);
        Assert.Equal(1, Tbv_Data.BetRed);
    }
}
