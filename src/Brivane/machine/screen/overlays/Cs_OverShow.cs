using Brivane.Platform.Runtime;

namespace Brivane.Machine.Screen;

/// <summary>Stand-in for the summary on leaving until its own component lands.</summary>
public sealed class Cs_OverShow : Component
{
    public TextElement Txt_Bet = null!;

    public TextElement Txt_win = null!;

    public string GoMode = string.Empty;

    public void Set_Show(long bet, long win, string mode)
    {
        Txt_Bet.SetNumber(bet);
        Txt_win.SetNumber(win);
        GoMode = mode;
    }

    public void Fun_Btn_Next()
    {
        if (GoMode == "GoLobby_Briv")
        {
            Cs_PlayBrivane.ChangePlayFlow("Pa_GoLobby01");
        }
    }
}
