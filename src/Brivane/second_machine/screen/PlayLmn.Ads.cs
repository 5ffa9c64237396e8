using Brivane.Advertising;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;
using Brivane.State;

namespace Brivane.SecondMachine.Screen;

/// <summary>
/// Advertisements as on the main machine: the watch-advertisement button offered when the credit is too
/// low, the reward check that credits every rewarded advertisement watched to its end, and the
/// interstitial on the way out.
/// </summary>
public sealed partial class PlayLmn
{
    /// <summary>A message waiting for the dialog to be answered: a reward never takes the place of an open question or announcement.</summary>
    private string? queuedMessage;

    /// <summary>Every frame, in every state: 3000 coins for each rewarded advertisement reported earned.</summary>
    public override void Check_Ads_FreeCoins()
    {
        if (queuedMessage != null && !Tip.ActiveSelf)
        {
            ShowMessage(queuedMessage);
            queuedMessage = null;
        }

        for (var rewards = PlayAds.TakeRewards(); rewards > 0; rewards--)
        {
            Lmn_Data.MyCoins = CoinCeiling.Add(Lmn_Data.MyCoins, RewardCoins);
            StoreCredit();
            ShowCredit();
            ShowMessage("+ 3000 \n\n$：" + TextElement.Format(Lmn_Data.MyCoins));
        }
    }

    /// <summary>
    /// Shows <paramref name="message"/> with OK only; while the dialog is up with another message, it waits
    /// for that one to be answered (a later one takes its place in the wait, with the newer total).
    /// </summary>
    private void ShowMessage(string message)
    {
        if (Tip.ActiveSelf)
        {
            queuedMessage = message;
            return;
        }

        Tip.Show();
        Cs_Tip.SetText(message, string.Empty, string.Empty, "OK", NothingMode);
    }

    /// <summary>Once: the player confirmed leaving: what the spin won is credited, then the summary.</summary>
    private void GoLobby()
    {
        SettleWin();
        Cs_AllWinUI.ShowOff();
        WaitUI.Hide();
        Roll_Audio.Stop();
        GameOverUI.Show();
        GameOverUI.Get<Cs_OverShow>()!.Set_Show(G_TotalBet, G_TotalWin, GoLobby_Lmn);
        ChangePlayFlow(PA_WaitShowAds);
    }

    protected override void ChangeState(string go) => ChangePlayFlow(go);
}
