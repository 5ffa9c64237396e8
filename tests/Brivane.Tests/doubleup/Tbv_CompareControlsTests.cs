/*
 * Drives the double-up overlay through its buttons, keys and handlers, and checks what is lit,
 * heard, written and blocked in each situation. The fixture opens the overlay with a shuffle that
 * moves no card, so the first guess is judged on a 5 and the next on a 4: Small wins and Big
 * loses. A guess needs Compare pressed first, and the blink must end before the next one. After
 * leaving, TakeAsPlayScreen has to empty the state before the overlay is opened again.
 */
using Brivane.Content;
using Brivane.DoubleUp;
using Brivane.Platform.Runtime;

namespace Brivane.Tests.DoubleUp;

public sealed class Tbv_CompareControlsTests
{
    private readonly CompareFixture f = new();

    private Tbv_Compare Compare => f.Compare;

    /// <summary>
    /// The multiplier starts at 1, so taking the win straight after opening hands it over
    /// unchanged.
    /// </summary>
    [Fact]
    public void An_opening_lights_Compare_and_Score_dims_Big_and_Small_and_hides_Exit()
    {
        f.Open();

        Assert.True(CompareFixture.Lit(Compare.BTN_Compare));
        Assert.True(CompareFixture.Lit(Compare.BTN_Score));
        Assert.True(CompareFixture.Dimmed(Compare.BTN_Big));
        Assert.True(CompareFixture.Dimmed(Compare.BTN_Small));
        Assert.False(Compare.BTN_Exit.Node.ActiveSelf);
        Assert.False(Compare.Txt_WinTip01.Node.ActiveSelf);
        Assert.Equal(1, Compare.Cmp_WinRate);
    }

    /// <summary>
    /// The label starts at alpha 0.5, which is neither the dimmed nor the lit value, so both calls
    /// have to write alpha while red, green and blue stay as they were.
    /// </summary>
    [Fact]
    public void SetBtn_keeps_the_label_s_colour_and_changes_only_its_alpha()
    {
        var label = Compare.BTN_Big.Node.Get<TextElement>("Text")!;
        label.Color = new Color4(0.2f, 0.4f, 0.6f, 0.5f);

        Tbv_Compare.SetBtn(Compare.BTN_Big, false);
        Assert.Equal((new Color4(0.2f, 0.4f, 0.6f, 0.16f), false), (label.Color, Compare.BTN_Big.Interactable));

        Tbv_Compare.SetBtn(Compare.BTN_Big, true);
        Assert.Equal((new Color4(0.2f, 0.4f, 0.6f, 1f), true), (label.Color, Compare.BTN_Big.Interactable));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.D)]
    public void Enter_or_D_presses_Compare(Key key)
    {
        f.Open();

        f.Tap(key);

        Assert.Equal(Tbv_Compare.PA_Compare, Compare.Play_PA);
        Assert.True(CompareFixture.Lit(Compare.BTN_Big));
    }

    /// <summary>
    /// The card judged is a 5, below the 7 that Big needs, so Up loses and Down wins.
    /// </summary>
    [Theory]
    [InlineData(Key.Up, Tbv_Compare.PA_Lose)]
    [InlineData(Key.Down, Tbv_Compare.PA_Win)]
    public void Up_guesses_Big_and_Down_guesses_Small(Key key, string result)
    {
        f.Open();
        f.Tap(Key.Enter);

        f.Tap(key);

        Assert.Equal(result, Compare.Play_PA);
    }

    /// <summary>
    /// One key serves two buttons. After a won guess Space takes the score at rate 2; after a loss
    /// it presses Exit, which is shown then, and the rate handed over is 0.
    /// </summary>
    [Theory]
    [InlineData(Key.Down, 2)]
    [InlineData(Key.Up, 0)]
    public void Space_takes_the_win_or_after_a_loss_presses_Exit(Key guess, int rate)
    {
        f.Open();
        f.Tap(Key.Enter);
        f.Tap(guess);
        f.FinishBlink();

        f.Tap(Key.Space);

        Assert.Equal((Tbv_Compare.PA_Exit, rate), (Compare.Play_PA, Compare.Cmp_WinRate));
        Assert.Equal(rate == 0, Compare.BTN_Exit.Node.ActiveSelf);
    }

    /// <summary>
    /// The names are matched by the switch in the test below. "waiting" has no case because opening
    /// already leads there, so a new name needs a case of its own or it would be tested as waiting.
    /// </summary>
    public static TheoryData<string, Key> DimmedKeys => new()
    {
        { "waiting", Key.Up },
        { "waiting", Key.Down },
        { "comparing", Key.Space },
        { "comparing", Key.Enter },
        { "blinking", Key.Space },
        { "blinking", Key.Enter },
        { "blinking", Key.Down },
        { "five won", Key.Enter },
        { "five won", Key.Down },
        { "lost", Key.Enter },
        { "lost", Key.Up },
    };

    [Theory]
    [MemberData(nameof(DimmedKeys))]
    public void A_key_on_a_dimmed_button_does_nothing(string situation, Key key)
    {
        f.Open();
        switch (situation)
        {
            case "comparing":
                f.Tap(Key.Enter);
                break;
            case "blinking":
                f.Tap(Key.Enter);
                f.Tap(Key.Down);
                break;
            case "five won":
                for (var i = 0; i < Tbv_Compare.MaxLevel; i++)
                {
                    f.Guess(big: false);
                }

                break;
            case "lost":
                f.Guess(big: true);
                break;
        }

        // The trace count is part of the snapshot, so a change of state that was undone within the
        // frame would still show. The tap's frame lasts zero seconds, so the blink's clock cannot
        // cause a change by itself.
        var before = (Compare.Play_PA, Compare.PassLV, Compare.Cmp_WinRate, Compare.NewCard[0].Sprite, f.Trace.Count);
        f.Tap(key);

        Assert.Equal(before, (Compare.Play_PA, Compare.PassLV, Compare.Cmp_WinRate, Compare.NewCard[0].Sprite, f.Trace.Count));
    }

    [Fact]
    public void A_handler_called_out_of_its_state_does_nothing()
    {
        f.Open();
        Compare.Fun_BTN_Big();
        Compare.Fun_BTN_Small();
        Assert.Equal((Tbv_Compare.PA_Wait, 0), (Compare.Play_PA, Compare.PassLV));

        // The second call finds the state already at PA_Compare, so the trace gains one entry, not
        // two.
        Compare.Fun_GoCompare();
        Compare.Fun_GoCompare();
        Assert.Equal([Tbv_Compare.PA_Wait, Tbv_Compare.PA_Compare], f.Trace);
    }

    [Fact]
    public void Compare_clicks_a_correct_guess_chimes_a_wrong_one_buzzes_on_the_overlay_s_own_source()
    {
        f.Open();
        f.Guess(big: false);
        f.Guess(big: true);

        var played = f.Scene.Backend.HeadlessAudio.Played;
        Assert.Equal(
            [SoundCatalogue.CompareButton, SoundCatalogue.CompareWin, SoundCatalogue.CompareButton, SoundCatalogue.CompareLose],
            played.Select(p => p.Clip));
        // One distinct voice across the four sounds shows that they share a single source.
        Assert.Single(played.Select(p => p.Voice).Distinct());
        Assert.Equal(VolumeRollOff.Linear, Compare.Sound_Audio.RollOff);
        Assert.Same(Compare.Node, Compare.Sound_Audio.Node);
    }

    /// <summary>
    /// The first opening plays sounds through the source and is left properly, so the empty clip at
    /// the end must come from the second opening.
    /// </summary>
    [Fact]
    public void An_opening_clears_the_source_s_clip()
    {
        f.Open();
        f.Guess(big: true);
        f.Click("BTN_Exit");
        f.TakeAsPlayScreen();

        f.Open();

        Assert.True(Compare.Sound_Audio.Clip.IsNone);
    }

    [Theory]
    [InlineData(true, "Win!", "Lose")]
    [InlineData(false, "贏了", "輸了")]
    public void The_result_word_is_in_the_player_s_language(bool english, string win, string lose)
    {
        // A new fixture is needed because the language is set in its constructor, before the
        // overlay is built.
        var g = new CompareFixture(english);
        g.Open();
        g.Click("BTN_Compare");
        g.Click("BTN_Small");
        Assert.Equal(win, g.Compare.Txt_WinTip01.Text);
        g.FinishBlink();

        // The win has returned the state to PA_Wait, so Compare is accepted again; the next card
        // is a 4, on which Big loses.
        g.Click("BTN_Compare");
        g.Click("BTN_Big");
        Assert.Equal(lose, g.Compare.Txt_WinTip01.Text);
    }

    [Fact]
    public void The_open_overlay_stops_clicks_to_the_screen_beneath_until_the_player_leaves()
    {
        f.Open();
        f.Scene.Click("Play/Under");
        Assert.Equal(0, f.UnderClicks);

        // Space takes the score while waiting, which hides the overlay; the same click then
        // reaches the button beneath.
        f.Tap(Key.Space);
        f.TakeAsPlayScreen();
        f.Scene.Click("Play/Under");
        Assert.Equal(1, f.UnderClicks);
    }
}
