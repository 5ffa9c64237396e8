/*
 * Plays one losing spin on either machine with 50 credits, less than the spin costs, and checks
 * the purse, its text, the stored credit, the dialog and the log straight after the click. Both
 * machines run through the same assertions, reached through the shared fixture base and two
 * delegates. A hook on the preference store watches the saves made during the spin.
 */
using Brivane.Machine;
using Brivane.SecondMachine;
using Brivane.State;
using Brivane.Tests.Machine.Screen.Play;
using Brivane.Tests.SecondMachine.Screen;

namespace Brivane.Tests.Machine.Screen;

/// <summary>A spin made with too little credit and no rewarded advertisement ready goes ahead; a purse left below zero is refilled to 10000 at once, never shown or stored negative.</summary>
public sealed class PurseRefillTests
{
    [Theory]
    [InlineData("main", false, "彩分用完了！\n\n補充至 10,000 分")]
    [InlineData("main", true, "Out of coins!\n\nRefilled to 10,000")]
    [InlineData("second", false, "彩分用完了！\n\n補充至 10,000 分")]
    [InlineData("second", true, "Out of coins!\n\nRefilled to 10,000")]
    public void A_spin_that_leaves_the_purse_below_zero_refills_it_at_once(string machine, bool english, string message)
    {
        var negativeStored = false;
        MachineScreenFixture fixture;
        // The delegates read the purse and its text when the assertions call them, after the spin;
        // plain values taken here would be those from before it.
        Func<long> credit;
        Func<string> creditText;
        if (machine == "main")
        {
            var play = new PlayScreen(english, s => s.SetInt(PrefKeys.AdsCnt, 100));
            play.StepUntil(Brivane.Machine.Screen.Cs_PlayBrivane.PA_PlayGame);
            play.Bet(1, 0);
            Tbv_Data.MyCoins = 50;
            // The quiet frame wins nothing, so the purse goes from 50 to -30, the figure the log
            // line must carry, and no prize can hide the shortfall.
            play.Script(MachineDraws.Spin(Frames.Quiet));
            (fixture, credit, creditText) = (play, () => Tbv_Data.MyCoins, () => play.Screen.Txt_Credit.Text);
            // The final stored value alone would not reveal a negative amount saved first and then
            // overwritten, so the flag gathers the result of every save from here on.
            play.Prefs.OnSave = p => negativeStored |= MyTools.GetLong(PrefKeys.Credit) < 0;
            play.Click(play.Screen.MyBTN_Spin);
        }
        else
        {
            var screen = new LmnScreen(english);
            screen.StepUntil(Brivane.SecondMachine.Screen.PlayLmn.PA_PlayGame);
            Lmn_Data.MyCoins = 50;
            screen.Draws.Add(LmnScreen.Spin(Frames.Quiet));
            (fixture, credit, creditText) = (screen, () => Lmn_Data.MyCoins, () => screen.Screen.Txt_Credit.Text);
            screen.Prefs.OnSave = p => negativeStored |= MyTools.GetLong(PrefKeys.Credit) < 0;
            screen.Click(screen.Screen.MyBTN_Spin);
        }

        // No frames are run after the click, so a refill that waited for later frames would fail
        // here.
        Assert.Equal((10000L, 10000L), (credit(), fixture.StoredCredit));
        Assert.Equal("10,000", creditText());
        Assert.False(negativeStored);
        Assert.Equal(message, fixture.DialogText);
        Assert.Contains(fixture.Ads.Log.Lines, l => l.Contains("Credit -30 after a spin: refilled to 10000", StringComparison.Ordinal));
    }
}
