using Brivane.Advertising;
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Machine.Screen;

/// <summary>
/// The way out, the same for both machines: the exit question's GO settles what was won and shows the
/// summary, its Next waits a moment and asks for the way-out interstitial, and the screen leaves for the
/// lobby at the end of the frame that asks for it, handing the machine credit back once.
/// </summary>
public abstract partial class MachinePlayScreen
{
    /// <summary>The wait before the way-out interstitial, in seconds.</summary>
    private const float WaitBeforeAd = 1.5f;

    /// <summary>Set once <see cref="LoadGame"/> has run: the credit goes back to the shell at the end of the frame.</summary>
    private bool leaving;

    /// <summary>
    /// Asks for the lobby: the messages still waiting go there at once, and the screen leaves at the end of
    /// this frame, after its reward check, so the credit it hands back to the shell holds every reward.
    /// </summary>
    public void LoadGame()
    {
        leaving = true;
        HandWaitingMessagesToLobby();
    }

    /// <summary>The machine credit becomes the shell's coins, once; then the lobby is created and this screen ends.</summary>
    private void Leave()
    {
        CopyCreditBack();
        Recall.RoundRecorder.Track(RecordedAs, MachineCredit, 0, idle: true);
        Engine.Create(LobbyPath);
        Node.Destroy();
    }

    /// <summary>The summary's mode, whose Next this screen answers.</summary>
    protected abstract string SummaryMode { get; }

    /// <summary>The exit question's dialog mode, whose GO this screen answers.</summary>
    protected abstract string ExitQuestionMode { get; }

    /// <summary>The answers of the way out, registered with this screen's dialog and summary: GO confirms leaving, Next moves on.</summary>
    protected override void OnCreated()
    {
        Cs_Tip.AnswerGo(ExitQuestionMode, () => ChangeState(PA_GoLobby));
        GameOverUI.Get<Cs_OverShow>()!.AnswerNext(SummaryMode, () => ChangeState(Pa_GoLobby01));
    }

    /// <summary>Shows the summary of this screen's stakes and wins.</summary>
    public void ShowOver_UI()
    {
        GameOverUI.Show();
        GameOverUI.Get<Cs_OverShow>()!.Set_Show(G_TotalBet, G_TotalWin, SummaryMode);
    }

    /// <summary>One step of the way out when <paramref name="state"/> is one of its states (the screens' state tables end here).</summary>
    protected void RunWayOut(string state)
    {
        switch (state)
        {
            case PA_GoLobby: GoLobby(); break;
            case Pa_GoLobby01: GoLobby01(); break;
            case Pa_GoLobby02: GoLobby02(); break;
            case ExitGame: WaitExitAd(); break;
            default: break;
        }
    }

    /// <summary>Once: the player confirmed leaving: what was won is paid, then the summary, over anything under way.</summary>
    private void GoLobby()
    {
        SettleWinnings();

        // A wait overlay left up by the spin mission would cover the summary's Next for ever.
        WaitUI.Hide();
        Roll_Audio.Stop();
        ShowOver_UI();
        ChangeState(PA_WaitShowAds);
    }

    /// <summary>Once: the summary's Next: a moment of waiting before the advertisement.</summary>
    private void GoLobby01()
    {
        DelayTime_0();
        WaitUI.Show();
        WaitUI.Get<Cs_WaitUI>()!.Txt_Tip.Text = "Wait...";
        ChangeState(Pa_GoLobby02);
    }

    /// <summary>1.5 s later: the way-out interstitial, or the lobby at once when no network has one.</summary>
    private void GoLobby02()
    {
        if (!DelayTime_Ck(WaitBeforeAd))
        {
            return;
        }

        if (PlayAds.RequestLeavingInterstitial(ref Ads_mode))
        {
            // The backstop counts from the request.
            DelayTime_0();
            ChangeState(ExitGame);
        }
        else
        {
            LoadGame();
        }
    }

    /// <summary>Waits for the way-out interstitial to end (or the backstop), then goes to the lobby.</summary>
    private void WaitExitAd()
    {
        if (!PlayAds.InterstitialEnded(acceptPrimaryFailed: true) && !DelayTime_Ck(AdWaits.InterstitialWaitLimitSeconds))
        {
            return;
        }

        PlayAds.TakeInterstitialEnd();
        LoadGame();
    }
}
