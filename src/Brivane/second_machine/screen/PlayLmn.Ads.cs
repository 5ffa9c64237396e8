using Brivane.Machine.Screen;

namespace Brivane.SecondMachine.Screen;

/// <summary>
/// Leaving: what was won is paid, then the summary, and the interstitial on the way out (as on the main
/// machine; the reward check and the way to the lobby are the shared base's).
/// </summary>
public sealed partial class PlayLmn
{
    /// <summary>Once: the player confirmed leaving: what the spin won is credited, then the summary.</summary>
    private void GoLobby()
    {
        SettleWinnings();
        WaitUI.Hide();
        Roll_Audio.Stop();
        GameOverUI.Show();
        GameOverUI.Get<Cs_OverShow>()!.Set_Show(G_TotalBet, G_TotalWin, GoLobby_Lmn);
        ChangePlayFlow(PA_WaitShowAds);
    }

    protected override void ChangeState(string go) => ChangePlayFlow(go);
}
