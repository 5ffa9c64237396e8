/*
 * Cross-checks two implementations of the same game by giving each its own generator with the same
 * seed. The simulator plays its 300 rounds first and leaves a tally; the play screen then runs on
 * auto-play until it has staked as much and used up its free spins. A polling callback drives the
 * screen, confirming dialogs, pressing stop and adding up bonus wins. The final checks compare
 * coins, feature counts and fever meters, so one extra or missing draw on either side would shift
 * everything after it.
 */
using Brivane.Machine;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Sim;
using Brivane.State;
using static Brivane.Machine.Screen.Cs_PlayBrivane;

namespace Brivane.Tests.Machine.Screen.Play;

/// <summary>
/// The play screen and the simulator's feature flow, fed the same machine draws, play the same game: the
/// same wins, meters, bonus games and free spins (auto-play takes every win; no advertisement is offered).
/// </summary>
public sealed class PlayVersusSimTests
{
    private const int Rounds = 300, Red = 1, Blue = 1, TopRate = 25;

    [Theory]
    [InlineData(11UL)]
    [InlineData(2026UL)]
    public void Auto_play_and_the_simulator_agree_round_for_round(ulong seed)
    {
        // The losing-frame rate follows the credit, which the simulator holds fixed: both start at the top rate, which never moves.
        var sim = new MainMachineSim(new Xoshiro256Random(seed), Red, Blue, 10000, features: true);
        sim.Machine.WinLose_Rate = TopRate;
        for (var i = 0; i < Rounds; i++)
        {
            sim.PlayRound();
        }

        var tally = sim.Finish();

        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 1_000_000));
        // The generator must be a fresh one with the simulator's seed, and the reset has to come
        // before the rate is set and the first spin is drawn.
        Tbv_Data.ResetToStart(new Xoshiro256Random(seed));
        Tbv_Data.WinLose_Rate = TopRate;
        play.Scene.Backend.FrameSeconds = 0.2;
        play.StepUntil(PA_PlayGame);
        play.Bet(Red, Blue);
        play.Tap(Key.A);
        var stake = (Red + Blue) * 80;
        var bonusPaid = 0L;
        var last = string.Empty;
        play.Flow.StepUntil(
            () =>
            {
                // Comparing with the previous state counts each bonus once, on the poll that first
                // sees PA_Ads_Wait. The total is read before DialogOk lets the game move on.
                if (PlayScreen.State == PA_Ads_Wait && last is PA_Bonus01_Play_End or PA_Bonus02_Play_End)
                {
                    bonusPaid += last == PA_Bonus01_Play_End ? play.Screen.Total_Bonus01_Win : play.Screen.Total_Bonus02_Win;
                }

                last = PlayScreen.State;

                if (PlayScreen.State == PA_Ads_Wait)
                {
                    play.DialogOk();
                }

                if (PlayScreen.State is PA_Roll or PA_Bonus01_Roll or PA_Bonus02_Roll && play.Screen.MyBTN_Stop.Interactable)
                {
                    play.Screen.Fun_BTN_Stop();
                }

                // The total bet reaches 300 * 160 = 48000 as soon as the last paid round is
                // staked, so the other two conditions wait for that round and its free spins to
                // finish.
                var done = play.Screen.G_TotalBet == (long)Rounds * stake && PlayScreen.State == PA_PlayGame && play.Screen.FreeGameCnt == 0;
                if (done)
                {
                    play.Screen.IsAutoPlay = false;
                }

                return done;
            },
            maxFrames: 2_000_000);

        var trace = play.Trace;
        Assert.Equal((tally.Bonus01Coins + tally.Bonus02Coins, tally.Staked), (bonusPaid, play.Screen.G_TotalBet));
        Assert.Equal(tally.PaidSpinCoins + tally.FreeSpinCoins, play.Screen.G_TotalWin);
        Assert.Equal(tally.Bonus01Games, trace.Count(s => s == PA_ShowWinBonus01));
        Assert.Equal(tally.Bonus02Games, trace.Count(s => s == PA_ShowWinBonus02));
        Assert.Equal(tally.Bonus01Spins + tally.Bonus02Spins, trace.Count(s => s is PA_Bonus01_Roll or PA_Bonus02_Roll));
        Assert.Equal(tally.FreeSpinAwards, trace.Count(s => s == PA_ShowWinBonus03));
        // Paid and free spins both pass through PA_Roll, so taking away the 300 paid rounds leaves
        // the free ones.
        Assert.Equal(tally.FreeSpins, trace.Count(s => s == PA_Roll) - Rounds);
        Assert.Equal(
            (sim.Machine.Fever_01, sim.Machine.Fever_02, sim.Machine.Fever_03),
            (Tbv_Data.Fever_01, Tbv_Data.Fever_02, Tbv_Data.Fever_03));
        Assert.Equal(10000 - tally.Staked + tally.PaidSpinCoins + tally.FreeSpinCoins + tally.Bonus01Coins + tally.Bonus02Coins, PlayScreen.Credit);
        // Without this, a seed that triggers no feature would let the feature comparisons pass as
        // zero against zero.
        Assert.True(tally.Bonus01Games + tally.Bonus02Games + tally.FreeSpinAwards > 0, "the seed plays at least one feature");
    }
}
