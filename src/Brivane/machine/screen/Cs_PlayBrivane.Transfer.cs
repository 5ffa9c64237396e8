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

        return TransferStep(out _);
    }
}
