using Brivane.Platform.Runtime;
using Brivane.State;

namespace Brivane.Machine.Screen;

/// <summary>The win transfer: the win counted into the credit over several frames, stored when complete.</summary>
public sealed partial class Cs_PlayBrivane
{
    /// <summary>One frame of the transfer; true when it is complete (the credit is then stored).</summary>
    public bool AddScore()
    {
        if (NeedAddScore == Tbv_Data.WinScoreNum)
        {
            // The first frame of this transfer.
            G_TotalWin = CoinCeiling.Sum(G_TotalWin, NeedAddScore);
            Roll_Audio.Clip = AddCoin;
            Roll_Audio.Loop = true;
            Roll_Audio.Play();
        }

        var moved = WinTransfer.Step(NeedAddScore);
        Tbv_Data.MyCoins = CoinCeiling.Add(Tbv_Data.MyCoins, moved);
        NeedAddScore -= moved;
        Txt_WinScore.SetNumber(NeedAddScore);
        Txt_Credit.SetNumber(Tbv_Data.MyCoins, NumberStyle.Grouped);
        if (NeedAddScore > 0)
        {
            return false;
        }

        StoreCredit();
        Roll_Audio.Stop();
        return true;
    }
}
