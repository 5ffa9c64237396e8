using Brivane.Advertising;
using Brivane.Machine;
using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;
using Brivane.State;
using static Brivane.Machine.Screen.Cs_PlayBrivane;
using static Brivane.Machine.Screen.MachinePlayScreen;

namespace Brivane.Tests.Machine.Screen.Play;

/// <summary>
/// Many rounds with random bets, keys, double-ups, exits and advertisement outcomes: no handler throws,
/// every coin is accounted for, and the screen never waits longer than its longest documented wait
/// where the player has no way on.
/// </summary>
public sealed class PlaySoakTests
{
    /// <summary>
    /// Rounds of a suite run, kept to a few seconds; BRIVANE_SOAK_ROUNDS asks for more (20000 is the full soak,
    /// about a minute).
    /// </summary>
    private static readonly int Rounds = int.TryParse(Environment.GetEnvironmentVariable("BRIVANE_SOAK_ROUNDS"), out var rounds) && rounds > 0 ? rounds : 1_000;
    private const double FrameSeconds = 0.5;

    /// <summary>States that wait for the player (or, in play, for a bet); every other state moves on by itself.</summary>
    private static readonly HashSet<string> PlayerWaits = [PA_PlayGame, PA_Compare, PA_CkCompare, PA_Ads_cnt, PA_Ads_Wait, PA_WaitShowAds];

    /// <summary>The interstitial backstop plus the step before it, in seconds; and the longest transfer in frames.</summary>
    private const double LongestWait = 62.0;
    private const int LongestTransferFrames = 2_000;

    [Fact]
    public void Random_rounds_keep_every_coin_and_never_stall()
    {
        var play = new PlayScreen(createNow: false);
        var dice = new Xoshiro256Random(20261224);
        Tbv_Data.ResetToStart(new Xoshiro256Random(99));
        play.Scene.Backend.FrameSeconds = FrameSeconds;
        var start = BvData.MyCoins;
        long abandoned = 0, closedStakes = 0, closedWins = 0, bonuses = 0, missions = 0, rewards = 0;
        var staleStores = 0;
        play.Prefs.OnSave = prefs =>
        {
            if (prefs.HasKey(PrefKeys.Credit) && MyTools.GetLong(PrefKeys.Credit) != Tbv_Data.MyCoins)
            {
                staleStores++;
            }
        };

        play.Open();
        var rounds = 0;
        var state = PlayScreen.State;
        var enteredAt = play.Scene.Engine.Time;
        var enteredFrame = play.Scene.Engine.FrameCount;
        while (rounds < Rounds)
        {
            Act(play, dice);
            var before = PlayScreen.State;
            var bonusTotal = before == PA_Bonus01_Play_End ? play.Screen.Total_Bonus01_Win : play.Screen.Total_Bonus02_Win;
            PostAdOutcomes(play, dice, ref rewards);
            play.Frame();

            var after = PlayScreen.State;
            if (before is PA_Bonus01_Play_End or PA_Bonus02_Play_End && after == PA_Ads_Wait)
            {
                bonuses += bonusTotal;
            }

            if (before == PA_InitGame && after == PA_Ads_Show)
            {
                missions++;
            }

            if (before == PA_InitGame)
            {
                rounds++;
            }

            var screen = play.Screen;
            var started = screen.NeedAddScore != Tbv_Data.WinScoreNum;
            if (before == PA_AddCoin && after != PA_AddCoin && started)
            {
                // Left for the lobby in the middle of a transfer: the rest is abandoned.
                abandoned = screen.NeedAddScore;
            }

            var transferring = (after == PA_AddCoin && started ? screen.NeedAddScore : 0) + abandoned;
            var expected = start - closedStakes - screen.G_TotalBet + closedWins + screen.G_TotalWin - transferring
                + bonuses + (5000 * missions) + (3000 * rewards);
            if (expected != Tbv_Data.MyCoins)
            {
                Assert.Fail($"credit {Tbv_Data.MyCoins}, expected {expected}, in {after} after round {rounds}: " + string.Join(",", play.Trace.TakeLast(12)));
            }

            if (play.Root.IsDestroyed)
            {
                // Left for the lobby (absent here): the credit went back to the shell; a new screen opens on it.
                Assert.Equal(Tbv_Data.MyCoins, BvData.MyCoins);
                Assert.Equal(BvData.MyCoins, play.StoredCredit);
                closedStakes += screen.G_TotalBet;
                closedWins += screen.G_TotalWin - transferring;

                // The lobby (and the wheel it opens) would take rewards of their own: this soak goes straight back to the machine.
                foreach (var other in play.Scene.Engine.Root.Children.Where(n => n.Name != "Advertising").ToList())
                {
                    other.Destroy();
                }

                play.Open();
                abandoned = 0;
                if (PlayScreen.State == PA_Ads_Show)
                {
                    // The new screen's first frame (inside the opening) may complete a mission.
                    missions++;
                }
            }

            if (after != state || play.Scene.Engine.FrameCount == enteredFrame)
            {
                (state, enteredAt, enteredFrame) = (PlayScreen.State, play.Scene.Engine.Time, play.Scene.Engine.FrameCount);
            }
            else if (!PlayerWaits.Contains(state))
            {
                var stuck = state == PA_AddCoin
                    ? play.Scene.Engine.FrameCount - enteredFrame > LongestTransferFrames
                    : play.Scene.Engine.Time - enteredAt > LongestWait;
                Assert.False(stuck, $"stayed in {state} since {enteredAt:F1} s (now {play.Scene.Engine.Time:F1} s)");
            }
        }

        Assert.Equal(0, staleStores);
        Assert.True(missions > Rounds / 10 && rewards > Rounds / 50 && bonuses > 0, $"missions {missions}, rewards {rewards}, bonuses {bonuses}");
    }

    /// <summary>The player: a key, a click in an overlay, or nothing, chosen by the dice.</summary>
    private static void Act(PlayScreen play, IRandom dice)
    {
        var screen = play.Screen;
        var roll = dice.Range(0, 100);
        if (play.DialogShown)
        {
            if (roll < 60)
            {
                // OK or Next; the exit question is left with NO nine times in ten.
                play.Scene.Backend.TapKey(screen.Cs_Tip.Btn_GO.ActiveSelf && dice.Range(0, 10) != 0 ? Key.Escape : Key.Enter);
            }

            return;
        }

        if (screen.PayTableUI.ActiveSelf)
        {
            play.Scene.Backend.TapKey(roll < 50 ? Key.Right : Key.Escape);
            return;
        }

        if (screen.PlayCompareUI.ActiveSelf)
        {
            var compare = screen.Tbv_CompareUI;
            switch (compare.Play_PA)
            {
                case "PA_Wait" when roll < 50: compare.Fun_GoCompare(); break;
                case "PA_Wait": compare.Fun_BTN_ExitScore(); break;
                case "PA_Compare" when roll < 50: compare.Fun_BTN_Big(); break;
                case "PA_Compare": compare.Fun_BTN_Small(); break;
                case "PA_Over": compare.Fun_BTN_ExitScore(); break;
            }

            return;
        }

        var key = roll switch
        {
            < 40 => Key.Space,
            < 44 => Key.R,
            < 46 => Key.B,
            < 49 => Key.D,
            < 50 => Key.A,
            < 51 => Key.M,
            < 52 => Key.P,
            < 54 => Key.W,
            < 55 => Key.Escape,
            < 57 => Key.Enter,
            _ => Key.None,
        };

        // Long spins are hurried so the rounds go by; Stop acts only while the reels roll.
        if (PlayScreen.State is PA_Roll or PA_Bonus01_Roll or PA_Bonus02_Roll && screen.MyBTN_Stop.Interactable)
        {
            key = Key.Space;
        }

        if (key != Key.None)
        {
            play.Scene.Backend.TapKey(key);
        }
    }

    /// <summary>The networks: offers come and go, shows end in every way (or never), rewards are earned.</summary>
    private static void PostAdOutcomes(PlayScreen play, IRandom dice, ref long rewards)
    {
        var roll = dice.Range(0, 1000);
        if (roll < 20 && !play.Agent.I_IsReady)
        {
            play.VideoInterstitialLoaded();
        }
        else if (roll < 40 && AdmobInfo.IsAdInterstitial.Value.Length == 0)
        {
            AdmobInfo.IsAdInterstitial.Value = AdValues.Yes;
        }
        else if (roll < 50)
        {
            AdmobInfo.Rew_IsHandleAdLoaded.Value = dice.Range(0, 2) == 0 ? AdValues.Yes : string.Empty;
        }

        if (VideoAdsInfo.Ads_Flow.Is(AdValues.Video_ShowAds) && dice.Range(0, 4) == 0)
        {
            switch (dice.Range(0, 4))
            {
                case 0: play.VideoInterstitialEnds(VideoAdsShowCompletionState.COMPLETED); break;
                case 1: play.VideoInterstitialEnds(VideoAdsShowCompletionState.SKIPPED); break;
                case 2: play.Agent.OnShowFailure(play.Agent.I_adUnitId, VideoAdsShowError.NOT_READY, "gone"); break;
                case 3 when dice.Range(0, 10) == 0: VideoAdsInfo.Ads_Flow.Value = "lost"; break;
                default: play.VideoInterstitialEnds(VideoAdsShowCompletionState.COMPLETED); break;
            }
        }

        if (AdmobInfo.IsAdInterstitial.Is(AdValues.Show) && dice.Range(0, 4) == 0)
        {
            var ending = dice.Range(0, 30) == 0 ? 2 : dice.Range(0, 2);
            AdmobInfo.IsAdInterstitial.Value = ending == 2 ? string.Empty : AdValues.Closed;
            AdmobInfo.IsAdInterstitial_Close.Value = ending == 0 ? AdValues.Closed : ending == 1 ? AdValues.Failed : string.Empty;
        }

        // A reward is earned now and then, one flag at a time, each counted once it is posted.
        if (dice.Range(0, 300) == 0)
        {
            var flag = dice.Range(0, 3) switch
            {
                0 => VideoAdsInfo.Ads_Flow,
                1 => AdmobInfo.IsVideoShowed,
                _ => AdmobInfo.Rew_IsAdInterstitial_Showed,
            };
            var value = flag == VideoAdsInfo.Ads_Flow ? AdValues.ShowAds_OK : AdValues.Show_Ok;
            if (!flag.Is(value))
            {
                flag.Value = value;
                rewards++;
            }
        }
    }
}
