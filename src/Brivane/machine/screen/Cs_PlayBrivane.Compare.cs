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
}
