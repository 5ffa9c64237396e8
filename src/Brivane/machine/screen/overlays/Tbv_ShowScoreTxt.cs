using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Machine.Screen;

/// <summary>Stand-in for the floating win text until its own component lands.</summary>
public sealed class Tbv_ShowScoreTxt : ScreenComponent
{
    public TextElement Txt_ShowScore = null!;

    public long NeedShow;

    public long DoShowNum;

    public void SetIni(long _score)
    {
        NeedShow = _score;
        DoShowNum = _score > 100_000 ? 10 : 5;
        DelayTime_0();
        Txt_ShowScore.Text = "0";
    }

    protected internal override void OnFrame()
    {
        if (DelayTime_Ck(0.05f))
        {
            DelayTime_0();
            if (DoShowNum > 0)
            {
                Txt_ShowScore.SetNumber(NeedShow / DoShowNum);
                DoShowNum--;
            }
        }
    }
}
