using Brivane.Platform.Runtime;

namespace Brivane.Machine.Screen;

/// <summary>Stand-in for the all-nine celebration until its own component lands: holds the amount only.</summary>
public sealed class Cs_AllWinner : Component
{
    public TextElement TM_Score = null!;

    public long NeedShowScore;

    public long WinScore;

    public void SetNum(long num)
    {
        TM_Score.Text = "0";
        NeedShowScore = num;
        WinScore = 0;
    }

    public void ShowOff() => Node.Hide();
}
