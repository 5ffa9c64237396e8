using Brivane.DoubleUp;

namespace Brivane.Machine.Screen;

/// <summary>What the screen reads and writes of the double-up overlay's state.</summary>
public sealed partial class Cs_PlayBrivane
{
    /// <summary>The state that opens the double-up, and the one it ends in.</summary>
    private const string CompareInit = Tbv_Compare.PA_Init, CompareExit = Tbv_Compare.PA_Exit;

    private string CompareState
    {
        get => Tbv_CompareUI.Play_PA;
        set => Tbv_CompareUI.Play_PA = value;
    }

    /// <summary>
    /// The multiplier of the win on the double-up's table now: 1 before the first guess, the ladder's step of
    /// a guess just won (still blinking), 0 once a guess is lost; never a step not yet won.
    /// </summary>
    private int CompareRateAsItStands()
    {
        var compare = Tbv_CompareUI;
        return compare.Play_PA switch
        {
            CompareInit => 1,
            Tbv_Compare.PA_Win => compare.WinRate[compare.PassLV - 1],
            Tbv_Compare.PA_Lose => 0,
            _ => compare.Cmp_WinRate,
        };
    }
}
