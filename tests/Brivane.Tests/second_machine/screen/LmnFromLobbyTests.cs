/*
 * Goes from the lobby into the second machine and back, and checks that the coins stay the same at
 * each hand-over. The screen is not created by the LmnScreen constructor but opened through
 * OpenFromLobby, which leaves room to set BvData.MyCoins first. The coins pass into
 * Lmn_Data.MyCoins on the way in, and into BvData.MyCoins and the stored credit on the way out.
 */
using Brivane.Platform.Runtime;
using Brivane.SecondMachine;
using Brivane.State;
using static Brivane.SecondMachine.Screen.PlayLmn;
using static Brivane.Machine.Screen.MachinePlayScreen;

namespace Brivane.Tests.SecondMachine.Screen;

/// <summary>The way a player comes and goes: the lobby's second machine, a few spins, back to the lobby with the coins as shown.</summary>
public sealed class LmnFromLobbyTests
{
    [Theory]
    [InlineData(false, "請押注或開始遊戲")]
    [InlineData(true, "SPIN Or BET")]
    public void The_lobbys_second_machine_opens_this_screen_in_the_players_language_with_the_players_coins(bool english, string tip)
    {
        var screen = new LmnScreen(english, createNow: false);
        BvData.MyCoins = 5000;
        screen.OpenFromLobby();
        screen.StepUntil(PA_PlayGame);

        Assert.Null(screen.Lobby);
        Assert.Equal(5000, Lmn_Data.MyCoins);
        Assert.Equal(tip, screen.Screen.Txt_GameTip.Text);
    }

    [Fact]
    public void A_jackpot_played_with_keys_reaches_the_new_lobby_and_stays_for_the_next_visit()
    {
        var screen = new LmnScreen(english: true, createNow: false);
        screen.OpenFromLobby();
        screen.StepUntil(PA_PlayGame);
        screen.Tap(Key.Up);
        screen.PlayRound(LmnScreen.Spin(Brivane.Tests.Machine.Frames.Quiet));
        screen.PlayRound(LmnScreen.AllNine(9));
        screen.Tap(Key.Enter);
        var shown = screen.Screen.Txt_Credit.Number;

        screen.Tap(Key.Escape);
        screen.Tap(Key.Enter);
        screen.StepUntil(PA_WaitShowAds);
        screen.Tap(Key.Enter);
        screen.Flow.StepUntil(() => screen.Lobby != null, 100);

        // One step up makes the stake 160. Two spins cost 320, the all-nine frame pays 1000 × 160
        // = 160000 and 25880 comes on top, so 195560 is shown.
        Assert.Equal(10000 - 160 - 160 + (1000 * 160) + 25880, shown);
        Assert.Equal(shown, BvData.MyCoins);
        Assert.Equal(shown, screen.StoredCredit);
        screen.Frame();
        Assert.Equal(shown, screen.Lobby!.Txt_MyCredit.Number);

        // The second visit creates a new screen, so it is looked up from the engine's root.
        screen.Tap(Key.D2);
        screen.Frame();
        Assert.Equal("8,888", screen.Scene.Engine.Root.Find("PlayLmn_En")!.Get<Brivane.SecondMachine.Screen.PlayLmn>()!.Txt_Jp777Blue.Text);
        Assert.Equal(shown, Lmn_Data.MyCoins);
    }
}
