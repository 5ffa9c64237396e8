using Brivane.DoubleUp;
using Brivane.Machine;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;
using static Brivane.Machine.Screen.Cs_PlayBrivane;
using static Brivane.Machine.Screen.MachinePlayScreen;

namespace Brivane.Tests.Machine.Screen.Play;

/// <summary>
/// Nothing won is lost on the way out of the main machine: for each moment of a round, leaving through the
/// exit question or closing the window leaves the stored credit at what was shown plus what was won, and the
/// summary counts it. What has not been played (free spins pending, a bonus game's spins left) is not paid.
/// </summary>
public sealed class PlayWaysOutTests
{
    /// <summary>The credit after the one-level stake of the round.</summary>
    private const long AfterStake = 10000 - 80;

    /// <summary>Three watermelons on the middle row: 2000 coins at one red level.</summary>
    private static readonly int[] MelonLine = Frames.QuietWith((0, 3), (1, 3), (2, 3));

    /// <summary>Three cherries on the middle row: 100 coins, and meter I down by one.</summary>
    private static readonly int[] CherryLine = Frames.QuietWith((0, 0), (1, 0), (2, 0));

    /// <summary>Each moment with what it has won beyond <see cref="AfterStake"/>: the credit to expect afterwards and the summary's win.</summary>
    public static TheoryData<string, string, long> Rows()
    {
        var rows = new TheoryData<string, string, long>();
        (string Moment, long Won)[] moments =
        [
            ("resting", 0),
            ("reels rolling", 2000),
            ("win shown", 2000),
            ("score or double-up offered", 2000),
            ("double-up open", 2000),
            ("double-up guess won, blinking", 4000),
            ("double-up guess won, next offered", 4000),
            ("double-up guess lost", 0),
            ("transfer half done", 2000),
            ("bonus game with a total", 100 + 300),
            ("bonus spin rolling", 100 + 300 + 300),
            ("bonus game over, total not yet paid", 100 + 300 + 300),
            ("free spins pending", 100),
        ];
        foreach (var way in new[] { "exit confirmed", "window closed" })
        {
            foreach (var (moment, won) in moments)
            {
                rows.Add(way, moment, won);
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void What_was_won_is_kept_however_the_machine_is_left(string way, string moment, long won)
    {
        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 100));
        play.StepUntil(PA_PlayGame);
        play.Bet(1, 0);
        ReachMoment(play, moment);

        if (way == "exit confirmed")
        {
            play.Screen.Fun_BTN_GameExit();
            play.Screen.Cs_Tip.MyBTN_GO();
            play.StepUntil(PA_WaitShowAds);
            Assert.Equal(AfterStake + won, PlayScreen.Credit);
            Assert.Equal(AfterStake + won, play.StoredCredit);
            Assert.Equal(won, play.Screen.GameOverUI.Get<Cs_OverShow>()!.Txt_win.Number);
            Assert.False(play.Screen.PlayCompareUI.ActiveSelf);
            Assert.Equal(0, play.Screen.FreeGameCnt);

            // The round under way pays nothing more while the summary is up, nor after.
            play.Frames(200);
            play.Tap(Key.Enter);
            play.Frames(20);
            Assert.True(play.Root.IsDestroyed);
            var lobby = play.Scene.Engine.Find<Cs_Lobby>()!;
            Assert.Equal(AfterStake + won, lobby.Txt_MyCredit.Number);
        }
        else
        {
            ShutdownHook.Run(play.Scene.Engine);

            // The next start reads what the hook wrote.
            BvData.MyCoins = 0;
            StartupLoad.Done = false;
            StartupLoad.EnsureLoaded(SystemLanguage.Other);
        }

        Assert.Equal(AfterStake + won, BvData.MyCoins);
        Assert.Equal(AfterStake + won, play.StoredCredit);
    }

    /// <summary>Plays the round up to <paramref name="moment"/> (one red level, credit <see cref="AfterStake"/> once staked).</summary>
    private static void ReachMoment(PlayScreen play, string moment)
    {
        switch (moment)
        {
            case "resting":
                play.SpinTo(Frames.Quiet);
                play.StepUntil(PA_PlayGame);
                break;
            case "reels rolling":
                play.Script(MachineDraws.Spin(MelonLine));
                play.Click(play.Screen.MyBTN_Spin);
                play.Frames(3);
                Assert.Equal(PA_Roll, PlayScreen.State);
                break;
            case "win shown":
                play.SpinTo(MelonLine);
                Assert.Equal(PA_ShowWin, PlayScreen.State);
                break;
            case "score or double-up offered":
                play.SpinTo(MelonLine);
                play.StepUntil(PA_Compare);
                break;
            case "double-up open":
                OpenDoubleUp(play);
                break;
            case "double-up guess won, blinking":
                Guess(OpenDoubleUp(play), win: true);
                break;
            case "double-up guess won, next offered":
                var compare = OpenDoubleUp(play);
                Guess(compare, win: true);
                play.Flow.StepUntil(() => compare.Play_PA == Tbv_Compare.PA_Wait, what: "the next guess offered");
                Assert.Equal(2, compare.Cmp_WinRate);
                break;
            case "double-up guess lost":
                Guess(OpenDoubleUp(play), win: false);
                break;
            case "transfer half done":
                play.SpinTo(MelonLine);
                play.StepUntil(PA_Compare);
                play.Click(play.Screen.MyBTN_Score);
                play.Frames(2);
                Assert.Equal(PA_AddCoin, PlayScreen.State);
                Assert.InRange(PlayScreen.Credit, AfterStake + 1, AfterStake + 1999);
                break;
            case "bonus game with a total":
                StartBonusGame(play);
                play.Flow.StepUntil(() => play.Screen.Total_Bonus01_Win == 300 && PlayScreen.State == PA_Bonus01_Play, what: "the first bonus win");
                break;
            case "bonus spin rolling":
                StartBonusGame(play);
                play.Flow.StepUntil(() => play.Screen.Total_Bonus01_Win == 300 && PlayScreen.State == PA_Bonus01_Roll, what: "the second bonus spin");
                break;
            case "bonus game over, total not yet paid":
                StartBonusGame(play);
                play.StepUntil(PA_Bonus01_Play_End, 20_000);
                break;
            case "free spins pending":
                play.SpinTo(CherryLine);
                play.StepUntil(PA_Compare);
                play.Click(play.Screen.MyBTN_Score);
                play.Screen.FreeGameCnt = 3;
                play.StepUntil(PA_PlayGame);
                break;
            default:
                throw new ArgumentException(moment);
        }
    }

    /// <summary>A melon line won, then Compare: the double-up shows its first guess.</summary>
    private static Tbv_Compare OpenDoubleUp(PlayScreen play)
    {
        play.SpinTo(MelonLine);
        play.StepUntil(PA_Compare);
        play.Click(play.Screen.MyBTN_Compare);
        var compare = play.Screen.Tbv_CompareUI;
        play.Flow.StepUntil(() => compare.Play_PA == Tbv_Compare.PA_Wait, what: "the double-up's first guess");
        return compare;
    }

    /// <summary>Compare, then the guess that wins or loses on the card to be shown.</summary>
    private static void Guess(Tbv_Compare compare, bool win)
    {
        compare.Fun_GoCompare();

        // A card of value 10: Big wins, Small loses.
        compare.AllPa[4 - compare.PassLV].cValue = 10;
        if (win)
        {
            compare.Fun_BTN_Big();
            Assert.Equal(Tbv_Compare.PA_Win, compare.Play_PA);
        }
        else
        {
            compare.Fun_BTN_Small();
            Assert.Equal(Tbv_Compare.PA_Lose, compare.Play_PA);
        }
    }

    /// <summary>A cherry line (100) taken with meter I at 1: bonus game I, whose first two spins win 300 each, then blanks.</summary>
    private static void StartBonusGame(PlayScreen play)
    {
        Tbv_Data.Fever_01 = 1;
        play.SpinTo(CherryLine);
        var bar = Frames.Nine(10);
        bar[0] = bar[1] = bar[2] = 5;
        play.Script([.. MachineDraws.Bonus01(bar), .. MachineDraws.Bonus01(bar), .. MachineDraws.Bonus01Blanks(8)]);
        play.StepUntil(PA_Compare);
        play.Click(play.Screen.MyBTN_Score);
        play.StepUntil(PA_Bonus01_Play, 20_000);
    }
}
