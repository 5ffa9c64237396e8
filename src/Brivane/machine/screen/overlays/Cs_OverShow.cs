using Brivane.Platform.Runtime;
using Brivane.SecondMachine.Screen;

namespace Brivane.Machine.Screen;

/// <summary>
/// The summary shown when the player leaves a machine: the coins staked and won since the screen opened.
/// Its Next button moves on the screen that <see cref="GoMode"/> names; the overlay stays up until that
/// screen is gone.
/// </summary>
public sealed class Cs_OverShow : Component
{
    /// <summary>The mode of the main machine's play screen: Next sets its state "Pa_GoLobby01".</summary>
    public const string GoLobby_Briv = "GoLobby_Briv";

    private const string MainMachineLeaves = "Pa_GoLobby01";

    public TextElement Txt_Bet = null!;

    public TextElement Txt_win = null!;

    /// <summary>Which screen Next moves on; any mode without a route does nothing.</summary>
    public string GoMode = string.Empty;

    protected override void OnCreated() => GoMode = string.Empty;

    /// <summary>Shows the stakes and the wins in plain digits and remembers whom Next moves on.</summary>
    public void Set_Show(long bet, long win, string mode)
    {
        Txt_Bet.SetNumber(bet);
        Txt_win.SetNumber(win);
        GoMode = mode;
    }

    public void Fun_Btn_Next()
    {
        if (GoMode == GoLobby_Briv)
        {
            Cs_PlayBrivane.ChangePlayFlow(MainMachineLeaves);
        }
        else if (GoMode == PlayLmn.GoLobby_Lmn)
        {
            PlayLmn.ChangePlayFlow(PlayLmn.Pa_GoLobby01);
        }
    }
}
