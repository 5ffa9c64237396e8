/*
 * Follows the double-up from guess to payout: which card is judged, whether the guess wins, what
 * the amount shows and what is handed over. Correct guesses climb the ladder 2, 4, 8, 16, 50, and
 * a wrong one sets the multiplier to 0. The overlay shows the multiplied amount but leaves
 * Tbv_Data.WinScoreNum alone; the fixture, acting as the play screen, multiplies it once the state
 * is PA_Exit. Cards are arranged before opening, because the default shuffle keeps their order.
 */
using Brivane.DoubleUp;
using Brivane.Machine;

namespace Brivane.Tests.DoubleUp;

public sealed class Tbv_CompareOutcomeTests
{
    private readonly CompareFixture f = new();

    private Tbv_Compare Compare => f.Compare;

    // The deck in its built order: positions 4, 3, 2, 1, 0 are the five of spades down to the ace, so every
    // Small wins and every Big loses.
    [Theory]
    [InlineData("", 1)]
    [InlineData("S", 2)]
    [InlineData("SS", 4)]
    [InlineData("SSS", 8)]
    [InlineData("SSSS", 16)]
    [InlineData("SSSSS", 50)]
    [InlineData("B", 0)]
    [InlineData("SB", 0)]
    [InlineData("SSB", 0)]
    [InlineData("SSSB", 0)]
    [InlineData("SSSSB", 0)]
    public void The_multiplier_handed_over_is_the_ladder_s_after_correct_guesses_and_0_after_a_wrong_one(string guesses, int rate)
    {
        f.Open(win: 1234);
        foreach (var guess in guesses)
        {
            f.Guess(big: guess == 'B');
        }

        var lost = guesses.EndsWith('B');
        var allFive = guesses.Length == Tbv_Compare.MaxLevel && !lost;
        // A loss or a fifth win ends in PA_Over; fewer wins return to PA_Wait, where the player
        // may guess again or take the score.
        Assert.Equal(lost || allFive ? Tbv_Compare.PA_Over : Tbv_Compare.PA_Wait, Compare.Play_PA);
        Assert.Equal(rate, Compare.Cmp_WinRate);
        // Read before leaving, so the amount the player saw can be compared with the amount
        // credited: after "SS", 1234 * 4 = 4936 for both.
        var shown = Compare.Txt_WinScore.Number;
        Assert.Equal(!lost, Compare.BTN_Score.Node.ActiveSelf);
        Assert.Equal(lost, Compare.BTN_Exit.Node.ActiveSelf);
        Assert.Equal(lost || allFive, CompareFixture.Dimmed(Compare.BTN_Compare));

        f.Click(lost ? "BTN_Exit" : "BTN_Score");

        Assert.False(Compare.Node.ActiveSelf);
        var credited = f.TakeAsPlayScreen();
        Assert.Equal(1234L * rate, credited);
        Assert.Equal(credited, shown);
        Assert.Equal(1234L, Compare.Txt_WinScore01.Number);
        Assert.Equal(Tbv_Compare.PA_Exit, f.Trace[^1]);
    }

    [Fact]
    public void The_states_of_a_whole_opening_are_logged_in_order()
    {
        f.Open();
        f.Guess(big: false);
        f.Guess(big: true);
        f.Click("BTN_Exit");

        Assert.Equal(
            ["PA_Wait", "PA_Compare", "PA_Win", "PA_Wait", "PA_Compare", "PA_Lose", "PA_Over", "PA_Exit"],
            f.Trace);
        // The trace names the states entered, so the PA_Init that the opening started from is
        // checked on the log line itself.
        Assert.Equal("I: Tbv_Compare: PA_Init-->PA_Wait", f.Log.Lines.First(l => l.Contains("-->", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Ranks 6 and 8 fix the boundary from both sides: a 6 loses on Big, an 8 loses on Small, and a
    /// 7 loses on neither.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(1, false, true)]
    [InlineData(6, true, false)]
    [InlineData(6, false, true)]
    [InlineData(7, true, true)]
    [InlineData(7, false, true)]
    [InlineData(8, true, true)]
    [InlineData(8, false, false)]
    [InlineData(13, true, true)]
    [InlineData(13, false, false)]
    public void Big_wins_from_7_up_and_Small_from_7_down_so_a_7_wins_both(int rank, bool big, bool wins)
    {
        f.Arrange(4, rank);
        f.Open();

        f.Click("BTN_Compare");
        f.Click(big ? "BTN_Big" : "BTN_Small");

        Assert.Equal(wins ? Tbv_Compare.PA_Win : Tbv_Compare.PA_Lose, Compare.Play_PA);
        Assert.Equal(wins ? "Win!" : "Lose", Compare.Txt_WinTip01.Text);
        Assert.Equal(wins ? 2000L : 0L, Compare.Txt_WinScore.Number);
        Assert.Equal(f.FaceAt(4), Compare.NewCard[0].Sprite);
    }

    [Fact]
    public void The_four_7s_of_the_deck_win_whichever_guess_is_made()
    {
        // Position 0 is left out because the deck has four 7s. It keeps its ace, which is why the
        // fifth guess below must be Small.
        for (var position = 4; position >= 1; position--)
        {
            f.Arrange(position, 7);
        }

        f.Open();
        foreach (var big in new[] { true, false, true, false, false })
        {
            f.Guess(big);
        }

        Assert.Equal((Tbv_Compare.PA_Over, 50), (Compare.Play_PA, Compare.Cmp_WinRate));
    }

    [Fact]
    public void The_guesses_are_judged_on_deck_positions_4_to_0_and_each_judged_card_enters_the_strip()
    {
        f.Open();
        // The strip runs from position 9 down to 5. After one win it shows 8 down to 4, with the
        // card just judged at its end.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => f.FaceAt(9 - i)), Compare.OldCard.Select(c => c.Sprite));
        Assert.All(Compare.NewCard, c => Assert.Equal((true, f.Back), (c.Node.ActiveSelf, c.Sprite)));

        for (var k = 0; k < Tbv_Compare.MaxLevel; k++)
        {
            f.Click("BTN_Compare");
            f.Click("BTN_Small");
            Assert.Equal(f.FaceAt(4 - k), Compare.NewCard[0].Sprite);
            f.FinishBlink();

            var passed = k + 1;
            // After the fifth win there is no next card to cover, so the face stays up; the last
            // assertion checks that it is the card at position 0.
            if (passed < Tbv_Compare.MaxLevel)
            {
                Assert.Equal(f.Back, Compare.NewCard[0].Sprite);
                Assert.Equal(Enumerable.Range(0, 5).Select(i => f.FaceAt(9 - passed - i)), Compare.OldCard.Select(c => c.Sprite));
                Assert.Equal(f.FaceAt(4 - k), Compare.OldCard[4].Sprite);
            }

            // The stack loses its cards from [1] on; the card being guessed stays.
            Assert.Equal(
                Enumerable.Range(0, 5).Select(i => i == 0 || i > passed),
                Compare.NewCard.Select(c => c.Node.ActiveSelf));
        }

        Assert.Equal(f.FaceAt(0), Compare.NewCard[0].Sprite);
    }

    [Fact]
    public void The_amount_at_stake_is_the_win_times_the_ladder_in_64_bits()
    {
        // Already above the 32-bit limit of 2,147,483,647, and the top step reaches
        // 150,000,000,000, so a product in int would overflow.
        const long win = 3_000_000_000;
        f.Open(win);
        Assert.Equal(win, Compare.Txt_WinScore.Number);

        long[] expected = [2 * win, 4 * win, 8 * win, 16 * win, 50 * win];
        foreach (var amount in expected)
        {
            f.Guess(big: false);
            Assert.Equal(amount, Compare.Txt_WinScore.Number);
        }

        // The stored win must stay unmultiplied here, or the play screen would apply the
        // multiplier a second time.
        Assert.Equal(win, Tbv_Data.WinScoreNum);
    }

    [Fact]
    public void A_template_s_ladder_replaces_the_component_s()
    {
        // Two wins use the second entry, so 100 becomes 500; the steps are not multiplied
        // together, which would give 1500.
        Compare.WinRate = [3, 5, 7, 9, 11];
        f.Open(100);

        f.Guess(big: false);
        f.Guess(big: false);

        Assert.Equal((5, 500L), (Compare.Cmp_WinRate, Compare.Txt_WinScore.Number));
    }
}
