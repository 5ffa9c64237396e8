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
            ShowTip(BvData.LanguageMode == 1 ? "Lottery is not enough!\n\n Watch Ad +2" : "彩票不足!\n\n 看廣告 +2", "No", "Yes", string.Empty, Cs_MsgTip.ShowAD);
            return;
        }

        BvData.MyTickets -= 1;
        MyTickets.SetNumber(BvData.MyTickets);
        StoreTickets();
        StartSpin();
    }

    /// <summary>Closes the wheel in any state; a prize not yet counted is forfeited, the coins already counted are kept and stored.</summary>
    public void Fun_MyBTN_Exit()
    {
        var countingUp = Play_PA == Pa_Add;
        ChangePlayFlow(Pa_Exit);
        if (countingUp)
        {
            MyTools.SetLong(PrefKeys.Credit, BvData.MyCoins);
            Services.Prefs.Save();
        }

        BvData.ReShowCoins = true;
        Node.Destroy();
    }

    private static void StoreTickets()
    {
        Services.Prefs.SetInt(PrefKeys.Tickets, BvData.MyTickets);
        Services.Prefs.Save();
    }
}
