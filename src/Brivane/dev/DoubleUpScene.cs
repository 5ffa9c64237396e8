using System.Globalization;
using Brivane.DoubleUp;
using Brivane.Machine;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;

namespace Brivane.Templates;

/// <summary>
/// The double-up played alone: the screen stands in for the play screen with a fixed win. It opens the overlay,
/// waits for the player to leave, shows the multiplier handed over and what it credits, and opens it again.
/// </summary>
public sealed class DoubleUpScene : ScreenComponent
{
    /// <summary>The spin's win every opening gambles.</summary>
    public const long FixedWin = 1000;

    /// <summary>Seconds the handed-over multiplier shows before the next opening, as long as the play screen shows it.</summary>
    public const float ReopenSeconds = 1.5f;

    public Node PlayCompareUI = null!;

    public Tbv_Compare Tbv_CompareUI = null!;

    /// <summary>The multiplier of the last leave and what it credits.</summary>
    public TextElement Txt_Result = null!;

    /// <summary>Openings played and the coins they credited in all.</summary>
    public TextElement Txt_Total = null!;

    private bool open;

    /// <summary>Leaves so far.</summary>
    public int Openings { get; private set; }

    /// <summary>Everything the leaves credited.</summary>
    public long Credited { get; private set; }

    /// <summary>The multiplier of each leave, in order.</summary>
    public List<int> HandedOver { get; } = new();

    protected override void OnStart() => Open();

    protected override void OnFrame()
    {
        if (open)
        {
            if (Tbv_CompareUI.Play_PA == Tbv_Compare.PA_Exit)
            {
                TakeResult();
            }
        }
        else if (DelayTime_Ck(ReopenSeconds))
        {
            Open();
        }
    }

    /// <summary>As the play screen opens the double-up after a win.</summary>
    private void Open()
    {
        Tbv_Data.WinScoreNum = FixedWin;
        PlayCompareUI.Show();
        Tbv_CompareUI.Play_PA = Tbv_Compare.PA_Init;
        Txt_Result.Text = string.Empty;
        open = true;
    }

    /// <summary>As the play screen reads "PA_Exit": the win times the multiplier is what it would credit.</summary>
    private void TakeResult()
    {
        var rate = Tbv_CompareUI.Cmp_WinRate;
        Tbv_Data.WinScoreNum *= rate;
        var credited = Tbv_Data.WinScoreNum;
        Tbv_CompareUI.Play_PA = Tbv_Compare.PA_Empty;
        open = false;
        DelayTime_0();

        Openings++;
        Credited += credited;
        HandedOver.Add(rate);
        var english = BvData.English;
        var times = "×" + TextElement.Format(rate);
        var coins = Coins(credited);
        Txt_Result.Text = rate == 0
            ? (english ? "×0: the win is lost" : "×0：贏分全失")
            : (english ? times + ": " + coins + " coins" : times + "：" + coins + " 金幣");
        var total = Coins(Credited);
        Txt_Total.Text = english
            ? "Played " + TextElement.Format(Openings) + " · credited " + total
            : "已玩 " + TextElement.Format(Openings) + " 次 · 共得 " + total;
    }

    /// <summary>Coins in this scene's own lines, grouped in thousands; a total of nothing reads "0", not "00".</summary>
    private static string Coins(long coins) => coins.ToString("#,0", CultureInfo.InvariantCulture);
}
