using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Machine.Screen;

/// <summary>
/// The floating win text: counts up to the amount in 5 steps (10 above 100,000) 0.05 s apart, each step
/// the amount divided by the steps left, and stays on the full amount.
/// </summary>
public sealed class Tbv_ShowScoreTxt : ScreenComponent
{
    /// <summary>Seconds between two steps of the count.</summary>
    public const float StepSeconds = 0.05f;

    public TextElement Txt_ShowScore = null!;

    /// <summary>The amount to show.</summary>
    public long NeedShow;

    /// <summary>Steps left.</summary>
    public long DoShowNum;

    /// <summary>Starts the count of <paramref name="_score"/> from "0".</summary>
    public void SetIni(long _score)
    {
        NeedShow = _score;
        DoShowNum = _score > 100_000 ? 10 : 5;
        DelayTime_0();
        Txt_ShowScore.SetNumber(0);
    }

    protected override void OnFrame()
    {
        if (!DelayTime_Ck(StepSeconds))
        {
            return;
        }

        DelayTime_0();
        if (DoShowNum > 0)
        {
            Txt_ShowScore.SetNumber(NeedShow / DoShowNum);
            DoShowNum -= 1;
        }
    }
}
