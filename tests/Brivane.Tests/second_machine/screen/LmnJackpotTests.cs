/*
 * Follows the jackpots through the screen: read on opening, changed and stored the moment a spin
 * is drawn, and shown only when the reels have landed. Lmn_Data therefore runs ahead of the texts
 * while the state is PA_Roll, and the tests look at both sides of that gap. LmnScreen scripts the
 * draws and steps the screen from state to state, and its store callback fills the preferences
 * before the screen opens.
 */
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.SecondMachine;
using Brivane.State;
using static Brivane.SecondMachine.Screen.PlayLmn;

namespace Brivane.Tests.SecondMachine.Screen;

/// <summary>The three jackpots on the screen: loaded on opening, paid and restarted by an all-nine, stored with the spin, shown and announced.</summary>
public sealed class LmnJackpotTests
{
    /// <summary>Five jackpot-hitting spins: the draws, the all-nine rate, the pools after (all, red, blue), what the jackpot paid, the title.</summary>
    public static TheoryData<string, int[], int, long, long, long, long, string> Hits => new()
    {
        { "nine cherries", LmnScreen.AllNine(0), 40, 1288, 35880, 25880, 15880, "ALL NINE JACKPOT!" },
        { "nine triple BARs", LmnScreen.AllNine(7), 250, 1288, 35880, 25880, 15880, "ALL NINE JACKPOT!" },
        { "nine red sevens", LmnScreen.AllNine(8), 500, 15880, 6666, 25880, 35880, "777 RED JACKPOT!" },
        { "nine blue sevens", LmnScreen.AllNine(9), 1000, 15880, 35880, 8888, 25880, "777 BLUE JACKPOT!" },
        { "BARs mixed", LmnScreen.Spin([5, 6, 7, 5, 6, 7, 5, 6, 7]), 40, 7940, 35880, 25880, 7940, "HALF JACKPOT!" },
    };

    /// <summary>
    /// In each row the win is rate × 80 plus the jackpot: nine cherries make 40 × 80 + 15,880 =
    /// 19,080. The pools are listed as all, red, blue. Only the pool that was hit changes, and the
    /// mixed BARs leave half of it, 7,940.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hits))]
    public void A_jackpot_is_paid_restarted_and_stored_with_the_spin_then_shown_when_the_reels_land_and_announced(
        string what, int[] draws, int rate, long all, long red, long blue, long paid, string title)
    {
        var screen = new LmnScreen(english: true);
        screen.StepUntil(PA_PlayGame);
        screen.Draws.Add(draws);
        // The count is taken before the key press because opening the screen may have saved
        // already. The spin itself may add just two saves: one with the debited credit and one
        // with the jackpots.
        var saves = screen.Prefs.SaveCount;
        screen.Tap(Key.Space);

        Assert.Equal((rate * 80) + paid, Lmn_Data.WinScoreNum);
        Assert.Equal((all, red, blue), (Lmn_Data.Jp_AllScore, Lmn_Data.Jp_777Red, Lmn_Data.Jp_777Blue));
        Assert.Equal((all, red, blue), (MyTools.GetLong(PrefKeys.JpAll), MyTools.GetLong(PrefKeys.Jp777Red), MyTools.GetLong(PrefKeys.Jp777Blue)));
        Assert.True(screen.Prefs.HasKey(PrefKeys.Fever01) && screen.Prefs.HasKey(PrefKeys.Fever02), what);
        Assert.Equal(saves + 2, screen.Prefs.SaveCount);
        // The pool has already changed in Lmn_Data and in the store, but the text keeps the old
        // amount, since a new one would give the result away while the reels still turn.
        Assert.Equal("15,880", screen.Screen.Txt_JpAll.Text);

        screen.StepWhile(PA_Roll);
        Assert.Equal(
            (TextElement.Format(all, NumberStyle.Grouped), TextElement.Format(red, NumberStyle.Grouped), TextElement.Format(blue, NumberStyle.Grouped)),
            (screen.Screen.Txt_JpAll.Text, screen.Screen.Txt_Jp777Red.Text, screen.Screen.Txt_Jp777Blue.Text));
        Assert.True(screen.Screen.All_WinUI.ActiveSelf);
        Assert.Equal(title, screen.Screen.Txt_AllWinTitle.Text);
        Assert.Equal(title + " + " + TextElement.Format(paid, NumberStyle.Grouped), screen.Screen.Txt_GameTip.Text);
        Assert.All(screen.Screen.cs_Rollbv, r => Assert.True(r.Roll_Box02.Node.ActiveSelf));

        // The jackpot panel belongs to the landing and must be gone when play resumes. The dialog
        // stays on top until the player closes it, after the win has been counted into the stored
        // credit.
        screen.StepUntil(PA_PlayGame);
        Assert.False(screen.Screen.All_WinUI.ActiveSelf);
        Assert.Equal(title + "\n\n+ " + TextElement.Format(paid, NumberStyle.Grouped), screen.DialogText);
        Assert.Equal(10000 - 80 + Lmn_Data.WinScoreNum, screen.StoredCredit);
        screen.Tap(Key.Enter);
        Assert.False(screen.DialogShown);
    }

    [Fact]
    public void A_spin_that_pays_no_jackpot_stores_no_jackpot()
    {
        var screen = new LmnScreen();
        screen.StepUntil(PA_PlayGame);
        // Three 3s on a line win 200, so this checks a paying spin and not just a losing one: an
        // ordinary win must not create the pool entry, whose presence decides whether later loads
        // read the store.
        screen.PlayRound(LmnScreen.Spin(Brivane.Tests.Machine.Frames.QuietWith((0, 3), (1, 3), (2, 3))));

        Assert.False(screen.Prefs.HasKey(PrefKeys.JpAll));
        Assert.False(screen.DialogShown);
    }

    [Fact]
    public void Opening_loads_the_stored_jackpots_and_a_mixed_nine_leaves_the_odd_coin_in_the_pool()
    {
        // The callback runs before the screen loads its jackpots, so these entries are what the
        // first texts show.
        var screen = new LmnScreen(store: s =>
        {
            MyTools.SetLong(PrefKeys.JpAll, 20001);
            MyTools.SetLong(PrefKeys.Jp777Red, 7000);
            MyTools.SetLong(PrefKeys.Jp777Blue, 9000);
            s.SetInt(PrefKeys.Fever01, 3);
            s.SetInt(PrefKeys.Fever02, 4);
        });
        screen.StepUntil(PA_PlayGame);

        Assert.Equal(("20,001", "7,000", "9,000"), (screen.Screen.Txt_JpAll.Text, screen.Screen.Txt_Jp777Red.Text, screen.Screen.Txt_Jp777Blue.Text));
        screen.PlayRound(LmnScreen.Spin([5, 6, 7, 5, 6, 7, 5, 6, 7]));

        // Half of 20,001 is 10,000 after rounding down, and both the payment and the new pool have
        // that value. The meters keep 3 and 4, as the save writes back what was loaded.
        Assert.Equal((40 * 80) + 10000, Lmn_Data.WinScoreNum);
        Assert.Equal(10000, MyTools.GetLong(PrefKeys.JpAll));
        Assert.Equal((3, 4), (screen.Prefs.GetInt(PrefKeys.Fever01), screen.Prefs.GetInt(PrefKeys.Fever02)));
    }

    [Fact]
    public void With_nothing_stored_the_start_values_are_shown()
    {
        // One meter alone does not count as a saved set, so the three pools keep their start
        // values.
        var screen = new LmnScreen(store: s => s.SetInt(PrefKeys.Fever01, 3));
        screen.StepUntil(PA_PlayGame);

        Assert.Equal(("15,880", "35,880", "25,880"), (screen.Screen.Txt_JpAll.Text, screen.Screen.Txt_Jp777Red.Text, screen.Screen.Txt_Jp777Blue.Text));
    }

    [Fact]
    public void After_a_restart_the_jackpots_are_as_they_were()
    {
        var first = new LmnScreen();
        first.StepUntil(PA_PlayGame);
        first.PlayRound(LmnScreen.AllNine(8));
        // Each LmnScreen has its own preferences, so a restart is imitated by carrying the entries
        // over. They are copied as text, the form in which the long values are stored.
        var kept = new Dictionary<string, string>();
        foreach (var key in new[] { PrefKeys.JpAll, PrefKeys.Jp777Red, PrefKeys.Jp777Blue, PrefKeys.Credit })
        {
            kept[key] = first.Prefs.GetString(key);
        }

        var second = new LmnScreen(store: s =>
        {
            foreach (var (key, value) in kept)
            {
                s.SetString(key, value);
            }
        });
        second.StepUntil(PA_PlayGame);

        Assert.Equal(("15,880", "6,666", "25,880"), (second.Screen.Txt_JpAll.Text, second.Screen.Txt_Jp777Red.Text, second.Screen.Txt_Jp777Blue.Text));
    }

    /// <summary>
    /// The code is the one an all-nine leaves in LineWin[9]: 9 is nine red sevens, 10 nine blue
    /// sevens, 3 a full frame of another symbol, and 12 and 13 are mixed families, which take half.
    /// </summary>
    [Theory]
    [InlineData(false, 9, "紅 777 彩金！")]
    [InlineData(false, 10, "藍 777 彩金！")]
    [InlineData(false, 12, "半彩金！")]
    [InlineData(false, 3, "全盤彩金！")]
    [InlineData(true, 13, "HALF JACKPOT!")]
    public void The_jackpot_is_named_in_the_players_language(bool english, int code, string title) =>
        Assert.Equal(title, JackpotTitle(code, english));
}
