using Brivane.Advertising;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;

namespace Brivane.Machine.Screen;

/// <summary>
/// The rewards and the notices of the play screens: a reward's coins are granted and stored at once, and its
/// message never takes the place of an open dialog (a question, an announcement, another reward): it waits
/// until that one is answered. A message that comes when the screen is leaving, or still waits then, is
/// shown on the lobby.
/// </summary>
public abstract partial class MachinePlayScreen
{
    /// <summary>The dialog mode whose OK only closes it.</summary>
    protected const string NothingMode = Cs_MsgTip.Nothing;

    /// <summary>An advertisement reward, in coins.</summary>
    protected const long RewardCoins = 3000;

    /// <summary>Messages waiting for the dialog, oldest first.</summary>
    private readonly Queue<string> waitingMessages = new();

    /// <summary>Every frame, in every state: a waiting message once the dialog is free, and 3000 coins for each rewarded advertisement reported earned.</summary>
    public void Check_Ads_FreeCoins()
    {
        if (waitingMessages.Count > 0 && !Tip.ActiveSelf)
        {
            ShowMessage(waitingMessages.Dequeue(), NothingMode);
        }

        for (var rewards = PlayAds.TakeRewards(); rewards > 0; rewards--)
        {
            MachineCredit = CoinCeiling.Add(MachineCredit, RewardCoins);
            Recall.RoundRecorder.Reward(RecordedAs, Recall.RewardKind.Advertisement, RewardCoins);
            StoreCredit();
            Txt_Credit.SetNumber(MachineCredit, NumberStyle.Grouped);
            Announce("+ 3000 \n\n$：" + TextElement.Format(MachineCredit));
        }
    }

    /// <summary>A message with OK only: shown now when the dialog is free, else after the messages before it; on the lobby when the screen is leaving.</summary>
    protected void Announce(string message)
    {
        if (leaving)
        {
            LobbyNotice.Post(message);
        }
        else if (Tip.ActiveSelf || waitingMessages.Count > 0)
        {
            waitingMessages.Enqueue(message);
        }
        else
        {
            ShowMessage(message, NothingMode);
        }
    }

    /// <summary>Shows the dialog with <paramref name="message"/>, OK only, and <paramref name="mode"/>, over whatever it showed.</summary>
    protected void ShowMessage(string message, string mode)
    {
        Tip.Show();
        Cs_Tip.SetText(message, string.Empty, string.Empty, "OK", mode);
    }

    /// <summary>The messages still waiting go with the player to the lobby.</summary>
    private void HandWaitingMessagesToLobby()
    {
        while (waitingMessages.Count > 0)
        {
            LobbyNotice.Post(waitingMessages.Dequeue());
        }
    }
}
