using Brivane.Machine;
using Brivane.Platform;
using Brivane.State;
using static Brivane.Machine.Screen.Cs_PlayBrivane;
using static Brivane.Machine.Screen.MachinePlayScreen;

namespace Brivane.Tests.Machine.Screen.Play;

/// <summary>Fever meters I and II are stored as soon as a spin lowers them: leaving and coming back, or starting again, finds them where they were.</summary>
public sealed class PlayMetersKeptTests
{
    private static readonly string[] Kept = [PrefKeys.TbvFever01, PrefKeys.TbvFever02, PrefKeys.AdsCnt];

    private static PlayScreen InPlay(Action<IPreferenceStore> store)
    {
        var play = new PlayScreen(store: s =>
        {
            s.SetInt(PrefKeys.AdsCnt, 100);
            store(s);
        });
        play.StepUntil(PA_PlayGame);
        play.Bet(1, 0);
        return play;
    }

    /// <summary>Exit, Next, Next: back in the lobby; then the machine opened again from the same process.</summary>
    private static void LeaveAndReopen(PlayScreen play)
    {
        play.Screen.Fun_BTN_GameExit();
        play.Screen.Cs_Tip.MyBTN_GO();
        play.StepUntil(PA_WaitShowAds);
        play.Screen.GameOverUI.Get<Brivane.Machine.Screen.Cs_OverShow>()!.Fun_Btn_Next();
        play.Frames(20);
        Assert.True(play.Root.IsDestroyed);
        play.Open();
        play.StepUntil(PA_PlayGame);
    }

    /// <summary>A new process on what <paramref name="play"/> stored: the meters as the next start reads them.</summary>
    private static (int, int) AfterRestart(PlayScreen play)
    {
        var stored = Kept.ToDictionary(k => k, play.Prefs.GetInt);
        var again = new PlayScreen(store: s =>
        {
            foreach (var (key, value) in stored)
            {
                s.SetInt(key, value);
            }
        });
        again.StepUntil(PA_PlayGame);
        Assert.Equal(Tbv_Data.Fever_01.ToString(), again.Screen.Txt_Fever01.Text);
        return (Tbv_Data.Fever_01, Tbv_Data.Fever_02);
    }

    [Fact]
    public void A_meter_lowered_by_a_win_then_lost_in_the_double_up_stays_lowered()
    {
        var play = InPlay(_ => { });
        play.SpinTo(Frames.QuietWith((0, 0), (1, 0), (2, 0)));
        Assert.Equal(8, play.Prefs.GetInt(PrefKeys.TbvFever01));
        play.StepUntil(PA_Compare);
        play.Click(play.Screen.MyBTN_Compare);
        play.Frame();
        play.Screen.Tbv_CompareUI.Cmp_WinRate = 0;
        play.Screen.Tbv_CompareUI.Fun_BTN_ExitScore();
        play.StepUntil(PA_PlayGame);

        LeaveAndReopen(play);
        Assert.Equal((8, "8"), (Tbv_Data.Fever_01, play.Screen.Txt_Fever01.Text));
        Assert.Equal((8, 5), AfterRestart(play));
    }

    [Fact]
    public void A_meter_at_0_whose_check_did_not_run_stays_at_0_and_triggers_later()
    {
        var play = InPlay(s =>
        {
            s.SetInt(PrefKeys.TbvFever01, 1);
            s.SetInt(PrefKeys.TbvFever02, 1);
        });

        // Cherries on the top row and watermelons on the middle row: both meters reach 0, bonus game I runs.
        play.SpinTo(Frames.QuietWith((3, 0), (4, 0), (5, 0), (0, 3), (1, 3), (2, 3)));
        var saves = play.Prefs.SaveCount;
        Assert.Equal((0, 0), (play.Prefs.GetInt(PrefKeys.TbvFever01), play.Prefs.GetInt(PrefKeys.TbvFever02)));
        play.Script(MachineDraws.Bonus01Blanks(10));
        play.StepUntil(PA_Compare);
        Assert.Equal(saves, play.Prefs.SaveCount);
        play.Click(play.Screen.MyBTN_Score);
        play.StepUntil(PA_PlayGame, 20_000);
        Assert.Equal((9, 0), (play.Prefs.GetInt(PrefKeys.TbvFever01), play.Prefs.GetInt(PrefKeys.TbvFever02)));

        LeaveAndReopen(play);
        Assert.Equal((9, 0), (Tbv_Data.Fever_01, Tbv_Data.Fever_02));
        Assert.Equal((9, 0), AfterRestart(play));
    }
}
