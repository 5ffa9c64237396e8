/*
 * Checks when the result word blinks and when the level caption changes, using a clock moved by
 * hand. A blink step needs the running time to pass NowTimer plus the delay, and NowTimer restarts
 * at each step, so the tests read it again before setting the next moment.
 */
using Brivane.DoubleUp;

namespace Brivane.Tests.DoubleUp;

public sealed class Tbv_CompareTimingTests
{
    private readonly CompareFixture f = new();

    private Tbv_Compare Compare => f.Compare;

    private bool WordShown => Compare.Txt_WinTip01.Node.ActiveSelf;

    [Theory]
    [InlineData(false, Tbv_Compare.WinBlinkSeconds, Tbv_Compare.PA_Win, Tbv_Compare.PA_Wait)]
    [InlineData(true, Tbv_Compare.LoseBlinkSeconds, Tbv_Compare.PA_Lose, Tbv_Compare.PA_Over)]
    public void The_word_blinks_three_times_one_step_per_delay_and_a_frame_exactly_at_the_delay_does_not_step(
        bool big, float delay, string blinking, string after)
    {
        f.Open();
        f.Click("BTN_Compare");
        f.Scene.Frame(0.5);
        f.Click(big ? "BTN_Big" : "BTN_Small");
        Assert.Equal((blinking, true, 6), (Compare.Play_PA, WordShown, Compare.s_cnt));
        var guessedAt = Compare.NowTimer;

        // The word starts shown with s_cnt at 6. Six steps toggle it while the count falls to 0,
        // and a seventh delay ends the state with the word still visible.
        bool[] shownAfterStep = [false, true, false, true, false, true];
        for (var step = 0; step < shownAfterStep.Length; step++)
        {
            var before = (WordShown, Compare.s_cnt);
            // Landing exactly on the delay must change nothing; the extra millisecond afterwards
            // triggers the step.
            StepTo(Compare.NowTimer + delay);
            Assert.Equal(before, (WordShown, Compare.s_cnt));

            f.Scene.Frame(0.001);
            Assert.Equal((shownAfterStep[step], 5 - step, blinking), (WordShown, Compare.s_cnt, Compare.Play_PA));
        }

        StepTo(Compare.NowTimer + delay);
        Assert.Equal(blinking, Compare.Play_PA);
        f.Scene.Frame(0.001);

        Assert.Equal((after, true), (Compare.Play_PA, WordShown));
        // Seven delays, each overrun by 0.001 s, add about 0.007 s, which fits the 0.01 s allowed.
        Assert.InRange(f.Scene.Engine.Now - guessedAt, 7 * delay, (7 * delay) + 0.01f);
    }

    [Fact]
    public void The_blink_follows_the_running_time_not_the_frame_count()
    {
        f.Open();
        f.Click("BTN_Compare");
        f.Click("BTN_Small");

        f.Scene.Frames(100, 0.0);
        Assert.Equal((6, true), (Compare.s_cnt, WordShown));

        // A ten-second frame still takes one step, from 6 to 5.
        f.Scene.Frame(10.0);
        Assert.Equal(5, Compare.s_cnt);
        f.Scene.Frame(10.0);
        Assert.Equal(4, Compare.s_cnt);
    }

    /// <summary>
    /// The captions start differently, at 0 in English and 1 in Chinese, yet both show 1 after one
    /// win and 2 after two.
    /// </summary>
    [Theory]
    [InlineData(true, "Lv 0", "Lv 2", "Lv 1")]
    [InlineData(false, "第1關", "第2關", "第1關")]
    public void The_level_caption_is_set_once_and_carried_into_the_next_opening_until_its_first_guess(
        bool english, string first, string afterTwo, string afterOneMore)
    {
        var g = new CompareFixture(english);
        Assert.Equal(first, g.Compare.Txt_NowLevel.Text);
        g.Open();
        Assert.Equal(first, g.Compare.Txt_NowLevel.Text);

        g.Guess(big: false);
        g.Guess(big: false);
        Assert.Equal(afterTwo, g.Compare.Txt_NowLevel.Text);
        g.Click("BTN_Score");
        g.TakeAsPlayScreen();

        g.Open();
        Assert.Equal(afterTwo, g.Compare.Txt_NowLevel.Text);
        g.Guess(big: false);
        Assert.Equal(afterOneMore, g.Compare.Txt_NowLevel.Text);
    }

    /// <summary>One frame that ends with the engine's 32-bit running time exactly at <paramref name="time"/>.</summary>
    private void StepTo(float time)
    {
        f.Scene.Frame(time - f.Scene.Engine.Time);
        // Confirms that rounding did not miss the target; otherwise the check at the exact delay
        // would test a different moment.
        Assert.Equal(time, f.Scene.Engine.Now);
    }
}
