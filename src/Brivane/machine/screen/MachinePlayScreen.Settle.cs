using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;

namespace Brivane.Machine.Screen;

/// <summary>
/// Nothing won is lost on the way out: what the player has won and the credit does not hold yet (the win of
/// a spin already drawn, a win shown or being counted, a bonus game's total) is paid into the credit when
/// the exit is confirmed, and written with the credit when the window closes. What has not been played
/// (free spins pending, a bonus game's remaining spins) is not paid.
/// </summary>
public abstract partial class MachinePlayScreen
{
    /// <summary>The machine's own copy of the player's coins while the screen is open.</summary>
    protected long MachineCredit
    {
        get => PlayedMachine.MyCoins;
        set => PlayedMachine.MyCoins = value;
    }

    /// <summary>
    /// What has been won and is not in the credit yet, at this moment of the round; <paramref name="inSummary"/>
    /// is the part of it the summary's win already counts.
    /// </summary>
    protected abstract long UnsettledWin(out long inSummary);

    /// <summary>Clears what <see cref="UnsettledWin"/> counts (it is paid once only) and closes the overlays that were playing for it.</summary>
    protected abstract void ForgetUnsettledWin();

    /// <summary>The window is closing: the credit with what is won and not yet in it becomes the shell's coins, written (the hook saves).</summary>
    public void SaveOnShutdown()
    {
        BvData.MyCoins = CoinCeiling.Add(MachineCredit, UnsettledWin(out _));
        MyTools.SetLong(PrefKeys.Credit, BvData.MyCoins);

        // The round's record ends with the credit the player leaves with, the win not yet counted included.
        Recall.RoundRecorder.Track(RecordedAs, BvData.MyCoins, 0, idle: true);
    }

    /// <summary>The exit is confirmed: what is won and not yet in the credit is paid into it at once, stored, and counted in the summary.</summary>
    protected void SettleWinnings()
    {
        var owed = UnsettledWin(out var inSummary);
        ForgetUnsettledWin();
        if (owed <= 0)
        {
            return;
        }

        MachineCredit = CoinCeiling.Add(MachineCredit, owed);
        G_TotalWin = CoinCeiling.Sum(G_TotalWin, owed - inSummary);
        StoreCredit();
        Txt_Credit.SetNumber(MachineCredit, NumberStyle.Grouped);
        Services.Log.Info("Leaving: " + owed + " coins won and not yet counted are paid; credit " + MachineCredit);
    }

    /// <summary>
    /// A spin with too little credit went below zero: the empty-purse refill of the start applies at once, so
    /// no negative credit is shown or stored. The caller stores the credit.
    /// </summary>
    protected void RefillBelowZero()
    {
        if (MachineCredit >= 0)
        {
            return;
        }

        Services.Log.Info("Credit " + MachineCredit + " after a spin: refilled to " + StartupLoad.RefillCoins);
        Recall.RoundRecorder.Reward(RecordedAs, Recall.RewardKind.Refill, StartupLoad.RefillCoins - MachineCredit);
        MachineCredit = StartupLoad.RefillCoins;
        Announce(BvData.English
            ? "Out of coins!\n\nRefilled to " + TextElement.Format(StartupLoad.RefillCoins, NumberStyle.Grouped)
            : "彩分用完了！\n\n補充至 " + TextElement.Format(StartupLoad.RefillCoins, NumberStyle.Grouped) + " 分");
    }
}
