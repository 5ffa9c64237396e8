using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;

namespace Brivane.Wheel;

/// <summary>The wheel's buttons: they only change fields and states; the next frame acts on them.</summary>
public sealed partial class Cs_LuckyBonusGame
{
    /// <summary>Spin: one ticket, accepted only while the wheel stands ("Pa_Play").</summary>
    public void Fun_MyBTN_Spin()
    {
        if (Play_PA != Pa_Play)
        {
            return;
        }

        // A stored count below zero is no ticket either, never a free spin.
        if (BvData.MyTickets <= 0)
        {
            ShowTip(BvData.English ? "Lottery is not enough!\n\n Watch Ad +2" : "彩票不足!\n\n 看廣告 +2", "No", "Yes", string.Empty, ShowAD);
            return;
        }

        BvData.MyTickets -= 1;
        MyTickets.SetNumber(BvData.MyTickets);
        StoreTickets();
        StartSpin();
    }

    /// <summary>Closes the wheel in any state; the prize of a spin already paid for is paid whole at once and stored.</summary>
    public void Fun_MyBTN_Exit()
    {
        if (PayUnpaidPrize())
        {
            MyTools.SetLong(PrefKeys.Credit, BvData.MyCoins);
            Services.Prefs.Save();
        }

        ChangePlayFlow(Pa_Exit);
        BvData.ReShowCoins = true;
        Node.Destroy();
    }

    /// <summary>
    /// The prize of the spin whose ticket is spent and that has not reached the coins (all of it while the
    /// wheel turns, the rest during the pause and the count-up) goes into the coins now; true when there was
    /// one. The segment is drawn when the ticket is spent, so the prize is always decided. The caller ends
    /// the spin (the wheel closes).
    /// </summary>
    private bool PayUnpaidPrize()
    {
        var prize = Play_PA switch
        {
            Pa_Roll or Pa_Roll_1 => Bonus_Score[Roll_Type],
            Pa_Roll_2 or Pa_Add => NeedAddScore,
            _ => 0,
        };
        if (prize <= 0)
        {
            return false;
        }

        BvData.MyCoins = CoinCeiling.Add(BvData.MyCoins, prize);
        NeedAddScore = 0;
        Roll_Audio.Stop();
        Services.Log.Info("Wheel closed: the rest of the prize, " + prize + ", is paid");
        return true;
    }

    private static void StoreTickets()
    {
        Services.Prefs.SetInt(PrefKeys.Tickets, BvData.MyTickets);
        Services.Prefs.Save();
    }
}
