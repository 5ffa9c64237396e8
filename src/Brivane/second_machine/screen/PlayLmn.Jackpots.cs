using Brivane.Platform;
using Brivane.Platform.Runtime;

namespace Brivane.SecondMachine.Screen;

/// <summary>
/// The spin's draw and the three jackpots: every all-nine frame pays one (the whole all-nine pool, half
/// of it for a mixed nine, or a sevens' jackpot). A pool that a spin changes is stored with the spin,
/// shown when the reels land, and the jackpot won is celebrated and then announced.
/// </summary>
public sealed partial class PlayLmn
{
    /// <summary>The all-nine code of the last spin (0 for none): every all-nine pays a jackpot here.</summary>
    public int JackpotCode { get; private set; }

    /// <summary>The coins the last spin's jackpot paid, on top of its all-nine rate.</summary>
    public long JackpotWon { get; private set; }

    /// <summary>Draws the spin on the stake and stores the jackpots when it changed one.</summary>
    private void DrawSpin()
    {
        var (all, red, blue) = (Lmn_Data.Jp_AllScore, Lmn_Data.Jp_777Red, Lmn_Data.Jp_777Blue);
        Lmn_Data.Get_RollFrame();
        // Owed from the draw on: leaving or closing the window before the count ends still pays it.
        NeedAddScore = Lmn_Data.WinScoreNum;
        JackpotCode = Lmn_Data.LineWin[9];
        JackpotWon = JackpotCode switch
        {
            0 => 0,
            9 => red,
            10 => blue,
            >= 11 => all / 2,
            _ => all,
        };

        if (all != Lmn_Data.Jp_AllScore || red != Lmn_Data.Jp_777Red || blue != Lmn_Data.Jp_777Blue)
        {
            Lmn_Data.Save_JpScore();
        }

        if (JackpotCode != 0)
        {
            Services.Log.Info("Lmn jackpot: all-nine code " + JackpotCode + " pays " + JackpotWon + "; pools now all " + Lmn_Data.Jp_AllScore
                + ", 777 red " + Lmn_Data.Jp_777Red + ", 777 blue " + Lmn_Data.Jp_777Blue);
        }
    }

    /// <summary>The three pools as they are now.</summary>
    private void ShowJackpots()
    {
        Txt_JpAll.SetNumber(Lmn_Data.Jp_AllScore, NumberStyle.Grouped);
        Txt_Jp777Red.SetNumber(Lmn_Data.Jp_777Red, NumberStyle.Grouped);
        Txt_Jp777Blue.SetNumber(Lmn_Data.Jp_777Blue, NumberStyle.Grouped);
    }

    /// <summary>The celebration over the reels, titled with the jackpot won, counting the whole win.</summary>
    private void CelebrateJackpot()
    {
        var title = JackpotTitle(JackpotCode, English);
        Txt_GameTip.Text = title + " + " + TextElement.Format(JackpotWon, NumberStyle.Grouped);
        Txt_AllWinTitle.Text = title;
        All_WinUI.Show();
        Cs_AllWinUI.SetNum(Lmn_Data.WinScoreNum);
    }

    /// <summary>Once the win is counted: the dialog names the jackpot and what it paid.</summary>
    private void AnnounceJackpot() =>
        Announce(JackpotTitle(JackpotCode, English) + "\n\n+ " + TextElement.Format(JackpotWon, NumberStyle.Grouped));

    /// <summary>The name of the jackpot an all-nine code pays.</summary>
    public static string JackpotTitle(int code, bool english) => code switch
    {
        9 => english ? "777 RED JACKPOT!" : "紅 777 彩金！",
        10 => english ? "777 BLUE JACKPOT!" : "藍 777 彩金！",
        >= 11 => english ? "HALF JACKPOT!" : "半彩金！",
        _ => english ? "ALL NINE JACKPOT!" : "全盤彩金！",
    };
}
