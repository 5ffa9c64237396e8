/*
 * Plays one scripted spin up to a named moment, leaves the machine there, and checks the credit in
 * memory and in the store. The moment and the way out are chosen separately, so all eight pairs
 * end in the same two assertions. The expected sum is 9920 plus the win: 9920 for the quiet spin,
 * 10120 for the melon line.
 */
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;
using Brivane.SecondMachine;
using Brivane.Shell;
using Brivane.State;
using Brivane.Tests.Machine;
using static Brivane.SecondMachine.Screen.PlayLmn;
using static Brivane.Machine.Screen.MachinePlayScreen;

namespace Brivane.Tests.SecondMachine.Screen;

/// <summary>
/// Nothing won is lost on the way out of the second machine: at each moment of a round, the exit question
/// and a closed window both leave the stored credit at what was shown plus what the spin won.
/// </summary>
public sealed class LmnWaysOutTests
{
    /// <summary>
    /// Each case plays exactly one spin, so a single 80-coin stake comes off the starting 10000.
    /// </summary>
    private const long AfterStake = 10000 - 80;

    /// <summary>Three watermelons on the middle row: 200 coins on the smallest stake.</summary>
    private static readonly int[] MelonLine = Frames.QuietWith((0, 3), (1, 3), (2, 3));

    [Theory]
    [InlineData("exit confirmed", "resting", 0)]
    [InlineData("exit confirmed", "reels rolling", 200)]
    [InlineData("exit confirmed", "win shown", 200)]
    [InlineData("exit confirmed", "transfer half done", 200)]
    [InlineData("window closed", "resting", 0)]
    [InlineData("window closed", "reels rolling", 200)]
    [InlineData("window closed", "win shown", 200)]
    [InlineData("window closed", "transfer half done", 200)]
    public void What_was_won_is_kept_however_the_machine_is_left(string way, string moment, long won)
    {
        var screen = new LmnScreen();
        screen.StepUntil(PA_PlayGame);
        switch (moment)
        {
            case "resting":
                screen.PlayRound(LmnScreen.Spin(Frames.Quiet));
                break;
            case "reels rolling":
                screen.Draws.Add(LmnScreen.Spin(MelonLine));
                screen.Tap(Key.Space);
                // Three frames leave the reels still turning, so the 200 coins have not been shown
                // when the player leaves.
                screen.Frames(3);
                Assert.Equal(PA_Roll, LmnScreen.State);
                break;
            case "win shown":
                screen.SpinWith(LmnScreen.Spin(MelonLine));
                Assert.Equal(PA_ShowWin, LmnScreen.State);
                break;
            case "transfer half done":
                screen.SpinWith(LmnScreen.Spin(MelonLine));
                screen.StepUntil(PA_AddCoin);
                screen.Frame();
                Assert.Equal(PA_AddCoin, LmnScreen.State);
                // At least one coin and fewer than all 200 have moved, so a remainder that is
                // dropped or paid twice would change the final sum.
                Assert.InRange(LmnScreen.Credit, AfterStake + 1, AfterStake + 199);
                break;
        }

        if (way == "exit confirmed")
        {
            screen.Screen.Fun_BTN_GameExit();
            screen.Screen.Cs_Tip.MyBTN_GO();
            screen.StepUntil(PA_WaitShowAds);
            Assert.Equal(won, screen.Screen.GameOverUI.Get<Cs_OverShow>()!.Txt_win.Number);
            // Gives any transfer still running time to add coins a second time before the credit
            // is read.
            screen.Frames(100);
            Assert.Equal(AfterStake + won, LmnScreen.Credit);
            screen.Tap(Key.Enter);
            screen.Frames(20);
            Assert.Equal(AfterStake + won, screen.Lobby!.Txt_MyCredit.Number);
        }
        else
        {
            // No frame runs after this, so the stored credit must be complete when the shutdown
            // work returns.
            Assert.Equal(1, ShutdownHook.Run(screen.Scene.Engine));
        }

        Assert.Equal(AfterStake + won, BvData.MyCoins);
        Assert.Equal(AfterStake + won, screen.StoredCredit);
    }
}
