using Brivane.Shell;

namespace Brivane.DoubleUp;

/// <summary>Stand-in for the double-up overlay until its own component lands: opening it takes the win unchanged.</summary>
public sealed class Tbv_Compare : ScreenComponent
{
    public string Play_PA = "PA_Start";

    public int Cmp_WinRate;

    protected internal override void OnFrame()
    {
        if (Play_PA == "PA_Init")
        {
            Cmp_WinRate = 1;
            Play_PA = "PA_Wait";
        }
    }

    public void Fun_BTN_ExitScore()
    {
        Play_PA = "PA_Exit";
        Node.Hide();
    }
}
