using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Machine.Screen;

/// <summary>The states of the spin mission's advertisement and of leaving the screen.</summary>
public sealed partial class Cs_PlayBrivane
{
    /// <summary>1.5 s after the mission's reward: an interstitial if either network has one, else back to play.</summary>
    private void AdsShow()
    {
        if (!DelayTime_Ck(StepDelay))
        {
            return;
        }

        WaitUI.Hide();
        DelayTime_0();
        if (ShowAppAds())
        {
            ChangePlayFlow(PA_WaitAD);
            return;
        }

        // Without an advertisement the mission's message never comes: the coins would arrive unannounced.
        Notice?.Show(NoticeText.MissionCoins);
        ChangePlayFlow(PA_PlayGame);
    }

    /// <summary>Waits for the mission's interstitial to end, then shows the mission message, whose OK resumes play.</summary>
    private void WaitAd()
    {
        if (!InterstitialOver(acceptPrimaryFailed: false))
        {
            return;
        }

        ShowPendingMessage(English
            ? "Complete!" + Ads_NeedCnt + "SPIN!\n\n+ 5000 "
            : "完成" + Ads_NeedCnt + "次SPIN任務!\n\n+ 5000 分");
        Txt_Credit.SetNumber(Tbv_Data.MyCoins);
        ChangePlayFlow(PA_Ads_cnt);
    }

    /// <summary>Once: the mission or bonus-game message was answered.</summary>
    private void AdsWait01()
    {
        DelayTime_0();
        ChangePlayFlow(PA_PlayGame);
    }

    protected override string SummaryMode => Cs_OverShow.GoLobby_Briv;

    protected override string ExitQuestionMode => ExitQuestion;

    protected override void ChangeState(string go) => ChangePlayFlow(go);
}
